/*
 * Animals are built from a few lofts and tapered beams in a shared frame: y is up and the head
 * points toward -z. Quadruped draws trunk, legs and neck and hands back the place at the end of
 * the neck, which Horse tips and passes to Muzzle for the skull. Horse then lays mane, tail and
 * blanket over the body at fixed coordinates, so these must be moved by hand when its proportions
 * change.
 */
using static Game.Art.Kit.Solids;

namespace Game.Art.Kit;

/// <summary>Four-legged animals.</summary>
internal static class Beasts
{
    /// <summary>
    /// A deep-chested body on four legs, with a neck that ends at <paramref name="head"/>, whose place it returns.
    /// </summary>
    public static Sketch Quadruped(this Sketch at, Color coat, double legs, double girth, Point head)
    {
        // The axis of the trunk, at which legs and neck begin so that their ends are buried in it.
        // For the horse it is 0.62 + 0.5 * 0.35 = 0.795.
        var back = legs + girth * 0.35;
        at.Up(back).Tip(90).Loft(
            coat, Circle(6, 0, -0.62), Circle(6, girth * 0.6, -0.42), Circle(6, girth * 0.46, 0.15),
            Circle(6, girth * 0.5, 0.5), Circle(6, 0, 0.66));
        var shank = new Paint(coat, coat.Shade(0.55f));
        foreach (var (i, side) in at.BothSides.Index())
        {
            // The sign of the stride differs per side: one pair of feet spreads to z -0.48 and
            // 0.62, the other closes to -0.30 and 0.44, which reads as a walk.
            var (x, stride) = (girth * 0.3, i == 0 ? -0.1 : 0.08);
            side.Beam((x, back, -0.36), (x, 0, -0.38 + stride), girth * 0.4, shank, taper: 0.5)
                .Beam((x, back, 0.42), (x, 0, 0.52 - stride), girth * 0.46, shank, taper: 0.45);
        }

        return at.Beam((0, back, -0.32), head, girth * 0.75, coat, taper: 0.65).At(head.X, head.Y, head.Z);
    }

    /// <summary>A skull with eyes, ears and a muzzle.</summary>
    public static void Muzzle(this Sketch head, Color coat, double size, double length, Color eyes)
    {
        head.At(0, size * 0.4).Tip(-102).Loft(
            coat, Rectangle(0, 0, -size * 0.2), Rectangle(size, size), Rectangle(size, size, size * 0.7),
            Rectangle(size * 0.5, size * 0.5, size * 0.7 + length)).Patch(size * 0.35, size * 0.3, Ink);
        foreach (var side in head.BothSides)
        {
            side.At(size * 0.28, size * 0.35, size * 0.1).Roll(-15).Cone(size * 0.26, size * 0.7, coat.Shade(0.8f), 3);
            // A disc lies in the x and y of its wall, so the turn is needed to lay the eye on the
            // flank, half a skull width out.
            side.Turn(90).At(size * 0.15, size * 0.12, -size * 0.5).Disc(size * 0.17, eyes, 4);
        }
    }

    public static void Horse(this Sketch at, Color coat, Color blanket)
    {
        at.Quadruped(coat, legs: 0.62, girth: 0.5, head: (0, 1.35, -0.66)).Tip(-18).Muzzle(coat, 0.25, 0.3, Ink);
        at.Beam((0, 1.02, -0.2), (0, 1.52, -0.56), 0.12, Ink).Beam((0, 0.92, 0.6), (0, 0.35, 0.82), 0.17, Ink, taper: 0.4);
        at.At(0, 0.68, 0.04).Box(0.58, 0.38, 0.45, blanket, taper: 0.8);
    }
}
