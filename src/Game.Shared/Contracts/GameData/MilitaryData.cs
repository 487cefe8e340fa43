namespace Game.Shared.Contracts.GameData;

/// <summary>A kind of troop; costs, times and combat numbers are per unit.</summary>
public sealed class TroopInfoDto
{
    public string Id { get; set; } = "";
    public string Type { get; set; } = "";
    public int Tier { get; set; }
    public string Building { get; set; } = "";
    public List<RequirementDto> Requires { get; set; } = [];
    public Dictionary<string, long> Cost { get; set; } = [];
    public int TrainSeconds { get; set; }
    public Dictionary<string, long> UpkeepPerHour { get; set; } = [];
    public long Power { get; set; }
    public int Health { get; set; }
    public int Attack { get; set; }
    public int Defense { get; set; }

    /// <summary>100 is the base speed.</summary>
    public int Speed { get; set; }

    public int Load { get; set; }

    /// <summary>It never leaves the city.</summary>
    public bool DefenseOnly { get; set; }
}

/// <summary>The rules of training jobs.</summary>
public sealed class TrainingRulesDto
{
    public int CancelRefundPercent { get; set; }
}

/// <summary>The army and rewards of the monsters of one level.</summary>
public sealed class MonsterInfoDto
{
    public int Level { get; set; }
    public string Family { get; set; } = "";

    /// <summary>What a hunt of it costs.</summary>
    public int Vigor { get; set; }

    public List<MonsterUnitDto> Units { get; set; } = [];
    public Dictionary<string, long> Rewards { get; set; } = [];
    public long HeroXp { get; set; }
    public List<MonsterDropDto> Drops { get; set; } = [];
}

/// <summary>One stack of a monster's army; its numbers are per unit.</summary>
public sealed class MonsterUnitDto
{
    public string Type { get; set; } = "";
    public long Count { get; set; }
    public long Health { get; set; }
    public long Attack { get; set; }
    public long Defense { get; set; }
    public bool Front { get; set; }
}

/// <summary>An item that a monster may drop.</summary>
public sealed class MonsterDropDto
{
    public string Item { get; set; } = "";
    public long Amount { get; set; }

    /// <summary>In whole percents.</summary>
    public int Chance { get; set; }
}

/// <summary>The rules of marching, gathering, vigor, exploring, healing and looting.</summary>
public sealed class MarchRulesDto
{
    public int SecondsPerTile { get; set; }
    public int BaseSlots { get; set; }

    /// <summary>Citadel levels that each add a march slot.</summary>
    public List<int> ExtraSlotsAtCitadel { get; set; } = [];

    public long TroopsBase { get; set; }
    public long TroopsPerCitadel { get; set; }
    public Dictionary<string, long> GatherPerHour { get; set; } = [];

    /// <summary>How heavy each resource is to carry.</summary>
    public Dictionary<string, long> GatherWeight { get; set; } = [];

    public int VigorMax { get; set; }
    public int VigorRegenSeconds { get; set; }
    public int ExploreSeconds { get; set; }

    /// <summary>Added for each ruin level above the first.</summary>
    public int ExploreSecondsPerRegion { get; set; }

    public Dictionary<string, List<string>> Formations { get; set; } = [];
    public int HuntWoundedPercent { get; set; }
    public int HealCostPercent { get; set; }
    public int HealSecondsPercent { get; set; }
    public int AttackLootPercent { get; set; }
    public List<string> AttackLootable { get; set; } = [];
}
