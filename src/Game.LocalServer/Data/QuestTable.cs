/*
 * Lays out the guided quests, chapter by chapter, and the rewards for building levels. Raise, Own,
 * Study, Train and Recruit each describe one kind of goal and pass through Step, which makes a
 * quest with its gifts only. Chapter then adds the resources, the same for all quests of a
 * chapter. Each chapter ends by raising the citadel to the level of the next one, so the order of
 * quests is the order of progress.
 */
using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Data;

/// <summary>One step of the guided line. Its id names its hint in the guide.</summary>
internal sealed record Quest(string Id, string Goal, string Target, int Amount, RewardDto Reward);

/// <summary>The quest line, which raises every building and pays for doing so, and the rewards for building levels.</summary>
internal static class QuestTable
{
    /// <summary>
    /// The goal decides how a quest's Target and Amount are read: a building and its level here, a
    /// building and how many of it for CountGoal, a troop and its number for TroopsGoal, a hero and
    /// its stars for HeroGoal.
    /// </summary>
    public const string BuildingGoal = "building";
    public const string CountGoal = "count";
    public const string TechGoal = "tech";
    public const string TroopsGoal = "troops";
    public const string HeroGoal = "hero";

    private const int IronChapter = 3;

    public static readonly int[] RewardedLevels = [2, 5, 10, 15, 20];

    /// <summary>A chapter for each level of the citadel.</summary>
    public static readonly Quest[] Line =
    [
        .. Chapter(1,
            Raise("farm"),
            Raise("sawmill"),
            Raise("quarry", gifts: ("speedup_1m", 2)),
            Raise("barracks"),
            Train("infantry_t1", 20),
            Raise("warehouse", gifts: ("chest_resources", 2)),
            Raise("citadel", 2, ("speedup_1m", 3))),
        .. Chapter(2,
            Own("farm", 2),
            Own("sawmill", 2),
            Raise("manor", gifts: ("gold_100", 3)),
            Raise("academy"),
            Study("agriculture"),
            Raise("tavern", gifts: ("fragments_sorel", 10)),
            Recruit("sorel", gifts: ("hero_xp_100", 5)),
            Raise("hall_of_heroes", gifts: ("skill_book", 1)),
            Raise("archery_range"),
            Train("archers_t1", 20),
            Raise("wall", 2),
            Raise("citadel", 3, ("speedup_1m", 3))),
        .. Chapter(3,
            Raise("iron_mine", gifts: ("iron_1k", 1)),
            Raise("market"),
            Raise("infirmary", gifts: ("speedup_heal_15m", 2)),
            Raise("forge", 1, ("iron_ingot", 4), ("leather", 6), ("temper_shard", 6), ("chest_jewels", 2)),
            // The fair's own name is the key of the guide's topic of the fair, so its quest takes another for its hint.
            Raise("fair", 1, ("fair_arcade_ticket", 2), ("fragments_bruna", 10)) with { Id = "build_fair" },
            Recruit("bruna", gifts: ("chest_materials", 3)),
            Raise("wall", 3),
            Raise("citadel", 4, ("speedup_5m", 2))),
        .. Chapter(4,
            Raise("stable"),
            Train("cavalry_t1", 10),
            Raise("watchtower"),
            Train("trap_t1", 20),
            Raise("embassy", gifts: ("fragments_sorel", 10)),
            Recruit("sorel", 2, ("skill_book", 2)),
            Study("cartography"),
            Raise("wall", 4),
            Raise("citadel", 5, ("speedup_5m", 2))),
        .. Chapter(5,
            Raise("workshop"),
            Train("siege_t1", 10),
            Raise("war_hall", gifts: ("cache_infantry", 3)),
            Raise("bell_tower"),
            Raise("warehouse", 4),
            Raise("wall", 5),
            Raise("citadel", 6, ("speedup_1h", 2), ("fragments_corvin", 10), ("gold_1k", 1))),
    ];

    /// <summary>
    /// Of the rewarded levels, 2 pays resources only, 5 and 10 add a speedup_5m, and 15 and 20 add
    /// a speedup_1h.
    /// </summary>
    public static RewardDto BuildingReward(int level) => new()
    {
        Resources = Grow(Goods(food: 100, wood: 100, stone: 50, gold: 10), 1.3, level),
        Items = level < 5 ? [] : Counts((level < 15 ? "speedup_5m" : "speedup_1h", 1)),
    };

    /// <summary>
    /// Replaces the whole reward and carries over only its Items, so resources set on a single
    /// quest would be lost.
    /// </summary>
    private static IEnumerable<Quest> Chapter(int citadel, params Quest[] quests)
    {
        // Iron is paid from chapter 3 on, the chapter whose first quest raises the iron mine.
        var pay = Tally.Sum(Goods(food: 90, wood: 120, stone: 70, iron: citadel < IronChapter ? 0 : 10, gold: 5), citadel);
        return quests.Select(quest => quest with { Reward = new() { Items = quest.Reward.Items, Resources = pay } });
    }

    /// <summary>
    /// Level 1 keeps the bare name as its id and higher levels add theirs, as in wall_2, so that a
    /// building can return in later chapters. When the level is left out, gifts must be named and
    /// can be only one; to give several, write the level, as the forge does.
    /// </summary>
    private static Quest Raise(string building, int level = 1, params (string Item, long Count)[] gifts) =>
        Step(level == 1 ? building : $"{building}_{level}", BuildingGoal, building, level, gifts);

    private static Quest Own(string building, int count) => Step($"more_{building}", CountGoal, building, count, []);

    private static Quest Study(string tech) => Step(tech, TechGoal, tech, 1, []);

    private static Quest Train(string troop, int count) => Step(troop, TroopsGoal, troop, count, []);

    /// <summary>
    /// Fragments for the hero should come from an earlier quest: the tavern gives 10 of sorel just
    /// before the first recruit, and the embassy 10 more before the second star.
    /// </summary>
    private static Quest Recruit(string hero, int stars = 1, params (string Item, long Count)[] gifts) =>
        Step(stars == 1 ? hero : $"{hero}_{stars}", HeroGoal, hero, stars, gifts);

    private static Quest Step(string id, string goal, string target, int amount, (string Item, long Count)[] gifts) =>
        new(id, goal, target, amount, Reward(gifts));
}
