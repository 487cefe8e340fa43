/*
 * Props are short chains of solids in which a call draws something and returns the place for the
 * next, often its top: a brazier is a post, a bowl on it and a flame on that. Flat details come
 * from the wall helpers, which draw toward -z. Where something must face the viewer, the code
 * turns it by 45 degrees first. Methods that return a Sketch, such as Crate, Pavilion and Crane,
 * let the caller go on building or hang a load there.
 */
namespace Game.Art.Kit;

/// <summary>The small things that lie about yards and camps.</summary>
internal static class Props
{
    /// <summary>A pole with a swallow-tailed flag that streams to the right of the screen.</summary>
    public static void Flag(this Sketch at, double height, Color cloth, double size = 0.7)
    {
        var (fold, drop) = (size * 0.5, size * 0.6);
        // Both sheets use the two fold points, so the cloth bends there without a gap. At size 0.7
        // the fold is at x 0.35, the notch at 0.56 and the tails end at 0.805.
        Point foldTop = (fold, -0.05, -0.12), foldFoot = (fold, -drop - 0.03, -0.12), notch = (size * 0.8, -drop / 2, 0.02);
        at.Post(0.07, height, Timber).Turn(45)
            .Sheet(cloth.Shade(1.15f), (0, 0, 0), foldTop, foldFoot, (0, -drop, 0))
            .Sheet(cloth, notch, (size * 1.15, -drop, 0.08), foldFoot, foldTop, (size * 1.15, 0, 0.08));
    }

    /// <summary>A banner on a gilded crossbar, facing the viewer.</summary>
    public static void Standard(this Sketch at, double height, Color cloth)
    {
        var top = at.Post(0.09, height, Timber);
        top.Gem(0.12, 0.34, Gold);
        // Stepping 0.06 forward clears half the pole's width of 0.09. The cloth hangs from the
        // foot of the crossbar, one layer or more in front of it.
        top.Turn(45).At(0, -0.12, -0.06).Panel(0.74, 0.08, Gold).Banner(0.6, 1.15, cloth);
    }

    public static void Barrel(this Sketch at) =>
        at.Lathe(6, Paint.Rising(Shingle), (0.23, 0), (0.3, 0.3), (0.23, 0.6)).RoundPatch(0.18, CutWood, 6);

    public static Sketch Crate(this Sketch at, double size = 0.55)
    {
        // A board 0.72 of the side, raised by 0.14, leaves an equal border of 0.14 on all four
        // edges.
        foreach (var (side, _) in at.Up(size * 0.14).Sides(size, size)) side.Panel(size * 0.72, size * 0.72, Shingle);
        return at.Box(size, size, size, at.Weathered(Plank.Shade(1.15f)));
    }

    public static void Sack(this Sketch at) => at.Lathe(5, Paint.Rising(Plaster), (0.24, 0), (0.3, 0.25), (0.06, 0.52));

    public static void Haystack(this Sketch at) => at.Lathe(6, Paint.Rising(Thatch), (0.55, 0), (0.48, 0.5), (0, 1));

    /// <summary>Logs lying along z, piled in a pyramid.</summary>
    public static void LogPile(this Sketch at, int rows, double length = 1.5)
    {
        const double Radius = 0.21;
        for (var row = 0; row < rows; row++)
        {
            // Each row has one log fewer and sits between the logs below. Three rows give 3, 2 and
            // 1 logs with centres at 0.21, 0.567 and 0.924. The factor 1.7 is just under the
            // square root of 3 at which round logs would touch, so the rows sink together
            // slightly.
            foreach (var log in at.Up(Radius * (1 + 1.7 * row)).Row(rows - row, 2 * Radius * (rows - row - 1)))
                log.At(0, at.Stray(0.1)).Drum(Radius, length, at.Weathered(Shingle, 0.15), CutWood, 5);
        }
    }

    public static void Stump(this Sketch at) => at.Lathe(5, Timber, (0.32, 0), (0.24, 0.3)).RoundPatch(0.22, CutWood, 5);

    /// <summary>Posts and two rails along x.</summary>
    public static void Fence(this Sketch at, double length)
    {
        // Rounding down and adding 2 counts both end posts and keeps the gaps within 1.2: a length
        // of 3 gives 4 posts, 1 apart.
        foreach (var post in at.Row((int)(length / 1.2) + 2, length)) post.Post(0.12, 0.66, Timber);
        at.Up(0.2).Panel(length, 0.1, Plank);
        at.Up(0.45).Panel(length, 0.1, Plank);
    }

    /// <summary>A spoked wheel on an axle along z.</summary>
    public static void Wheel(this Sketch at, double radius) =>
        at.Drum(radius, 0.1, Iron, Timber).At(0, -0.05).Disc(radius * 0.7, Plank, 6);

    public static void Flame(this Sketch at, double size) => at.Glowing.Lathe(
        4, new Paint(Ember, Candle), (size * 0.3, 0), (size * 0.45, size * 0.3), (0, size * 1.2));

    /// <summary>
    /// A taper above 1 widens the box upward into a bowl.
    /// </summary>
    public static void Brazier(this Sketch at) => at.Post(0.12, 0.55, Iron).Box(0.2, 0.22, 0.2, Iron, taper: 2.2).Flame(0.5);

    public static void Smoke(this Sketch at)
    {
        at.At(0.05, 0.1, 0).Glowing.Gem(0.2, 0.34, Paint.Rising(Steel), 5);
        at.At(0.3, 0.5, -0.1).Glowing.Lump(0.32, 0.48, Steel.Shade(1.1f), 4);
    }

