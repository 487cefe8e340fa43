/*
 * Exercises the map presenter's loading, reloading and drawing over time, with a scripted server,
 * a hand-moved clock and fake sockets. A test sets up the city, objects or answers, starts the
 * map, then advances time with TickAsync, which returns the routes requested in that step. Exact
 * boundaries are probed in pairs, such as 4.9 seconds with no request and 0.1 more with one. Tests
 * that depend on realtime events call Live before starting the map, so that the connection is
 * already up.
 */
using System.Text.Json;
using Game.Logic.Features.World.Presenter;

namespace Game.Logic.Tests.Features.World.Presenter;

public sealed class MapLoadingTests
{
    private const string City = ApiRoutes.City.Get;
    private const string Chunks = ApiRoutes.World.Chunks;
    private const string Contest = ApiRoutes.World.Competitions;

    private static readonly Texts Texts = TestTexts.Spanish;

    private readonly TestMap map = new();

    [Fact]
    public async Task The_map_opens_at_home_and_fetches_game_data_only_when_its_version_changed()
    {
        // With the matching catalog already in the client, the load skips the game data route. The
        // retry test below leaves it unset and does see that request.
        map.Client.Services.Catalog = map.Catalog;
        await map.StartAsync();

        Assert.Equal([City, ApiRoutes.World.MapPins, Chunks], map.Server.Requests.Select(request => request.Route));
        Assert.Equal([(20, 20)], map.View.LookedAt);
        Assert.Equal(("Reino 1 · (20, 20) · Vigor 30/100 · Marchas 0/2", ""), (map.View.Header, map.View.Message));
    }

    [Fact]
    public async Task Without_a_session_the_player_is_sent_to_sign_in()
    {
        // Without a session no request goes out at all, and the empty notice means that the player
        // is sent on without an error text.
        var stranger = new TestMap(signedIn: false);
        await stranger.Presenter.StartAsync(default);
        Assert.Equal(("", 0), (stranger.Client.Navigator.Notice, stranger.Server.Requests.Count));

        map.Server.Refuse(City, 401, ErrorCodes.Unauthorized);
        // The two answers are used in turn. A refresh that fails with 503 does not prove the
        // session dead, so the player stays; the 401 on the retry five seconds later does, and
        // only then comes the notice.
        map.Server.On(ApiRoutes.Auth.Refresh, ScriptedTransport.Error(503), ScriptedTransport.Error(401));
        await map.Presenter.StartAsync(default);
        Assert.Empty(map.Client.Navigator.Visited);

        await map.TickAsync(5);
        Assert.Equal(Texts.Error(ErrorCodes.Unauthorized), map.Client.Navigator.Notice);
    }

    [Fact]
    public async Task A_failed_load_keeps_its_message_until_a_retry_brings_the_map_and_its_pins()
    {
        // The first city request fails and the second succeeds, so the pins can only arrive
        // through the retry.
        map.Server.On(City, ScriptedTransport.Error(500), map.City);
        map.Pins.Pins.Add(new() { Slot = 1 });
        await map.StartAsync();

        Assert.Empty(await map.TickAsync(4.9));
        Assert.Equal(Texts.Error(ErrorCodes.Unknown), map.View.Message);
        Assert.Equal([City, ApiRoutes.GameData, ApiRoutes.World.MapPins], await map.TickAsync(0.1));
        Assert.Equal(("", 1), (map.View.Message, map.View.OwnPins.Count));
    }

    [Theory]
    [InlineData(City, 200)]
    [InlineData(Chunks, 200)]
    [InlineData(Chunks, 500)]
    public async Task A_server_that_fails_or_talks_nonsense_is_left_alone_for_five_seconds(string route, int status)
    {
        map.Server.On(route, new HttpResponseData(status, "<html>", []));
        var failure = await Record.ExceptionAsync(map.StartAsync);
        // A 200 with an unreadable body surfaces as a JsonException, while a 500 is handled
        // without one. Both must still start the same five-second pause.
        Assert.Equal(status == 200, failure is JsonException);

        Assert.Empty(await map.TickAsync(4.9));
        // The retry meets the same bad answer and may throw again, so the exception is absorbed
        // and only the request count is judged: one at the start, one at five seconds.
        await Record.ExceptionAsync(() => map.TickAsync(0.1));
        Assert.Equal(2, map.Server.To(route).Count);
    }

