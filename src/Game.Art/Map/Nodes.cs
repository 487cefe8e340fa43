/*
 * Draws the map's gathering places at the city's size, which the caller shrinks. Each kind clears
 * the ground, sets down what every size shows, and gains more at size 2 and again at size 3. Iron
 * and gold differ only in the colours they pass to Lode.
 */
namespace Game.Art.Map;

/// <summary>Places to gather resources, in three sizes numbered from 1.</summary>
internal static class Nodes
{
    public static void Food(Sketch site, int size)
    {
        var land = site.Clearing(Dirt);
        land.At(-0.3, -0.5).Field(3.4, 3, 4, Gold.Mix(Thatch, 0.3f), 0.5);
        land.At(1.3, 1.6).Scaled(1.7, 2.2, 1.7).Haystack();
        if (size >= 2) land.At(2.2, 0.3).Scaled(1.2).Haystack();
        if (size >= 3) land.At(-0.6, 1.9).Hall(new Style(1, Tile, Crimson), 2, 1.5, 1.5);
    }

    public static void Wood(Sketch site, int size)
    {
        var land = site.Clearing(Dirt);
        land.At(-0.5, -0.8).Turn(75).Scaled(1.9).LogPile(size >= 2 ? 3 : 2, 1.4);
        land.At(1.3, 1.3).Pine(4.2, Needles);
        var stump = land.At(1.8, -1.2).Scaled(1.8);
        stump.Stump();
        // An axe stuck in the stump. Box returns the place on top of the blade, where the handle
        // starts, and the rolls add up: −35 − 70 = −105, so the handle points 15° below level.
        stump.Up(0.3).Turn(45).Roll(-35).Box(0.34, 0.22, 0.06, Steel).Roll(-70).Post(0.07, 0.7, Plank);
        if (size >= 3) land.At(-0.9, 1.9).Tree(3.6, Leaf);
    }

    public static void Stones(Sketch site, int size)
    {
        var land = site.Clearing(Dirt);
        land.At(0.7, 0.7).Lump(1.7, 2.6, Stone.Mix(Slate, 0.25f));
        land.At(-1.4, -0.2).Box(1.1, 0.8, 1.1, Marble);
        land.At(-0.2, -1.5).Turn(10).Box(1.1, 0.8, 1.1, Marble);
        // Lies across the two blocks above: both are 0.8 high, and the middle between them is
        // (−0.8, −0.85).
        if (size >= 2) land.At(-0.8, 0.8, -0.8).Box(1.1, 0.8, 1.1, Marble);
        if (size >= 2) land.At(1.7, -0.9).Lump(0.9, 1.2, Stone.Mix(Slate, 0.35f), 5);
        if (size >= 3) land.At(-1.3, 1.6).Turn(30).Scaled(1.3).Crane(2.2, 1.3).Box(0.5, 0.4, 0.5, Marble);
    }

    public static void IronOre(Sketch site, int size) => Lode(site, size, Iron.Shade(1.25f), Steel);

    public static void GoldOre(Sketch site, int size) => Lode(site, size, Timber.Mix(DarkStone, 0.4f), Gold);

    private static void Lode(Sketch site, int size, Color rock, Color ore)
    {
        var land = site.Clearing(rock.Mix(Dirt, 0.5f));
        land.At(0.6, 0.6).Lump(1.8, 1.7, rock);
        land.At(0.5, 0.9, 0.5).Scaled(1.35, 1, 1.35).Crystals(2.5, ore, 4);
        land.At(0, -1.7).Lump(0.7, 0.9, ore, 5);
        // Stray numbers come from one sequence per model, so keep the extras last: a part drawn
        // earlier can reshape the uneven rocks that follow it.
        if (size >= 2) land.At(-1.7, -0.5).Turn(90).Scaled(1.7).MineCart(ore);
        if (size >= 3) land.At(1.8, -1.2).Scaled(1.4, 1, 1.4).Crystals(2, ore);
        if (size >= 3) land.At(-1.3, 1.5).Turn(20).Scaled(1.3).Crane(2.2, 1.2).Crate();
    }
}
