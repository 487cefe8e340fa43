using System.Numerics;
using Game.LocalServer.Alliances;
using Game.LocalServer.Core;
using Game.LocalServer.Data;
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
        await Client.EnterChangedCityAsync(level: 2, (_, player) =>
        {
            // Two farms are wanted, and the citadel's second level has earned a reward.
            player.QuestsClaimed = 7;
            var (slot, citadel) = player.Buildings.First(each => each.Value.Id == Catalog.Citadel);
            player.Buildings[slot] = citadel with { Level = 2 };
        });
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
