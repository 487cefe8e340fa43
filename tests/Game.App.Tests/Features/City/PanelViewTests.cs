/*
 * Hands hand-made displays, queue rows, guides and header texts to a real CityView in a headless
 * window, then checks what the player would see and could press. A test changes the view inside
 * the game loop, steps the loop so that layout, input and pictures catch up, and only then reads
 * the element tree, places or painted areas. The showcase made in the constructor is the state its
 * steps share, so the order of calls within a test matters: a display shown after another is a
 * redraw of the same page, a step to another one or a reopening, depending on what came before.
 */
using System.Numerics;
using Game.App.Features.City;
using Game.Logic.Core;
using Game.Logic.Features.City.Model;
using Game.Logic.Features.City.Panels.Quests;
using Game.Logic.Features.Social;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Game.App.Tests.Features.City;

/// <summary>The city's view and its real layout, fed by hand with no presenter behind it.</summary>
public sealed class PanelViewTests : IDisposable
{
    /// <summary>
    /// Stands in the footer of the pages built by Panel, and is also lent to rows where a test
    /// needs a row button with the same action.
    /// </summary>
    private static readonly PanelButton Close = PanelButton.Plain(PanelAction.Close, "Cerrar");

    /// <summary>
    /// Owns the host, loop, document and view held in the fields below, so disposing of it is the
    /// only cleanup. The test framework builds a new instance of the class for each test case, so
    /// no page or scroll position passes between them.
    /// </summary>
    private readonly Showcase<CityView> showcase = new("city.xml");
    private readonly HeadlessHost host;
    private readonly GameLoop loop;
    private readonly UiDocument ui;
    private readonly CityView view;

    public PanelViewTests() => (host, loop, ui, view) = (showcase.Host, showcase.Loop, showcase.Ui, showcase.View);

    private ScrollView Body => ui.Root.Get<ScrollView>("panel-lines");

    // The look's colour for what goes wrong, as the style sheets paint it.
    private SKColor Bad => ui.Colour("--bad");

    public void Dispose() => showcase.Dispose();

    [Fact]
    public void A_redraw_keeps_the_scroll_position_and_repaints_only_the_line_that_changed()
    {
        PanelDisplay Ticking(int second) =>
            Panel([.. Lines(40).Select((line, i) => i == 10 ? line with { Text = $"00:0{second}" } : line)]);
        Show(Ticking(2));
        Body.Offset = 100;
        Show(Ticking(2));
        // Painting here uses up the areas left over from opening and scrolling; otherwise the next
        // call would report them too and the check for an empty repaint would fail.
        loop.Layers.Paint();

        Show(Ticking(2));
        Assert.Empty(loop.Layers.Paint());

        Show(Ticking(1));
        // The lower bound proves that the new text was painted at all, and the upper one, 440 × 40
        // = 17,600, caps the area that a single changed line may cost.
        Assert.InRange(loop.Layers.Paint().Sum(area => area.Width * area.Height), 1, 440 * 40);
        Assert.Equal(100, Body.Offset);

        // Panel gives slot 7, so slot 8 alone, with title and lines unchanged, makes this another
        // page, which starts at its top.
        Show(Ticking(1) with { Slot = 8 });
        Assert.Equal(0, Body.Offset);
    }

    [Fact]
    public void A_page_stepped_back_to_is_where_the_player_left_it_and_any_other_starts_at_its_top()
    {
        // The list and the hero share slot -2 and differ only by title, so the test fails if a
        // page is told apart by its slot alone.
        PanelDisplay Page(int slot, string title) => Panel(Lines(60)) with { Slot = slot, Title = title };
        var (list, hero, sockets) = (Page(-2, "Héroes"), Page(-2, "Sorel"), Page(-26, "Engastes"));
        // Shows the page and answers the offset it starts at; an offset passed in is where the
        // player then leaves it scrolled.
        float ScrolledTo(PanelDisplay display, float? offset = null) => Body.StartOf(() => Show(display), offset);

        ScrolledTo(list, offset: 300);
        ScrolledTo(hero, offset: 120);
        // The array is evaluated left to right, so it is itself the walk. Sockets are new and
        // start at 0, stepping back finds the hero at 120 and then the list at 300. The last hero
        // is opened afresh from the list, as stepping back past it has dropped its place, so it
        // starts at 0.
        Assert.Equal([0, 120, 300, 0], [ScrolledTo(sockets), ScrolledTo(hero), ScrolledTo(list), ScrolledTo(hero)]);

        // Closing the panel forgets the places of its pages, so the list, left at 300 before,
        // opens at 0.
        Show(null);
        Assert.Equal(0, ScrolledTo(list));
    }

