namespace Game.Shared.Formulas;

/// <summary>The terrain of a square world, as one of the <see cref="TerrainKinds"/> per tile, row by row.</summary>
public sealed class TerrainMap(int size, byte[] tiles)
{
    private const ulong FnvOffsetBasis = 0xCBF29CE484222325;
    private const ulong FnvPrime = 0x100000001B3;

    public int Size { get; } = size;

    /// <summary>The tile's kind. Beyond the edge everything is mountain, so nothing can leave the map.</summary>
    public byte At(int x, int y) => WorldMath.InBounds(Size, x, y) ? tiles[x + y * Size] : TerrainKinds.Mountain;

    public bool IsBlocked(int x, int y) => TerrainKinds.IsBlocked(At(x, y));

    /// <summary>The FNV-1a hash of the tiles, by which client and server check that they built the same world.</summary>
    public ulong Fingerprint()
    {
        var hash = FnvOffsetBasis;
        foreach (var tile in tiles)
            hash = (hash ^ tile) * FnvPrime;
        return hash;
    }
}
