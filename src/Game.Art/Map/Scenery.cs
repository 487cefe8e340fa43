namespace Game.Art.Map;

/// <summary>The woods and crystals that stand on the map's tiles, turned any way.</summary>
internal static class Scenery
{
    /// <summary>A grove, kept low so that it does not hide what stands on the tile behind it.</summary>
    public static void Forest(Sketch site)
    {
        site.At(0.1, 0.15).Pine(1.6, Needles, layers: 3, sides: 5);
        site.At(-0.55, 0.05, -0.35).Cone(0.38, 1, Paint.Rising(Needles.Mix(Leaf, 0.5f)), 5);
        site.At(0.5, 0.05, -0.5).Cone(0.32, 0.8, Paint.Rising(Needles.Mix(Leaf, 0.25f)), 4);
        site.At(-0.6, 0.6).Pine(1.25, Needles.Shade(0.9f), layers: 2, sides: 5);
        site.At(0.8, 0.45).Pine(1.15, Needles.Mix(Leaf, 0.7f), layers: 2, sides: 5);
    }

    public static void WitheredCrystals(Sketch site) => site.Crystals(1.1, Slate.Mix(Violet, 0.35f).Mix(Stone, 0.35f), 2);

    public static void EtherCrystals(Sketch site) => site.Crystals(1.5, Ether.Shade(1.1f), 2);
}