    [Fact]
    public void The_chat_follows_its_last_line_unless_the_player_has_scrolled_back()
    {
        PanelDisplay Chat(int count) =>
            Panel(Lines(count)) with { Slot = SocialPanels.Chat, Inputs = [new(0, "", "", 200)], Conversation = true };

        Show(Chat(38));
        Show(Chat(39));
        // An offset above 0 is required as well, because with too few lines to scroll both values
        // would be 0 and the comparison would prove nothing.
        Assert.True(Body.Offset > 0 && Body.Offset == Body.MaxOffset);

        // Stands for a player reading older lines: 50 is short of the end, so the fortieth line
        // must not pull the page down.
        Body.Offset = 50;
        Show(Chat(40));
        Assert.Equal(50, Body.Offset);
    }

    [Fact]
    public void Lines_that_come_to_a_page_scroll_in_its_body_and_push_none_of_its_buttons()
    {
        PanelDisplay Barracks(int count) =>
            Panel(Lines(count)) with { Title = "Cuartel", Buttons = [PanelButton.Main(PanelAction.Train, "Entrenar 40"), Close] };
        Show(Barracks(3));
        Assert.Equal("Cuartel", ui.Root.Get<Label>("panel-title").Text);
        // The three lines fit without scrolling, so the lines that come later cannot be absorbed
        // by a body that was already scrolling.
        Assert.Equal(0, Body.MaxOffset);
        // Taken before the redraw, as the comparison below is of the footer's captured state with
        // the state after 27 more lines have come.
        var footer = ui.Footer();
        Move(new Vector2(footer[0].Bounds.MidX, footer[0].Bounds.Top - 40)); // the hand on the panel

        Show(Barracks(30));

        Assert.Equal(footer, ui.Footer());
        Assert.True(Body.MaxOffset > 0, "the lines that came are out of reach");
    }

    [Fact]
    public void A_page_closed_and_opened_again_takes_the_height_of_what_it_then_holds() =>
        Body.AssertEachReopeningFits(ui.Root.Get<Element>("panel"), count =>
        {
            // Without closing first, each showing would be a redraw of the page already open, and
            // not the reopening whose height is to be measured.
            Show(null);
            Show(Panel(Lines(count)) with { Title = "Cuartel" });
            Assert.Equal("Cuartel", ui.Root.Get<Label>("panel-title").Text);
            Assert.Equal(count, Shown<Label>("panel__line").Count);
        });

