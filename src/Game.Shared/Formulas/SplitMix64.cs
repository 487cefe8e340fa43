namespace Game.Shared.Formulas;

/// <summary>The seeded generator behind every shared random choice. The server replays its draws in order.</summary>
public sealed class SplitMix64(ulong seed)
{
    internal const ulong GoldenGamma = 0x9E3779B97F4A7C15;

    private ulong state = seed;

    public ulong NextUInt64()
    {
        state += GoldenGamma;
        return Mix(state);
    }

    /// <summary>A value from 0 to <paramref name="max"/> - 1. With nothing to choose between, no draw is spent.</summary>
    public int Next(int max) => max < 2 ? 0 : (int)(NextUInt64() % (ulong)max);

    /// <summary>A value from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    internal int Between(int min, int max) => min + Next(max - min + 1);

    /// <summary>The output function, which also serves as a hash.</summary>
    internal static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EB;
        return value ^ (value >> 31);
    }
}
