/*
 * Builds the building and slot lists that GameData publishes, from one row per building and a few
 * growth curves. Buildings passes each row to Building, which expands it into levels 1 to
 * MaxLevel, calling the row's effect and requirement functions once per level. Slots turns the two
 * slot arrays into numbered places in the city. Effects are plain string keys with numbers, and
 * rules read them back by the same key, as Training does with "training.batch", so a key must
 * change on both sides at once.
 */
using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Data;

/// <summary>The buildings, what each level costs and does, and the slots they stand on.</summary>
internal static class BuildingTable
{
    public const int MaxLevel = 20;

    // Iron and gold stay out of costs until a city has had time to mine some.
    private const int FirstLevelCostingMetal = 6;

    /// <summary>
    /// Every outer slot allows exactly these buildings, so a new producer has to be added here as
    /// well as to the building list.
    /// </summary>
    private static readonly string[] Producers = ["farm", "sawmill", "quarry", "iron_mine", "manor"];

    // In ring order from the gate, low roofs in front and towers at the back, with the citadel level that opens each.
    private static readonly (string Building, int Citadel)[] InnerSlots =
    [
        ("market", 3), ("tavern", 2), ("barracks", 1), ("archery_range", 2), ("stable", 4), ("workshop", 5),
        ("war_hall", 5), ("watchtower", 4), ("bell_tower", 5), ("academy", 2), ("hall_of_heroes", 2), ("embassy", 4),
        ("forge", 3), ("infirmary", 3), ("warehouse", 1), ("fair", 3),
    ];

    // The citadel level that opens each outer slot, in ring order: the fields spread from the gate along both walls.
    private static readonly int[] OuterSlots = [2, 1, 1, 1, 2, 3, 4, 5, 7, 9, 11, 13, 15, 12, 10, 8, 6, 5, 4, 3, 2, 1, 1, 1];

    /// <summary>
    /// The amounts in Goods go by position: food, wood, stone, iron, gold. The first number of a
    /// row is the build time of level 1 in seconds, from which its power is derived too. Only
    /// iron_mine and manor name a citadel level, because they share the outer slots with other
    /// producers; a building with its own inner slot has that level on the slot.
    /// </summary>
    public static List<BuildingInfoDto> Buildings() =>
    [
        Building("citadel", "government", 16, Goods(300, 400, 150), Storage(10_000), requires: CitadelRequirements),
        Building("wall", "defense", 12, Goods(0, 150, 200, 40), level => Counts(
            ("wall.defense", 5 * level), ("wall.health", Grow(1_000, 1.25, level)), ("traps.capacity", 100 * level),
            ("training.batch", 25 * level))),
        Building("watchtower", "defense", 10, Goods(0, 180, 120, 20), level => Counts(("watch.detail", level))),

        Building("farm", "economy", 8, Goods(0, 80, 0, 10), Producing("food", 3_000)),
        Building("sawmill", "economy", 8, Goods(80, 30, 0, 10), Producing("wood", 3_000)),
        Building("quarry", "economy", 9, Goods(70, 90, 0, 10), Producing("stone", 2_000)),
        Building("iron_mine", "economy", 10, Goods(100, 120, 60), Producing("iron", 1_000), citadel: 3),
        Building("manor", "economy", 10, Goods(120, 140, 60, 10), Producing("gold", 240), citadel: 2),
        Building("warehouse", "economy", 9, Goods(60, 150, 40, 15), level =>
            new(Storage(15_000)(level)) { ["protect.amount"] = Grow(2_000, 1.25, level) }),
        Building("market", "economy", 11, Goods(150, 200, 80, 20)),

        Building("barracks", "military", 10, Goods(120, 150, 0, 30), Training(40)),
        Building("archery_range", "military", 10, Goods(100, 200, 30, 25), Training(40)),
        Building("stable", "military", 12, Goods(250, 200, 60, 30), Training(30)),
        Building("workshop", "military", 12, Goods(100, 300, 120, 40), Training(20)),
        Building("infirmary", "military", 10, Goods(160, 150, 70, 20), level => Counts(("wounded.capacity", 1_000 * level))),
        Building("war_hall", "military", 13, Goods(150, 250, 200, 40), level => Counts(("rally.capacity", 2_000 * level))),

        Building("academy", "knowledge", 12, Goods(120, 200, 100, 25)),
        Building("forge", "knowledge", 12, Goods(80, 180, 160, 45)),
        Building("hall_of_heroes", "heroes", 12, Goods(150, 180, 120, 30), level => Counts(
            ("hero.slots", 1 + level / 5), ("hero.level", Math.Min(HeroTable.MaxLevel, 3 + 2 * level)))),
        Building("tavern", "heroes", 10, Goods(180, 160, 30, 15)),

        Building("embassy", "social", 11, Goods(150, 200, 140, 25, 10), level => Counts(
            ("help.count", 2 + level), ("reinforce.capacity", 1_000 * level))),
        Building("bell_tower", "social", 12, Goods(80, 150, 220, 35, 10)),
        Building("fair", "social", 11, Goods(200, 220, 40, 15)),
    ];

