namespace Game.Shared.Formulas;

/// <summary>Value noise in integers alone, since floating point could give two machines different worlds.</summary>
internal static class TerrainNoise
{
    /// <summary>The highest value of <see cref="Noise"/>.</summary>
    public const int Max = 0xFFFF;

    private const ulong DetailSalt = 0x5DEECE66D;
    private const ulong RowMultiplier = 0xC2B2AE3D27D4EB4F;

    // Positions within a cell are fixed-point fractions.
    private const int FractionBits = 10;
    private const long One = 1 << FractionBits;

    /// <summary>Two octaves: broad shapes, and a finer detail that can be folded into ridges.</summary>
    public static int Fractal(ulong seed, int x, int y, int scale, bool ridged)
    {
        var detail = Noise(seed ^ DetailSalt, x, y, Math.Max(2, scale / 3));
        if (ridged)
            detail = Max - Math.Abs(2 * detail - Max);
        return detail + 2 * Noise(seed, x, y, scale);
    }

    /// <summary>A smooth blend of random values at the corners of cells that are <paramref name="scale"/> tiles wide.</summary>
    public static int Noise(ulong seed, int x, int y, int scale)
    {
        var (cellX, cellY) = (x / scale, y / scale);
        var weightX = Smooth(((x % scale) << FractionBits) / scale);
        var weightY = Smooth(((y % scale) << FractionBits) / scale);
        var near = Blend(Corner(seed, cellX, cellY), Corner(seed, cellX + 1, cellY), weightX);
        var far = Blend(Corner(seed, cellX, cellY + 1), Corner(seed, cellX + 1, cellY + 1), weightX);
        return (int)(Blend(near, far, weightY) >>> (2 * FractionBits));
    }

    public static ulong Hash(ulong seed, int x, int y) =>
        SplitMix64.Mix(seed ^ ((uint)x * SplitMix64.GoldenGamma) ^ ((uint)y * RowMultiplier));

    private static long Corner(ulong seed, int cellX, int cellY) => (long)(Hash(seed, cellX, cellY) & Max);

    private static long Blend(long from, long to, long weight) => from * (One - weight) + to * weight;

    private static long Smooth(long fraction) => (fraction * fraction * (3 * One - 2 * fraction)) >> (2 * FractionBits);
}
