using Game.Shared.Contracts.Quests;

namespace Game.Shared.Contracts.Alliances;

/// <summary>A member's call for help with a running job.</summary>
public sealed class HelpRequestDto
{
    public Guid Id { get; set; }
    public Guid PlayerId { get; set; }
    public string Name { get; set; } = "";
    public string Kind { get; set; } = "";

    /// <summary>The building or tech being worked on.</summary>
    public string Subject { get; set; } = "";

    public int Level { get; set; }
    public int Helps { get; set; }
    public int MaxHelps { get; set; }
    public bool HelpedByMe { get; set; }
    public DateTimeOffset EndsAt { get; set; }
}

/// <summary>The progress of an alliance tech.</summary>
public sealed class AllianceTechDto
{
    public string Tech { get; set; } = "";
    public int Level { get; set; }

    /// <summary>Donated towards the next level.</summary>
    public long Points { get; set; }
}

/// <summary>A gift waiting to be claimed.</summary>
public sealed class AllianceGiftDto
{
    public Guid Id { get; set; }
    public string Kind { get; set; } = "";
    public string From { get; set; } = "";
    public int Level { get; set; }
    public DateTimeOffset At { get; set; }
    public DateTimeOffset ExpiresAt { get; set; }
    public RewardDto Rewards { get; set; } = new();
}

/// <summary>The daily bell, which rewards the other members when one rings it.</summary>
public sealed class AllianceBellDto
{
    public bool RangToday { get; set; }
    public int ClaimedToday { get; set; }
    public int MaxPerDay { get; set; }
    public DateTimeOffset ResetsAt { get; set; }
    public List<BellRewardDto> Pending { get; set; } = [];
}

/// <summary>A bell reward waiting to be claimed.</summary>
public sealed class BellRewardDto
{
    public string From { get; set; } = "";
    public long Honor { get; set; }
    public string Item { get; set; } = "";
    public int Quantity { get; set; }
    public DateTimeOffset ExpiresAt { get; set; }
}
