using Game.LocalServer.World.Battles;

namespace Game.LocalServer.World.Places;

/// <summary>A stronghold that gives its bonus to the alliance whose rally last broke its guard.</summary>
public sealed class Fort : Document
{
    public required string Name { get; init; }

    public Tile Tile { get; init; }

    public Guid? Holder { get; set; }

    public long GuardHealth { get; set; } = Guard.FullHealth;

    /// <summary>One lot for each alliance that took the fort, for each week in which it did.</summary>
    public List<FortPrize> Prizes { get; init; } = [];

    internal FortInfo Info => PlaceTable.Forts.First(info => info.Name == Name);
}

/// <summary>A lot of prizes, which an alliance's officers share out as they see fit.</summary>
/// <param name="Week">The start of the week in which it was won.</param>
public sealed record FortPrize(Guid Alliance, DateTimeOffset Week)
{
    private const int PerLot = 3;

    public List<Guid> GivenTo { get; init; } = [];

    public int Remaining => PerLot - GivenTo.Count;
}
