namespace Game.Logic.Net.Sessions;

/// <summary>The device's Google account picker. Every failure is a result, never an exception.</summary>
public interface IGoogleSignIn
{
    bool Available { get; }

    Task<GoogleSignInResult> SignInAsync(string serverClientId, CancellationToken cancellation);
}

/// <summary>How the account picker was left.</summary>
public enum GoogleSignInStatus
{
    Ok,
    Cancelled,
    NoAccount,
    Failed,
}

/// <summary>The picker's outcome, with a token only on success.</summary>
public sealed record GoogleSignInResult(GoogleSignInStatus Status, string? IdToken = null);

/// <summary>For devices that have no Google sign-in.</summary>
public sealed class NoGoogleSignIn : IGoogleSignIn
{
    public bool Available => false;

    public Task<GoogleSignInResult> SignInAsync(string serverClientId, CancellationToken cancellation) =>
        Task.FromResult(new GoogleSignInResult(GoogleSignInStatus.Failed));
}
