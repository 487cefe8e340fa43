namespace Game.Shared.Contracts.Alliances;

/// <summary>An alliance at a glance.</summary>
public sealed class AllianceCardDto
{
    public Guid Id { get; set; }
    public string Name { get; set; } = "";
    public string Tag { get; set; } = "";
    public string Leader { get; set; } = "";
    public int Members { get; set; }
    public int MaxMembers { get; set; }
    public long Power { get; set; }

    /// <summary>Players join at once, without applying.</summary>
    public bool Open { get; set; }

    public int GiftLevel { get; set; }
    public string Description { get; set; } = "";
    public string? Relation { get; set; }
}

/// <summary>The alliances that a search found.</summary>
public sealed class AllianceListResponse
{
    public List<AllianceCardDto> Alliances { get; set; } = [];
}

/// <summary>A member of the player's alliance.</summary>
public sealed class AllianceMemberDto
{
    public Guid PlayerId { get; set; }
    public string Name { get; set; } = "";
    public int Rank { get; set; }
    public long Power { get; set; }
    public DateTimeOffset JoinedAt { get; set; }
    public DateTimeOffset? LastSeenAt { get; set; }
    public bool Online { get; set; }
    public DateTimeOffset? MutedUntil { get; set; }
}

/// <summary>A player waiting to be let in.</summary>
public sealed class AllianceApplicationDto
{
    public Guid PlayerId { get; set; }
    public string Name { get; set; } = "";
    public long Power { get; set; }
    public DateTimeOffset At { get; set; }
    public string Message { get; set; } = "";
}

/// <summary>How the player's alliance stands to another.</summary>
public sealed class AllianceRelationDto
{
    public Guid AllianceId { get; set; }
    public string Tag { get; set; } = "";
    public string Name { get; set; } = "";
    public string State { get; set; } = "";
}
