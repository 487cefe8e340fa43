/*
 * Follows the city screen over time: loading, retrying, refreshing, running one action at a time
 * and signing out. The tests script, refuse or hold the server's answers and move time on with
 * TickAsync, whose argument is in seconds. A held answer lets a test act while a request is under
 * way, so the task that waits for it must be awaited only after the answer is given. Countdowns
 * round up to whole seconds and turn over at moments set by their own end.
 */
using System.Text.Json;
using static Game.Logic.Tests.Support.ScriptedTransport;

namespace Game.Logic.Tests.Features.City.Presenter;

public sealed class CityLifecycleTests : CityScreenTest
{
    private int CityReads => Server.To(ApiRoutes.City.Get).Count;

    /// <summary>
    /// The server's data has version "test", so a catalog that already holds it is kept, and
    /// "older" leads to one fetch.
    /// </summary>
    [Theory]
    [InlineData("test", 0)]
    [InlineData("older", 1)]
    public async Task Game_data_is_fetched_only_for_a_new_version(string held, int fetches)
    {
        Services.Catalog = new(new() { Version = held });

        await Presenter.StartAsync(default);

        Assert.Equal((fetches, "test", ""), (Server.To(ApiRoutes.GameData).Count, Services.Catalog.Version, View.Message));
    }

    [Theory]
    [InlineData(ApiRoutes.City.Get, 500, ErrorCodes.Unknown)]
    [InlineData(ApiRoutes.GameData, 404, ErrorCodes.NotFound)]
    [InlineData(ApiRoutes.City.Get, 401, ErrorCodes.Unauthorized)] // and the refresh meets an outage
    [InlineData(ApiRoutes.City.Get, 200, ErrorCodes.Unknown)] // with a body that does not decode
    public async Task A_failed_load_keeps_its_message_and_is_retried_after_five_seconds(string route, int status, string code)
    {
        // Matters for the 401 row alone: the token refresh fails with 503, which is an outage and
        // no verdict on the sign-in, so the player must not be sent away.
        Server.Refuse(ApiRoutes.Auth.Refresh, 503, ErrorCodes.Unknown);
        var failure = status == 200 ? new HttpResponseData(status, "<html>", []) : Error(status, code);
        Server.On(route, failure, route == ApiRoutes.GameData ? Town.Data : Town.City);

        // An undecodable body throws out of StartAsync, while a refused request does not; both
        // must lead to the retry.
        var thrown = await Record.ExceptionAsync(() => Presenter.StartAsync(default));
        await TickAsync(4.9);
        Assert.Equal(status == 200, thrown is JsonException);
        Assert.Equal((1, false, Texts.Error(code)), (CityReads, Presenter.State.IsLoaded, View.Message));

        await TickAsync(0.1);
        Assert.Equal((true, ""), (Presenter.State.IsLoaded, View.Message));
        Assert.Empty(Client.Navigator.Visited);
    }

    [Fact]
    public async Task An_expired_sign_in_leaves_for_the_login_screen_and_loads_no_more()
    {
        // Here the refresh itself answers 401, so the sign-in is over. Ten seconds outlast the
        // five-second retry, and the city has still been read once.
        Server.Refuse(ApiRoutes.City.Get, 401, ErrorCodes.Unauthorized);
        Server.Refuse(ApiRoutes.Auth.Refresh, 401, ErrorCodes.InvalidRefreshToken);

        await Presenter.StartAsync(default);
        await TickAsync(10);

        Assert.Equal((1, Texts.Error(ErrorCodes.Unauthorized)), (CityReads, Client.Navigator.Notice));
        Assert.Equal(RealtimeState.Stopped, Services.Realtime.State);
    }

    /// <summary>
    /// The job ends at 2 s and the answers still contain it, so it stays overdue. Without a live
    /// socket the reads come at 3 and 6 s; with one, the grace is 5 s and they come at 7 and 10.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public async Task An_overdue_job_refreshes_after_a_grace_and_then_every_three_seconds(bool live, int grace)
    {
        Town.Construct("citadel", 4).EndsAt = TestCity.Now.AddSeconds(2);
        await StartAsync();
        if (live)
            Client.Sockets.Last.Accept();
        await TickAsync();

        List<int> refreshedAt = [];
        for (var second = 1; second <= 2 + grace + 3; second++)
        {
            // Clearing before each second ties a read to the second it happened in, and drops the
            // reads made before the count began.
            Server.Requests.Clear();
            await TickAsync(1);
            if (CityReads > 0)
                refreshedAt.Add(second);
        }

        Assert.Equal([2 + grace, 2 + grace + 3], refreshedAt);
    }

