using System.Globalization;
using static System.FormattableString;

namespace Game.Logic.Core;

/// <summary>Amounts and remaining times as the short texts of buttons, rows and labels.</summary>
public static class Formats
{
    private const long Thousand = 1_000;
    private const long Million = 1_000_000;
    private const long Billion = 1_000_000_000;

    public static string Amount(long value) => value switch
    {
        < 0 => "-" + Amount(value == long.MinValue ? long.MaxValue : -value),
        < 100 * Thousand => value.ToString("N0", CultureInfo.InvariantCulture),
        < Million => Shorten(value, Thousand, "K"),
        < Billion => Shorten(value, Million, "M"),
        _ => Shorten(value, Billion, "B"),
    };

    /// <summary>Rounds up, so that "00:00" appears only when the wait is over. A <see cref="CountdownWatch"/> hears it.</summary>
    public static string Countdown(TimeSpan remaining)
    {
        var total = (long)Math.Ceiling(Math.Max(0, remaining.TotalSeconds));
        CountdownWatch.Hear(remaining, total);
        var (days, hours, minutes, seconds) = (total / 86_400, total / 3_600 % 24, total / 60 % 60, total % 60);
        if (days > 0)
            return Invariant($"{days}d {hours:00}:{minutes:00}:{seconds:00}");
        return hours > 0 ? Invariant($"{hours}:{minutes:00}:{seconds:00}") : Invariant($"{minutes:00}:{seconds:00}");
    }

    // Truncates: never show more than the player owns.
    private static string Shorten(long value, long unit, string suffix)
    {
        var (whole, tenth) = (value / unit, value % unit * 10 / unit);
        return whole >= 100 ? Invariant($"{whole}{suffix}") : Invariant($"{whole}.{tenth}{suffix}");
    }
}
