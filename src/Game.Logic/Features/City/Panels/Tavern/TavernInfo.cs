namespace Game.Logic.Features.City.Panels.Tavern;

/// <summary>The tavern at one instant: today's draws, the odds and the gold at hand.</summary>
public sealed record TavernInfo(TavernDto Today, IReadOnlyList<TavernOdds> Odds, TimeSpan ResetsIn, long Gold)
{
    public static IReadOnlyList<string> Rarities { get; } = ["common", "rare", "epic", "legendary"];

    public int FreeLeft => Math.Max(0, Today.Free - Today.FreeUsed);

    public static TavernInfo? Describe(CityCatalog catalog, CityState state, DateTimeOffset serverNow)
    {
        if (state.City?.Heroes?.Tavern is not { } today)
            return null;

        var rules = catalog.HeroRules.Tavern ?? new TavernRulesDto();
        var odds = Rarities.Where(rules.Weights.ContainsKey).Select(rarity => new TavernOdds(
            rarity,
            rules.Weights[rarity],
            rules.Fragments.GetValueOrDefault(rarity),
            [.. rules.Pool.Where(hero => catalog.Hero(hero)?.Rarity == rarity)]));
        var gold = state.Amount(CityCatalog.Gold, serverNow);
        return new TavernInfo(today, [.. odds], JobTime.Left(today.ResetsAt, serverNow), gold);
    }
}

/// <summary>The chance of drawing a rarity, the fragments that such a draw gives and the heroes it may be of.</summary>
public sealed record TavernOdds(string Rarity, int Percent, int Fragments, IReadOnlyList<string> Heroes)
{
    public double EachPercent => Heroes.Count == 0 ? 0 : Math.Round((double)Percent / Heroes.Count, 1, MidpointRounding.ToEven);
}
