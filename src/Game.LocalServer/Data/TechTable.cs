/*
 * Lists the academy's research and works out every level of it from a few numbers. Techs passes
 * each tech's starting academy level, percent and modifiers to Tech, which expands them into
 * levels with cost, time, needs and effects. The starting academy level does double duty: it sets
 * the first requirement and also scales cost, time and power, so moving a tech later makes it
 * dearer as well.
 */
using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Data;

/// <summary>The academy's research, by branch.</summary>
internal static class TechTable
{
    /// <summary>
    /// Each level asks for one more of the academy, so this also sets how far the academy must go:
    /// conquest starts at 5 and its level 10 needs 14.
    /// </summary>
    private const int MaxLevel = 10;

    /// <summary>
    /// A tech named in after is needed at the same level, not just once: mining 4 needs masonry 4,
    /// which needs forestry 4. Those names are plain strings, so they must match an id in this
    /// list. The percent goes in full to each modifier and is stored as the total for the level, so
    /// agriculture at level 3 holds 15. Seals also rise with the level: conquest takes 1, then 2,
    /// up to 10, or 55 in all.
    /// </summary>
    public static List<TechInfoDto> Techs() =>
    [
        Tech("agriculture", "economy", academy: 1, percent: 5, [ModifierKeys.Production("food")]),
        Tech("forestry", "economy", academy: 1, percent: 5, [ModifierKeys.Production("wood")]),
        Tech("masonry", "economy", academy: 2, percent: 5, [ModifierKeys.Production("stone")], after: "forestry"),
        Tech("mining", "economy", academy: 3, percent: 5, [ModifierKeys.Production("iron")], after: "masonry"),
        Tech("architecture", "economy", academy: 2, percent: 4, [ModifierKeys.ConstructionSpeed], after: "forestry"),
        Tech("scholarship", "economy", academy: 4, percent: 4, [ModifierKeys.ResearchSpeed]),

        Tech("drill", "military", academy: 1, percent: 4, [ModifierKeys.TrainingSpeed, ModifierKeys.TrainingBatch]),
        Tech("blades", "military", academy: 1, percent: 3, [ModifierKeys.Attack("infantry")]),
        Tech("fletching", "military", academy: 2, percent: 3, [ModifierKeys.Attack("archers")]),
        Tech("horsemanship", "military", academy: 4, percent: 3, [ModifierKeys.Attack("cavalry")], after: "drill"),
        Tech("engineering", "military", academy: 5, percent: 3, [ModifierKeys.Attack("siege")], after: "drill"),
        Tech("armor", "military", academy: 3, percent: 3, [ModifierKeys.Defense("infantry"), ModifierKeys.Defense("cavalry")]),
        Tech("medicine", "military", academy: 3, percent: 3, [ModifierKeys.HealSpeed, ModifierKeys.HealCost]),

        Tech("cartography", "kingdom", academy: 1, percent: 5, [ModifierKeys.MarchSpeed]),
        Tech("logistics", "kingdom", academy: 2, percent: 5, [ModifierKeys.Load], after: "cartography"),
        Tech("foraging", "kingdom", academy: 2, percent: 5, [ModifierKeys.GatherSpeed], after: "cartography"),
        Tech("fortification", "kingdom", academy: 3, percent: 5, [ModifierKeys.WallDefense, ModifierKeys.WallHealth]),
        Tech("conquest", "kingdom", academy: 5, percent: 3,
            [ModifierKeys.FortressAttack, ModifierKeys.FortressCapacity], seals: 1),
    ];

    /// <summary>
    /// A tech that adds <paramref name="percent"/> to its modifiers at every level, each needing one more of the academy.
    /// </summary>
    private static TechInfoDto Tech(
        string id, string branch, int academy, int percent, string[] modifiers, string? after = null, int seals = 0) => new()
        {
            Id = id,
            Branch = branch,
            MaxLevel = MaxLevel,
            Levels = Levels(MaxLevel, level => new TechLevelInfoDto
            {
                Level = level,
                ResearchSeconds = (int)Grow(10 + 10 * academy, 1.7, level),
                Items = seals > 0 ? Counts(("fortress_seal", seals * level)) : [],
                Cost = Grow(Goods(food: 150 * academy, wood: 150 * academy, stone: 50 * academy, gold: 10 * academy), 1.6, level),
                Requires = [BuildingTable.Needs("academy", academy + level - 1)],
                RequiresTech = after is null ? [] : [new() { Tech = after, Level = level }],
                Power = Grow(40 * academy, 1.5, level),
                Modifiers = modifiers.ToDictionary(key => key, _ => (long)percent * level),
            }),
        };
}
