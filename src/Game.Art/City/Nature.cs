/*
 * Draws the greenery around the city and the ground of lots that are still locked. Pines, Oaks and
 * LockedLots offer lists of alternative drawings, each of which draws into the Sketch it is given
 * and returns nothing. A locked lot takes two steps: Padlocked lays the ground and the sign and
 * hands back the lot, on which a second method then places its feature.
 */
namespace Game.Art.City;

/// <summary>The trees, stones and flowers scattered outside the wall, and the wild ground of lots still locked.</summary>
internal static class Nature
{
    private static readonly Color Autumn = Amber.Mix(Thatch, 0.4f);
    private static readonly Color Spring = Leaf.Mix(Thatch, 0.3f);

    public static Action<Sketch>[] Pines =>
    [
        site => site.Pine(5.4, Needles, layers: 4),
        site => site.Turn(15).Pine(4.6, Needles.Shade(0.85f), layers: 4),
        site => site.Turn(30).Pine(4.2, Needles.Mix(Moss, 0.6f)),
    ];

    /// <summary>
    /// One tree serves all the entries, which differ in turn, scale and leaf colour. Each read of
    /// the property builds a new array.
    /// </summary>
    public static Action<Sketch>[] Oaks =>
    [
        site => Oak(site, Leaf),
        site => Oak(site.Turn(100).Scaled(0.85), Spring),
        site => Oak(site.Turn(90).Scaled(1.05), Moss),
        site => Oak(site.Scaled(0.8), Leaf),
        site => Oak(site.Turn(-15).Scaled(0.9), Autumn),
    ];

    /// <summary>Each is low and leaves the padlock in the same place, so that a locked lot never passes for a building.</summary>
    public static Action<Sketch>[] LockedLots =>
    [
        site => Oak(Padlocked(site).At(0.7, 0.9).Scaled(0.7), Leaf),
        site => Grove(Padlocked(site)),
        site => Rock(Padlocked(site).At(0.3, 0.9).Scaled(0.85)),
        site => Meadow(Padlocked(site)),
        site => OldWall(Padlocked(site)),
        site => Oak(Padlocked(site).At(0.9, 0.4).Turn(90).Scaled(0.6), Autumn),
        site => Felled(Padlocked(site)),
    ];

    public static void SmallPine(Sketch site)
    {
        site.Pine(3.2, Needles.Mix(Leaf, 0.35f));
        site.At(1.2, -0.8).Pine(2, Needles.Mix(Leaf, 0.2f), layers: 2, sides: 6);
    }

    public static void Bush(Sketch site)
    {
        site.Lump(0.9, 1.1, Leaf.Shade(0.92f));
        site.At(-0.9, 0.1).Shrub(0.55, Spring);
    }

    public static void Rock(Sketch site)
    {
        site.Lump(1.15, 1.3, Stone);
        site.At(0.6, -1.1).Shrub(0.45, Stone);
    }

    public static void Rocks(Sketch site)
    {
        site.Lump(0.7, 0.75, Stone, 5);
        site.At(-0.9, 0.3).Shrub(0.42, Stone.Shade(0.9f));
        site.At(0.3, -0.9).Shrub(0.34, Marble.Shade(0.85f));
    }

    public static void Flowers(Sketch site)
    {
        // The array's length goes to Ring, so it sets the number of flowers as well as their
        // colours; one more colour adds one more flower.
        Color[] petals = [Linen, Gold, Rose, Linen, Rose, Gold];
        site.Cone(0.9, 0.22, Leaf);
        foreach (var (place, color) in site.Ring(petals.Length, 0.6).Zip(petals))
            place.At(site.Stray(0.25), site.Stray(0.3)).Scaled(1.3).Flower(color);
    }

    private static void Oak(Sketch site, Color leaves)
    {
        // The trunk is 1.7 high but the main crown starts at 1.5, so the leaves bury its end and
        // no gap shows.
        site.Post(0.4, 1.7, Timber);
        site.Up(1.5).Lump(1.5, 2.5, leaves, 5);
        site.At(0.5, 1.15, -1.05).Lump(1.05, 1.6, leaves.Shade(0.94f), 5);
        site.At(-1.1, 1.3, 0.35).Lump(0.85, 1.35, leaves.Shade(1.04f), 4);
    }

    private static Sketch Padlocked(Sketch site)
    {
        var lot = site.Pad(4.3, 0.04, Grass.Shade(0.84f), Grass.Shade(0.88f));
        var sign = lot.At(-1.1, -1.1).Turn(45).Post(0.12, 0.35, Timber);
        sign.Box(0.85, 0.75, 0.1, Timber);
        // The smaller arch has the timber colour of the board behind it, so it reads as the hole
        // in the steel one. Recolour the board and this arch together.
        var shackle = sign.At(0, 0.3, -0.05).Arch(0.36, 0.36, Steel).Arch(0.18, 0.27, Timber);
        shackle.Up(-0.2).Panel(0.48, 0.33, Gold).Up(0.08).Panel(0.08, 0.16, Ink);
        lot.At(1.5, -1.3).Shrub(0.42, Leaf);
        lot.At(-1.4, 1.3).Shrub(0.34, Spring);
        // The lot is returned, not the sign, so features are placed on the ground and do not
        // inherit the sign's turn of 45 degrees.
        return lot;
    }

    private static void Grove(Sketch lot)
    {
        SmallPine(lot.At(0.2, 1));
        lot.At(-0.9, 0.5).Stump();
    }

    private static void Meadow(Sketch lot)
    {
        Bush(lot.At(1, 1));
        Flowers(lot.At(-0.8, 0.6));
        Flowers(lot.At(0.7, -0.6));
    }

    private static void OldWall(Sketch lot)
    {
        // The upper course is shifted to end flush with the lower on one side (0.55 + 0.65 = 1.2,
        // half of 2.4) and leaves a broken step on the other.
        lot.At(0.3, 1.3).Box(2.4, 0.6, 0.45, Stone).At(0.55, 0).Box(1.3, 0.55, 0.45, Stone);
        lot.At(1.3, 0.3).Box(0.45, 0.8, 1.7, Stone).At(0, 0.3).Shrub(0.35, Leaf);
        Rocks(lot.At(0.1, 0.1).Scaled(0.55));
    }

    private static void Felled(Sketch lot)
    {
        // The log is raised by its own radius, 0.33, so that it lies on the ground.
        lot.At(0.4, 0.33, -0.1).Turn(100).Drum(0.33, 2, Shingle, CutWood);
        lot.At(-0.6, 1.1).Scaled(1.3).Stump();
        lot.At(1.2, 1.2).Pine(2.6, Needles);
    }
}
