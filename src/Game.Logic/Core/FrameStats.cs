using System.Globalization;

namespace Game.Logic.Core;

/// <summary>Gathers frame times into windows of a few seconds.</summary>
public sealed class FrameStats
{
    public const double SlowFrameSeconds = 1.0 / 30;

    // Six hundred sixtieths of a second add up to a hair under ten.
    private const double RoundingSeconds = 1e-9;

    private FrameReport window;

    public FrameStats(double windowSeconds) =>
        WindowSeconds = windowSeconds > 0 ? windowSeconds : throw new ArgumentOutOfRangeException(nameof(windowSeconds));

    public double WindowSeconds { get; }

    /// <summary>Answers the window's report when this frame completes it.</summary>
    public FrameReport? Add(double frameSeconds)
    {
        if (!double.IsFinite(frameSeconds) || frameSeconds < 0) return null;
        var report = window = new FrameReport(
            window.Frames + 1,
            window.Seconds + frameSeconds,
            window.SlowFrames + (frameSeconds > SlowFrameSeconds ? 1 : 0),
            Math.Max(window.WorstFrameSeconds, frameSeconds));
        if (report.Seconds < WindowSeconds - RoundingSeconds) return null;
        Reset();
        return report;
    }

    public void Reset() => window = default;
}

/// <summary>How smoothly one window of frames ran.</summary>
public readonly record struct FrameReport(int Frames, double Seconds, int SlowFrames, double WorstFrameSeconds)
{
    public double AverageFps => Seconds > 0 ? Frames / Seconds : 0;
    public double SlowPercent => Frames > 0 ? SlowFrames * 100.0 / Frames : 0;

    public string Describe() => string.Format(
        CultureInfo.InvariantCulture,
        "promedio {0:0.0} FPS, {1:0.0} % de cuadros lentos (>33 ms), el peor {2:0} ms, {3} cuadros en {4:0.0} s",
        AverageFps, SlowPercent, WorstFrameSeconds * 1000, Frames, Seconds);
}
