namespace Game.Logic.Features.World.Ground;

/// <summary>Raises mountain tiles into terraced ridges: a chunk's triangles, and the pines that stand on them.</summary>
public static partial class Ridges
{
    /// <summary>Lattice points per tile.</summary>
    public const int Steps = 4;

    public const int PineEvery = 3;
    public const float PineSlope = 2.4f;

    // Where the ridge's shader is meant to put snow, scree and the region's cover.
    public const float SnowHeight = 8.6f;
    public const float FootHeight = 0.9f;
    public const float CoverFlatFrom = 0.78f;
    public const float CoverFlatTo = 0.92f;

    private const float LowestPine = 1.5f;
    private const float TreeLine = SnowHeight - 2;
    private const float StepTiles = 1f / Steps;
    private const float CellSize = MapGrid.TileSize / Steps;
    private const int Cells = WorldMath.ChunkSize * Steps;

    // One point more on each side than the cells need, so that normals agree across chunk borders.
    private const int LatticeSide = Cells + 3;

    /// <param name="worldOf">The scene position of a tile's centre.</param>
    /// <param name="coverOf">The ground layer that covers a tile's gentle slopes.</param>
    public static Piece Build(
        TerrainMap terrain, int chunkX, int chunkY, Func<int, int, (float X, float Z)> worldOf, Func<int, int, byte> coverOf)
    {
        var (left, top) = (chunkX * WorldMath.ChunkSize, chunkY * WorldMath.ChunkSize);
        var center = worldOf(left, top);
        var origin = (center.X - MapGrid.TileSize / 2, center.Z - MapGrid.TileSize / 2);
        var heights = Heights(terrain, left, top);
        var piece = new Piece();
        for (var row = 0; row < Cells; row++)
        {
            for (var column = 0; column < Cells; column++)
            {
                var (x, y) = (left + column / Steps, top + row / Steps);
                if (IsMountain(terrain, x, y))
                    AddCell(piece, heights, origin, coverOf(x, y), column, row);
            }
        }
        return piece;
    }

    /// <summary>Where a chunk's pines stand, in tile units: on gentle slopes between the foot and the snow.</summary>
    public static List<(float U, float V, float Height)> Pines(
        TerrainMap terrain, int chunkX, int chunkY, Func<int, int, bool> hasForests)
    {
        var pines = new List<(float, float, float)>();
        for (var y = chunkY * WorldMath.ChunkSize; y < (chunkY + 1) * WorldMath.ChunkSize; y++)
        {
            for (var x = chunkX * WorldMath.ChunkSize; x < (chunkX + 1) * WorldMath.ChunkSize; x++)
            {
                if (!IsMountain(terrain, x, y) || !DrawsPine(x, y) || !hasForests(x, y))
                    continue;
                var (u, v) = (x + 0.5f, y + 0.5f);
                var height = HeightAt(terrain, u, v);
                if (height is > LowestPine and < TreeLine && Slope(terrain, u, v) <= PineSlope)
                    pines.Add((u, v, height));
            }
        }
        return pines;
    }

    /// <summary>Unlike the terrain itself, this counts what lies beyond the world as open ground.</summary>
    public static bool IsMountain(TerrainMap terrain, int x, int y) =>
        WorldMath.InBounds(terrain.Size, x, y) && terrain.At(x, y) == TerrainKinds.Mountain;

    /// <summary>Whether a lattice point lies on a mountain tile or on the edge of one.</summary>
    public static bool TouchesMountain(TerrainMap terrain, float u, float v)
    {
        const float Nudge = StepTiles / 2;
        var (left, right, top, bottom) = (Floor(u - Nudge), Floor(u + Nudge), Floor(v - Nudge), Floor(v + Nudge));
        return IsMountain(terrain, left, top) || IsMountain(terrain, right, top)
            || IsMountain(terrain, left, bottom) || IsMountain(terrain, right, bottom);
    }

    private static bool DrawsPine(int x, int y) => TileHash.Scatter(x, y, 516992651, 58048989) % PineEvery == 0;

    /// <summary>Height gained per tile along the steeper axis.</summary>
    private static float Slope(TerrainMap terrain, float u, float v)
    {
        var alongU = HeightAt(terrain, u + StepTiles, v) - HeightAt(terrain, u - StepTiles, v);
        var alongV = HeightAt(terrain, u, v + StepTiles) - HeightAt(terrain, u, v - StepTiles);
        return MathF.Max(MathF.Abs(alongU), MathF.Abs(alongV)) / (2 * StepTiles);
    }

    private static float[] Heights(TerrainMap terrain, int left, int top)
    {
        var heights = new float[LatticeSide * LatticeSide];
        for (var i = 0; i < heights.Length; i++)
        {
            var (u, v) = (left + (i % LatticeSide - 1) * StepTiles, top + (i / LatticeSide - 1) * StepTiles);
            if (TouchesMountain(terrain, u, v))
                heights[i] = HeightAt(terrain, u, v);
        }
        return heights;
    }

    private static void AddCell(Piece piece, float[] heights, (float X, float Z) origin, byte cover, int column, int row)
    {
        // The diagonal alternates like a chessboard, which keeps the facets from lining up in stripes.
        ReadOnlySpan<(int, int)> corners = (column + row) % 2 == 0
            ? [(0, 0), (0, 1), (1, 1), (0, 0), (1, 1), (1, 0)]
            : [(0, 0), (0, 1), (1, 0), (1, 0), (0, 1), (1, 1)];
        foreach (var (di, dj) in corners)
        {
            var (i, j) = (column + di, row + dj);
            var at = (j + 1) * LatticeSide + i + 1;
            var slopeX = -(heights[at + 1] - heights[at - 1]) / (2 * CellSize);
            var slopeZ = -(heights[at + LatticeSide] - heights[at - LatticeSide]) / (2 * CellSize);
            var length = MathF.Sqrt(slopeX * slopeX + 1 + slopeZ * slopeZ);
            piece.Triangles.Add(piece.VertexCount);
            piece.Positions.AddRange(i * CellSize + origin.X, heights[at], j * CellSize + origin.Z);
            piece.Normals.AddRange(slopeX / length, 1 / length, slopeZ / length);
            piece.Cover.Add(cover);
        }
    }

    private static int Floor(float value) => (int)MathF.Floor(value);

    /// <summary>A chunk's ridge mesh. Positions and normals hold three values a vertex, and no vertex is shared.</summary>
    public sealed class Piece
    {
        public List<float> Positions { get; } = [];
        public List<float> Normals { get; } = [];
        public List<float> Cover { get; } = [];
        public List<int> Triangles { get; } = [];

        public int VertexCount => Positions.Count / 3;
        public bool IsEmpty => Triangles.Count == 0;
    }
}