    [Fact]
    public async Task Chunks_that_an_answer_left_out_are_not_asked_for_on_every_frame()
    {
        // An empty answer succeeds but leaves the wanted chunks missing. Without a pause, each
        // frame would find them missing and ask again.
        map.Server.On(Chunks, new MapChunksResponse());
        await map.StartAsync();

        Assert.Empty(await map.TickAsync(4.9));
        Assert.Equal([Chunks], await map.TickAsync(0.1));
    }

    [Fact]
    public async Task A_city_whose_place_is_null_is_not_on_the_map_yet()
    {
        // The nulls replace objects that are normally present, as a JSON null would. The header
        // must fall back to its text without a place, and composing a hunt must still open, with
        // sending disabled.
        map.City.World = null!;
        map.Data.World.Regions = null!;
        await map.StartAsync();
        Assert.Equal(Texts.Format(TextKeys.MapHeaderNoPlace, 1), map.View.Header);

        await map.PressAsync(MapAction.Compose, "hunt");
        Assert.Equal("(Send), (AutoHunters), Close", TestMap.Outline(map.Panel.Buttons));
    }

    [Fact]
    public async Task A_tick_starts_one_call_the_competition_before_the_city_before_the_chunks()
    {
        map.City.World.Marches = [TestMap.March("gather", 30, 30)];
        map.Server.On(Contest, new CompetitionDto { Event = "arena" });
        await map.StartAsync();
        await map.PressAsync(MapAction.ContestOpen, "arena");

        var answer = map.Server.Hold(ApiRoutes.World.Recall);
        // Left running because its answer is held. While this call is out, even 100 seconds of
        // overdue work sends nothing.
        var recall = map.Presenter.ExecuteAsync(new(MapAction.Recall, "", Id: Guid.NewGuid()), default);
        Assert.Empty(await map.TickAsync(100));
        answer(map.City);
        await recall;

        // Everything is due at once here, so three ticks without any time passing show the
        // priority: competition, city, chunks.
        Assert.Equal([Contest], await map.TickAsync());
        Assert.Equal([City], await map.TickAsync());
        Assert.Equal([Chunks], await map.TickAsync());
        Assert.Empty(await map.TickAsync(1.9));

        // The march is still overdue, and each reload takes its target for changed.
        Assert.Equal([City], await map.TickAsync(0.1));
        await map.TickAsync();
        // Only the chunk of the march's target, (30, 30), is asked for again.
        Assert.Equal(Chunks + "?chunks=1:1", map.Server.Requests[^1].Path);
    }

    /// <summary>
    /// A minute from now an attack reaches the city, or troops come out of the barracks or the infirmary. When that
    /// minute is up, the server has moved on and the map's next look at the city must show it, retrying a failed look.
    /// </summary>
    [Theory]
    [InlineData("attack", "Guarida: Troles de la ciénaga · Nivel 1")]
    [InlineData("barracks", "Guarida: Troles de la ciénaga · Nivel 1")]
    [InlineData("infirmary", "Recolección en (22, 22)")]
    public async Task The_map_shows_the_city_within_two_seconds_of_an_attack_or_of_troops_coming_home(string due, string panel)
    {
        var endsAt = TestCity.Now.AddSeconds(60);
        map.City.Alliance = new();
        map.Objects.AddRange(TestMap.Node(22, 22), new() { Kind = "lair", X = 24, Y = 24, Level = 1, Family = "bog_trolls" });
        if (due == "attack")
        {
            map.City.World.Incoming = [new() { FromX = 39, FromY = 36, ArrivesAt = endsAt }];
        }
        else
        {
            // No troops are stationed, so the buttons that need them stay disabled until the batch
            // in training comes home.
            map.Station();
            map.City.Military.Training = [new() { Building = due, Troop = "infantry_t2", Quantity = 50, EndsAt = endsAt }];
        }
        await map.StartAsync();
        if (due == "infirmary")
            await map.Presenter.ExecuteAsync(new(MapAction.Compose, "", Item: "gather", X: 22, Y: 22), default);
        else
            map.Presenter.SelectTile(24, 24);
        Assert.Equal(panel, map.Panel.Title);
        Assert.True(Waiting());

        // Chunks may be refreshed during this minute, so only the city route is ruled out.
        Assert.DoesNotContain(City, await map.TickAsync(59.9));
        // The server's state changes before the look that is due at 60 seconds. That look fails,
        // so the screen must still show the old state, and the retry two seconds later shows the
        // new one.
        map.City.World.Incoming = [];
        (map.City.Military.Training, map.City.Military.Troops) = ([], [new() { Troop = "infantry_t2", Count = 50 }]);
        map.Server.On(City, ScriptedTransport.Error(500), map.City);
        Assert.Equal([City], await map.TickAsync(0.1));
        Assert.True(Waiting());
        Assert.Single(map.Client.Warnings);

        Assert.Empty(await map.TickAsync(1.9));
        Assert.Equal([City], await map.TickAsync(0.1));
        Assert.False(Waiting());
        // The reload refreshes the open panel in place instead of closing it or swapping it for
        // another.
        Assert.Equal(panel, map.Panel.Title);
        Assert.Empty(await map.TickAsync(5));

        // Single also demands that exactly one such button is on the panel, so a missing button
        // fails the test instead of passing as enabled.
        bool Waiting() => due == "attack"
            ? map.View.Header.Contains("Ataques en camino", StringComparison.Ordinal)
            : !map.Panel.Buttons.Single(button => button.Action is MapAction.Compose or MapAction.Send).Enabled;
    }

