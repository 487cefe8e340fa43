namespace Game.Shared.Contracts.Quests;

/// <summary>The current or coming timed event and the player's standing in it.</summary>
public sealed class EventStatusDto
{
    public string Id { get; set; } = "";
    public DateTimeOffset StartsAt { get; set; }
    public DateTimeOffset EndsAt { get; set; }
    public bool Enabled { get; set; } = true;
    public long Score { get; set; }
    public int? Rank { get; set; }
    public List<MissionChestDto> Milestones { get; set; } = [];
    public List<EventScoreDto> Scoring { get; set; } = [];
    public List<RankingRowDto> Top { get; set; } = [];

    /// <summary>The event that follows; empty for none.</summary>
    public string Next { get; set; } = "";

    public DateTimeOffset NextStartsAt { get; set; }
    public string Theme { get; set; } = "";
    public bool Special { get; set; }
}

/// <summary>One way to earn event points: so many points for so many units of an activity.</summary>
public sealed class EventScoreDto
{
    public string Activity { get; set; } = "";
    public long Units { get; set; }
    public long Points { get; set; }
}

/// <summary>The state of the world boss and the player's share of the damage.</summary>
public sealed class WorldBossStatusDto
{
    public string Id { get; set; } = "";
    public bool Active { get; set; }
    public DateTimeOffset StartsAt { get; set; }
    public DateTimeOffset EndsAt { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public long Health { get; set; }
    public long MaxHealth { get; set; }
    public long MyDamage { get; set; }
    public int? MyRank { get; set; }
    public List<RankingRowDto> Top { get; set; } = [];
}
