/*
 * Wraps one GameDataResponse for lookup: the constructor indexes the main lists by id, and the
 * remaining members read the lists through Data. The dictionaries are filled once, so a list
 * changed afterwards would no longer agree with them; new data calls for a new catalog. Lookups
 * that go through a level, such as Batch, chain the null results of Building and Level and end in
 * 0 when any step finds nothing.
 */
namespace Game.Logic.Features.City.Model;

/// <summary>One version of the game data, indexed by id. An unknown id gives null, a missing list an empty one.</summary>
public sealed class CityCatalog(GameDataResponse data)
{
    public const string Citadel = "citadel";
    public const string Academy = "academy";
    public const string HallOfHeroes = "hall_of_heroes";
    public const string Forge = "forge";
    public const string Infirmary = "infirmary";
    public const string Tavern = "tavern";
    public const string Market = "market";
    public const string BellTower = "bell_tower";
    public const string Fair = "fair";
    public const string Wall = "wall";
    public const string Watchtower = "watchtower";

    public const string Food = "food";
    public const string Gold = "gold";

    public const string ZoneInner = "inner";
    public const string ZoneOuter = "outer";
    /// <summary>
    /// The key under which Batch looks in a building level's effects; a level without it counts as
    /// a batch of 0.
    /// </summary>
    public const string TrainingBatch = "training.batch";

    private readonly Dictionary<string, BuildingInfoDto> buildings = Index(data.Buildings, building => building.Id);
    private readonly Dictionary<int, CitySlotDto> slots = Index(data.Slots, slot => slot.Id);
    private readonly Dictionary<string, TroopInfoDto> troops = Index(data.Troops, troop => troop.Id);
    private readonly Dictionary<string, TechInfoDto> techs = Index(data.Techs, tech => tech.Id);
    private readonly Dictionary<string, ItemInfoDto> items = Index(data.Items, item => item.Id);
    private readonly Dictionary<string, HeroInfoDto> heroes = Index(data.Heroes, hero => hero.Id);

    /// <summary>The effects of a building level that are shown as they are, with no modifier applied.</summary>
    public static IReadOnlyList<string> PlainEffects { get; } =
    [
        "wall.defense", "wall.health", "traps.capacity", "watch.detail",
        "protect.amount", "help.count", "reinforce.capacity", "rally.capacity",
    ];

    public static IReadOnlyList<string> EquipmentSlots { get; } = ["weapon", "shield", "helmet", "armor", "boots", "amulet"];

    public GameDataResponse Data { get; } = data;
    public string Version => Data.Version;
    public IReadOnlyList<ResourceInfoDto> Resources => Data.Resources ?? [];
    public IReadOnlyList<CitySlotDto> Slots => Data.Slots ?? [];
    public IReadOnlyList<TroopInfoDto> Troops => Data.Troops ?? [];
    public IReadOnlyList<TechInfoDto> Techs => Data.Techs ?? [];
    public IReadOnlyList<ItemInfoDto> Items => Data.Items ?? [];
    public IReadOnlyList<HeroInfoDto> Heroes => Data.Heroes ?? [];
    public IReadOnlyList<ForgeRecipeDto> ForgeRecipes => Data.ForgeRecipes ?? [];
    /// <summary>
    /// Rebuilt on each read, in the order in which the branches first appear among the techs. Keep
    /// the result in a local when looping.
    /// </summary>
    public IReadOnlyList<string> Branches => [.. Techs.Select(tech => tech.Branch).Distinct()];
    /// <summary>
    /// Has no fallback, unlike HeroRules and Marches, so it relies on the data to carry
    /// construction rules.
    /// </summary>
    public ConstructionRulesDto Rules => Data.Construction;
    /// <summary>
    /// When the data has no hero rules, each read makes a new default object, so a value written to
    /// it would be lost.
    /// </summary>
    public HeroRulesDto HeroRules => Data.HeroRules ?? new();
    public MarchRulesDto Marches => Data.Marches ?? new();

    /// <summary>
    /// Accepts null, as for an empty slot, because a dictionary lookup with a null key throws. The
    /// other lookups by text id need a real one.
    /// </summary>
    public BuildingInfoDto? Building(string? id) => id is null ? null : buildings.GetValueOrDefault(id);
    public CitySlotDto? Slot(int id) => slots.GetValueOrDefault(id);
    public TroopInfoDto? Troop(string id) => troops.GetValueOrDefault(id);
    public TechInfoDto? Tech(string id) => techs.GetValueOrDefault(id);
    public ItemInfoDto? Item(string id) => items.GetValueOrDefault(id);
    public HeroInfoDto? Hero(string id) => heroes.GetValueOrDefault(id);
    /// <summary>
    /// Searches by level, not by id, and scans the list on each call; the first match wins.
    /// </summary>
    public MonsterInfoDto? Monster(int level) => Data.Monsters?.FirstOrDefault(monster => monster.Level == level);

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 1 reads index 0. Level 0 becomes index -1,
    /// and that or a level past the end gives null instead of throwing.
    /// </summary>
    public BuildingLevelDto? Level(string building, int level) => Building(building)?.Levels?.ElementAtOrDefault(level - 1);
    public TechLevelInfoDto? TechLevel(string tech, int level) => Tech(tech)?.Levels?.ElementAtOrDefault(level - 1);

    /// <summary>How many troops the building trains at once, before modifiers.</summary>
    public long Batch(string building, int level) => Level(building, level)?.Effects?.GetValueOrDefault(TrainingBatch) ?? 0;

    /// <summary>How close to its end a construction can be finished for free.</summary>
    public int FreeSecondsFor(int citadelLevel) =>
        Rules.Inspiration?.Where(tier => tier.FromCitadelLevel <= citadelLevel).Max(tier => (int?)tier.FreeSeconds) ?? 0;

    /// <summary>
    /// Returns a finished list, whereas ItemsOfKind and VisibleResources filter again each time
    /// they are enumerated.
    /// </summary>
    public IReadOnlyList<TroopInfoDto> TroopsOf(string building) => [.. Troops.Where(troop => troop.Building == building)];

    public IReadOnlyList<TechInfoDto> TechsOf(string branch) => [.. Techs.Where(tech => tech.Branch == branch)];

    public IEnumerable<ItemInfoDto> ItemsOfKind(string kind) => Items.Where(item => item.Kind == kind);

    /// <summary>
    /// The unlock level itself counts: a resource unlocked at 5 is visible from citadel level 5.
    /// </summary>
    public IEnumerable<ResourceInfoDto> VisibleResources(int citadelLevel) =>
        Resources.Where(resource => resource.UnlockCitadelLevel <= citadelLevel);

    /// <summary>
    /// On a repeated id the first entry stays; without DistinctBy, ToDictionary would throw and the
    /// catalog could not be built. The plain lists still contain the duplicates.
    /// </summary>
    private static Dictionary<TKey, T> Index<TKey, T>(IEnumerable<T>? entries, Func<T, TKey> idOf) where TKey : notnull =>
        (entries ?? []).DistinctBy(idOf).ToDictionary(idOf);
}
