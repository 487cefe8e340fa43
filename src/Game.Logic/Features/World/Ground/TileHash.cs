namespace Game.Logic.Features.World.Ground;

/// <summary>Repeatable chance for scenery, so that a tile looks the same on every visit. Results are never negative.</summary>
public static class TileHash
{
    public static int Of(int x, int y) => Mix((x * 73856093) ^ (y * 19349663));

    /// <summary>A second hash, unrelated to <see cref="Of"/>; the salts tell its uses apart.</summary>
    public static int Scatter(int x, int y, int saltX = 0, int saltY = 0) =>
        Mix((x * -2005428413 + saltX) ^ (y * 328944271 + saltY));

    public static int Mix(int hash)
    {
        hash ^= hash >> 13;
        hash *= 1540483477;
        hash ^= hash >> 15;
        return hash & int.MaxValue;
    }
}
