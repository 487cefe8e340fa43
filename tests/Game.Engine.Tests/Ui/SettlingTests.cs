using System.Numerics;
using Game.Engine.Platform;
using Game.Engine.Tests.Support;
using Game.Engine.Ui;

namespace Game.Engine.Tests.Ui;

/// <summary>A press lands on a deed only where that deed stood half a second before it.</summary>
public sealed class SettlingTests : IDisposable
{
    private readonly UiBench ui = new(
        """
        <box name='footer'><button name='first' text='Acelerar'/><button name='second' text='Cancelar obra'/></box>
        <box name='fixed'><button name='step' text='Acelerar'/></box>
        <scroll name='list'><box name='lead'/><button name='row' text='Ir'/></scroll>
        """,
        "#footer, #fixed { flex-direction: row; width: 400px } #footer button { flex: 1 1 auto; height: 40px } "
        + "#step { width: 200px; height: 40px } #list { width: 200px; height: 100px } #lead { height: 150px } "
        + "#row { height: 40px }");

    private readonly List<string> pressed = [];

    public SettlingTests()
    {
        foreach (var name in (string[])["first", "second", "step", "row"])
        {
            var button = ui[name];
            (button.UserData, button.Deed) = (name, data => data);
            button.Clicked += () => pressed.Add((string)button.UserData!);
        }

        ui.Frame();
        Wait(1);
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_button_that_slides_into_the_place_of_one_that_went_takes_no_press_there_for_half_a_second()
    {
        var (gone, stays) = (ui.Middle("first"), ui.Middle("second"));
        var second = ui["second"];
        Assert.True(ui.Document.ToWindow(second.Bounds).Left > gone.X);

        ui["first"].Visible = false;
        ui.Frame();
        Assert.True(ui.Document.ToWindow(second.Bounds).Contains(gone.X, gone.Y), "nothing came where the first button was");

        Assert.Equal(["", ""], [PressAt(gone), Wait(0.3) + PressAt(gone)]);
        Assert.True(second.IsSettling && second.HasClass("settling"));
        Assert.Equal("second", PressAt(stays)); // where it already stood, it goes on taking presses

        Wait(0.2);
        Assert.False(second.IsSettling || second.HasClass("settling"));
        Assert.Equal("second", PressAt(gone));
    }

    [Theory]
    [InlineData("Terminar gratis", "step", "step")] // the next step of the same thing, in the same place
    [InlineData("Cancelar obra", "cancel", "")] // another deed drawn in the same button
    public void A_button_that_changes_its_caption_keeps_its_place_and_its_presses_only_for_the_same_deed(
        string caption, string deed, string lands)
    {
        var (step, aimed) = (ui.Get<Button>("step"), ui.Middle("step"));
        var place = step.Bounds;

        (step.Text, step.UserData) = (caption, deed);
        ui.Frame();

        Assert.Equal(place, step.Bounds);
        Assert.Equal([lands, lands], [PressAt(aimed), Wait(0.3) + PressAt(aimed)]);
        Assert.Equal(deed, Wait(0.5) + PressAt(aimed));
    }

    [Fact]
    public void A_deed_that_a_redraw_moves_to_another_element_in_its_place_keeps_its_presses()
    {
        var (drawn, place, aimed) = (ui["step"], ui["step"].Bounds, ui.Middle("step"));
        var again = new Button { Name = "step", UserData = "step", Deed = data => data };
        again.Clicked += () => pressed.Add("again");

        drawn.RemoveFromParent();
        ui["fixed"].Add(again);
        ui.Frame();

        Assert.Equal(place, again.Bounds);
        Assert.Equal("again", PressAt(aimed));
    }

    [Fact]
    public void A_list_scrolled_by_hand_takes_presses_at_once_and_a_list_the_game_scrolls_does_not()
    {
        var list = ui.Get<ScrollView>("list");
        var aimed = new Vector2(100, list.Bounds.Top + 95);
        Assert.Equal("", PressAt(aimed));

        ui.Send(new WheelEvent(aimed, new Vector2(0, -1)));
        var scrolled = list.Offset;
        Assert.True(scrolled > 0);
        Assert.Equal("row", PressAt(aimed));

        list.Offset = 0;
        ui.Frame();
        Wait(1);
        list.Offset = scrolled;
        ui.Frame();
        Assert.Equal("", PressAt(aimed));
    }

    /// <summary>
    /// The page comes 0.3 s after the press that asked for it, as one does once the server answers. Away from that press it
    /// is pressed at once; where the same hand pressed, another deed waits half a second from the moment it is shown.
    /// </summary>
    [Theory]
    [InlineData("join", 0, "")]
    [InlineData("join", 2, "")] // a second press of a double click strays a pixel or two
    [InlineData("join", -2, "")]
    [InlineData("step", 0, "step")] // the same deed where it was pressed
    public void A_page_shown_afresh_takes_presses_at_once_but_where_the_pointer_went_down_on_another_deed(
        string deed, float stray, string lands)
    {
        var aimed = ui.Middle("step");
        Assert.Equal("step", PressAt(aimed));
        Wait(0.3);

        (ui["step"].UserData, ui["first"].UserData) = (deed, "other");
        ui.Document.Root.ShowAfresh();
        ui.Frame();
        Assert.Equal(lands == "", ui["step"].IsSettling);

        Assert.Equal(lands, PressAt(aimed + new Vector2(stray, -stray)));
        Assert.Equal("other", PressAt(ui.Middle("first")));
        Assert.Equal(lands, Wait(0.4) + PressAt(aimed));
        Assert.Equal(deed, Wait(0.1) + PressAt(aimed));
    }

    /// <summary>
    /// Only a page that comes within half a second of the press that asked for it can meet that hand's second press. One
    /// that comes later, behind a slow answer, is pressed at once where the first press went down. The press counts from
    /// its own moment, however late the frame that took it in.
    /// </summary>
    [Theory]
    [InlineData(0.2, 0, true)]
    [InlineData(0.6, 0, false)]
    [InlineData(2, 0, false)]
    [InlineData(60, 0, false)]
    [InlineData(0.6, 0.3, false)] // 0.3 s after the frame that took the press in, but 0.6 s after the press
    [InlineData(0.45, 0.3, true)]
    public void Only_a_page_that_comes_within_half_a_second_of_a_press_holds_back_a_press_at_its_point(
        double comes, double takenLate, bool holds)
    {
        var (aimed, made) = (ui.Middle("step"), ui.Loop.Now);
        Assert.Equal("step", PressLateAt(aimed, made, made + takenLate));

        ui.Clock.Advance(TimeSpan.FromSeconds(made + comes - ui.Loop.Now));
        (ui["step"].UserData, ui["first"].UserData) = ("join", "other");
        ui.Document.Root.ShowAfresh();
        ui.Frame();
        Assert.True(ui.Document.ToWindow(ui["step"].Bounds).Contains(aimed.X, aimed.Y), "the page's button is not under the press");

        Assert.Equal(holds, ui["step"].IsSettling);
        Assert.Equal(holds ? "" : "join", PressAt(aimed));
        Assert.Equal("join", Wait(UiDocument.SettleTime) + PressAt(aimed));
    }

    [Fact]
    public void A_second_press_that_strays_onto_a_deed_that_a_page_brought_beside_the_first_waits_too()
    {
        var step = ui.Document.ToWindow(ui["step"].Bounds);
        var beside = new Vector2(step.Right + 5, step.MidY);
        Assert.Equal("", PressAt(beside));

        ui["step"].UserData = "join";
        ui.Document.Root.ShowAfresh();
        ui.Frame();

        Assert.Equal("", PressAt(beside - new Vector2(6, 0)));
        Assert.Equal("join", PressAt(new Vector2(step.Left + 2, step.MidY)));
    }

    [Fact]
    public void A_press_is_judged_by_its_own_moment_however_late_the_frame_that_takes_it_in_starts()
    {
        var gone = ui.Middle("first");
        ui["first"].Visible = false;
        ui.Frame();
        var slid = ui.Loop.Time;

        // Made 0.3 s after the second button slid under it, the press is taken in by a frame that starts 0.7 s after.
        Assert.Equal("", PressLateAt(gone, slid + 0.3, slid + 0.7));
        Assert.Equal("second", PressLateAt(gone, slid + 0.75, slid + 0.8));
    }

    /// <summary>Clicks a window pixel at a moment, in frames that start at a later one.</summary>
    private string PressLateAt(Vector2 point, double made, double taken)
    {
        var before = pressed.Count;
        ui.Clock.Advance(TimeSpan.FromSeconds(taken - ui.Loop.Now));
        ui.Loop.Enqueue(new PointerEvent(PointerPhase.Down, point), made);
        ui.Loop.Enqueue(new PointerEvent(PointerPhase.Up, point), made + 0.02);
        ui.Frame();
        ui.Frame();
        return pressed.Count > before ? pressed[^1] : "";
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    public void A_list_dragged_by_fractions_of_a_pixel_moves_none_of_its_buttons_and_one_the_game_scrolls_a_pixel_does(
        int width, int height)
    {
        ui.Host.Display = new Display(width, height);
        ui.Frame();
        Wait(1);
        var (list, row) = (ui.Get<ScrollView>("list"), ui["row"]);
        var grip = new Vector2(100, ui.Document.ToWindow(list.Bounds).MidY);

        // Each drag goes a little further than the last, down the list or back up, so that where it ends falls between pixels.
        var faded = 0;
        for (var drag = 0; drag < 200; drag++)
        {
            var (reach, before) = (12.3f + drag % 37 * 0.61f, list.Offset);
            ui.Drag(grip + new Vector2(0, before < 45 ? reach : -reach), grip);
            Assert.NotEqual(before, list.Offset);
            if (row.IsSettling || row.HasClass("settling")) faded++;
        }

        Assert.Equal(0, faded);
        ui.Send(new WheelEvent(grip, new Vector2(0, -2)));
        Assert.Equal("row", PressAt(ui.Middle("row")));

        // No leeway hides a move: a list that the game scrolls by one pixel of the window moves its buttons.
        list.Offset -= 1 / ui.Document.Scale;
        ui.Frame();
        Assert.True(row.IsSettling);
    }

    [Fact]
    public void A_press_held_while_its_button_turns_to_another_deed_does_nothing_on_release()
    {
        var aimed = ui.Middle("step");
        ui.Send(new PointerEvent(PointerPhase.Down, aimed));

        ui["step"].UserData = "cancel";
        ui.Frame();
        Wait(1);
        ui.Send(new PointerEvent(PointerPhase.Up, aimed));

        Assert.Empty(pressed);
        Assert.Equal("cancel", PressAt(aimed));
    }

    [Fact]
    public void Escape_presses_a_way_back_that_is_settling_all_the_same()
    {
        var step = ui["step"];
        step.AddClass("button--back");
        step.UserData = "close";
        ui.Frame();
        Assert.True(step.IsSettling);

        ui.Send(new KeyEvent(Key.Escape));

        Assert.Equal(["close"], pressed);
    }

    /// <summary>Clicks a window pixel and answers the deed that the click did, if any.</summary>
    private string PressAt(Vector2 point)
    {
        var before = pressed.Count;
        ui.Drag(point, point);
        return pressed.Count > before ? pressed[^1] : "";
    }

    private string Wait(double seconds)
    {
        ui.Clock.Advance(TimeSpan.FromSeconds(seconds));
        ui.Frame();
        return "";
    }
}
