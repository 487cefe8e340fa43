namespace Game.Shared.Contracts.World;

/// <summary>An alliance's joint attack on a lair or a fort.</summary>
public sealed class RallyDto
{
    public Guid Id { get; set; }
    public Guid LeaderId { get; set; }
    public string Leader { get; set; } = "";
    public int LeaderX { get; set; }
    public int LeaderY { get; set; }
    public int TargetX { get; set; }
    public int TargetY { get; set; }
    public int LairLevel { get; set; }

    /// <summary>The fort attacked; null for a lair.</summary>
    public string? Fortress { get; set; }

    public string Family { get; set; } = "";

    /// <summary>"waiting" until it sets out.</summary>
    public string State { get; set; } = "";

    public DateTimeOffset LaunchAt { get; set; }
    public DateTimeOffset? ArrivesAt { get; set; }
    public long Troops { get; set; }
    public long Capacity { get; set; }
    public int MaxMembers { get; set; }
    public List<RallyMemberDto> Members { get; set; } = [];
    public bool Joined { get; set; }
}

/// <summary>One march in a rally.</summary>
public sealed class RallyMemberDto
{
    public Guid March { get; set; }
    public string Name { get; set; } = "";
    public long Troops { get; set; }
    public DateTimeOffset ArrivesAt { get; set; }
}

/// <summary>The rallies of the player's alliance.</summary>
public sealed class RalliesResponse
{
    public List<RallyDto> Rallies { get; set; } = [];
}

/// <summary>Starts a rally with the leader's troops.</summary>
public sealed class RallyRequest
{
    public int X { get; set; }
    public int Y { get; set; }
    public int WaitMinutes { get; set; }
    public Dictionary<string, long> Troops { get; set; } = [];
    public string? Hero { get; set; }
    public string Formation { get; set; } = "";
}

/// <summary>Sends troops to a rally.</summary>
public sealed class RallyJoinRequest
{
    public Guid Rally { get; set; }
    public Dictionary<string, long> Troops { get; set; } = [];
}

/// <summary>Names the rally to cancel or the reinforcement to send home.</summary>
public sealed class WorldRefRequest
{
    public Guid Id { get; set; }
}
