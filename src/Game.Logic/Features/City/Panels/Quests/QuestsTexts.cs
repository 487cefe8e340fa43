/*
 * Shows the current quest of the guided line in two places, as a full panel and as a small guide
 * over a young city. Both take their wording from Goal and their button from QuestAction, so they
 * agree on what comes next. QuestAction offers a claim once the quest is done and otherwise a way
 * to the slot that GoTo finds. Rewards for buildings are claimed beside the quest line, each under
 * its own quest id, and count towards the same badge.
 */
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.Research;
using Game.Logic.Features.City.Panels.Training;

namespace Game.Logic.Features.City.Panels.Quests;

/// <summary>The guided quest line (its panel, its button and the guide of young cities) and the wording of rewards.</summary>
public static partial class QuestsTexts
{
    public const int PanelSlot = -1;
    /// <summary>
    /// Limits the rows and the claim buttons alike; a closing row counts the rewards left over.
    /// </summary>
    public const int MaxBuildingRewards = 5;
    public const string GoalBuilding = "building";
    public const string GoalCount = "count";
    public const string GoalTech = "tech";
    public const string GoalTroops = "troops";
    public const string GoalHero = "hero";

    /// <summary>
    /// Inclusive: the guide still shows at level 5 and is gone at level 6.
    /// </summary>
    private const int LastGuidedCitadelLevel = 5;

    /// <summary>
    /// The current quest counts only once it is done, so three building rewards and an unfinished
    /// quest make 3, and 4 when the quest is finished.
    /// </summary>
    public static int Claimable(QuestsDto? quests) =>
        quests is null ? 0 : quests.BuildingRewards.Count + (quests.Current is { Done: true } ? 1 : 0);

    public static string Button(QuestsDto? quests, Texts texts) =>
        Claimable(quests) is > 0 and var count ? texts.Format(TextKeys.CityQuestsBadge, count) : texts.Get(TextKeys.CityQuests);

    /// <summary>
    /// Returns null when the citadel has outgrown the guide, when there is no city or quest data,
    /// or when no quest is current.
    /// </summary>
    public static TutorialGuide? Guide(CityCatalog catalog, CityState state, Texts texts)
    {
        if (state.CitadelLevel > LastGuidedCitadelLevel || state.City?.Quests is not { Current: { } quest } quests)
            return null;

        // Hints are optional texts keyed by the quest's id, so the key is tested before it is
        // read. A finished quest drops its hint, since only the claim remains.
        var hint = "guide." + quest.Quest;
        return new TutorialGuide(
            texts.Format("guide.step", quests.Claimed + 1, quests.Total),
            Goal(texts, quest),
            !quest.Done && texts.Has(hint) ? texts.Get(hint) : "",
            QuestAction(catalog, state, texts, quest));
    }

    /// <summary>
    /// A hero goal with an amount of 0 or 1 asks only for the hero, and from 2 on the amount is
    /// worded as stars. A goal that no arm names is worded as a troop goal.
    /// </summary>
    public static string Goal(Texts texts, QuestDto quest) => quest.Goal switch
    {
        GoalBuilding => texts.Format(TextKeys.CityQuestBuilding, CityTexts.BuildingName(texts, quest.Target), quest.Amount),
        GoalCount => texts.Format(TextKeys.CityQuestCount, CityTexts.BuildingName(texts, quest.Target), quest.Amount),
        GoalTech => texts.Format(TextKeys.CityQuestTech, ResearchTexts.TechName(texts, quest.Target), quest.Amount),
        GoalHero when quest.Amount < 2 => texts.Format(TextKeys.CityQuestHero, HeroesTexts.HeroName(texts, quest.Target)),
        GoalHero => texts.Format(TextKeys.CityQuestHeroStars, HeroesTexts.HeroName(texts, quest.Target), quest.Amount),
        _ => texts.Format(TextKeys.CityQuestTroops, TrainingTexts.TroopName(texts, quest.Target), quest.Amount),
    };

    /// <summary>The slot to open to work on a quest: its building's best, or a free one when more must be built.</summary>
    public static int? GoTo(CityCatalog catalog, CityState state, QuestDto quest)
    {
        if (state.City is not { } city)
            return null;
        // Heroes belong to no building, so their goal leads to the hero screen's own slot.
        if (quest.Goal == GoalHero)
            return HeroesTexts.PanelSlot;

        // A tech or troop goal names no building itself: techs lead to the academy and troops to
        // the building that trains them. An unknown troop gives null, and so no slot.
        var building = quest.Goal switch
        {
            GoalTech => CityCatalog.Academy,
            GoalTroops => catalog.Troop(quest.Target)?.Building,
            _ => quest.Target,
        };
        if (building is null)
            return null;

        var best = (city.Buildings ?? []).Where(built => built.Building == building).MaxBy(built => built.Level)?.Slot;
        // A count goal needs one more building, so a free slot comes before the best existing one,
        // which serves when no slot is free. A level goal goes to the best building and looks for
        // a free slot only if none stands. The result is null when neither exists.
        return best is null || quest.Goal == GoalCount ? FreeSlot(catalog, state, building) ?? best : best;
    }

