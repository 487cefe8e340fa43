namespace Game.Shared.Contracts.Heroes;

/// <summary>The player's heroes, with their tavern, expeditions and personal gear.</summary>
public sealed class HeroesDto
{
    public List<HeroDto> Heroes { get; set; } = [];

    /// <summary>Assignment slots in the hall of heroes, numbered from 1.</summary>
    public int Slots { get; set; }

    /// <summary>The level cap that the hall allows now.</summary>
    public int MaxLevel { get; set; }

    public TavernDto? Tavern { get; set; }
    public int ExpeditionSlots { get; set; }

    /// <summary>The citadel level that opens expeditions.</summary>
    public int ExpeditionCitadel { get; set; }

    public List<int> ExpeditionHours { get; set; } = [];

    /// <summary>An expedition stays listed until its loot is collected.</summary>
    public List<HeroExpeditionDto> Expeditions { get; set; } = [];

    public HeroExpeditionDto? LastExpedition { get; set; }

    /// <summary>Everything that expeditions have brought so far, by item.</summary>
    public Dictionary<string, long>? ExpeditionCollection { get; set; }

    public PersonalGearDto? PersonalGear { get; set; }
}

/// <summary>A recruited hero.</summary>
public sealed class HeroDto
{
    public string Hero { get; set; } = "";
    public int Level { get; set; }

    /// <summary>Starts again from 0 at each level.</summary>
    public long Xp { get; set; }

    public int Stars { get; set; }

    /// <summary>The level of each skill, in catalog order; 0 or missing is still locked.</summary>
    public List<int> Skills { get; set; } = [];

    /// <summary>The hall slot the hero sits in; 0 or below is none.</summary>
    public int Slot { get; set; }

    public long Power { get; set; }

    /// <summary>Item by equipment slot.</summary>
    public Dictionary<string, string> Equipment { get; set; } = [];

    /// <summary>Jewel by equipment slot.</summary>
    public Dictionary<string, string> Jewels { get; set; } = [];

    public long JewelAttack { get; set; }
    public long JewelPower { get; set; }
}

/// <summary>A hero's expedition and what it brings back.</summary>
public sealed class HeroExpeditionDto
{
    public string Hero { get; set; } = "";
    public int Hours { get; set; }
    public DateTimeOffset EndsAt { get; set; }
    public bool Ready { get; set; }
    public Dictionary<string, long> Items { get; set; } = [];
}
