/*
 * Draws the army's buildings: barracks, archery range, stable, workshop, war hall, watchtower and
 * forge. Each public method lays a yard and places its parts on the surface that comes back, with
 * sizes from Grown and extra or different parts as the style gains stone, towers and gilding. The
 * private methods draw props such as the anvil and the catapult around the origin of the frame
 * they receive, so the caller chooses place, turn and scale. Negative z is the front of a part
 * until it is turned.
 */
namespace Game.Art.City;

/// <summary>The buildings that raise, arm and warn the army.</summary>
internal static class Military
{
    public static void Barracks(Sketch site, Style style)
    {
        var yard = site.Yard(style);
        yard.At(1.4, -0.1).Turn(90).Hall(style.Fortified, 4, style.Grown(1.6, 0.25), 2.1);
        // The hall is turned by 90, so its front lies at x = 1.4 - 2.1 / 2 = 0.35, and the shields
        // hang just before it at 0.28.
        foreach (var wall in yard.At(0.28, 1.05, -0.1).Turn(90).Row(2, 1.7)) wall.Escutcheon(0.55, style.Cloth, Steel);
        // The keep takes the pavilion's corner of the yard, so only one of them is ever drawn.
        if (style.HasTowers) yard.At(-0.7, 1.6).Keep(style, 1.7, style.Grown(2, 0.7)).Flag(1.5, style.Cloth, 0.9);
        else yard.At(-1.2, 1.5).Pavilion(0.95, 0.9, style.Cloth).Flag(0.7, style.Cloth);

        Dummy(yard.At(-1.9, -0.4).Turn(45), style);
        Dummy(yard.At(-1.2, -1.6).Turn(30), style);
        var rack = yard.At(-0.1, -2.35);
        rack.Up(0.7).Panel(1.1, 0.1, Plank);
        foreach (var spear in rack.Row(3, 0.8)) spear.Spear(1.2);
    }

    public static void ArcheryRange(Sketch site, Style style)
    {
        var yard = site.Yard(style, Grass.Mix(Thatch, 0.3f));
        // Moves aside when the tower comes: its end is then at -0.5 + 1.6 = 1.1, where the tower
        // begins at 1.8 - 0.75 = 1.05. Left at 0, it would reach 1.6 and run into the tower.
        yard.At(style.HasTowers ? -0.5 : 0, 1.7).Hall(style, 3.2, style.Grown(1.4, 0.3), 1.7);
        if (style.HasTowers)
            yard.At(1.8, 1.7).Shaft(style, 0.75, style.Grown(1.9, 0.35)).Hoarding(style, 1.6).Flag(0.9, style.Cloth);
        foreach (var lane in yard.At(0, -1.1).Turn(90).Row(2, 1.6))
        {
            // Raised a little, so that the lane covers the weathered spots that the yard already
            // has on its surface.
            lane.Up(0.02).Patch(0.7, 4.2, Dirt);
            Target(lane.At(0, 1.5).Turn(-20));
        }

        if (style.HasStone) Target(yard.At(-1.9, 0.1).Turn(45).Scaled(0.75));
        yard.At(-2.4, -1.4).Turn(90).Fence(1.8);
        yard.At(-1.7, -1.15).Barrel();
        // Same x and z as the barrel above, so the leaning spear stands in it. Move both together.
        yard.At(-1.7, 0.3, -1.15).Roll(12).Spear(0.6);
    }

    public static void Stable(Sketch site, Style style)
    {
        var yard = site.Yard(style, Dirt.Mix(Thatch, 0.25f));
        var barn = yard.At(0, 1.55);
        // Plank walls at any tier, and no door, since the stalls open the front.
        var ridge = barn.Hall(style with { Wall = Plank }, 4.2, style.Grown(1.45, 0.3), 1.9, door: false);
        // The barn's front is 0.95 from its centre, so the stalls at 1 lie just before it. The
        // cloth panel covers the lower 0.5 of a 1.15 opening, like a half door.
        foreach (var stall in barn.At(0, -1).Row(3, 2.7)) stall.Arch(0.85, 1.15, Ink).Panel(0.85, 0.5, style.Cloth);
        if (style.HasTowers) ridge.Up(-0.3).Post(0.8, 0.9, style.Wall).HipRoof(style, 0.8, 1.1, 0.8).Flag(0.8, style.Cloth);

        yard.At(-0.7, -1.1).Turn(110).Scaled(1.1).Horse(style.Gilded ? Linen : Shingle, style.Cloth);
        yard.At(1.7, -0.7).Haystack();
        if (style.HasStone) yard.At(1.1, -1.9).Box(1.2, 0.3, 0.45, style.Masonry).Patch(1, 0.28, Water);
        yard.At(-0.1, -2.5).Fence(4.4);
        yard.At(-2.5, -0.9).Turn(90).Fence(2.8);
    }

