namespace Game.Shared.Protocol;

/// <summary>The HTTP headers that are the game's own.</summary>
public static class ProtocolHeaders
{
    /// <summary>On every answer: the server's time, in ISO 8601.</summary>
    public const string ServerTime = "X-Server-Time";

    /// <summary>On every request: the version of the app.</summary>
    public const string ClientVersion = "X-Client-Version";

    /// <summary>On every action: a GUID that stays the same across its retries, so that it runs only once.</summary>
    public const string IdempotencyKey = "Idempotency-Key";
}
