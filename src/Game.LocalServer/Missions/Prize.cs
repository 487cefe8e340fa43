namespace Game.LocalServer.Missions;

/// <summary>Anything that the missions panel pays once: a task, chest, milestone, calendar day or achievement.</summary>
/// <param name="Key">Claiming is recorded as a deed of this name.</param>
/// <param name="Ledger">The player's deeds over the time in which it can be claimed only once.</param>
internal sealed record Prize(string Key, RewardDto Reward, bool Reached, Tally Ledger)
{
    public bool Claimed => Ledger.Of(Key) > 0;

    public bool Ready => Reached && !Claimed;

    public static Prize Of(string prefix, Milestone milestone, long points, Tally ledger) =>
        new($"{prefix}:{milestone.Points}", milestone.Reward, points >= milestone.Points, ledger);

    public MissionChestDto AsChest(int points) => new() { Points = points, Rewards = Reward, Claimed = Claimed, Key = Key };
}