    [Fact]
    public void A_page_that_comes_on_takes_presses_at_once_and_a_button_that_comes_to_it_later_waits_and_looks_it()
    {
        var (upgrade, cancel) = (PanelButton.Main(PanelAction.Upgrade, "Mejorar"), PanelButton.Plain(PanelAction.Cancel, "Cancelar"));
        // Slot and title stay the same whichever button comes first, so a second Farm is a change
        // within the page and not a new page.
        PanelDisplay Farm(PanelButton first) => Panel([]) with { Title = "Granja", Buttons = [first, Close] };
        var gold = new SKColor(0xda, 0xa6, 0x3e); // halfway down a primary button

        // Nothing was open before, so the page has just come on and its button must take the press
        // without any wait.
        Show(Farm(cancel));
        Assert.Equal("Cancelar", PressFirst());

        Tap(new Vector2(100, 360)); // the hand leaves the panel, which holds the page no longer
        Show(Farm(upgrade)); // the same page, with another deed where the first one stood
        // The tuple is evaluated left to right: the press is tried first and must be ignored, then
        // the button must still lack the primary colour that would say it is ready.
        Assert.Equal(("", false), (PressFirst(), IsGold()));
        ((FakeTimeProvider)loop.Clock).Advance(TimeSpan.FromSeconds(1));
        // Moving the clock changes nothing on screen by itself; this step lets the view notice
        // that the wait is over before the colour and the press are checked.
        loop.Step();
        Assert.Equal((true, "Mejorar"), (IsGold(), PressFirst()));

        // Closing makes the next showing an opening, so Cancelar works at once, although it again
        // takes the place where another deed stood.
        Show(null);
        Tap(new Vector2(100, 360)); // on the farm in the city, away from the footer
        Show(Farm(cancel)); // closed, and opened again on the same page
        Assert.Equal("Cancelar", PressFirst());

        bool IsGold()
        {
            // The colour is looked for in what has been painted, so the latest state has to be
            // painted first.
            loop.Layers.Paint();
            return ui.IsPaintedIn(ui.Root.Get<Element>("panel-buttons").Children[0].Bounds, gold);
        }

        // Clicks the footer's first button where it stands, and answers its caption if it took the click.
        string PressFirst()
        {
            // Looked up at every press, since a redraw may have put another button in first place.
            var button = ui.Root.Get<Element>("panel-buttons").Children.OfType<Button>().First();
            var (bounds, taken) = (ui.ToWindow(button.Bounds), "");
            // The handler is attached for this one tap only, so earlier presses leave nothing
            // behind. If the button refuses the click, the handler does not run and the answer
            // stays empty.
            button.Clicked += Take;
            Tap(new Vector2(bounds.MidX, bounds.MidY));
            button.Clicked -= Take;
            return taken;

            void Take() => taken = button.Text;
        }

        void Tap(Vector2 point)
        {
            // Down and up are each followed by a step, so that the loop handles them one after the
            // other as a real click.
            foreach (var phase in (PointerPhase[])[PointerPhase.Down, PointerPhase.Up])
            {
                loop.Enqueue(new PointerEvent(phase, point));
                loop.Step();
            }
        }
    }

    /// <summary>
    /// While the hand is on the panel, rows that go above the list leave empty room before it, so that its buttons stay; the
    /// room is no row, holds nothing, and goes as soon as the hand leaves, when the page is as it would be opened again.
    /// </summary>
    [Fact]
    public void Rows_that_go_above_the_list_leave_room_only_while_the_hand_is_on_the_panel()
    {
        // The three Train buttons differ by caption and argument and are drawn in the list within
        // the body, while Close goes to the footer; that is why three are expected in the list.
        PanelButton[] buttons = [.. Enumerable.Range(1, 3).Select(i => PanelButton.Plain(PanelAction.Train, $"Tropa {i}", $"t{i}")), Close];
        PanelDisplay Barracks(int count) => Panel(Lines(count)) with { Title = "Cuartel", Buttons = buttons };
        List<(string, SKRect)> Listed() => [.. ui.Root.Get<Element>("panel-list-buttons").Children.OfType<Button>()
            .Where(ScreenSearch.IsSeen).Select(button => (button.Text, ui.ToWindow(button.Bounds)))];
        // A function and not a value: each use searches the body again and also checks that there
        // is exactly one such element.
        var room = () => Assert.Single(Body.Content.Children, child => child.HasClass("panel__list-room"));

        Show(Barracks(6));
        Assert.Equal("Cuartel", ui.Root.Get<Label>("panel-title").Text);
        var before = Listed();
        Assert.Equal(3, before.Count);
        // Has to be measured while all six rows are on show. It sums the heights of the last
        // three, each with a gap of 4, which is the room they should leave.
        var gone = Shown<Element>("panel__row")[3..].Sum(row => row.Bounds.Height + 4); // the body's gap
        Move(new Vector2(before[0].Item2.MidX, before[0].Item2.MidY));

        Show(Barracks(3));
        Assert.Equal(before, Listed());
        Assert.Equal(["Línea 0", "Línea 1", "Línea 2"], Shown<Label>("panel__line").Select(line => line.Text));
        var rows = Body.Content.Children.Where(child => child.IsDisplayed).ToList();
        // The room must come directly before the list's buttons. The next check puts it three
        // places after the first row, so the three rows that remain lie between and nothing else
        // does.
        Assert.Equal(rows.IndexOf(room()) + 1, rows.IndexOf(ui.Root.Get<Element>("panel-list-buttons")));
        Assert.Equal(3, rows.IndexOf(room()) - rows.FindIndex(child => child.HasClass("panel__row")));
        Assert.Empty(room().Children);
        Assert.Equal(gone, room().Bounds.Height, tolerance: 1f);

        Move(new Vector2(100, 360)); // off the panel, over the city
        // Captured before closing, to be compared with the same page opened afresh: once the hand
        // has left, the two must not differ.
        var released = (Listed(), ui.Root.Get<Element>("panel").Bounds);
        // The element itself stays in the body and only its height goes, which is why it can still
        // be found here.
        Assert.Equal(0, room().Bounds.Height);
        Show(null);
        Show(Barracks(3));
        // The comparison is spelled out because lists inside a tuple are equal only when they are
        // the same instance; SequenceEqual compares captions and places instead.
        Assert.Equal(released, (Listed(), ui.Root.Get<Element>("panel").Bounds), (a, b) => a.Item1.SequenceEqual(b.Item1) && a.Item2 == b.Item2);
    }

