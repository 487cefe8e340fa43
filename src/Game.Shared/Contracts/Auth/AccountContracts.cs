namespace Game.Shared.Contracts.Auth;

/// <summary>The signed-in account and what can be done with it.</summary>
public sealed class MeResponse
{
    public Guid AccountId { get; set; }
    public string Email { get; set; } = "";
    public DateTimeOffset CreatedAt { get; set; }

    /// <summary>A Google account is linked.</summary>
    public bool Google { get; set; }

    public bool EmailVerified { get; set; }
    public bool HasPassword { get; set; }

    /// <summary>The server can send e-mail, so addresses can be verified and changed.</summary>
    public bool EmailEnabled { get; set; }
}

/// <summary>Links a Google account to the signed-in account.</summary>
public sealed class GoogleLinkRequest
{
    public string IdToken { get; set; } = "";
}

/// <summary>Confirms a code that was sent by e-mail.</summary>
public sealed class CodeRequest
{
    public string Code { get; set; } = "";
}

/// <summary>Asks for a password reset code.</summary>
public sealed class ForgotPasswordRequest
{
    public string Email { get; set; } = "";
}

/// <summary>Sets a new password with a reset code.</summary>
public sealed class ResetPasswordRequest
{
    public string Email { get; set; } = "";
    public string Code { get; set; } = "";
    public string NewPassword { get; set; } = "";
}

/// <summary>Changes the password; the answer carries fresh tokens for the device.</summary>
public sealed class ChangePasswordRequest
{
    public string CurrentPassword { get; set; } = "";
    public string NewPassword { get; set; } = "";
    public string DeviceId { get; set; } = "";
}

/// <summary>Starts a change of address, which a code sent to the new one confirms.</summary>
public sealed class ChangeEmailRequest
{
    public string NewEmail { get; set; } = "";
    public string CurrentPassword { get; set; } = "";
}
