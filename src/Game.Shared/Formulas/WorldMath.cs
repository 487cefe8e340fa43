namespace Game.Shared.Formulas;

/// <summary>The geometry of a square world: bounds, chunks, region rings and distances, all in tiles.</summary>
public static class WorldMath
{
    public const int ChunkSize = 16;
    public const int ChunkStride = 1024;
    public const int MaxNodeLevel = 5;
    public const int FortPlazaRadius = 3;

    public static bool InBounds(int size, int x, int y) => x >= 0 && x < size && y >= 0 && y < size;

    /// <summary>The plaza is a disc around the centre tile, where the rings are measured from the centre of the map.</summary>
    public static bool IsFortPlaza(int size, int x, int y)
    {
        long centre = size / 2;
        return Square(x - centre) + Square(y - centre) <= FortPlazaRadius * FortPlazaRadius;
    }

    public static int ChunkOf(int tile) => tile / ChunkSize;

    public static int ChunkKey(int chunkX, int chunkY) => chunkX * ChunkStride + chunkY;

    public static int ChunkKeyOfTile(int x, int y) => ChunkKey(ChunkOf(x), ChunkOf(y));

    public static int ChunksPerSide(int size) => (size + ChunkSize - 1) / ChunkSize;

    /// <summary>Whether the tile's centre is strictly inside a circle around the centre of the map.</summary>
    public static bool IsWithin(int size, int x, int y, int radius) =>
        // Counted in half tiles, so that both centres fall on whole numbers.
        Square(2L * x - size + 1) + Square(2L * y - size + 1) < Square(2L * radius);

    /// <summary>The ring a tile lies in, from 1 (the outermost, corners included) to the number of radii (the heart).</summary>
    public static int RegionOf(int size, IReadOnlyList<int> radiusByLevel, int x, int y)
    {
        for (var level = 1; level < radiusByLevel.Count; level++)
        {
            if (!IsWithin(size, x, y, radiusByLevel[level]))
                return level;
        }

        return radiusByLevel.Count;
    }

    /// <summary>The distance when a diagonal step counts as one tile.</summary>
    public static int SquareDistance(int x1, int y1, int x2, int y2) => Math.Max(Math.Abs(x1 - x2), Math.Abs(y1 - y2));

    /// <summary>When a new city's shield ends, or null once it has run out or the citadel has outgrown it.</summary>
    public static DateTimeOffset? NoviceShieldUntil(
        DateTimeOffset createdAt, int citadelLevel, int hours, int untilCitadel, DateTimeOffset now)
    {
        if (citadelLevel >= untilCitadel)
            return null;

        var until = createdAt.AddHours(hours);
        return now < until ? until : null;
    }

    private static long Square(long value) => value * value;
}
