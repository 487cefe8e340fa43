/*
 * Holds the tasks and gifts that reward play: daily and weekly missions, achievements, login
 * calendars and codes. Missions and achievements point to a Goal, which names the counter to
 * watch, and add the amount to reach. Mission points then count towards the chests of their set.
 * The tables are properties initialised once, so every reader gets the same objects, unlike the
 * lists that HeroTable and ItemTable build on each call.
 */
using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Data;

/// <summary>A task of the day or of the week, worth some points towards its set's chests.</summary>
internal sealed record Mission(Goal Goal, long Amount, int Points, RewardDto Reward);

/// <summary>A reward for reaching some points.</summary>
internal sealed record Milestone(int Points, RewardDto Reward);

/// <summary>The missions of a day or of a week.</summary>
internal sealed record MissionSet(string Period, int Days, Mission[] Missions, Milestone[] Chests);

/// <summary>A lifetime's goal, known by the title that it grants.</summary>
internal sealed record Achievement(string Title, Goal Goal, long Amount, RewardDto Reward);

/// <summary>Missions, achievements, login calendars and gift codes.</summary>
internal static class MissionTable
{
    public const string WelcomeCode = "FAROL";

    /// <summary>
    /// MonthDays is made for the longest month, so that shorter ones are covered by its first
    /// entries.
    /// </summary>
    private const int LongestMonth = 31;

    /// <summary>
    /// The missions are worth 120 points and the last chest asks for 100, so a player may leave out
    /// one mission of 20 points or two of 10 and still open it. Keep the sum at or above the last
    /// threshold when changing points.
    /// </summary>
    public static MissionSet Daily { get; } = new("daily", Days: 1,
        [
            new(Goal.Build, 3, 20, Reward(("speedup_5m", 1))),
            new(Goal.Train, 50, 20, Reward(("food_1k", 1))),
            new(Goal.Research, 1, 20, Reward(("gold_100", 1))),
            new(Goal.Hunt, 2, 20, Reward(("hero_xp_100", 2))),
            new(Goal.Gather, 2_000, 10, Reward(("wood_1k", 1))),
            new(Goal.Help, 3, 10, Reward(("speedup_1m", 3))),
            new(Goal.Donate, 3, 10, Reward(("stone_1k", 1))),
            new(Goal.Fair, 2, 10, Reward(("fair_token", 10))),
        ],
        [
            new(20, Reward(("chest_resources", 1))),
            new(60, Reward(("chest_materials", 1), ("speedup_15m", 1))),
            new(100, Reward(("skill_book", 1), ("gold_100", 3))),
        ]);

    /// <summary>
    /// The missions are worth 200 points against a last chest at 180: one mission of 20 points can
    /// be missed, but not one of 30.
    /// </summary>
    public static MissionSet Weekly { get; } = new("weekly", Days: 7,
        [
            new(Goal.Build, 25, 30, Reward(("speedup_build_1h", 1))),
            new(Goal.Train, 1_000, 30, Reward(("speedup_train_1h", 1))),
            new(Goal.Research, 8, 30, Reward(("speedup_research_1h", 1))),
            new(Goal.Hunt, 15, 30, Reward(("hero_xp_1k", 1))),
            new(Goal.Heal, 50, 20, Reward(("speedup_heal_1h", 1))),
            new(Goal.Rally, 2, 20, Reward(("chest_materials", 2))),
            new(Goal.Boss, 3, 20, Reward(("chest_jewels", 1))),
            new(Goal.Expedition, 3, 20, Reward(("skill_book", 1))),
        ],
        [
            new(60, Reward(("chest_resources", 3))),
            new(120, Reward(("fortress_seal", 2), ("speedup_1h", 1))),
            new(180, Reward(("fragments_corvin", 5), ("gold_1k", 1))),
        ]);

    /// <summary>
    /// These use the same goals as the missions but have no period, so their amounts are meant for
    /// a lifetime's count.
    /// </summary>
    public static Achievement[] Achievements { get; } =
    [
        new("architect", Goal.Build, 20, Reward(("speedup_build_1h", 1))),
        new("sage", Goal.Research, 10, Reward(("speedup_research_1h", 1))),
        new("veteran", Goal.Train, 2_000, Reward(("speedup_train_1h", 2))),
        new("hunter", Goal.Hunt, 25, Reward(("hero_xp_1k", 2))),
        new("ally", Goal.Help, 20, Reward(("speedup_15m", 3))),
        new("showman", Goal.Fair, 20, Reward(("fair_arcade_ticket", 3))),
        new("explorer", Goal.Expedition, 10, Reward(("teleport_target", 1))),
        new("tycoon", Goal.Gather, 200_000, Reward(("gold_1k", 2))),
        new("conqueror", Goal.Attack, 10, Reward(("fortress_seal", 3))),
        new("warlord", Goal.Kills, 5_000, Reward(("chest_materials", 5))),
        new("giant_slayer", Goal.Boss, 15, Reward(("chest_jewels", 3))),
        new("champion", Goal.EventPoints, 5_000, Reward(("fragments_ottar", 5))),
    ];

    public static List<RewardDto> WelcomeDays { get; } =
    [
        Reward(("speedup_5m", 2)),
        Reward(("chest_resources", 2)),
        Reward(("hero_xp_1k", 1)),
        Reward(("speedup_1h", 1)),
        Reward(("chest_materials", 3)),
        Reward(("gold_1k", 1)),
        Reward(("fragments_maela", 10)),
    ];

    /// <summary>The same week of rewards over and over, each time a little larger.</summary>
    public static List<RewardDto> MonthDays { get; } = Levels(LongestMonth, day =>
    {
        // The amount grows every second week, because weeks / 2 drops the remainder: days 1 to 14
        // give 1, days 15 to 28 give 2, and days 29 to 31 give 3. Day 17 has weeks 2 and weekday
        // 2, which makes two speedup_5m.
        string[] week = ["food_1k", "wood_1k", "speedup_5m", "stone_1k", "hero_xp_100", "gold_100", "chest_materials"];
        var (weeks, weekday) = Math.DivRem(day - 1, week.Length);
        return Reward((week[weekday], 1 + weeks / 2));
    });

    public static RewardDto WelcomeGift { get; } = Reward(("speedup_5m", 1), ("gold_100", 1));

    /// <summary>
    /// Nadir's role keeps the hero out of the tavern, and the 10 fragments given here equal the
    /// first entry of the Fragments list in HeroTable's rules. Keys are compared exactly, including
    /// upper and lower case.
    /// </summary>
    public static Dictionary<string, RewardDto> Codes { get; } = new() { [WelcomeCode] = Reward(("fragments_nadir", 10)) };
}
