/*
 * Draws the citadel on a raised court, with stairs and a gate on the diagonal. Draw lays the
 * ground and the approach, then lets the style choose between Stronghold, before stone, and
 * Castle, from stone on. Both work from the surface that Pad returns, so their heights count from
 * the top of the terrace. Along the diagonal, parts are placed in a frame turned by 45 and then
 * turned back by -45 to stand square with the court.
 */
namespace Game.Art.City;

/// <summary>
/// The castle at the heart of the city, with its stairs toward the gate. It grows wide rather than tall, or it would hide
/// the slots behind it.
/// </summary>
internal static class Citadel
{
    /// <summary>
    /// Both the height of the court and the rise of its stairs, which must agree for the top step
    /// to meet the paving.
    /// </summary>
    private const double Terrace = 0.5;

    public static void Draw(Sketch site, Style style)
    {
        var ground = site.Scaled(1.3);
        var court = ground.Pad(9.4, Terrace, Grass, style.Masonry.Shade(0.9f));
        var approach = ground.Turn(45);
        // The stairs stand at 6 because the cut corner of the court lies there: the rim's half
        // size is 9.4 / 2 - 0.06 = 4.64, and 4.64 * 1.82 / 1.414 gives 5.97 along the diagonal.
        approach.At(0, -6).Stairs(1.6, Terrace, 3, style.Masonry);
        court.Turn(45).At(0, -4).Patch(1.6, 4, Paving).Patch(0.9, 4, Crimson);
        foreach (var side in approach.BothSides)
        {
            side.At(1.35, -6.6).Turn(-45).Brazier();
            // The braziers stand at any tier, the cypresses only once the style has towers.
            if (!style.HasTowers) continue;
            foreach (var bed in side.Turn(-45).At(0, -5.5).Row(style.Gilded ? 3 : 2, 4.4)) Cypress(bed);
        }

        if (style.HasStone) Castle(court, style);
        else Stronghold(court, style);
    }

    // A lord's hall and one stone tower behind a palisade.
    private static void Stronghold(Sketch court, Style style)
    {
        // AllStone is set on a copy of the style, so only the keep gets it and the upper storey
        // and the houses keep the plain style.
        var keep = court.At(0.8, 0.8).Walls(style with { AllStone = true }, 2.7, 2.9, 2.7, door: false)
            .Box(3.2, 0.15, 3.2, Timber);
        keep.Walls(style, 3, 1.2, 3, door: false).HipRoof(style, 3, 1.9, 3).Flag(1.1, style.Cloth, 1);
        court.At(-1.1, -1.1).Turn(45).House(style, 2, 1.9, 2.2);
        foreach (var side in court.Turn(45).BothSides)
        {
            var flank = side.Turn(-45);
            flank.At(1.2, -1.6).House(style with { Roof = Tile }, 2.1, 1.5, 2.4, door: false);
            flank.At(0.2, -4.2).Palisade(5.6, 0.7, 0.42);
            flank.At(3.6, -3.6).Lookout(style, 1.3, 1.7);
            side.At(1.15, -4.9).Turn(-45).Standard(1.9, style.Cloth);
        }

        court.At(-0.9, -3.2).Barrel();
        court.At(-3.2, -1).Haystack();
    }

    private static void Castle(Sketch court, Style style)
    {
        // Kept in a variable because the banners and the tall turrets are placed from it.
        var height = style.Grown(2.9, 0.2);
        var keep = court.At(0.3, 0.3);
        var roof = keep.Walls(style.Fortified, 3.3, height, 3.3, door: false).Battlements(style, 3.3, 3.3);
        // Hung 0.2 below the wall's top and 0.02 in front of its face, so that the cloth isn't
        // buried in the masonry.
        foreach (var (wall, _) in keep.Up(height - 0.2).Sides(3.3, 3.3)) wall.At(0, -0.02).Banner(0.7, 1.5, style.Cloth);
        if (style.HasTowers) roof.Shaft(style, 1.1, 1.6).Spire(style, 1.1, 2.1).Flag(1, style.Cloth, 1);
        else roof.Walls(style, 2.2, 1.1, 2.2, door: false).HipRoof(style, 2.2, 1.8, 2.2).Flag(1, style.Cloth, 1);

        foreach (var side in court.Turn(45).BothSides)
        {
            var flank = side.Turn(-45);
            flank.At(0.2, -3.9).Rampart(style, 6.4, 1.05, 0.45);
            flank.At(1.7, -2.3).House(style.Gilded ? style : style with { Roof = Tile },
                1.7, style.Grown(1.5, 0.15), 2, door: false);
            flank.At(3.7, -3.7).Turret(style, 0.85, style.Grown(1.9, 0.35));
            // Measured from the keep's own height, so these turrets stay 1.1 above its walls at
            // whatever tier.
            if (style.HasTowers) flank.At(2.4, -0.9).Turret(style, 0.55, height + 1.1);
            side.At(1.2, -4.7).Turn(-45).Shaft(style, 0.55, 1.7).Spire(style, 0.5, 1.1);
        }

        var gate = court.Turn(45).At(0, -4.7);
        gate.Rampart(style, 1.6, 1.65, 0.8);
        gate.At(0, -0.4).Door(0.95, 1.25, style.Trim);
    }

    private static void Cypress(Sketch at) =>
        at.Box(0.7, 0.25, 0.7, Marble).Lathe(5, Paint.Rising(Needles.Mix(Leaf, 0.4f)), (0.2, 0), (0.36, 0.35), (0, 1.25));
}
