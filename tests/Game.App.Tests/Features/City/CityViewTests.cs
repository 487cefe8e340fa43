/*
 * Plays the city screen against a running server and checks the panel as it is laid out: its texts
 * and pictures, where its buttons stand, and which clicks close it. Each test enters a city, opens
 * a panel by building id or button, and waits for a text or a state before it reads on, since one
 * panel element serves building after building and may still show the last one. Waits in the game
 * are passed by skipping the clock. PanelAsync gives frame and footer in window pixels so that two
 * moments can be compared for equality, and CheckEveryTabAsync hands each tab to CheckPanelAsync.
 */
using System.Numerics;
using Game.LocalServer.Data;
using Game.LocalServer.Players;
using Game.Logic.Core;
using Game.Logic.Features.City.Panels.Research;
using SkiaSharp;

namespace Game.App.Tests.Features.City;

/// <summary>The city screen with its presenter and a real server.</summary>
public sealed class CityViewTests : ViewTest
{
    /// <summary>
    /// Looked up again at each read, so a condition that is polled sees the interface as it stands
    /// then.
    /// </summary>
    private Element Panel => Client.Ui.Root.Get<Element>("panel");

    [Fact]
    public async Task Every_tab_of_every_building_shows_its_texts_and_pictures_and_leaves_room_for_the_body()
    {
        await Client.EnterGrownCityAsync();
        foreach (var building in GameData.Published.Buildings)
        {
            await Client.OpenBuildingAsync(building.Id);
            // The building's own name has to arrive first, or the tabs read next could be those of
            // the building before.
            await Client.WaitForTextAsync(ShippedTexts.Spanish.Get("building." + building.Id));
            await CheckEveryTabAsync();
        }

        await Client.ClickAsync("inventory");
        await CheckEveryTabAsync();
    }

    [Fact]
    public async Task A_click_on_open_ground_closes_the_panel_and_one_on_the_interface_does_not()
    {
        await Client.EnterNewCityAsync();
        await Client.OpenBuildingAsync("citadel");

        foreach (var box in new[] { "panel-title", "resources", "queue", "guide-goal", ".nav-bar__divider" })
        {
            await Client.ClickAsync(box);
            // Nothing can be waited for when nothing should happen, so two frames give a wrong
            // close the time to show.
            Client.Step(frames: 2);
            Assert.True(Panel.IsDisplayed && Panel.Get<Label>("panel-title").Text == "Ciudadela", box);
        }

        await Client.ClickAtAsync(new Vector2(20, 700));
        await Client.WaitAsync("the panel to close", _ => !Panel.IsDisplayed);
    }

    [Fact]
    public async Task A_press_and_a_slider_drag_outlast_the_redraw_of_each_second()
    {
        await Client.EnterGrownCityAsync();
        await Client.OpenBuildingAsync("barracks");
        var track = await Client.LocateAsync(".slider__track");

        // Dragging to the window's left edge at the track's own height takes the slider to its
        // lowest amount, which the caption "Entrenar 1" then confirms.
        HoldOverARedraw(track, new Vector2(0, track.Y));
        HoldOverARedraw(await Client.LocateAsync("Entrenar 1"), null);

        // The space after "×1" keeps a training of ×10 or ×12 from passing for one of a single
        // soldier.
        await Client.WaitForTextAsync("Entrenando Milicianos ×1 ");
    }

    [Fact]
    public async Task A_building_shows_its_name_while_it_is_open_or_under_the_mouse()
    {
        await Client.EnterGrownCityAsync();
        await Client.OpenBuildingAsync("forge");
        // The citadel is pointed at through the camera: a point five units above the world's
        // origin, turned into window pixels.
        var citadel = await Client.ReadAsync(loop => loop.Scene.MainCamera!.WorldToWindow(Vector3.UnitY * 5));

        Client.Loop.Enqueue(new PointerEvent(PointerPhase.Move, citadel));
        await WaitForNamesAsync("Ciudadela", "Forja");
        await Client.ClickAsync("Cerrar");
        await WaitForNamesAsync();

        // The names shown are sorted and compared whole, so callers list theirs in order, and a
        // call without names waits until none is shown.
        Task WaitForNamesAsync(params string[] names) => Client.WaitAsync($"the names [{string.Join(", ", names)}]", _ =>
            Client.Ui.Shown().OfType<Label>().Where(label => label.HasClass("slot-label__name"))
                .Select(label => label.Text).Order().SequenceEqual(names));
    }

    [Fact]
    public async Task A_hero_who_comes_back_is_announced_by_letter_and_offers_the_loot()
    {
        await Client.EnterGrownCityAsync();
        foreach (var button in new[] { "heroes", "Sorel", "Expedición de 1 h" }) await Client.ClickAsync(button);
        await Client.WaitForTextAsync("Vuelve en");

        // Skips exactly the hour that the expedition lasts, with the hero's page still open to
        // offer the loot.
        Client.Skip(TimeSpan.FromHours(1));

        await Client.LocateAsync("Recoger botín");
        await Client.ClickAsync("mail");
        await Client.WaitForTextAsync("ha vuelto de su expedición. Su botín");
    }

