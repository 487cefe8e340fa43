namespace Game.Shared.Contracts.Fair;

/// <summary>The archery game, with its current or last round.</summary>
public sealed class ArcheryDto
{
    public int UnlockCitadel { get; set; }
    public int PlayedToday { get; set; }
    public ArcheryShape Shape { get; set; } = new();
    public int MaxTokensPerGame { get; set; }
    public int MaxTokensPerDay { get; set; }
    public int TokensToday { get; set; }
    public ArcheryGameDto? Game { get; set; }
}

/// <summary>The rules from which a round's targets are drawn and its hits are checked.</summary>
public sealed class ArcheryShape
{
    public int DurationMs { get; set; }
    public int Targets { get; set; }
    public int VisibleMinMs { get; set; }
    public int VisibleMaxMs { get; set; }

    /// <summary>The values that a target may carry.</summary>
    public List<int> Points { get; set; } = [];

    /// <summary>Nobody reacts faster than this, so an earlier hit is a cheat.</summary>
    public int MinReactionMs { get; set; }

    /// <summary>The time it takes to nock the next arrow.</summary>
    public int MinGapMs { get; set; }
}

/// <summary>A round of archery.</summary>
public sealed class ArcheryGameDto
{
    public Guid Id { get; set; }

    /// <summary>Client and server build the same targets from it.</summary>
    public long Seed { get; set; }

    public DateTimeOffset StartedAt { get; set; }
    public DateTimeOffset ExpiresAt { get; set; }
    public bool Finished { get; set; }
    public int Score { get; set; }
    public int Hits { get; set; }
    public bool Rejected { get; set; }
    public bool Expired { get; set; }
    public int Tokens { get; set; }
}

/// <summary>A target hit, by its index, and when in the round.</summary>
public sealed class ArcheryHitDto
{
    public int Target { get; set; }
    public int AtMs { get; set; }
}

/// <summary>Hands in a round's hits, in the order they were made.</summary>
public sealed class ArcheryFinishRequest
{
    public List<ArcheryHitDto>? Hits { get; set; }
}
