/*
 * Computes a hero's worth on demand from the catalog and the hero's level, stars, skills,
 * equipment and jewels, and stores nothing. Battle stats and power both build on Own, which scales
 * the hero's own figures before gear and jewels are added flat. The bonuses divide skills by
 * scope, so that a skill counts either for the city or in the field.
 */
namespace Game.LocalServer.Heroes;

/// <summary>What a hero is worth: in battle, in power, and in bonuses.</summary>
public static class HeroStats
{
    private const string CityScope = "city";
    private const int AttackPerJewelPercent = 10;
    private const int PowerPerJewelPercent = 25;
    private const int PowerPerSkillLevel = 40;

    public static HeroStatsDto Of(Hero hero) => new()
    {
        Attack = Stat(stats => stats.Attack, hero) + JewelAttack(hero),
        Defense = Stat(stats => stats.Defense, hero),
        Health = Stat(stats => stats.Health, hero),
    };

    public static long Power(Hero hero) =>
        Own(stats => stats.Attack + stats.Defense, hero) + PowerPerSkillLevel * hero.Skills.Sum()
        + Pieces(hero).Sum(piece => piece.Power) + JewelPower(hero);

    /// <summary>
    /// Jewels of 3 and 5 percent add 10 * 8 = 80 attack.
    /// </summary>
    public static long JewelAttack(Hero hero) => AttackPerJewelPercent * JewelBonuses(hero).Sum(bonus => bonus.Value);

    public static long JewelPower(Hero hero) => PowerPerJewelPercent * JewelBonuses(hero).Sum(bonus => bonus.Value);

    /// <summary>Jewels always count; city skills and equipment only while the hero sits in the hall.</summary>
    public static IEnumerable<KeyValuePair<string, long>> CityBonuses(Hero hero)
    {
        // Pairs are joined, not merged, so a modifier may occur more than once and the caller has
        // to add them up.
        var seated = SkillBonuses(hero, scope => scope == CityScope).Concat(Pieces(hero).SelectMany(piece => piece.City));
        return JewelBonuses(hero).Concat(hero.Slot > 0 ? seated : []);
    }

    /// <summary>The combat and map skills, which count for the troops that the hero leads.</summary>
    public static IEnumerable<KeyValuePair<string, long>> FieldBonuses(Hero hero) =>
        SkillBonuses(hero, scope => scope != CityScope);

    private static long Stat(Func<HeroStatsDto, long> stat, Hero hero) =>
        Own(stat, hero) + Pieces(hero).Sum(piece => stat(piece.Stats));

    private static long Own(Func<HeroStatsDto, long> stat, Hero hero)
    {
        var info = Catalog.Hero(hero.Id);
        // The first star adds nothing: at 10 percent per star, 4 stars give 30.
        var starBonus = Catalog.HeroRules.StatsPercentPerStar * (hero.Stars - 1);
        // Growth counts from level 2 on: a base of 50 with growth 5 makes 100 at level 11, before
        // the star bonus.
        return ModifierMath.ApplyPercent(stat(info.Stats) + stat(info.Growth) * (hero.Level - 1), starBonus);
    }

    /// <summary>
    /// Relies on Forge.Equip, which refuses items that have no equipment data.
    /// </summary>
    private static IEnumerable<EquipmentInfoDto> Pieces(Hero hero) =>
        hero.Equipment.Values.Select(item => Catalog.Item(item).Equipment!);

    private static IEnumerable<KeyValuePair<string, long>> JewelBonuses(Hero hero) => hero.Jewels.Values.Select(Jewels.Bonus);

    /// <summary>
    /// Zip stops at the shorter list, which drops skills not yet unlocked, and it pairs by
    /// position, so a hero's levels must stay in catalog order.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, long>> SkillBonuses(Hero hero, Func<string, bool> inScope) =>
        Catalog.Hero(hero.Id).Skills.Zip(hero.Skills, (skill, level) => (skill, level))
            .Where(learned => inScope(learned.skill.Scope))
            .SelectMany(learned => Tally.Sum(learned.skill.PerLevel, learned.level));
}
