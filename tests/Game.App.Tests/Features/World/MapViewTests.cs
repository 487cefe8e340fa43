using System.Numerics;
using Game.App.Features.World;
using Game.App.Features.World.Stage;
using Game.App.Tests.Abuse;
using Game.LocalServer.Alliances;
using Game.LocalServer.Data;
using Game.LocalServer.Players;
using Game.LocalServer.World;
using Game.LocalServer.World.Marching;
using Game.LocalServer.World.Places;
using Game.Logic.Core;
using Game.Logic.Features.City.Model;
using Game.Logic.Features.World.Model;
using Game.Logic.Features.World.Presenter;
using Game.Logic.Net.Realtime;
using Game.Shared.Contracts.World;
using Game.Shared.Protocol;
using SkiaSharp;

namespace Game.App.Tests.Features.World;

/// <summary>The map screen with its presenter and a real server.</summary>
public sealed class MapViewTests : ViewTest
{
    private static readonly Vector2 Middle = new(640, 360);

    private MapView View => Client.Loop.Scene.All<MapView>().Single();

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        await Client.EnterNewCityAsync();
        await Client.OpenMapAsync();
    }

    [Fact]
    public async Task The_camera_starts_at_home_and_pans_as_far_as_the_world_reaches()
    {
        var (home, camera) = (Client.Saved(player => player.Seat.Tile), MapDriver.CameraOf(Client.Loop));
        Assert.Equal(MapDriver.Grid.WorldOf(home.X, home.Y), (camera.X, camera.Z));

        for (var i = 0; i < 12; i++) await Client.DragAsync(new Vector2(400, 100), new Vector2(400, 620));

        Assert.Equal((MapDriver.Grid.HalfExtent, MapDriver.Grid.HalfExtent), (camera.X, camera.Z));
        await Client.WaitForTextAsync("(159, 159)");
        Assert.Empty(Shown("map-label--mine"));
    }

    [Fact]
    public async Task Cities_and_monsters_wear_one_label_each_which_follows_the_camera()
    {
        var (x, y) = Client.Saved(player => player.Seat.Tile);
        await Client.DragAsync(new Vector2(400, 300), new Vector2(460, 340));
        Client.Loop.Invoke(() => View.ShowObjects(
        [
            Visual(MapVisualKind.Node, x + 1, "trigo"), Visual(MapVisualKind.Ruin, x + 2, "ruinas"),
            Visual(MapVisualKind.Monster, x, "lobo"), Visual(MapVisualKind.MyCity, x, "Ana"),
        ]));
        Client.Loop.Step();

        var label = (Label)Assert.Single(Shown("map-label"));
        var anchor = MapDriver.CameraOf(Client.Loop).Camera.WorldToWindow(MapWorld.LabelAnchor(MapDriver.Grid, x, y));
        Assert.Equal(("Ana", true, false), (label.Text, label.HasClass("map-label--mine"), label.HasClass("map-label--monster")));
        Assert.InRange(label.Bounds.MidX - anchor.X, -1, 1);
        Assert.InRange(anchor.Y - label.Bounds.Bottom, 0, 16);

        MapObjectVisual Visual(MapVisualKind kind, int column, string name) => new(kind, column, y, null, 1, name, false);
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task From_the_farthest_zoom_over_the_start_every_name_in_view_reads_whole(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.ZoomAllTheWayAsync(new Vector2(width, height) / 2, outward: true);

        var names = MapDriver.DrawnNames(Client.Ui);
        Assert.Equal(Client.Saved(player => player.Name), Assert.Single(names, name => name.HasClass("map-label--mine")).Text);
        Assert.True(names.Count >= 30, $"Only {names.Count} names are in view.");
        Assert.Empty(MapDriver.Unreadable(Client.Ui));
    }

    [Fact]
    public async Task A_name_gives_way_to_one_that_matters_more_whether_it_stood_there_first_or_both_come_at_once()
    {
        await Client.ZoomAllTheWayAsync(Middle, outward: true);
        var (x, y) = Client.Saved(player => player.Seat.Tile);

        // Pairs of names that would meet, far enough apart on the screen to leave one another alone. The one that gives way
        // stands a tile or two aside, where the heights that its kind gives its name make the two meet, and on a tile that
        // comes first in the order of tiles: were the two of one rank, it would win. The last two pairs stand in one row.
        (MapObjectVisual More, MapObjectVisual Less)[] pairs =
        [
            (Visual(MapVisualKind.MyCity, -2, 0, 0, "Ana"), Visual(MapVisualKind.City, -2, -1, 0, "Fuerte del Norte", Fort)),
            (Visual(MapVisualKind.City, -1, 0, 0, "Fuerte de Ámbar", Fort), Visual(MapVisualKind.City, -1, -1, 3, "Ramiro")),
            (Visual(MapVisualKind.Monster, 0, 0, 0, "Jefe del reino", ArtAddresses.Boss), Visual(MapVisualKind.City, 0, -1, 2, "Isaura")),
            (Visual(MapVisualKind.City, 1, 0, 0, "Elvira"), Visual(MapVisualKind.Monster, 1, -1, 1, "Guarida · Nv. 1", Lair)),
            (Visual(MapVisualKind.Monster, 2, 0, 0, "Guarida · Nv. 2", Lair), Visual(MapVisualKind.Monster, 2, -1, 1, "6")),
        ];
        Assert.All(pairs, pair => Assert.True((pair.Less.X, pair.Less.Y).CompareTo((pair.More.X, pair.More.Y)) < 0));
        var more = Natural(pairs.Select(pair => pair.More));
        var less = Natural(pairs.Select(pair => pair.Less));
        Assert.All(pairs, pair => Assert.True(more[pair.More.Label].IntersectsWith(less[pair.Less.Label]), pair.More.Label));

        // The names that give way stand now; then those that matter more come, and later all come together.
        Draw(view => view.ShowObjects([.. pairs.Select(pair => pair.Less), .. pairs.Select(pair => pair.More)]));
        MoreStandAndLessStepAside();
        Draw(view => view.ShowObjects([]));
        Draw(view => view.ShowObjects([.. pairs.Select(pair => pair.Less), .. pairs.Select(pair => pair.More)]));
        MoreStandAndLessStepAside();

        // Where each name stands when it has the screen to itself.
        Dictionary<string, SKRect> Natural(IEnumerable<MapObjectVisual> alone)
        {
            Draw(view => view.ShowObjects([.. alone]));
            Client.Step();
            return MapDriver.DrawnNames(Client.Ui).ToDictionary(name => name.Text, name => name.Bounds);
        }

        // A name that is new to the screen waits unseen until it has been measured, so no frame shows two that meet.
        void MoreStandAndLessStepAside()
        {
            Assert.Empty(MapDriver.Unreadable(Client.Ui));
            Client.Step();
            Assert.Empty(MapDriver.Unreadable(Client.Ui));

            var drawn = MapDriver.DrawnNames(Client.Ui).ToDictionary(name => name.Text, name => name.Bounds);
            Assert.All(pairs, pair => Assert.Equal(more[pair.More.Label], drawn[pair.More.Label]));
            Assert.All(pairs, pair => Assert.NotEqual(less[pair.Less.Label], Assert.Contains(pair.Less.Label, drawn)));
        }

        // Each pair has a spot of its own, five tiles along the screen's width from the next.
        MapObjectVisual Visual(MapVisualKind kind, int spot, int acrossX, int acrossY, string name, string address = "") =>
            new(kind, x + 5 * spot + acrossX, y - 5 * spot + acrossY, null, 1, name, false, address);
    }

    [Theory]
    [InlineData("Osos pardos", 1, null, "Lobos grises")] // a newcomer
    [InlineData("7", 2, "Lobos", "Lobos grises de la montaña del norte")] // a name whose text grows, as a monster's level
    public async Task A_name_keeps_its_place_against_one_of_its_own_rank_that_comes_or_grows_beside_it(
        string stands, int apart, string? before, string after)
    {
        await Client.ZoomAllTheWayAsync(Middle, outward: true);
        var (x, y) = Client.Saved(player => player.Seat.Tile);

        // Two monsters in one row of the screen, near enough for their names to meet; the other's tile comes first.
        var standing = new MapObjectVisual(MapVisualKind.Monster, x + 5, y - 5, null, 1, stands, false);
        var other = standing with { X = x + 5 - apart, Y = y - 5 + apart, Label = after };
        var (alone, stood) = (Alone(other), Alone(standing));
        Assert.True(alone.IntersectsWith(stood));
        if (before is not null)
        {
            var shorter = other with { Label = before };
            Assert.False(Alone(shorter).IntersectsWith(stood));
            Draw(view => view.ShowObjects([shorter, standing]));
            Client.Step();
            Assert.Equal([before, stands], MapDriver.DrawnNames(Client.Ui).OrderBy(name => name.Bounds.Left).Select(name => name.Text));
        }

        // Until a layout has measured the other as it now reads, it waits unseen, so that no frame shows the two meet.
        Draw(view => view.ShowObjects([other, standing]));
        for (var frame = 0; frame < 3; frame++, Client.Step())
            Assert.Empty(MapDriver.Unreadable(Client.Ui).Select(fault => $"{fault} on frame {frame}"));
        var drawn = MapDriver.DrawnNames(Client.Ui).ToDictionary(name => name.Text, name => name.Bounds);
        Assert.Equal(stood, drawn[standing.Label]);
        Assert.NotEqual(alone, Assert.Contains(other.Label, drawn));
    }

    [Theory]
    [InlineData(960, 540, false)]
    [InlineData(1280, 720, false)]
    [InlineData(2560, 1440, false)]
    [InlineData(1280, 720, true)]
    public async Task No_name_hides_or_moves_more_than_once_while_the_camera_trembles_or_pans_over_the_start(
        int width, int height, bool pans)
    {
        const int Frames = 200, Tremble = 6;
        Client.Host.Display = new Display(width, height);
        await Client.ZoomAllTheWayAsync(new Vector2(width, height) / 2, outward: true);
        Assert.True(MapDriver.DrawnNames(Client.Ui).Count >= 30);

        var camera = MapDriver.CameraOf(Client.Loop);
        var (start, random) = (new Vector3(camera.X, MapWorld.LabelHeight, camera.Z), new Random(28));
        var (right, down) = MapDriver.PixelSteps(Client.Loop);

        var seen = new Dictionary<Label, (SKPoint? At, int Hides, int Moves)>();
        var farthest = 0f;
        for (var frame = 0; frame < Frames; frame++)
        {
            var step = pans ? right * frame : (right * Shake() + down * Shake()) * Tremble;
            Client.Loop.Invoke(() => camera.LookAt(start.X + step.X, start.Z + step.Z));
            Client.Step();
            Client.Ui.UpdateLayout();

            // Where each name stands beside the point of the map that it follows, if it is not left out.
            var moved = Window(start) - Window(start + step);
            farthest = MathF.Max(farthest, moved.Length());
            var origin = Client.Ui.ToLayout(Window(start));
            foreach (var name in Client.Ui.Shown().OfType<Label>().Where(MapDriver.IsName))
            {
                var at = name.HasClass("map-label--hidden") ? (SKPoint?)null : name.Bounds.Location - origin;
                if (!seen.TryGetValue(name, out var before)) before = (at, 0, 0);
                var hides = before.At is not null && at is null;
                var moves = before.At is { } was && at is { } now && SKPoint.Distance(was, now) > 4;
                seen[name] = (at, before.Hides + (hides ? 1 : 0), before.Moves + (moves ? 1 : 0));
            }
        }

        Assert.InRange(farthest, pans ? Frames - 2 : Tremble, pans ? Frames : Tremble * MathF.Sqrt(2) + 0.01f);
        Assert.Empty(seen.Where(name => name.Value.Hides > 1 || name.Value.Moves > 1)
            .Select(name => $"{name.Key.Text} hid {name.Value.Hides} times and moved {name.Value.Moves} times"));
        Assert.Empty(MapDriver.Unreadable(Client.Ui));

        Vector2 Window(Vector3 point) => camera.Camera.WorldToWindow(point);

        // Anywhere from a whole tremble one way to one the other way.
        float Shake() => 2 * random.NextSingle() - 1;
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task No_name_or_badge_over_the_start_runs_under_the_frame_rate_box_or_a_pins_flag(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        FrameNotes.Add("Mapa/Ciudad");
        Client.FrameClock.Advance(TimeSpan.FromSeconds(1)); // a hitch, which gives the box its second line
        Client.Step(600);
        var box = FrameRateMonitor.BoxOf(Client.Loop)!;
        Assert.Contains("\ntirón 1017 ms: ", box.Text);

        // A pin of each kind below each of the names nearest the player's city, where its flag flies among the names.
        var (x, y) = Client.Saved(player => player.Seat.Tile);
        var named = MapDriver.NamedPlacesNear(Client.Loop, x, y, 10);
        Assert.Equal(10, named.Count);
        Draw(view => view.ShowPins(
            [.. named.Take(5).Select((place, i) => new MapPinDto { Slot = i + 1, X = place.X, Y = place.Y })],
            [.. named.Skip(5).Select((place, i) => new MapPinDto { Slot = i + 1, X = place.X - 1, Y = place.Y - 1 })]));

        // Wherever the camera stands over the start, at the usual zoom and at the farthest: with the player's city in the
        // middle of the screen, and halfway from there to each corner and each edge.
        var unreadable = new List<string>();
        var camera = MapDriver.CameraOf(Client.Loop);
        var home = new Vector3(camera.X, 0, camera.Z);
        foreach (var outward in new[] { false, true })
        {
            if (outward) await Client.ZoomAllTheWayAsync(new Vector2(width, height) / 2, outward: true);
            var (right, down) = MapDriver.PixelSteps(Client.Loop);
            for (var across = -1; across <= 1; across++)
            {
                for (var along = -1; along <= 1; along++)
                {
                    var stand = home - (right * across * width / 4) - (down * along * height / 4);
                    await Client.LookAtAsync(stand.X, stand.Z);
                    Client.Step(2);
                    if (across == 0 && along == 0) Assert.Equal(10, MapDriver.PinFlags(Client.Ui).Count);
                    var where = $"{(outward ? "farthest" : "usual")} zoom, {across * 25:+0;-0;0} % across, {along * 25:+0;-0;0} % down";
                    unreadable.AddRange(MapDriver.Unreadable(Client.Ui).Select(fault => $"{fault} at the {where}"));
                }
            }
        }

        Assert.Empty(unreadable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_player_s_name_keeps_off_the_whole_flag_of_a_pin_by_the_city_at_every_zoom(bool alliance)
    {
        // The alliance's pole is the taller, so its flag comes down to the name from the tile beside the city.
        var home = Client.Saved(player => player.Seat.Tile);
        var aside = alliance ? 1 : 0;
        MapPinDto[] pinned = [new() { Slot = 1, X = home.X - aside, Y = home.Y - aside }];
        await Client.ZoomAllTheWayAsync(Middle, outward: true);

        // Closing in, the name over the city comes down the flag: at some zoom only the lower half of the cloth is in its way.
        var (unreadable, meetsTheHemOnly) = (new List<string>(), 0);
        for (var notch = 0; notch <= 30; notch++, await Client.WheelAsync(Middle, 1))
        {
            Draw(view => view.ShowPins([], []));
            Client.Step();
            var alone = Client.Ui.ToWindow(Mine().Bounds);
            Draw(view => view.ShowPins(alliance ? [] : pinned, alliance ? pinned : []));
            Client.Step();

            var flag = Assert.Single(MapDriver.PinFlags(Client.Ui));
            var top = flag with { Bottom = flag.MidY };
            if (alone.IntersectsWith(flag) && !alone.IntersectsWith(top)) meetsTheHemOnly++;
            unreadable.AddRange(MapDriver.Unreadable(Client.Ui).Select(fault => $"{fault} at notch {notch}"));
        }

        Assert.True(meetsTheHemOnly > 0, "at no zoom does the name meet only the lower half of the flag");
        Assert.Empty(unreadable);

        Label Mine() => Assert.Single(MapDriver.DrawnNames(Client.Ui), name => name.HasClass("map-label--mine"));
    }

    [Fact]
    public async Task Names_left_out_for_want_of_room_come_back_closer_in()
    {
        var home = Client.Saved(player => player.Seat.Tile);
        Server.Edit(kingdom =>
        {
            foreach (var tile in home.Around(1).Skip(1))
                kingdom.Store.Add(new Site { Kind = PlaceKinds.Monster, Subject = Catalog.Monster(1).Family, Level = 1 }).Appear(tile);
        });
        await Client.ClickAsync("back");
        await Client.OpenMapAsync();

        await Client.ZoomAllTheWayAsync(Middle, outward: true);
        var leftOut = Client.Ui.Shown().Where(name => name.HasClass("map-label--hidden") && IsAtTheDoor(name.Bounds)).ToList();
        Assert.NotEmpty(leftOut);
        Assert.Empty(MapDriver.Unreadable(Client.Ui));

        await Client.ZoomAllTheWayAsync(Middle, outward: false);
        Assert.Subset(MapDriver.DrawnNames(Client.Ui).ToHashSet<Element>(), leftOut.ToHashSet());
        Assert.Empty(MapDriver.Unreadable(Client.Ui));

        // Near enough to the middle of the screen to stay in view as the camera closes in on it.
        static bool IsAtTheDoor(SKRect bounds) => MathF.Abs(bounds.MidX - Middle.X) < 120 && MathF.Abs(bounds.MidY - Middle.Y) < 60;
    }

    [Fact]
    public void While_busy_only_closing_and_the_fort_markers_can_be_pressed()
    {
        var panel = new MapPanel(
            "Título", "", [],
            [new(MapAction.Send, "marchar"), new(MapAction.Send, "nunca", false), new(MapAction.Close, "cerrar")],
            Portraits: [new(MapAction.ToggleHunter, "héroe", Item: "sorel")],
            Forts: [new(MapAction.FortGo, "fuerte")], WorldSize: 160);

        Draw(view => view.SetBusy(true));
        Draw(view => view.ShowPanel(panel));
        Assert.Equal(["fuerte", "cerrar"], Pressable());
        Assert.False(Client.Ui.Root.Get<Button>("go").Enabled || Client.Ui.Root.Get<Button>("home").Enabled);

        Draw(view => view.SetBusy(false));
        Assert.Equal(["fuerte", "héroe", "marchar", "cerrar"], Pressable());

        IEnumerable<string> Pressable() => Shown("button").Where(button => button.Enabled)
            .Select(button => button.UserData).OfType<MapButton>().Select(each => each.Label);
    }

    [Fact]
    public void A_panel_keeps_nothing_of_the_one_before()
    {
        RewardStamp[] loot = [new("Cuero", "2", "UI/Item/leather", null, Chance: 60)];
        Draw(view => view.ShowPanel(new MapPanel(
            "Lobos", "", ["uno", "dos"], [], "mi marca", "UI/Bestiario/ash_wolves", Rewards: loot, RewardTitle: "Botín")));
        Assert.Equal(["Lobos", "Botín", "Cuero", "×2 · 60 %", "uno", "dos"], PanelTexts());
        Assert.NotNull(Assert.Single(Shown("map-hunt-illustration")).Picture);
        Assert.Equal("mi marca", ((TextField)Assert.Single(Shown("panel__input"))).Value);

        Draw(view => view.ShowPanel(new MapPanel("Informe", "", ["tres"], [], Rewards: [new("Madera", "5", null, "wood")])));
        Assert.Equal(["Informe", "×5", "tres"], PanelTexts());
        Assert.Empty(Shown("map-hunt-illustration").Concat(Shown("panel__input")));

        Draw(view => view.ShowPanel(null));
        Assert.Empty(PanelTexts());

        IEnumerable<string> PanelTexts() => Client.Ui.Root.Get<Element>("panel").Descendants().OfType<Label>()
            .Where(label => label.IsDisplayed && label.Text.Length > 0).Select(label => label.Text);
    }

    [Fact]
    public void The_reports_are_where_they_were_left_on_stepping_back_from_a_report_and_another_panel_starts_at_its_top()
    {
        var (reports, report, tile) = (LongPage("Informes"), LongPage("Defensa contra Bruno"), LongPage("Tierra libre"));

        ScrolledTo(reports, offset: 300);
        ScrolledTo(report, offset: 120);
        Assert.Equal([0, 120, 300, 0], [ScrolledTo(tile), ScrolledTo(report), ScrolledTo(reports), ScrolledTo(report)]);

        Draw(view => view.ShowPanel(null));
        Assert.Equal(0, ScrolledTo(reports));

        // Closed on a page and opened again on that same page, the panel starts afresh all the same.
        ScrolledTo(reports, offset: 300);
        Draw(view => view.ShowPanel(null));
        Assert.Equal(0, ScrolledTo(reports));
    }

    [Fact]
    public void A_page_closed_and_opened_again_takes_the_height_of_what_it_then_holds() =>
        Client.Ui.Root.Get<ScrollView>("panel-lines").AssertEachReopeningFits(Client.Ui.Root.Get<Element>("panel"), count =>
        {
            var reports = new MapPanel("Informes", "", [.. Enumerable.Range(1, count).Select(n => $"Informe {n}")], []);
            Draw(view => view.ShowPanel(null));
            Draw(view => view.ShowPanel(reports));
            Assert.Equal("Informes", Client.Ui.Root.Get<Label>("panel-title").Text);
            Assert.Equal(count, Shown("map-line__lead").Count());
        });

    /// <summary>
    /// A list of armies on the move gains lines while it stays open, so one that opens short has as much room for them as one
    /// that opens with them. The style sheet knows the list by the name of the presenter's mode, which its page is named after
    /// as the presenter does.
    /// </summary>
    [Theory]
    [InlineData(MapPanelMode.Marches, "Marchas")]
    [InlineData(MapPanelMode.Rallies, "Asaltos de la alianza")]
    public void A_list_of_armies_on_the_move_has_room_from_the_start_for_the_lines_that_come(MapPanelMode mode, string title)
    {
        var body = Client.Ui.Root.Get<ScrollView>("panel-lines");
        float OutOfReach(params int[] counts)
        {
            Draw(view => view.ShowPanel(null));
            foreach (var count in counts) Draw(view => view.ShowPanel(List(count)));
            Assert.Equal(title, Client.Ui.Root.Get<Label>("panel-title").Text);
            Assert.Equal(counts[^1], Shown("map-line__lead").Count());
            return body.MaxOffset;
        }

        Assert.Equal(OutOfReach(8), OutOfReach(1, 8));

        MapPanel List(int count)
        {
            MapLine[] lines =
            [
                .. Enumerable.Range(1, count).Select(n =>
                    MapLine.Entry(MapIcons.Rally, $"Asalto de Ana\nGuarida de nivel {n} en (12, 30)\nSale en 01:00 · Tropas: 900 de 9000")),
            ];
            return new MapPanel(title, "", lines, [new(MapAction.Close, "Cerrar")]) { Page = $"{mode}" };
        }
    }

    [Fact]
    public void Two_pages_with_one_title_keep_places_of_their_own()
    {
        // The forts and one of their prizes, as the presenter names them.
        var (forts, prize) = (LongPage("Fuertes del reino", "Forts -1"), LongPage("Fuertes del reino", "Forts 0"));

        ScrolledTo(forts, offset: 300);
        Assert.Equal(0, ScrolledTo(prize, offset: 120));
        Assert.Equal([300, 0], [ScrolledTo(forts), ScrolledTo(prize)]);
    }

    [Fact]
    public async Task The_list_of_marches_counts_down_and_counts_a_hunt_in_heroes()
    {
        Client.SendMarches();
        await Client.ClickAsync("back");
        await Client.OpenMapAsync();
        await Client.ClickAsync("marches");
        await Client.WaitForTextAsync("Héroes: 1");

        Client.Skip(TimeSpan.FromMinutes(9.5));

        await Client.WaitForTextAsync("De camino · 20:");
    }

    /// <summary>
    /// A gathering lands four tenths of a second past one of the clock's whole seconds. Its countdown is the time left,
    /// rounded up to a whole second, at every moment: it turns over on the march's own seconds, not on the clock's.
    /// </summary>
    [Fact]
    public async Task A_march_counts_down_the_time_left_rounded_up_to_the_second()
    {
        var id = Client.Saved(player => player.Id);
        var lands = DateTimeOffset.MinValue;
        Server.Edit(kingdom =>
        {
            LateGame.Seed(kingdom, id);
            BusyMap.Seed(kingdom, id).SendMarches(kingdom, id);
            var now = kingdom.Now;
            lands = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond)).AddSeconds(6.4);
            kingdom.Store.First<March>(march => march.Owner == id && march.Kind == MarchKinds.Gather)!
                .Begin(Stage.Outbound, now, lands - now);
        });
        await Client.ClickAsync("back");
        await Client.OpenMapAsync();
        await Client.ClickAsync("marches");

        foreach (var (left, reads) in new[] { (2.4, "00:03"), (2.0, "00:02"), (1.4, "00:02"), (0.5, "00:01") })
        {
            Client.Skip(lands.AddSeconds(-left) - Server.Clock.GetUtcNow());
            await Client.WaitForTextAsync($"De camino · {reads} · Tropas");
        }
    }

    /// <summary>
    /// A rally called four tenths of a second past one of the clock's whole seconds leaves as far past one. Its countdown turns
    /// over on those seconds of its own while the list of rallies stays open, as a march's does.
    /// </summary>
    [Fact]
    public async Task A_rally_counts_down_to_its_leaving_while_the_list_of_rallies_stays_open()
    {
        var (now, id) = (Server.Clock.GetUtcNow(), Client.Saved(player => player.Id));
        Client.Skip(TimeSpan.FromTicks(TimeSpan.TicksPerSecond - now.Ticks % TimeSpan.TicksPerSecond) + TimeSpan.FromSeconds(0.4));
        await CallARallyAsync();
        var leaves = Server.Read(kingdom => kingdom.Store.First<Rally>(rally => rally.Leader == id)!.LaunchAt);
        Assert.Equal(TimeSpan.FromSeconds(0.4).Ticks, leaves.Ticks % TimeSpan.TicksPerSecond);
        await Client.ClickAsync("marches");
        await Client.ClickAsync("Ver asaltos");
        await Client.WaitForTextAsync("Asaltos de la alianza");
        await Client.WaitForTextAsync($"Sale en {leaves - Server.Clock.GetUtcNow():mm\\:ss} · Tropas");

        foreach (var (left, reads) in new[] { (57.4, "00:58"), (57.0, "00:57"), (56.4, "00:57"), (0.5, "00:01") })
        {
            Client.Skip(leaves.AddSeconds(-left) - Server.Clock.GetUtcNow());
            await Client.WaitForTextAsync($"Sale en {reads} · Tropas");
        }
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task The_marches_show_an_attack_whole_and_keep_their_buttons_in_place_as_it_comes_and_lands(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        var (map, flight) = (await EnterBusyMapAsync(), TimeSpan.FromMinutes(3));
        await Client.ClickAsync("marches");
        var quiet = await MarchesAsync(incoming: false);

        Server.Edit(kingdom => map.Attack(kingdom, flight));

        Assert.Equal(quiet, await MarchesAsync(incoming: true));
        var body = Client.Ui.Root.Get<ScrollView>("panel-lines");
        Assert.All(body.Content.Descendants().OfType<Label>().Where(line => line.IsDisplayed && line.Text.Length > 0), line =>
            Assert.True(body.Bounds.Contains(line.Bounds), $"'{line.Text}' is cut off"));

        Client.Skip(flight);

        Assert.Equal(quiet, await MarchesAsync(incoming: false));

        // The footer of the list of marches, once the warning of an attack has come or gone.
        async Task<List<(string Caption, SKRect Bounds)>> MarchesAsync(bool incoming)
        {
            await Client.WaitAsync(incoming ? "the attack to be told of" : "no attack to be on its way", _ =>
                Client.Ui.Root.Get<Label>("panel-title").Text == "Marchas" && Warns() == incoming);
            return Client.Ui.Footer();
        }

        bool Warns() => Shown("map-line__lead").OfType<Label>().Any(line => line.Text.StartsWith("Desde (", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Fewer_troops_leave_the_composer_s_buttons_where_the_player_aims()
    {
        await Client.TapAsync((await EnterBusyMapAsync()).Node);
        await Client.ClickAsync("Recolectar");
        var fewer = await Client.LocateAsync("Menos tropas");
        var footer = Client.Ui.Footer();

        foreach (var share in new[] { 75, 50, 25 })
        {
            await Client.ClickAtAsync(fewer);
            await Client.WaitForTextAsync($"Envías el {share} %");
            Assert.Equal(footer, Client.Ui.Footer());
        }
    }

    [Fact]
    public async Task A_rally_that_waits_at_home_names_its_target_and_promises_no_arrival()
    {
        var lair = await CallARallyAsync();

        await Client.WaitForTextAsync($"Objetivo: ({lair.X}, {lair.Y})");
        Assert.Contains(await Client.TextsAsync(), text => text.Contains("En el lugar · ", StringComparison.Ordinal));
        Client.Ui.AssertLayoutIsWhole();
    }

    [Fact]
    public async Task Leaving_a_screen_before_it_has_loaded_harms_nothing()
    {
        for (var i = 0; i < 3; i++)
        {
            await Client.ClickAsync("back");
            await Client.ClickAsync("map");
        }

        await Client.WaitForMapAsync();
        Assert.Empty(Client.Errors);
    }

    [Fact]
    public async Task The_map_once_left_hears_nothing_more_from_the_server()
    {
        var (realtime, id) = (GameServices.Current!.Realtime, Client.Saved(player => player.Id));
        await Client.WaitAsync("a connection", _ => realtime.IsConnected);
        var map = View.Presenter!;
        await Client.ClickAsync("back");
        await Client.WaitForSceneAsync(SceneNames.City);

        // Each of these sends a map that still listens back to the server for the city. The test hears of them last.
        var (attack, connection) = (new TaskCompletionSource(), new TaskCompletionSource());
        realtime.MessageReceived += message =>
        {
            if (message.Type == RealtimeProtocol.AttackIncoming) attack.TrySetResult();
        };
        realtime.Connected += () => connection.TrySetResult();
        Server.Edit(kingdom => kingdom.Push(id, RealtimeProtocol.AttackIncoming));
        await Client.WaitAsync("the word of an attack", _ => attack.Task.IsCompleted);
        Client.Loop.SetPaused(true);
        await Client.WaitAsync("the connection to drop", _ => realtime.State == RealtimeState.Stopped);
        Client.Loop.SetPaused(false);
        await Client.WaitAsync("a new connection", _ => connection.Task.IsCompleted);

        // Asked to tick as though its screen were still there, it has nothing to look at again.
        var held = map.State.City;
        await map.Tick(default);
        Assert.True(ReferenceEquals(held, map.State.City), "the map that was left looked at the city again");
    }

    private static string Fort => ArtAddresses.Fort("amber");

    /// <summary>Grows the player's city, brings one of everything near it, and opens the map again.</summary>
    private async Task<BusyMap> EnterBusyMapAsync()
    {
        var id = Client.Saved(player => player.Id);
        BusyMap map = null!;
        Server.Edit(kingdom =>
        {
            LateGame.Seed(kingdom, id);
            map = BusyMap.Seed(kingdom, id);
        });
        await Client.ClickAsync("back");
        await Client.OpenMapAsync();
        return map;
    }

    private static string Lair => ArtAddresses.Lair("ash_wolves");

    /// <summary>Grows the player's city, founds an alliance for it, and calls a rally from the map on a lair near it.</summary>
    private async Task<Tile> CallARallyAsync()
    {
        var id = Client.Saved(player => player.Id);
        Tile lair = default;
        Server.Edit(kingdom =>
        {
            LateGame.Seed(kingdom, id);
            Membership.Create(kingdom, kingdom.Store.Get<Player>(id), new() { Name = "Orden del Sol", Tag = "SOL" });
            lair = BusyMap.Seed(kingdom, id).Lair;
        });
        await Client.ClickAsync("back");
        await Client.OpenMapAsync();
        await Client.GoToAsync(lair.X, lair.Y);
        await Client.ClickAsync("Convocar asalto");
        await Client.ClickAsync("Marchar");
        await Client.WaitForTextAsync("¡En marcha! Próxima etapa en ");
        return lair;
    }

    /// <summary>A page of the side panel, long enough to be scrolled, whose lines say which page it is.</summary>
    private static MapPanel LongPage(string title, string page = "") =>
        new(title, "", [.. Enumerable.Range(1, 60).Select(n => $"{title} {page} {n}")], []) { Page = page };

    /// <summary>Where the side panel's body starts when it shows <paramref name="panel"/>, which is then scrolled on.</summary>
    private float ScrolledTo(MapPanel panel, float? offset = null) => Client.Ui.Root.Get<ScrollView>("panel-lines").StartOf(
        () =>
        {
            Draw(view => view.ShowPanel(panel));
            Assert.Equal(panel.Title, Client.Ui.Root.Get<Label>("panel-title").Text);
            Assert.Equal(panel.Lines[0], Shown("map-line__lead").OfType<Label>().First().Text);
        },
        offset);

    /// <summary>Where the name of an object stands when it has the screen to itself.</summary>
    private SKRect Alone(MapObjectVisual visual)
    {
        Draw(view => view.ShowObjects([visual]));
        Client.Step();
        return Assert.Single(MapDriver.DrawnNames(Client.Ui)).Bounds;
    }

    private IEnumerable<Element> Shown(string className) => Client.Ui.Shown().Where(element => element.HasClass(className));

    private void Draw(Action<MapView> show)
    {
        Client.Loop.Invoke(() => show(View));
        Client.Step();
    }
}
