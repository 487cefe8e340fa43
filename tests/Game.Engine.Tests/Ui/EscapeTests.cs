/*
 * Tests what the Escape key does in a document with a field, a close button of class button--back
 * and a hidden modal dialog. The constructor counts presses of the close button, and each test
 * sends keys through the bench and checks that count.
 */
using Game.Engine.Platform;
using Game.Engine.Tests.Support;
using Game.Engine.Ui;

namespace Game.Engine.Tests.Ui;

public sealed class EscapeTests : IDisposable
{
    private static readonly KeyEvent Escape = new(Key.Escape);

    private readonly UiBench ui = new(
        """
        <box name='panel'><field name='name'/><button name='other'/><button name='close' class='button--back'/></box>
        <box name='dialog' class='modal' hidden='true'><field name='code'/></box>
        """,
        "");

    private int closed;

    public EscapeTests() => ui["close"].Clicked += () => closed++;

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Escape_leaves_a_field_before_it_presses_the_close_button()
    {
        ui.Click("name");
        ui.Send(Escape);
        Assert.Equal((0, null), (closed, ui.Document.Focused));

        // The first Escape finds no field in use and closes. Two Tabs then move the focus to the
        // other button, which, unlike a field, does not use up the second Escape and keeps the
        // focus.
        ui.Send(Escape, new KeyEvent(Key.Tab), new KeyEvent(Key.Tab), Escape);
        Assert.Equal((2, ui["other"]), (closed, ui.Document.Focused));
    }

    [Fact]
    public void A_held_escape_steps_back_once()
    {
        var held = Escape with { IsRepeat = true };

        ui.Send(Escape, held, held, held);

        Assert.Equal(1, closed);
    }

    [Fact]
    public void Escape_presses_no_close_button_that_is_disabled_hidden_or_behind_a_modal()
    {
        ui["close"].Enabled = false;
        ui.Send(Escape);
        // Enabled again, so that only the open dialog can stop the next Escape.
        ui["close"].Enabled = true;
        ui["dialog"].Visible = true;
        ui.Frame();
        ui.Send(Escape);
        // With the dialog gone, the button is now hidden through its panel and not by its own
        // flag.
        ui["dialog"].Visible = ui["panel"].Visible = false;
        ui.Frame();
        ui.Send(Escape);

        Assert.Equal(0, closed);
    }
}
