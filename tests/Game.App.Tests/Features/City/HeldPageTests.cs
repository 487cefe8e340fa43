using System.Numerics;
using Game.LocalServer.Data;
using Game.LocalServer.Players;
using SkiaSharp;

namespace Game.App.Tests.Features.City;

/// <summary>
/// A city panel's page holds still while the player's hand is on it: what can be pressed keeps its place, and what comes
/// goes after it. Once the hand leaves, the page is as it would be if it were opened again.
/// </summary>
public sealed class HeldPageTests : ViewTest
{
    private Element Panel => Client.Ui.Root.Get<Element>("panel");

    private Label Title => Client.Ui.Root.Get<Label>("panel-title");

    private ScrollView Body => Client.Ui.Root.Get<ScrollView>("panel-lines");

    public static TheoryData<string, int, int> PagesAtEachSize
    {
        get
        {
            var cases = new TheoryData<string, int, int>();
            foreach (var page in new[] { "barracks upgraded", "farm built", "research ended", "mail claimed", "barracks worked" })
            {
                foreach (var size in WindowSizes.Common) cases.Add(page, (int)size[0], (int)size[1]);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(PagesAtEachSize))]
    public async Task Once_the_hand_leaves_a_page_that_changed_under_it_is_the_page_opened_again(string page, int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await EnterCityThatCanGrowAsync();
        var open = page switch
        {
            "barracks upgraded" => await UpgradeAsync("barracks", "Cuartel", ends: false),
            "farm built" => await UpgradeAsync("farm", "Granja", ends: true),
            "research ended" => await ResearchAsync(),
            "mail claimed" => await ClaimMailAsync(),
            _ => await WorkBarracksAsync(rounds: 3),
        };
        Assert.True(Panel.HasHand, "the page changed with the hand elsewhere");
        Assert.NotEmpty(Unseen());

        await Client.LeavePanelAsync();
        var left = Snapshot();
        var footer = Client.Ui.Footer().Select(button => button.Caption).ToList();
        await Client.ClickAsync("Cerrar");
        await open();
        await Client.WaitAsync("the page opened again", _ => Title.Text == left.Title
            && Client.Ui.Footer().Select(button => button.Caption).SequenceEqual(footer));
        Assert.Equal(Snapshot(), left);
    }

    /// <summary>
    /// A barracks trains and is raised at once. With the hand on the panel, the training ends: where its "Acelerar" stood a
    /// press does nothing, and where the build's stood it opens the build's speed-up, never a training.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task Where_each_speed_up_of_a_barracks_stood_a_press_speeds_up_its_own_job_once_the_training_ends(
        int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await EnterCityThatCanGrowAsync();
        await Client.OpenBuildingAsync("barracks");
        await Client.ClickAsync("Entrenar ");
        await Client.LocateAsync("Cancelar entrenamiento");
        await Client.ClickAsync("Mejorar a nivel ");
        await Client.LocateAsync("Acelerar obra");
        await Client.LeavePanelAsync();
        await Client.WaitAsync("both speed-ups", _ => Client.Ui.Footer() is [("Acelerar", _), ("Acelerar obra", _), ("Cerrar", _)]);
        var (training, build) = (Middle(Client.Ui.Footer()[0].Bounds), Middle(Client.Ui.Footer()[1].Bounds));
        await Client.MoveAsync(training);

        var ends = Client.Saved(player => Training(player)!.EndsAt);
        Client.Skip(ends - Server.Clock.GetUtcNow());
        await Client.WaitAsync("the training to end", _ => !Client.Ui.Shown().OfType<Button>().Any(button => button.Text == "Cancelar entrenamiento"));
        var at = Client.Loop.Now;
        // Alone now, the build's speed-up says only what it does, where it stood.
        Assert.Equal(["Acelerar", "Cerrar"], Client.Ui.Footer().Select(each => each.Caption));
        Assert.Equal(build, Middle(Client.Ui.Footer()[0].Bounds));

        // The job's room is left empty, and nothing is drawn in it: it looks as the footer does beside its buttons.
        var footer = Client.Ui.ToWindow(Client.Ui.Root.Get<Element>("panel-buttons").Bounds);
        Assert.True(PaintedAsBeside(RoomAt(training), footer.Left + 4), "the training's empty room is drawn");

        foreach (var late in new[] { 0.3, 0.6, 1, 2 })
        {
            while (Client.Loop.Now < at + late) Client.Step();
            await Client.ClickAtAsync(training);
            Assert.Equal("Cuartel", Title.Text);
            Assert.Null(Client.Saved(Training));
        }

        Assert.Equal(("Acelerar", 1), await Client.ClickButtonAtAsync(build));
        await Client.WaitAsync("the build's speed-up", _ => Title.Text == "Acelerar: Cuartel");
        Assert.StartsWith("Obras del nivel ", Client.Ui.Shown().OfType<Label>().First(label => label.HasClass("panel__line")).Text);
        Assert.Null(Client.Saved(Training));
    }

