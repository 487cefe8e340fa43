/*
 * Draws the places of trade and leisure, each on a yard that its method lays first and then fills
 * by offsets. Style decides which parts appear and how large they are: HasStone and HasTowers
 * choose between simple and grander pieces, and style.Grown gives the main sizes. Market calls
 * Stall for its two stands, and Fair calls BigWheel once the style has stone.
 */
namespace Game.Art.City;

/// <summary>Where the townsfolk buy, store and make merry.</summary>
internal static class Trade
{
    public static void Market(Sketch site, Style style)
    {
        var yard = site.Yard(style);
        var hall = yard.At(1.4, 1.4);
        if (style.HasStone)
        {
            var roof = hall.Walls(style, 2.3, style.Grown(1.8, 0.2), 2.3).HipRoof(style, 2.4, 1.5, 2.4);
            // The upper storey is sunk 0.6 into the roof, so only 0.3 of its 0.9 height shows and
            // no gap opens above the slopes.
            if (style.HasTowers) roof.Up(-0.6).Post(0.7, 0.9, style.Wall).HipRoof(style, 0.7, 1, 0.7).Flag(0.8, style.Cloth);
        }
        else
        {
            hall.Pavilion(1.1, 1.2, Amber).Flag(0.7, style.Cloth);
        }

        Stall(yard.At(1.3, -1.3).Turn(15), Crimson, Amber, Leaf);
        Stall(yard.At(-1.3, 1.3).Turn(80), Royal, Crimson, Thatch);
        if (style.HasTowers) yard.At(-1.3, -1.3).Fountain(style.Masonry);
        else yard.At(-1.2, -1.2).Crate().Scaled(0.8).Sack();
        yard.At(-2.2, -0.2).Barrel();
        yard.At(-0.2, -2.2).Sack();
    }

    public static void Tavern(Sketch site, Style style)
    {
        var yard = site.Yard(style);
        var height = style.Grown(1.9, 0.35);
        yard.At(1.3, 0.6).House(style, 2.3, height, 3.5);
        yard.At(-0.9, 1.4).Hall(style, 2.3, height - 0.6, 1.8, door: false);
        yard.At(1.8, 1.4).Up(height).Chimney(style, 1.7);
        if (style.HasTowers) yard.At(0.1, 2).Turret(style, 0.5, height + 1.3);

        // Beam returns the place it started from, so the board is measured from the top of the
        // post. Its radius, 0.46 * 1.25 = 0.575, is just under the 0.58 offset, which lets it
        // clear the post while its upper edge still meets the arm.
        var sign = yard.At(0.3, -2.2).Post(0.12, 2, Timber).Turn(45)
            .Beam((0, -0.1, 0), (-1, -0.1, 0), 0.09, Timber).At(-0.58, -0.6, 0);
        var board = sign.Scaled(1.25).Disc(0.46, Gold).Disc(0.4, Needles);
        board.At(-0.05, -0.24, 0).Panel(0.32, 0.36, Gold).Up(0.33).Panel(0.4, 0.14, Linen);
        board.At(0.18, -0.15, 0).Panel(0.14, 0.2, Gold);

        // Kept as the place on the ground, so that the benches stand on the floor and not on the
        // table top.
        var table = yard.At(-1.4, -0.9);
        table.Post(0.2, 0.45, Timber).Cylinder(0.55, 0.08, CutWood, 6).Box(0.14, 0.2, 0.14, Gold);
        foreach (var bench in table.Row(2, 1.6)) bench.Box(0.3, 0.3, 0.9, Plank);
        yard.At(1.9, 0.45, -1.8).Drum(0.48, 0.9, Shingle, Plank, 8);
    }

