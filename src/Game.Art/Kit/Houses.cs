namespace Game.Art.Kit;

/// <summary>
/// Whole houses and towers, which take their materials from a <see cref="Style"/> and return their highest place.
/// </summary>
internal static class Houses
{
    private const double Storey = 1.2;
    private const double Footing = 0.25;

    /// <summary>Four walls with windows, and a door in the front one.</summary>
    public static Sketch Walls(this Sketch at, Style style, double width, double height, double depth, bool door = true)
    {
        var stoneHeight = style.AllStone ? height : style.HasStone && height > Storey + 0.7 ? Storey : Footing;
        at.Skin(Paint.Rising(style.Masonry), Solids.Rectangle(width, depth), Solids.Rectangle(width, depth, stoneHeight));
        if (stoneHeight > Footing)
        {
            foreach (var (wall, length) in at.Sides(width, depth)) StoneWall(wall, style, length, stoneHeight);
        }

        if (stoneHeight < height)
        {
            // An upper storey juts out over the one below it.
            var jetty = stoneHeight > Footing ? 0.16 : 0;
            var (upper, wide, deep) = (at.Up(stoneHeight), width + jetty, depth + jetty);
            upper.Skin(style.Wall, Solids.Rectangle(wide, deep), Solids.Rectangle(wide, deep, height - stoneHeight));
            foreach (var (wall, length) in upper.Sides(wide, deep)) wall.HalfTimber(length, height - stoneHeight, style.Cloth);
        }

        if (door) at.At(0, -depth / 2).Door(0.6, 0.98, style.HasStone ? style.Masonry.Shade(1.15f) : Timber);
        return at.Up(height);
    }

    /// <summary>A house with its long side to the front.</summary>
    public static Sketch Hall(this Sketch at, Style style, double width, double height, double depth, bool door = true) =>
        at.Walls(style, width, height, depth, door).GableRoof(style, width + 0.1, depth * 0.58, depth + 0.1);

    /// <summary>A house with its gable to the front.</summary>
    public static Sketch House(this Sketch at, Style style, double width, double height, double depth, bool door = true) =>
        at.Walls(style, width, height, depth, door).Turn(90).GableRoof(style, depth + 0.1, width * 0.62, width + 0.1).Turn(-90);

    /// <summary>A roof on four posts.</summary>
    public static Sketch Shed(this Sketch at, Style style, double width, double height, double depth)
    {
        foreach (var corner in at.Corners(width - 0.2, depth - 0.2))
            corner.Post(0.2, height, style.HasStone ? style.Masonry : Timber);
        return at.Up(height).GableRoof(style with { Wall = Plank }, width, depth * 0.45, depth);
    }

    /// <summary>The shaft of a round tower, still without a top.</summary>
    public static Sketch Shaft(this Sketch at, Style style, double radius, double height)
    {
        at.Skin(Paint.Rising(style.Masonry), Solids.Circle(8, radius * 1.14),
            Solids.Circle(8, radius, height * 0.3), Solids.Circle(8, radius, height));
        foreach (var (i, wall) in at.Ring(8, radius * 0.924).Index())
        {
            if (i % 2 == 1) wall.Up(height - 1.15).Lancet();
            else wall.Up(height * 0.3).Stonework(0.5, height * 0.6, style.Masonry, 2);
        }

        return at.Up(height);
    }

    /// <summary>A round tower under a pointed roof, which flies a pennant once gilded.</summary>
    public static Sketch Turret(this Sketch at, Style style, double radius, double height, double steepness = 2.4)
    {
        var tip = at.Shaft(style, radius, height).Spire(style, radius, radius * steepness);
        if (style.Gilded) tip.Flag(0.9, style.Cloth);
        return tip;
    }

