/*
 * Draws the wall pieces, the towers and the gate that close the city in. They share Height, so
 * that a change there moves them together, and Tower and Gate add their own rise to it. Without
 * stone they are of wood and earth; with it they turn to masonry, and towers and gilding add more.
 * Gate reuses Tower for its two flanks, so a change to Tower shows there too.
 */
namespace Game.Art.City;

/// <summary>The wall around the city, with its towers and its gate.</summary>
internal static class Fortifications
{
    /// <summary>
    /// The length of one wall piece, along x before any turn.
    /// </summary>
    private const double Segment = 15;

    public static void WallAlongX(Sketch site, Style style)
    {
        var height = Height(style);
        if (!style.HasStone)
        {
            site.Loft(Dirt.Mix(Grass, 0.5f), Solids.Rectangle(Segment, 1.7), Solids.Rectangle(Segment, 0.8, 0.25));
            site.Palisade(Segment - 1, height, 0.6);
            site.At(0, height * 0.6, -0.34).Panel(Segment - 1, 0.15, Timber);
            return;
        }

        site.Rampart(style, Segment, height, 1.3).At(0, 0.15).Patch(Segment, 0.7, Paving.Shade(0.88f));
        // Half of the rampart's 1.3 thickness, which puts this frame on the outer face.
        var face = site.At(0, -0.65);
        face.Box(Segment, 0.4, 0.3, style.Masonry.Shade(0.8f));
        face.Up(height - 0.3).Panel(Segment, 0.14, style.Gilded ? Gold : style.Masonry.Shade(0.72f));
        foreach (var buttress in face.Row(2, 5)) buttress.Box(0.9, height * 0.75, 1, Paint.Rising(style.Masonry), taper: 0.55);
        if (!style.HasTowers) return;
        foreach (var place in face.Up(height - 0.3).Row(style.Gilded ? 2 : 1, 9)) place.Banner(0.8, 1.35, style.Cloth);
    }

    public static void WallAlongZ(Sketch site, Style style) => WallAlongX(site.Turn(90), style);

    public static void Tower(Sketch site, Style style)
    {
        // One above the wall, so that a tower stands out from the pieces it joins.
        var height = Height(style) + 1;
        if (!style.HasStone) site.Walls(style with { Wall = Plank }, 1.5, height - 0.6, 1.5, door: false).Hoarding(style, 1.8);
        else if (style.HasTowers) site.Turret(style, 1.1, height, steepness: 1.7);
        else site.Shaft(style, 1.1, height).RoundBattlements(style, 1.1);
    }

    /// <summary>Stands on the corner nearest the viewer, wide enough to hide the ends of both walls.</summary>
    public static void Gate(Sketch site, Style style)
    {
        var gate = site.Turn(45);
        var height = Height(style) + 1.25;
        gate.At(0, -1.9).Patch(3.2, 2.6, style.HasStone ? Paving : Dirt);
        foreach (var side in gate.BothSides)
        {
            // Scaling makes the flanks taller than the gatehouse: with a wall of 1.7 they reach
            // 1.2 * 2.7 = 3.24, against 1.7 + 1.25 = 2.95. The turn of -45 sets them square with
            // the walls again.
            Tower(side.At(2.75, -0.1).Scaled(1.2).Turn(-45), style);
            side.At(1.9, -2.4).Brazier();
        }

        // The front face of either gatehouse: 0.4 - 3 / 2 in stone and 0.3 - 2.8 / 2 in wood both
        // give -1.1. Moving or deepening one of them means keeping this sum, or the door sinks in
        // or floats.
        var front = gate.At(0, -1.1);
        if (style.HasStone) gate.At(0, 0.4).Rampart(style, 4.4, height, 3).Patch(4.4, 2.2, Paving).Flag(1.8, style.Cloth, 1.1);
        else gate.At(0, 0.3).Box(4, height - 0.3, 2.8, Plank).GableRoof(style, 3.4, 1.1, 2.4).Flag(1.1, style.Cloth, 1);

        front.Door(2, 2.1, style.HasStone ? style.Masonry.Shade(1.18f) : CutWood);
        foreach (var y in new[] { 0.5, 1.3 }) front.At(0, y, -0.08).Panel(2, 0.12, style.Gilded ? Gold : Iron);
        if (style.HasStone) front.At(0, height - 0.55, -0.05).Escutcheon(0.8, style.Cloth, Gold);
    }

    private static double Height(Style style) => style.Grown(1.7, 0.2);
}