    private void Move(Vector2 point)
    {
        // The move takes effect only when the loop handles it, so callers can read the new layout
        // as soon as this returns.
        loop.Enqueue(new PointerEvent(PointerPhase.Move, point));
        loop.Step();
    }

    [Fact]
    public void A_window_of_another_shape_gives_the_page_on_show_the_height_it_has_room_for()
    {
        var frame = ui.Root.Get<Element>("panel");
        // Sixty lines are more than the panel can hold, so its height is set by the window and not
        // by its content; the next check makes sure of that.
        Show(Panel(Lines(60)) with { Tabs = [PanelButton.Tab(PanelAction.FairTab, "Runas", selected: true)] });
        Assert.True(Body.MaxOffset > 0);

        float HeightIn(int height)
        {
            host.Display = new Display(1280, height);
            loop.Step();
            Assert.True(frame.Bounds.Bottom <= ui.Root.Bounds.Bottom, $"the panel runs out of a window {height} high");
            return frame.Bounds.Height;
        }

        // The heights are taken in turn at 720, 1024 and 720 again with the page left open. The
        // last must equal the first, so that growing leaves nothing behind when the window
        // shrinks.
        var usual = HeightIn(720);
        Assert.True(HeightIn(1024) > usual, "the panel keeps the height of the window before");
        Assert.Equal(usual, HeightIn(720));
    }

    [Fact]
    public void Letters_that_come_in_after_the_mail_opens_have_the_room_they_need()
    {
        // Both showings have the same slot and title, so the letters arrive as a redraw of the
        // open page and the height chosen for the single loading line has to grow.
        PanelDisplay Mail(params PanelLine[] lines) => new(SocialPanels.Mail, "Correo", "", lines, [Close]);
        Show(Mail(new PanelLine("Cargando…", LineTone.Normal)));
        Assert.Equal("Cargando…", Shown<Label>("panel__line").Single().Text);

        Show(Mail(Lines(8)));

        Assert.Equal(8, Shown<Label>("panel__line").Count);
        Assert.Equal(0, Body.MaxOffset);
    }

