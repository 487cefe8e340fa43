/*
 * Measures one set of missions and its chests against a tally for the same period. Daily and
 * Weekly pair the set with the tally and end time that belong to it. Claimed missions give points,
 * and points open chests, so Points reads mission prizes only and never chest prizes, which depend
 * on it.
 */
namespace Game.LocalServer.Missions;

/// <summary>How far a player is with the missions of the day or of the week.</summary>
internal sealed class MissionSheet(MissionSet set, Tally deeds, DateTimeOffset endsAt)
{
    public IEnumerable<Prize> Prizes => set.Missions.Select(PrizeOf).Concat(set.Chests.Select(PrizeOf));

    /// <summary>
    /// Counts claimed missions, not merely finished ones: with missions worth 10 and 20 both done
    /// but only the first claimed, this is 10, and a chest at 30 stays shut.
    /// </summary>
    private int Points => set.Missions.Where(mission => PrizeOf(mission).Claimed).Sum(mission => mission.Points);

    public static MissionSheet Daily(Kingdom kingdom, Player player) =>
        new(MissionTable.Daily, player.Deeds.Today(kingdom.Now), Calendar.DayEnd(kingdom.Now));

    public static MissionSheet Weekly(Kingdom kingdom, Player player) =>
        new(MissionTable.Weekly, player.Deeds.ThisWeek(kingdom.Now), Calendar.WeekEnd(kingdom.Now));

    public MissionSetDto Describe() => new()
    {
        Period = set.Period,
        StartsAt = endsAt.AddDays(-set.Days),
        EndsAt = endsAt,
        Points = Points,
        Tasks = [.. set.Missions.Select(Describe)],
        Chests = [.. set.Chests.Select(chest => PrizeOf(chest).AsChest(chest.Points))],
    };

    private MissionTaskDto Describe(Mission mission) => new()
    {
        Id = mission.Goal.Id,
        Goal = mission.Goal.Id,
        Amount = mission.Amount,
        Progress = deeds.Of(mission.Goal.Deed),
        Points = mission.Points,
        Go = mission.Goal.Place,
        Rewards = mission.Reward,
        Claimed = PrizeOf(mission).Claimed,
        Key = PrizeOf(mission).Key,
    };

    /// <summary>
    /// The key holds the period and the goal, so a goal may appear only once in a set, or two
    /// missions would share one claim.
    /// </summary>
    private Prize PrizeOf(Mission mission) =>
        new($"{set.Period}:{mission.Goal.Id}", mission.Reward, deeds.Of(mission.Goal.Deed) >= mission.Amount, deeds);

    private Prize PrizeOf(Milestone chest) => Prize.Of(set.Period, chest, Points, deeds);
}