    /// <summary>A research that starts under the hand brings no bar above the academy's arrows, which keep stepping.</summary>
    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task The_academy_s_next_arrow_steps_where_it_stood_after_a_research_starts(int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterGrownCityAsync();
        await Client.OpenBuildingAsync("academy");
        await Client.LocateAsync("Investigar");
        var next = Client.Ui.Shown().OfType<Button>().Single(button => button.HasClass("button--step") && button.Text.EndsWith('›'));
        var place = Middle(Client.Ui.ToWindow(next.Bounds));

        await Client.ClickAsync("Investigar");
        await Client.WaitAsync("the research", _ => Client.Ui.Shown().OfType<Button>().Any(button => button.Text == "Cancelar investigación"));
        var at = Client.Loop.Now;
        foreach (var late in new[] { 0.3, 0.6, 1, 2 })
        {
            while (Client.Loop.Now < at + late) Client.Step();
            var chosen = Chosen();
            var (caption, clicks) = await Client.ClickButtonAtAsync(place);
            Assert.True(caption.EndsWith('›') && clicks == 1, $"'{caption}' took {clicks} presses {late} s after the research started");
            await Client.WaitAsync("the next tech", _ => Chosen() != chosen);
        }
    }

    /// <summary>Comes back to a grown city whose citadel stands a level above its buildings, so that each can be raised.</summary>
    private Task EnterCityThatCanGrowAsync() => Client.EnterChangedCityAsync(LateGame.Level + 1, (kingdom, player) =>
    {
        LateGame.Seed(kingdom, player.Id);
        var (slot, citadel) = player.Buildings.First(each => each.Value.Id == Catalog.Citadel);
        player.Buildings[slot] = citadel with { Level = LateGame.Level + 1 };
    });

    /// <summary>Raises a building, and with the hand still on the panel waits for the build to show or, if asked, to end.</summary>
    private async Task<Func<Task>> UpgradeAsync(string building, string title, bool ends)
    {
        var open = await OpenBuildingAsync(building, title);
        await Client.ClickAsync("Mejorar a nivel ");
        await Client.WaitAsync("the build", _ => Shown("Cancelar obra"));

        // What came goes after what can be pressed: the cancel is the list's last button.
        var listed = Client.Ui.Root.Get<Element>("panel-list-buttons").Children.Where(ScreenSearch.IsSeen).ToList();
        Assert.Equal("Cancelar obra", Assert.IsType<Button>(listed[^1]).Text);
        if (!ends) return open;

        // A bar that comes under the hand waits for it to leave; the player then looks at the page again.
        var bar = Client.Ui.Root.Get<Element>("panel-progress");
        Assert.False(bar.IsDisplayed, "the build's bar pushed the page down under the hand");
        await Client.LeavePanelAsync();
        await Client.WaitAsync("the build's bar", _ => bar.IsDisplayed);
        await Client.MoveAsync(Middle(Client.Ui.ToWindow(Title.Bounds)));
        var done = Client.Saved(player => player.Jobs.Single(job => job.Kind == JobKinds.Construction).EndsAt);
        Client.Skip(done - Server.Clock.GetUtcNow());
        await Client.WaitAsync("the build to end", _ => !Shown("Cancelar obra") && !Shown("Acelerar"));

        // The ended bar keeps its room under the hand, and shows nothing there.
        Assert.True(bar.IsDisplayed, "the ended bar left no room");
        var room = Client.Ui.ToWindow(bar.Bounds);
        Assert.True(PaintedAsBeside(room, room.Left - 4), "the ended bar is still drawn");
        return open;
    }

    private async Task<Func<Task>> ResearchAsync()
    {
        var open = await OpenBuildingAsync("academy", "Academia");
        await Client.ClickAsync("Investigar");
        await Client.WaitAsync("the research", _ => Shown("Cancelar investigación"));
        var ends = Client.Saved(player => player.Jobs.Single(job => job.Kind == JobKinds.Research).EndsAt);
        Client.Skip(ends - Server.Clock.GetUtcNow());
        await Client.WaitAsync("the research to end", _ => !Shown("Cancelar investigación"));
        return open;
    }

    /// <summary>Claims every letter's reward at once, which takes away the button that did it.</summary>
    private async Task<Func<Task>> ClaimMailAsync()
    {
        var open = await OpenAsync("Correo", () => Client.ClickAsync("mail"));
        await Client.WaitAsync("the letters", _ => Shown("Reclamar todo"));
        await Client.ClickAsync("Reclamar todo");
        await Client.WaitAsync("the rewards to be claimed", _ => !Shown("Reclamar todo") && Shown("Marcar leídas"));
        return open;
    }

