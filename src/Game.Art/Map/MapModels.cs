/*
 * Fills an asset catalog with the world map's cities, resource nodes, monsters, lairs, forts and
 * decor. Register walks the tables below and hands the catalog one factory per address, so nothing
 * is drawn until a factory runs. Entries go through the local Add, which scales the place before
 * drawing, except the shield and the decor, which need other model settings and register directly.
 */
using Game.Engine.Assets;

namespace Game.Art.Map;

/// <summary>The addresses of the world map's models.</summary>
internal static class MapModels
{
    // Whatever is built from the city's kit is drawn at the city's size and shrunk to a tile of 2 units.
    private const double Miniature = 0.4;

    private static readonly (string Resource, Action<Sketch, int> Draw)[] Resources =
        [("food", Nodes.Food), ("wood", Nodes.Wood), ("stone", Nodes.Stones), ("iron", Nodes.IronOre), ("gold", Nodes.GoldOre)];

    /// <summary>
    /// The middle size has the bare address, so "Map/Node/food" is size 2. Scale multiplies
    /// Miniature: size 3 is drawn at 0.4 × 1.2 = 0.48.
    /// </summary>
    private static readonly (int Size, string Suffix, double Scale)[] NodeSizes =
        [(1, "/1", 1.05), (2, "", 1.12), (3, "/3", 1.2)];

    private static readonly (string Id, Action<Sketch, bool> Draw, Color Rock, Color Accent)[] Families =
    [
        ("ash_wolves", Monsters.Wolves, DarkStone, Ember),
        ("dawn_stags", Monsters.Stag, Dirt, Gold),
        ("bog_trolls", Monsters.Troll, Moss.Mix(DarkStone, 0.55f), Leaf),
        ("crystal_harpies", Monsters.Harpy, Slate.Mix(Stone, 0.4f), Water),
        ("ether_golems", Monsters.Golem, Iron.Mix(Violet, 0.25f), Ether),
    ];

    private static readonly (string Id, Action<Sketch> Draw, float Shadow)[] Decor =
    [
        ("forest", Scenery.Forest, 1.4f),
        ("withered_crystals", Scenery.WitheredCrystals, 0.7f),
        ("ether_crystals", Scenery.EtherCrystals, 0.8f),
    ];

    public static void Register(AssetCatalog catalog)
    {
        void Add(string address, Action<Sketch> draw, double scale = Miniature) =>
            catalog.Register(address, () => Sketch.Draw(address, site => draw(site.Scaled(scale))));

        foreach (var (tier, suffix) in Style.Tiers)
        {
            Add("Map/MyCity" + suffix, site => Settlements.City(site, new Style(tier, Royal, Gold)));
            Add("Map/City" + suffix, site => Settlements.City(site, new Style(tier, Tile, Crimson)));
        }

        foreach (var (resource, draw) in Resources)
        {
            foreach (var (size, suffix, scale) in NodeSizes)
                Add($"Map/Node/{resource}{suffix}", site => draw(site, size), Miniature * scale);
        }

        foreach (var (id, draw, rock, accent) in Families)
        {
            // Monsters are modelled in tile units, hence scale 1: the ground ring of radius 0.95
            // spans 1.9 of a tile's 2. Lairs are modelled at the city's size and keep Miniature.
            Add($"Map/Monster/{id}", site => draw(Monsters.Haunt(site), false), scale: 1);
            Add($"Map/Monster/{id}/alto", site => draw(Monsters.Haunt(site), true), scale: 1);
            Add($"Map/Lair/{id}", site => Monsters.Lair(site, rock, accent));
        }

        Add("Map/Lair", site => Monsters.Lair(site, Stone, Crimson));
        // The scale takes in the ring too: 0.95 × 1.4 = 1.33, so it reaches beyond one tile.
        Add("Map/Boss", site => Monsters.Dragon(Monsters.Haunt(site)), scale: 1.4);
        Add("Map/Ruin", Settlements.Ruin, scale: 0.47);
        Add("Map/Fort/border", Settlements.BorderFort, scale: 0.5);
        Add("Map/Fort/heart", Settlements.HeartFort);
        catalog.Register("Map/Shield", () => Sketch.Draw("Shield", site => Settlements.Shield(site.Scaled(Miniature))) with
        {
            Material = Material.Translucent,
            CastsShadows = false,
        });
        // No Miniature is applied here, so decor has to be modelled in map units, as its shadow
        // radius is.
        foreach (var (id, draw, shadow) in Decor) catalog.Register("Map/Decor/" + id, () => Sketch.DrawLoose(id, draw, shadow));
    }
}
