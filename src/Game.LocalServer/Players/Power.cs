/*
 * Adds up a player's power afresh from buildings, techs, heroes and troops, storing nothing.
 */
using Game.LocalServer.Heroes;

namespace Game.LocalServer.Players;

/// <summary>The one figure by which players compare themselves.</summary>
public static class Power
{
    /// <summary>
    /// The wounded are left out. A troop both at home and away comes as two stacks, which add up.
    /// </summary>
    public static long Of(Player player) =>
        player.Buildings.Values.Sum(built => Catalog.Level(built.Id, built.Level).Power)
        + player.Techs.Sum(tech => Catalog.TechLevel(tech.Key, tech.Value).Power)
        + player.Retinue.Heroes.Sum(HeroStats.Power)
        + OfTroops(player.Troops.Concat(player.Away));

    public static long OfTroops(IEnumerable<KeyValuePair<string, long>> troops) =>
        troops.Sum(stack => stack.Value * Catalog.Troop(stack.Key).Power);
}
