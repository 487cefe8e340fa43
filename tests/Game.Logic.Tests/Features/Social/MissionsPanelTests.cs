/*
 * Checks how the missions panel turns a missions response into tabs, lines and buttons. Each test
 * fills the shared response, builds a tab's panel for a fixed time, and compares row buttons,
 * tones and labels with expected outlines. Nothing is sent to a server here; the builder gets the
 * response, the tab, the typed code and the time as arguments, and the last test passes null for a
 * response that has not arrived.
 */
namespace Game.Logic.Tests.Features.Social;

public sealed class MissionsPanelTests
{
    private static readonly DateTimeOffset Now = TestCity.Now;
    /// <summary>
    /// Needs to be a non-empty reward, because the calendar test picks out the day lines by their
    /// having rewards.
    /// </summary>
    private static readonly RewardDto Food = new() { Resources = new() { ["food"] = 10 } };

    /// <summary>
    /// xUnit creates the class anew for each case, so what one test writes here does not reach
    /// another.
    /// </summary>
    private readonly MissionsResponse missions = new();

    [Fact]
    public void What_is_ready_comes_first_and_is_counted_on_its_tab()
    {
        // One task is claimed, one is unfinished and one is ready with 150 of 100. With 60 points,
        // the chest at 20 is claimed, the one at 60 is just reached and the one at 61 is a point
        // short.
        missions.Daily = new()
        {
            Points = 60,
            Tasks =
            [
                new() { Goal = "build", Amount = 1, Progress = 1, Claimed = true },
                new() { Goal = "hunt", Amount = 3, Go = "map" },
                new() { Goal = "train", Amount = 100, Progress = 150, Key = "task" },
            ],
            Chests = [new() { Points = 20, Claimed = true }, new() { Points = 60, Key = "chest" }, new() { Points = 61 }],
        };
        var daily = Panel(SocialTabs.Daily);

        Assert.Equal("claim_mission task*, go_mission map, claim_mission chest*", daily.RowButtons());
        // The ready task has moved from last to first among the tasks, and its progress of 150 is
        // capped at the amount.
        Assert.Contains("100/100", daily.Lines[1].Text);
        // From the fourth line on come the claimed task, the claimed chest, the ready chest and
        // the unreached one: Good marks what is claimed, Header what can be claimed now.
        Assert.Equal(
            [LineTone.Good, LineTone.Good, LineTone.Header, LineTone.Normal], daily.Lines.Skip(3).Select(line => line.Tone));
        // Two things are ready, the train task and the chest at 60; a tab with nothing ready
        // carries no number.
        Assert.Equal(["Diarias (2)", "Semanales"], daily.Tabs.Skip(1).Take(2).Select(tab => tab.Label));
        // The weekly tab has nothing to claim itself, yet offers to claim all because the daily
        // rewards are ready.
        Assert.Equal("claim_mission all*, Close", Panel(SocialTabs.Weekly).Buttons.Outline());
        Assert.Equal("Close", Panel(SocialTabs.Guide).Buttons.Outline());
    }

    /// <summary>
    /// The cases are a running event, one that has started but is disabled, and one that starts in
    /// an hour. With a score of 250, the milestone at 100 is claimable and the one at 300 lacks 50
    /// points, which is also where the bar's 250 / 300 comes from.
    /// </summary>
    [Theory]
    [InlineData(-1, true, "claim_mission m100*", "Puntos que te faltan: 50", 250 / 300.0)]
    [InlineData(-1, false, "", "Puntos que te faltan: 50", null)]
    [InlineData(1, true, "", "", null)]
    public void Milestones_are_claimed_only_while_the_event_runs(
        int startsInHours, bool enabled, string buttons, string second, double? progress)
    {
        missions.Event = new()
        {
            Id = "winter_festival",
            StartsAt = Now.AddHours(startsInHours),
            EndsAt = Now.AddHours(5),
            Enabled = enabled,
            Special = true,
            Next = "hunters",
            Score = 250,
            Milestones = [.. new[] { 100, 300, 600 }.Select(goal => new MissionChestDto { Points = goal, Key = $"m{goal}" })],
            Scoring =
            [
                new() { Activity = "gather.wood", Units = 100, Points = 1 },
                new() { Activity = "hunt", Units = 1, Points = 9 },
            ],
            Top = [.. Enumerable.Range(1, 12).Select(rank => new RankingRowDto { Rank = rank, Name = "Beto" })],
        };
        var panel = Panel(SocialTabs.Event);

        Assert.Equal((buttons, progress), (panel.RowButtons(), panel.Progress));
        Assert.Equal(second, Assert.Single(panel.Lines, line => line.Title == "300 puntos").Text);
        Assert.Equal("Recolectar 100 de Madera: +1  /  Cazar monstruos ×1: +9", panel.Line("Cazar").Text);
        // The line for a player without a rank depends on the start time alone, so it also appears
        // for the disabled event.
        Assert.Equal(startsInHours < 0, panel.Lines.Any(line => line.Text.EndsWith("puesto —")));
        // Twelve players are given but the list ends at rank 10.
        Assert.StartsWith("10\t", panel.Lines[^1].Text);
    }