    [Fact]
    public async Task Events_share_one_refresh_but_one_that_arrives_during_it_gets_another()
    {
        await StartAsync();
        var answer = Server.Hold(ApiRoutes.City.Get);
        Client.Sockets.Last.Accept();
        Client.Sockets.Last.Push(RealtimeProtocol.ResearchCompleted);
        var refresh = TickAsync();
        Client.Sockets.Last.Push(RealtimeProtocol.AttackIncoming);
        await TickAsync();
        Assert.Equal(1, CityReads);

        answer(Town.City);
        await refresh;
        await TickAsync();
        Client.Sockets.Last.Push(RealtimeProtocol.RallyChanged);
        await TickAsync();
        // One read is shared by the connection and ResearchCompleted, the other is for
        // AttackIncoming; RallyChanged brings no third.
        Assert.Equal(2, CityReads);

        Presenter.Dispose();
        Client.Sockets.Last.Push(RealtimeProtocol.AttackLanded);
        await TickAsync();
        Assert.Equal(2, CityReads);
    }

    [Fact]
    public async Task A_refresh_overtaken_by_an_action_changes_nothing()
    {
        await StartAsync(slot: 1);
        var stale = Ok(Town.City);
        var answer = Server.Hold(ApiRoutes.City.Get);
        Presenter.OnRealtimeConnected();
        var refresh = TickAsync();

        (Town.City.PlayerName, Town.City.ServerTime) = ("Reina", TestCity.Now.AddSeconds(1));
        await PressAsync(PanelAction.Upgrade);
        answer(stale);
        await refresh;

        Assert.StartsWith("Reina", View.Header);
        // One redraw for the start and one for the action; a third would mean the stale city was
        // applied.
        Assert.Equal(2, View.SlotRedraws);
    }

    [Fact]
    public async Task While_an_action_runs_every_other_is_dropped_and_its_error_shows_for_four_seconds()
    {
        await StartAsync(slot: 1);
        var answer = Server.Hold(ApiRoutes.City.UpgradeOf(1));
        var upgrade = PressAsync(PanelAction.Upgrade);
        await PressAsync(PanelAction.Cancel);
        await PressAsync(PanelAction.OpenDuels);
        await PressAsync(PanelAction.Social, SocialVerbs.Search);
        await Presenter.OpenOwnProfileAsync(default);
        await Presenter.LogoutAsync(default);
        Assert.Equal((1, true, Texts.Get(TextKeys.CityWorking)), (Sent.Count, View.Busy, View.Message));

        answer(Error(409, ErrorCodes.CityQueueBusy));
        await upgrade;
        // The four seconds count from the refusal: at 3.9 the message still stands, at 4.0 it is
        // gone.
        await TickAsync(3.9);
        Assert.Equal((false, Texts.Error(ErrorCodes.CityQueueBusy)), (View.Busy, View.Message));
        await TickAsync(0.1);
        Assert.Equal("", View.Message);
    }

    [Fact]
    public async Task An_action_that_throws_frees_the_screen_for_signing_out()
    {
        await StartAsync(slot: 1);
        Server.On(ApiRoutes.City.UpgradeOf(1), new HttpResponseData(200, "<html>", []));
        await Assert.ThrowsAsync<JsonException>(() => PressAsync(PanelAction.Upgrade));

        // Signing out is dropped while an action runs, so this works only if the exception
        // released the screen. The notice stays blank, since the player chose to leave.
        await Presenter.LogoutAsync(default);

        Assert.Equal((false, RealtimeState.Stopped), (Services.Session.IsSignedIn, Services.Realtime.State));
        Assert.Equal("", Client.Navigator.Notice);
    }

    [Fact]
    public async Task Countdowns_are_redrawn_once_a_second_and_the_buildings_only_with_a_snapshot()
    {
        await StartAsync();

        for (var frame = 0; frame < 25; frame++)
            await TickAsync(0.1);

        // 25 frames of 0.1 s make 2.5 s: the labels are drawn at the start and after 1 and 2 s,
        // the buildings only at the start.
        Assert.Equal((3, 1), (View.LabelRedraws, View.SlotRedraws));
    }

