/*
 * Holds the fixed figures of the map, of marches and of monsters, and builds new objects from them
 * on each call. World reads the Regions array twice, once for the rules of each region and once
 * for its terrain. Monsters walks the Families array by level and lets Pack work out the two
 * groups of units in each row. Marches stands alone and uses neither array.
 */
using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Data;

/// <summary>The kingdom's land, its monsters and the rules of marching across it.</summary>
internal static class WorldTable
{
    /// <summary>
    /// Monsters multiplies by this to get the number of levels and divides by it to find the
    /// family, so changing it moves both together.
    /// </summary>
    private const int LevelsPerFamily = 2;

    /// <summary>
    /// The order matters: a region's level is its place in this array plus one, and its node levels
    /// come from the same place. Radii shrink from 80 to 14 while the citadel level for teleporting
    /// rises from 1 to 16.
    /// </summary>
    private static readonly (string Id, int Radius, int Citadel, int Mountains, int Forests, int Crystals, int Lakes)[] Regions =
    [
        ("meadows", 80, 1, 7, 32, 1, 7), ("plains", 56, 4, 5, 16, 1, 3), ("woods", 46, 7, 6, 45, 1, 2),
        ("highlands", 36, 10, 20, 12, 3, 1), ("wastes", 25, 13, 12, 0, 12, 0), ("heart", 14, 16, 4, 0, 20, 0),
    ];

    /// <summary>
    /// Ordered from the weakest family to the strongest, since the place decides the monster
    /// levels. Front and Back are troop types, and Material is the item that the family drops.
    /// </summary>
    private static readonly (string Id, string Front, string Back, string Material)[] Families =
    [
        ("ash_wolves", "cavalry", "infantry", "leather"), ("dawn_stags", "cavalry", "archers", "hardwood"),
        ("bog_trolls", "infantry", "siege", "iron_ingot"), ("crystal_harpies", "cavalry", "archers", "chest_jewels"),
        ("ether_golems", "infantry", "siege", "ether_dust"),
    ];

    /// <summary>
    /// Node levels use whole-number division, so neighbouring regions share a range: the first two
    /// get 1 to 3, the next two 2 to 4 and the last two 3 to 5. The terrain list keeps the order of
    /// the region list, so entries at the same index describe the same region.
    /// </summary>
    public static WorldInfoDto World() => new()
    {
        Size = 160,
        Regions =
        [
            .. Regions.Select((region, i) => new RegionInfoDto
            {
                Level = i + 1,
                Id = region.Id,
                Radius = region.Radius,
                TeleportCitadel = region.Citadel,
                MinNodeLevel = i / 2 + 1,
                MaxNodeLevel = i / 2 + 3,
            }),
        ],
        NoviceShieldHours = 2,
        NoviceShieldUntilCitadel = 7,
        Terrain = new()
        {
            Seed = 20240601,
            Rivers = 4,
            RiverWidth = 2,
            RiverWiggle = 35,
            CraterRadius = 6,
            LakeMinRadius = 3,
            LakeMaxRadius = 6,
            MountainScale = 14,
            ForestScale = 4,
            Regions =
            [
                .. Regions.Select(region => new RegionTerrainDto
                {
                    Radius = region.Radius,
                    Mountains = region.Mountains,
                    Forests = region.Forests,
                    Crystals = region.Crystals,
                    Lakes = region.Lakes,
                }),
            ],
        },
    };

    /// <summary>
    /// The two gathering tables name the same five goods, one with a rate and one with a weight for
    /// each. Gold is the slowest and the heaviest of them, and it is left out of what an attack can
    /// loot.
    /// </summary>
    public static MarchRulesDto Marches() => new()
    {
        SecondsPerTile = 3,
        BaseSlots = 2,
        ExtraSlotsAtCitadel = [5, 10, 15],
        TroopsBase = 200,
        TroopsPerCitadel = 200,
        GatherPerHour = Goods(food: 60_000, wood: 60_000, stone: 45_000, iron: 24_000, gold: 3_000),
        GatherWeight = Goods(food: 1, wood: 1, stone: 1, iron: 2, gold: 20),
        VigorMax = 100,
        VigorRegenSeconds = 30,
        ExploreSeconds = 20,
        ExploreSecondsPerRegion = 20,

        // The troop types that each formation puts in the front line.
        Formations = new()
        {
            [Catalog.UsualFormation] = ["infantry", "cavalry"],
            ["defensive"] = ["infantry"],
            ["assault"] = ["infantry", "cavalry", "archers", "siege"],
        },
        HuntWoundedPercent = 100,
        HealCostPercent = 40,
        HealSecondsPercent = 50,
        AttackLootPercent = 30,
        AttackLootable = ["food", "wood", "stone", "iron"],
    };

    /// <summary>
    /// Five families with two levels each give levels 1 to 10.
    /// </summary>
    public static List<MonsterInfoDto> Monsters() => Levels(Families.Length * LevelsPerFamily, level =>
    {
        // Levels start at 1, so one is taken off before dividing: levels 1 and 2 give index 0, and
        // level 10 gives index 4. Without that, level 10 would read past the end of the array.
        var family = Families[(level - 1) / LevelsPerFamily];
        // Drop amounts step up through whole-number division. The family material gives 1 at
        // levels 1 to 3, 2 at levels 4 to 7 and 3 from level 8, while the speedup reaches 4 at
        // level 10. Vigor runs from 10 to 28.
        return new MonsterInfoDto
        {
            Level = level,
            Family = family.Id,
            Vigor = 8 + 2 * level,
            Units = [Pack(family.Front, 6, level, front: true), Pack(family.Back, 3, level, front: false)],
            Rewards = Grow(Goods(food: 600, wood: 600, stone: 300, gold: 30), 1.5, level),
            HeroXp = Grow(60, 1.45, level),
            Drops =
            [
                new() { Item = family.Material, Amount = 1 + level / 4, Chance = 60 },
                new() { Item = "temper_shard", Amount = level, Chance = 35 },
                new() { Item = "speedup_5m", Amount = 1 + level / 3, Chance = 25 },
            ],
        };
    });

    /// <summary>
    /// Count gets a much steeper factor (1.7) than health and attack (1.08), so higher monsters are
    /// harder mainly through numbers. Defence is linear, from 10 at level 1 to 28 at level 10.
    /// </summary>
    private static MonsterUnitDto Pack(string type, int count, int level, bool front) => new()
    {
        Type = type,
        Count = Grow(count, 1.7, level),
        Health = Grow(100, 1.08, level),
        Attack = Grow(9, 1.08, level),
        Defense = 8 + 2 * level,
        Front = front,
    };
}
