/*
 * Holds one snapshot of the city and answers lookups against it. Apply swaps the whole snapshot,
 * Clear drops it, and the other members read through City on each call, so nothing derived is
 * stored and two reads with an Apply between them may describe different moments. Absent sections
 * come out as null, zero or an empty sequence. Only the stock questions depend on the time: they
 * take the server's clock from the caller and settle the stored amount up to it.
 */
namespace Game.Logic.Features.City.Model;

/// <summary>The latest snapshot of the city and what the screens ask of it. Without one, every answer is empty.</summary>
public sealed class CityState
{
    public CityResponse? City { get; private set; }

    public bool IsLoaded => City is not null;
    public int CitadelLevel => City?.CitadelLevel ?? 0;
    public ResearchJobDto? ActiveResearch => City?.Research?.Active;

    /// <summary>When the first running construction, training, healing or research ends.</summary>
    public DateTimeOffset? NextCompletion => Construction.Select(job => (DateTimeOffset?)job.EndsAt)
        .Concat(Training.Select(job => (DateTimeOffset?)job.EndsAt))
        .Append(ActiveResearch?.EndsAt)
        .Min();

    private IEnumerable<CityBuildingDto> Buildings => City?.Buildings ?? [];
    private IEnumerable<ConstructionDto> Construction => City?.Construction ?? [];
    private IEnumerable<TrainingDto> Training => City?.Military?.Training ?? [];

    /// <summary>Takes the snapshot unless a later one is held: answers can overtake each other.</summary>
    public bool Apply(CityResponse city)
    {
        // With nothing held the comparison with null is false, so the first snapshot is taken, as
        // is any snapshot after Clear. Equal times pass too: while 10:05 is held, 10:04 is refused
        // and another 10:05 replaces it.
        if (City?.ServerTime > city.ServerTime)
            return false;
        City = city;
        return true;
    }

    public void Clear() => City = null;

    public HeroDto? Hero(string id) => City?.Heroes?.Heroes?.FirstOrDefault(hero => hero.Hero == id);
    public CityBuildingDto? BuildingAt(int slot) => Buildings.FirstOrDefault(building => building.Slot == slot);
    public ConstructionDto? ConstructionAt(int slot) => Construction.FirstOrDefault(job => job.Slot == slot);
    public TrainingDto? TrainingIn(string building) => Training.FirstOrDefault(job => job.Building == building);
    public ResourceDto? Resource(string id) => City?.Resources?.FirstOrDefault(resource => resource.Resource == id);

    /// <summary>
    /// The cast to int? makes Max give null instead of throwing when no such building stands, and
    /// that becomes 0. Copies at levels 3 and 7 answer 7.
    /// </summary>
    public int HighestLevel(string building) =>
        Buildings.Where(built => built.Building == building).Max(built => (int?)built.Level) ?? 0;

    public int TechLevel(string tech) =>
        City?.Research?.Techs?.Where(known => known.Tech == tech).Max(known => (int?)known.Level) ?? 0;

    /// <summary>The stock of a resource, with what was earned or eaten since the snapshot.</summary>
    public long Amount(string resource, DateTimeOffset serverNow)
    {
        if (Resource(resource) is not { } stock)
            return 0;
        // A clock behind the stock's own timestamp is raised to it, so Settle is not asked to run
        // backwards.
        var at = serverNow < stock.CalculatedAt ? stock.CalculatedAt : serverNow;
        return ResourceMath.Settle(stock.Amount, stock.RatePerHour, stock.Capacity, stock.CalculatedAt, at).Amount;
    }

    /// <summary>
    /// Both conditions count: a stock at 0 that does not shrink is not starving, and neither is an
    /// unknown resource, although its Amount is 0 as well.
    /// </summary>
    public bool IsStarving(string resource, DateTimeOffset serverNow) =>
        Resource(resource) is { RatePerHour: < 0 } && Amount(resource, serverNow) == 0;

    public long Troops(string troop) => Count(City?.Military?.Troops, troop);
    public long Away(string troop) => Count(City?.Military?.Away, troop);
    public long Wounded(string troop) => Count(City?.Military?.Wounded, troop);
    public long Modifier(string key) => City?.Modifiers?.GetValueOrDefault(key) ?? 0;

    public long Items(string item) =>
        City?.Inventory?.Items?.Where(stack => stack.Item == item).Sum(stack => stack.Quantity) ?? 0;

    private static long Count(IEnumerable<TroopCountDto>? groups, string troop) =>
        groups?.Where(group => group.Troop == troop).Sum(group => group.Count) ?? 0;
}