    /// <summary>
    /// A construction and a training end at fractions of a second of their own. Each label turns over on its own moments,
    /// and the one that has run out stays at zero while the other goes on.
    /// </summary>
    [Fact]
    public async Task Each_label_counts_down_on_its_own_moments_and_one_that_has_run_out_stays_at_zero()
    {
        var (market, barracks) = (TestCity.SlotOf("market"), Town.Build("barracks"));
        var build = Town.Construct("market", 1);
        (build.FreeFinishAt, build.EndsAt) = (TestCity.Now, TestCity.Now.AddSeconds(1.4));
        Town.Train("barracks", "infantry_t1", 5).EndsAt = TestCity.Now.AddSeconds(2.7);
        await StartAsync();

        // Decimal, since the steps between these moments must add up to whole seconds.
        var shown = 0m;
        // Each time left is rounded up. At 0.5 s the building has 0.9 s left and shows 00:01,
        // while the training has 2.2 s and shows 00:03; at 1.5 s the building is 0.1 s past its
        // end and shows 00:00, not a negative time.
        foreach (var (at, building, training) in new[]
        {
            (0m, "00:02", "00:03"), (0.5m, "00:01", "00:03"), (0.8m, "00:01", "00:02"), (1m, "00:01", "00:02"),
            (1.5m, "00:00", "00:02"), (1.8m, "00:00", "00:01"),
        })
        {
            await TickAsync((double)(at - shown));
            shown = at;
            Assert.Equal((building, "1 · " + training), (Label(market), Label(barracks)));
        }

        string Label(int slot) => View.Labels.Single(label => label.Slot == slot).Text;
    }

    /// <summary>
    /// The market's upgrade ends on one of the clock's whole seconds, but is free to finish seven tenths past another, and
    /// only its panel tells so. The panel, opened between two whole seconds, turns that countdown over on its own moment.
    /// </summary>
    [Fact]
    public async Task A_countdown_that_only_a_panel_opened_between_seconds_shows_turns_over_on_its_own_moment()
    {
        var market = TestCity.SlotOf("market");
        Town.Construct("market", 1).FreeFinishAt = TestCity.Now.AddSeconds(10.7);
        await StartAsync();
        await TickAsync(0.2);
        Presenter.SelectSlot(market);

        // The panel opens at 0.2 s with 10.5 s left, shown as 00:11. At 0.6 s 10.1 s are left,
        // still 00:11; at 0.8 s it is 9.9 s, so 00:10. A redraw on whole seconds would come too
        // late for that.
        foreach (var (step, left) in new[] { (0, "00:11"), (0.4, "00:11"), (0.2, "00:10") })
        {
            await TickAsync(step);
            Assert.Equal(market, Panel.Slot);
            Assert.Contains(Texts.Format(TextKeys.CityInspireIn, left), Panel.Lines.Select(line => line.Text));
        }
    }

    [Fact]
    public async Task The_bars_warn_of_attacks_and_full_stores_and_list_the_soonest_work_first()
    {
        Town.City.World.Incoming = [new(), new(), new()];
        Town.City.Missions = new() { Mail = 2, Theme = "winter" };
        Town.Construct("citadel", 4);
        // Added after the citadel but ending sooner, so it must come first in the queue.
        Town.Construct("market", 1).EndsAt = TestCity.Now.AddMinutes(1);
        Town.Stock("food", 50_000);
        Town.Stock("wood", 50_000);
        // Food and wood hold the same 50,000, yet only wood, given a rate here, is reported full.
        Town.State.Resource("wood")!.RatePerHour = 1;

        await StartAsync();

        Assert.EndsWith(Texts.Format(TextKeys.CityIncoming, 3), View.Header);
        Assert.Equal([TestCity.SlotOf("market"), 1], View.Queue.Select(work => work.Slot));
        Assert.Equal("wood", Assert.Single(View.Resources, resource => resource.Full).Resource);
        Assert.Equal(("winter", true, false), (View.Theme, View.SocialBar!.MailHighlight, View.SocialBar.MissionsHighlight));
    }
}
