namespace Game.Logic.Features.City.Panels;

/// <summary>How far along a timed job is.</summary>
public static class JobTime
{
    public static TimeSpan Left(DateTimeOffset end, DateTimeOffset now) => Positive(end - now);

    public static TimeSpan Positive(TimeSpan time) => time > TimeSpan.Zero ? time : TimeSpan.Zero;

    /// <summary>The share of the job that is done, from 0 to 1.</summary>
    public static double Done(DateTimeOffset start, DateTimeOffset end, DateTimeOffset now) =>
        end <= start ? 1 : Math.Clamp((now - start) / (end - start), 0, 1);

    /// <summary>How long a job takes under a speed bonus, which the server may send outside the formulas' range.</summary>
    public static TimeSpan Duration(long baseSeconds, long speedPercent) =>
        TimeSpan.FromSeconds(ModifierMath.Duration(baseSeconds, ModifierMath.Total(speedPercent)));
}
