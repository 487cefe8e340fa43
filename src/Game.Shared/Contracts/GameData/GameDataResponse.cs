namespace Game.Shared.Contracts.GameData;

/// <summary>The rule book of the game, published whole under a version. Its lists are in display order.</summary>
public sealed class GameDataResponse
{
    public string Version { get; set; } = "";
    public List<ResourceInfoDto> Resources { get; set; } = [];
    public List<BuildingInfoDto> Buildings { get; set; } = [];
    public List<CitySlotDto> Slots { get; set; } = [];
    public ConstructionRulesDto Construction { get; set; } = new();
    public List<TroopInfoDto> Troops { get; set; } = [];
    public TrainingRulesDto Training { get; set; } = new();
    public List<TechInfoDto> Techs { get; set; } = [];
    public ResearchRulesDto Research { get; set; } = new();
    public List<ItemInfoDto> Items { get; set; } = [];
    public List<HeroInfoDto> Heroes { get; set; } = [];
    public HeroRulesDto HeroRules { get; set; } = new();

    /// <summary>The value of one unit of each resource, in hundredths; one without a value is not traded.</summary>
    public Dictionary<string, long> MarketValues { get; set; } = [];

    public List<ForgeRecipeDto> ForgeRecipes { get; set; } = [];
    public WorldInfoDto World { get; set; } = new();
    public MarchRulesDto Marches { get; set; } = new();
    public List<MonsterInfoDto> Monsters { get; set; } = [];
    public SocialRulesDto Social { get; set; } = new();
}

/// <summary>The version of the game data that the server runs.</summary>
public sealed class GameDataManifestResponse
{
    public string Version { get; set; } = "";
}
