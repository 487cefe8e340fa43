namespace Game.LocalServer.Players;

/// <summary>How a player stands among the others: what their alliances gave them, and their place in the chat.</summary>
public sealed class Standing
{
    /// <summary>Earned by helping and donating, spent in the alliance shop, and kept on leaving.</summary>
    public long Honor { get; set; }

    public DateTimeOffset JoinedAt { get; set; }

    public DateTimeOffset? RejoinAt { get; set; }

    public DateTimeOffset? MutedUntil { get; set; }

    /// <summary>When the last few chat messages were sent.</summary>
    public List<DateTimeOffset> SpokeAt { get; init; } = [];

    public HashSet<Guid> Blocked { get; init; } = [];
}
