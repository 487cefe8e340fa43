/*
 * Fills the asset catalog with the city's models, each as a function that draws it when the
 * catalog asks. Register walks three tables: looks without tiers, buildings and wall pieces, the
 * last two once for each tier of Style.Tiers. Its local Add enters an address twice, plain and
 * under the winter prefix, where Snow.Over is applied to the same looks. Nothing is drawn during
 * registration itself.
 */
using Game.Engine.Assets;

namespace Game.Art.City;

/// <summary>The addresses of the city's models, each also under the winter theme.</summary>
internal static class CityModels
{
    /// <summary>
    /// Put before the whole plain address, as in "Themes/winter/City/Decor/oak".
    /// </summary>
    private const string Winter = "Themes/winter/";

    // A building starts under a humble roof and earns its own colour with the second tier.
    private static readonly (string Id, Action<Sketch, Style> Draw, Color FirstRoof, Color Roof, Color Cloth)[] Buildings =
    [
        ("citadel", Citadel.Draw, Royal, Royal, Crimson),
        ("wall", Fortifications.Gate, Tile, Royal, Crimson),
        ("market", Trade.Market, Thatch, Amber, Crimson),
        ("tavern", Trade.Tavern, Tile, Tile, Moss),
        ("warehouse", Trade.Warehouse, Thatch, Moss, Amber),
        ("fair", Trade.Fair, Crimson, Crimson, Violet),
        ("barracks", Military.Barracks, Tile, Crimson, Crimson),
        ("archery_range", Military.ArcheryRange, Moss, Needles, Leaf),
        ("stable", Military.Stable, Thatch, Amber, Royal),
        ("workshop", Military.Workshop, Shingle, Slate, Amber),
        ("war_hall", Military.WarHall, Shingle, Iron.Shade(1.25f), Crimson),
        ("watchtower", Military.Watchtower, Thatch, Tile, Royal),
        ("forge", Military.Forge, Slate, Slate, Amber),
        ("bell_tower", Civic.BellTower, Shingle, Teal, Royal),
        ("academy", Civic.Academy, Slate, Violet, Violet),
        ("hall_of_heroes", Civic.HallOfHeroes, Tile, Crimson, Crimson),
        ("embassy", Civic.Embassy, Slate, Royal, Royal),
        ("infirmary", Civic.Infirmary, Thatch, Teal, Teal),
        ("farm", Outskirts.Farm, Thatch, Thatch, Crimson),
        ("sawmill", Outskirts.Sawmill, Moss, Needles.Mix(Slate, 0.3f), Leaf),
        ("quarry", Outskirts.Quarry, Shingle, Amber.Mix(Tile, 0.5f), Royal),
        ("iron_mine", Outskirts.IronMine, Shingle, Tile, Amber),
        ("manor", Outskirts.Manor, Thatch, Slate, Teal),
    ];

    /// <summary>
    /// These have no colours of their own: Register gives them Tile, then Royal, with Crimson
    /// cloth, the same as the "wall" row above, so that walls, towers and gate match. Change them
    /// together.
    /// </summary>
    private static readonly (string Id, Action<Sketch, Style> Draw)[] WallPieces =
        [("wall_x", Fortifications.WallAlongX), ("wall_z", Fortifications.WallAlongZ), ("tower", Fortifications.Tower)];

    /// <summary>
    /// An entry with several looks offers them as variants of one address. The addresses carry no
    /// tier suffix, and the looks take no style.
    /// </summary>
    private static readonly (string Address, Action<Sketch>[] Looks)[] Untiered =
    [
        ("City/Slot/empty", [Lots.Empty]),
        ("City/Slot/locked", Nature.LockedLots),
        ("City/Fx/construction", [Lots.Scaffold]),
        ("City/Fx/construction/bajo", [Lots.LowScaffold]),
        ("City/Fx/construction/grande", [Lots.BigScaffold]),
        ("City/Decor/pine", Nature.Pines),
        ("City/Decor/pine_small", [Nature.SmallPine]),
        ("City/Decor/oak", Nature.Oaks),
        ("City/Decor/bush", [Nature.Bush]),
        ("City/Decor/rock", [Nature.Rock]),
        ("City/Decor/rocks", [Nature.Rocks]),
        ("City/Decor/flowers", [Nature.Flowers]),
    ];

    public static void Register(AssetCatalog catalog)
    {
        void Add(string address, params Action<Sketch>[] looks)
        {
            // A function and not a stored list, so each call draws the looks again and the plain
            // and winter models share no drawn model. Both are drawn under the plain address.
            IEnumerable<Model> Drawn() => looks.Select(look => Sketch.Draw(address, look));
            catalog.Register(address, () => Variety.Of([.. Drawn()]));
            catalog.Register(Winter + address, () => Variety.Of([.. Drawn().Select(Snow.Over)]));
        }

        foreach (var (address, looks) in Untiered) Add(address, looks);
        foreach (var (tier, suffix) in Style.Tiers)
        {
            // The first tier takes the humble roof and later ones the building's own: a market has
            // Thatch at tier 1 and Amber from then on. The style is made when the model is drawn,
            // and each pass of the loop has its own variables, so the delayed call still sees its
            // own row and tier.
            foreach (var (id, draw, firstRoof, roof, cloth) in Buildings)
                Add($"City/Building/{id}{suffix}", site => draw(site, new Style(tier, tier == 1 ? firstRoof : roof, cloth)));
            foreach (var (id, draw) in WallPieces)
                Add($"City/Decor/{id}{suffix}", site => draw(site, new Style(tier, tier == 1 ? Tile : Royal, Crimson)));
        }
    }
}
