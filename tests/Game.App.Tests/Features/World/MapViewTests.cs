using System.Numerics;
using Game.App.Features.World;
using Game.App.Features.World.Stage;
using Game.Logic.Features.City.Model;
using Game.Logic.Features.World.Model;

namespace Game.App.Tests.Features.World;

/// <summary>The map screen with its presenter and a real server.</summary>
public sealed class MapViewTests : ViewTest
{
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
        MapPanel Page(string title) => new(title, "", [.. Enumerable.Range(1, 60).Select(n => $"{title} {n}")], []);
        var (reports, report, tile) = (Page("Informes"), Page("Defensa contra Bruno"), Page("Tierra libre"));
        var body = Client.Ui.Root.Get<ScrollView>("panel-lines");
        float ScrolledTo(MapPanel panel, float? offset = null) => body.StartOf(
            () =>
            {
                Draw(view => view.ShowPanel(panel));
                Assert.Equal(panel.Title, Client.Ui.Root.Get<Label>("panel-title").Text);
            },
            offset);

        ScrolledTo(reports, offset: 300);
        ScrolledTo(report, offset: 120);
        Assert.Equal([0, 120, 300, 0], [ScrolledTo(tile), ScrolledTo(report), ScrolledTo(reports), ScrolledTo(report)]);

        Draw(view => view.ShowPanel(null));
        Assert.Equal(0, ScrolledTo(reports));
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

    private IEnumerable<Element> Shown(string className) => Client.Ui.Shown().Where(element => element.HasClass(className));

    private void Draw(Action<MapView> show)
    {
        Client.Loop.Invoke(() => show(View));
        Client.Step();
    }
}
