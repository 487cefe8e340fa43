namespace Game.Shared.Contracts.GameData;

/// <summary>A kind of item; which optional members are set depends on its kind.</summary>
public sealed class ItemInfoDto
{
    public string Id { get; set; } = "";
    public string Kind { get; set; } = "";

    /// <summary>The length of a speed-up.</summary>
    public int? Seconds { get; set; }

    /// <summary>The activity a speed-up fits; null or "any" fits all.</summary>
    public string? Target { get; set; }

    /// <summary>What a resource pack gives.</summary>
    public Dictionary<string, long>? Grant { get; set; }

    public ChestContentsDto? Contents { get; set; }
    public string? Hero { get; set; }
    public long? Xp { get; set; }
    public EquipmentInfoDto? Equipment { get; set; }
    public string? PersonalSet { get; set; }

    /// <summary>"random" or "target".</summary>
    public string? Teleport { get; set; }
}

/// <summary>What a piece of equipment gives the hero who wears it.</summary>
public sealed class EquipmentInfoDto
{
    public string Slot { get; set; } = "";
    public int Tier { get; set; }
    public HeroStatsDto Stats { get; set; } = new();
    public long Power { get; set; }

    /// <summary>Modifiers, by key.</summary>
    public Dictionary<string, long> City { get; set; } = [];
}

/// <summary>What the forge needs to make an item.</summary>
public sealed class ForgeRecipeDto
{
    /// <summary>It fuses a single material, into which the item can be split again.</summary>
    public bool FragmentFusion { get; set; }

    public string Item { get; set; } = "";
    public int ForgeLevel { get; set; }
    public Dictionary<string, long> Cost { get; set; } = [];
    public Dictionary<string, long> Materials { get; set; } = [];
}

/// <summary>What a chest holds: one of the rolls, and all of the items and resources.</summary>
public sealed class ChestContentsDto
{
    public List<ChestDropDto> Rolls { get; set; } = [];
    public Dictionary<string, long> Items { get; set; } = [];
    public Dictionary<string, long> Resources { get; set; } = [];
}

/// <summary>One of a chest's random drops.</summary>
public sealed class ChestDropDto
{
    public string Item { get; set; } = "";
    public long Amount { get; set; }

    /// <summary>In hundredths of a percent.</summary>
    public int Chance { get; set; }
}
