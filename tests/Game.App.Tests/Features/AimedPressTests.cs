using System.Numerics;
using Game.App.Tests.Abuse;
using Game.LocalServer.Alliances;
using Game.LocalServer.Core;
using Game.LocalServer.Data;
using Game.LocalServer.Neighbours;
using Game.LocalServer.Players;
using Game.LocalServer.World;
using Game.LocalServer.World.Marching;
using Game.Logic.Features.City.Model;
using Game.Shared.Contracts.World;
using Game.Shared.Protocol;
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

    public static TheoryData<int, int, bool> SizesInAndOutOfAnAlliance
    {
        get
        {
            var cases = new TheoryData<int, int, bool>();
            foreach (var (width, height) in WindowSizes.Common.Select(size => ((int)size[0], (int)size[1])))
            {
                cases.Add(width, height, true);
                cases.Add(width, height, false);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(SizesInAndOutOfAnAlliance))]
    public async Task No_press_where_speeding_up_a_build_or_asking_for_help_stood_cancels_it_when_the_free_finish_opens(
        int width, int height, bool inAlliance)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterChangedCityAsync(LateGame.Level, (kingdom, player) =>
        {
            LateGame.Seed(kingdom, player.Id);
            if (inAlliance) Membership.Create(kingdom, player, new() { Name = Alliance, Tag = "SOL" });
        });
        await StartBuildAsync();
        Assert.Equal(inAlliance, Shown("Pedir ayuda"));
        if (inAlliance) await Client.LocateAsync("Pedir ayuda");
        var before = PanelButtons();
        var speedUp = before.Single(button => button.Caption == "Acelerar").Bounds;
        var help = before.Where(button => button.Caption == "Pedir ayuda").Select(button => button.Bounds).ToList();

        OpenFreeFinish();
        await Client.WaitAsync("the free finish", _ => Shown("Terminar gratis"));
        var after = PanelButtons();
        Assert.All(after.Where(button => button.Caption != "Terminar gratis"), button =>
            Assert.Equal(before.Single(earlier => earlier.Caption == button.Caption).Bounds, button.Bounds));

        var at = Client.Loop.Now;
        foreach (var late in new[] { 0, 0.3, 0.6, 1, 2 })
        {
            while (Client.Loop.Now < at + late) Client.Step();
            foreach (var point in help.SelectMany(Grid))
            {
                await Client.ClickAtAsync(point);
                Assert.Equal(("Ciudadela", true), (Title.Text, Client.Saved(player => Construction(player) is not null)));
            }

            foreach (var point in Grid(speedUp))
            {
                var under = Assert.IsType<Button>(Client.Ui.Pick(point));
                Assert.Equal("Terminar gratis", under.Text);
                Assert.False(late >= 0.6 && under.IsSettling, $"'Terminar gratis' takes no press {late} s after it came");
            }
        }

        Assert.Equal(("Terminar gratis", 1), await Client.ClickButtonAtAsync(Middle(speedUp)));
        await Client.WaitForSavedAsync("the build to be finished", player => player.CitadelLevel == LateGame.Level + 1);
    }

    /// <summary>A step through the academy's techs, or another troop for the barracks, changes what each button does.</summary>
    [Theory]
    [InlineData("academy", "Silvicultura ›")]
    [InlineData("barracks", "Espadachines")]
    public async Task A_button_that_takes_the_next_step_of_another_stands_in_its_place(string building, string choice)
    {
        await Client.EnterGrownCityAsync();
        await Client.OpenBuildingAsync(building);
        await Client.LocateAsync(choice);
        var (before, deeds) = (PanelButtons(), Deeds());

        await Client.ClickAsync(choice);
        await Client.WaitAsync("the choice", _ => !Deeds().SequenceEqual(deeds));
        Assert.Equal(before.Select(each => each.Bounds), PanelButtons().Select(each => each.Bounds));

        List<object> Deeds() =>
        [
            .. new[] { "panel-buttons", "panel-list-buttons" }.SelectMany(row => Client.Ui.Root.Get<Element>(row).Children)
                .Where(ScreenSearch.IsSeen).Select(button => ((PanelButton)button.UserData!).Deed),
        ];
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task The_academy_s_buttons_stay_in_place_when_its_research_ends(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterGrownCityAsync();
        await Client.OpenBuildingAsync("academy");
        await Client.ClickAsync("Investigar");
        await Client.LocateAsync("Cancelar investigación");
        var running = PanelButtons();

        var ends = Client.Saved(player => player.Jobs.Single(job => job.Kind == JobKinds.Research).EndsAt);
        Client.Skip(ends - Server.Clock.GetUtcNow());
        await Client.WaitAsync("the research to end", _ => !Shown("Cancelar investigación"));
        var staying = PanelButtons();
        Assert.Contains(staying, each => each.Caption.EndsWith(" ›", StringComparison.Ordinal));
        Assert.All(staying, each => Assert.Equal(running.Single(earlier => earlier.Caption == each.Caption).Bounds, each.Bounds));
    }

    public static TheoryData<int, int, string, string> JobsAtEverySize
    {
        get
        {
            var cases = new TheoryData<int, int, string, string>();
            foreach (var (width, height) in WindowSizes.Common.Select(size => ((int)size[0], (int)size[1])))
            {
                cases.Add(width, height, "barracks", "Entrenar ");
                cases.Add(width, height, "academy", "Investigar");
                cases.Add(width, height, "infirmary", "Curar ");
            }

            return cases;
        }
    }

    /// <summary>
    /// A job is started in a building, then the building's upgrade, which the player may ask the alliance to help with, and
    /// then the free finish of that upgrade opens, by which time the job is done: no cancel comes where another button stood.
    /// </summary>
    [Theory]
    [MemberData(nameof(JobsAtEverySize))]
    public async Task No_cancel_comes_where_another_button_stood_while_a_job_and_an_upgrade_run(
        int width, int height, string building, string start)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterChangedCityAsync(LateGame.Level + 1, (kingdom, player) =>
        {
            LateGame.Seed(kingdom, player.Id);
            var (slot, citadel) = player.Buildings.First(each => each.Value.Id == Catalog.Citadel);
            player.Buildings[slot] = citadel with { Level = LateGame.Level + 1 };
            Membership.Create(kingdom, player, new() { Name = Alliance, Tag = "SOL" });
        });
        await Client.OpenBuildingAsync(building);
        await Client.LocateAsync(start);
        var name = Title.Text;

        await ChangeAsync("the job", () => Client.ClickAsync(start), PanelAction.CancelTraining, PanelAction.CancelResearch, PanelAction.CancelHeal);
        await ChangeAsync("the upgrade", () => Client.ClickAsync("Mejorar a nivel "), PanelAction.Cancel);
        await ChangeAsync("the free finish", () =>
        {
            OpenFreeFinish();
            return Task.CompletedTask;
        }, PanelAction.Inspire);

        async Task ChangeAsync(string change, Func<Task> act, params PanelAction[] comes)
        {
            var before = Pressable();
            await act();
            await Client.WaitAsync(change, _ => Client.Ui.Shown().Any(each => each.UserData is PanelButton shown && comes.Contains(shown.Action)));
            Assert.Equal(name, Title.Text);
            foreach (var cancel in Pressable().Where(each => each.Button.Action.ToString().StartsWith("Cancel")))
            {
                var under = before.Where(each => !Equals(each.Button.Deed, cancel.Button.Deed) && each.Bounds.IntersectsWith(cancel.Bounds));
                Assert.True(!under.Any(), $"'{cancel.Button.Label}' came where '{under.FirstOrDefault().Button?.Label}' stood at {change}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task A_click_on_speeding_up_a_build_whose_free_finish_opens_in_its_place_finishes_it(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterGrownCityAsync();
        await StartBuildAsync();

        // The build came under the hand on the panel, so its buttons took new room after the rest; a page opened afresh keeps
        // the footer rule.
        Assert.Equal(["Cerrar"], Client.Ui.Footer().Select(button => button.Caption));
        await Client.ClickAsync("Cerrar");
        await Client.OpenBuildingAsync("citadel");
        await Client.WaitAsync("the build's panel", _ => Client.Ui.Footer().Count == 3);
        var footer = Client.Ui.Footer();
        Assert.Equal(["Acelerar", "Cancelar obra", "Cerrar"], footer.Select(button => button.Caption));
        await Client.MoveAsync(Middle(footer[0].Bounds)); // on its way to speed the build up

        OpenFreeFinish();
        await Client.WaitAsync("the free finish", _ => Client.Ui.Footer()[0].Caption == "Terminar gratis");
        Assert.Equal(footer.Select(button => button.Bounds), Client.Ui.Footer().Select(button => button.Bounds));
        Assert.Equal(("Terminar gratis", 1), await Client.ClickButtonAtAsync(Middle(footer[0].Bounds)));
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
        var (claimAll, goTo) = (await Client.LocateAsync("Reclamar todo"), Client.Ui.Footer()[1].Bounds);
        await Client.ClickAtAsync(claimAll);

        // "Ir" keeps its place, so that nothing comes where "Reclamar todo" stood while the quests stay open.
        await Client.WaitAsync("every reward to be claimed", _ => Client.Ui.Footer() is [("Ir", _), ("Cerrar", _)]);
        Assert.Equal(goTo, Client.Ui.Footer()[0].Bounds);
        var at = Client.Loop.Now;
        foreach (var late in new[] { 0, 0.3, 1, 2 })
        {
            while (Client.Loop.Now < at + late) Client.Step();
            Assert.IsNotType<Button>(Client.Ui.Pick(claimAll));
            await Client.ClickAtAsync(claimAll);
            Assert.Equal("Objetivos", Title.Text);
        }

        Assert.Equal(("Ir", 1), await Client.ClickButtonAtAsync(Middle(goTo)));
        await Client.WaitAsync("the free plot that 'Ir' leads to", _ => Title.Text == "Parcela libre");
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task A_late_click_on_withdrawing_a_march_that_lands_does_not_open_the_alliance_s_rallies(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        var flight = TimeSpan.FromMinutes(3);
        await Client.OpenMarchesOfAnAttackAsync(flight);
        var recall = Client.Ui.Footer()[0].Bounds;

        Client.Skip(flight);

        await PressThroughAsync(
            "the march to land", () => Client.Ui.Footer() is [("Ver asaltos", _), ("Cerrar", _)],
            () => Middle(recall), "Ver asaltos",
            () => Assert.Equal("Marchas", Title.Text));

        // Another page is new to the player, so that its buttons take presses from its first frame on.
        await Client.WaitAsync("the alliance's rallies", _ => Title.Text == "Asaltos de la alianza");
        Assert.Equal(("Cerrar", 1), await Client.ClickButtonAtAsync(Middle(Client.Ui.Footer()[^1].Bounds)));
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
        var (leader, rallies) = await OpenMarchesBesideAnAllysRallyAsync();
        Assert.Equal(("Ver asaltos", 1), await Client.ClickButtonAtAsync(rallies));

        await PressThroughAsync(
            "the alliance's rallies", () => Title.Text == "Asaltos de la alianza" && Client.Ui.Footer().Count == 2,
            () => rallies + new Vector2(2, -1), $"Unirme a {leader}",
            () => Assert.Equal("Asaltos de la alianza", Title.Text));

        await Client.WaitAsync("the form to join the rally", _ => Client.Ui.Footer() is [("Marchar", _), ..]);
    }

    /// <summary>
    /// The server is slow to answer, and the rallies come 2 s after "Ver asaltos" was pressed: by then the player has long
    /// seen that press go, and a press on "Unirme a", where it went down, joins at the page's first frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task A_prompt_press_on_joining_a_rally_that_a_slow_answer_shows_late_where_its_list_was_asked_for_joins(
        int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        var tap = Wiretap.Install(Client);
        var (leader, rallies) = await OpenMarchesBesideAnAllysRallyAsync();
        await tap.HoldAsync();
        var pressed = Client.Loop.Now;
        Assert.Equal(("Ver asaltos", 1), await Client.ClickButtonAtAsync(rallies));
        await Client.WaitAsync("the rallies to be asked for", _ => tap.Holds(ApiRoutes.World.Rallies));

        while (Client.Loop.Now < pressed + 2) Client.Step();
        await tap.LetGoAsync();
        await Client.WaitAsync("the alliance's rallies", _ => Title.Text == "Asaltos de la alianza" && Client.Ui.Footer().Count == 2);
        Assert.InRange(Client.Loop.Now - pressed, 2, 2.5);

        Assert.Equal(($"Unirme a {leader}", 1), await Client.ClickButtonAtAsync(rallies + new Vector2(2, -1)));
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
        Assert.Equal(("Reclamar", 1), await Client.ClickButtonAtAsync(claim));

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
            Assert.Equal(("Cerrar", 1), await Client.ClickButtonAtAsync(close));
            Assert.False(PanelIsOpen, $"{panel} stays open");
        }
    }

    /// <summary>Comes back to a city in an alliance one of whose members gathers a rally, and opens the map's marches.</summary>
    /// <returns>The rally's leader, and the middle of "Ver asaltos".</returns>
    private async Task<(string Leader, Vector2 Rallies)> OpenMarchesBesideAnAllysRallyAsync()
    {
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
        return (leader, Middle(Client.Ui.Footer()[0].Bounds));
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
        await Client.WaitAsync("the build", _ => Shown("Acelerar") && Shown("Cancelar obra"));
        await Client.LocateAsync("Acelerar");
    }

    /// <summary>Skips to the moment from which the build may be finished for free.</summary>
    private void OpenFreeFinish()
    {
        var free = GameData.Published.Construction.Inspiration.Last(tier => tier.FromCitadelLevel <= LateGame.Level);
        var ends = Client.Saved(player => Construction(player)!.EndsAt);
        Client.Skip(ends.AddSeconds(-free.FreeSeconds) - Server.Clock.GetUtcNow());
    }

    /// <summary>The buttons that the panel shows in its footer and its list, by caption, where they stand in the window.</summary>
    private List<(string Caption, SKRect Bounds)> PanelButtons() =>
    [
        .. Client.Ui.Footer(),
        .. Client.Ui.Root.Get<Element>("panel-list-buttons").Children.OfType<Button>()
            .Where(ScreenSearch.IsSeen)
            .Select(button => (button.Text, Client.Ui.ToWindow(button.Bounds))),
    ];

    /// <summary>What can be pressed in the panel, where it can be seen in the window.</summary>
    private List<(PanelButton Button, SKRect Bounds)> Pressable() =>
    [
        .. Client.Ui.Root.Get<Element>("panel").Descendants()
            .Where(element => element.IsDisplayed && element.UserData is PanelButton && element.Deed is not null)
            .Select(element => ((PanelButton)element.UserData!, Seen(element))).Where(each => !each.Item2.IsEmpty),
    ];

    /// <summary>The part of an element that its scrolling body does not hide, in window pixels.</summary>
    private SKRect Seen(Element element)
    {
        var bounds = Client.Ui.ToWindow(element.Bounds);
        if (element.SelfAndAncestors().OfType<ScrollView>().FirstOrDefault() is { } body)
            bounds = SKRect.Intersect(bounds, Client.Ui.ToWindow(body.Bounds));
        return bounds;
    }

    /// <summary>Points spread over a button, none on its edge.</summary>
    private static IEnumerable<Vector2> Grid(SKRect bounds) =>
        from y in new[] { 0.2f, 0.8f }
        from x in new[] { 0.1f, 0.5f, 0.9f }
        select new Vector2(MathF.Floor(bounds.Left + (x * bounds.Width)), MathF.Floor(bounds.Top + (y * bounds.Height)));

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
            var (caption, clicks) = await Client.ClickButtonAtAsync(point);
            Assert.Equal(slid, caption);
            Assert.True(clicks == (late < 1 ? 0 : 1), $"'{caption}' was pressed {clicks} times {late} s after {change}");
            if (late < 1) nothingDone();
        }
    }

    private bool Shown(string caption) =>
        Client.Ui.Shown().OfType<Button>().Any(button => button.Text == caption);
}