    /// <summary>A square stone tower with battlements. Returns its floor.</summary>
    public static Sketch Keep(this Sketch at, Style style, double width, double height, bool door = false)
    {
        if (style.Gilded) at.Turn(90).At(0, height - 0.2, -width / 2).Banner(0.6, 1.5, style.Cloth);
        return at.Walls(style with { AllStone = true }, width, height, width, door).Battlements(style, width, width);
    }

    /// <summary>A roofed platform on braced stilts.</summary>
    public static Sketch Lookout(this Sketch at, Style style, double width, double height)
    {
        var (foot, head) = (width * 0.55, width * 0.36);
        foreach (var side in at.Ring(4, 0))
        {
            side.Beam((-foot, 0, -foot), (-head, height, -head), 0.18, Timber);
            side.Sheet(Plank, (-foot, 0.2, -foot), (head, height - 0.1, -head), (head, height - 0.3, -head), (-foot, 0, -foot));
            side.Sheet(Plank, (foot, 0.2, -foot), (-head, height - 0.1, -head), (-head, height - 0.3, -head), (foot, 0, -foot));
        }

        return at.Up(height).Hoarding(style, width);
    }

    /// <summary>An open wooden gallery under a pointed roof, for the top of a tower.</summary>
    public static Sketch Hoarding(this Sketch at, Style style, double width)
    {
        var rail = at.Box(width, 0.55, width, Paint.Rising(Plank));
        rail.Patch(width - 0.25, width - 0.25, Timber.Shade(0.6f));
        foreach (var corner in at.Corners(width - 0.1, width - 0.1)) corner.Post(0.15, 1.35, Timber);
        return at.Up(1.35).HipRoof(style, width, width * 0.7, width);
    }

    public static void Chimney(this Sketch at, Style style, double height) =>
        at.Post(0.4, height, Paint.Rising(style.Masonry)).Box(0.52, 0.14, 0.52, style.Masonry).Patch(0.3, 0.3, Ink);

    /// <summary>Steps that climb toward +z and end at their place.</summary>
    public static void Stairs(this Sketch at, double width, double height, int steps, Color stone)
    {
        const double Tread = 0.28;
        for (var i = 0; i < steps; i++) at.At(0, -Tread * (i + 0.5)).Box(width, height * (steps - i) / steps, Tread, stone);
    }

    /// <summary>A stretch of stone wall along x, with merlons on its front edge. Returns its walk.</summary>
    public static Sketch Rampart(this Sketch at, Style style, double length, double height, double thickness)
    {
        var merlon = Math.Min(0.7, height * 0.3);
        var walk = at.Box(length, height, thickness, new Paint(style.Masonry.Shade(0.88f), style.Masonry.Shade(1.05f)));
        at.At(0, -thickness / 2).Stonework(length, height, style.Masonry, (int)length);
        foreach (var place in walk.At(0, merlon * 0.25 - thickness / 2).Row((int)(length / merlon / 1.7), length - merlon * 1.7))
            place.Box(merlon, merlon * 0.7, merlon * 0.5, style.Masonry.Shade(1.1f));
        return walk;
    }

    /// <summary>A row of sharpened logs along x.</summary>
    public static void Palisade(this Sketch at, double length, double height, double log = 0.5)
    {
        foreach (var stake in at.Row((int)Math.Round(length / log), length - log))
        {
            var bark = Paint.Rising(at.Weathered(Shingle, 0.14));
            var top = stake.Turn(20).Post(log * 0.85, height + at.Stray(height * 0.07), bark);
            top.Box(log * 0.85, log * 0.8, log * 0.85, CutWood, taper: 0);
        }
    }

    private static void StoneWall(Sketch wall, Style style, double width, double height)
    {
        wall.Stonework(width, height, style.Masonry, (int)Math.Clamp(width * height * 0.9, 2, 7));
        if (height <= Storey) return;
        foreach (var window in wall.Up(height - 0.95).Row(Math.Max(1, (int)(width / 1.1)), width * 0.6)) window.Lancet();
    }
}
