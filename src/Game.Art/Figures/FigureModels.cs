/*
 * Fills the asset catalog with the drawings of heroes and marching pieces, each under a text
 * address.
 */
using Game.Engine.Assets;

namespace Game.Art.Figures;

/// <summary>The addresses of the heroes and of what marches.</summary>
internal static class FigureModels
{
    // A little past the viewer, toward the sun.
    private const double Pose = 55;

    private static readonly (string Id, Action<Sketch> Draw)[] Roster =
    [
        ("sorel", Heroes.Sorel), ("yaren", Heroes.Yaren), ("bruna", Heroes.Bruna), ("iselda", Heroes.Iselda),
        ("corvin", Heroes.Corvin), ("maela", Heroes.Maela), ("ottar", Heroes.Ottar), ("nadir", Heroes.Nadir),
    ];

    public static void Register(AssetCatalog catalog)
    {
        // The roster id becomes the address, as in "Hero/sorel", so renaming it breaks lookups.
        // The turn is applied here, which lets each hero be drawn facing straight ahead, toward
        // negative z.
        foreach (var (id, draw) in Roster)
            catalog.Register("Hero/" + id, () => Sketch.Draw(id, site => draw(site.Turn(Pose)), Seen.AtEyeLevel));
        catalog.Register("Troop/infantry/t1", Marchers.Soldier);
        catalog.Register("City/Prop/cart", Marchers.Cart);
        catalog.Register("Map/March", Marchers.Banner);
        catalog.Register("Map/MarchPath", Marchers.Dash);
    }
}