    public static void Workshop(Sketch site, Style style)
    {
        var yard = site.Yard(style);
        yard.At(1.3, 1.1).Turn(90).House(style, 2.7, style.Grown(1.6, 0.35), 2.3, door: false);
        // Stands in for the door that the house leaves out. The dark arch is smaller than the
        // timber one, which leaves a frame of 0.15 at each side and 0.12 above.
        yard.At(0.02, 1.1).Turn(90).Arch(1.6, 1.4, Timber).Arch(1.3, 1.28, Ink);
        Catapult(yard.At(-0.4, -1.5).Turn(90));
        if (style.HasStone) yard.At(-1.4, 1.9).Turn(10).Crane(style.Grown(2.4, 0.5), 1.7).Crate();
        else yard.At(-1.6, 1.3).Turn(90).LogPile(2);
        if (style.HasTowers) yard.At(1.9, -0.9).Turret(style, 0.6, style.Grown(1.8, 0.5));
        else yard.At(1.9, -1.2).Lump(0.45, 0.6, DarkStone, 5);
    }

    public static void WarHall(Sketch site, Style style)
    {
        var yard = site.Yard(style);
        var floor = yard.At(0.5, 0.2).Turn(90).Box(3.6, 0.4, 4, style.Masonry.Shade(0.85f));
        var height = style.Grown(1.6, 0.35);
        floor.House(style.Fortified with { Wall = Plank }, 3, height, 3.5);
        // The floor is turned by 90 and 4 deep, so its front edge is at x = 0.5 - 4 / 2 = -1.5.
        // The stairs start there and climb the floor's own 0.4.
        yard.At(-1.5, 0.2).Turn(90).Stairs(1.3, 0.4, 2, style.Cloth);
        foreach (var side in floor.At(0, -2.05).BothSides)
        {
            // The two sides lean their swords against each other, which crosses them over the
            // front.
            side.At(0.75, height - 0.1, 0).Roll(38).Sword(2.5, Steel);
            // The frame lies on the floor's top, so -0.4 brings the brazier back down to the yard,
            // in front of the floor's edge.
            side.At(1.15, -0.4, -0.5).Brazier();
        }

        floor.At(0, height + 0.75, -2.15).Escutcheon(0.85, style.Cloth, Gold);
        // Turning back by -90 makes z face the yard's front again, where the house's side wall
        // lies at half its width of 3.
        foreach (var wall in floor.Turn(-90).At(0, height - 0.15, -1.5).Row(3, 2.2)) wall.Banner(0.5, 1.2, style.Cloth);
        if (style.HasTowers) yard.At(2, -1.5).Turret(style, 0.6, style.Grown(2.2, 0.6));
    }

    public static void Watchtower(Sketch site, Style style)
    {
        var yard = site.Yard(style, Grass.Mix(Dirt, 0.4f));
        var tower = yard.At(0.4, 0.4);
        var height = style.Grown(2.8, 0.55);
        // Three forms: a round tower with a fire bowl once there are towers, square walls with a
        // hoarding when there is only stone, and a wooden lookout before that. The first has a
        // banner and no flag.
        if (style.HasTowers)
        {
            var top = tower.Shaft(style, 1.2, height - 1).RoundBattlements(style, 1.25).Shaft(style, 0.7, 1.7);
            // The profile widens from 0.6 to 0.95, which makes an open bowl to hold the flame.
            top.Lathe(6, style.Gilded ? Gold : Iron, (0.6, 0), (0.95, 0.4)).Flame(1.2);
            tower.Turn(45).At(0, height - 1.4, -1.13).Banner(0.7, 1.5, style.Cloth);
            tower.Turn(45).At(0, -1.26).Door(0.6, 1, style.Masonry);
        }
        else
        {
            var roof = style.HasStone
                ? tower.Walls(style.Fortified, 1.7, height, 1.7).Hoarding(style, 2.2)
                : tower.Lookout(style, 2, height);
            roof.Flag(0.9, style.Cloth);
        }

        if (style.HasStone) yard.At(-1.6, 1.2).Hall(style, 1.5, 1.2, 1.4);
        else yard.At(-1.6, 1.2).Pavilion(0.7, 0.6, style.Cloth);
        yard.At(1.6, -1.6).Turn(90).LogPile(2, 1);
        yard.At(-1.5, -1.3).Brazier();
    }

