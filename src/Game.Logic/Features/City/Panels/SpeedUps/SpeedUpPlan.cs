namespace Game.Logic.Features.City.Panels.SpeedUps;

/// <summary>Owned units of a speed-up item.</summary>
/// <param name="OnlyConstruction">The item fits only the kind of job asked about, whichever kind that is.</param>
public readonly record struct SpeedUpStock(string Item, long Seconds, int Owned, bool OnlyConstruction);

/// <summary>The items to spend, largest first, and how many of the needed seconds they cover.</summary>
public sealed record SpeedUpPlan(IReadOnlyList<(string Item, int Count)> Uses, long Covered, long Need)
{
    public bool Enough => Covered >= Need;
    public long Extra => Math.Max(0, Covered - Need);
}
