using System.Numerics;
using Game.LocalServer.Alliances;
using Game.LocalServer.Core;
using Game.LocalServer.Data;
using Game.LocalServer.Neighbours;
using Game.LocalServer.Players;
using Game.LocalServer.World;
using Game.LocalServer.World.Marching;
using Game.Shared.Contracts.World;
using SkiaSharp;

namespace Game.App.Tests.Features;

/// <summary>
/// A press lands on the button that the player aimed at. When a button goes and another slides into its place, a press
/// on that place at the frame of the change or 0.3 s after it does nothing; one a second after does what the button there
/// then says.
/// </summary>
public sealed class AimedPressTests : ViewTest
{
    private const string Alliance = "Orden del Sol";

    private Label Title => Client.Ui.Root.Get<Label>("panel-title");

    private bool PanelIsOpen => Client.Ui.Root.Get<Element>("panel").HasClass("panel--open");

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task A_late_click_on_speeding_up_a_build_whose_free_finish_opens_does_not_cancel_it(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterChangedCityAsync(LateGame.Level, (kingdom, player) =>
        {
            LateGame.Seed(kingdom, player.Id);
            Membership.Create(kingdom, player, new() { Name = Alliance, Tag = "SOL" });
        });
        await StartBuildAsync();
        Assert.Equal(["Acelerar", "Cerrar"], Client.Ui.Footer().Select(button => button.Caption));
        Assert.True(Shown("Pedir ayuda") && Shown("Cancelar obra"), "the help of the alliance is not listed");
        var speedUp = Client.Ui.Footer()[0].Bounds;

        OpenFreeFinish();
        await PressThroughAsync(
            "the free finish", () => Client.Ui.Footer() is [("Terminar gratis", _), ("Cancelar obra", _), ..],
            () => Middle(SKRect.Intersect(speedUp, Client.Ui.Footer()[1].Bounds)), "Cancelar obra",
            () => Assert.Equal(("Ciudadela", true), (Title.Text, Client.Saved(player => Construction(player) is not null))));

        await Client.WaitForSavedAsync("the build to be cancelled", player => Construction(player) is null);
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task A_click_on_speeding_up_a_build_whose_free_finish_opens_in_its_place_finishes_it(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterGrownCityAsync();
        await StartBuildAsync();
        var footer = Client.Ui.Footer();
        Assert.Equal(["Acelerar", "Cancelar obra", "Cerrar"], footer.Select(button => button.Caption));

        OpenFreeFinish();
        await Client.WaitAsync("the free finish", _ => Client.Ui.Footer()[0].Caption == "Terminar gratis");
        Assert.Equal(footer.Select(button => button.Bounds), Client.Ui.Footer().Select(button => button.Bounds));
        Assert.Equal(("Terminar gratis", 1), await ClickAsync(Middle(footer[0].Bounds)));
        await Client.WaitForSavedAsync("the build to be finished", player => player.CitadelLevel == LateGame.Level + 1);
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task A_second_click_on_claiming_every_reward_does_not_go_to_the_next_quest(int width, int height)
    {
        Client.Host.Display = new Display(width, height);

        // Two farms are wanted, and the citadel's second level has earned a reward.
        await EnterSecondCitadelAsync(claimed: 7);
        await Client.ClickAsync("quests");
        await Client.WaitAsync("the quests", _ => Title.Text == "Objetivos" && Client.Ui.Footer().Count == 3);
        Assert.Equal(["Reclamar todo", "Ir", "Cerrar"], Client.Ui.Footer().Select(button => button.Caption));
        var claimAll = await Client.LocateAsync("Reclamar todo");
        await Client.ClickAtAsync(claimAll);

        await PressThroughAsync(
            "every reward to be claimed", () => Client.Ui.Footer() is [("Ir", _), ("Cerrar", _)],
            () => claimAll, "Ir",
            () => Assert.Equal("Objetivos", Title.Text));

        await Client.WaitAsync("the free plot that 'Ir' leads to", _ => Title.Text == "Parcela libre");
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task A_late_click_on_withdrawing_a_march_that_lands_does_not_open_the_alliance_s_rallies(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        var flight = TimeSpan.FromMinutes(3);
        await Client.EnterChangedCityAsync(LateGame.Level, (kingdom, player) =>
        {
            LateGame.Seed(kingdom, player.Id);
            Membership.Create(kingdom, player, new() { Name = Alliance, Tag = "SOL" });
            var rival = BusyMap.Seed(kingdom, player.Id).Rival;
            var attack = new MarchRequest { Kind = MarchKinds.Attack, X = rival.X, Y = rival.Y, Formation = "balanced" };
            attack.Troops["infantry_t1"] = 100;
            Marches.Send(kingdom, player, attack);
            kingdom.Store.First<March>(march => march.Owner == player.Id)!.Begin(Stage.Outbound, kingdom.Now, flight);
        });
        await Client.OpenMapAsync();
        await Client.ClickAsync("marches");
        await Client.WaitAsync("the marches", _ => Title.Text == "Marchas" && Client.Ui.Footer().Count == 3);
        Assert.Equal(["Retirar n.º 1", "Ver asaltos", "Cerrar"], Client.Ui.Footer().Select(button => button.Caption));
        var recall = Client.Ui.Footer()[0].Bounds;

        Client.Skip(flight);

        await PressThroughAsync(
            "the march to land", () => Client.Ui.Footer() is [("Ver asaltos", _), ("Cerrar", _)],
            () => Middle(recall), "Ver asaltos",
            () => Assert.Equal("Marchas", Title.Text));

        // Another page is new to the player, so that its buttons take presses from its first frame on.
        await Client.WaitAsync("the alliance's rallies", _ => Title.Text == "Asaltos de la alianza");
        Assert.Equal(("Cerrar", 1), await ClickAsync(Middle(Client.Ui.Footer()[^1].Bounds)));
    }

    /// <summary>
    /// The list of the alliance's rallies comes once the server has answered, with "Unirme a" where "Ver asaltos" was. A
    /// double press there, which strays a pixel or two, joins nothing until the list has been shown for half a second.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task A_second_press_on_showing_the_rallies_does_not_join_the_rally_that_comes_under_it(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        var leader = "";
        await Client.EnterChangedCityAsync(LateGame.Level, (kingdom, player) =>
        {
            LateGame.Seed(kingdom, player.Id);
            Membership.Admit(kingdom, kingdom.Store.First<Alliance>(alliance => alliance.Tag == "LOB")!, player);
            var lair = BusyMap.Seed(kingdom, player.Id).Lair;
            var ally = Neighbourhood.All(kingdom).First(player.SidesWith);
            Rallies.Start(kingdom, Settling.CityAt(kingdom, ally.Seat.Tile), new RallyRequest
            {
                X = lair.X,
                Y = lair.Y,
                WaitMinutes = 5,
                Formation = "balanced",
                Troops = { ["infantry_t1"] = 10 },
            });
            leader = ally.Name;
        });
        await Client.OpenMapAsync();
        await Client.ClickAsync("marches");
        await Client.WaitAsync("the marches", _ => Title.Text == "Marchas" && Client.Ui.Footer().Count == 2);
        Assert.Equal(["Ver asaltos", "Cerrar"], Client.Ui.Footer().Select(button => button.Caption));
        var rallies = Middle(Client.Ui.Footer()[0].Bounds);
        Assert.Equal(("Ver asaltos", 1), await ClickAsync(rallies));

        await PressThroughAsync(
            "the alliance's rallies", () => Title.Text == "Asaltos de la alianza" && Client.Ui.Footer().Count == 2,
            () => rallies + new Vector2(2, -1), $"Unirme a {leader}",
            () => Assert.Equal("Asaltos de la alianza", Title.Text));

        await Client.WaitAsync("the form to join the rally", _ => Client.Ui.Footer() is [("Marchar", _), ..]);
    }

    /// <summary>
    /// The guide's "Reclamar" turns into the next quest's "Ir" in its place once the claim is answered. A double press there
    /// goes nowhere until "Ir" has been shown for half a second.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task A_second_press_on_the_guide_s_claim_does_not_go_to_the_next_quest(int width, int height)
    {
        Client.Host.Display = new Display(width, height);

        // The citadel's second level ends the first chapter, and two farms are wanted next.
        await EnterSecondCitadelAsync(claimed: 6);
        var guide = Client.Ui.Root.Get<Button>("guide-action");
        await Client.WaitAsync("the claim in the guide", _ => guide.Text == "Reclamar" && guide.EnabledInHierarchy);
        var claim = await Client.LocateAsync("guide-action");
        Assert.Equal(("Reclamar", 1), await ClickAsync(claim));

        await PressThroughAsync(
            "the next quest", () => guide.Text == "Ir" && guide.EnabledInHierarchy,
            () => claim + new Vector2(-1, 2), "Ir",
            () => Assert.False(PanelIsOpen, $"'Ir' opened '{Title.Text}'"));

        await Client.WaitAsync("the free plot that 'Ir' leads to", _ => Title.Text == "Parcela libre");
    }

    /// <summary>A panel that a press on the city or on the map opens is new to the player, and takes presses at once.</summary>
    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task A_panel_opened_from_the_city_or_the_map_takes_a_press_at_once(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterGrownCityAsync();
        await Client.OpenBuildingAsync("citadel");
        await CloseAtOnceAsync("the citadel's panel");

        await Client.OpenMapAsync();
        await Client.TapAsync(Client.Saved(player => player.Seat.Tile));
        await CloseAtOnceAsync("the panel of the player's city");

        async Task CloseAtOnceAsync(string panel)
        {
            await Client.WaitAsync(panel, _ => PanelIsOpen);
            var opened = Client.Loop.Now;
            var close = Middle(Client.Ui.Footer()[^1].Bounds);
            await Client.LocateAsync("Cerrar");
            Assert.True(Client.Loop.Now - opened < 0.2, $"{panel} took {Client.Loop.Now - opened} s to stand still");
            Assert.Equal(("Cerrar", 1), await ClickAsync(close));
            Assert.False(PanelIsOpen, $"{panel} stays open");
        }
    }

    /// <summary>Comes back to a new city whose citadel stands at its second level, with so many steps of the quests claimed.</summary>
    private Task EnterSecondCitadelAsync(int claimed) => Client.EnterChangedCityAsync(level: 2, (_, player) =>
    {
        player.QuestsClaimed = claimed;
        var (slot, citadel) = player.Buildings.First(each => each.Value.Id == Catalog.Citadel);
        player.Buildings[slot] = citadel with { Level = 2 };
    });

    /// <summary>Raises the citadel, in whose panel the build then shows.</summary>
    private async Task StartBuildAsync()
    {
        await Client.OpenBuildingAsync("citadel");
        await Client.ClickAsync("Mejorar a nivel ");
        await Client.WaitAsync("the build", _ => Client.Ui.Footer() is [("Acelerar", _), ..] && Shown("Cancelar obra"));
        await Client.LocateAsync("Acelerar");
    }

    /// <summary>Skips to the moment from which the build may be finished for free.</summary>
    private void OpenFreeFinish()
    {
        var free = GameData.Published.Construction.Inspiration.Last(tier => tier.FromCitadelLevel <= LateGame.Level);
        var ends = Client.Saved(player => Construction(player)!.EndsAt);
        Client.Skip(ends.AddSeconds(-free.FreeSeconds) - Server.Clock.GetUtcNow());
    }

    private static Job? Construction(Player player) => player.Jobs.SingleOrDefault(job => job.Kind == JobKinds.Construction);

    private static Vector2 Middle(SKRect bounds)
    {
        Assert.False(bounds.IsEmpty, "no button came where the one aimed at stood");
        return new Vector2(MathF.Floor(bounds.MidX), MathF.Floor(bounds.MidY));
    }

    /// <summary>
    /// Waits for the frame that shows a change, and presses where the player aimed before it, where the button of another
    /// caption now stands: at that frame and 0.3 s after, each followed by a look at what that press did, then a second after.
    /// </summary>
    private async Task PressThroughAsync(
        string change, Func<bool> changed, Func<Vector2> aimedAt, string slid, Action nothingDone)
    {
        await Client.WaitAsync(change, _ => changed());
        var (at, point) = (Client.Loop.Now, aimedAt());

        foreach (var late in new[] { 0, 0.3, 1 })
        {
            while (Client.Loop.Now < at + late) Client.Step();
            var (caption, clicks) = await ClickAsync(point);
            Assert.Equal(slid, caption);
            Assert.True(clicks == (late < 1 ? 0 : 1), $"'{caption}' was pressed {clicks} times {late} s after {change}");
            if (late < 1) nothingDone();
        }
    }

    /// <summary>Clicks a button at a window pixel, and answers the caption that it had and how many clicks it took.</summary>
    private async Task<(string Caption, int Clicks)> ClickAsync(Vector2 point)
    {
        var (button, clicks) = (Assert.IsType<Button>(Client.Ui.Pick(point)), 0);
        var caption = button.Text;
        button.Clicked += Count;
        await Client.ClickAtAsync(point);
        button.Clicked -= Count;
        return (caption, clicks);

        void Count() => clicks++;
    }

    private bool Shown(string caption) =>
        Client.Ui.Shown().OfType<Button>().Any(button => button.Text == caption);
}
