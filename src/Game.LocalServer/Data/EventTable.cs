using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Data;

/// <summary>So many points for every so many units of a goal.</summary>
internal sealed record Scoring(Goal Goal, long Units, long Points);

/// <summary>An event of one week. A theme changes the look of every city while it lasts.</summary>
/// <param name="Item">What its milestones and its podium are paid in.</param>
internal sealed record KingdomEvent(string Id, string Item, Scoring[] Scoring, string Theme = "")
{
    public bool Special => Theme != "";

    public Milestone[] Milestones { get; } =
    [
        new(100, Reward((Item, 1))),
        new(400, Reward((Item, 2), ("speedup_15m", 1))),
        new(1_000, Reward((Item, 3), ("speedup_1h", 1))),
        new(2_500, Reward((Item, 5), ("gold_1k", 1))),
    ];

    public long Score(Tally deeds) => Scoring.Sum(rule => deeds.Of(rule.Goal.Deed) / rule.Units * rule.Points);
}

/// <summary>The events, in the order in which they follow each other from the week of the kingdom's founding.</summary>
internal static class EventTable
{
    public static KingdomEvent[] Rotation { get; } =
    [
        new("kingdom_rise", "chest_resources", [new(Goal.Build, 1, 25), new(Goal.Research, 1, 40), new(Goal.Train, 10, 5)]),
        new("hunters", "hero_xp_1k", [new(Goal.Hunt, 1, 50), new(Goal.Boss, 1, 80), new(Goal.Rally, 1, 100)]),
        new("winter_festival", "chest_winter_gift",
            [new(Goal.Help, 1, 15), new(Goal.Fair, 1, 20), new(Goal.Hunt, 1, 30), new(Goal.Build, 1, 20)], Theme: "winter"),
        new("trade_caravans", "speedup_build_15m", [new(Goal.Gather, 1_000, 10), new(Goal.Donate, 1, 10)]),
        new("commanders", "skill_book", [new(Goal.Train, 10, 10), new(Goal.Heal, 10, 5), new(Goal.Kills, 10, 10)]),
        new("fair_champions", "fair_arcade_ticket", [new(Goal.Fair, 1, 30), new(Goal.Expedition, 1, 50)]),
        new("gold_rush", "chest_jewels", [new(Goal.GatherOf("iron"), 500, 15), new(Goal.GatherOf(Catalog.Gold), 100, 20)]),
        new("wonders_preparations", "fortress_seal", [new(Goal.Research, 1, 60), new(Goal.Rally, 1, 100)]),
    ];
}
