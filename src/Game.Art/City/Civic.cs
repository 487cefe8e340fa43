/*
 * Draws the bell tower, the academy, the hall of heroes, the embassy and the infirmary. Each
 * public method matches the drawing signature in the CityModels table, lays a yard first and
 * places its parts on the surface that Yard returns. The style decides the rest: Grown sets the
 * heights, and HasStone, HasTowers and Gilded add or swap parts. A height is kept in a variable
 * where later parts must follow it. Negative z is the front, and a turn of 90 makes a part face
 * along x.
 */
namespace Game.Art.City;

/// <summary>The buildings of learning, honour and care.</summary>
internal static class Civic
{
    public static void BellTower(Sketch site, Style style)
    {
        var yard = site.Yard(style);
        yard.At(0.9, 1.2).Hall(style.Fortified, 3.2, style.Grown(1.4, 0.25), 2, door: false);
        var tower = yard.At(-0.7, -0.2);
        var height = style.Grown(2.4, 0.35);
        var belfry = tower.Walls(style.Fortified, 1.6, height, 1.6).Box(1.9, 0.16, 1.9, style.HasStone ? style.Masonry : Timber);
        // The posts hold the roof 1.6 above the slab and leave the bell in view. The bell starts
        // at 0.2 and is 0.95 high, so it ends at 1.15, clear of the roof.
        foreach (var corner in belfry.Corners(1.45, 1.45)) corner.Post(0.2, 1.6, style.HasStone ? style.Masonry : Timber);
        belfry.Up(0.2).Lathe(8, Paint.Rising(Gold), (0.6, 0), (0.4, 0.25), (0.32, 0.75), (0, 0.95));
        belfry.Up(1.6).HipRoof(style, 1.5, style.Grown(1.3, 0.25), 1.5).Up(-0.1).Gem(0.15, 0.5, Gold);
        if (style.HasTowers)
        {
            // The wall's face is 0.8 from the tower's centre, so 0.83 sets the dial just in front
            // of it. Its height follows the wall's, which keeps it near the top as the tower
            // grows.
            var dial = tower.Turn(90).At(0, height - 0.65, -0.83).Disc(0.56, style.Trim).Disc(0.45, Linen);
            dial.Panel(0.07, 0.38, Ink).Roll(-110).Panel(0.07, 0.28, Ink);
        }

        yard.At(1.6, -1.4).Tree(1.9, Leaf);
        yard.At(-1.9, 1.5).Shrub(0.45, Needles);
    }

    public static void Academy(Sketch site, Style style)
    {
        var yard = site.Yard(style);
        yard.At(-0.9, 1.2).Hall(style, 2.6, style.Grown(1.5, 0.3), 1.9);
        // The frame on top of the shaft's collar, from which the dome, its finial and the
        // telescope are placed.
        var rim = yard.At(1.1, 0.3).Shaft(style, 1.35, style.Grown(2.2, 0.35)).Cylinder(1.52, 0.2, style.Trim);
        rim.Dome(1.35, 1.35, Paint.Rising(style.Cloth)).Up(-0.1).Gem(0.15, 0.55, Gold);
        // Spanning lays the telescope between two points, so its profile runs from 0 to 1 along
        // that line. The two radii at 0.7 make the sharp step between the narrow and the wide
        // tube.
        rim.Spanning((0, 0.6, -0.5), (0.5, 1.8, -2))
            .Lathe(6, Gold, (0.15, 0), (0.18, 0.7), (0.27, 0.7), (0.29, 1)).Patch(0.3, 0.3, Water);
        // Starts again from the shaft's place in the yard, since rim is already at the top. The
        // door stands at 1.42, just beyond the shaft's 1.35.
        yard.At(1.1, 0.3).Turn(45).At(0, -1.42).Door(0.6, 1, style.Masonry.Shade(1.15f));
        if (style.HasTowers) yard.At(-1.7, 1.9).Turret(style, 0.5, style.Grown(2.6, 0.6));

        var plinth = yard.At(-1.6, -1.2).Box(0.6, 0.6, 0.6, style.Masonry, taper: 0.7);
        plinth.Up(0.15).Glowing.Gem(0.32, 0.9, new Paint(Ether, Linen));
        // One page on each side of the post makes an open book. The paper is smaller than the
        // crimson behind it, which shows as a cover around the edge.
        foreach (var page in yard.At(0.2, -2).Post(0.14, 0.65, Timber).Turn(45).Tip(-30).BothSides)
            page.Roll(10).At(0.22, 0).Patch(0.46, 0.6, Crimson).Patch(0.38, 0.5, Linen);
    }