    /// <summary>
    /// Trains, raises the barracks and calls the training off, round after round on one page, each button that is pressed
    /// going and coming back under the hand. The build of each round but the last is called off too, so that its cancel is
    /// the page's last word.
    /// </summary>
    private async Task<Func<Task>> WorkBarracksAsync(int rounds)
    {
        var open = await OpenBuildingAsync("barracks", "Cuartel");
        for (var round = 1; round <= rounds; round++)
        {
            await Client.ClickAsync("Entrenar ");
            await Client.WaitAsync("the training", _ => Shown("Cancelar entrenamiento"));
            await Client.ClickAsync("Mejorar a nivel ");
            await Client.WaitAsync("the build", _ => Shown("Cancelar obra"));
            await Client.ClickAsync("Cancelar entrenamiento");
            await Client.WaitAsync("the training to be called off", _ => !Shown("Cancelar entrenamiento"));
            if (round == rounds) break;
            await Client.ClickAsync("Cancelar obra");
            await Client.WaitAsync("the build to be called off", _ => !Shown("Cancelar obra"));
        }

        return open;
    }

    /// <summary>Opens a page, makes sure that it is the one named, and gives the way to open it again.</summary>
    private async Task<Func<Task>> OpenAsync(string title, Func<Task> open)
    {
        await open();
        await Client.WaitAsync($"the page '{title}'", _ => Title.Text == title);
        return open;
    }

    private Task<Func<Task>> OpenBuildingAsync(string building, string title) =>
        OpenAsync(title, () => Client.OpenBuildingAsync(building));

    /// <summary>What the player sees of the page, with its body at its top: its frame, its buttons and how far it scrolls.</summary>
    private Page Snapshot()
    {
        Body.Offset = 0;
        Client.Step();
        Assert.Empty(Unseen());
        var buttons = new[] { "panel-buttons", "panel-list-buttons" }
            .SelectMany(row => Client.Ui.Root.Get<Element>(row).Children.OfType<Button>())
            .Where(button => button.IsDisplayed)
            .Select(button => $"{button.Text} {Client.Ui.ToWindow(button.Bounds)}");
        var inSight = Client.Ui.ToWindow(Body.Bounds);
        var cancels = Client.Ui.Shown().OfType<Button>().Where(button => button.Text.StartsWith("Cancelar", StringComparison.Ordinal))
            .Select(button => $"{button.Text} in sight: {inSight.Contains(Client.Ui.ToWindow(button.Bounds))}");
        return new(Title.Text, Client.Ui.ToWindow(Panel.Bounds), Body.MaxOffset, string.Join(" | ", buttons.Concat(cancels)));
    }

    /// <summary>
    /// What holds room on the panel without being seen: empty rooms of buttons and of rows, an ended bar, room before the list.
    /// </summary>
    private List<string> Unseen() =>
    [
        .. Panel.Descendants().Where(element => element.IsDisplayed && (element.HasClass("button--vacant")
            || element.HasClass("panel__row--vacant") || element.HasClass("panel__progress--vacant")
            || (element.HasClass("panel__list-room") && element.Bounds.Height > 0))).Select(element => element.ToString()),
    ];

    private SKRect RoomAt(Vector2 point) => Client.Ui.ToWindow(Assert.Single(
        Client.Ui.Root.Get<Element>("panel-buttons").Children, room => Client.Ui.ToWindow(room.Bounds).Contains(point.X, point.Y)).Bounds);

    /// <summary>
    /// Whether the last paint shows, all over an area of the window, what it shows at the same height at another column: the
    /// panel's own ground, which runs from top to bottom.
    /// </summary>
    private bool PaintedAsBeside(SKRect area, float column)
    {
        Client.Step();
        Client.Loop.Layers.Paint();
        var bitmap = Client.Loop.Layers.Bitmap;
        var pixels = SKRectI.Round(area);
        return Enumerable.Range(pixels.Top + 2, pixels.Height - 4).All(y =>
        {
            var ground = bitmap.GetPixel((int)column, y);
            return Enumerable.Range(pixels.Left + 2, pixels.Width - 4).All(x => Near(bitmap.GetPixel(x, y), ground));
        });

        static bool Near(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 12;
    }

    private string Chosen() =>
        Assert.Single(Client.Ui.Shown().OfType<Label>(), line => line.HasClass("panel__line--good") && line.Text.Contains(" · ")).Text;

    private bool Shown(string caption) =>
        Client.Ui.Shown().OfType<Button>().Any(button => button.Text.StartsWith(caption, StringComparison.Ordinal));

    private static Job? Training(Player player) => player.Jobs.SingleOrDefault(job => job.Kind == JobKinds.Training);

    private static Vector2 Middle(SKRect bounds) => new(MathF.Floor(bounds.MidX), MathF.Floor(bounds.MidY));

    private sealed record Page(string Title, SKRect Frame, float Scroll, string Buttons);
}
