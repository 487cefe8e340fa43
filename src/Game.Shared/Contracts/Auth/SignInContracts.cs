namespace Game.Shared.Contracts.Auth;

/// <summary>Creates an account and signs it in on a device.</summary>
public sealed class RegisterRequest
{
    public string Email { get; set; } = "";
    public string Password { get; set; } = "";
    public string DeviceId { get; set; } = "";
}

/// <summary>Signs in with an e-mail address and a password.</summary>
public sealed class LoginRequest
{
    public string Email { get; set; } = "";
    public string Password { get; set; } = "";
    public string DeviceId { get; set; } = "";
}

/// <summary>Trades a refresh token for a new pair of tokens.</summary>
public sealed class RefreshRequest
{
    public string RefreshToken { get; set; } = "";
    public string DeviceId { get; set; } = "";
}

/// <summary>Revokes a refresh token.</summary>
public sealed class LogoutRequest
{
    public string RefreshToken { get; set; } = "";
}

/// <summary>A fresh pair of tokens, from signing in or from a refresh.</summary>
public sealed class AuthTokensResponse
{
    public Guid AccountId { get; set; }
    public string AccessToken { get; set; } = "";
    public DateTimeOffset AccessTokenExpiresAt { get; set; }
    public string RefreshToken { get; set; } = "";
    public DateTimeOffset RefreshTokenExpiresAt { get; set; }
}

/// <summary>Whether the server accepts Google sign-in, and for which client id.</summary>
public sealed class GoogleConfigResponse
{
    public bool Enabled { get; set; }
    public string ServerClientId { get; set; } = "";
}

/// <summary>Signs in with the ID token of a Google account.</summary>
public sealed class GoogleLoginRequest
{
    public string IdToken { get; set; } = "";
    public string DeviceId { get; set; } = "";
}
