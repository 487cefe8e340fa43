namespace Game.LocalServer.Auth;

/// <summary>How a person signs in. Their player has the same id.</summary>
public sealed class Account : Document
{
    public required string Email { get; set; }

    public string PasswordHash { get; set; } = "";

    public bool EmailVerified { get; set; }

    public DateTimeOffset CreatedAt { get; init; }

    public int WrongPasswords { get; set; }

    public DateTimeOffset LockedUntil { get; set; }

    public Dictionary<CodePurpose, EmailCode> Codes { get; init; } = [];

    /// <summary>When the codes of the last hour were sent.</summary>
    public List<DateTimeOffset> CodesSentAt { get; init; } = [];
}

/// <summary>What an e-mailed code proves.</summary>
public enum CodePurpose
{
    VerifyEmail,
    ChangeEmail,
    ResetPassword,
}

/// <summary>A code that was sent to an address and awaits its answer.</summary>
public sealed record EmailCode(string Hash, string Address, DateTimeOffset ExpiresAt, int GuessesLeft);
