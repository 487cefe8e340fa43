/*
 * Gathers the whole item list, partly written out and partly derived from HeroTable and GearTable,
 * so new heroes, war types and gear appear without an edit here. The small factories below build
 * each id from its parts, and rewards in the mission, quest and place tables name items by those
 * same strings. Nothing here checks such a reference, so changing a prefix or a size suffix means
 * changing its users too.
 */
using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Data;

/// <summary>Every item, in the order the inventory lists them.</summary>
internal static class ItemTable
{
    private const int Minute = 60;
    private const int Hour = 3600;

    /// <summary>
    /// Name goes into the id and Target into the item, and the two often differ: speedup_build_1h
    /// works on construction.
    /// </summary>
    private static readonly (string Name, string Target)[] Activities =
        [("build", "construction"), ("train", "training"), ("research", "research"), ("heal", "healing")];

    /// <summary>
    /// The order of the entries is the order of the list, so moving a block moves its items. The
    /// ids ending in _q2 are typed by hand, while GearTable gets its own from GearQuality.Item;
    /// both spellings must agree.
    /// </summary>
    public static List<ItemInfoDto> Items() =>
    [
        SpeedUp("1m", Minute, "any"),
        SpeedUp("5m", 5 * Minute, "any"),
        SpeedUp("15m", 15 * Minute, "any"),
        SpeedUp("1h", Hour, "any"),
        .. Activities.SelectMany(activity => new[]
        {
            SpeedUp(activity.Name + "_15m", 15 * Minute, activity.Target),
            SpeedUp(activity.Name + "_1h", Hour, activity.Target),
            SpeedUp(activity.Name + "_8h", 8 * Hour, activity.Target),
        }),

        .. new[] { "food", "wood", "stone", "iron" }
            .SelectMany(good => new[] { Pack(good, "1k", 1_000), Pack(good, "10k", 10_000) }),
        Pack("gold", "100", 100),
        Pack("gold", "1k", 1_000),

        Chest("chest_starter", new()
        {
            Items = Counts(("speedup_1m", 5), ("hero_xp_100", 3)),
            Resources = Goods(food: 1_000, wood: 1_000, stone: 500, gold: 100),
        }),
        Chest("chest_resources", Rolls(
            ("food_1k", 2, 30), ("wood_1k", 2, 30), ("stone_1k", 1, 20), ("iron_1k", 1, 15), ("gold_100", 2, 5))),
        Chest("chest_materials", Rolls(
            ("hardwood", 3, 25), ("leather", 3, 25), ("iron_ingot", 3, 20), ("temper_shard", 2, 20), ("ether_dust", 2, 10))),
        Chest("chest_jewels", Rolls(
            ("jewel_wonder", 1, 30), ("jewel_bulwark", 1, 30), ("jewel_life", 1, 30), ("jewel_wonder_q2", 1, 10))),
        Chest("chest_winter_gift",
            new() { Items = Counts(("speedup_15m", 2), ("fair_token", 20)), Resources = Goods(gold: 200) }),
        .. GearTable.WarTypes.Select(type =>
            Chest("cache_" + type, Rolls(($"shard_{type}", 4, 80), ($"shard_{type}_q2", 2, 20)))),

        .. HeroTable.Heroes().Select(hero => new ItemInfoDto { Id = hero.Fragment, Kind = "hero_fragment", Hero = hero.Id }),
        new() { Id = "hero_xp_100", Kind = "hero_xp", Xp = 100 },
        new() { Id = "hero_xp_1k", Kind = "hero_xp", Xp = 1_000 },
        new() { Id = "skill_book", Kind = "skill_book" },

        .. GearTable.Items(),

        new() { Id = "fortress_seal", Kind = "research_material" },
        new() { Id = "fair_token", Kind = "token" },
        new() { Id = "fair_arcade_ticket", Kind = "token" },
        new() { Id = "teleport_random", Kind = "teleport", Teleport = "random" },
        new() { Id = "teleport_target", Kind = "teleport", Teleport = "target" },
    ];

    private static ItemInfoDto SpeedUp(string name, int seconds, string target) =>
        new() { Id = "speedup_" + name, Kind = "speedup", Seconds = seconds, Target = target };

    /// <summary>
    /// The id joins resource and size, but the amount is passed apart from them: nothing ties the
    /// label 10k to 10,000.
    /// </summary>
    private static ItemInfoDto Pack(string resource, string size, long amount) =>
        new() { Id = $"{resource}_{size}", Kind = "resources", Grant = Counts((resource, amount)) };

    private static ItemInfoDto Chest(string id, ChestContentsDto contents) =>
        new() { Id = id, Kind = "chest", Contents = contents };

    /// <summary>
    /// Takes whole percents and stores hundredths of a percent, so 30 becomes 3,000 and certainty
    /// is 10,000. The percents of each chest above add up to 100; keep that sum when adding a drop.
    /// </summary>
    private static ChestContentsDto Rolls(params (string Item, long Amount, int Percent)[] drops) => new()
    {
        Rolls = [.. drops.Select(drop =>
            new ChestDropDto { Item = drop.Item, Amount = drop.Amount, Chance = drop.Percent * 100 })],
    };
}
