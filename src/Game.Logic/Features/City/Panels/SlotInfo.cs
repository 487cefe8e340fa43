/*
 * Builds a snapshot of one city slot for its panel, evaluated at the server time passed in.
 * Describe first fills what every state of the slot shares, including training and research, then
 * takes one of three paths: a running job goes to UnderConstruction, a slot without a building to
 * Vacant, and a standing building gets its upgrade offer, effects and at most one special feature.
 * Each step copies the record with more properties set, so the properties that belong to another
 * path keep their defaults.
 */
using Game.Logic.Features.City.Panels.Fair;
using Game.Logic.Features.City.Panels.Forge;
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.Infirmary;
using Game.Logic.Features.City.Panels.Market;
using Game.Logic.Features.City.Panels.Research;
using Game.Logic.Features.City.Panels.Tavern;
using Game.Logic.Features.City.Panels.Training;

namespace Game.Logic.Features.City.Panels;

/// <summary>A city slot at one instant: what stands there or could, its running job, and its building's features.</summary>
public sealed partial record SlotInfo
{
    private const string TrapCapacity = "traps.capacity";

    public int Slot { get; init; }
    public SlotKind Kind { get; init; }
    public string? Building { get; init; }
    public int Level { get; init; }
    public int MaxLevel { get; init; }
    public int UnlockCitadelLevel { get; init; }

    public IReadOnlyList<LevelOffer> BuildOptions { get; init; } = [];
    public LevelOffer? Upgrade { get; init; }
    public IReadOnlyList<EffectLine> Effects { get; init; } = [];

    public ConstructionDto? Construction { get; init; }
    public TimeSpan Remaining { get; init; }
    /// <summary>
    /// Turns true at the exact instant of the job's FreeFinishAt and stays true from then on.
    /// </summary>
    public bool CanInspire { get; init; }
    public TimeSpan UntilFree { get; init; }
    public IReadOnlyList<CostLine> Refund { get; init; } = [];

    public TrainingInfo? Training { get; init; }
    public ResearchInfo? Research { get; init; }
    public HallInfo? Hall { get; init; }
    public ForgeInfo? Forge { get; init; }
    public InfirmaryInfo? Infirmary { get; init; }
    public TavernInfo? Tavern { get; init; }
    public MarketInfo? Market { get; init; }
    public FairInfo? Fair { get; init; }
    /// <summary>
    /// Null for buildings other than the wall; the traps are those owned, not the free room.
    /// </summary>
    public (long Capacity, long Traps)? Wall { get; init; }
    /// <summary>
    /// Null for buildings other than the watchtower, which shows 0 when the city has no world data.
    /// </summary>
    public int? Watch { get; init; }

    /// <summary>Describes a slot with the player's choices in its panel; nothing for an unknown slot or no city.</summary>
    public static SlotInfo? Describe(
        int slot,
        CityCatalog catalog,
        CityState state,
        DateTimeOffset serverNow,
        string? troop = null,
        int? quantity = null,
        string? branch = null,
        string? tech = null,
        string? marketFrom = null,
        string? fairTab = null)
    {
        if (catalog.Slot(slot) is not { } definition || !state.IsLoaded)
            return null;

        var built = state.BuildingAt(slot);
        var job = state.ConstructionAt(slot);
        // The job comes first because on a slot with nothing built yet only the job knows what is
        // going up. The slot's own fixed building is the last resort and may be null.
        var building = job?.Building ?? built?.Building ?? definition.Building;
        // Level 0 means nothing stands here yet, and TrainingInfo.Describe returns null for it, so
        // a first construction shows no training.
        var level = built?.Level ?? 0;
        var info = new SlotInfo
        {
            Slot = slot,
            Building = building,
            Level = level,
            UnlockCitadelLevel = definition.UnlockCitadelLevel,
        };

        // Troops train and scholars study even while their building is being upgraded.
        if (building is not null)
        {
            // This must happen before the branches below, since UnderConstruction and Vacant copy
            // this record and carry both values along.
            info = info with
            {
                MaxLevel = catalog.Building(building)?.MaxLevel ?? 0,
                Training = TrainingInfo.Describe(catalog, state, building, level, troop, quantity, serverNow),
                Research = ResearchInfo.Describe(catalog, state, building, level, branch, tech, serverNow),
            };
        }

        // An upgrade has both a job and a built building, so testing for the building first would
        // hide the running job.
        if (job is not null)
            return info.UnderConstruction(catalog, job, serverNow);
        if (built is null)
            return info.Vacant(catalog, state, definition, serverNow);

        info = info with
        {
            Kind = SlotKind.Built,
            Upgrade = Offer(catalog, state, built.Building, level + 1, serverNow),
            Effects = EffectsOf(catalog, state, built.Building, level),
        };
        // The market's quantity is the same argument that sets the training batch above.
        return built.Building switch
        {
            CityCatalog.HallOfHeroes => info with { Hall = HallInfo.Of(catalog, level) },
            CityCatalog.Forge => info with { Forge = ForgeInfo.Describe(catalog, state, level, serverNow) },
            CityCatalog.Infirmary => info with { Infirmary = InfirmaryInfo.Describe(catalog, state, serverNow) },
            CityCatalog.Tavern => info with { Tavern = TavernInfo.Describe(catalog, state, serverNow) },
            CityCatalog.Market => info with { Market = MarketInfo.Describe(catalog, state, serverNow, marketFrom, quantity) },
            CityCatalog.Fair => info with { Fair = FairInfo.Describe(state, serverNow, fairTab) },
            CityCatalog.Wall => info with { Wall = TrapsOf(catalog, state, level) },
            CityCatalog.Watchtower => info with { Watch = state.City?.World?.WatchDetail ?? 0 },
            _ => info,
        };
    }

    /// <summary>
    /// Remaining counts down to the end of the job and UntilFree to the moment from which it can be
    /// finished free, which are separate times on the job.
    /// </summary>
    private SlotInfo UnderConstruction(CityCatalog catalog, ConstructionDto job, DateTimeOffset now) => this with
    {
        Kind = SlotKind.Building,
        Construction = job,
        Remaining = JobTime.Left(job.EndsAt, now),
        UntilFree = JobTime.Left(job.FreeFinishAt, now),
        CanInspire = now >= job.FreeFinishAt,
        Refund = RefundOf(catalog, job),
    };

    private SlotInfo Vacant(CityCatalog catalog, CityState state, CitySlotDto definition, DateTimeOffset now)
    {
        // With an unlock level of 5, citadel level 4 gives a locked slot without build options,
        // and level 5 an empty one with offers.
        if (state.CitadelLevel < UnlockCitadelLevel)
            return this with { Kind = SlotKind.Locked };

        // Only an inner-zone slot with a fixed building is narrowed to that one; elsewhere the
        // allowed list decides, even if the definition names a building.
        var candidates = definition is { Zone: CityCatalog.ZoneInner, Building: { } only } ? [only] : definition.Allowed;
        return this with
        {
            Kind = SlotKind.Empty,
            BuildOptions = [.. candidates.Select(building => Offer(catalog, state, building, 1, now))],
        };
    }

    /// <summary>
    /// Capacity is the plain catalog value without city bonuses, or 0 if the level lists none.
    /// Traps are the sum of the counts of all defense-only troops.
    /// </summary>
    private static (long Capacity, long Traps) TrapsOf(CityCatalog catalog, CityState state, int level) => (
        catalog.Level(CityCatalog.Wall, level)?.Effects?.GetValueOrDefault(TrapCapacity) ?? 0,
        catalog.Troops.Where(troop => troop.DefenseOnly).Sum(troop => state.Troops(troop.Id)));
}
