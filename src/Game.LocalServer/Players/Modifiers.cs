using Game.LocalServer.Alliances;
using Game.LocalServer.Heroes;
using Game.LocalServer.World.Places;

namespace Game.LocalServer.Players;

/// <summary>Sums the bonuses in force for a city.</summary>
public static class Modifiers
{
    /// <summary>The city's bonuses, with the combat and map skills of any heroes who lead its troops.</summary>
    public static Tally Of(Kingdom kingdom, Player player, params IEnumerable<Hero> leaders)
    {
        var sum = Tally.Sum(
        [
            .. player.Techs.SelectMany(tech => Catalog.TechLevel(tech.Key, tech.Value).Modifiers),
            .. player.Retinue.Heroes.SelectMany(HeroStats.CityBonuses),
            .. leaders.SelectMany(HeroStats.FieldBonuses),
            .. PersonalGear.Bonuses(player),
            .. Forts.Bonuses(kingdom, player),
            .. Contributions.Bonuses(kingdom, player),
        ]);
        return Tally.Sum(sum.Select(bonus => KeyValuePair.Create(bonus.Key, ModifierMath.Total(bonus.Value))));
    }
}
