/*
 * Tests how pointer input reaches elements: clicks, scrolling, sliders, tooltips and the place of
 * the hand. The tests share one document, in which a veil that ignores the pointer covers
 * everything, so each click also has to pass through it. The constructor records clicks on the
 * three elements of the list by name. Elements are laid out only in a frame, so tests run one
 * after a change before they aim at something.
 */
using System.Numerics;
using Game.Engine.Platform;
using Game.Engine.Tests.Support;
using Game.Engine.Ui;

namespace Game.Engine.Tests.Ui;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// The list shows 100 units of its 300: first, card and last lie at 0, 100 and 200, so its
    /// largest offset is 200.
    /// </summary>
    private readonly UiBench ui = new(
        """
        <scroll name='list'>
          <button name='first'/><box name='card'><label name='art' text='x'/></box><button name='last'/>
        </scroll>
        <slider name='amount'/>
        <box name='veil' ignores-pointer='true'/>
        """,
        "#list { width: 200px; height: 100px } button, #card { height: 100px } "
        + "#amount { width: 200px } #veil { position: absolute; inset: 0 }");

    private readonly List<string> clicks = [];

    public PointerTests()
    {
        foreach (var name in (string[])["first", "card", "last"]) ui[name].Clicked += () => clicks.Add(name);
    }

    private ScrollView List => ui.Get<ScrollView>("list");

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_enabled_visible_element()
    {
        // A window larger than the default makes pixels differ from document units, so aiming has
        // to convert between them.
        ui.Host.Display = new Display(1920, 1080);
        ui.Frame();
        ui.Click("first");
        // Lies below the visible part of the list, so the press must not reach it.
        ui.Click("last");
        ui.Drag(ui.Middle("first"), ui.Middle("first") + new Vector2(400, 0));
        // Disabling the list must also stop the buttons inside it.
        List.Enabled = false;
        ui.Click("first");
        (List.Enabled, List.Offset) = (true, 100);
        ui.Frame();
        // The label has no handler of its own; the click counts for the card around it.
        ui.Click("art");

        Assert.Equal(["first", "card"], clicks);
    }

    [Fact]
    public void A_scroll_view_follows_drag_wheel_and_bar_without_pressing_anything()
    {
        ui.Drag(new Vector2(50, 80), new Vector2(50, 50));
        Assert.Equal(30, List.Offset);

        // Asks for more than is left, so the offset stops at 300 − 100 = 200.
        ui.Send(new WheelEvent(new Vector2(50, 50), new Vector2(0, -20)));
        Assert.Equal(200, List.Offset);

        // x = 196 is on the bar at the right edge of the 200-wide list, where dragging up scrolls
        // back instead of pulling the content along.
        ui.Drag(new Vector2(196, 90), new Vector2(196, 0));
        Assert.Equal(0, List.Offset);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_slider_reports_only_what_the_player_chooses()
    {
        var slider = ui.Get<Slider>("amount");
        var chosen = new List<int>();
        slider.Changed += chosen.Add;
        (slider.Value, slider.Low, slider.High) = (150, 100, 300);
        // The value was set before its bounds and must outlast them; set by code, it is not
        // reported either.
        Assert.Equal(150, slider.Value);

        // The press at the middle of 100 to 300 chooses 200, the drag past the end stops at 300,
        // and the release adds no report. The Left key then takes one off.
        ui.Drag(ui.Middle("amount"), new Vector2(900, 0));
        ui.Send(new KeyEvent(Key.Left));

        Assert.Equal([200, 300, 299], chosen);
    }

    [Fact]
    public void A_tooltip_appears_after_a_rest_even_on_what_lets_clicks_through()
    {
        ui["veil"].Tooltip = "Madera";
        // Close to the bottom right corner, so that the tooltip has to move inwards to fit the
        // window, as checked below.
        ui.Send(new PointerEvent(PointerPhase.Move, new Vector2(1275, 715)));
        Assert.DoesNotContain(ui.Document.Root.Children, child => child.HasClass("tooltip"));

        ui.Clock.Advance(TimeSpan.FromSeconds(1));
        ui.Frame();

        var tooltip = Assert.IsType<Label>(ui.Document.Root.Children[^1]);
        Assert.Equal("Madera", tooltip.Text);
        Assert.True(ui.Document.Root.Bounds.Contains(tooltip.Bounds));
    }

    [Fact]
    public void The_hand_is_where_the_mouse_is_until_it_leaves_and_where_the_last_touch_was()
    {
        var moves = 0;
        ui.Document.HandMoved += () => moves++;
        var (onFirst, onSlider) = (ui.Middle("first"), ui.Middle("amount"));

        ui.Send(new PointerEvent(PointerPhase.Move, onFirst));
        Assert.True(ui["first"].HasHand);
        Assert.True(ui["list"].HasHand);
        Assert.False(ui["amount"].HasHand);

        // A press and a drag keep the hand on the mouse.
        ui.Send(new PointerEvent(PointerPhase.Down, onFirst), new PointerEvent(PointerPhase.Move, onSlider));
        Assert.True(ui["amount"].HasHand);
        Assert.False(ui["first"].HasHand);
        ui.Send(new PointerEvent(PointerPhase.Up, onSlider), new PointerEvent(PointerPhase.Cancel, new Vector2(-1, -1)));
        Assert.Null(ui.Document.Hand);
        Assert.False(ui["amount"].HasHand);

        ui.Send(new PointerEvent(PointerPhase.Down, onFirst, 7), new PointerEvent(PointerPhase.Up, onFirst, 7));
        ui.Send(new PointerEvent(PointerPhase.Cancel, new Vector2(-1, -1), 7));
        Assert.True(ui["first"].HasHand);

        ui["list"].Visible = false;
        ui.Frame();
        Assert.False(ui["first"].HasHand);
        // The moves are onto the button, onto the slider, away on the mouse's cancel, and back
        // with the touch. Presses, releases, the touch's cancel and hiding the list add none.
        Assert.Equal(4, moves);
    }
}
