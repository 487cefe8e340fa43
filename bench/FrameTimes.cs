/*
 * Sorts a run's frame times once and reads percentiles off them by rank.
 */
namespace Game.Bench;

/// <summary>How long each of a run of frames took.</summary>
internal sealed class FrameTimes(IEnumerable<TimeSpan> frames)
{
    private readonly TimeSpan[] sorted = [.. frames.Order()];

    public TimeSpan Median => Percentile(50);

    public TimeSpan P99 => Percentile(99);

    public override string ToString() => FormattableString.Invariant(
        $"median {Median.TotalMilliseconds:0.0} ms, 99th percentile {P99.TotalMilliseconds:0.0} ms, {sorted.Length} frames");

    /// <summary>
    /// Nearest rank, not interpolated: of 10 frames the median is sorted[4], the 99th percentile
    /// sorted[9]. No frames give index -1, which throws.
    /// </summary>
    private TimeSpan Percentile(double rank) => sorted[(int)Math.Ceiling(rank / 100 * sorted.Length) - 1];
}
