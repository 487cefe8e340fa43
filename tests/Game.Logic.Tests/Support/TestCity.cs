using Game.Logic.Features.City.Panels;

namespace Game.Logic.Tests.Support;

/// <summary>A small city and its game data. Tests change <see cref="City"/> and <see cref="Data"/> before they look.</summary>
/// <remarks>
/// The citadel stands at level 3 and nothing else is built; the stores hold 10,000 of each resource. Every building has
/// five levels, and level n costs 100 n wood and 50 n stone and takes n minutes.
/// </remarks>
public sealed class TestCity
{
    public const int FreeField = 19;
    public const int LockedField = 21;

    public static readonly DateTimeOffset Now = FakeClock.Noon;

    private static readonly string[] ResourceIds = ["food", "wood", "stone", "iron", "gold"];
    private static readonly string[] FieldBuildings = ["farm", "sawmill"];

    // Each has the slot of its position here, counted from 1.
    private static readonly string[] InnerBuildings =
    [
        "citadel", "wall", "market", "tavern", "barracks", "watchtower", "bell_tower", "academy", "hall_of_heroes", "forge",
        "infirmary", "fair",
    ];

    public TestCity() => State.Apply(City);

    public static Texts Texts => TestTexts.Spanish;

    public CityState State { get; } = new();

    public CityCatalog Catalog => new(Data);

    public CityResponse City { get; } = new()
    {
        PlayerId = TestClient.Me,
        PlayerName = "Ana",
        ServerTime = Now,
        GameDataVersion = "test",
        CitadelLevel = 3,
        Buildings = [new() { Slot = 1, Building = "citadel", Level = 3 }],
        Resources =
        [
            .. ResourceIds.Select(id =>
                new ResourceDto { Resource = id, Amount = 10_000, Capacity = 50_000, CalculatedAt = Now }),
        ],
    };

    public GameDataResponse Data { get; } = new()
    {
        Version = "test",
        Resources = [.. ResourceIds.Select(id => new ResourceInfoDto { Id = id })],
        Buildings = [.. InnerBuildings.Concat(FieldBuildings).Select(Building)],
        Slots =
        [
            .. InnerBuildings.Select(id => new CitySlotDto { Id = SlotOf(id), Zone = "inner", Building = id }),
            Field(FreeField), Field(FreeField + 1), Field(LockedField, unlock: 5),
        ],
        Construction = new() { Queues = 1, CancelRefundPercent = 50 },
        Troops = [Troop("infantry_t1", tier: 1), Troop("infantry_t2", tier: 2), Troop("trap_t1", tier: 1, "wall")],
        Training = new() { CancelRefundPercent = 40 },
        Techs =
        [
            Tech("agriculture", "economy", "production.food.pct"), Tech("forestry", "economy", "production.wood.pct"),
            Tech("architecture", "economy", "construction.speed.pct"), Tech("drill", "military", "training.speed.pct"),
        ],
        Research = new() { CancelRefundPercent = 50 },
        Items =
        [
            SpeedUp("speedup_1m", 60, null), SpeedUp("speedup_15m", 900, "any"),
            SpeedUp("speedup_build_15m", 900, "construction"), SpeedUp("speedup_heal_15m", 900, "healing"),
        ],
        Marches = new() { HealCostPercent = 50, HealSecondsPercent = 50 },
        MarketValues = new() { ["food"] = 100, ["wood"] = 100, ["stone"] = 250 },
    };

    /// <summary>The slot of an inner building; the first free field for any other.</summary>
    public static int SlotOf(string building) => Array.IndexOf(InnerBuildings, building) is >= 0 and var i ? i + 1 : FreeField;

    /// <summary>Stands a building on its slot, in place of whatever was there, and returns the slot.</summary>
    public int Build(string building, int level = 1, int? slot = null)
    {
        var built = new CityBuildingDto { Slot = slot ?? SlotOf(building), Building = building, Level = level };
        City.Buildings.RemoveAll(other => other.Slot == built.Slot);
        City.Buildings.Add(built);
        if (building == "citadel") City.CitadelLevel = level;
        return built.Slot;
    }

