/*
 * Dresses one chunk of the map with scenery. CreateDecor walks the chunk's tiles and lets
 * PlaceOnTile decide from a hash of the coordinates whether a piece stands there, and with what
 * offset, turn and size, so a rebuilt chunk looks the same. Pines on ridges follow separately,
 * from spots that Ridges supplies. Models come from the shared loader: until LoadAsync has brought
 * them in, ModelOf answers null and nothing is placed.
 */
using System.Numerics;
using Game.Engine.Rendering;
using Game.Logic.Features.World.Ground;
using Game.Logic.Features.World.Model;
using Game.Shared.Formulas;

namespace Game.App.Features.World.Stage;

/// <summary>Stands woods and crystals on the tiles of their terrain, and pines on the mountains.</summary>
internal sealed class MapDecor(ModelLoader models, OccupiedTiles occupied)
{
    private const float RidgePineScale = 0.65f;
    private const float RidgePineSink = 0.05f;
    private const float DecorHiddenBelow = 0.02f;

    public bool IsReady { get; private set; }

    public async Task LoadAsync()
    {
        await models.LoadAsync(MapAssets.DecorOfTerrain.Values.Select(MapAssets.Decor));
        IsReady = true;
    }

    /// <summary>Fills <paramref name="root"/> with a chunk's decor. Answers the pieces that an object could displace.</summary>
    public Dictionary<(int X, int Y), Node> CreateDecor(Node root, MapGrid grid, int chunkX, int chunkY)
    {
        var byTile = new Dictionary<(int X, int Y), Node>();
        for (var y = chunkY * WorldMath.ChunkSize; y < (chunkY + 1) * WorldMath.ChunkSize; y++)
        {
            for (var x = chunkX * WorldMath.ChunkSize; x < (chunkX + 1) * WorldMath.ChunkSize; x++)
            {
                if (grid.InBounds(x, y) && PlaceOnTile(root, grid, x, y) is { } piece) byTile[(x, y)] = piece;
            }
        }

        // Ridge pines borrow the forest model and stay out of the answer, so no object can
        // displace them.
        if (ModelOf(TerrainKinds.Forest) is { } pine) PlaceRidgePines(root, grid, chunkX, chunkY, pine);
        return byTile;
    }

    /// <summary>
    /// One tile in this many gets a piece on average, scattered by hash rather than evenly spaced.
    /// </summary>
    private static int TilesPerPiece(byte terrain) =>
        terrain switch { TerrainKinds.Forest => 4, TerrainKinds.Crystals => 5, _ => 6 };

    private static void PlaceRidgePines(Node root, MapGrid grid, int chunkX, int chunkY, Model pine)
    {
        foreach (var (u, v, height) in Ridges.Pines(grid.Terrain, chunkX, chunkY, HasForests))
        {
            var foot = grid.PointOver((int)u, (int)v, height - GroundChunk.RidgeSink - RidgePineSink);
            Place(root, pine, foot, TileHash.Of((int)u, (int)v), RidgePineScale);
        }

        // Region numbers start at 1. Number 0 looks up index -1, which yields null and so counts
        // as no forest.
        bool HasForests(int x, int y) => grid.World.Terrain?.Regions?.ElementAtOrDefault(grid.RegionOf(x, y) - 1)?.Forests > 0;
    }

    private static Node Place(Node root, Model model, Vector3 position, int hash, float scale)
    {
        var piece = model.Instantiate(root);
        (piece.Position, piece.Rotation, piece.Scale) = (position, Rotations.Degrees((hash >> 5) % 360), new Vector3(scale));
        LightDecor(piece);
        return piece;
    }

    /// <summary>There are hundreds of pieces in view, so none casts a shadow and the tiny ones are not drawn.</summary>
    private static void LightDecor(Node piece)
    {
        foreach (var renderer in piece.Renderers()) (renderer.CastsShadows, renderer.HiddenBelow) = (false, DecorHiddenBelow);
    }

    private Node? PlaceOnTile(Node root, MapGrid grid, int x, int y)
    {
        // For a forest tile with hash 40: 40 % 4 is 0, so a pine stands, shifted by (-0.225,
        // -0.25), turned 1 degree and scaled 0.8.
        var (terrain, hash) = (grid.Terrain.At(x, y), TileHash.Of(x, y));
        if (hash % TilesPerPiece(terrain) != 0 || ModelOf(terrain) is not { } model) return null;

        // One hash serves every choice, each reading it from another bit up.
        var stray = new Vector3((hash >> 3) % 100 / 100f - 0.5f, 0, (hash >> 10) % 100 / 100f - 0.5f) / 2;
        var piece = Place(root, model, grid.PointOver(x, y) + stray, hash, (hash >> 12) % 40 / 100f + 0.8f);
        // On an occupied tile the piece is still made and answered, only inactive, so the caller
        // can show it later.
        piece.Active = !occupied.Contains(x, y);
        return piece;
    }

    private Model? ModelOf(byte terrain) =>
        MapAssets.DecorOfTerrain.TryGetValue(terrain, out var id) ? models.Loaded(MapAssets.Decor(id)) : null;
}
