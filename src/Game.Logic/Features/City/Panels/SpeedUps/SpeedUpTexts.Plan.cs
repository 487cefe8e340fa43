namespace Game.Logic.Features.City.Panels.SpeedUps;

// Choosing which items to spend.
public static partial class SpeedUpTexts
{
    /// <summary>The owned items that fit a kind of job, smallest first.</summary>
    public static IReadOnlyList<SpeedUpStock> Stock(CityCatalog catalog, CityState state, string kind) =>
    [
        .. catalog.ItemsOfKind(SpeedUpKinds.Item)
            .Where(item => item.Target is null or SpeedUpKinds.Any || item.Target == kind)
            .Select(item =>
                new SpeedUpStock(item.Id, item.Seconds ?? 0, int.CreateSaturating(state.Items(item.Id)), item.Target == kind))
            .Where(stock => stock is { Seconds: > 0, Owned: > 0 })
            .OrderBy(stock => stock.Seconds)
            .ThenByDescending(stock => stock.OnlyConstruction),
    ];

    /// <summary>Covers the seconds with little waste, spending first the items that no other kind of job could use.</summary>
    public static SpeedUpPlan Plan(IReadOnlyList<SpeedUpStock> stock, long need)
    {
        if (need <= 0)
            return new SpeedUpPlan([], 0, 0);

        var used = new int[stock.Count];
        var covered = 0L;
        var all = Enumerable.Range(0, stock.Count);
        var smallestFirst = all.OrderBy(i => stock[i].Seconds);

        // Take whatever fits without passing the need.
        foreach (var i in all.OrderByDescending(i => stock[i].OnlyConstruction).ThenByDescending(i => stock[i].Seconds))
            Spend(i, (int)Math.Min(stock[i].Owned, (need - covered) / stock[i].Seconds));

        // The smallest spare unit closes the gap...
        var spare = smallestFirst.ThenByDescending(i => stock[i].OnlyConstruction).Where(i => used[i] < stock[i].Owned).ToList();
        if (covered < need && spare.Count > 0)
            Spend(spare[0], 1);

        // ...and may be large enough to make smaller ones needless.
        foreach (var i in smallestFirst)
            Spend(i, -(int)Math.Clamp((covered - need) / stock[i].Seconds, 0, used[i]));

        var uses = all.Where(i => used[i] > 0).OrderByDescending(i => stock[i].Seconds).Select(i => (stock[i].Item, used[i]));
        return new SpeedUpPlan([.. uses], covered, need);

        void Spend(int i, int count)
        {
            used[i] += count;
            covered += count * stock[i].Seconds;
        }
    }
}