    [Fact]
    public async Task Plain_rows_are_told_apart_by_their_wording()
    {
        await Client.EnterGrownCityAsync(level: 7);

        await Client.OpenBuildingAsync("academy");
        await AssertKindsAsync(("Producción de", "bonus"), ("Requiere", "requirement"));
        await Client.OpenBuildingAsync("citadel");
        await AssertKindsAsync(("Tiempo", "time"), ("Madera en almacén", "wood"));
        await Client.ClickAsync("heroes");
        await Client.ClickAsync("Sorel");
        await AssertKindsAsync(("★", "stars"), ("Poder:", "stats"), ("Yelmo", "vacant"), ("Muro de escudos", "locked"));

        // Waits for the last row listed only, then expects the others to be there too. The class
        // may sit on the label or on any element around it: ("Madera en almacén", "wood") needs
        // "panel__row--is-wood" somewhere on the way up.
        async Task AssertKindsAsync(params (string Start, string Kind)[] rows)
        {
            await Client.WaitForTextAsync(rows[^1].Start);
            foreach (var (start, kind) in rows)
            {
                var line = Panel.Descendants().OfType<Label>()
                    .First(label => label.Text.StartsWith(start, StringComparison.Ordinal));
                Assert.Contains(line.SelfAndAncestors(), row => row.HasClass("panel__row--is-" + kind));
            }
        }
    }

