/*
 * Hands out two kinds of reward under one kind of id. Guided quests follow the order of
 * QuestTable.Line, with QuestsClaimed as the position in it. Building rewards are worked out from
 * the present buildings by EarnedRewards, and the claimed ones are remembered by id. Claim tries
 * the building rewards first, and ClaimAll runs Claim for whatever Describe shows as ready.
 */
namespace Game.LocalServer.City;

/// <summary>The guided quests, claimed in order, and the rewards for building levels, claimed in any.</summary>
public static class QuestLine
{
    public static void Claim(Kingdom kingdom, Player player, ClaimQuestRequest request)
    {
        // Rewards already claimed are still among the earned ones, so a second claim gets its
        // proper error instead of not being found.
        if (EarnedRewards(player).FirstOrDefault(reward => reward.Quest == request.Quest) is { } earned)
        {
            Refusal.Unless(player.BuildingRewardsClaimed.Add(earned.Quest), ErrorCodes.QuestAlreadyClaimed);
            Treasury.Give(kingdom, player, earned.Rewards);
            return;
        }

        var step = Array.FindIndex(QuestTable.Line, quest => quest.Id == request.Quest);
        Refusal.If(step < 0, ErrorCodes.NotFound);
        // The count of claimed quests is also the index of the current one. With 3 claimed, index
        // 3 can be claimed, 2 is already claimed and 4 has to wait.
        Refusal.If(step < player.QuestsClaimed, ErrorCodes.QuestAlreadyClaimed);
        Refusal.If(step > player.QuestsClaimed, ErrorCodes.QuestNotCurrent);
        var current = Describe(player, QuestTable.Line[step]);
        Refusal.Unless(current.Done, ErrorCodes.QuestNotDone);
        player.QuestsClaimed++;
        Treasury.Give(kingdom, player, current.Rewards);
    }

    public static void ClaimAll(Kingdom kingdom, Player player)
    {
        var quests = Describe(player);
        var claimable = quests.BuildingRewards.ConvertAll(reward => reward.Quest);
        // The list is fixed before anything is claimed, so at most one guided quest is included.
        // The quest after it needs another call, even if it is already done.
        if (quests.Current is { Done: true })
            claimable.Add(quests.Current.Quest);
        Refusal.If(claimable.Count == 0, ErrorCodes.NothingToClaim);
        claimable.ForEach(quest => Claim(kingdom, player, new ClaimQuestRequest { Quest = quest }));
    }

    /// <summary>
    /// Current is null once the whole line has been claimed, because the index then lies past the
    /// end.
    /// </summary>
    public static QuestsDto Describe(Player player) => new()
    {
        Current = QuestTable.Line.ElementAtOrDefault(player.QuestsClaimed) is { } quest ? Describe(player, quest) : null,
        Claimed = player.QuestsClaimed,
        Total = QuestTable.Line.Length,
        BuildingRewards = [.. EarnedRewards(player).Where(reward => !player.BuildingRewardsClaimed.Contains(reward.Quest))],
    };

    private static QuestDto Describe(Player player, Quest quest)
    {
        // Goals other than training look at what the player has now. Training reads the lifetime
        // record, so troops lost since still count.
        var progress = quest.Goal switch
        {
            QuestTable.BuildingGoal => player.LevelOf(quest.Target),
            QuestTable.CountGoal => player.Buildings.Values.Count(built => built.Id == quest.Target),
            QuestTable.TechGoal => player.Techs.GetValueOrDefault(quest.Target),
            QuestTable.HeroGoal => player.Retinue.Find(quest.Target)?.Stars ?? 0,
            _ => player.Deeds.Ever.Of(Deeds.Of(Deeds.Trained, quest.Target)),
        };
        return new QuestDto
        {
            Quest = quest.Id,
            Goal = quest.Goal,
            Target = quest.Target,
            Amount = quest.Amount,
            Progress = progress,
            Done = progress >= quest.Amount,
            Rewards = quest.Reward,
        };
    }

    /// <summary>
    /// Distinct gives one reward per kind of building and level, however many of that kind stand. A
    /// building also earns the rewards of the levels below its own. The id made here is what
    /// BuildingRewardsClaimed stores, so a change to its form would make old rewards claimable
    /// again.
    /// </summary>
    private static IEnumerable<BuildingRewardDto> EarnedRewards(Player player) =>
        from level in QuestTable.RewardedLevels
        let reward = QuestTable.BuildingReward(level)
        from building in player.Buildings.Values.Where(built => built.Level >= level).Select(built => built.Id).Distinct()
        select new BuildingRewardDto { Quest = $"{building}:{level}", Building = building, Level = level, Rewards = reward };
}
