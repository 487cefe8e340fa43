/*
 * Exercises the missions, calendars, weekly events, rankings and mail of the local server, partly
 * through Eva's screen and presenter and partly through Ana's plain requests. Progress is written
 * straight into the kingdom with Edit, and time moves only when a test advances the clock, so the
 * expected days, scores and counts are exact. Each test is one story whose steps build on each
 * other: a claim, wait or restart sets up the numbers asserted after it.
 */
using Game.LocalServer.Neighbours;
using Game.Logic.Features.Social;
using Game.Shared.Contracts.Quests;
using static Game.Logic.Features.Social.SocialVerbs;

namespace Game.LocalServer.Tests.Social;

public sealed class MissionTests : SocialTest
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>
    /// Neighbours are put to rest after the base setup, so that their own activity does not disturb
    /// the scores and ranks the tests expect, such as Ana's first place in the event.
    /// </summary>
    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        Server.Edit(Neighbourhood.Rest);
    }

    [Fact]
    public async Task Deeds_pay_tasks_chests_and_titles_and_the_day_begins_afresh()
    {
        var eva = await PersonAsync("Eva");
        // Twenty builds are recorded as a deed without building anything. This one entry feeds the
        // daily task, the weekly task and the achievement checked below.
        Edit(eva.Client.Id, (kingdom, player) => player.Deeds.Record(kingdom.Now, Deeds.Built, 20));
        await eva.OpenAsync(SocialPanels.Missions, SocialTabs.Daily);
        Assert.Equal(6, eva.City.Missions.Claimable); // two calendars, a task, two milestones and an achievement

        await eva.DoAsync(ClaimMission, "daily:build");
        Assert.Equal((1, 20), (eva.Held("speedup_5m"), Missions().Daily.Points));
        await eva.DoAsync(ClaimMission, SocialApi.AllMissions);
        Assert.Equal((0, 4), (eva.City.Missions.Claimable, eva.Held("chest_resources")));

        await eva.DoAsync(Tab, SocialTabs.Achievements);
        // The title can be worn only because claiming everything above included its achievement; a
        // newcomer asking for it gets ClaimNotReady.
        await eva.DoAsync(UseTitle, "architect");
        await eva.OpenAsync(SocialPanels.Rankings);
        Assert.True(eva.Shows("Eva «Mano de Piedra»"));

        await eva.WaitAsync(Day);
        await eva.OpenAsync(SocialPanels.Missions, SocialTabs.Weekly);
        var (daily, weekly) = (Missions().Daily, Missions().Weekly);
        // One day later the daily points and progress are back to 0 while the weekly task still
        // holds its 20, so the day added must not cross into a new week.
        Assert.Equal((0, 0, 20), (daily.Points, daily.Tasks[0].Progress, weekly.Tasks[0].Progress));
        await eva.DoAsync(GoMission, "academy");
        Assert.Equal(SlotOf("academy"), eva.Presenter.Selected);

        // Reads the presenter's data again at each call, so every assertion sees the state left by
        // the latest action.
        MissionsResponse Missions() => eva.Presenter.Social.MissionsData!;
    }

    [Fact]
    public async Task The_welcome_calendar_waits_for_a_missed_day_and_the_months_does_not()
    {
        // Seven claims two days apart take 14 days. The first falls on the 4th and the last on the
        // 16th, which gives the monthly list below, and the clock ends on the 18th with that day
        // unclaimed. The welcome calendar still pays all seven of its days, because a skipped day
        // only delays it.
        for (var visit = 0; visit < 7; visit++)
        {
            await DoAsync(ApiRoutes.Missions.ClaimAll);
            Server.Advance(2 * Day);
        }

        var missions = await MissionsAsync();
        Assert.Equal(10, Held(await CityAsync(), "fragments_maela"));
        Assert.Equal((false, false), (missions.Welcome.Open, missions.Welcome.Ready));
        Assert.Equal([4, 6, 8, 10, 12, 14, 16], missions.Monthly.ClaimedDays);

        // Advancing to the end of the month lands on the 1st, and 15 more days make it the 16th.
        // The new month starts with no claimed days, and today's reward is ready.
        Server.Advance(missions.Monthly.EndsAt - Server.Clock.GetUtcNow() + 15 * Day);
        var april = (await MissionsAsync()).Monthly;
        Assert.Equal((30, 16, true, 0), (april.Length, april.Today, april.Ready, april.ClaimedDays.Count));
    }

    [Fact]
    public async Task Events_pay_their_podium_and_bring_the_winter_only_in_the_kingdoms_third_week()
    {
        Edit(Ana.Id, (kingdom, player) => player.Deeds.Record(kingdom.Now, Deeds.Trained, 259));
        var first = (await MissionsAsync()).Event!;
        Assert.Equal((125, 1, ""), (first.Score, first.Rank, (await CityAsync()).Missions.Theme));

        // The week ends while the server is down.
        await Server.StopAsync();
        // The clock passes the end of the event while nothing is running, so the podium letter and
        // the next event must come from the restarted server catching up.
        Server.Advance(first.EndsAt - Server.Clock.GetUtcNow());
        await Server.RestartAsync();
        var second = (await MissionsAsync()).Event!;
        Assert.Equal((first.Next, 0, null), (second.Id, second.Score, second.Rank));
        Assert.Equal(("event_rank", "1"), (await LettersAsync()).Select(letter => (letter.Kind, letter.Params["rank"])).First());

        // The first advance opened the second week, so seven more days reach the third.
        Server.Advance(7 * Day);
        Assert.Equal("winter", (await CityAsync()).Missions.Theme);
    }

    [Fact]
    public async Task Every_event_board_and_tab_has_its_texts()
    {
        var eva = await PersonAsync("Eva");
        foreach (var tab in SocialTabs.Missions)
            await eva.OpenAsync(SocialPanels.Missions, tab);
        foreach (var board in RankingBoards.All)
        {
            await eva.OpenAsync(SocialPanels.Rankings, board);
            var rows = eva.Presenter.Social.Ranking(board)!.Rows;
            Assert.NotEmpty(rows);
            // OrderByDescending is stable, so rows with equal values keep their places and ties
            // cannot fail this check.
            Assert.Equal(rows.OrderByDescending(row => row.Value), rows);
        }

        await eva.OpenAsync(SocialPanels.Missions, SocialTabs.Event);
        for (var week = 0; week < 8; week++)
        {
            await eva.WaitAsync(7 * Day);
            await eva.OpenAsync(SocialPanels.Missions);
        }
    }

    [Fact]
    public async Task The_welcome_letter_tells_the_code_that_brings_nadir()
    {
        var eva = await PersonAsync("Eva");
        await eva.OpenAsync(SocialPanels.Mail);
        var letter = Assert.Single(eva.Presenter.Social.MailData!.Mail);
        await eva.DoAsync(ReadAll);
        // Reading everything leaves the count at 1, because a letter with an unclaimed reward
        // still counts; claiming it brings the count to 0.
        Assert.Equal(1, eva.City.Missions.Mail);
        await eva.DoAsync(ClaimMail, letter.Id);
        Assert.Equal((0, 1), (eva.City.Missions.Mail, eva.Held("gold_100")));

        await eva.OpenAsync(SocialPanels.Missions, SocialTabs.Calendar);
        // The code is sent in lower case to show that redeeming ignores case.
        await eva.SubmitAsync(Redeem, letter.Params["code"].ToLowerInvariant());
        eva.Presenter.OpenHeroes("nadir");
        await eva.PressAsync(PanelAction.RecruitHero, "nadir");
    }

    [Fact]
    public async Task A_full_mailbox_drops_its_oldest_letters_but_not_their_rewards()
    {
        var eva = await PersonAsync("Eva");
        await eva.OpenAsync(SocialPanels.Mail);
        var book = new RewardDto { Items = { ["skill_book"] = 1 } };
        Edit(eva.Client.Id, (kingdom, player) =>
        {
            // Eva already holds the welcome letter, so Mail.Kept + 3 letters compete for Mail.Kept
            // places and three are dropped: the welcome letter and two with books.
            for (var i = 0; i < Mail.Kept + 2; i++)
                Mail.Send(kingdom, player, "admin", book, ("text", "Un libro."));
        });

        await eva.UntilAsync(() => eva.City.Missions.Mail == Mail.Kept);
        // The empty id claims the whole mailbox. That yields Mail.Kept books, so the other two
        // must have been paid out when their letters were dropped.
        await eva.DoAsync(ClaimMail, Guid.Empty);
        Assert.Equal(Mail.Kept + 2, eva.Held("skill_book"));
    }

    private async Task<MissionsResponse> MissionsAsync() => (await Ana.GetAsync(ApiRoutes.Missions.Get)).As<MissionsResponse>();

    private async Task<List<MailDto>> LettersAsync() => (await Ana.GetAsync(ApiRoutes.Missions.Mail)).As<MailResponse>().Mail;
}
