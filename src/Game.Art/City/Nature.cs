namespace Game.Art.City;

/// <summary>The trees, stones and flowers scattered outside the wall.</summary>
internal static class Nature
{
    public static void Pine(Sketch site) => site.Pine(5.6, Needles, layers: 4);

    public static void SmallPine(Sketch site)
    {
        site.Pine(3.4, Needles.Mix(Leaf, 0.35f));
        site.At(1.2, -0.8).Pine(2, Needles.Mix(Leaf, 0.2f), layers: 2, sides: 6);
    }

    public static void Oak(Sketch site)
    {
        site.Tree(4.3, Leaf);
        site.At(0.5, 1.2, -1.1).Lump(1.05, 1.6, Leaf.Mix(Thatch, 0.22f), 5);
    }

    public static void Bush(Sketch site)
    {
        site.Lump(0.9, 1.1, Leaf.Shade(0.92f));
        site.At(-0.9, 0.1).Shrub(0.55, Leaf.Mix(Thatch, 0.3f));
    }

    public static void Rock(Sketch site)
    {
        site.Lump(1.15, 1.3, Stone);
        site.At(0.4, -1.1).Shrub(0.4, Stone);
    }

    public static void Rocks(Sketch site)
    {
        site.Lump(0.7, 0.75, Stone, 5);
        site.At(-0.9, 0.3).Shrub(0.42, Stone.Shade(0.9f));
        site.At(0.3, -0.9).Shrub(0.34, Marble.Shade(0.85f));
    }

    public static void Flowers(Sketch site)
    {
        Color[] petals = [Linen, Gold, Rose, Linen, Ether, Gold];
        site.Cone(0.9, 0.22, Leaf);
        foreach (var (place, color) in site.Ring(petals.Length, 0.6).Zip(petals)) place.At(site.Stray(0.25), site.Stray(0.3)).Scaled(1.3).Flower(color);
    }
}