    [Fact]
    public void While_busy_only_tabs_and_the_footers_close_button_work()
    {
        var upgrade = PanelButton.Main(PanelAction.Upgrade, "Mejorar");
        // Disabled before the view is ever busy, so it must still be missing from the list once
        // the view is free again. The guide's Ir below checks the same for its own button.
        var barred = PanelButton.Plain(PanelAction.Cancel, "Cancelar", enabled: false);
        var tab = PanelButton.Tab(PanelAction.FairTab, "Runas", selected: true);
        // Has the action of the footer's Close under another caption. While busy it must stop
        // working, which shows that the exception depends on standing in the footer and not on the
        // action.
        var row = new PanelLine("Fila", LineTone.Normal, Close with { Label = "Salir" });
        Show(Panel([row]) with { Buttons = [upgrade, barred, Close], Tabs = [tab] });
        view.ShowTutorialGuide(new TutorialGuide("1", "Granja", "", upgrade with { Label = "Ir", Enabled = false }));
        view.ShowQueue([new QueueLine(3, "Granja", CanInspire: true)], "");
        loop.Step();
        // Takes the captions in the order in which the document yields the elements, so the
        // expected lists fix that order as well as which buttons work.
        string[] Usable() => [.. Shown<Button>("button", "kit-tab").Where(each => each.Enabled).Select(each => each.Text)];

        view.SetBusy(true);
        Assert.Equal(["Runas", "Cerrar"], Usable());

        view.SetBusy(false);
        Assert.Equal(["Terminar gratis", "Runas", "Salir", "Mejorar", "Cerrar"], Usable());
    }

    [Fact]
    public void A_reused_row_keeps_nothing_of_the_line_before()
    {
        RewardStamp[] stamps = [new("Oro", "5", null, "gold", Grade: 3), new("Cuero", "2", "UI/Item/leather", null)];
        // Fills as much of a row as one line can, with a picture, title, resource, gear grade,
        // button and two rewards, so that anything not cleared afterwards shows up.
        Show(Panel([new("", LineTone.Bad, Close, "UI/Item/hardwood", "Título", "wood", "10", GearGrade: 4, stamps)]));
        var row = Shown<Element>("panel__row").Single();
        var next = Panel([new("", LineTone.Normal, Resource: "food", Amount: "7", Rewards: [new("Piedra", "1", null, "stone")])]);

        Show(null);
        Show(next);

        // Proves that the row really was reused; with a newly made row the checks below would pass
        // without testing anything.
        Assert.Same(row, Shown<Element>("panel__row").Single());
        // Lists the modifier classes, those with a double hyphen, of the row and then of its
        // displayed descendants. A class left from the first line, such as its bad tone or a grade
        // of 3, would appear as an extra entry.
        Assert.Equal(
            [
                "panel__row--rewards", "panel__row--entry", "panel__row--cost", "panel__row--tone-normal",
                "resource__icon--food", "reward-stamp--grade-0", "resource__icon--stone",
            ],
            row.Descendants().Prepend(row).Where(each => each.IsDisplayed)
                .SelectMany(each => each.Classes).Where(name => name.Contains("--")));
        // Hidden elements are searched too, so a picture of the earlier line may not linger even
        // where it is not seen.
        Assert.DoesNotContain(row.Descendants(), each => each.Picture is not null);
    }

    [Fact]
    public void Cards_form_a_group_for_each_run_and_a_late_picture_never_replaces_a_newer_one()
    {
        PanelDisplay Cards(string image, params string[] groups) =>
            Panel([]) with { Cards = [.. groups.Select(group => new PanelCard(group, "", "", image, CardTone.Plain, null))] };
        Show(Cards("UI/Item/leather", "A", "A", "B", "A"));
        // Groups follow runs and not distinct names: A, A, B, A gives three titles, with the last
        // A apart from the first two.
        Assert.Equal(["A", "B", "A"], Shown<Label>("cards__title").Select(title => title.Text));
        var leather = Shown<Image>("card__image")[0].Picture;

        // Invoked without stepping the loop, so hardwood may still be loading when leather is
        // asked for again. The frames stepped by the next Show give it the chance to arrive late.
        loop.Invoke(() => view.ShowPanel(Cards("UI/Item/hardwood", "A")));
        Show(Cards("UI/Item/leather", "A"));

        // If no picture had loaded at all, both sides of the next check could be null and it would
        // pass for nothing.
        Assert.NotNull(leather);
        Assert.Same(leather, Assert.Single(Shown<Image>("card__image")).Picture);
    }

