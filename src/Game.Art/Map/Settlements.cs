/*
 * Draws the map's buildings by placing simple solids on a Sketch. A solid such as a Box returns a
 * sketch at its top, so a chain stacks pieces, while At, Up and Turn give a moved sketch and leave
 * the first usable for the next piece. At with two numbers moves over the ground; with three, the
 * middle one is height. City takes its materials and shapes from the caller's Style, the forts
 * make their own, and Ruin and Shield use none.
 */
namespace Game.Art.Map;

/// <summary>What people have built across the kingdom: cities, forts and ruins.</summary>
internal static class Settlements
{
    public static void City(Sketch site, Style style)
    {
        var town = site.Clearing(Dirt).Box(4.3, 0.12, 4.3, style.HasStone ? Paving : Dirt);
        var height = style.Grown(1.9, 0.45);
        var keep = town.At(0.5, 0.5);
        if (style.HasTowers) keep.Shaft(style, 1, height).Spire(style, 1, 2).Flag(1.2, style.Cloth, 1.3);
        else Cottage(keep, style, 1.9, height).Flag(1.3, style.Cloth, 1.3);
        Cottage(town.At(-1.1, 0.7), style, 1.2, 1.2);
        Cottage(town.At(0.7, -1.1), style, 1.2, 1.2);

        foreach (var (side, length) in town.Sides(4.2, 4.2))
        {
            if (style.HasStone) side.Box(length, style.Grown(0.7, 0.1), 0.35, style.Masonry);
            else side.Palisade(length, 0.75, 0.7);
        }

        // Gems sit on the corner towers, so a gilded style without stone shows none.
        if (style.HasStone)
        {
            foreach (var corner in town.Corners(4.2, 4.2))
            {
                var top = corner.Cylinder(0.55, style.Grown(1.1, 0.2), style.Masonry, 6);
                var tip = top.Cone(0.72, style.Grown(0.7, 0.2), Paint.Rising(style.Roof));
                if (style.Gilded) tip.Up(-0.25).Gem(0.2, 0.6, Gold);
            }
        }

        // The box leaves the sketch on the gate's top, so the arch goes down the full 1.25 to the
        // ground and out 0.25, half the gate's depth, to its face.
        town.Turn(90).At(0, -2.25).Box(1.3, 1.25, 0.5, style.HasStone ? style.Masonry : Plank)
            .At(0, -1.25, -0.25).Arch(0.8, 0.95, Ink);
    }

    public static void BorderFort(Sketch site)
    {
        var style = new Style(2, Amber, Amber);
        var court = site.Clearing(Dirt, 3.9).Scaled(1.1);
        court.At(0.3, 0.3).Keep(style, 2.2, 3.2).Flag(1.9, style.Cloth, 1.5);
        foreach (var (side, length) in court.Sides(4.2, 4.2)) side.Box(length, 1.2, 0.5, style.Masonry);
        foreach (var corner in court.Corners(4.2, 4.2))
            corner.Box(1.15, 1.7, 1.15, style.Masonry, taper: 0.85).Box(1.4, 0.9, 1.4, Paint.Rising(style.Roof), taper: 0);
        // 2.35 is half the court's 4.2 plus half the wall's 0.5, which puts the door on the wall's
        // outer face.
        court.Turn(90).At(0, -2.35).Door(0.8, 1, Marble);
    }

    /// <summary>The fortress at the centre of the world, raised around a crystal of ether.</summary>
    public static void HeartFort(Sketch site)
    {
        var style = new Style(4, Violet, Violet);
        var court = site.Scaled(1.6).Lathe(8, new Paint(DarkStone, Paving), (6.6, 0), (6.2, 0.35));
        foreach (var (side, length) in court.Sides(7, 7)) side.Rampart(style, length, 1.7, 0.7);
        foreach (var corner in court.Corners(7, 7)) corner.Turret(style, 0.85, 2.5);
        // 7.7 is the court's 7 plus the rampart's thickness of 0.7, so the doors lie on the outer
        // faces.
        foreach (var (side, _) in court.Sides(7.7, 7.7)) side.Door(1.1, 1.3, Gold);
        var crown = court.Shaft(style, 1.9, 4).RoundBattlements(style, 1.9);
        crown.Crystals(3.6, Ether, 5);
    }

    public static void Ruin(Sketch site)
    {
        var stone = Marble.Mix(Moss, 0.15f);
        var floor = site.Clearing(Moss).Box(3.9, 0.3, 3.9, Stone);
        // Base and shaft end at 0.25 + 2.3 = 2.55, the height at which the lintel is laid next;
        // change them together.
        foreach (var column in floor.At(0.2, 1.2).Row(2, 2.2)) column.Box(0.9, 0.25, 0.9, stone).Cylinder(0.36, 2.3, stone, 6);
        floor.At(0.2, 2.55, 1.2).Box(3.3, 0.5, 0.9, stone).At(-0.7, 0).Box(1.4, 0.25, 0.95, Moss);
        floor.At(-1.3, -0.6).Cylinder(0.36, 1.3, stone, 6);
        floor.At(1.4, -1.3).Cylinder(0.36, 0.8, stone, 6);
        site.At(-0.6, 0.5, -2.3).Turn(70).Drum(0.36, 1.7, stone, Stone);
        floor.At(-1.7, 1.6).Shrub(0.7, Leaf);
        floor.At(2, -0.2).Shrub(0.6, Leaf);
        floor.At(0.1, -0.2).Box(0.8, 0.45, 0.8, DarkStone).Up(0.1).Glowing.Gem(0.35, 1, new Paint(Teal, Linen));
    }

    /// <summary>A dome that is clear on top, so the city under it stays in view.</summary>
    public static void Shield(Sketch site)
    {
        var tint = Color.Hex(0x6cc4ff);
        var paint = new Paint(tint with { A = 0.5f }, tint with { A = 0.26f });
        site.Lathe(14, paint, (4.1, 0), (4.05, 1.4), (3.55, 3.1), (2.6, 4.5), (1.3, 5.4), (0, 5.7));
        // A white band round the foot, with the dome's 14 sides so that the facets line up, and
        // just wider than its 4.1 so that it shows outside.
        site.Skin(Color.White with { A = 0.7f }, Solids.Circle(14, 4.2), Solids.Circle(14, 4.15, 0.22));
    }

    /// <summary>Worn ground that fades toward the grass around it. Returns its surface.</summary>
    public static Sketch Clearing(this Sketch site, Color ground, double radius = 2.9) =>
        site.Lathe(9, new Paint(ground.Shade(0.8f), ground), (radius + 0.2, 0), (radius, 0.12));

    /// <summary>
    /// The windows go 0.8 below the top of the walls, so a height of 1.2 puts them at 0.4; keep the
    /// height above 0.8. Returns the roof's tip, where City plants a flag.
    /// </summary>
    private static Sketch Cottage(Sketch at, Style style, double width, double height)
    {
        foreach (var (wall, _) in at.Up(height - 0.8).Sides(width, width)) wall.Lancet();
        return at.Post(width, height, style.Wall)
            .Box(width + 0.45, width * 0.9, width + 0.45, Paint.Rising(style.Roof), taper: 0);
    }
}