    public static PanelDisplay Panel(CityCatalog catalog, CityState state, Texts texts)
    {
        var quests = state.City?.Quests ?? new QuestsDto();
        List<PanelLine> lines = [];
        List<PanelButton> buttons = [];
        // This button claims everything at once, and it comes first in the list when there is
        // anything to claim.
        if (Claimable(quests) > 0)
            buttons.Add(PanelButton.Main(PanelAction.ClaimQuest, texts.Get("rewards.claim_all"), Targets.All, Targets.All));

        if (quests.Current is { } quest)
        {
            // Claimed counts finished steps, so with 3 claimed the current one is step 4.
            lines.Normal(texts.Format(TextKeys.CityQuestStep, quests.Claimed + 1, quests.Total));
            AddQuest(lines, texts, quest);
            buttons.Add(QuestAction(catalog, state, texts, quest));
        }
        else
        {
            lines.Good(texts.Get(TextKeys.CityQuestsDone));
        }

        AddBuildingRewards(lines, buttons, catalog, texts, quests.BuildingRewards);
        buttons.Add(CityTexts.Close(texts));
        return new PanelDisplay(PanelSlot, texts.Get(TextKeys.CityQuests), "", lines, buttons);
    }

    private static void AddQuest(List<PanelLine> lines, Texts texts, QuestDto quest)
    {
        // Progress can run past the goal, so it is capped: 12 of 10 reads as 10 of 10.
        var progress = Formats.Amount(Math.Min(quest.Progress, quest.Amount));
        lines.Header(Goal(texts, quest));
        lines.Highlight(quest.Done, texts.Format(TextKeys.CityQuestProgress, progress, Formats.Amount(quest.Amount)));
        // The stamps picture the reward, so the text only introduces them.
        lines.Add(RewardLine(texts, quest.Rewards, texts.Get(TextKeys.CityQuestReward), LineTone.Normal));
    }

    private static void AddBuildingRewards(
        List<PanelLine> lines, List<PanelButton> buttons, CityCatalog catalog, Texts texts, List<BuildingRewardDto> rewards)
    {
        lines.Header(texts.Get(TextKeys.CityBuildingRewards));
        if (rewards.Count == 0)
            lines.Normal(texts.Get(TextKeys.CityBuildingRewardsNone));
        // With 7 rewards, 5 get a row and a claim button, and the last row tells of 2 more.
        foreach (var earned in rewards.Take(MaxBuildingRewards))
        {
            var name = CityTexts.BuildingName(texts, earned.Building);
            var text = texts.Format(TextKeys.CityBuildingRewardLine, name, earned.Level);
            var label = texts.Format(TextKeys.CityBuildingRewardClaim, name, earned.Level);
            lines.Add(RewardLine(texts, earned.Rewards, text, LineTone.Good));
            buttons.Add(PanelButton.Plain(PanelAction.ClaimQuest, label, earned.Quest));
        }

        if (rewards.Count > MaxBuildingRewards)
            lines.Normal(texts.Format(TextKeys.CityBuildingRewardsMore, rewards.Count - MaxBuildingRewards));
    }

    /// <summary>
    /// When GoTo finds no slot the button stays in view but disabled, so the player still sees that
    /// the quest has a next step.
    /// </summary>
    private static PanelButton QuestAction(CityCatalog catalog, CityState state, Texts texts, QuestDto quest)
    {
        if (quest.Done)
            return PanelButton.Main(PanelAction.ClaimQuest, texts.Get(TextKeys.CityQuestClaim), quest.Quest);

        var reachable = GoTo(catalog, state, quest) is not null;
        return PanelButton.Main(PanelAction.GoToQuest, texts.Get(TextKeys.CityQuestGo), quest.Quest, enabled: reachable);
    }

    /// <summary>
    /// A slot fits if it is made for the building or allows it, and it is free only if nothing
    /// stands or is being built there. False sorts before true, so slots that the citadel has
    /// unlocked come first, and then the lowest id. A locked slot is still returned when no other
    /// fits.
    /// </summary>
    private static int? FreeSlot(CityCatalog catalog, CityState state, string building) => catalog.Slots
        .Where(slot => slot.Building == building || slot.Allowed.Contains(building))
        .Where(slot => state.BuildingAt(slot.Id) is null && state.ConstructionAt(slot.Id) is null)
        .OrderBy(slot => state.CitadelLevel < slot.UnlockCitadelLevel)
        .ThenBy(slot => slot.Id)
        .FirstOrDefault()?.Id;
}
