namespace Game.Logic.Net;

/// <summary>What the API client needs of the signed-in session.</summary>
public interface ISessionTokens
{
    string? AccessToken { get; }

    /// <summary>True when an access token other than the rejected one is now held.</summary>
    Task<bool> RefreshAsync(string? rejectedToken, CancellationToken cancellation);
}
