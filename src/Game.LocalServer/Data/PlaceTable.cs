using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Data;

/// <summary>A fort: where it stands, how strong its guard is, and what it gives to those who hold it.</summary>
internal sealed record FortInfo(string Name, int X, int Y, int Level, string Bonus, int Percent, params string[] Modifiers);

/// <summary>What the places of the map hold, who guards them and what they pay. None of this is published.</summary>
internal static class PlaceTable
{
    public const long BossHealth = 5_000_000;
    public const long BossAttack = 300;
    public const long BossDefense = 30;
    public const int PodiumPlaces = 3;

    /// <summary>What the boss's whole life is worth to the heroes who lead strikes at it, each strike earning its share.</summary>
    public const long BossHeroXp = 4_000;

    private const int NodeFillsPerHour = 10;

    /// <summary>The monsters of each region, a level being as common as it is repeated.</summary>
    public static readonly int[][] MonsterLevels =
        [[1, 1, 1, 2, 2, 3, 4], [2, 3, 3, 4, 5], [4, 5, 5, 6], [6, 7, 7, 8], [7, 8, 9], [9, 10]];

    public static readonly FortInfo[] Forts =
    [
        new("heart", 80, 80, Level: 4, "attack", 10, [.. GearTable.WarTypes.Select(ModifierKeys.Attack)]),
        new("amber", 46, 45, Level: 2, "gather", 15, ModifierKeys.GatherSpeed),
        new("frost", 114, 46, Level: 3, "research", 10, ModifierKeys.ResearchSpeed),
        new("thorn", 46, 114, Level: 3, "construction", 10, ModifierKeys.ConstructionSpeed),
        new("dusk", 114, 114, Level: 3, "march", 15, ModifierKeys.MarchSpeed),
    ];

    public static readonly (string Item, int Amount, int Weight)[] RuinFinds =
    [
        ("chest_resources", 1, 25), ("speedup_5m", 1, 20), ("hero_xp_100", 2, 20), ("chest_materials", 1, 15),
        ("gold_100", 2, 10), ("skill_book", 1, 5), ("chest_jewels", 1, 3), ("teleport_random", 1, 2),
    ];

    public static RewardDto BossLastHitReward => Reward(("chest_jewels", 2), ("ether_dust", 5));

    public static RewardDto FortPrize =>
        new() { Items = Counts(("fortress_seal", 3), ("speedup_1h", 1)), Resources = Goods(gold: 500) };

    public static long NodeStock(string resource, int level) =>
        Grow(GameData.Published.Marches.GatherPerHour[resource] / NodeFillsPerHour, 1.7, level);

    /// <summary>The guard of a lair or a fort.</summary>
    public static List<MonsterUnitDto> Garrison(int level) =>
    [
        Pack("infantry", 300, level, front: true),
        Pack("cavalry", 100, level, front: true),
        Pack("archers", 200, level, front: false),
    ];

    /// <summary>For each army in the rally that breaks a lair or a fort.</summary>
    public static RewardDto RallyReward(int level) => new()
    {
        Resources = Grow(Goods(food: 3_000, wood: 3_000, stone: 1_500, gold: 150), 2, level),
        Items = Counts(("chest_materials", level), ("fortress_seal", level)),
    };

    /// <summary>What the whole guard of a lair or a fort is worth to the hero who leads each march of a rally at it.</summary>
    public static long RallyHeroXp(int level) => Grow(300, 2, level);

    /// <summary>For a place in a competition or against the boss.</summary>
    public static RewardDto RankReward(int rank)
    {
        var shares = Math.Max(1, PodiumPlaces + 2 - rank);
        return Reward(("gold_100", 2 * shares), ("speedup_15m", shares), ("chest_materials", shares));
    }

    private static MonsterUnitDto Pack(string type, int count, int level, bool front) => new()
    {
        Type = type,
        Count = Grow(count, 2, level),
        Health = Grow(100, 1.2, level),
        Attack = Grow(6, 1.2, level),
        Defense = 10 * level,
        Front = front,
    };
}
