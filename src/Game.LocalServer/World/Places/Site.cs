using Game.LocalServer.World.Battles;

namespace Game.LocalServer.World.Places;

/// <summary>A node, monster, ruin or lair. Once used up it is gone for a while, and then comes back whole nearby.</summary>
public sealed class Site : Document, ITimed
{
    private const int Drift = 2;

    private static readonly TimeSpan Absence = TimeSpan.FromMinutes(3);

    public required string Kind { get; init; }

    public required int Level { get; init; }

    /// <summary>A node's resource, or the family of a monster or lair.</summary>
    public string Subject { get; init; } = "";

    /// <summary>The spot that it comes back to, give or take a few tiles.</summary>
    public Tile Haunt { get; init; }

    public Tile Tile { get; set; }

    /// <summary>A node's stock, or the health of whatever lives here.</summary>
    public long Amount { get; set; }

    /// <summary>Only the monsters of the hunt rotation leave.</summary>
    public DateTimeOffset? LeavesAt { get; init; }

    /// <summary>When it comes back; none while it is there.</summary>
    public DateTimeOffset? DueAt { get; set; }

    public bool Present => DueAt is null;

    public static Site At(Kingdom kingdom, Tile tile, string kind) =>
        kingdom.Store.First<Site>(site => site.Tile == tile && site.Present && site.Kind == kind)
        ?? throw new Refusal(ErrorCodes.TargetGone);

    /// <summary>The site that an army set out for; none when it is no longer on that tile.</summary>
    public static Site? Reached(Kingdom kingdom, Guid id, Tile tile) =>
        kingdom.Store.Find<Site>(id) is { Present: true } site && site.Tile == tile ? site : null;

    public void Appear(Tile tile) =>
        (Tile, DueAt, Amount) = (tile, null, Kind == PlaceKinds.Node ? PlaceTable.NodeStock(Subject, Level) : Guard.FullHealth);

    /// <summary>Sets what is left of it; with nothing left, it is gone.</summary>
    public void ReduceTo(Kingdom kingdom, long amount)
    {
        Amount = amount;
        if (amount == 0)
            DueAt = kingdom.Now + Absence;
    }

    public void OnDue(Kingdom kingdom) => Appear(new Atlas(kingdom).Claim(Haunt.Toward(kingdom.Random.Angle(), Drift)));

    public MapObjectDto Describe(bool busy = false) => new()
    {
        Kind = Kind,
        X = Tile.X,
        Y = Tile.Y,
        Level = Level,
        Resource = Kind == PlaceKinds.Node ? Subject : null,
        Family = Kind is PlaceKinds.Monster or PlaceKinds.Lair ? Subject : null,
        Amount = Amount,
        Busy = busy,
        EndsAt = LeavesAt,
    };
}