    /// <summary>
    /// A rival sends a nine-second attack while the map shows the marches. Nothing the map holds foretold it, so the
    /// server's word sends it to the city: the event itself, or a new connection after a drop that lost the event.
    /// </summary>
    [Theory]
    [InlineData(RealtimeProtocol.AttackIncoming)]
    [InlineData(RealtimeProtocol.AuthOk)]
    public async Task The_map_learns_of_an_attack_sent_while_it_is_open_within_seconds_and_of_its_landing(string news)
    {
        Live();
        await map.StartAsync();
        map.Presenter.OpenMarches();
        Assert.Equal(("Marchas", false), (map.Panel.Title, Warned()));
        Assert.Empty(await map.TickAsync(20));
        map.Client.Sockets.Last.Push(RealtimeProtocol.ChatMessage, new() { Chat = new() { Sender = "Bruno", Text = "¡Hola!" } });
        Assert.Empty(await map.TickAsync()); // the chat tells nothing of the city

        // The arrival time exists only in the server's city, so the map cannot know of it until
        // something prompts a reload.
        map.City.World.Incoming = [new() { FromX = 39, FromY = 36, ArrivesAt = map.Client.Clock.UtcNow.AddSeconds(9) }];
        if (news == RealtimeProtocol.AuthOk)
        {
            map.Client.Sockets.Last.Close();
            Assert.Empty(await map.TickAsync(1.2)); // the longest wait before the first new connection
            map.Client.Sockets.Last.Accept();
        }
        else
        {
            map.Client.Sockets.Last.Push(news);
        }
        // The last city load is over 20 seconds old, so the reload goes out in the next tick
        // without waiting.
        Assert.Equal([City], await map.TickAsync());
        Assert.True(Warned());
        Assert.EndsWith(" · ¡Ataques en camino: 1!", map.View.Header);

        map.City.World.Incoming = [];
        map.Client.Sockets.Last.Push(RealtimeProtocol.AttackLanded);
        // The previous reload has only just happened, so this event waits until two seconds
        // separate the two.
        Assert.Empty(await map.TickAsync(1.9));
        Assert.Equal([City], await map.TickAsync(0.1));
        Assert.Equal(("Reino 1 · (20, 20) · Vigor 30/100 · Marchas 0/2", false), (map.View.Header, Warned()));
        Assert.Empty(await map.TickAsync(5));
        Assert.Empty(map.Client.Navigator.Visited);

        map.Presenter.Dispose();
        // A disposed presenter must no longer react to socket events. Chunks are not checked here,
        // only the city.
        map.Client.Sockets.Last.Push(RealtimeProtocol.AttackIncoming);
        Assert.DoesNotContain(City, await map.TickAsync(5));

        // The warning counts only when both places agree, the line in the marches panel and the
        // header.
        bool Warned() => map.Panel.Lines.Any(line => line.StartsWith("Desde (39, 36) · Llega en", StringComparison.Ordinal))
            && map.View.Header.Contains("Ataques en camino", StringComparison.Ordinal);
    }

