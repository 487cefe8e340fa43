namespace Game.Shared.Contracts.GameData;

/// <summary>A hero that can be recruited.</summary>
public sealed class HeroInfoDto
{
    public string Id { get; set; } = "";
    public string Rarity { get; set; } = "";
    public string Role { get; set; } = "";
    public string? TroopType { get; set; }

    /// <summary>The item that recruits the hero and raises its stars.</summary>
    public string Fragment { get; set; } = "";

    /// <summary>"tavern", or "code" for a hero that only a gift code gives.</summary>
    public string Obtain { get; set; } = "tavern";

    public HeroStatsDto Stats { get; set; } = new();

    /// <summary>Gained with each level above the first.</summary>
    public HeroStatsDto Growth { get; set; } = new();

    public List<HeroSkillDto> Skills { get; set; } = [];
}

/// <summary>Attack, defense and health, of a hero or of its equipment.</summary>
public sealed class HeroStatsDto
{
    public long Attack { get; set; }
    public long Defense { get; set; }
    public long Health { get; set; }
}

/// <summary>A hero's skill and the modifiers that each of its levels gives.</summary>
public sealed class HeroSkillDto
{
    public string Id { get; set; } = "";
    public string Scope { get; set; } = "";
    public Dictionary<string, long> PerLevel { get; set; } = [];

    /// <summary>The stars that unlock it; 0 or below leaves that to the hero rules.</summary>
    public int Stars { get; set; }
}

/// <summary>The rules of hero levels, stars and skills.</summary>
public sealed class HeroRulesDto
{
    public int MaxLevel { get; set; }

    /// <summary>The cost of each level-up, starting with the one out of level 1.</summary>
    public List<long> XpToNext { get; set; } = [];

    public int MaxStars { get; set; }

    /// <summary>By rarity: entry s is the price of the next step of a hero with s stars, so entry 0 recruits.</summary>
    public Dictionary<string, List<int>> Fragments { get; set; } = [];

    /// <summary>For skills that set no stars of their own, by position.</summary>
    public List<int> SkillStars { get; set; } = [];

    public int SkillMaxLevel { get; set; }

    /// <summary>Entry i raises a skill from level i + 1, together with the same entry of the gold list.</summary>
    public List<int> SkillBooks { get; set; } = [];

    public List<long> SkillGold { get; set; } = [];
    public int StatsPercentPerStar { get; set; }
    public TavernRulesDto Tavern { get; set; } = new();
}

/// <summary>The odds and prices of tavern draws.</summary>
public sealed class TavernRulesDto
{
    public List<string> Pool { get; set; } = [];

    /// <summary>The chance of each rarity, in percent.</summary>
    public Dictionary<string, int> Weights { get; set; } = [];

    public Dictionary<string, int> Fragments { get; set; } = [];

    /// <summary>A run of bad luck ends with an epic at this many draws.</summary>
    public int Pity { get; set; }

    /// <summary>The day's first paid draw costs the first entry, and so on.</summary>
    public List<long> GoldCosts { get; set; } = [];
}
