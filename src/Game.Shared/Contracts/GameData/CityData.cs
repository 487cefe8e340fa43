namespace Game.Shared.Contracts.GameData;

/// <summary>A resource and the citadel level from which the city shows it.</summary>
public sealed class ResourceInfoDto
{
    public string Id { get; set; } = "";
    public int UnlockCitadelLevel { get; set; }
}

/// <summary>A kind of building.</summary>
public sealed class BuildingInfoDto
{
    public string Id { get; set; } = "";
    public string Kind { get; set; } = "";
    public int MaxLevel { get; set; }

    /// <summary>Level n is entry n - 1.</summary>
    public List<BuildingLevelDto> Levels { get; set; } = [];
}

/// <summary>What one level of a building costs, needs and gives.</summary>
public sealed class BuildingLevelDto
{
    public int Level { get; set; }
    public int BuildSeconds { get; set; }
    public Dictionary<string, long> Cost { get; set; } = [];
    public List<RequirementDto> Requires { get; set; } = [];
    public long Power { get; set; }
    public Dictionary<string, long> Effects { get; set; } = [];
}

/// <summary>A building level that something needs first.</summary>
public sealed class RequirementDto
{
    public string Building { get; set; } = "";
    public int Level { get; set; }
}

/// <summary>A slot of the city's layout.</summary>
public sealed class CitySlotDto
{
    public int Id { get; set; }

    /// <summary>"inner" for the inner ring; anything else lies on the outer one.</summary>
    public string Zone { get; set; } = "";

    public int UnlockCitadelLevel { get; set; }

    /// <summary>The building fixed to the slot; null for a free slot.</summary>
    public string? Building { get; set; }

    public List<string> Allowed { get; set; } = [];
}

/// <summary>The rules of building jobs.</summary>
public sealed class ConstructionRulesDto
{
    public int Queues { get; set; }
    public int CancelRefundPercent { get; set; }
    public List<InspirationTierDto> Inspiration { get; set; } = [];
}

/// <summary>The last stretch of a building job that is free to finish, from a citadel level on.</summary>
public sealed class InspirationTierDto
{
    public int FromCitadelLevel { get; set; }
    public int FreeSeconds { get; set; }
}
