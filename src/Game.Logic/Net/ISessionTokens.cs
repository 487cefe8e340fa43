namespace Game.Logic.Net;

/// <summary>What the API client needs of the signed-in session.</summary>
public interface ISessionTokens
{
    string? AccessToken { get; }

    /// <summary>Whether there is now a different token to try the call with.</summary>
    Task<bool> RefreshAsync(string? rejectedToken, CancellationToken cancellation);
}
