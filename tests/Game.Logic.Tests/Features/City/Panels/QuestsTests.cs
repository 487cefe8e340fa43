/*
 * Checks where a quest sends the player, how its rewards are claimed and worded, and when the
 * guide speaks up. The tests write the quest state straight into the city and then ask QuestsTexts
 * for a slot, panel, button, guide or reward text. The quest object stays shared with the city, so
 * a change to it shows in the next call.
 */
using Game.Logic.Features.City.Panels.Quests;

namespace Game.Logic.Tests.Features.City.Panels;

public sealed class QuestsTests
{
    private static readonly Texts Texts = TestCity.Texts;

    private readonly TestCity city = new();

    /// <summary>
    /// With farms at level 1 in slot 19 and level 3 in slot 20, a level goal picks the higher one,
    /// while a count goal points to slot 21, where another can be built. A hero goal gives -2,
    /// which is no building slot, and null means there is nowhere to go, which disables the button.
    /// </summary>
    [Theory]
    [InlineData("building", "farm", 20)]
    [InlineData("count", "farm", 21)]
    [InlineData("building", "forge", 10)]
    [InlineData("count", "citadel", 1)]
    [InlineData("tech", "drill", 8)]
    [InlineData("troops", "trap_t1", 2)]
    [InlineData("hero", "sorel", -2)]
    [InlineData("building", "quarry", null)]
    public void A_quest_leads_to_where_it_can_be_done(string goal, string target, int? slot)
    {
        city.Build("farm", 1, slot: 19);
        city.Build("farm", 3, slot: 20);
        var quest = city.City.Quests.Current = new() { Quest = "next", Goal = goal, Target = target, Amount = 2 };

        Assert.Equal(slot, QuestsTexts.GoTo(city.Catalog, city.State, quest));
        Assert.Equal(slot is null ? "(GoToQuest next*), Close" : "GoToQuest next*, Close", Panel().Buttons.Outline());
    }

    [Fact]
    public void Earned_rewards_can_be_claimed_together_or_five_at_a_time()
    {
        // Eight rewards are waiting: the finished quest and seven for buildings. Five of the seven
        // get their own button, so the last line speaks of 2 more, while the main button counts
        // all 8.
        city.City.Quests = new()
        {
            Current = new() { Quest = "farm", Goal = "building", Target = "farm", Amount = 2, Progress = 3, Done = true },
            BuildingRewards =
            [
                .. Enumerable.Range(1, 7).Select(i => new BuildingRewardDto { Quest = $"b{i}", Building = "wall" }),
            ],
        };
        var panel = Panel();

        Assert.Equal(["all", "farm", "b1", "b2", "b3", "b4", "b5", null], panel.Buttons.Select(button => button.Building));
        Assert.Equal("ClaimQuest all all*", panel.Buttons[0].Outline());
        // Progress of 3 against an amount of 2 is shown as 2 de 2.
        Assert.Equal(LineTone.Good, panel.Line("2 de 2").Tone);
        Assert.StartsWith("Y 2 más", panel.Lines[^1].Text);
        Assert.EndsWith("(8)", QuestsTexts.Button(city.City.Quests, Texts));
    }

    [Fact]
    public void The_guide_hints_at_unfinished_quests_until_the_citadel_passes_level_five()
    {
        var texts = new Texts(new Dictionary<string, string> { ["guide.step"] = "{0}/{1}", ["guide.farm"] = "Toca una parcela" });
        // Builds the guide afresh at each call, since the quest and the citadel change between the
        // assertions.
        TutorialGuide? Guide() => QuestsTexts.Guide(city.Catalog, city.State, texts);
        var quest = new QuestDto { Quest = "farm", Goal = "building", Target = "farm" };
        city.City.Quests = new() { Current = quest, Claimed = 2, Total = 9 };

        city.Build("citadel", 5);
        // Two claimed quests make the current one the third of nine.
        Assert.Equal(("3/9", "Toca una parcela"), (Guide()!.Step, Guide()!.Hint));
        quest.Done = true;
        Assert.Equal(("", "ClaimQuest farm*"), (Guide()!.Hint, Guide()!.Action.Outline()));
        city.Build("citadel", 6);
        Assert.Null(Guide());
    }

    /// <summary>
    /// The text puts food before gold whatever order the reward lists them in; the stamps keep the
    /// order of the reward. Zeros differ too: the text drops a resource of 0 but keeps an item as
    /// ×0, whereas the stamps drop both. The suffix _q3 becomes grade 3 and leaves the icon name.
    /// </summary>
    [Fact]
    public void A_reward_is_worded_in_catalog_order_and_stamped_in_its_own()
    {
        var reward = new RewardDto
        {
            Items = new() { ["weapon_t1_q3"] = 1, ["skill_book"] = 0 },
            Resources = new() { ["gold"] = 5, ["wood"] = 0, ["food"] = 2_000 },
        };

        Assert.EndsWith(" ×0, Comida 2,000, Oro 5", QuestsTexts.Reward(city.Catalog, Texts, reward));
        Assert.Equal(
            [("UI/Item/weapon_t1", "1", 3), ("gold", "5", 0), ("food", "2,000", 0)],
            QuestsTexts.RewardStamps(Texts, reward).Select(stamp => (stamp.Icon ?? stamp.Resource, stamp.Amount, stamp.Grade)));
    }

    private PanelDisplay Panel() => QuestsTexts.Panel(city.Catalog, city.State, Texts).Complete();
}