    /// <summary>
    /// The server takes as long to answer as the transport allows, to a reload called for by an attack's arrival time or
    /// by its event. Meanwhile the attack lands, and says so.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(180)]
    public async Task A_reload_waiting_for_its_answer_is_the_only_one_out_and_the_next_follows_once_it_ends(int flight)
    {
        Live();
        // With 5, the arrival time itself falls due in the first tick. With 180 it lies beyond the
        // whole test, so the pushed event has to cause the reload.
        map.City.World.Incoming = [new() { FromX = 39, FromY = 36, ArrivesAt = TestCity.Now.AddSeconds(flight) }];
        await map.StartAsync();
        // Forgets the requests of the initial load, so that the counts below cover reloads alone.
        map.Server.Requests.Clear();
        var answer = map.Server.Hold(City);
        if (flight > 5)
            map.Client.Sockets.Last.Push(RealtimeProtocol.AttackIncoming);
        var held = map.TickAsync(5);
        Assert.Single(map.Server.To(City));

        // A frame that sent a second reload would wait for it too, so none is waited for.
        for (var frame = 1; frame <= 30; frame++)
        {
            // The landing is reported while the reload is still out. It must be remembered, not
            // sent at once and not lost.
            if (frame == 10)
                map.Client.Sockets.Last.Push(RealtimeProtocol.AttackLanded);
            map.Client.Clock.Advance(0.5);
            _ = map.Presenter.Tick(default);
        }
        Assert.Single(map.Server.To(City));

        // Its answer was read before the attack landed, so the city must be looked at again, and at once.
        answer(map.City);
        await held;
        map.City.World.Incoming = [];
        // Gives the city route an immediate answer again in place of the held one.
        map.Server.On(City, _ => map.City);
        Assert.Equal([City], await map.TickAsync());
        Assert.DoesNotContain("Ataques en camino", map.View.Header, StringComparison.Ordinal);
        Assert.Empty(await map.TickAsync(5));
    }

    /// <summary>An event's reload fails until the server is back, and fails again with the next event.</summary>
    [Fact]
    public async Task A_run_of_failed_reloads_is_logged_once_and_a_run_after_a_success_once_again()
    {
        Live();
        await map.StartAsync();
        var failed = ScriptedTransport.Error(500);
        // The answers are used in order: three failures and a success for the first event, then
        // two failures and a success for the second.
        map.Server.On(City, failed, failed, failed, map.City, failed, failed, map.City);

        List<int> logged = [];
        map.Client.Sockets.Last.Push(RealtimeProtocol.AttackIncoming);
        // The first event after the load is served at once; each later reload comes StageRefresh
        // after the one before.
        await ReloadAsync(now: true);
        for (var reload = 2; reload <= 4; reload++)
            await ReloadAsync();
        map.Client.Sockets.Last.Push(RealtimeProtocol.AttackLanded);
        for (var reload = 5; reload <= 7; reload++)
            await ReloadAsync();

        // Warnings counted after each of the seven reloads. The fourth succeeds and adds none,
        // which ends the run, so the fifth, a failure, is logged again.
        Assert.Equal([1, 1, 1, 1, 2, 2, 2], logged);
        Assert.All(map.Client.Warnings, line =>
            Assert.Equal("[mapa] No se pudo recargar la ciudad (UNKNOWN); se reintentará.", line));
        Assert.Empty(await map.TickAsync(5));

        async Task ReloadAsync(bool now = false)
        {
            Assert.Equal([City], await map.TickAsync(now ? 0 : MapPresenter.StageRefresh.TotalSeconds));
            logged.Add(map.Client.Warnings.Count);
        }
    }

    [Fact]
    public async Task A_wide_view_is_fetched_in_capped_batches_one_at_a_time()
    {
        await map.Presenter.StartAsync(default);
        map.Presenter.OnCameraMoved(-3, 80, 200);
        map.Server.Hold(Chunks);
        // The chunk answer is held, so this tick stays unfinished and the next one must not send a
        // second batch.
        Assert.False(map.Presenter.Tick(default).IsCompleted);

        Assert.Empty(await map.TickAsync());
        // Chunks are separated by commas in the path, so the number of pieces is the number of
        // chunks: 36 at most in one request.
        Assert.Equal(36, map.Server.Requests[^1].Path.Split(',').Length);
        // The camera's x of -3 is brought back to the edge of the world, 0.
        Assert.StartsWith("(0, 80)", map.View.Center);
    }

