namespace Game.LocalServer.Auth;

/// <summary>A pair of tokens handed to a device, known here only by their hashes. Each refresh adds one to the session.</summary>
public sealed class Grant : Document
{
    public Guid Account { get; init; }

    public Guid Session { get; init; }

    public required string Device { get; init; }

    public required string AccessHash { get; init; }

    public DateTimeOffset AccessExpiresAt { get; init; }

    public required string RefreshHash { get; init; }

    public DateTimeOffset RefreshExpiresAt { get; init; }

    /// <summary>The device has used one of the two tokens, so it is known to have received them.</summary>
    public bool Received { get; set; }
}
