using Game.Logic.Features.World.Model;

namespace Game.App.Features.World.Stage;

/// <summary>The tiles on which a map object stands, and which the scenery therefore leaves bare.</summary>
internal sealed class OccupiedTiles
{
    private HashSet<(int X, int Y)> tiles = [];

    public bool Contains(int x, int y) => tiles.Contains((x, y));

    public void Add(IEnumerable<(int X, int Y)> taken) => tiles.UnionWith(taken);

    /// <summary>Answers the chunks in which a tile was taken or freed.</summary>
    public HashSet<(int X, int Y)> Replace(IEnumerable<(int X, int Y)> taken)
    {
        var changed = tiles;
        tiles = [.. taken];
        changed.SymmetricExceptWith(tiles);
        return [.. changed.Select(tile => MapCache.ChunkOf(tile.X, tile.Y))];
    }
}