    [Theory]
    [InlineData("UI/Hero/sorel", "Hero/sorel", "SvgPicture")]
    [InlineData("UI/Hero/nobody", "Hero/sorel", "RenderTexture")]
    [InlineData("UI/Hero/nobody", "Hero/nobody", null)]
    public void The_large_picture_falls_back_to_the_model_and_then_to_nothing(string picture, string model, string? shown)
    {
        Show(Panel([]) with { Picture = picture, Model = model });

        // Compares the kind of picture, which tells where it came from: a drawing, a rendered
        // model, or null when neither name is found and no large picture is displayed.
        Assert.Equal(shown, Shown<Image>("panel__picture").SingleOrDefault()?.Picture?.GetType().Name);
    }

    [Fact]
    public void A_duel_board_is_rebuilt_only_for_another_board()
    {
        var cell = PanelButton.Plain(PanelAction.Duel, "");
        var sun = cell with { Label = "◆", Enabled = false };
        var board = new PanelDuelBoard(2, "runes", [sun, sun with { Label = "●" }, cell]);
        Show(Panel([]) with { DuelBoard = board });
        var cells = Shown<Button>("duel-board__cell");

        Show(Panel([]) with { DuelBoard = board });
        // The display is new but carries the same board, so the very same buttons must still be
        // there.
        Assert.Equal(cells, Shown<Button>("duel-board__cell"));
        Assert.Equal([false, false, true], cells.Select(each => each.Enabled));
        // The third cell has an empty label and so gets no piece, which leaves two pieces for
        // three cells.
        Assert.Equal(2, Shown<Element>("duel-board__piece").Count);
        Assert.Same(cells[0], Assert.Single(Shown<Element>("duel-board__piece--sun")).Parent);

        // A board with other cells is built anew, and the two cells it no longer has must be gone
        // from the screen.
        Show(Panel([]) with { DuelBoard = board with { Cells = [cell] } });
        Assert.Single(Shown<Button>("duel-board__cell"));
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    [InlineData(1024, 768)]
    public void The_guide_s_button_stays_put_when_the_builders_go_idle(int width, int height)
    {
        host.Display = new Display(width, height);
        var claim = PanelButton.Plain(PanelAction.ClaimQuest, "Reclamar", "farm_1");
        var guide = new TutorialGuide("Paso 2 de 43", "Granja de nivel 1", ShippedTexts.Spanish.Get("guide.citadel_3"), claim);
        QueueLine[] busy = [new(3, "Campo de entrenamiento nv. 12\n1:23:45", true), new(5, "Granja nv. 2\n4:59", false)];
        var (button, queue) = (ui.Root.Get<Button>("guide-action"), ui.Root.Get<Element>("queue"));
        Rows(busy);
        Assert.Equal("Reclamar", button.Text);
        Assert.Equal(2, queue.Children.Count(row => row.IsDisplayed));
        // Measured while two builders are busy; it must hold when the two rows give way to the
        // single idle text.
        var aimedAt = ui.ToWindow(button.Bounds);
        Assert.True(queue.Bounds.Bottom <= ui.Root.Get<Element>("tutorial-guide").Bounds.Top, "the builders cover the guide");

        Rows([]);
        Assert.Equal("Constructores libres", Assert.Single(queue.Descendants().OfType<Label>(), label => label.IsDisplayed).Text);
        Assert.Equal(aimedAt, ui.ToWindow(button.Bounds));

        void Rows(QueueLine[] lines)
        {
            // Queue and guide change in the same turn of the loop, so the button's place is read
            // from a layout that knows both.
            loop.Invoke(() =>
            {
                view.ShowQueue(lines, "Constructores libres");
                view.ShowTutorialGuide(guide);
            });
            loop.Step();
        }
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public void The_header_shows_an_attack_s_warning_whole_and_moves_nothing_beneath_it(int width, int height)
    {
        host.Display = new Display(width, height);
        var texts = ShippedTexts.Spanish;

        // The longest name that a player may take, and the widest figure that an amount is written with.
        var header = texts.Format(TextKeys.CityHeader, "Urraca Fernández de Lara", 20, Formats.Amount(99_999));
        var (box, queue, button) =
            (ui.Root.Get<Element>("header"), ui.Root.Get<Element>("queue"), ui.Root.Get<Button>("guide-action"));
        Show(header);
        // Compares the lines as laid out with those of the text, so a header that wrapped or was
        // cut at this window size fails here.
        Assert.Equal(header.Split('\n'), Lines().Select(line => line.Text));
        var (builders, aimedAt) = (queue.Bounds, button.Bounds);
        loop.Layers.Paint();
        // Sets the baseline: only because the edge is free of red now does finding red later show
        // that the warning caused it.
        Assert.False(ui.IsPaintedIn(Painting.TopEdge(box), Bad), "a header with no warning has a red edge");

        Show(header + texts.Format(TextKeys.CityIncoming, 12));

        var lines = Lines();
        Assert.Equal([.. header.Split('\n'), "¡Ataques en camino: 12!"], lines.Select(line => line.Text));
        var window = SKRect.Create(width, height);
        Assert.All(lines, line => Assert.True(window.Contains(ui.ToWindow(line.Bounds)), $"{line.Text} leaves the window"));
        loop.Layers.Paint();
        // The header has two lines before the warning, and only the third, the warning itself, may
        // be painted in the bad colour.
        Assert.Equal([false, false, true], lines.Select(line => ui.IsPaintedIn(line.Bounds, Bad)));
        var icon = Painting.LeadingIcon(box.Get<Label>("header-warning"), 16);
        Assert.True(ui.ShowsPicture(icon, "UI/Icon/alert"), "the warning has no icon");
        Assert.True(lines[^1].Bounds.Left >= icon.Right, "the warning is written over its icon");
        Assert.True(ui.IsPaintedIn(Painting.TopEdge(box), Bad), "the warned header has no red edge");
        Assert.True(box.Bounds.Bottom <= queue.Bounds.Top, "the header runs into the builders");
        Assert.Equal((builders, aimedAt), (queue.Bounds, button.Bounds));

        void Show(string text)
        {
            loop.Invoke(() =>
            {
                view.ShowHeader(text);
                view.ShowQueue([new(3, "Granja nv. 2\n4:59", false)], "");
                var go = PanelButton.Main(PanelAction.GoToQuest, "Ir", "sawmill");
                view.ShowTutorialGuide(new("Paso 2 de 43", "Aserradero de nivel 1", texts.Get("guide.sawmill"), go));
            });
            loop.Step();
        }

        // Reads laid-out lines and not label texts, so a wrapped label yields several entries,
        // each with its own bounds. The box is put in front because Descendants leaves it out.
        List<(string Text, SKRect Bounds)> Lines() =>
            [.. box.Descendants().Prepend(box).OfType<Label>().Where(each => each.IsDisplayed).SelectMany(each => each.Lines)];
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public void A_name_too_wide_for_the_header_wraps_and_leaves_the_rest_whole(int width, int height)
    {
        host.Display = new Display(width, height);
        var texts = ShippedTexts.Spanish;

        // As many of the widest letter as a name may hold, with no space to break it at.
        var header = texts.Format(TextKeys.CityHeader, new string('W', 24), 20, Formats.Amount(99_999));
        var warning = texts.Format(TextKeys.CityIncoming, 3);
        var box = ui.Root.Get<Element>("header");
        loop.Invoke(() => view.ShowHeader(header + warning));
        loop.Step();

        List<(string Text, SKRect Bounds)> lines =
            [.. box.Descendants().OfType<Label>().Where(each => each.IsDisplayed).SelectMany(each => each.Lines)];
        // Unwrapped there would be three lines, two of the header and one of the warning, so a
        // fourth shows that the name was broken.
        Assert.True(lines.Count > 3, "the name was not wrapped");
        // Joined without separators, the lines must give back the whole text, so no letter was
        // lost or replaced by an ellipsis where the name was broken.
        Assert.Equal(header.Replace("\n", "") + warning.Trim(), string.Concat(lines.Select(line => line.Text)));
        var window = SKRect.Create(width, height);
        Assert.All(lines, line => Assert.True(window.Contains(ui.ToWindow(line.Bounds)), $"{line.Text} leaves the window"));
        Assert.All(lines, line => Assert.True(box.Bounds.Contains(line.Bounds), $"{line.Text} leaves the header"));
    }

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public void The_guide_s_button_keeps_its_place_as_a_step_ends_and_the_next_begins(int width, int height)
    {
        host.Display = new Display(width, height);
        var texts = ShippedTexts.Spanish;
        var farm = texts.Format(TextKeys.CityQuestBuilding, "Granja", 1);
        var research = texts.Format(TextKeys.CityQuestTech, "Agricultura", 1);
        QueueLine[] building = [new(3, "Granja nv. 1\n0:01", false)];
        (TutorialGuide Guide, QueueLine[] Queue, int TitleLines)[] walk =
        [
            (Step(1, "farm", farm, done: false), building, 1),
            (Step(1, "farm", farm, done: true), [], 1), // the build ends, and the same render brings the reward
            (Step(11, "agriculture", research, done: false), [], 2),
            (Step(11, "agriculture", research, done: true), [], 2),
            (Step(43, "citadel_6", texts.Format(TextKeys.CityQuestBuilding, "Ciudadela", 6), done: false), building, 1),
        ];
        var button = ui.Root.Get<Button>("guide-action");
        var (step, goal, hint) = (Get("guide-step"), Get("guide-goal"), Get("guide-hint"));
        // Empty until the first step of the walk, which sets it and so compares with itself; the
        // later steps are held to that same place.
        SKRect? aimedAt = null;

        foreach (var (guide, queue, titleLines) in walk)
        {
            loop.Invoke(() =>
            {
                view.ShowQueue(queue, "Constructores libres");
                view.ShowTutorialGuide(guide);
            });
            loop.Step();

            // The walk has goals of one line and of two, and this makes sure they really wrap so
            // at this size; otherwise a button that moves with the title's height could go
            // unnoticed.
            Assert.Equal(titleLines, goal.Lines.Count);
            Assert.Equal(
                [guide.Step.ToUpperInvariant(), guide.Goal, guide.Hint, guide.Action.Label],
                [Read(step), Read(goal), Read(hint), Read(button)]);
            var at = ui.ToWindow(button.Bounds);
            Assert.True(at == (aimedAt ??= at), $"{guide.Action.Label} of '{guide.Goal}' stands at {at}, not {aimedAt}");
        }

        // A finished step has no hint and offers the reward, while an unfinished one has the
        // quest's hint and leads to it. Both changes fall on the same button, whose place must not
        // depend on them.
        TutorialGuide Step(int number, string quest, string title, bool done) => new(
            texts.Format("guide.step", number, 43),
            title,
            done ? "" : texts.Get("guide." + quest),
            PanelButton.Main(done ? PanelAction.ClaimQuest : PanelAction.GoToQuest, done ? "Reclamar" : "Ir", quest));

        Label Get(string name) => ui.Root.Get<Label>(name);

        // What the player reads: lines broken at spaces, with an ellipsis where a line was cut.
        static string Read(Label label) => string.Join(" ", label.Lines.Select(line => line.Text));
    }

    /// <summary>
    /// The slot and title are fixed, so two of these shown in a row count as the same page unless a
    /// test changes either one.
    /// </summary>
    private static PanelDisplay Panel(IReadOnlyList<PanelLine> lines) => new(7, "Título", "", lines, [Close]);

    private static PanelLine[] Lines(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new PanelLine($"Línea {i}", LineTone.Normal))];

    /// <summary>
    /// Null closes the panel. The change is made inside the loop, and the steps after it mean that
    /// callers read a settled page.
    /// </summary>
    private void Show(PanelDisplay? display)
    {
        loop.Invoke(() => view.ShowPanel(display));
        for (var frame = 0; frame < 3; frame++) loop.Step(); // pictures load over a frame or two
    }

    /// <summary>
    /// An element needs only one of the given classes, and the result keeps the document's order,
    /// which the tests rely on when they index into it or compare captions.
    /// </summary>
    private List<T> Shown<T>(params string[] classes) where T : Element =>
        [.. ui.Shown().OfType<T>().Where(element => classes.Any(element.HasClass))];
}
