/*
 * Gathers the prizes of calendars, missions, event and achievements into one list, and pays them.
 * Claim picks one by key, ClaimAll takes whatever is ready, and Describe and Brief report on the
 * same sources. Nothing is cached: each call rebuilds the list from the player's tallies. Gift
 * codes stay outside the list but are paid by the same Pay, which records the prize's key as a
 * deed.
 */
namespace Game.LocalServer.Missions;

/// <summary>Everything that the missions panel shows and pays.</summary>
public static class MissionBoard
{
    private const string Redeemed = "redeemed";

    /// <summary>The letter that a newcomer finds, which tells of the first gift code.</summary>
    public static void Welcome(Kingdom kingdom, Player player) =>
        Mail.Send(kingdom, player, "welcome", MissionTable.WelcomeGift, ("code", MissionTable.WelcomeCode));

    public static void Claim(Kingdom kingdom, Player player, ClaimMissionRequest request)
    {
        // The key is looked up among the prizes of this moment, so one from a past day of the
        // month is not found. Claimed is tested before Reached to give the more exact refusal.
        var prize = Prizes(kingdom, player).Find(prize => prize.Key == request.Key) ?? throw new Refusal(ErrorCodes.NotFound);
        Refusal.If(prize.Claimed, ErrorCodes.QuestAlreadyClaimed);
        Refusal.Unless(prize.Reached, ErrorCodes.ClaimNotReady);
        Pay(kingdom, player, prize);
    }

    public static void ClaimAll(Kingdom kingdom, Player player)
    {
        // Checked before the loop, which would otherwise end quietly with nothing paid. The loop
        // ends because each payment records its key, so that prize is no longer ready.
        Refusal.If(FirstReady() is null, ErrorCodes.NothingToClaim);

        // One at a time, because the points of a task can open a chest.
        while (FirstReady() is { } prize)
            Pay(kingdom, player, prize);

        Prize? FirstReady() => Prizes(kingdom, player).Find(prize => prize.Ready);
    }

    public static void Redeem(Kingdom kingdom, Player player, RedeemRequest request)
    {
        var code = request.Code?.Trim().ToUpperInvariant() ?? "";
        var reward = MissionTable.Codes.GetValueOrDefault(code) ?? throw new Refusal(ErrorCodes.RedeemInvalid);
        // The code becomes part of the key in the lifetime tally, so each player can redeem it
        // once. It is trimmed and upper-cased first, so " abc " and "ABC" share one key.
        var prize = new Prize(Deeds.Of(Redeemed, code), reward, Reached: true, player.Deeds.Ever);
        Refusal.If(prize.Claimed, ErrorCodes.RedeemAlready);
        Pay(kingdom, player, prize);
    }

    public static MissionsResponse Describe(Kingdom kingdom, Player player) => new()
    {
        Daily = MissionSheet.Daily(kingdom, player).Describe(),
        Weekly = MissionSheet.Weekly(kingdom, player).Describe(),
        Event = EventWeek.Current(kingdom).Describe(kingdom, player),
        Welcome = LoginCalendars.Welcome(kingdom, player),
        Monthly = LoginCalendars.Monthly(kingdom, player),
        Achievements = Achievements.Describe(player),
        Title = player.Title,
    };

    public static MissionsBriefDto Brief(Kingdom kingdom, Player player) => new()
    {
        Claimable = Prizes(kingdom, player).Count(prize => prize.Ready),
        Mail = Mail.Waiting(kingdom, player),
        Theme = EventWeek.Current(kingdom).Event.Theme,
    };

    private static List<Prize> Prizes(Kingdom kingdom, Player player) =>
    [
        .. LoginCalendars.Prizes(kingdom, player),
        .. MissionSheet.Daily(kingdom, player).Prizes,
        .. MissionSheet.Weekly(kingdom, player).Prizes,
        .. EventWeek.Current(kingdom).Prizes(kingdom, player),
        .. Achievements.Prizes(player),
    ];

    private static void Pay(Kingdom kingdom, Player player, Prize prize)
    {
        // Checks nothing itself: callers must first make sure that the prize is reached and
        // unclaimed. Without this record the same prize could be paid again.
        player.Deeds.Record(kingdom.Now, prize.Key);
        Treasury.Give(kingdom, player, prize.Reward);
    }
}