    public static void Warehouse(Sketch site, Style style)
    {
        var yard = site.Yard(style);
        var height = style.Grown(1.8, 0.3);
        var barn = yard.At(0.8, 0.9).Turn(90);
        barn.House(style with { Wall = Plank.Shade(1.1f) }, 3.1, height, 3.3, door: false);
        // Replaces the door turned off above. The barn is 3.3 deep, so its front lies at -1.65 and
        // the door stands 0.1 before it.
        barn.At(0, -1.75).Door(1.4, 1.45, style.Trim);
        // The rope starts at height + 0.5 and is 0.9 long, so it ends at height + 1.4, exactly at
        // the beam. The sack hangs below its lower end; change these heights together.
        barn.Beam((0, height + 1.4, -1.6), (0, height + 1.4, -2.6), 0.16, Timber).At(0, height + 0.5, -2.5).Post(0.04, 0.9, Ink);
        barn.At(0, height, -2.5).Sack();
        if (style.HasTowers) yard.At(1.7, -1.4).Turret(style, 0.85, style.Grown(1.4, 0.6));
        else yard.At(1.7, -1.5).Crate(0.8).Turn(20).Crate();

        yard.At(0.1, -1.6).Crate(0.75).Turn(15).Crate(0.5);
        yard.At(-0.7, -1.9).Crate();
        yard.At(-1.7, 2).Barrel();
        yard.At(-1.5, -0.6).Sack();
        yard.At(-1.9, -1.1).Sack();
    }

    public static void Fair(Sketch site, Style style)
    {
        var yard = site.Yard(style, Grass.Mix(Thatch, 0.4f));
        var radius = style.Grown(1.5, 0.06);
        yard.At(0.9, -0.4).Pavilion(radius, style.Grown(1.3, 0.18), Crimson, sides: 12).Flag(0.9, Gold);
        if (style.HasStone) BigWheel(yard.At(-1, 1.7).Turn(30), style.Grown(1, 0.22), style);
        else yard.At(-1.4, 1.5).Pavilion(0.8, 0.9, Royal).Flag(0.6, Crimson, 0.5);
        if (style.HasTowers) yard.At(-0.4, -2.1).Pavilion(0.55, 0.7, Royal, sides: 6).Flag(0.5, Gold, 0.4);

        Color[] balloons = [Gold, Teal, Rose];
        var cart = yard.At(-2.1, -0.9).Crate();
        foreach (var (balloon, color) in cart.Ring(balloons.Length, 0.3).Zip(balloons))
            balloon.Post(0.025, 0.7 + cart.Stray(0.3), Linen).Lathe(5, color, (0, 0), (0.26, 0.3), (0.18, 0.52), (0, 0.58));
    }

    private static void BigWheel(Sketch at, double radius, Style style)
    {
        Color[] cabins = [Crimson, Gold, Royal, Teal, Rose, Amber, Violet, Leaf];
        // The extra 0.7 leaves room for the cabins: the lowest hangs 0.42 below the rim, so its
        // floor stays 0.28 above the ground.
        var hub = at.Up(radius + 0.7);
        foreach (var side in at.BothSides) side.Beam((0.8, 0, -0.15), (0, radius + 0.7, -0.15), 0.14, Timber);
        foreach (var (i, color) in cabins.Index())
        {
            var degrees = 360.0 * i / cabins.Length;
            var rim = hub.Roll(degrees).Panel(0.07, radius, Linen).Up(radius);
            // Joins this spoke's tip to the next one. Eight spokes stand 45 degrees apart, so the
            // chord turns by 90 + 22.5 degrees and measures 2 * sin(22.5) = 0.765 of the radius.
            // Both numbers hold for eight cabins only and must change with the array.
            rim.Roll(112.5).Panel(0.11, radius * 0.77, style.Gilded ? Gold : Crimson);
            // Rolling back by the same angle cancels the spoke's turn, so each cabin hangs upright
            // and straight below the rim.
            rim.Roll(-degrees).At(0, -0.42, -0.1).Box(0.34, 0.34, 0.3, color, taper: 1.3);
        }

        hub.At(0, -0.25).Disc(0.22, Gold, 6);
    }

    private static void Stall(Sketch at, Color cloth, params Color[] wares)
    {
        foreach (var corner in at.Corners(1.7, 1.1)) corner.Post(0.09, 1.5, Timber);
        at.At(0, 1.42, 0.05).Awning(2, 1.35, cloth);
        var counter = at.At(0, -0.55).Box(1.7, 0.5, 0.7, Paint.Rising(Plank));
        // Trays share a fixed span of 0.8. Two of them, as Market passes, leave a gap of 0.14;
        // three would be 0.4 apart and overlap.
        foreach (var (tray, ware) in counter.Row(wares.Length, 0.8).Zip(wares)) tray.Box(0.66, 0.2, 0.55, ware, taper: 0.6);
    }
}