    /// <summary>Starts a ten-minute construction that is half done and will be free to finish in four minutes.</summary>
    public ConstructionDto Construct(string building, int toLevel)
    {
        City.Construction.Add(new()
        {
            Slot = SlotOf(building),
            Building = building,
            ToLevel = toLevel,
            StartedAt = Now.AddMinutes(-5),
            FreeFinishAt = Now.AddMinutes(4),
            EndsAt = Now.AddMinutes(5),
        });
        return City.Construction[^1];
    }

    /// <summary>Starts a training, or a cure in the infirmary, of two minutes that is half done.</summary>
    public TrainingDto Train(string building, string troop, int quantity)
    {
        City.Military.Training.Add(new()
        {
            Building = building,
            Troop = troop,
            Quantity = quantity,
            StartedAt = Now.AddMinutes(-1),
            EndsAt = Now.AddMinutes(1),
        });
        return City.Military.Training[^1];
    }

    /// <summary>Starts a first-level research of four minutes that is a quarter done.</summary>
    public ResearchJobDto Research(string tech) =>
        City.Research.Active = new() { Tech = tech, ToLevel = 1, StartedAt = Now.AddMinutes(-1), EndsAt = Now.AddMinutes(3) };

    public void Give(string item, long quantity) => City.Inventory.Items.Add(new() { Item = item, Quantity = quantity });

    public void Stock(string resource, long amount) => State.Resource(resource)!.Amount = amount;

    public SlotInfo Slot(int slot) => SlotInfo.Describe(slot, Catalog, State, Now)!;

    public PanelDisplay Panel(int slot, bool inAlliance = false) => Panel(Slot(slot), inAlliance);

    /// <summary>The building panel, checked for missing texts.</summary>
    public PanelDisplay Panel(SlotInfo info, bool inAlliance = false) =>
        CityTexts.Panel(info, Texts, inAlliance, Catalog).Complete();

    private static CitySlotDto Field(int id, int unlock = 1) =>
        new() { Id = id, Zone = "outer", UnlockCitadelLevel = unlock, Allowed = [.. FieldBuildings] };

    private static BuildingInfoDto Building(string id) => new()
    {
        Id = id,
        MaxLevel = 5,
        Levels =
        [
            .. Enumerable.Range(1, 5).Select(level => new BuildingLevelDto
            {
                Level = level,
                BuildSeconds = 60 * level,
                Cost = new() { ["stone"] = 50 * level, ["wood"] = 100 * level },
                Effects = id switch
                {
                    "farm" => new() { ["production.food.perHour"] = 100 * level, ["capacity.food"] = 1000 },
                    "barracks" => new() { ["training.batch"] = 50 * level },
                    "wall" => new() { ["traps.capacity"] = 20 * level },
                    _ => [],
                },
            }),
        ],
    };

    private static TroopInfoDto Troop(string id, int tier, string building = "barracks") => new()
    {
        Id = id,
        Type = id.Split('_')[0],
        Tier = tier,
        Building = building,
        DefenseOnly = building == "wall",
        TrainSeconds = 10,
        Cost = new() { ["wood"] = 7, ["food"] = 10 },
        Requires = [new() { Building = building, Level = tier }],
    };

    private static TechInfoDto Tech(string id, string branch, string modifier) => new()
    {
        Id = id,
        Branch = branch,
        MaxLevel = 2,
        Levels =
        [
            .. Enumerable.Range(1, 2).Select(level => new TechLevelInfoDto
            {
                Level = level,
                ResearchSeconds = 120,
                Cost = new() { ["food"] = 200 },
                Modifiers = new() { [modifier] = 5 * level },
            }),
        ],
    };

    private static ItemInfoDto SpeedUp(string id, int seconds, string? target) =>
        new() { Id = id, Kind = "speedup", Seconds = seconds, Target = target };
}
