namespace Game.Logic.Features.World.Ground;

/// <summary>
/// Turns terrain into the two textures that paint a chunk's ground. Both reach one tile past the chunk on every side,
/// so that filtering meets the neighbours without a seam.
/// </summary>
public static class GroundLayers
{
    public const byte Outskirts = 0;
    public const byte Plains = 1;
    public const byte Woods = 2;
    public const byte Hills = 3;
    public const byte Withered = 4;
    public const byte Heart = 5;
    public const byte Sand = 6;
    public const byte Rock = 7;
    public const int Count = 8;

    public const int ControlSize = WorldMath.ChunkSize + 2;
    public const int ControlChannels = 4;
    public const int ShoreTexelsPerTile = 4;
    public const int ShoreSize = ControlSize * ShoreTexelsPerTile;
    public const int ShoreChannels = 2;

    /// <summary>The largest distance to the shore that is kept, in tiles.</summary>
    public const float ShoreMax = 3f;

    /// <summary>Steps of the shore code per tile of distance.</summary>
    public const float ShoreScale = 40f;

    // How the ground shader is meant to repeat, blend and roughen the layers.
    public const float RepeatMeters = 16f;
    public const float BlendTiles = 0.6f;
    public const float WobbleTiles = 0.45f;
    public const float WobbleMeters = 3f;

    private const float ShoreLine = 128f;
    private const int ShoreSearch = 4;

    // The spline reads two samples beyond the texture's one-tile border.
    private const int SampleMargin = 3;
    private const int SampleSide = WorldMath.ChunkSize + 2 * SampleMargin;
    private const int Taps = 4;

    public static bool IsLiquid(byte terrain) => terrain is TerrainKinds.Lake or TerrainKinds.River or TerrainKinds.EtherRift;

    /// <summary>A tile's layer: its region's, unless its terrain brings one. Only the green regions have beaches.</summary>
    public static byte Of(int region, byte terrain)
    {
        var ofRegion = (byte)Math.Clamp(region - 1, Outskirts, Heart);
        return terrain switch
        {
            TerrainKinds.Forest => Woods,
            TerrainKinds.EtherRift => Heart,
            TerrainKinds.Lake or TerrainKinds.River when ofRegion < Withered => Sand,
            _ => ofRegion,
        };
    }

    /// <summary>One RGBA texel per tile, rows first: red is the layer, and green is full on liquid.</summary>
    public static byte[] Control(MapGrid grid, int chunkX, int chunkY)
    {
        var texels = new byte[ControlSize * ControlSize * ControlChannels];
        for (var row = 0; row < ControlSize; row++)
        {
            for (var column = 0; column < ControlSize; column++)
            {
                var (x, y) = grid.Clamp(chunkX * WorldMath.ChunkSize + column - 1, chunkY * WorldMath.ChunkSize + row - 1);
                var terrain = grid.Terrain.At(x, y);
                var at = (row * ControlSize + column) * ControlChannels;
                texels[at] = Of(grid.RegionOf(x, y), terrain);
                texels[at + 1] = IsLiquid(terrain) ? byte.MaxValue : byte.MinValue;
                texels[at + 3] = byte.MaxValue;
            }
        }
        return texels;
    }

    /// <summary>Smoothed two-channel texels, rows first: the coded distance to the shore, then the rift's weight.</summary>
    public static byte[] Shore(MapGrid grid, int chunkX, int chunkY)
    {
        var (distances, rifts) = Samples(grid, chunkX, chunkY);
        var texels = new byte[ShoreSize * ShoreSize * ShoreChannels];
        Span<float> rowWeights = stackalloc float[Taps];
        Span<float> columnWeights = stackalloc float[Taps];
        for (var row = 0; row < ShoreSize; row++)
        {
            var firstRow = FirstSample(row, rowWeights);
            for (var column = 0; column < ShoreSize; column++)
            {
                var first = firstRow * SampleSide + FirstSample(column, columnWeights);
                var at = (row * ShoreSize + column) * ShoreChannels;
                texels[at] = EncodeShore(Blend(distances, first, columnWeights, rowWeights));
                texels[at + 1] = ToByte(Blend(rifts, first, columnWeights, rowWeights) * byte.MaxValue);
            }
        }
        return texels;
    }

    /// <summary>Tiles from a tile's centre to the shoreline: positive on liquid, negative on land.</summary>
    public static float ShoreDistance(MapGrid grid, int x, int y)
    {
        var liquid = IsLiquid(grid.Terrain.At(x, y));
        var nearestSquared = float.MaxValue;
        for (var dy = -ShoreSearch; dy <= ShoreSearch; dy++)
        {
            for (var dx = -ShoreSearch; dx <= ShoreSearch; dx++)
            {
                if (grid.InBounds(x + dx, y + dy) && IsLiquid(grid.Terrain.At(x + dx, y + dy)) != liquid)
                    nearestSquared = MathF.Min(nearestSquared, dx * dx + dy * dy);
            }
        }
        var distance = MathF.Min(ShoreMax, MathF.Sqrt(nearestSquared) - 0.5f);
        return liquid ? distance : -distance;
    }

    public static byte EncodeShore(float distance) => ToByte(distance * ShoreScale + ShoreLine);

    public static float DecodeShore(byte value) => (value - ShoreLine) / ShoreScale;

    /// <summary>Fills in the four weights of a cubic B-spline at the fraction <paramref name="t"/>.</summary>
    public static void BSpline(float t, Span<float> weights)
    {
        var (rest, square) = (1 - t, t * t);
        weights[0] = rest * (rest * rest) / 6;
        weights[1] = (square * t * 3 - square * 6 + 4) / 6;
        weights[2] = (t * 3 + (square * 3 - square * t * 3) + 1) / 6;
        weights[3] = square * t / 6;
    }

    private static (float[] Distances, float[] Rifts) Samples(MapGrid grid, int chunkX, int chunkY)
    {
        var (left, top) = (chunkX * WorldMath.ChunkSize - SampleMargin, chunkY * WorldMath.ChunkSize - SampleMargin);
        var (distances, rifts) = (new float[SampleSide * SampleSide], new float[SampleSide * SampleSide]);
        for (var i = 0; i < distances.Length; i++)
        {
            var (x, y) = grid.Clamp(left + i % SampleSide, top + i / SampleSide);
            distances[i] = ShoreDistance(grid, x, y);
            rifts[i] = grid.Terrain.At(x, y) == TerrainKinds.EtherRift ? 1 : 0;
        }
        return (distances, rifts);
    }

    /// <summary>Along one axis, the first of the four samples around a texel, and their weights.</summary>
    private static int FirstSample(int texel, Span<float> weights)
    {
        // Measured from the centre of the chunk's first tile, which lies a tile and a half into the texture.
        var position = (texel + 0.5f) / ShoreTexelsPerTile - 1.5f;
        var tile = MathF.Floor(position);
        BSpline(position - tile, weights);
        return (int)tile + SampleMargin - 1;
    }

    private static float Blend(float[] samples, int first, ReadOnlySpan<float> columnWeights, ReadOnlySpan<float> rowWeights)
    {
        var sum = 0f;
        for (var row = 0; row < Taps; row++)
            for (var column = 0; column < Taps; column++)
                sum += columnWeights[column] * rowWeights[row] * samples[first + row * SampleSide + column];
        return sum;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(Math.Round((double)value), byte.MinValue, byte.MaxValue);
}
