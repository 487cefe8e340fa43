namespace Game.Art.Kit;

/// <summary>Plain shapes. Each stands centred on its place, has no underside, and returns the place on its top.</summary>
internal static class Solids
{
    public static Point[] Rectangle(double width, double depth, double y = 0) =>
        [(-width / 2, y, -depth / 2), (-width / 2, y, depth / 2), (width / 2, y, depth / 2), (width / 2, y, -depth / 2)];

    /// <summary>A regular polygon with a flat side to the front.</summary>
    public static Point[] Circle(int sides, double radius, double y = 0) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(i => Math.SinCos(Math.PI + (i + 0.5) * Math.Tau / sides))
            .Select(angle => (angle.Sin * radius, y, angle.Cos * radius)),
    ];

    /// <summary>Stretches a skin over outlines of as many corners each, from the lowest up, and leaves the top open.</summary>
    public static void Skin(this Sketch at, Paint paint, params Point[][] outlines)
    {
        var colorAt = paint.Over(outlines.SelectMany(outline => outline));
        foreach (var (low, high) in outlines.Zip(outlines.Skip(1)))
        {
            for (var i = 0; i < low.Length; i++)
            {
                var next = (i + 1) % low.Length;
                var grain = (float)(1 + at.Stray(0.03));
                at.Face(point => colorAt(point).Shade(grain), low[i], low[next], high[next], high[i]);
            }
        }
    }

    public static Sketch Loft(this Sketch at, Paint paint, params Point[][] outlines)
    {
        at.Skin(paint, outlines);
        return at.Face(paint.High, outlines[^1]).Up(outlines[^1][0].Y);
    }

    public static Sketch Box(this Sketch at, double width, double height, double depth, Paint paint, double taper = 1) =>
        at.Loft(paint, Rectangle(width, depth), Rectangle(width * taper, depth * taper, height));

    /// <summary>The shape that a profile sweeps around the y axis.</summary>
    public static Sketch Lathe(this Sketch at, int sides, Paint paint, params (double Radius, double Y)[] profile) =>
        at.Loft(paint, [.. profile.Select(step => Circle(sides, step.Radius, step.Y))]);

    public static Sketch Cylinder(this Sketch at, double radius, double height, Paint paint, int sides = 8) =>
        at.Lathe(sides, paint, (radius, 0), (radius, height));

    public static Sketch Cone(this Sketch at, double radius, double height, Paint paint, int sides = 6) =>
        at.Lathe(sides, paint, (radius, 0), (0, height));

    public static Sketch Dome(this Sketch at, double radius, double height, Paint paint, int sides = 8) =>
        at.Lathe(sides, paint, (radius, 0), (radius * 0.9, height * 0.45), (radius * 0.55, height * 0.83), (0, height));

    /// <summary>A cut stone: widest at the middle and pointed at both ends.</summary>
    public static Sketch Gem(this Sketch at, double radius, double height, Paint paint, int sides = 4) =>
        at.Lathe(sides, paint, (0, 0), (radius, height / 2), (0, height));

    /// <summary>An uneven faceted mass: a boulder, a crown of leaves, a puff of smoke.</summary>
    public static Sketch Lump(this Sketch at, double radius, double height, Color color, int sides = 6)
    {
        Point[] Outline(double share, double y, double unevenness) =>
        [
            .. Circle(sides, radius * share).Select(point =>
                (point.X + at.Stray(radius * 0.12), height * (y + at.Stray(unevenness)), point.Z + at.Stray(radius * 0.12))),
        ];

        at.Skin(Paint.Rising(color), Outline(0.75, 0, 0),
            Outline(1, 0.4, 0.09), Outline(0.68, 0.82, 0.07), Circle(sides, 0, height));
        return at.Up(height);
    }

    public static Sketch Post(this Sketch at, double thickness, double height, Paint paint)
    {
        at.Skin(paint, Rectangle(thickness, thickness), Rectangle(thickness, thickness, height));
        return at.Up(height);
    }

    /// <summary>A square bar with open ends. Returns the place it was drawn from, so that bars chain.</summary>
    public static Sketch Beam(this Sketch at, Point from, Point to, double thickness, Paint paint, double taper = 1)
    {
        at.Spanning(from, to).Skin(paint, Rectangle(thickness, thickness), Rectangle(thickness * taper, thickness * taper, 1));
        return at;
    }

    /// <summary>A cylinder lying along z with both ends closed: a log, a wheel, a millstone.</summary>
    public static Sketch Drum(this Sketch at, double radius, double length, Color side, Color ends, int sides = 6)
    {
        at.Tip(90).Skin(side, Circle(sides, radius, -length / 2), Circle(sides, radius, length / 2));
        foreach (var end in new[] { at.Tip(90), at.Tip(-90) }) end.Face(ends, Circle(sides, radius, length / 2));
        return at;
    }

    /// <summary>A flat patch just above its place, which it returns so that patches can be layered.</summary>
    public static Sketch Patch(this Sketch at, double width, double depth, Color color) =>
        at.Up(0.035).Face(color, Rectangle(width, depth));

    public static Sketch RoundPatch(this Sketch at, double radius, Color color, int sides = 8) =>
        at.Up(0.035).Face(color, Circle(sides, radius));
}
