/*
 * Plays whole actions on the map: select a tile, press buttons by their outline names, then check
 * the request sent, the message and the panel. TestMap joins the presenter to a scripted server
 * and a recording view; its City and Objects are what the server will answer with. A change to
 * them therefore reaches the presenter only with the next answer, and many tests rely on this by
 * changing them between the start and the last press.
 */
using Game.Logic.Features.World.Presenter;

namespace Game.Logic.Tests.Features.World.Presenter;

public sealed class MapActionTests
{
    /// <summary>
    /// A constant, because attribute arguments need one and the expected requests contain it.
    /// </summary>
    private const string Id = "00000000-0000-0000-0000-000000000007";

    private static readonly Texts Texts = TestTexts.Spanish;

    private readonly TestMap map = new();

    /// <summary>
    /// Runs anew before every case, since xUnit makes a new instance for each. The two heroes are
    /// sorel and yaren.
    /// </summary>
    public MapActionTests()
    {
        map.Recruit(2);
        map.City.Alliance = new();
        map.Objects.AddRange(
            TestMap.Node(22, 22), TestMap.Monster(23, 23), new() { Kind = "lair", X = 24, Y = 24, Family = "bog_trolls" });
    }

    [Theory]
    [InlineData(22, "Compose gather, ComposeLess, ComposeLess, ComposeMore, ComposeHero, ComposeFormation",
        "march {'kind':'gather','x':22,'y':22,'troops':{'infantry_t2':300,'archers_t1':75},"
        + "'hero':'sorel','formation':'assault'}")]
    [InlineData(23, "Compose hunt, AutoHunters, ToggleHunter sorel",
        "march {'heroes':['yaren'],'kind':'hunt','x':23,'y':23,'troops':{},'hero':null,'formation':'balanced'}")]
    [InlineData(24, "Compose rally:5, ComposeWait",
        "rally {'x':24,'y':24,'waitMinutes':10,'troops':{'infantry_t2':300,'archers_t1':200},'hero':null,'formation':'assault'}")]
    [InlineData(24, "Rallies, Compose join", "rally/join {'rally':'" + Id + "','troops':{'infantry_t2':120}}")]
    public async Task A_composed_march_is_sent_as_it_was_shown(int tile, string presses, string request)
    {
        var rally = new RallyDto { Id = new(Id), State = "waiting", Troops = 80, Capacity = 200, MaxMembers = 2 };
        map.Server.On(ApiRoutes.World.Rallies, new RalliesResponse { Rallies = [rally] });
        await SelectAndPressAsync(tile, presses.Split(", "));
        // Set after the composer is filled, so the march first arrives with the answer to Send, as
        // it would in play.
        map.City.World.Marches = [TestMap.March("gather", tile, tile)];

        await map.PressAsync("Send");

        Assert.Equal("POST /api/v1/world/" + request, map.LastAction);
        Assert.Equal(Texts.Format(TextKeys.MapSent, "01:40"), map.View.Message);
        Assert.Equal((MapPanelMode.Marches, null), (map.Presenter.Mode, map.Presenter.Composer));
    }

    /// <summary>
    /// Refusals about the tile mean that the map is out of date, so its chunk is fetched again.
    /// Those about the player's own troops or marches say nothing about the tile and cause no
    /// request.
    /// </summary>
    [Theory]
    [InlineData(22, "Compose gather", "Send", ErrorCodes.TargetGone, true)]
    [InlineData(22, "Compose gather", "Send", ErrorCodes.TargetBusy, true)]
    [InlineData(22, "Compose gather", "Send", ErrorCodes.NotEnoughTroops, false)]
    [InlineData(25, null, "Teleport teleport_target", ErrorCodes.TileUnavailable, true)]
    [InlineData(25, null, "Teleport teleport_target", ErrorCodes.MarchesOut, false)]
    public async Task A_refusal_is_shown_and_refetches_a_tile_that_has_changed(
        int tile, string? first, string action, string code, bool refetched)
    {
        map.Give("teleport_target");
        map.Server.AnyPost = _ => ScriptedTransport.Error(409, code);
        await SelectAndPressAsync(tile, first is null ? [action] : [first, action]);

        Assert.Equal((Texts.Error(code), false), (map.View.Message, map.View.Busy));
        // TickAsync gives back the requests made in that tick; an empty list proves that nothing
        // was fetched.
        Assert.Equal(refetched ? [ApiRoutes.World.Chunks] : [], await map.TickAsync());
    }