    /// <summary>A round tent of striped cloth with its flap open toward the viewer.</summary>
    public static Sketch Pavilion(this Sketch at, double radius, double height, Color cloth, int sides = 8)
    {
        // Half the side of a regular polygon whose sides lie at this radius from the centre, so
        // neighbouring panels meet at their edges. Radius 1 with 8 sides gives 0.414. Use an even
        // count of at least 4, or two panels of the same colour meet where the ring closes.
        var half = radius * Math.Tan(Math.PI / sides);
        var peak = height + radius * 1.05;
        foreach (var (i, panel) in at.Turn(45).Ring(sides, radius).Index())
        {
            var color = i % 2 == 0 ? cloth : Linen;
            // In a panel's frame the tent's centre is at z = radius. Moving out by 0.12 of the
            // radius therefore needs a half-width of 1.12, and moving in by 0.58 needs 0.42.
            // Change such a pair together, or the seams between panels open.
            Point left = (-half * 1.12, height, -radius * 0.12), right = (-left.X, height, left.Z);
            Point upperLeft = (-half * 0.42, height + radius * 0.45, radius * 0.58);
            var upperRight = upperLeft with { X = half * 0.42 };
            panel.Face(color.Shade(0.9f), (-half, 0, 0), (-half, height, 0), (half, height, 0), (half, 0, 0));
            panel.Face(color, left, upperLeft, upperRight, right).Face(color, upperLeft, (0, peak, radius), upperRight);
            // A pointed valance hangs from the eave to three quarters of the wall height, in the
            // colour that contrasts with its panel.
            panel.Face(i % 2 == 0 ? Gold : cloth, left, right, (0, height * 0.75, left.Z));
            if (i == 0) panel.Decal(Ink, (-half * 0.9, 0), (0, height * 0.9), (half * 0.9, 0));
        }

        return at.Up(peak);
    }

    /// <summary>A wooden crane whose jib reaches to the front. Returns the place of its load.</summary>
    public static Sketch Crane(this Sketch at, double height, double reach)
    {
        at.Box(0.6, 0.2, 0.6, Timber).Post(0.2, height - 0.2, Plank);
        // The jib rises from behind the mast to the front and crosses the mast about 0.17 below
        // its top. The second beam is a strut from the mast to the jib.
        at.Beam((0, height - 0.35, reach * 0.35), (0, height + 0.35, -reach), 0.16, Plank)
            .Beam((0, height * 0.55, 0), (0, height + 0.1, -reach * 0.6), 0.11, Timber);
        // The counterweight spans height - 0.65 to height - 0.25, so it encloses the jib's rear
        // end at height - 0.35.
        at.At(0, height - 0.65, reach * 0.35).Box(0.4, 0.4, 0.4, DarkStone);
        // The rope is measured from its foot up: 0.62 + 0.38 of the height plus 0.35 is exactly
        // the jib's tip. Keep these numbers in step with the jib.
        at.At(0, height * 0.62, -reach).Post(0.045, height * 0.38 + 0.35, Ink);
        // This is 0.4 below the rope's foot, which leaves that much room for a load drawn upward
        // from here.
        return at.At(0, height * 0.62 - 0.4, -reach);
    }

    public static void Fountain(this Sketch at, Color stone)
    {
        var water = at.Cylinder(0.72, 0.28, stone).RoundPatch(0.57, Water);
        // The spray starts 0.1 below the top of the post, so the water seems to spill over it.
        water.Post(0.16, 0.45, stone).Lathe(5, Water.Mix(Linen, 0.5f), (0.34, -0.1), (0.2, 0.2), (0, 0.28));
    }

    /// <summary>A sword standing on its pommel.</summary>
    public static void Sword(this Sketch at, double length, Color blade)
    {
        // Grip 0.18, guard 0.05 and blade 0.77 add up to the full length.
        var guard = at.Post(length * 0.06, length * 0.18, Timber).Box(length * 0.3, length * 0.05, length * 0.07, Gold);
        // The squash comes before the turn, so it acts along the guard's own z and gives a flat
        // blade in line with the guard.
        guard.Scaled(1, 1, 0.4).Turn(45).Lathe(4, blade,
            (length * 0.065, 0), (length * 0.065, length * 0.62), (0, length * 0.77));
    }

    public static void Spear(this Sketch at, double length) => at.Post(0.06, length, Timber).Gem(0.09, 0.36, Steel);

    public static void MineCart(this Sketch at, Color ore)
    {
        at.Up(0.15).Box(0.5, 0.38, 0.7, Shingle, taper: 1.25).Cone(0.36, 0.3, Paint.Rising(ore), 5);
        foreach (var axle in at.Turn(90).At(0, 0.16, -0.3).Row(2, 0.45)) axle.Disc(0.17, Ink, 5);
    }

    /// <summary>The timbered mouth of a mine.</summary>
    public static void Adit(this Sketch at, Color frame)
    {
        // The block is 1 deep and is centred 0.5 back, which puts its front at z = 0, right behind
        // the dark panel.
        at.At(0, 0.5).Box(1.1, 1.15, 1, Timber.Shade(0.7f));
        at.Panel(1, 1.15, Ink);
        foreach (var jamb in at.At(0, -0.05).Row(2, 1.1)) jamb.Post(0.22, 1.15, frame);
        at.At(0, 1.15, -0.05).Box(1.6, 0.24, 0.34, frame);
    }
}
