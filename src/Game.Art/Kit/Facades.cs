namespace Game.Art.Kit;

/// <summary>
/// Flat details on a wall, each rising from its place. They return the layer in front of them, so details can be stacked.
/// </summary>
internal static class Facades
{
    private const double Layer = 0.015;
    private static readonly Paint Glass = new(Color.Hex(0x5f93b8), Color.Hex(0x263850));

    /// <summary>The foot of each wall of a block, facing outward, the front first.</summary>
    public static (Sketch Wall, double Width)[] Sides(this Sketch at, double width, double depth) =>
    [
        (at.At(0, -depth / 2), width), (at.Turn(90).At(0, -width / 2), depth),
        (at.Turn(180).At(0, -depth / 2), width), (at.Turn(270).At(0, -width / 2), depth),
    ];

    /// <summary>A polygon given clockwise in the wall's own x and y.</summary>
    public static Sketch Decal(this Sketch wall, Paint paint, params (double X, double Y)[] corners) =>
        wall.At(0, -Layer).Face(paint, [.. corners.Select(corner => (corner.X, corner.Y, 0.0))]);

    public static Sketch Panel(this Sketch wall, double width, double height, Paint paint) =>
        wall.Decal(paint, (-width / 2, 0), (-width / 2, height), (width / 2, height), (width / 2, 0));

    /// <summary>A disc centred on its place.</summary>
    public static Sketch Disc(this Sketch wall, double radius, Color color, int sides = 8) =>
        wall.Decal(color, [.. Solids.Circle(sides, radius).Select(point => (point.X, point.Z))]);

    public static Sketch Arch(this Sketch wall, double width, double height, Paint paint)
    {
        var (half, spring) = (width / 2, height - width * 0.42);
        return wall.Decal(paint, (-half, 0), (-half, spring),
            (-half * 0.45, height), (half * 0.45, height), (half, spring), (half, 0));
    }

    public static void Door(this Sketch wall, double width, double height, Color frame) =>
        wall.At(0, -2 * Layer).Arch(width + 0.24, height + 0.12, frame)
            .Arch(width, height, new Paint(Plank, Timber)).Panel(0.04, height, Ink);

    public static void Window(this Sketch wall, Color shutters) =>
        wall.Panel(0.66, 0.46, shutters).Panel(0.34, 0.46, Glass);

    public static void Lancet(this Sketch wall, double height = 0.6) =>
        wall.Decal(Glass, (-0.13, 0), (-0.13, height - 0.14), (0, height), (0.13, height - 0.14), (0.13, 0));

    /// <summary>A few stones that stand out from the rest, which is enough to read as masonry.</summary>
    public static void Stonework(this Sketch wall, double width, double height, Color stone, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var block = wall.At(wall.Stray(width / 2 - 0.24), (height - 0.2) * (i + 0.5) / count, Layer / 2);
            block.Panel(0.42, 0.19, stone.Shade(i % 2 == 0 ? 0.78f : 1.14f));
        }
    }

    /// <summary>Posts and rails, with a window or a brace in each bay.</summary>
    public static void HalfTimber(this Sketch wall, double width, double height, Color shutters)
    {
        const double Bar = 0.12;
        var bays = Math.Max(1, (int)Math.Round(width / 0.95));
        var bay = (width - Bar) / bays;
        wall.Panel(width, Bar, Timber);
        foreach (var post in wall.Row(bays + 1, width - Bar)) post.Panel(Bar, height, Timber);
        foreach (var (i, middle) in wall.Row(bays, bay * (bays - 1)).Index())
        {
            if (i % 2 == 0) middle.Up(height * 0.5 - 0.27).Window(shutters);
            else middle.Decal(Timber, (-bay / 2, 0), (bay / 2 - Bar, height), (bay / 2, height), (Bar - bay / 2, 0));
        }
    }

    /// <summary>A cloth that hangs down from its place.</summary>
    public static void Banner(this Sketch wall, double width, double length, Color cloth)
    {
        var (half, mark) = (width / 2, width * 0.28);
        wall.At(0, -3 * Layer)
            .Decal(Paint.Rising(cloth), (-half, 0), (half, 0), (half, half - length), (0, -length), (-half, half - length))
            .Up(-length * 0.42).Decal(Gold, (-mark, 0), (0, mark * 1.4), (mark, 0), (0, -mark * 1.4));
    }

    /// <summary>A coat of arms, centred on its place.</summary>
    public static Sketch Escutcheon(this Sketch wall, double size, Color field, Color rim)
    {
        static Sketch Outline(Sketch at, double half, Color color) =>
            at.Decal(color, (-half, half), (half, half), (half, -half * 0.3), (0, -half * 1.3), (-half, -half * 0.3));

        return Outline(Outline(wall, size / 2, rim), size * 0.38, field);
    }
}
