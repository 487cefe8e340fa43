/*
 * Plants and crystals are stacked from simple solids whose sizes are shares of the height or
 * radius passed in, so one recipe serves many scales. Colours are derived from the one given, with
 * a gradient from foot to tip supplying the depth. Field is the exception in its layout: it sets
 * rows of ridges on a soil patch and stands flat ears on them, while Crystals places several
 * Crystal shapes around a taller one.
 */
namespace Game.Art.Kit;

/// <summary>What grows, crystals included.</summary>
internal static class Plants
{
    public static void Pine(this Sketch at, double height, Color needles, int layers = 3, int sides = 7)
    {
        at.Post(height * 0.075, height * 0.22, Timber);
        for (var i = 0; i < layers; i++)
        {
            // Runs from 0 at the lowest layer toward 1. With three layers and height 1, the cones
            // start at 0.14, 0.36 and 0.58, with radii of about 0.32, 0.25 and 0.17. They overlap,
            // and the last ends at 0.58 + 0.42 = 1.
            var share = (double)i / layers;
            var color = needles.Mix(Leaf, (float)share * 0.45f);
            var (radius, rise) = (height * 0.32 * (1 - share * 0.68), height * (0.5 - 0.12 * share));
            // Bright below and dark above, the reverse of Paint.Rising, so each layer's rim stands
            // out against the darker top of the one beneath.
            var paint = new Paint(color.Shade(1.12f), color.Shade(0.78f));
            at.Up(height * (0.14 + 0.66 * share)).Turn(25 * i).Cone(radius, rise, paint, sides);
        }
    }

    public static void Tree(this Sketch at, double height, Color leaves)
    {
        at.Post(height * 0.1, height * 0.4, Timber);
        at.Up(height * 0.3).Lump(height * 0.38, height * 0.7, leaves);
    }

    public static void Shrub(this Sketch at, double radius, Color leaves) =>
        at.Lathe(5, Paint.Rising(leaves), (radius, 0), (radius * 0.85, radius * 0.8), (0, radius * 1.3));

    public static void Flower(this Sketch at, Color petals) => at.Up(0.2).Cone(0.15, 0.1, petals, 4);

    /// <summary>Ridges of a crop along x. Its ears are flat and face the viewer, so a field must not be turned.</summary>
    public static void Field(this Sketch at, double width, double depth, int rows, Color crop, double height)
    {
        const int Tufts = 5;
        // Half the foot of a ridge. The foot takes 72% of the row spacing and leaves a furrow:
        // depth 2 with 4 rows gives feet 0.36 wide and gaps of 0.14.
        var half = depth / rows * 0.36;
        var paint = new Paint(crop.Mix(Soil, 0.45f), crop);
        var ears = new Paint(crop, crop.Shade(1.45f));
        (double X, double Y)[] ear = [(0, -0.1), (-0.12, height * 0.55), (0.03, height), (0.12, height * 0.5)];
        // Row spreads places along x, so the quarter turn makes the ridges follow each other in
        // depth. The tufts turn back by the same angle to spread along the ridge.
        foreach (var row in at.Patch(width + 0.2, depth + 0.1, Soil).Turn(90).Row(rows, depth - depth / rows))
        {
            row.Loft(paint, Solids.Rectangle(2 * half, width), Solids.Rectangle(half, width - 0.1, height * 0.5));
            foreach (var tuft in row.Turn(-90).Row(Tufts, width * (Tufts - 1) / Tufts))
                tuft.Up(height * 0.5).Turn(45).Decal(ears, ear);
        }
    }

    public static void Crystal(this Sketch at, double height, Color color)
    {
        var paint = new Paint(color.Shade(0.7f), color.Mix(Linen, 0.35f).Shade(1.15f));
        at.Lathe(4, paint, (height * 0.13, 0), (height * 0.2, height * 0.68), (0, height));
    }

    /// <summary>A tall crystal with lesser ones leaning away from it.</summary>
    public static void Crystals(this Sketch at, double height, Color color, int lesser = 3)
    {
        at.Turn(20).Roll(5).Crystal(height, color);
        // The ring's places face outward, so a negative tip leans each shard away from the middle.
        foreach (var shard in at.Turn(-10).Ring(lesser, height * 0.14))
            shard.Tip(-28).Crystal(height * (0.55 + at.Stray(0.1)), color);
    }
}
