namespace Game.Logic.Features.City.Panels.Market;

/// <summary>The market at one instant: which resource is given, how much of it, and the most that could be.</summary>
/// <param name="Values">The exchange value of each resource, in hundredths of the unit that the daily limit counts.</param>
public sealed record MarketInfo(
    MarketDto Today,
    IReadOnlyDictionary<string, long> Values,
    string From,
    long Amount,
    long Max,
    IReadOnlyDictionary<string, long> Have,
    TimeSpan ResetsIn)
{
    public const int ValueUnit = MarketMath.ValueUnit;
    private const int DefaultAmount = 1000;

    public long LeftToday => Left(Today);

    public static MarketInfo? Describe(CityCatalog catalog, CityState state, DateTimeOffset serverNow, string? from, int? amount)
    {
        if (state.City?.Market is not { } today)
            return null;

        var values = catalog.Data.MarketValues ?? [];
        var resources = Order(catalog);
        var have = resources.ToDictionary(resource => resource, resource => state.Amount(resource, serverNow));
        var richest = resources.MaxBy(resource => have[resource]) ?? CityCatalog.Food;
        var source = from is not null && values.ContainsKey(from) ? from : richest;
        var value = values.GetValueOrDefault(source);
        var quota = value >= 1 ? Left(today) * ValueUnit / value : 0;
        var max = Math.Max(0, Math.Min(have.GetValueOrDefault(source), quota));
        var given = amount is { } asked ? Math.Clamp(asked, 1, Math.Max(1, max)) : Math.Min(max, DefaultAmount);
        return new MarketInfo(today, values, source, given, max, have, JobTime.Left(today.ResetsAt, serverNow));
    }

    /// <summary>The resources that the market trades.</summary>
    public static IReadOnlyList<string> Order(CityCatalog catalog) =>
        [.. catalog.Resources.Select(resource => resource.Id).Intersect((catalog.Data.MarketValues ?? []).Keys)];

    public long Receive(string to) => Receive(Values, From, to, Amount, Today.Keep);

    /// <summary>What an amount brings in another resource when <paramref name="keep"/> percent of its value arrives.</summary>
    public static long Receive(IReadOnlyDictionary<string, long> values, string from, string to, long amount, int keep)
    {
        var price = values.GetValueOrDefault(to);
        return from == to || amount <= 0 || price == 0
            ? 0
            : MarketMath.Receive(amount, values.GetValueOrDefault(from), price, keep);
    }

    private static long Left(MarketDto today) => Math.Max(0, today.Daily - today.UsedToday);
}
