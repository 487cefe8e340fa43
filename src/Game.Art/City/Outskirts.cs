/*
 * Draws the resource buildings, each on its own plot and in a form that depends on the Style
 * passed in. Each public method first lays the plot, then places every part by an offset from it,
 * so moving one part does not move the rest. The flags HasStone and HasTowers add parts or swap
 * them for others, while style.Grown supplies the sizes that change with the style. Windmill and
 * Headframe are additions that Farm and IronMine draw only when those flags allow it.
 */
namespace Game.Art.City;

/// <summary>The buildings of the outer ring, which produce the city's resources.</summary>
internal static class Outskirts
{
    public static void Farm(Sketch site, Style style)
    {
        var yard = site.Plot(style, Grass.Mix(Dirt, 0.5f));
        yard.At(-1.2, -1.1).Field(2.3, 2.6, 4, Gold.Mix(Thatch, 0.5f), 0.42);
        yard.At(1.3, -1.3).Field(1.8, 2, 3, Leaf, 0.28);
        yard.At(style.HasStone ? -0.7 : 1, 1.5).Hall(style, 2, style.Grown(1.3, 0.2), 1.7);
        // With stone, the windmill takes the place of the haystacks and the scarecrow, and the
        // return skips them. The hall above moves from x 1 to -0.7 to make room. The turret is
        // tested inside this branch, so HasTowers alone does not bring it.
        if (style.HasStone)
        {
            Windmill(yard.At(1.5, 1.4), style);
            if (style.HasTowers) yard.At(-2.1, 1.9).Turret(style with { Roof = Tile }, 0.55, 2.5, steepness: 1.6);
            return;
        }

        yard.At(-1.1, 1.6).Haystack();
        yard.At(-2, 1.1).Scaled(0.7).Haystack();
        // Stands at the same offset as the first field, so move both together. Beam hands back the
        // place it was called on, so the head below still sits on top of the coat.
        var scarecrow = yard.At(-1.2, -1.1).Turn(45).Post(0.08, 0.75, Timber).Box(0.34, 0.4, 0.16, style.Cloth);
        scarecrow.Beam((-0.5, -0.08, 0), (0.5, -0.08, 0), 0.12, style.Cloth).Post(0.2, 0.2, Plaster).Cone(0.32, 0.2, Shingle, 5);
    }

    public static void Sawmill(Sketch site, Style style)
    {
        var yard = site.Plot(style, Dirt.Mix(CutWood, 0.2f));
        yard.At(1.4, 1.1).House(style with { Wall = Plank }, 2.1, style.Grown(1.4, 0.28), 2.6);
        if (style.HasStone) yard.At(-0.8, 1.5).Shed(style, 2.2, 1.3, 1.6);
        else yard.At(-1, 1.8).Pine(3, Needles);
        if (style.HasTowers)
            yard.At(2.2, -0.7).Turn(40).Crane(style.Grown(2, 0.5), 1.5).Up(0.2).Turn(60).Drum(0.2, 1.4, Shingle, CutWood, 5);

        var bench = yard.At(-1, -0.8).Box(2.6, 0.45, 0.7, Paint.Rising(Plank));
        bench.At(0.75, 0.22, 0).Turn(90).Drum(0.27, 1.4, Shingle, CutWood);
        var blade = bench.At(-0.5, 0.25, 0).Turn(30).Scaled(1.15);
        // A four-cornered disc looks the same after 90 degrees, so turns of 0, 30 and 60 give
        // twelve evenly spaced teeth.
        for (var i = 0; i < 3; i++) blade.Roll(30 * i).Disc(0.78, Steel.Shade(0.9f), 4);
        blade.At(0, -0.02).Disc(0.58, Steel.Shade(1.12f)).Disc(0.13, Iron, 4);
        yard.At(1.3, -1.8).Turn(90).LogPile(style.HasStone ? 3 : 2);
        yard.At(-1.2, -2.1).Box(1.5, 0.2, 0.6, CutWood).Turn(10).Box(1.4, 0.12, 0.35, CutWood.Shade(1.05f));
    }

    public static void Quarry(Sketch site, Style style)
    {
        var yard = site.Plot(style, Dirt.Mix(Stone, 0.3f));
        var (rock, crag) = (Marble.Shade(0.95f), Stone.Mix(Slate, 0.3f));
        var height = style.Grown(2.1, 0.3);
        yard.At(1.4, 1.4).Lump(1.5, height + 0.7, crag, 7);
        yard.At(-0.5, 1.8).Lump(1.1, height * 0.8, crag);
        yard.At(1.8, -0.4).Lump(0.95, height * 0.7, crag);
        // These three blocks form terraces that step down toward the front. With a height of 2.1
        // their tops lie at about 1.3, 0.84 and 0.42. The last crane of this method stands at
        // height * 0.62, the top of the first block, so the two factors must stay equal.
        yard.At(0.7, 0.7).Box(2, height * 0.62, 2, Paint.Rising(rock));
        yard.At(0.1, 0.4).Box(2.2, height * 0.4, 1.8, Paint.Rising(rock));
        yard.At(0.3, -0.2).Box(1.6, height * 0.2, 2, Paint.Rising(rock));

        // The span grows with the count, 0.7 for two blocks and 1.4 for three, so neighbours stay
        // 0.7 apart and blocks 0.62 wide do not touch.
        foreach (var block in yard.At(0.9, -2.05).Row(style.HasStone ? 3 : 2, style.HasStone ? 1.4 : 0.7))
            block.Box(0.62, 0.45, 0.6, Marble);
        // Raised by 0.45, the height of the blocks in the row, so that it rests on them.
        yard.At(0.6, 0.45, -2.05).Turn(12).Box(0.62, 0.45, 0.55, Marble);
        yard.At(-1.9, -1.2).Turn(-60).Crane(style.Grown(2, 0.4), 1.5).Box(0.55, 0.42, 0.55, Marble);
        if (style.HasStone) yard.At(-1.9, 1.4).Turn(90).Hall(style, 1.5, style.Grown(1, 0.15), 1.2);
        else yard.At(-1.8, 0.6).Lump(0.45, 0.5, rock, 5);
        if (style.HasTowers) yard.At(0.6, height * 0.62, 0.3).Turn(-30).Crane(1.7, 1.4).Box(0.55, 0.42, 0.55, Marble);
    }

