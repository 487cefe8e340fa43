using System.Numerics;
using System.Text.RegularExpressions;
using Game.LocalServer.Alliances;
using Game.LocalServer.City;
using Game.LocalServer.Core;
using Game.LocalServer.Data;
using Game.LocalServer.Heroes;
using Game.LocalServer.Neighbours;
using Game.LocalServer.Players;
using Game.Logic.Features.City.Model;
using Game.Shared.Contracts.Alliances;
using Game.Shared.Contracts.Heroes;
using Game.Shared.Contracts.Quests;
using Game.Shared.Contracts.Research;
using SkiaSharp;

namespace Game.App.Tests.Features.City;

/// <summary>
/// While the player's hand is on the panel, a row's own button keeps its place: a row that goes leaves its room, and one
/// that comes goes after the others. Once the hand leaves, the rows close up as the page reopened shows them.
/// </summary>
public sealed class HeldRowsTests : ViewTest
{
    private const string Missions = "Misiones y eventos";
    private const string Alliance = "Orden del Sol";
    private const string Titled = "[SOL] " + Alliance;
    private const string Go = "Expedición de 1 h";

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["a daily mission claimed"] = new(
            Seed: DoneToday, Open: Press("missions", "Diarias"), Title: Missions, Row: "Terminar obras ×3",
            Change: Press("Reclamar")),
        ["a weekly mission claimed"] = new(
            Seed: (kingdom, player) => player.Deeds.Record(kingdom.Now, Deeds.Researched, 8),
            Open: Press("missions", "Semanales"), Title: Missions, Row: "Completar investigaciones ×8",
            Change: Press("Reclamar")),
        ["an event's prize claimed"] = new(
            Seed: (kingdom, player) => Enumerable.Range(0, 3).ToList().ForEach(_ => DoneThisWeek(kingdom, player)),
            Open: Press("missions", "Evento"), Title: Missions, Row: "Premios", Change: Press("Reclamar")),
        ["an achievement claimed"] = new(
            Seed: (kingdom, player) =>
            {
                player.Deeds.Record(kingdom.Now, Deeds.Researched, 10);
                player.Deeds.Record(kingdom.Now, Deeds.Built, 20);
            },
            Open: Press("missions", "Logros"), Title: Missions, Row: "Completar investigaciones ×10",
            Change: Press("Reclamar")),
        ["a letter's reward taken"] = new(
            Seed: (kingdom, player) => Letters(kingdom, player, 3), Open: Press("mail"), Title: "Correo",
            Row: "Adjunto: ", Change: Press("Recoger")),
        ["a letter that comes"] = new(
            Seed: (kingdom, player) => Letters(kingdom, player, 3), Open: Press("mail"), Title: "Correo",
            Row: "Adjunto: ", Change: game =>
            {
                game.Server.Edit(kingdom => Letters(kingdom, kingdom.Store.Get<Player>(CityDriver.PlayerId(kingdom)), 1, "Jimena"));
                return Task.CompletedTask;
            }),
        ["an applicant accepted"] = new(
            Seed: (kingdom, player) => Ally(kingdom, player, (alliance, other) => Membership.Apply(kingdom, alliance, other, "")),
            Open: Press("alliance", "Solicitudes"), Title: Titled, Row: " · poder ", Change: Press("Aceptar")),
        ["a member promoted"] = new(
            Seed: (kingdom, player) => Ally(kingdom, player, (alliance, other) => Membership.Admit(kingdom, alliance, other)),
            Open: Press("alliance", "Miembros"), Title: Titled, Row: "Poder ", Change: PressLast("Ascender")),
        ["a call for help that comes, with only tabs and help for all to press"] = new(
            Seed: (kingdom, player) => Ally(kingdom, player, (alliance, other) => Membership.Admit(kingdom, alliance, other)),
            Open: Press("alliance", "Ayuda"), Title: Titled, Row: "Nadie necesita ayuda ahora.", Change: game =>
            {
                game.Server.Edit(kingdom => AskHelp(kingdom, Members(kingdom).Last(member => member.Id != CityDriver.PlayerId(kingdom))));
                return Task.CompletedTask;
            }, Shown: "Agricultura nv. "),
        ["a hero sent on an expedition"] = new(
            Seed: (_, _) => { }, Open: ToTheEnd("heroes", "Sorel"), Title: "Sorel", Row: "salir de expedición",
            Change: Press(Go), Shown: "En una expedición de 1 h"),
        ["a hero that comes back from an expedition"] = new(
            Seed: (kingdom, player) => HeroExpeditions.Start(kingdom, player, new() { Hero = "sorel", Hours = 1 }),
            Open: Press("heroes", "Sorel"), Title: "Sorel", Row: "En una expedición de 1 h", Change: game =>
            {
                game.Skip(TimeSpan.FromHours(1));
                return Task.CompletedTask;
            }, Shown: "¡Ha vuelto de su expedición"),
        ["a ranking refreshed, with only its tabs to press"] = new(
            Seed: (kingdom, player) => player.Deeds.Record(kingdom.Now, Deeds.Kills, 100_000),
            Open: Press("rankings", "Bajas"), Title: "Clasificación", Row: "Tu puesto: 1.º", Change: game =>
            {
                game.Server.Edit(kingdom => Neighbourhood.All(kingdom).First().Deeds.Record(kingdom.Now, Deeds.Kills, 200_000));
                return Press("Bajas")(game);
            }, Shown: "Tu puesto: 2.º"),
    };

    public static TheoryData<string, int, int> Names
    {
        get
        {
            var data = new TheoryData<string, int, int>();
            foreach (var name in Cases.Keys)
            {
                foreach (var size in WindowSizes.Common) data.Add(name, (int)size[0], (int)size[1]);
            }

            return data;
        }
    }

    private Label Title => Client.Ui.Root.Get<Label>("panel-title");

    private ScrollView Body => Client.Ui.Root.Get<ScrollView>("panel-lines");

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task Two_daily_claims_in_a_row_both_land_and_a_late_press_opens_nothing(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterChangedCityAsync(LateGame.Level, (kingdom, player) =>
        {
            LateGame.Seed(kingdom, player.Id);
            DoneToday(kingdom, player);
        });
        await Press("missions", "Diarias")(Client);
        await Client.WaitAsync("the daily missions", _ => Title.Text == Missions && RowButtons().Count > 3);
        Client.Step(40);
        var rows = RowButtons();
        Assert.Equal(["Reclamar", "Reclamar", "Ir"], rows.Take(3).Select(row => row.Caption));
        Assert.Contains("\nEntrenar tropas ×50\n", rows[2].Words, StringComparison.Ordinal);
        var (first, second, go) = (Middle(rows[0].Place), Middle(rows[1].Place), Middle(rows[2].Place));

        // The claimed row goes, and its neighbour's "Reclamar" must still be where the hand is on its way to.
        Assert.Equal(("Reclamar", 1), await Client.ClickButtonAtAsync(first));
        var pressedAt = Client.Loop.Now;
        await Client.HoldTimeUntilAsync("the first claim to be shown", () => Claimed() == 1 && Shown(claimed: "build"));
        while (Client.Loop.Now < pressedAt + 0.7) Client.Step();
        Assert.Equal(("Reclamar", 1), await Client.ClickButtonAtAsync(second));
        await Client.HoldTimeUntilAsync("the second claim to be shown", () => Claimed() == 2 && Shown(claimed: "research"));

        // A second later nothing pressable has come to where either stood, least of all the "Ir" of the row below.
        var claimedAt = Client.Loop.Now;
        while (Client.Loop.Now < claimedAt + 1) Client.Step();
        foreach (var point in new[] { first, second })
        {
            Assert.DoesNotContain(RowButtons(), row => row.Place.Contains(point.X, point.Y));
            await Client.ClickAtAsync(point);
            Client.Step(10);
            Assert.Equal(Missions, Title.Text);
        }

        // The answer is on show once the claimed row's button has gone and the panel takes presses again.
        bool Shown(string claimed) => !RowButtons().Any(row => row.Deed?.ToString()?.Contains($"daily:{claimed}", StringComparison.Ordinal) == true)
            && Client.Ui.Pick(go) is Button { EnabledInHierarchy: true, UserData: PanelButton };

        int Claimed() => Client.Saved(player =>
            new[] { Goal.Build, Goal.Research }.Count(goal => player.Deeds.Today(Server.Clock.GetUtcNow()).Of($"daily:{goal.Id}") > 0));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_row_that_goes_or_comes_under_the_hand_moves_no_row_button_and_the_rows_close_up_once_it_leaves(
        string name, int width, int height)
    {
        var test = Cases[name];
        Client.Host.Display = new Display(width, height);
        await Client.EnterChangedCityAsync(LateGame.Level, (kingdom, player) =>
        {
            LateGame.Seed(kingdom, player.Id);
            test.Seed(kingdom, player);
        });
        var (before, buttons) = (await OpenAsync(test), Pressables());

        MoveHand(HandOnPanel());
        await test.Change(Client);
        await Client.WaitAsync("a row to go or come", _ => test.Shown is { } shown
            ? Words(Rows()).Any(words => words.Contains(shown, StringComparison.Ordinal))
            : !Words(Rows()).SequenceEqual(Words(before)));
        var changed = Rows();
        for (var at = Client.Loop.Now; Client.Loop.Now < at + 1; Client.Step()) Steady(buttons, Pressables());
        Assert.Equal(Clockless(changed), Clockless(Rows()));

        MoveHand(HandOff());
        var (left, pressables) = (Rows(), Pressables());
        await Client.ClickAsync("Cerrar");
        await Client.WaitAsync("the panel to close", _ => !Client.Ui.Root.Get<Element>("panel").HasClass("panel--open"));
        Assert.Equal(await OpenAsync(test with { Row = test.Shown ?? test.Row }), left);
        Assert.Equal(Pressables(), pressables);
    }

    /// <summary>Opens the page of a case, checks it is the page named, and answers its rows once they take presses.</summary>
    private async Task<List<RowSeen>> OpenAsync(Case test)
    {
        await test.Open(Client);
        await Client.WaitAsync($"'{test.Row}' in {test.Title}", _ => Title.Text == test.Title
            && Rows().Any(row => row.Words.Contains(test.Row, StringComparison.Ordinal)) && Pressables().Count > 1);
        Client.Step(40);
        return Rows();
    }

    /// <summary>
    /// Whether every button of the panel that was there, a tab, a row's own or one of the page's, stands where it stood if it
    /// is there still, and whether whatever stands now over a place where one stood is that same button. A row's button
    /// keeps its caption too; a tab or a page's button may count what it acts on anew.
    /// </summary>
    private static void Steady(List<Pressable> before, List<Pressable> now)
    {
        foreach (var was in before)
        {
            Assert.All(now.Where(button => button.Place.IntersectsWith(was.Place)), button =>
                Assert.Equal(was with { Caption = was.InRow ? was.Caption : "" }, button with { Caption = button.InRow ? button.Caption : "" }));
            var places = before.Where(button => Equals(button.Deed, was.Deed)).Select(button => button.Place).ToList();
            Assert.All(now.Where(button => Equals(button.Deed, was.Deed)), button => Assert.Contains(button.Place, places));
        }
    }

    /// <summary>
    /// Every button of the panel that a press in its middle reaches, by what it does, where it stands in the window and
    /// what it says.
    /// </summary>
    private List<Pressable> Pressables()
    {
        Client.Ui.UpdateLayout();
        return
        [
            .. Client.Ui.Root.Get<Element>("panel").Descendants().OfType<Button>()
                .Where(button => button.IsSeen() && button.UserData is PanelButton
                    && Client.Ui.Pick(Middle(Client.Ui.ToWindow(button.Bounds))) == button)
                .Select(button => new Pressable(
                    ((PanelButton)button.UserData!).Deed, Client.Ui.ToWindow(button.Bounds), button.Text,
                    button.SelfAndAncestors().Any(each => each.HasClass("panel__row")))),
        ];
    }

    /// <summary>
    /// Each row, by the words seen in it, where it stands in the list, and what its button does and where that stands in
    /// the window, if it has one to press.
    /// </summary>
    private List<RowSeen> Rows()
    {
        Client.Ui.UpdateLayout();
        var content = Body.Content.Bounds;
        return
        [
            .. Body.Content.Children.Where(row => row.IsDisplayed && row.HasClass("panel__row")).Select(row =>
            {
                var words = row.Descendants().OfType<Label>().Where(label => label.IsSeen() && label.Text.Length > 0);
                var button = row.Descendants().OfType<Button>().SingleOrDefault(each => each.IsSeen());
                var deed = button?.UserData is PanelButton pressed ? pressed.Deed : null;
                var bounds = row.Bounds;
                bounds.Offset(-content.Left, -content.Top);
                return new RowSeen(
                    string.Join('\n', words.Select(label => label.Text)), bounds, deed, button?.Text ?? "",
                    deed is null ? default : Client.Ui.ToWindow(button!.Bounds));
            }),
        ];
    }

    /// <summary>The rows that have a button to press, with that button's place in the window.</summary>
    private List<RowSeen> RowButtons() => [.. Rows().Where(row => row.Deed is not null).Select(row => row with { Place = row.Button })];

    private static IEnumerable<string> Words(List<RowSeen> rows) => rows.Select(row => row.Words);

    /// <summary>The rows with their figures left out, as a clock that counts down changes them from one second to the next.</summary>
    private static List<RowSeen> Clockless(List<RowSeen> rows) =>
        [.. rows.Select(row => row with { Words = Regex.Replace(row.Words, "[0-9]", "0") })];

    private void MoveHand(Vector2 point)
    {
        Client.Loop.Enqueue(new PointerEvent(PointerPhase.Move, point));
        Client.Step(2);
    }

    /// <summary>A point of the panel over its title, which no redraw moves.</summary>
    private Vector2 HandOnPanel()
    {
        var title = Client.Ui.ToWindow(Title.Bounds);
        return new(title.MidX, title.MidY);
    }

    /// <summary>A point left of the panel, over the city.</summary>
    private Vector2 HandOff()
    {
        var panel = Client.Ui.ToWindow(Client.Ui.Root.Get<Element>("panel").Bounds);
        return new(panel.Left / 2, panel.MidY);
    }


    private static Func<HeadlessGame, Task> Press(params string[] buttons) => async game =>
    {
        foreach (var button in buttons) await game.ClickAsync(button);
    };

    /// <summary>Presses the buttons, then scrolls the page to its end.</summary>
    private static Func<HeadlessGame, Task> ToTheEnd(params string[] buttons) => async game =>
    {
        await Press(buttons)(game);
        game.Loop.Invoke(() => game.Ui.Root.Get<ScrollView>("panel-lines").ScrollToEnd());
        game.Step();
    };

    /// <summary>Presses the lowest row button of that caption.</summary>
    private static Func<HeadlessGame, Task> PressLast(string caption) => async game =>
    {
        var last = game.Ui.Shown().OfType<Button>().Where(button => button.Text == caption).MaxBy(button => button.Bounds.Top)!;
        Assert.Equal((caption, 1), await game.ClickButtonAtAsync(Middle(game.Ui.ToWindow(last.Bounds))));
    };

    /// <summary>Two of the day's missions done, and the training of troops not yet.</summary>
    private static void DoneToday(Kingdom kingdom, Player player)
    {
        player.Deeds.Record(kingdom.Now, Deeds.Built, 3);
        player.Deeds.Record(kingdom.Now, Deeds.Researched, 1);
    }

    /// <summary>Enough of everything that an event counts for more than one of its prizes.</summary>
    private static void DoneThisWeek(Kingdom kingdom, Player player)
    {
        foreach (var goal in new[] { Goal.Build, Goal.Research, Goal.Train, Goal.Hunt, Goal.Gather, Goal.Heal, Goal.Fair })
            player.Deeds.Record(kingdom.Now, goal.Deed, 100_000);
    }

    private static void Letters(Kingdom kingdom, Player player, int count, string from = "Beltrán")
    {
        for (var i = 0; i < count; i++) Mail.Send(kingdom, player, "fort_prize", new() { Items = { ["gold_100"] = i + 1 } }, ("name", $"{from} {i}"));
    }

    /// <summary>The player leads an alliance, and three neighbours with none are brought to it.</summary>
    private static void Ally(Kingdom kingdom, Player player, Action<Alliance, Player> bring)
    {
        Membership.Create(kingdom, player, new() { Name = Alliance, Tag = "SOL" });
        var alliance = kingdom.Store.First<Alliance>(each => each.Tag == "SOL")!;
        foreach (var other in Neighbourhood.All(kingdom).Where(each => each.AllianceId is null).Take(3)) bring(alliance, other);
    }

    /// <summary>A member starts a research and calls the alliance to help with it.</summary>
    private static void AskHelp(Kingdom kingdom, Player member)
    {
        LateGame.Seed(kingdom, member.Id);
        Academy.Start(kingdom, member, new StartResearchRequest { Tech = "agriculture" });
        Help.Ask(kingdom, member, new HelpAskRequest { Kind = AllianceNames.HelpResearch });
    }

    private static IEnumerable<Player> Members(Kingdom kingdom) =>
        kingdom.Store.First<Alliance>(each => each.Tag == "SOL")!.Ranks.Keys.Select(id => kingdom.Store.Get<Player>(id));

    private static Vector2 Middle(SKRect bounds) => new(MathF.Floor(bounds.MidX), MathF.Floor(bounds.MidY));

    /// <param name="Seed">What the page needs, done on the server before the city opens.</param>
    /// <param name="Open">Opens the page from the city.</param>
    /// <param name="Title">The page's title.</param>
    /// <param name="Row">Words that a row of the page holds as it first opens.</param>
    /// <param name="Change">Makes a row go or come while the hand is on the panel.</param>
    /// <param name="Shown">
    /// Words that a row holds once the change is on show, where the page changes on its own as well or no longer holds
    /// <paramref name="Row"/>.
    /// </param>
    private sealed record Case(
        Action<Kingdom, Player> Seed, Func<HeadlessGame, Task> Open, string Title, string Row, Func<HeadlessGame, Task> Change,
        string? Shown = null);

    private sealed record RowSeen(string Words, SKRect Place, object? Deed, string Caption, SKRect Button);

    private sealed record Pressable(object Deed, SKRect Place, string Caption, bool InRow);
}
