namespace Game.Art.City;

/// <summary>The ground of a slot: bare, locked, under a building or under scaffolding.</summary>
internal static class Lots
{
    public const double Size = 5.7;

    /// <summary>The base that a building stands on: trodden earth at first, then paving. Returns its surface.</summary>
    public static Sketch Yard(this Sketch site, Style style, Color? ground = null)
    {
        var surface = ground ?? (style.HasStone ? Paving : Dirt);
        var yard = site.Pad(Size, 0.1, surface, style.HasStone ? style.Masonry : surface.Shade(0.82f));
        foreach (var spot in yard.Up(-0.025).Turn(45).Ring(7, 2.15)) spot.At(spot.Stray(0.4), 0).Patch(0.55, 0.4, site.Weathered(surface, 0.13));
        if (style.Gilded)
        {
            yard.At(-2.55, 2.45).Standard(2.3, style.Cloth);
            yard.At(2.45, -2.55).Standard(2.3, style.Cloth);
        }

        return yard;
    }

    /// <summary>A square slab with cut corners and a sloping kerb.</summary>
    public static Sketch Pad(this Sketch at, double size, double height, Color surface, Color kerb)
    {
        static Point[] Outline(double half, double y)
        {
            var cut = half * 0.82;
            return [(-cut, y, -half), (-half, y, -cut), (-half, y, cut), (-cut, y, half), (cut, y, half), (half, y, cut), (half, y, -cut), (cut, y, -half)];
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
        foreach (var (edge, length) in lot.Up(0.36).Sides(3.6, 3.6)) edge.Beam((-length / 2, 0, 0), (length / 2, 0, 0), 0.045, Linen);
        lot.Up(0.04).Patch(1.5, 0.42, CutWood);
        lot.Up(0.04).Patch(0.42, 1.5, CutWood);
        lot.At(1.15, 1.2).Box(0.9, 0.14, 0.5, Plank).Turn(15).Box(0.95, 0.12, 0.3, CutWood);
        lot.At(-1.8, 1.8).Flag(1.2, Gold, 0.5);
    }

    /// <summary>Overgrown ground behind a padlocked sign.</summary>
    public static void Locked(Sketch site)
    {
        var lot = site.Pad(4.4, 0.04, Grass.Shade(0.86f), Grass.Shade(0.93f));
        lot.At(1, 0.9).Tree(2.2, Leaf);
        lot.At(-0.9, 1.2).Lump(0.65, 0.7, Stone, 5);
        lot.At(1.2, -0.9).Shrub(0.55, Needles.Mix(Leaf, 0.5f));
        lot.At(0.5, -1.4).Shrub(0.35, Leaf);
        lot.At(-1.4, 0.2).Stump();
        var sign = lot.At(-0.7, -0.7).Turn(45).Post(0.12, 0.45, Timber);
        sign.Box(0.9, 0.75, 0.1, Timber);
        var shackle = sign.At(0, 0.3, -0.05).Arch(0.36, 0.36, Steel).Arch(0.18, 0.27, Timber);
        shackle.Up(-0.2).Panel(0.48, 0.33, Gold).Up(0.08).Panel(0.08, 0.16, Ink);
    }

    public static void LowScaffold(Sketch site) => Scaffold(site, size: 5, decks: 1, bays: 2);

    public static void Scaffold(Sketch site) => Scaffold(site, size: 5.2, decks: 2, bays: 2);

    public static void BigScaffold(Sketch site) => Scaffold(site.Scaled(1.3), size: 7.6, decks: 3, bays: 4);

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