    [Fact]
    public void The_welcome_calendar_waits_for_the_player_and_the_monthly_one_does_not()
    {
        List<RewardDto> days = [Food, Food, Food, Food, Food];
        missions.Welcome = new() { Open = true, Days = days[..4], Claimed = 2, Today = 3, Ready = true, Key = "welcome" };
        // Length 4 cuts the five days to four. Day 1 was missed and is Bad, day 2 is claimed and
        // Good, and day 3, though today, stays Normal without a button.
        missions.Monthly = new() { Days = days, Length = 4, ClaimedDays = [2], Today = 3 };
        var panel = Panel(SocialTabs.Calendar);

        Assert.Equal(
            "Good Good Header Normal Bad Good Normal Normal",
            string.Join(' ', panel.Lines.Where(line => line.Rewards.Count > 0).Select(line => line.Tone)));
        Assert.Equal(("claim_mission welcome*", "Calendario (1)"), (panel.RowButtons(), panel.Tabs[0].Label));

        // Ready is still true here, so closing the calendar is enough to take its button away.
        missions.Welcome.Open = false;
        Assert.Equal("", Panel(SocialTabs.Calendar).RowButtons());
    }

    [Fact]
    public void Earned_titles_can_be_worn_and_taken_off()
    {
        missions.Title = "sage";
        missions.Achievements =
        [
            new() { Goal = "research", Claimed = true, Title = "sage" },
            new() { Goal = "build", Claimed = true, Title = "architect" },
            new() { Goal = "heal", Claimed = true },
            new() { Goal = "kills", Amount = 5, Title = "warlord" },
            new() { Goal = "hunt", Amount = 5, Progress = 5, Title = "hunter", Key = "hunt" },
        ];

        // The first use_title has no target and takes the title off. The claimable achievement
        // comes next, then the worn title in parentheses and the earned one; heal brings no title
        // and warlord is not earned yet.
        Assert.Equal(
            "use_title, claim_mission hunt*, (use_title sage), use_title architect", Panel(SocialTabs.Achievements).RowButtons());
    }

    /// <summary>
    /// The code is measured without its outer spaces: " abc " has three characters left and leaves
    /// redeem in parentheses, while four are enough.
    /// </summary>
    [Theory]
    [InlineData(SocialTabs.Calendar, " abc ", 1, "(redeem), Close")]
    [InlineData(SocialTabs.Calendar, "abcd", 1, "redeem, Close")]
    [InlineData(SocialTabs.Event, "", 1, "Close")]
    [InlineData(SocialTabs.Guide, "", 5, "Close")]
    public void Codes_and_the_guide_do_not_wait_for_the_missions_to_load(string tab, string code, int rows, string buttons)
    {
        var panel = SocialTexts.Missions(new TestCity().Catalog, null, tab, code, TestCity.Texts, Now).Complete();
        Assert.Equal((rows, buttons), (panel.Lines.Count, panel.Buttons.Outline()));
    }

    private PanelDisplay Panel(string tab) =>
        SocialTexts.Missions(new TestCity().Catalog, missions, tab, "", TestCity.Texts, Now).Complete();
}