    public static void HallOfHeroes(Sketch site, Style style)
    {
        var yard = site.Yard(style);
        var stone = style.HasStone ? Marble : Stone;
        var height = style.Grown(1.7, 0.3);
        var floor = yard.At(0.7, 0.8).Box(3.6, 0.45, 3.4, stone.Shade(0.9f));
        // The floor's front edge is at 0.8 - 3.4 / 2 = -0.9, where the stairs start, and they rise
        // by the floor's own 0.45.
        yard.At(0.7, -0.9).Stairs(2, 0.45, 3, stone);
        floor.At(0.1, 0.4).Box(2.4, height, 2.3, style.Wall.Shade(0.8f));
        floor.At(0, -0.76).Door(0.8, 1.3, Gold);
        // Four columns along the front and three down one side. The side row starts at 0.5 - 0.95
        // = -0.45, behind the front row at -1.4, so the corner column isn't drawn twice. Their
        // height is the inner hall's, and the beam above rests on both.
        foreach (var column in floor.At(0, -1.4).Row(4, 3).Concat(floor.At(-1.5, 0.5).Turn(90).Row(3, 1.9)))
            column.Skin(style.HasStone ? Linen : Plank, Solids.Circle(6, 0.21), Solids.Circle(6, 0.17, height));
        var ridge = floor.Up(height).Box(3.3, 0.3, 3.2, style.Gilded ? Gold : stone).Turn(90)
            .GableRoof(style with { Wall = stone }, 3.2, 1.5, 3.4);
        // Sunk 0.5 below the ridge, so that no gap shows between the drum and the sloping roof.
        if (style.HasTowers)
            ridge.Up(-0.5).Cylinder(0.8, 0.95, stone).Dome(0.88, 0.9, Paint.Rising(style.Gilded ? Gold : style.Roof));

        Statue(yard.At(-1.8, -1.6).Box(1, 0.6, 1, stone, taper: 0.85).Turn(45), style.HasTowers ? Gold : Teal.Mix(Stone, 0.45f));
        yard.At(2.1, -1.5).Brazier();
    }

    public static void Embassy(Sketch site, Style style)
    {
        var yard = site.Yard(style);
        var house = yard.At(1.3, 0.3).Turn(90);
        var height = style.Grown(1.7, 0.35);
        var ridge = house.Walls(style, 4, height, 2.2).HipRoof(style, 4.1, 1.4, 2.3);
        house.At(0, -1.5).Turn(90).Shed(style, 1, 1.45, 1.4);
        house.At(0, -2.4).Patch(0.8, 2.6, Crimson);
        if (style.HasTowers)
            ridge.Up(-0.5).Shaft(style, 0.55, 1.3).Dome(0.7, 0.9, Paint.Rising(style.Gilded ? Gold : style.Roof))
                .Flag(0.8, style.Cloth);

        Color[] realms = [Teal, Violet, Crimson, Leaf];
        // The number of poles comes from the colours, so another realm adds a pole within the same
        // 3.2 and Zip still pairs them one to one.
        foreach (var (pole, realm) in yard.At(-0.4, -2.4).Row(realms.Length, 3.2).Zip(realms))
            pole.Scaled(0.85).Standard(1.9, realm);
        if (style.HasStone) yard.At(-1.4, 1.6).Fountain(style.Masonry);
        else yard.At(-1.4, 1.6).Tree(1.9, Leaf);
    }

    public static void Infirmary(Sketch site, Style style)
    {
        var yard = site.Yard(style, Grass.Mix(Paving, 0.35f));
        // Linen walls at any tier, in place of the style's own.
        var ward = style with { Wall = Linen };
        var height = style.Grown(1.6, 0.35);
        yard.At(1.2, 1).House(ward, 2.4, height, 3);
        var sign = yard.At(1.2, height + 0.5, -0.85).Disc(0.62, style.Cloth).Disc(0.52, Linen);
        // A panel is placed by its lower edge, so each bar of the cross drops by half its height
        // to be centred: 0.76 / 2 = 0.38, and 0.26 / 2 = 0.13 for the other.
        sign.Up(-0.38).Panel(0.26, 0.76, Leaf);
        sign.Up(-0.13).Panel(0.76, 0.26, Leaf);
        if (style.HasStone) yard.At(-1, 1.5).Hall(ward, 2.2, 1.4, 1.7, door: false);
        else yard.At(-1.3, 1.4).Pavilion(1, 0.9, style.Cloth);
        if (style.HasTowers) yard.At(-0.1, 2).Turret(style, 0.55, style.Grown(2.6, 0.6));

        yard.At(1.2, -1.9).Field(1.9, 1, 2, Violet.Mix(Rose, 0.3f), 0.25);
        foreach (var cot in yard.At(-1.6, -1).Turn(90).Row(2, 1.1))
        {
            var mattress = cot.Box(0.6, 0.3, 1.25, new Paint(Timber, Linen));
            // Slightly wider than the cot, 0.64 against 0.6, so that the blanket hangs over both
            // edges.
            mattress.At(0, -0.2).Box(0.64, 0.06, 0.8, style.Cloth);
        }
    }

    private static void Statue(Sketch at, Color metal)
    {
        var shoulders = at.Lathe(6, Paint.Rising(metal), (0.36, 0), (0.2, 0.7), (0.34, 1.15), (0.1, 1.25));
        shoulders.Lathe(5, metal, (0.1, 0), (0.19, 0.2), (0, 0.44));
        // The arm is given in the statue's own frame, and so is the sword, set 0.1 below the arm's
        // end to seem held.
        at.Beam((0.25, 1.1, 0), (0.55, 1.45, -0.1), 0.15, metal).At(0.55, 1.35, -0.1).Sword(1.1, metal);
        at.At(-0.3, 0.75, -0.28).Escutcheon(0.5, metal, metal.Shade(0.7f));
    }
}
