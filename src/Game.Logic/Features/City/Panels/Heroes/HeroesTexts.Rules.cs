namespace Game.Logic.Features.City.Panels.Heroes;

// What the client works out to show what is on offer. The server has the last word.
public static partial class HeroesTexts
{
    /// <summary>The fragments that recruit the hero or raise its next star; none once it can rise no further.</summary>
    public static int? FragmentsNeeded(CityCatalog catalog, CityState state, HeroInfoDto hero)
    {
        var stars = state.Hero(hero.Id)?.Stars ?? 0;
        return catalog.HeroRules.Fragments.TryGetValue(hero.Rarity, out var prices) && stars < prices.Count
            ? prices[stars]
            : null;
    }

    /// <summary>How many things wait for the player: heroes to recruit or to raise a star, and expeditions back.</summary>
    public static int Ready(CityCatalog catalog, CityState state, DateTimeOffset? now = null) =>
        catalog.Heroes.Count(hero => HasFragments(catalog, state, hero)) + Back(state, now);

    public static int Back(CityState state, DateTimeOffset? now = null) =>
        Roster(state).Expeditions.Count(expedition => expedition.Ready || expedition.EndsAt <= now);

    private static bool HasFragments(CityCatalog catalog, CityState state, HeroInfoDto hero) =>
        FragmentsNeeded(catalog, state, hero) is { } price && state.Items(hero.Fragment) >= price;

    private static HeroExpeditionDto? ExpeditionOf(HeroesDto heroes, HeroInfoDto hero) =>
        heroes.Expeditions.FirstOrDefault(expedition => expedition.Hero == hero.Id);

    /// <summary>One stat grown by level and stars, plus what the worn pieces add to it.</summary>
    private static long Stat(CityCatalog catalog, HeroInfoDto hero, HeroDto? owned, Func<HeroStatsDto, long> stat)
    {
        if (owned is null)
            return stat(hero.Stats);

        var percent = 100 + catalog.HeroRules.StatsPercentPerStar * (owned.Stars - 1);
        var worn = owned.Equipment.Values.Sum(item => catalog.Item(item)?.Equipment is { } piece ? stat(piece.Stats) : 0);
        return worn + percent * (stat(hero.Stats) + stat(hero.Growth) * (owned.Level - 1)) / 100;
    }

    /// <summary>What raising a skill from a level costs; none while it is locked or once it can rise no further.</summary>
    private static (int Books, long Gold)? SkillCost(HeroRulesDto rules, int level) =>
        level >= 1 && level < rules.SkillMaxLevel && level <= rules.SkillBooks.Count && level <= rules.SkillGold.Count
            ? (rules.SkillBooks[level - 1], rules.SkillGold[level - 1])
            : null;
}
