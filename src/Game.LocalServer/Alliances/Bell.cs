/*
 * Lets a member ring for the others and lets them collect the reward. Ring adds a Peal to the
 * alliance with the ids of those who may collect, and Claim strikes the player from each peal it
 * pays out. Both daily limits are read from the player's deeds for the day, so each success must
 * be recorded there.
 */
namespace Game.LocalServer.Alliances;

/// <summary>One ringing of the bell, with the members who have yet to collect its reward.</summary>
public sealed record Peal(BellRewardDto Reward, HashSet<Guid> Waiting);

/// <summary>Each member with a bell tower may ring once a day, which rewards all the others.</summary>
public static class Bell
{
    private const string Tower = "bell_tower";
    private const string Rang = "bell_rung";
    private const string Collected = "bell_rewards";
    private const int RewardsPerDay = 5;
    /// <summary>
    /// A tower of level 4 gives every collector 5 × 4 = 20 honor.
    /// </summary>
    private const int HonorPerTowerLevel = 5;

    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(1);

    public static void Ring(Kingdom kingdom, Player player)
    {
        var alliance = Alliance.Of(kingdom, player);
        Refusal.If(player.LevelOf(Tower) == 0 || player.Deeds.Today(kingdom.Now).Of(Rang) > 0, ErrorCodes.BellNotAvailable);

        var reward = new BellRewardDto
        {
            From = player.Name,
            Honor = HonorPerTowerLevel * player.LevelOf(Tower),
            Item = "speedup_5m",
            Quantity = 1,
            ExpiresAt = kingdom.Now + Lifetime,
        };
        // Old peals are cleared out only when somebody rings, so WaitingFor has to check the
        // expiry for itself.
        alliance.Peals.RemoveAll(peal => peal.Reward.ExpiresAt <= kingdom.Now);
        // The ids are fixed at this moment: the ringer is left out, and whoever joins later gets
        // nothing from this peal.
        alliance.Peals.Add(new Peal(reward, [.. alliance.Ranks.Keys.Where(member => member != player.Id)]));
        player.Deeds.Record(kingdom.Now, Rang);
        alliance.Notify(kingdom, player, "bell");
    }

    public static void Claim(Kingdom kingdom, Player player)
    {
        // Takes no more than the day's allowance leaves: with 3 collected and 4 waiting, 2 are
        // paid and the other 2 stay until they expire. Once 5 are collected nothing is taken, and
        // the claim is refused.
        var peals = WaitingFor(kingdom, Alliance.Of(kingdom, player), player)
            .Take(RewardsPerDay - CollectedToday(kingdom, player)).ToList();
        Refusal.If(peals.Count == 0, ErrorCodes.NothingToClaim);
        foreach (var (reward, waiting) in peals)
        {
            waiting.Remove(player.Id);
            player.Standing.Honor += reward.Honor;
            player.Items.Put(reward.Item, reward.Quantity);
            player.Deeds.Record(kingdom.Now, Collected);
        }
    }

    /// <summary>
    /// Pending lists every peal still open to the player, which can be more than today's allowance
    /// lets them claim.
    /// </summary>
    public static AllianceBellDto Describe(Kingdom kingdom, Alliance alliance, Player player) => new()
    {
        RangToday = player.Deeds.Today(kingdom.Now).Of(Rang) > 0,
        ClaimedToday = CollectedToday(kingdom, player),
        MaxPerDay = RewardsPerDay,
        ResetsAt = Calendar.DayEnd(kingdom.Now),
        Pending = [.. WaitingFor(kingdom, alliance, player).Select(peal => peal.Reward)],
    };

    private static int CollectedToday(Kingdom kingdom, Player player) => (int)player.Deeds.Today(kingdom.Now).Of(Collected);

    private static IEnumerable<Peal> WaitingFor(Kingdom kingdom, Alliance alliance, Player player) =>
        alliance.Peals.Where(peal => peal.Waiting.Contains(player.Id) && peal.Reward.ExpiresAt > kingdom.Now);
}
