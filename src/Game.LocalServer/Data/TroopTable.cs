/*
 * Turns one line of base figures per troop type into rows for its tiers. Troops builds a new list
 * on each call, and Tiers does the growing, calling on BuildingTable for the building requirement
 * and on the Curves helpers for the rising values.
 */
using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Data;

/// <summary>The troops: a row for each type, growing by tier.</summary>
internal static class TroopTable
{
    /// <summary>
    /// Building level needed for each tier, read at tier - 1. Its length also sets how many tiers
    /// are made, so a fourth entry would give the types a fourth tier, except traps, which Take(2)
    /// cuts to two.
    /// </summary>
    private static readonly int[] BuildingLevelOfTier = [1, 6, 12];

    public static List<TroopInfoDto> Troops() =>
    [
        .. Tiers("infantry", "barracks", Goods(12, 6), seconds: 1,
            health: 120, attack: 10, defense: 30, speed: 100, load: 20),
        .. Tiers("archers", "archery_range", Goods(10, 12), seconds: 1,
            health: 80, attack: 15, defense: 12, speed: 105, load: 15),
        .. Tiers("cavalry", "stable", Goods(24, 6, 0, 3), seconds: 2,
            health: 130, attack: 16, defense: 20, speed: 150, load: 12),
        .. Tiers("siege", "workshop", Goods(8, 26, 8, 3), seconds: 3,
            health: 100, attack: 22, defense: 10, speed: 70, load: 60),
        .. Tiers("trap", "wall", Goods(0, 8, 6), seconds: 1,
            health: 70, attack: 18, defense: 15, speed: 0, load: 0).Take(2),
    ];

    /// <summary>
    /// Training time rises by plain multiplication, so a tier 3 siege troop takes 3 * 3 = 9
    /// seconds, while speed stays the same in every tier. The type "trap" is compared by name: it
    /// removes the upkeep and marks the row as defence only.
    /// </summary>
    private static List<TroopInfoDto> Tiers(
        string type, string building, Dictionary<string, long> cost,
            int seconds, int health, int attack, int defense, int speed, int load) =>
        Levels(BuildingLevelOfTier.Length, tier => new TroopInfoDto
        {
            Id = $"{type}_t{tier}",
            Type = type,
            Tier = tier,
            Building = building,
            Requires = [BuildingTable.Needs(building, BuildingLevelOfTier[tier - 1])],
            Cost = Grow(cost, 2, tier),
            TrainSeconds = seconds * tier,
            UpkeepPerHour = type == "trap" ? [] : Goods(food: tier),
            Power = Grow(2, 2, tier),
            Health = (int)Grow(health, 1.5, tier),
            Attack = (int)Grow(attack, 1.5, tier),
            Defense = (int)Grow(defense, 1.3, tier),
            Speed = speed,
            Load = (int)Grow(load, 1.3, tier),
            DefenseOnly = type == "trap",
        });
}
