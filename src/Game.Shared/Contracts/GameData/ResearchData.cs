namespace Game.Shared.Contracts.GameData;

/// <summary>A tech of the academy.</summary>
public sealed class TechInfoDto
{
    public string Id { get; set; } = "";
    public string Branch { get; set; } = "";
    public int MaxLevel { get; set; }

    /// <summary>Level n is entry n - 1.</summary>
    public List<TechLevelInfoDto> Levels { get; set; } = [];
}

/// <summary>What one level of a tech costs, needs and gives.</summary>
public sealed class TechLevelInfoDto
{
    public int Level { get; set; }
    public int ResearchSeconds { get; set; }
    public Dictionary<string, long> Items { get; set; } = [];
    public Dictionary<string, long> Cost { get; set; } = [];
    public List<RequirementDto> Requires { get; set; } = [];
    public List<TechRequirementDto> RequiresTech { get; set; } = [];
    public long Power { get; set; }

    /// <summary>The whole value in force at this level, not the step from the last.</summary>
    public Dictionary<string, long> Modifiers { get; set; } = [];
}

/// <summary>A tech level that another needs first.</summary>
public sealed class TechRequirementDto
{
    public string Tech { get; set; } = "";
    public int Level { get; set; }
}

/// <summary>The rules of research jobs.</summary>
public sealed class ResearchRulesDto
{
    public int CancelRefundPercent { get; set; }
}
