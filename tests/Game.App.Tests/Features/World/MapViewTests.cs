using System.Numerics;
using Game.App.Features.World;
using Game.App.Features.World.Stage;
using Game.App.Tests.Abuse;
using Game.LocalServer.Alliances;
using Game.LocalServer.Data;
using Game.LocalServer.Players;
using Game.LocalServer.World;
using Game.LocalServer.World.Places;
using Game.Logic.Core;
using Game.Logic.Features.City.Model;
using Game.Logic.Features.World.Model;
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
    public async Task A_name_gives_way_to_one_that_matters_more_whichever_comes_first()
    {
        await Client.ZoomAllTheWayAsync(Middle, outward: true);
        var (x, y) = Client.Saved(player => player.Seat.Tile);

        // Pairs of names that would meet, far enough apart on the screen to leave one another alone. The one that gives way
        // comes first in the list, and stands a tile aside so that, with the heights that its kind gives its name, they meet.
        (MapObjectVisual More, MapObjectVisual Less)[] pairs =
        [
            (Visual(MapVisualKind.MyCity, -2, 0, "Ana"), Visual(MapVisualKind.City, -2, -1, "Fuerte del Norte", Fort)),
            (Visual(MapVisualKind.City, -1, 0, "Fuerte de Ámbar", Fort), Visual(MapVisualKind.City, -1, 1, "Ramiro")),
            (Visual(MapVisualKind.Monster, 0, 0, "Jefe del reino", ArtAddresses.Boss), Visual(MapVisualKind.City, 0, 1, "Isaura")),
            (Visual(MapVisualKind.City, 1, 0, "Elvira"), Visual(MapVisualKind.Monster, 1, 1, "Guarida · Nv. 1", Lair)),
            (Visual(MapVisualKind.Monster, 2, 0, "Guarida · Nv. 2", Lair), Visual(MapVisualKind.Monster, 2, 1, "6")),
        ];
        var less = Natural(pairs.Select(pair => pair.Less));
        var more = Natural(pairs.Select(pair => pair.More));
        Assert.All(pairs, pair => Assert.True(more[pair.More.Label].IntersectsWith(less[pair.Less.Label]), pair.More.Label));

        Draw(view => view.ShowObjects([.. pairs.Select(pair => pair.Less), .. pairs.Select(pair => pair.More)]));
        Client.Step();

        var drawn = MapDriver.DrawnNames(Client.Ui).ToDictionary(name => name.Text, name => name.Bounds);
        Assert.All(pairs, pair => Assert.Equal(more[pair.More.Label], drawn[pair.More.Label]));
        Assert.DoesNotContain(pairs, pair => drawn.TryGetValue(pair.Less.Label, out var at) && at == less[pair.Less.Label]);
        Assert.Empty(MapDriver.Unreadable(Client.Ui));

        // Where each name stands when it has the screen to itself.
        Dictionary<string, SKRect> Natural(IEnumerable<MapObjectVisual> alone)
        {
            Draw(view => view.ShowObjects([.. alone]));
            Client.Step();
            return MapDriver.DrawnNames(Client.Ui).ToDictionary(name => name.Text, name => name.Bounds);
        }

        // Each pair has a spot of its own, five tiles along the screen's width from the next.
        MapObjectVisual Visual(MapVisualKind kind, int spot, int aside, string name, string address = "") =>
            new(kind, x + 5 * spot + aside, y - 5 * spot, null, 1, name, false, address);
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
        var id = Client.Saved(player => player.Id);
        Server.Edit(kingdom =>
        {
            LateGame.Seed(kingdom, id);
            BusyMap.Seed(kingdom, id).SendMarches(kingdom, id);
        });
        await Client.ClickAsync("back");
        await Client.OpenMapAsync();
        await Client.ClickAsync("marches");
        await Client.WaitForTextAsync("Héroes: 1");

        Client.Skip(TimeSpan.FromMinutes(9.5));

        await Client.WaitForTextAsync("De camino · 20:");
    }

    [Fact]
    public async Task A_rally_that_waits_at_home_names_its_target_and_promises_no_arrival()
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

    private static string Fort => ArtAddresses.Fort("amber");

    private static string Lair => ArtAddresses.Lair("ash_wolves");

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

    private IEnumerable<Element> Shown(string className) => Client.Ui.Shown().Where(element => element.HasClass(className));

    private void Draw(Action<MapView> show)
    {
        Client.Loop.Invoke(() => show(View));
        Client.Step();
    }
}
