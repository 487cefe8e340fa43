/*
 * Offers today's prize from two calendars and describes both for the missions panel. The welcome
 * day follows from how often its key has been recorded, while the month's day is the UTC date.
 * MissionBoard pays both, and that record is what moves the welcome calendar on.
 */
namespace Game.LocalServer.Missions;

/// <summary>A reward a day for coming back. The welcome calendar waits for the player; the month's does not.</summary>
internal static class LoginCalendars
{
    private const string WelcomeKey = "welcome";

    public static IEnumerable<Prize> Prizes(Kingdom kingdom, Player player) =>
        [WelcomePrize(kingdom, player), MonthPrize(kingdom, player, kingdom.Now.UtcDateTime.Day)];

    public static CalendarDto Welcome(Kingdom kingdom, Player player) => new()
    {
        Key = WelcomeKey,
        Open = WelcomeDay(kingdom, player) <= MissionTable.WelcomeDays.Count,
        Days = MissionTable.WelcomeDays,
        Claimed = (int)player.Deeds.Ever.Of(WelcomeKey),
        Today = WelcomeDay(kingdom, player),
        Ready = WelcomePrize(kingdom, player).Ready,
        NextAt = Calendar.DayEnd(kingdom.Now),
    };

    /// <summary>
    /// ClaimedDays checks every day from the 1st to today, but Prizes offers only today's, so a
    /// missed day cannot be claimed later.
    /// </summary>
    public static CalendarDto Monthly(Kingdom kingdom, Player player)
    {
        var date = kingdom.Now.UtcDateTime;
        var today = MonthPrize(kingdom, player, date.Day);
        return new CalendarDto
        {
            Key = today.Key,
            Days = MissionTable.MonthDays,
            Length = DateTime.DaysInMonth(date.Year, date.Month),
            ClaimedDays = [.. Enumerable.Range(1, date.Day).Where(day => MonthPrize(kingdom, player, day).Claimed)],
            Today = date.Day,
            Ready = today.Ready,
            NextAt = Calendar.DayEnd(kingdom.Now),
            EndsAt = Calendar.MonthEnd(kingdom.Now),
        };
    }

    /// <summary>One more than the days claimed before today.</summary>
    private static int WelcomeDay(Kingdom kingdom, Player player) =>
        (int)(player.Deeds.Ever.Of(WelcomeKey) - player.Deeds.Today(kingdom.Now).Of(WelcomeKey)) + 1;

    /// <summary>
    /// Today's claim is left out of the day number, so the prize stays put until tomorrow: with 4
    /// claims, one of them today, the day is 4 - 1 + 1 = 4. Past the last welcome day there is no
    /// reward, and the prize counts as not reached.
    /// </summary>
    private static Prize WelcomePrize(Kingdom kingdom, Player player)
    {
        var reward = MissionTable.WelcomeDays.ElementAtOrDefault(WelcomeDay(kingdom, player) - 1);
        return new Prize(WelcomeKey, reward ?? new(), Reached: reward is not null, player.Deeds.Today(kingdom.Now));
    }

    /// <summary>
    /// MonthDays needs an entry for each day up to the 31st, or the index fails.
    /// </summary>
    private static Prize MonthPrize(Kingdom kingdom, Player player, int day) =>
        new($"month:{day}", MissionTable.MonthDays[day - 1], Reached: true, player.Deeds.ThisMonth(kingdom.Now));
}
