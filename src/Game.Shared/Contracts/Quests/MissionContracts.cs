namespace Game.Shared.Contracts.Quests;

/// <summary>Everything the missions panel shows.</summary>
public sealed class MissionsResponse
{
    public MissionSetDto Daily { get; set; } = new();
    public MissionSetDto Weekly { get; set; } = new();
    public EventStatusDto? Event { get; set; }
    public CalendarDto Welcome { get; set; } = new();
    public CalendarDto Monthly { get; set; } = new();
    public List<AchievementDto> Achievements { get; set; } = [];

    /// <summary>The title the player wears; empty for none.</summary>
    public string Title { get; set; } = "";
}

/// <summary>The missions of a day or of a week.</summary>
public sealed class MissionSetDto
{
    public string Period { get; set; } = "";
    public DateTimeOffset StartsAt { get; set; }
    public DateTimeOffset EndsAt { get; set; }
    public int Points { get; set; }
    public List<MissionTaskDto> Tasks { get; set; } = [];
    public List<MissionChestDto> Chests { get; set; } = [];
}

/// <summary>One mission and the progress made on it.</summary>
public sealed class MissionTaskDto
{
    public string Id { get; set; } = "";
    public string Goal { get; set; } = "";
    public long Amount { get; set; }
    public long Progress { get; set; }
    public int Points { get; set; }

    /// <summary>Where it is worked on: "map", "alliance", "city" or a building id.</summary>
    public string Go { get; set; } = "";

    public RewardDto Rewards { get; set; } = new();
    public bool Claimed { get; set; }
    public string Key { get; set; } = "";
}

/// <summary>A points milestone of a mission set or of an event.</summary>
public sealed class MissionChestDto
{
    public int Points { get; set; }
    public RewardDto Rewards { get; set; } = new();
    public bool Claimed { get; set; }
    public string Key { get; set; } = "";
}

/// <summary>A login calendar: the welcome one or the month's.</summary>
public sealed class CalendarDto
{
    public string Key { get; set; } = "";

    /// <summary>Means nothing for the monthly calendar, which never closes.</summary>
    public bool Open { get; set; }

    public List<RewardDto> Days { get; set; } = [];

    /// <summary>Days in the month.</summary>
    public int Length { get; set; }

    /// <summary>Welcome days are claimed in order, so a count is enough.</summary>
    public int Claimed { get; set; }

    /// <summary>Monthly days can be missed, so each claimed one is listed.</summary>
    public List<int> ClaimedDays { get; set; } = [];

    public int Today { get; set; }
    public bool Ready { get; set; }
    public DateTimeOffset NextAt { get; set; }
    public DateTimeOffset EndsAt { get; set; }
}

/// <summary>A long-term goal, which may grant a title.</summary>
public sealed class AchievementDto
{
    public string Id { get; set; } = "";
    public string Goal { get; set; } = "";
    public long Amount { get; set; }
    public long Progress { get; set; }
    public string Title { get; set; } = "";
    public RewardDto Rewards { get; set; } = new();
    public bool Claimed { get; set; }
    public string Key { get; set; } = "";
}

/// <summary>The badge counts and the theme that travel in every city snapshot.</summary>
public sealed class MissionsBriefDto
{
    public int Claimable { get; set; }
    public int Mail { get; set; }
    public string Theme { get; set; } = "";
}

/// <summary>Wears a title; an empty one takes it off.</summary>
public sealed class TitleRequest
{
    public string? Title { get; set; }
}

/// <summary>Redeems a gift code.</summary>
public sealed class RedeemRequest
{
    public string? Code { get; set; }
}

/// <summary>Claims a task, chest, milestone, calendar day or achievement by its key.</summary>
public sealed class ClaimMissionRequest
{
    public string? Key { get; set; }
}