    [Fact]
    public async Task Objects_are_drawn_again_only_when_they_change_even_if_only_in_their_model()
    {
        map.Objects.Add(TestMap.Node(22, 22));
        await map.StartAsync();
        map.Presenter.SelectTile(22, 22);
        await map.TickAsync(30);
        // The chunk is fetched again within these 30 seconds, but equal objects cause no second
        // draw.
        Assert.Single(map.View.ObjectDraws);

        // The node keeps its place and only its resource changes, which must still redraw it and
        // renew the open panel's title.
        map.Objects[0].Resource = "stone";
        await map.TickAsync(30);
        Assert.Equal("Map/Node/stone/1", map.View.ObjectDraws[^1][0].Address);
        Assert.Contains(Texts.Get("resource.stone"), map.Panel.Title);
    }

    [Fact]
    public async Task Marches_are_drawn_again_only_as_they_move()
    {
        map.City.World.Marches =
            [TestMap.March("gather", 1, 1), TestMap.March("gather", 1, 1, "returning"), TestMap.March("gather", 1, 1, "working")];
        await map.StartAsync();
        await map.TickAsync(25);
        // A millisecond moves the marches too little to draw, so the count stays at two: the first
        // draw and the one at 25 seconds.
        await map.TickAsync(0.001);

        Assert.Equal(2, map.View.MarchDraws.Count);
        // After 25 of 100 seconds the outward march is at 0.25, the returning one has come back
        // from 1 to 0.75, and the working one stays at its target.
        Assert.Equal([0.25, 0.75, 1], map.View.MarchDraws[^1].Select(march => march.Position));
    }

    [Fact]
    public async Task The_city_can_ask_for_the_nearest_free_gold()
    {
        // Home is (20, 20). The gold beside it is busy and (20, 21) is not gold, so (15, 15), 5
        // tiles off on each axis, beats (31, 31), 11 off.
        map.Objects.AddRange(
            TestMap.Node(21, 20, "gold"), TestMap.Node(20, 21), TestMap.Node(31, 31, "gold"), TestMap.Node(15, 15, "gold"));
        map.Objects[0].Busy = true;
        map.Client.Services.FindGoldOnMap = true;
        await map.Presenter.StartAsync(default);

        // The request is cleared once served, so it does not act again on a later opening.
        Assert.Equal(((15, 15), false), (map.Presenter.Selected, map.Client.Services.FindGoldOnMap));
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(160, false)]
    public async Task A_requested_point_is_taken_only_inside_the_world(int x, bool taken)
    {
        map.Client.Services.RequestedMapPoint = (x, 5);
        await map.Presenter.StartAsync(default);
        // A point that is taken is also cleared, while one outside the world is left in the
        // services untouched.
        Assert.Equal((taken, taken), (map.Presenter.Selected == (x, 5), map.Client.Services.RequestedMapPoint is null));
    }

    /// <summary>
    /// Surrounding spaces are tolerated, but signs, exponents and empty text are not. 160 fails
    /// because coordinates end at 159.
    /// </summary>
    [Theory]
    [InlineData(" 12 ", true)]
    [InlineData("+12", false)]
    [InlineData("1e1", false)]
    [InlineData("160", false)]
    [InlineData("", false)]
    public async Task Typed_coordinates_are_plain_digits_inside_the_world(string x, bool valid)
    {
        await map.StartAsync();
        map.Presenter.GoTo(x, "30");

        Assert.Equal(valid ? (12, 30) : null, map.Presenter.Selected);
        Assert.Equal(valid ? "" : Texts.Format(TextKeys.MapBadCoordinates, 159), map.View.Message);
        // The error message goes away by itself within four seconds.
        await map.TickAsync(4);
        Assert.Equal("", map.View.Message);
    }

    /// <summary>The connection that the city screen opened, up before the map loads.</summary>
    private void Live()
    {
        map.Client.Services.Realtime.Start();
        map.Client.Sockets.Last.Accept();
    }
}