    public static void IronMine(Sketch site, Style style)
    {
        var yard = site.Plot(style, Dirt.Mix(DarkStone, 0.5f));
        var height = style.Grown(2.5, 0.25);
        var rust = Amber.Mix(Tile, 0.5f);
        yard.At(0.8, 1.1).Lump(1.8, height, DarkStone, 7);
        yard.At(-1.1, 1.6).Lump(1.1, height * 0.6, DarkStone.Mix(rust, 0.2f));
        yard.At(0.5, -0.85).Adit(style.HasTowers ? style.Masonry : Plank);
        foreach (var sleeper in yard.At(0.5, -1.8).Turn(90).Row(4, 1.5)) sleeper.Patch(0.16, 0.9, Timber);
        // The rails are lifted 0.03 because the sleepers are flat patches on the ground; in the
        // same plane the two would clash.
        foreach (var rail in yard.At(0.5, 0.03, -1.8).Row(2, 0.5)) rail.Patch(0.07, 1.9, Steel);
        yard.At(0.5, -2).MineCart(rust);
        yard.At(1.9, -1.3).Lump(0.55, 0.55, rust, 5);
        yard.At(-0.5, height * 0.5, 0.3).Roll(35).Crystals(1.3, Steel, 2);
        yard.At(1.9, -0.1).Lump(0.8, height * 0.5, DarkStone.Shade(1.15f), 5);
        yard.At(1.25, 1.05, -1.05).Glowing.Gem(0.13, 0.3, Candle);

        if (style.HasStone) yard.At(-1.8, 0.5).Turn(90).House(style, 1.4, style.Grown(1, 0.2), 1.4);
        yard.At(-1.2, -1.6).Crate(0.65).Cone(0.34, 0.3, Steel, 5);
        // The frame starts 0.5 below the top of the main rock and its legs reach another 0.3 down,
        // which keeps their feet buried where the rock slopes away.
        if (style.HasTowers) Headframe(yard.At(0.8, height - 0.5, 1.1).Turn(30), style);
    }

    public static void Manor(Sketch site, Style style)
    {
        var yard = site.Plot(style, Grass.Mix(Paving, 0.3f));
        var height = style.Grown(1.7, 0.3);
        yard.At(1.35, 0.9).House(style, 2, height, 2.8);
        yard.At(1.8, height, 1.4).Chimney(style, 1.5);
        // The with expression makes a changed copy, so only this wing gets the other roof and
        // walls, and the turret below still uses the caller's style.
        yard.At(-0.9, 1.3).Turn(90).House(style with { Roof = style.HasStone ? Amber : Tile, Wall = Linen },
            1.9, height - 0.4, 2.3);
        if (style.HasTowers) yard.At(0.2, 0.1).Turret(style, 0.5, height + 0.4);

        yard.At(1.35, -1.6).Up(0.02).Patch(0.7, 2, Paving);
        yard.At(-1.6, -1.2).Tree(1.7, style.HasStone ? Rose.Mix(Linen, 0.25f) : Leaf);
        yard.At(-0.1, -2.2).Box(1.7, 0.4, 0.4, Paint.Rising(Needles.Mix(Leaf, 0.5f)));
        yard.At(0, -1.2).Box(0.6, 0.3, 0.42, Timber).Cone(0.28, 0.22, Gold, 5);
    }

    private static void Windmill(Sketch at, Style style)
    {
        var cap = at.Shaft(style with { Masonry = style.Masonry.Mix(Plaster, 0.6f) }, 0.8, style.Grown(2.1, 0.5));
        cap.Spire(style with { Roof = Tile }, 0.8, 1.3);
        var (hub, reach) = (cap.Turn(55).At(0, -1.15), style.Grown(1.5, 0.15));
        for (var i = 0; i < 4; i++)
        {
            var arm = hub.Roll(25 + 90 * i).Panel(0.1, reach, Timber);
            // The sail begins 0.4 out from the hub and is reach - 0.4 long, so it ends level with
            // the tip of its arm at any reach.
            arm.At(0.28, 0.4, 0).Panel(0.48, reach - 0.4, style.Gilded ? new Paint(Gold, Linen) : Linen);
        }

        hub.At(0, -0.04).Disc(0.17, style.Trim, 6);
    }

    private static void Headframe(Sketch at, Style style)
    {
        foreach (var side in at.BothSides) side.Beam((0.7, -0.3, 0), (0.05, 1.6, 0), 0.17, Plank);
        var hub = at.At(0, 1.6, -0.12);
        // Each pass draws one spoke and the piece of rim that runs from its tip to the next. In a
        // hexagon the side equals the radius, 0.65, and turning by 120 degrees at the tip points
        // along it; 0.68 lets the pieces overlap slightly at the corners.
        for (var i = 0; i < 6; i++) hub.Roll(60 * i).Panel(0.07, 0.65, Iron).Up(0.65).Roll(120).Panel(0.14, 0.68, style.Trim);
    }
}
