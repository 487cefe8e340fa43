namespace Game.Logic.Features.World.Model;

/// <summary>The chunks fetched so far. A stale chunk is asked for again, but stays in use until the answer comes.</summary>
public sealed class MapCache
{
    public const int MaxChunks = 200;
    public static readonly TimeSpan MaxAge = TimeSpan.FromSeconds(30);

    private readonly Dictionary<(int X, int Y), Entry> chunks = [];

    public int Count => chunks.Count;

    public void Store(MapChunksResponse response, DateTimeOffset now)
    {
        foreach (var chunk in response.Chunks)
            chunks[(chunk.X, chunk.Y)] = new Entry(chunk.Objects, now);
        while (chunks.Count > MaxChunks)
            chunks.Remove(chunks.MinBy(chunk => chunk.Value.FetchedAt).Key);
    }

    /// <summary>The first of the wanted chunks that are missing or stale.</summary>
    public List<(int X, int Y)> Needed(IEnumerable<(int X, int Y)> wanted, DateTimeOffset now, int limit) =>
        [.. wanted.Where(chunk => !chunks.TryGetValue(chunk, out var held) || now - held.FetchedAt >= MaxAge).Take(limit)];

    /// <summary>Forgets the chunk that holds a tile.</summary>
    public void Invalidate(int x, int y) => chunks.Remove(ChunkOf(x, y));

    public IEnumerable<MapObjectDto> ObjectsIn(IEnumerable<(int X, int Y)> visible) =>
        visible.SelectMany(chunk => chunks.GetValueOrDefault(chunk)?.Objects ?? []);

    public MapObjectDto? At(int x, int y) => ObjectsIn([ChunkOf(x, y)]).FirstOrDefault(found => found.X == x && found.Y == y);

    /// <summary>Tells an empty tile from one that has not been fetched.</summary>
    public bool Knows(int x, int y) => chunks.ContainsKey(ChunkOf(x, y));

    public bool Has(int chunkX, int chunkY) => chunks.ContainsKey((chunkX, chunkY));

    public static (int X, int Y) ChunkOf(int x, int y) => (WorldMath.ChunkOf(x), WorldMath.ChunkOf(y));

    private sealed record Entry(List<MapObjectDto> Objects, DateTimeOffset FetchedAt);
}