    [Theory]
    [InlineData(22, "Compose gather", false)]
    [InlineData(23, "Compose hunt, AutoHunters", false)]
    [InlineData(27, "Compose boss", false)]
    [InlineData(27, "Compose boss", true)]
    public async Task A_march_cannot_be_sent_once_the_map_has_seen_its_target_go(int tile, string presses, bool refused)
    {
        map.Objects.Add(new() { Kind = "boss", X = 27, Y = 27, Amount = 500, MaxAmount = 1000 });
        await SelectAndPressAsync(tile, presses.Split(", "));
        // The outline is split so that an enabled "Send" is not confused with "(Send)", which
        // contains the same word.
        Assert.Contains("Send", TestMap.Outline(map.Panel.Buttons).Split(", "));
        // The target goes on the server only; the presenter still has the old chunk until
        // something makes it fetch again.
        map.Objects.RemoveAll(thing => thing.X == tile);

        if (refused)
        {
            // The refusal marks the chunk as out of date, so one tick is enough. Without it the
            // chunk has to reach its greatest age.
            map.Server.AnyPost = _ => ScriptedTransport.Error(409, ErrorCodes.TargetGone);
            await map.PressAsync("Send");
            await map.TickAsync();
        }
        else
        {
            await map.TickAsync(MapCache.MaxAge.TotalSeconds);
        }

        // The composer stays open on the same tile, with the reason on top, so the player's
        // choices are not thrown away.
        Assert.Equal((MapPanelMode.Compose, tile), (map.Presenter.Mode, map.Presenter.Composer?.X));
        Assert.Equal(Texts.Error(ErrorCodes.TargetGone), map.Panel.Lines[0]);
        Assert.Contains("(Send)", TestMap.Outline(map.Panel.Buttons).Split(", "));
    }

    [Theory]
    [InlineData("Recall", "recall {'march':'" + Id + "'}")]
    [InlineData("CancelRally", "rally/cancel {'id':'" + Id + "'}")]
    public async Task Troops_are_called_back_once_however_often_the_button_is_pressed(string button, string request)
    {
        var (march, rally) = (TestMap.March("gather", 1, 1), TestMap.March("rally", 1, 1, "working"));
        // One id serves the march and the rally, so both cases can expect the same one in their
        // request.
        rally.Rally = march.Id = new(Id);
        map.City.World.Marches = [march, rally];
        await map.StartAsync();
        map.Presenter.OpenMarches();
        var route = "/api/v1/world/" + request.Split(' ')[0];
        // Holding the answer keeps the first press unfinished while the second arrives. Only then
        // does the test show that a busy map ignores it; with an instant answer the presses would
        // simply follow each other.
        var answer = map.Server.Hold(route);

        var presses = Task.WhenAll(map.PressAsync(button), map.PressAsync(button));
        Assert.True(map.View.Busy);
        map.City.World.Marches = [];
        answer(map.City);
        await presses;

        Assert.Equal("POST /api/v1/world/" + request, Assert.Single(map.Server.To(route)).ToString());
        Assert.Equal(("Rallies, Close", false), (TestMap.Outline(map.Panel.Buttons), map.View.Busy));
    }

    [Fact]
    public async Task An_action_that_throws_does_not_leave_the_map_busy()
    {
        // A success whose body is not JSON makes the reading throw. Only posts are answered this
        // way, so the map itself still loads.
        map.Server.AnyPost = _ => new HttpResponseData(200, "<html>", []);
        await Assert.ThrowsAnyAsync<Exception>(() => SelectAndPressAsync(22, "Compose gather", "Send"));
        Assert.False(map.View.Busy);
    }

    [Fact]
    public async Task An_overtaken_answer_does_not_roll_the_header_back()
    {
        await SelectAndPressAsync(22, "Compose gather");
        // The answer to Send is stamped a second before the state already shown, so it counts as
        // older. The vigor of 99 would be seen in the header if it were taken over.
        var header = map.View.Header;
        (map.City.ServerTime, map.City.World.Vigor) = (TestCity.Now.AddSeconds(-1), 99);

        await map.PressAsync("Send");

        Assert.Equal(header, map.View.Header);
    }

    [Fact]
    public async Task A_teleport_follows_the_city_and_refetches_both_places()
    {
        map.Give("teleport_target");
        await SelectAndPressAsync(10);
        (map.City.World.X, map.City.World.Y) = (10, 10);

        await map.PressAsync("Teleport teleport_target");
        await map.TickAsync();

        Assert.Equal("POST /api/v1/world/teleport {'item':'teleport_target','x':10,'y':10}", map.LastAction);
        Assert.Equal((10, 10), map.View.LookedAt[^1]);
        // Chunk 1:1 holds the place the city left and 0:0 the one it went to; fetching only the
        // new one would leave the old city on the map.
        Assert.EndsWith("=1:1,0:0", map.Server.Requests[^1].Path);
    }

