using System.Numerics;
using Game.App.Features.World;
using Game.App.Tests.Abuse;
using Game.LocalServer.Core;
using Game.LocalServer.Data;
using Game.LocalServer.Players;
using Game.LocalServer.World;
using Game.LocalServer.World.Marching;
using Game.Logic.Features.World.Model;
using Game.Shared.Contracts.World;
using Game.Shared.Protocol;
using SkiaSharp;

namespace Game.App.Tests.Features.World;

/// <summary>
/// While the player's hand is on the map's panel and its page stays, a button that goes leaves its room empty and every
/// other keeps its place, so that a press on its way lands on nothing; once the hand leaves, the page is laid out as it
/// would be if opened again. A button that comes to where another stood, for another march, pin or tile, takes no press
/// there at once, wherever the hand was.
/// </summary>
public sealed class MapPanelHoldTests : ViewTest
{
    private Wiretap tap = null!;

    private Label Title => Client.Ui.Root.Get<Label>("panel-title");

    private Element Panel => Client.Ui.Root.Get<Element>("panel");

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        tap = Wiretap.Install(Client);
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task With_the_hand_on_the_marches_presses_where_the_recall_of_a_march_that_turns_back_stood_do_nothing(
        int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        var flight = TimeSpan.FromMinutes(3);
        await Client.OpenMarchesOfAnAttackAsync(flight);
        var before = Client.Ui.Footer();
        var recall = Middle(before[0].Bounds);
        Client.MoveHand(recall);
        Assert.True(Panel.HasHand, "the hand is not on the panel");

        Client.Skip(flight);
        await Client.WaitAsync("the march to turn back", _ => Client.Ui.Footer() is [("Ver asaltos", _), ("Cerrar", _)]);
        Assert.Equal(before[1..], Client.Ui.Footer());
        await tap.HoldAsync();
        var at = Client.Loop.Now;
        foreach (var late in new[] { 0.3, 0.6, 1, 2 })
        {
            while (Client.Loop.Now < at + late) Client.Step();
            Assert.IsNotType<Button>(Client.Ui.Pick(recall));
            await Client.ClickAtAsync(recall);
            Assert.False(
                tap.Holds(ApiRoutes.World.Rallies) || tap.Holds(ApiRoutes.World.Recall),
                $"a press where the recall stood, {late} s after the march turned back, asked the server");
            Assert.Equal("Marchas", Title.Text);
            Assert.Equal(before[1..], Client.Ui.Footer());
        }

        await tap.LetGoAsync();
        Assert.Equal("Marchas", Title.Text);
        var away = AwayFromThePanel();
        Client.MoveHand(away);
        Assert.False(Panel.HasHand, "the hand is still on the panel");
        var left = Look();
        Assert.DoesNotContain(Client.Ui.Root.Get<Element>("panel-buttons").Children, button => button.IsDisplayed && !button.IsSeen());

        await Client.ClickAsync("Cerrar");
        await Client.ClickAsync("marches");
        await Client.WaitAsync("the marches again", _ => Title.Text == "Marchas" && Panel.HasClass("panel--open"));
        Assert.Equal(left, Look());
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task With_the_hand_on_the_panel_a_button_that_comes_starts_a_line_after_all_the_others(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterNewCityAsync();
        await Client.OpenMapAsync();
        var reports = Enumerable.Range(0, 2).Select(n => new MapButton(MapAction.Report, $"Ver n.º {n}", Id: Guid.NewGuid())).ToArray();
        Draw(Reports(reports[0], "Un informe", "Otro informe"));
        var before = Client.Ui.Footer();
        Client.MoveHand(Middle(before[0].Bounds));

        // There is room for it beside "Cerrar", but there it would narrow the empty room and so move "Cerrar". The page
        // keeps its height, though it has a line less.
        Draw(Reports(reports[1], "Un informe"));
        var held = Client.Ui.Footer();
        Assert.Equal([before[1], ("Ver n.º 1", held[^1].Bounds)], held);
        Assert.IsNotType<Button>(Client.Ui.Pick(Middle(before[0].Bounds)));
        Assert.True(held[^1].Bounds.Top > before.Max(room => room.Bounds.Bottom), "'Ver n.º 1' came on a line that was there");

        // Laid out as the page would be if it opened with what it now holds.
        Client.MoveHand(AwayFromThePanel());
        var left = Look();
        Draw(null);
        Draw(Reports(reports[1], "Un informe"));
        Assert.Equal(left, Look());
        Assert.Equal(["Ver n.º 1", "Cerrar"], Captions());

        static MapPanel Reports(MapButton shown, params string[] lines) =>
            new("Informes", "", [.. lines], [shown, new(MapAction.Close, "Cerrar")]) { Page = "Reports" };
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task With_the_hand_on_the_reports_a_report_that_comes_moves_no_button_and_the_list_is_the_one_reopened_once_it_leaves(
        int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        var (first, second) = (TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(3));
        await Client.EnterChangedCityAsync(LateGame.Level, (kingdom, player) =>
        {
            LateGame.Seed(kingdom, player.Id);
            var rival = BusyMap.Seed(kingdom, player.Id).Rival;
            foreach (var flight in new[] { first, second })
            {
                var attack = new MarchRequest { Kind = MarchKinds.Attack, X = rival.X, Y = rival.Y, Formation = "balanced" };
                attack.Troops["infantry_t1"] = 100;
                Marches.Send(kingdom, player, attack);
                kingdom.Store.Peek<March>().Last(march => march.Owner == player.Id).Begin(Stage.Outbound, kingdom.Now, flight);
            }
        });
        await Client.OpenMapAsync();
        Client.Skip(first);
        await Client.ClickAsync("reports");
        await Client.WaitAsync("the one report", _ => Title.Text == "Informes" && Captions() is ["Leer n.º 1", "Cerrar"]);
        var before = Buttons();
        Client.MoveHand(HandOnThePanel());
        Assert.True(Panel.HasHand, "the hand is not on the panel");

        Client.Skip(second - first);
        await Client.WaitAsync("the report that comes", _ => Captions().Count == 3);
        for (var at = Client.Loop.Now; Client.Loop.Now < at + 1; Client.Step())
        {
            var now = Buttons();
            foreach (var was in before)
            {
                Assert.All(now.Where(button => button.Place.IntersectsWith(was.Place) || Equals(button.Deed, was.Deed)), button =>
                    Assert.Equal(was, button));
            }
        }

        Client.MoveHand(AwayFromThePanel());
        Assert.False(Panel.HasHand, "the hand is still on the panel");
        var left = Look();
        Assert.Equal(["Leer n.º 1", "Leer n.º 2", "Cerrar"], Captions());
        await Client.ClickAsync("Cerrar");
        await Client.ClickAsync("reports");
        await Client.WaitAsync("the reports again", _ => Title.Text == "Informes" && Panel.HasClass("panel--open"));
        Assert.Equal(left, Look());
    }

    public static TheoryData<bool> HandOnThePanelOrNot => new() { true, false };

    /// <summary>
    /// The list of pins comes from what the map last knew, and then from the server, which no longer has the first of them:
    /// the second comes up to where the first was listed.
    /// </summary>
    [Theory]
    [MemberData(nameof(HandOnThePanelOrNot))]
    public async Task A_press_on_a_pin_whose_place_in_the_list_another_pin_takes_opens_neither(bool handOnThePanel)
    {
        await EnterWithPinsAsync(Pin(1, 10, "Pozo"), Pin(2, 14, "Mina"));
        Server.Edit(kingdom => Me(kingdom).Seat.Pins.Pins.RemoveAll(pin => pin.Slot == 1));

        await tap.HoldAsync();
        await Client.ClickAsync("pins");
        await Client.WaitAsync("the pins the map knew", _ => Captions() is [var top, _, "Cerrar"] && top.StartsWith("Pozo · "));
        var first = Middle(Client.Ui.Footer()[0].Bounds);
        Client.MoveHand(handOnThePanel ? first : AwayFromThePanel());

        await tap.LetGoAsync();
        await Client.WaitAsync("the pins the server has", _ => Captions() is [var only, "Cerrar"] && only.StartsWith("Mina · "));
        await Client.ClickAtAsync(first);
        Assert.Equal(2, Captions().Count);
        Assert.DoesNotContain("Ir allí", Captions());
    }

    /// <summary>Pin details come from what the map last knew, and then from the server, by which the pin has moved.</summary>
    [Theory]
    [MemberData(nameof(HandOnThePanelOrNot))]
    public async Task A_press_on_going_to_a_pin_that_has_moved_goes_nowhere(bool handOnThePanel)
    {
        await EnterWithPinsAsync(Pin(1, 10, "Pozo"));
        Server.Edit(kingdom => Me(kingdom).Seat.Pins.Pins.Single().X = 20);
        var selected = Selected();

        await tap.HoldAsync();
        await Client.ClickAsync("pins");
        await Client.ClickAsync("Pozo · ");
        var go = await Client.LocateAsync("Ir allí");
        Client.MoveHand(handOnThePanel ? go : AwayFromThePanel());

        await tap.LetGoAsync();
        await Client.WaitForTextAsync("(20, 12)");
        await Client.ClickAtAsync(go);
        Assert.Equal(selected, Selected());
        Assert.Contains("Quitar", Captions());
    }

    private async Task EnterWithPinsAsync(params MapPinDto[] pins)
    {
        await Client.EnterChangedCityAsync(LateGame.Level, (kingdom, player) =>
        {
            LateGame.Seed(kingdom, player.Id);
            player.Seat.Pins.Pins.AddRange(pins);
        });
        await Client.OpenMapAsync();
        await Client.ClickAsync("pins");
        await Client.WaitAsync("the pins", _ => Captions().Count == pins.Length + 1);
        await Client.ClickAsync("Cerrar");
    }

    private static MapPinDto Pin(int slot, int x, string label) => new() { Slot = slot, X = x, Y = 12, Label = label };

    private static Player Me(Kingdom kingdom) => kingdom.Store.Get<Player>(CityDriver.PlayerId(kingdom));

    private (int, int)? Selected() => Client.Loop.Scene.All<MapView>().Single().Presenter?.Selected;

    private List<string> Captions() => [.. Client.Ui.Footer().Select(button => button.Caption)];

    /// <summary>The buttons of the panel that can be pressed, by what each does, where it stands in the window.</summary>
    private List<(object Deed, SKRect Place)> Buttons()
    {
        Client.Ui.UpdateLayout();
        return
        [
            .. Client.Ui.Root.Get<Element>("panel-buttons").Children.OfType<Button>()
                .Where(button => button.IsSeen() && button.UserData is MapButton)
                .Select(button => (((MapButton)button.UserData!).Deed, Client.Ui.ToWindow(button.Bounds))),
        ];
    }

    /// <summary>A point of the panel over its title, which no redraw moves.</summary>
    private Vector2 HandOnThePanel() => Middle(Client.Ui.ToWindow(Title.Bounds));

    /// <summary>A point over the map, left of the panel, where nothing of the screen covers the ground.</summary>
    private Vector2 AwayFromThePanel()
    {
        var window = Client.Ui.ToWindow(Client.Ui.Root.Bounds);
        var point = new Vector2(MathF.Floor(window.Width * 0.3f), MathF.Floor(window.Height * 0.55f));
        Assert.Null(Client.Ui.Pick(point));
        return point;
    }

    /// <summary>Where the panel, its body and each of its buttons stand, and what each button says.</summary>
    private List<(string, SKRect)> Look()
    {
        Client.Ui.UpdateLayout();
        return
        [
            ("panel", Client.Ui.ToWindow(Panel.Bounds)),
            ("body", Client.Ui.ToWindow(Client.Ui.Root.Get<ScrollView>("panel-lines").Bounds)),
            .. Client.Ui.Root.Get<Element>("panel-buttons").Children.OfType<Button>().Where(button => button.IsDisplayed)
                .Select(button => (button.Text, Client.Ui.ToWindow(button.Bounds))),
        ];
    }

    private void Draw(MapPanel? panel)
    {
        Client.Loop.Invoke(() => Client.Loop.Scene.All<MapView>().Single().ShowPanel(panel));
        Client.Step();
    }

    private static Vector2 Middle(SKRect bounds) => new(MathF.Floor(bounds.MidX), MathF.Floor(bounds.MidY));
}
