/*
 * Finds the next midnight in UTC and shifts it by whole days to reach the end of the week or
 * month.
 */
namespace Game.LocalServer.Core;

/// <summary>The kingdom's days begin at midnight UTC, and its weeks on Monday.</summary>
public static class Calendar
{
    private const int DaysPerWeek = 7;

    public static TimeSpan Week { get; } = TimeSpan.FromDays(DaysPerWeek);

    public static DateTimeOffset DayEnd(DateTimeOffset now) => new(now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero);

    /// <summary>
    /// Sunday counts as 0, so the modulo adds nothing to its midnight, while Monday adds 6 days.
    /// </summary>
    public static DateTimeOffset WeekEnd(DateTimeOffset now) =>
        DayEnd(now).AddDays((DaysPerWeek - (int)now.UtcDateTime.DayOfWeek) % DaysPerWeek);

    /// <summary>
    /// Going back to the 1st before adding a month avoids the clamping of AddMonths: 31 January
    /// gives 1 January, then 1 February.
    /// </summary>
    public static DateTimeOffset MonthEnd(DateTimeOffset now) => DayEnd(now).AddDays(-now.UtcDateTime.Day).AddMonths(1);
}