    [Theory]
    [InlineData("gather", "wood", 22)]
    [InlineData("hunt", "ash_wolves", 23)]
    [InlineData("hunt", "bog_trolls", null)]
    public async Task A_report_is_repeated_on_the_nearest_free_target_no_stronger(string kind, string family, int? tile)
    {
        // Each addition is a wrong choice near the report at 30, 30 or a worse one: the node there
        // is emptied below, the monster at 29 is level 2 against the 1 that was beaten, and the
        // node at 10 is further off than the one at 22. No monster of the third family exists,
        // only a lair, so no composer opens.
        map.Objects.AddRange(TestMap.Node(30, 30), TestMap.Monster(29, 29, level: 2), TestMap.Node(10, 10));
        // Counts back from the end, so it depends on the order in the line above: this is the node
        // at 30, 30.
        map.Objects[^3].Amount = 0;
        var summary = new ReportSummaryDto { Id = new(Id), Kind = kind, Family = family, MonsterLevel = 1, X = 30, Y = 30 };
        var archers = new ReportUnitDto { Id = "archers_t1", Count = 20 };
        map.Server.On(ApiRoutes.World.Reports, new ReportsResponse { Reports = [summary] });
        var report = new BattleReportDto { Summary = summary, Hero = "yaren", Attacker = [archers, archers] };
        map.Server.On(ApiRoutes.World.ReportOf(summary.Id), report);
        await map.StartAsync();

        await map.Presenter.OpenReportsAsync(default);
        await map.PressAsync("Report");
        await map.PressAsync("RepeatMarch");

        Assert.Equal(tile, map.Presenter.Composer?.X);
        if (tile is null)
            return;
        await map.PressAsync("Send");
        // The two stacks of 20 archers are added up to 40. The hunt takes its party from the hero
        // of the report, which has no march to repeat.
        Assert.Contains(kind == "hunt" ? "'heroes':['yaren']" : "'troops':{'archers_t1':40},'hero':'yaren'", map.LastAction);
    }

    [Fact]
    public async Task A_fort_prize_is_chosen_given_and_the_overview_reloaded()
    {
        map.Server.On(ApiRoutes.World.Forts, new FortsDto
        {
            Forts = [new() { Name = "heart", Bonus = "attack" }],
            Prizes = [new() { Name = "heart", Fort = new(Id), Week = TestCity.Now }],
            Recipients = [new() { Player = TestClient.Me, Name = "Ana" }],
        });
        await map.StartAsync();
        await map.PressAsync(MapAction.Forts);
        await map.PressAsync(MapAction.FortSendPrize);
        // Sending without having chosen a prize must make no request.
        Assert.Empty(map.Server.To(ApiRoutes.World.FortPrize));

        await map.PressAsync("FortPrize");
        // While a recipient is being chosen the forts are not shown; their return below shows that
        // the overview is back.
        Assert.Empty(map.Panel.Forts);
        await map.PressAsync("FortSendPrize");

        var sent = Assert.Single(map.Server.To(ApiRoutes.World.FortPrize)).BodyAs<SendFortPrizeRequest>();
        Assert.Equal((new Guid(Id), TestClient.Me, TestCity.Now), (sent.Fort, sent.Player, sent.Week));
        Assert.Equal("FortGo heart", TestMap.Outline(map.Panel.Forts));
    }

    [Fact]
    public async Task A_sighting_of_the_weekly_hunt_leads_to_its_tile()
    {
        await map.StartAsync();
        // The server has no answer for this yet, so the error is shown and no panel opens.
        await map.PressAsync(MapAction.HuntRotation);
        Assert.Equal((Texts.Error(ErrorCodes.NotFound), null), (map.View.Message, map.View.Panel));

        map.Server.On(ApiRoutes.World.HuntRotation, new HuntRotationDto
        {
            Family = "ash_wolves",
            ResetsAt = TestCity.Now.AddDays(1),
            WeekdayFamilies = ["ash_wolves", "bog_trolls"],
            SundayFamily = "dawn_stags",
            Sightings = [new() { X = 23, Y = 23 }],
        });
        await map.PressAsync(MapAction.HuntRotation);
        await map.PressAsync("FortGo ash_wolves");

        Assert.Equal(("UI/Bestiario/ash_wolves", 25), (map.Panel.Illustration, Assert.Single(map.Panel.Rewards).Chance));
    }

    [Fact]
    public async Task A_profile_is_shown_by_the_city_and_the_map_will_return_to_its_tile()
    {
        map.Objects.Add(new() { Kind = "city", X = 26, Y = 26, City = new() });
        await SelectAndPressAsync(26, "PlayerProfile");

        Assert.Equal(["city"], map.Client.Navigator.Visited);
        // The profile belongs to another scene, so the tile is left in the shared services twice:
        // once for the profile to open and once for the map to come back to.
        Assert.Equal(((26, 26), (26, 26)), (map.Client.Services.RequestedProfileTile, map.Client.Services.RequestedMapPoint));
    }

    /// <summary>
    /// The map must be started before a tile is selected. Each press is awaited before the next,
    /// because a press may change which buttons there are.
    /// </summary>
    private async Task SelectAndPressAsync(int tile, params string[] buttons)
    {
        await map.StartAsync();
        map.Presenter.SelectTile(tile, tile);
        foreach (var button in buttons)
            await map.PressAsync(button);
    }
}
