namespace Game.Art.City;

/// <summary>The ground of a slot: bare, under a building or under scaffolding.</summary>
internal static class Lots
{
    private const double Size = 5.7;

    /// <summary>The base that a building stands on: trodden earth at first, then paving. Returns its surface.</summary>
    public static Sketch Yard(this Sketch site, Style style, Color? ground = null) =>
        site.Scaled(0.94).Base(style, ground ?? (style.HasStone ? Paving : Dirt));

    /// <summary>
    /// The base of a building of the outer ring, which stays smaller and lower so as not to hide the inner one.
    /// </summary>
    public static Sketch Plot(this Sketch site, Style style, Color ground) => site.Scaled(0.88, 0.8, 0.88).Base(style, ground);

    /// <summary>A square slab with cut corners and a sloping kerb.</summary>
    public static Sketch Pad(this Sketch at, double size, double height, Color surface, Color kerb)
    {
        static Point[] Outline(double half, double y)
        {
            var cut = half * 0.82;
            return
            [
                (-cut, y, -half), (-half, y, -cut), (-half, y, cut), (-cut, y, half),
                (cut, y, half), (half, y, cut), (half, y, -cut), (cut, y, -half),
            ];
        }

        at.Skin(kerb, Outline(size / 2 + 0.14, 0), Outline(size / 2 - 0.06, height));
        return at.Face(surface, Outline(size / 2 - 0.06, height)).Up(height);
    }

    /// <summary>Cleared earth, staked out and waiting.</summary>
    public static void Empty(Sketch site)
    {
        var lot = site.Pad(4.6, 0.06, Dirt, Dirt.Mix(Grass, 0.5f));
        lot.Patch(3.4, 3.4, Dirt.Shade(0.9f));
        foreach (var corner in lot.Corners(3.6, 3.6)) corner.Box(0.16, 0.55, 0.16, Plank);
        foreach (var (edge, length) in lot.Up(0.36).Sides(3.6, 3.6))
            edge.Beam((-length / 2, 0, 0), (length / 2, 0, 0), 0.045, Linen);
        lot.At(1.15, 1.2).Box(0.9, 0.14, 0.5, Plank).Turn(15).Box(0.95, 0.12, 0.3, CutWood);
        lot.At(-1.8, 1.8).Flag(1.2, Gold, 0.5);
    }

    public static void LowScaffold(Sketch site) => Scaffold(site, size: 4.7, decks: 1, bays: 2);

    public static void Scaffold(Sketch site) => Scaffold(site, size: 5.2, decks: 2, bays: 2);

    public static void BigScaffold(Sketch site) => Scaffold(site.Scaled(1.3), size: 10, decks: 3, bays: 4);

    private static Sketch Base(this Sketch site, Style style, Color surface)
    {
        var top = site.Pad(Size, 0.1, surface, style.HasStone ? Stone : surface.Shade(0.82f));
        foreach (var spot in top.Up(-0.025).Turn(45).Ring(7, 2.15))
            spot.At(spot.Stray(0.4), 0).Patch(0.55, 0.4, site.Weathered(surface, 0.13));
        if (style.Gilded) top.At(2.45, -2.55).Standard(2.1, style.Cloth);
        return top;
    }

    // Decks run along the two sides that show, each over its far half, and leave the building's front in view.
    private static void Scaffold(Sketch site, double size, int decks, int bays)
    {
        const double Lift = 1.3;
        var (length, height) = (size * 0.62, decks * Lift + 0.6);
        foreach (var side in site.Turn(45).BothSides)
        {
            var run = side.Turn(-45).At(size * 0.17, -size / 2);
            foreach (var pole in run.Row(bays + 1, length).Concat(run.At(0, 0.55).Row(2, length))) pole.Post(0.12, height, Plank);
            for (var deck = 1; deck <= decks; deck++)
            {
                var (y, from) = (deck * Lift, deck % 2 == 0 ? length / 2 : -length / 2);
                run.At(0, y, 0.27).Box(length + 0.4, 0.09, 0.62, CutWood);
                run.Beam((from, y - Lift, -0.07), (0, y, -0.07), 0.08, Timber);
            }
        }

        site.At(size / 2, -size / 2 + 0.3).Turn(100).Crane(height + 1.3, 2).Box(0.55, 0.4, 0.55, Marble);
        site.At(-size / 2, -size / 2 + 0.9).Box(0.5, 0.3, 1.2, CutWood).Turn(12).Box(0.3, 0.14, 1.3, Plank);
    }
}
