namespace Game.Logic.Features.City.Panels;

/// <summary>Turns the cost maps of the game data into cost lines.</summary>
public static class Costs
{
    /// <summary>The positive amounts in the catalog's order of resources, then unknown resources as they came.</summary>
    public static IOrderedEnumerable<KeyValuePair<string, long>> InCatalogOrder(
        CityCatalog catalog, IReadOnlyDictionary<string, long> amounts) =>
        amounts.Where(entry => entry.Value > 0).OrderBy(entry => Position(catalog, entry.Key));

    public static IReadOnlyList<CostLine> Of(
        CityCatalog catalog, CityState state, IReadOnlyDictionary<string, long> cost, DateTimeOffset now, long times = 1) =>
        [.. SlotInfo.OrderedCosts(catalog, cost).Select(entry => Line(state, entry.Key, entry.Value * times, now))];

    public static CostLine Line(CityState state, string resource, long amount, DateTimeOffset now) =>
        new(resource, amount, state.Amount(resource, now) >= amount);

    /// <summary>Amounts that are only listed, in the order given, with no stock to measure them against.</summary>
    public static IReadOnlyList<CostLine> Listed(IEnumerable<KeyValuePair<string, long>> amounts) =>
        [.. amounts.Select(entry => new CostLine(entry.Key, entry.Value, Enough: true))];

    /// <summary>What cancelling gives back of a cost that was paid <paramref name="times"/> over.</summary>
    public static IReadOnlyList<CostLine> Refund(
        CityCatalog catalog, IReadOnlyDictionary<string, long>? cost, int percent, long times = 1) => cost is null
        ? []
        : Listed(SlotInfo.OrderedCosts(catalog, cost)
            .Select(entry => KeyValuePair.Create(entry.Key, entry.Value * times * percent / 100))
            .Where(entry => entry.Value > 0));

    private static int Position(CityCatalog catalog, string resource)
    {
        var resources = catalog.Resources;
        for (var i = 0; i < resources.Count; i++)
        {
            if (resources[i].Id == resource)
                return i;
        }

        return int.MaxValue;
    }
}
