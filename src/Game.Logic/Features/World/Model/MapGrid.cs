namespace Game.Logic.Features.World.Model;

/// <summary>
/// The geometry of the kingdom: its tiles, chunks, regions and terrain, and where they lie in the scene.
/// The world is centred on the origin, with tile x along the scene's X and tile y along its Z.
/// </summary>
public sealed class MapGrid(WorldInfoDto world)
{
    /// <summary>Scene units per tile.</summary>
    public const float TileSize = 2f;

    private readonly int[] radii = [.. (world.Regions ?? []).OrderBy(region => region.Level).Select(region => region.Radius)];

    public WorldInfoDto World { get; } = world;

    /// <summary>Never sent: the server generates the same terrain from the same settings.</summary>
    public TerrainMap Terrain { get; } = WorldTerrain.Build(world.Size, world.Terrain ?? new());

    public int Size => World.Size;
    public float HalfExtent => Size * TileSize * 0.5f;
    public int ChunksPerSide => WorldMath.ChunksPerSide(Size);

    /// <summary>The scene position of a tile's centre.</summary>
    public (float X, float Z) WorldOf(int x, int y) => ((x + 0.5f) * TileSize - HalfExtent, (y + 0.5f) * TileSize - HalfExtent);

    /// <summary>The tile under a scene position, which may lie outside the world.</summary>
    public (int X, int Y) TileAt(float worldX, float worldZ) =>
        ((int)MathF.Floor((HalfExtent + worldX) / TileSize), (int)MathF.Floor((HalfExtent + worldZ) / TileSize));

    public bool InBounds(int x, int y) => WorldMath.InBounds(Size, x, y);

    /// <summary>The nearest tile of the world.</summary>
    public (int X, int Y) Clamp(int x, int y) => (Clamp(x), Clamp(y));

    public bool IsFortPlaza(int x, int y) => WorldMath.IsFortPlaza(Size, x, y);

    public int RegionOf(int x, int y) => radii.Length == 0 ? 1 : WorldMath.RegionOf(Size, radii, x, y);

    public RegionInfoDto? Region(int level) => World.Regions?.Find(region => region.Level == level);

    public string TerrainId(int x, int y) => TerrainKinds.Ids[Terrain.At(x, y)];

    public bool IsBlocked(int x, int y) => Terrain.IsBlocked(x, y);

    /// <summary>The ranges of chunks that cover the world's tiles within a radius, on each axis.</summary>
    public (int FirstX, int LastX, int FirstY, int LastY) ChunkBoundsAround(int x, int y, int radius) =>
        (ChunkOf(x - radius), ChunkOf(x + radius), ChunkOf(y - radius), ChunkOf(y + radius));

    /// <summary>The chunks within a radius, ring by ring from the centre, so that a capped fetch brings the nearest.</summary>
    public List<(int X, int Y)> ChunksAround(int x, int y, int radius)
    {
        var (firstX, lastX, firstY, lastY) = ChunkBoundsAround(x, y, radius);
        var (centerX, centerY) = (ChunkOf(x), ChunkOf(y));
        var chunks = new List<(int X, int Y)>();
        for (var chunkX = firstX; chunkX <= lastX; chunkX++)
            for (var chunkY = firstY; chunkY <= lastY; chunkY++)
                chunks.Add((chunkX, chunkY));
        return [.. chunks.OrderBy(chunk => WorldMath.SquareDistance(chunk.X, chunk.Y, centerX, centerY))];
    }

    private int ChunkOf(int tile) => WorldMath.ChunkOf(Clamp(tile));

    private int Clamp(int tile) => tile < 0 ? 0 : Math.Min(tile, Size - 1);
}
