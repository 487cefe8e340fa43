/*
 * Roofs start from a place at the top of the walls, with eaves that reach out and slightly below
 * it. GableRoof computes one slope and repeats it turned by 180 degrees, while HipRoof and Spire
 * give Shingles an outline function that it samples at four heights and joins with skins. Both
 * ways take their colours from Course. The battlements instead build a floor that projects past
 * the wall, set merlons on its edge and return that floor.
 */
using static Game.Art.Kit.Solids;

namespace Game.Art.Kit;

/// <summary>Roofs and battlements, drawn from the top of the walls that they cover. A roof returns its highest place.</summary>
internal static class Roofs
{
    /// <summary>
    /// Added on each side, so a roof measures 0.44 more than its walls in both directions.
    /// </summary>
    private const double Overhang = 0.22;
    private const double Droop = 0.12;

    /// <summary>Two slopes under a ridge that runs along x.</summary>
    public static Sketch GableRoof(this Sketch at, Style style, double width, double rise, double depth)
    {
        // Half-lengths from the centre of the roof to the verge and to the eave.
        var (end, eave) = (width / 2 + Overhang, depth / 2 + Overhang);
        var courses = depth > 1.7 ? 4 : 3;
        // Course 0 is the eave and the last course is the ridge, where z reaches 0. With depth 2,
        // rise 1 and 4 courses, course 0 lies at y -0.12 and z -1.22, course 2 at 0.44 and -0.61,
        // course 4 at 1 and 0.
        Point OnSlope(double x, double course) => (x, (rise + Droop) * course / courses - Droop, eave * (course / courses - 1));
        // Each pass draws one slope, its two verges and one gable wall, so the two passes close
        // the roof.
        foreach (var side in new[] { at, at.Turn(180) })
        {
            for (var i = 0; i < courses; i++)
            {
                Point[] strip = [OnSlope(-end, i), OnSlope(-end, i + 1), OnSlope(end, i + 1), OnSlope(end, i)];
                side.Face(Course(at, style.Roof, i), strip);
            }

            var verge = style.Gilded ? style.Roof.Shade(0.6f) : Timber;
            side.Beam(OnSlope(-end, 0), OnSlope(-end, courses), 0.15, verge)
                .Beam(OnSlope(end, 0), OnSlope(end, courses), 0.15, verge);
            // The gable stands at the wall's own width and not at the verge, so the roof overhangs
            // it.
            var gable = side.Turn(90).At(0, -width / 2);
            gable.Face(style.AllStone ? style.Masonry : style.Wall, (-depth / 2, 0, 0), (0, rise, 0), (depth / 2, 0, 0));
            gable.Panel(depth, 0.12, style.AllStone ? style.Masonry.Shade(0.8f) : Timber);
            if (depth > 1.4) gable.Up(rise * 0.22).Lancet(rise * 0.36);
        }

        return at.Beam((-end - 0.1, rise, 0), (end + 0.1, rise, 0), 0.17, style.Gilded ? Gold : style.Roof.Shade(0.7f)).Up(rise);
    }

    /// <summary>Four slopes with flared eaves; over a square it comes to a point.</summary>
    public static Sketch HipRoof(this Sketch at, Style style, double width, double rise, double depth)
    {
        // The ridge is what the width has over the depth. Pass the longer side as the width, since
        // a shorter one is drawn as a square of the depth.
        var ridge = Math.Max(0, width - depth);
        // The spread shrinks the slopes but not the ridge. Width 3 and depth 2 give an eave of
        // 3.44 by 2.44 that narrows to a line of length 1.
        at.Shingles(style.Roof, rise, (spread, y) =>
            Rectangle(ridge + (depth + 2 * Overhang) * spread, (depth + 2 * Overhang) * spread, y));
        if (ridge > 0) at.Beam((-ridge / 2 - 0.1, rise, 0), (ridge / 2 + 0.1, rise, 0), 0.15, style.Trim);
        return at.Up(rise);
    }