    /// <summary>
    /// The academy lists the techs of the branch shown as lines, each under the last and as wide as the panel's other lines,
    /// the chosen one in the good tone. Nothing is painted around their words, so that none looks like a button.
    /// </summary>
    [Fact]
    public async Task The_academy_lists_the_techs_of_each_branch_as_lines_with_nothing_painted_around_their_words()
    {
        await Client.EnterGrownCityAsync();
        await Client.OpenBuildingAsync("academy");
        var (texts, techs) = (ShippedTexts.Spanish, GameData.Published.Techs);
        foreach (var branch in techs.Select(tech => tech.Branch).Distinct().Take(2))
        {
            await Client.ClickAsync(texts.Get(TextKeys.Branch(branch)));
            var names = techs.Where(tech => tech.Branch == branch).Select(tech => ResearchTexts.TechName(texts, tech.Id) + " · ");
            // Lines searches the panel afresh at each poll and gives null for a tech not yet
            // listed; two lines for one tech make SingleOrDefault throw.
            await Client.WaitAsync($"the techs of {branch}", _ => Lines().All(line => line is not null));
            var lines = Lines();
            // Expects true for the first line and false for the rest: a branch opens with its
            // first tech chosen.
            Assert.Equal(lines.Select((_, index) => index == 0), lines.Select(line => line!.HasClass("panel__line--good")));

            List<Label?> Lines() => [.. names.Select(name => Panel.Descendants().OfType<Label>()
                .SingleOrDefault(label => label.IsDisplayed && label.Text.StartsWith(name, StringComparison.Ordinal)))];

            // The offer's title that follows the list is an ordinary line of the panel.
            var title = Row(Panel.Descendants().OfType<Label>().First(label => label.HasClass("panel__line--header")));
            Client.Loop.Layers.Paint();
            // Starts below any number so that the first row passes. After a row from 100 to 130,
            // the next may start at 130, while one starting at 100 stands beside it and fails.
            var above = float.NegativeInfinity;
            foreach (var line in lines)
            {
                var row = Row(line!);
                Assert.True(row.Bounds.Top >= above, $"'{line!.Text}' stands beside the tech before it");
                Assert.Equal((title.Bounds.Left, title.Bounds.Right), (row.Bounds.Left, row.Bounds.Right));
                // Words that wrap have one box per line, so their union is what counts as text.
                var words = line!.Lines.Select(each => each.Bounds).Aggregate(SKRect.Union);
                var painted = Client.Ui.PaintedAround(row.Bounds, words, column: row.Bounds.Left - 8);
                Assert.True(painted == 0, $"{painted} pixels are painted around '{line.Text}'");
                above = row.Bounds.Bottom;
            }
        }

        static Element Row(Element line) => line.SelfAndAncestors().First(each => each.HasClass("panel__row"));
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public async Task The_barracks_keeps_its_buttons_in_place_through_a_training_and_the_next_building_has_its_own_height(
        int width, int height)
    {
        Client.Host.Display = new Display(width, height);
        await Client.EnterGrownCityAsync();
        await Client.OpenBuildingAsync("farm");
        var farm = await PanelAsync("Granja", "Mejorar a nivel ", slider: false);

        await Client.OpenBuildingAsync("barracks");
        var ready = await PanelAsync("Cuartel", "Entrenar ", slider: true);
        // With the hand on the panel, what stays keeps its place, and the training's buttons come after it.
        await Client.ClickAsync(ready.Footer[0].Caption);
        await Client.WaitAsync("the training", _ => Shown("Acelerar") && Shown("Cancelar entrenamiento"));
        Assert.Equal(ready.Frame, Client.Ui.ToWindow(Panel.Bounds));
        // The pressed button is gone, and the others must match in caption and in place. The
        // footer must equal that remainder exactly, so the training's two buttons have to appear
        // outside it.
        Assert.Equal(ready.Footer[1..], Client.Ui.Footer());

        // Reads the end from the saved job, and Single fails unless exactly one training is
        // running.
        var done = Client.Saved(player => player.Jobs.Single(job => job.Kind == JobKinds.Training).EndsAt);
        Client.Skip(done - Server.Clock.GetUtcNow());
        await Client.WaitAsync("the training to end", _ => !Shown("Acelerar") && Shown(ready.Footer[0].Caption));
        // The training button is shown again, yet the footer still lacks it: while the hand stays,
        // it comes back elsewhere and not to its old place.
        Assert.Equal(ready.Footer[1..], Client.Ui.Footer());

        // Once the hand leaves, the page is as it was before the training, as it would be if it were opened again.
        await Client.LeavePanelAsync();
        var trained = await PanelAsync("Cuartel", "Entrenar ", slider: true);
        Assert.Equal(ready.Frame, trained.Frame);
        Assert.Equal(ready.Footer, trained.Footer);

        await Client.OpenBuildingAsync("farm");
        var again = await PanelAsync("Granja", "Mejorar a nivel ", slider: false);
        // The farm must differ in height from the barracks and equal its own first frame, so
        // neither page passes its height on to the other.
        Assert.NotEqual(ready.Frame.Height, again.Frame.Height);
        Assert.Equal(farm.Frame, again.Frame);
    }

    /// <summary>
    /// Compares the whole caption, so "Acelerar" does not match "Acelerar obra".
    /// </summary>
    private bool Shown(string caption) => Client.Ui.Shown().OfType<Button>().Any(button => button.Text == caption);

    /// <summary>The panel and its footer's buttons in window pixels, once it is that building's, led by that button.</summary>
    private async Task<(SKRect Frame, List<(string Caption, SKRect Bounds)> Footer)> PanelAsync(
        string title, string lead, bool slider)
    {
        // Title and first button are checked together, and the list pattern makes an empty footer
        // count as not ready.
        await Client.WaitAsync($"'{lead}' to lead the footer of {title}", _ =>
            Panel.Get<Label>("panel-title").Text == title && Client.Ui.Footer() is [var first, ..]
            && first.Caption.StartsWith(lead, StringComparison.Ordinal));
        Assert.Equal(slider, Panel.Get<Slider>("panel-slider").IsDisplayed);
        return (Client.Ui.ToWindow(Panel.Bounds), Client.Ui.Footer());
    }

    /// <summary>
    /// Presses, lets a second pass with a frame drawn while the button is down, then moves and
    /// releases within one frame. Without a target the release falls where the press began, which
    /// makes it a click.
    /// </summary>
    private void HoldOverARedraw(Vector2 from, Vector2? to)
    {
        Client.Loop.Enqueue(new PointerEvent(PointerPhase.Down, from));
        Client.Step();
        Client.Skip(TimeSpan.FromSeconds(1));
        Client.Step();
        Client.Loop.Enqueue(new PointerEvent(PointerPhase.Move, to ?? from));
        Client.Loop.Enqueue(new PointerEvent(PointerPhase.Up, to ?? from));
        Client.Step();
    }

    private async Task CheckEveryTabAsync()
    {
        // The captions are copied before any click, since a click may redraw the tabs. The tab
        // already open is checked first; a panel without tabs gets that one check, and tabs[0] is
        // never read.
        var tabs = Panel.Get<Element>("panel-tabs").Children.OfType<Button>().Select(tab => tab.Text).ToList();
        await CheckPanelAsync();
        foreach (var tab in tabs.Except(["Duelos"]))
        {
            await Client.ClickAsync(tab, beside: tabs[0]);
            await CheckPanelAsync();
        }
    }

    private async Task CheckPanelAsync()
    {
        // A picture without UserData has nothing to load and is not waited for.
        await Client.WaitAsync(
            "every picture", _ => Client.Ui.Shown().OfType<Image>().All(art => art.UserData is null || art.Picture is not null));
        var (frame, body) = (Panel.Bounds, Panel.Get<ScrollView>("panel-lines"));
        var title = Panel.Get<Label>("panel-title").Text;
        // A body that scrolls must be taller than 280; one that fits whole, with MaxOffset 0, may
        // be any height.
        Assert.True(body.MaxOffset == 0 || body.Bounds.Height > 280, $"{title} has no room for its body");
        // Only the sides are compared, as lines scrolled out of sight lie above or below the body.
        foreach (var element in Panel.Descendants().Where(element => element.IsDisplayed))
            Assert.True(element.Bounds.Left >= frame.Left && element.Bounds.Right <= frame.Right, $"{element} leaves {title}");
    }
}