    public static void Forge(Sketch site, Style style)
    {
        var yard = site.Yard(style, Paving.Shade(0.75f));
        yard.At(-0.4, 1.4).Hall(style, 3.2, style.Grown(1.5, 0.35), 2.1);
        var brick = Tile.Mix(DarkStone, 0.45f);
        var furnace = yard.At(1.5, -0.3);
        // The second box narrows to 1.8 * 0.55 = 0.99, just enough to carry the chimney's 0.95.
        // Change the taper and the chimney's width together.
        var stack = furnace.Box(1.8, 1.3, 1.8, Paint.Rising(brick)).Box(1.8, 0.7, 1.8, brick, taper: 0.55);
        stack.Box(0.95, style.Grown(1.6, 0.4), 0.95, Paint.Rising(brick), taper: 0.8)
            .Box(1, 0.22, 1, style.Gilded ? Gold : Iron).Glowing.Patch(0.6, 0.6, Ember).Smoke();
        // The glowing arch is smaller than the dark one behind it, so a dark rim is left around
        // the fire.
        foreach (var (wall, _) in furnace.Sides(1.8, 1.8))
            wall.Arch(1.2, 1.1, Ink).Glowing.Arch(0.9, 0.9, new Paint(Candle, Ember));

        Anvil(yard.At(-1, -1.3).Turn(45).Scaled(1.25));
        yard.At(0.9, -2.1).Box(1.1, 0.35, 0.5, Timber).Patch(0.9, 0.32, Water);
        yard.At(-2.1, -0.2).Barrel();
        // Stands in the barrel above, whose x and z it shares.
        yard.At(-2.1, 0.3, -0.2).Turn(45).Sword(1.1, Steel);
        if (style.HasTowers) yard.At(-1.5, 2).Chimney(style, style.Grown(3, 0.4));
    }

    private static void Anvil(Sketch at)
    {
        var face = at.Cylinder(0.4, 0.3, Shingle, 6).Box(0.55, 0.22, 0.36, Iron, taper: 0.5)
            .Box(0.75, 0.2, 0.36, Iron.Shade(1.3f));
        // The horn starts at the end of the anvil's face, about half of 0.75 from the centre, and
        // a taper of 0 draws it out to a point.
        face.Beam((-0.37, -0.1, 0), (-0.8, -0.02, 0), 0.2, Iron.Shade(1.3f), taper: 0).Glowing.Patch(0.45, 0.12, Ember);
    }

    private static void Dummy(Sketch at, Style style)
    {
        var shoulders = at.Post(0.1, 0.5, Timber).Box(0.34, 0.5, 0.26, Thatch, taper: 1.2);
        // A beam hands back the frame it was drawn in, so the head still stands on top of the
        // shoulders and not at the end of the arms.
        shoulders.Beam((-0.5, -0.1, 0), (0.5, -0.1, 0), 0.09, Timber).Post(0.24, 0.22, Plaster).Cone(0.24, 0.22, Steel, 4);
        shoulders.At(0.42, -0.2, -0.08).Disc(0.24, style.Cloth, 6);
    }

    private static void Target(Sketch at)
    {
        // The two legs start apart and meet at one point behind the target, which leans back
        // against them.
        at.Beam((-0.45, 0, -0.1), (0, 1.3, 0.25), 0.1, Timber).Beam((0.45, 0, -0.1), (0, 1.3, 0.25), 0.1, Timber);
        // Moves forward by half the drum's 0.16 thickness, so that the rings lie on its face. They
        // go from large to small, each over the one before.
        at.At(0, 0.85, -0.1).Tip(14).Drum(0.68, 0.16, Thatch, Linen, 8).At(0, -0.08)
            .Disc(0.5, Crimson).Disc(0.33, Linen).Disc(0.17, Crimson, 6);
    }

    private static void Catapult(Sketch at)
    {
        at.Up(0.28).Box(0.9, 0.16, 2.1, Plank);
        foreach (var side in at.BothSides)
        {
            // The upright and its brace come together at the top, where the crossbar below joins
            // the two sides.
            side.Beam((0.4, 0.4, -0.3), (0.4, 1.35, -0.3), 0.16, Timber).Beam((0.4, 0.4, -1), (0.4, 1.3, -0.3), 0.12, Timber);
            // The wheels stand 0.55 from the middle, outside the bed's half width of 0.45.
            foreach (var axle in side.Turn(90).At(0, 0.33, -0.55).Row(2, 1.4)) axle.Disc(0.36, Iron).Disc(0.26, Plank, 6);
        }

        at.Beam((-0.55, 1.35, -0.3), (0.55, 1.35, -0.3), 0.18, Timber).Beam((0, 0.45, -0.4), (0, 1.5, 1.05), 0.15, CutWood);
        // The cup sits by the upper end of the throwing arm, at (0, 1.5, 1.05), and must move with
        // it. A taper above 1 widens it upward to hold the stone.
        at.At(0, 1.42, 1.1).Box(0.3, 0.2, 0.3, Timber, taper: 1.7).Shrub(0.22, DarkStone);
    }
}