    /// <summary>
    /// An inner slot names its one building, while an outer slot leaves that unset and lists what
    /// may be built there.
    /// </summary>
    public static List<CitySlotDto> Slots()
    {
        List<CitySlotDto> slots =
        [
            Fixed("citadel", 1),
            Fixed("wall", 1),
            .. InnerSlots.Select(slot => Fixed(slot.Building, slot.Citadel)),
            .. OuterSlots.Select(level =>
                new CitySlotDto { Zone = "outer", UnlockCitadelLevel = level, Allowed = [.. Producers] }),
        ];
        // Ids follow the position in the list: citadel 1, wall 2, the inner slots 3 to 18, the
        // outer ones 19 to 42. Inserting or moving a slot renumbers those after it, and
        // Catalog.Slot finds slots by this id.
        for (var i = 0; i < slots.Count; i++)
            slots[i].Id = i + 1;
        return slots;

        static CitySlotDto Fixed(string building, int citadel) =>
            new() { Zone = "inner", UnlockCitadelLevel = citadel, Building = building };
    }

    public static RequirementDto Needs(string building, int level) => new() { Building = building, Level = level };

    /// <summary>
    /// Each figure grows from its level 1 value and is rounded by Grow: the citadel's 16 seconds
    /// become 23 at level 2, and its power goes from 80 to 110. Iron and gold are dropped below
    /// level 6 but keep growing unseen, so the forge's 45 iron first appears as 240. Without a
    /// requires function only level 1 can have a requirement, and only when the citadel level is
    /// above 1.
    /// </summary>
    private static BuildingInfoDto Building(
        string id,
        string kind,
        int seconds,
        Dictionary<string, long> cost,
        Func<int, Dictionary<string, long>>? effects = null,
        int citadel = 1,
        Func<int, List<RequirementDto>>? requires = null) => new()
        {
            Id = id,
            Kind = kind,
            MaxLevel = MaxLevel,
            Levels = Levels(MaxLevel, level => new BuildingLevelDto
            {
                Level = level,
                BuildSeconds = (int)Grow(seconds, 1.45, level),
                Cost = Grow(cost, 1.4, level)
                    .Where(good => good.Key is not ("iron" or "gold") || level >= FirstLevelCostingMetal).ToDictionary(),
                Requires = requires?.Invoke(level) ?? (level == 1 && citadel > 1 ? [Needs("citadel", citadel)] : []),
                Power = Grow(seconds * 5, 1.35, level),
                Effects = effects?.Invoke(level) ?? [],
            }),
        };

    /// <summary>
    /// Levels 1 and 2 are free of requirements. Level 5 needs wall 4; level 6 needs wall 5 and
    /// warehouse 4; level 7 needs wall 6 and barracks 5, the second building alternating with even
    /// and odd levels.
    /// </summary>
    private static List<RequirementDto> CitadelRequirements(int level) => level switch
    {
        < 3 => [],
        < 6 => [Needs("wall", level - 1)],
        _ => [Needs("wall", level - 1), Needs(level % 2 == 0 ? "warehouse" : "barracks", level - 2)],
    };

    /// <summary>
    /// A farm yields 3,000 per hour at level 1 and 3,500 at level 2, since 3,540 is rounded to two
    /// leading digits.
    /// </summary>
    private static Func<int, Dictionary<string, long>> Producing(string resource, long perHour) =>
        level => Counts(($"production.{resource}.perHour", Grow(perHour, 1.18, level)));

    /// <summary>
    /// Gold gets half the room of the other resources. Exact halves round to the even digit: the
    /// citadel's 10,000 gives 12,500 at level 2, stored as 12,000, and its gold room of 6,250
    /// becomes 6,200.
    /// </summary>
    private static Func<int, Dictionary<string, long>> Storage(long room) =>
        level => Grow(Goods(room, room, room, room, room / 2), 1.25, level)
            .ToDictionary(good => "capacity." + good.Key, good => good.Value);

    /// <summary>
    /// Grows in a straight line and is not rounded, unlike production and storage: the stable's 30
    /// makes 600 at level 20.
    /// </summary>
    private static Func<int, Dictionary<string, long>> Training(long batch) => level => Counts(("training.batch", batch * level));
}
