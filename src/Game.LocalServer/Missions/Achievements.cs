/*
 * Turns each row of the achievement table into a Prize measured against the player's lifetime
 * tally. MissionBoard lists and pays these prizes, and only a claimed one lets Wear set its title.
 */
namespace Game.LocalServer.Missions;

/// <summary>The goals of a lifetime, and the titles that they let a player wear.</summary>
internal static class Achievements
{
    public static IEnumerable<Prize> Prizes(Player player) => MissionTable.Achievements.Select(feat => PrizeOf(player, feat));

    public static void Wear(Player player, TitleRequest request)
    {
        // Reaching the goal is not enough: the prize must have been claimed. An empty title passes
        // the check below without any achievement, while null is refused first as invalid.
        var earned = MissionTable.Achievements.Any(feat => feat.Title == request.Title && PrizeOf(player, feat).Claimed);
        Refusal.If(request.Title is null, ErrorCodes.ValidationFailed);
        Refusal.Unless(earned || request.Title == "", ErrorCodes.ClaimNotReady);
        player.Title = request.Title;
    }

    public static List<AchievementDto> Describe(Player player) =>
    [
        .. from feat in MissionTable.Achievements
           let prize = PrizeOf(player, feat)
           select new AchievementDto
           {
               Id = feat.Title,
               Goal = feat.Goal.Id,
               Amount = feat.Amount,
               Progress = player.Deeds.Ever.Of(feat.Goal.Deed),
               Title = feat.Title,
               Rewards = feat.Reward,
               Claimed = prize.Claimed,
               Key = prize.Key,
           },
    ];

    /// <summary>
    /// The title is part of the key that a claim records, so renaming one in the table detaches it
    /// from claims already made.
    /// </summary>
    private static Prize PrizeOf(Player player, Achievement feat) =>
        new($"achievement:{feat.Title}", feat.Reward, player.Deeds.Ever.Of(feat.Goal.Deed) >= feat.Amount, player.Deeds.Ever);
}
