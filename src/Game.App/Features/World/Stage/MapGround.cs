using Game.Logic.Features.World.Model;

namespace Game.App.Features.World.Stage;

/// <summary>
/// Streams the terrain in chunks, a few a frame. Those left behind stay until there are too many, so that panning back is free.
/// </summary>
internal sealed class MapGround(Node parent, MapGrid grid, MapMaterials materials, MapDecor decor, OccupiedTiles occupied)
{
    public const int MaxGroundChunks = 64;
    public const int GroundChunksPerFrame = 2;

    private readonly Dictionary<(int X, int Y), GroundChunk> built = [];
    private HashSet<(int X, int Y)> wanted = [];
    private Queue<(int X, int Y)> pending = [];

    /// <summary>Whether every wanted chunk has been built.</summary>
    public bool IsBuilt => pending.Count == 0;

    public void Want(IEnumerable<(int X, int Y)> chunks)
    {
        wanted = [];
        pending = new(chunks.Where(chunk => wanted.Add(chunk) && !built.ContainsKey(chunk)));
    }

    /// <summary>Builds up to <paramref name="budget"/> chunks, and evicts up to as many.</summary>
    public void LoadGround(int budget)
    {
        for (var i = 0; i < budget && pending.TryDequeue(out var place); i++)
        {
            var chunk = built[place] = new GroundChunk(parent, grid, materials, place.X, place.Y);
            chunk.Decorate(decor);
            chunk.MakeRoom(occupied);
            FrameNotes.Add($"zona {place.X},{place.Y}");
        }

        var excess = Math.Min(budget, built.Count - MaxGroundChunks);
        if (excess <= 0) return;
        foreach (var (place, chunk) in built.Where(entry => !wanted.Contains(entry.Key)).Take(excess).ToList())
        {
            chunk.Destroy();
            built.Remove(place);
        }
    }

    /// <summary>Gives their decor to the chunks that were built before its models had loaded.</summary>
    public void Decorate()
    {
        foreach (var chunk in built.Values) chunk.Decorate(decor);
    }

    /// <summary>Has the scenery of these chunks give way to the objects that now stand on them.</summary>
    public void MakeRoom(IEnumerable<(int X, int Y)> chunks)
    {
        foreach (var place in chunks) built.GetValueOrDefault(place)?.MakeRoom(occupied);
    }
}
