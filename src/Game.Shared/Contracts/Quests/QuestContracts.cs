namespace Game.Shared.Contracts.Quests;

/// <summary>Where the player stands in the quest line, and what their buildings have earned.</summary>
public sealed class QuestsDto
{
    /// <summary>Null once the whole line is done.</summary>
    public QuestDto? Current { get; set; }

    public int Claimed { get; set; }
    public int Total { get; set; }
    public List<BuildingRewardDto> BuildingRewards { get; set; } = [];
}

/// <summary>The current quest of the guided line.</summary>
public sealed class QuestDto
{
    public string Quest { get; set; } = "";

    /// <summary>One of "building", "count", "tech", "hero" and "troops"; it decides how target and amount read.</summary>
    public string Goal { get; set; } = "";

    public string Target { get; set; } = "";
    public int Amount { get; set; }
    public long Progress { get; set; }
    public bool Done { get; set; }
    public RewardDto Rewards { get; set; } = new();
}

/// <summary>A reward that a building's level has unlocked.</summary>
public sealed class BuildingRewardDto
{
    /// <summary>The key that claims it.</summary>
    public string Quest { get; set; } = "";

    public string Building { get; set; } = "";
    public int Level { get; set; }
    public RewardDto Rewards { get; set; } = new();
}

/// <summary>Claims the current quest or a building reward.</summary>
public sealed class ClaimQuestRequest
{
    public string Quest { get; set; } = "";
}