    public static Sketch Spire(this Sketch at, Style style, double radius, double rise)
    {
        // Eight sides match the tower shaft beneath.
        at.Shingles(style.Roof, rise, (spread, y) => Circle(8, (radius + Overhang) * spread, y));
        if (style.Gilded) at.Up(rise - 0.2).Gem(0.17, 0.5, Gold);
        return at.Up(rise);
    }

    /// <summary>A single striped slope of cloth that falls toward the front and ends in a scalloped hem.</summary>
    public static void Awning(this Sketch at, double width, double depth, Color cloth, int stripes = 5)
    {
        // Half of one stripe. With width 2 and 5 stripes it is 0.2, and the stripe centres span
        // 1.6, so the outer edges land on the full width.
        var (half, front, back) = (width / stripes / 2, -depth / 2, depth / 2);
        foreach (var (i, stripe) in at.Row(stripes, width - 2 * half).Index())
        {
            var color = i % 2 == 0 ? cloth : Linen;
            stripe.Face(color, (-half, 0, front), (-half, depth * 0.35, back), (half, depth * 0.35, back), (half, 0, front));
            stripe.Face(color, (-half, 0, front), (half, 0, front), (0, -0.24, front));
        }
    }

    /// <summary>A projecting walk with merlons all round. Returns its floor.</summary>
    public static Sketch Battlements(this Sketch at, Style style, double width, double depth)
    {
        const double Merlon = 0.36;
        var (wide, deep) = (width + 0.3, depth + 0.3);
        // The slab begins 0.15 below the wall top to hide the joint, which puts the floor 0.2
        // above it.
        var floor = at.Up(-0.15).Box(wide, 0.35, deep, style.Masonry.Shade(1.05f));
        floor.Patch(wide - 2 * Merlon, deep - 2 * Merlon, style.Masonry.Shade(0.68f));
        // Insetting by one merlon brings the outer faces of the merlons flush with the slab's
        // edge.
        foreach (var (edge, length) in floor.Sides(wide - Merlon, deep - Merlon))
        {
            // Neighbouring sides share a corner, so each skips its first place to avoid two
            // merlons there. A length of 2.94 gives 5 places and 4 merlons.
            foreach (var merlon in edge.Row((int)Math.Round(length / 0.8) + 1, length).Skip(1))
                merlon.Box(Merlon, 0.32, Merlon, style.Masonry.Shade(1.1f));
        }

        return floor;
    }

    public static Sketch RoundBattlements(this Sketch at, Style style, double radius)
    {
        var floor = at.Lathe(8, style.Masonry.Shade(1.05f), (radius, -0.35), (radius + 0.22, -0.1), (radius + 0.22, 0.25));
        floor.RoundPatch(radius * 0.8, style.Masonry.Shade(0.68f));
        foreach (var merlon in floor.Ring(8, radius * 0.92 + 0.06))
            merlon.Box(radius * 0.45, 0.34, 0.26, style.Masonry.Shade(1.1f));
        return floor;
    }

    private static void Shingles(this Sketch at, Color color, double rise, Func<double, double, Point[]> outline)
    {
        // Spread goes from 1 at the eave to 0 at the top. At 0.66 the height is only 0.24 of the
        // rise, below a straight slope, and this makes the flare. The outline must return the same
        // number of points each time for the rings to be joined.
        Point[][] courses = [outline(1, -Droop), outline(0.66, rise * 0.24), outline(0.35, rise * 0.57), outline(0, rise)];
        for (var i = 0; i < courses.Length - 1; i++) at.Skin(Course(at, color, i), courses[i], courses[i + 1]);
    }

    // Each course darkens where it slips under the next, and the higher ones are more bleached.
    private static Paint Course(Sketch at, Color roof, int index)
    {
        // Index 0 is the eave at 0.96, and each course above adds 0.04, up to 1.08 for the fourth.
        var color = at.Weathered(roof, 0.02).Shade(0.96f + 0.04f * index);
        return new Paint(color.Shade(1.07f), color.Shade(0.87f));
    }
}
