namespace Game.Shared.Contracts.Research;

/// <summary>The tech levels a city has reached and the one research it may be running.</summary>
public sealed class ResearchDto
{
    public List<TechProgressDto> Techs { get; set; } = [];
    public ResearchJobDto? Active { get; set; }
}

/// <summary>The level reached in one tech.</summary>
public sealed class TechProgressDto
{
    public string Tech { get; set; } = "";
    public int Level { get; set; }
}

/// <summary>The running research.</summary>
public sealed class ResearchJobDto
{
    public Guid JobId { get; set; }
    public string Tech { get; set; } = "";
    public int ToLevel { get; set; }

    /// <summary>Items given back if the research is cancelled.</summary>
    public Dictionary<string, long> RefundItems { get; set; } = [];

    public DateTimeOffset StartedAt { get; set; }
    public DateTimeOffset EndsAt { get; set; }
}

/// <summary>Researches the next level of a tech.</summary>
public sealed class StartResearchRequest
{
    public string Tech { get; set; } = "";
}
