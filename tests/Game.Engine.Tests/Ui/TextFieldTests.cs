/*
 * Feeds simulated keys, typed text and composed text to the fields of a small form, then checks
 * values, focus and clipboard. The constructor clicks the name field, so a test starts with the
 * keyboard there. Play splits a step string at its bars, has Read turn the steps into input
 * events, and sends them in one call to whatever holds the focus.
 */
using Game.Engine.Platform;
using Game.Engine.Tests.Support;
using Game.Engine.Ui;

namespace Game.Engine.Tests.Ui;

public sealed class TextFieldTests : IDisposable
{
    private readonly UiBench ui = new(
        """
        <box class='form'>
          <field name='name' max-length='12'/><field name='secret' masked='true'/><button name='send' class='button--primary'/>
        </box>
        <box name='dialog' class='modal' hidden='true'><field name='code'/></box>
        """,
        "");

    public TextFieldTests() => ui.Click("name");

    private TextField Name => ui.Get<TextField>("name");

    public void Dispose() => ui.Dispose();

    // A step is a key ("^" for Control, "+" for Shift, "*" after one that repeats as it is held), text being composed ("~"),
    // or else typed text.
    [Theory]
    [InlineData("¿año?|Left|Backspace|o", "¿año?")]
    [InlineData("a👍🏽b|Left|Backspace", "ab")]
    [InlineData("e\u0301x|Home|Delete", "x")]
    [InlineData("12345678901|🏰|z", "12345678901z")]
    [InlineData("uno dos|^+Left|^X|Home|^V", "dosuno ")]
    [InlineData("uno dos|^Backspace|^A|tres", "tres")]
    [InlineData("abc|+Home|Right|d", "abcd")]
    [InlineData("a|~ni|Backspace|に", "aに")]
    [InlineData("a\r\nb\0", "a b")]
    public void Editing_keeps_characters_whole_and_within_the_limit(string steps, string expected)
    {
        // With 11 characters in, the castle takes two UTF-16 units, passes the limit of 12 and is
        // dropped whole, while the z still fits. No expected value is empty, so a case that never
        // raised Changed would fail.
        var reported = "";
        Name.Changed += value => reported = value;

        Play(steps);

        Assert.Equal((expected, expected), (Name.Value, reported));
    }

    [Theory]
    [InlineData("abc", "|abc")]
    [InlineData("אבג", "אבג|")]
    [InlineData("سلام 12 ب", "سلام 12 ب|")]
    [InlineData("12 אבג", "|12 אבג")]
    [InlineData("\u202Eabc", "|\u202Eabc")]
    public void The_left_edge_is_where_right_to_left_text_ends(string text, string expected)
    {
        Name.Value = text;
        var leftEdge = ui.Middle("name") with { X = 0 };

        // Pressing and releasing at one point only places the caret, and the bar typed next shows
        // at which index it landed.
        ui.Drag(leftEdge, leftEdge);
        ui.Send(new TextEvent("|"));

        Assert.Equal(expected, Name.Value);
    }

    [Fact]
    public void Masked_text_cannot_be_copied_and_locked_fields_cannot_be_typed_in()
    {
        Name.ReadOnly = true;
        Play("no|Tab|clave|^A|^C");
        ui["secret"].Enabled = false;
        Play("no");

        Assert.Equal(("", "clave", ""), (Name.Value, ui.Get<TextField>("secret").Value, ui.Host.Clipboard));
    }

    [Fact]
    public void Tab_walks_the_form_Enter_sends_it_and_a_modal_keeps_the_keyboard()
    {
        var sent = 0;
        ui["send"].Clicked += () => sent++;
        // Enter in the name field clicks the button, and Shift+Tab wraps from the first field to
        // that button, which takes no text.
        Play("Enter|+Tab");
        Assert.Equal((1, ui["send"], null), (sent, ui.Document.Focused, ui.Host.TextInputField));

        ui["dialog"].Visible = true;
        ui.Frame();
        Play("Enter|Tab|Tab");

        Assert.Equal((1, ui["code"]), (sent, ui.Document.Focused));
        Assert.NotNull(ui.Host.TextInputField);
    }

    [Fact]
    public void A_held_key_presses_once_and_goes_on_moving_deleting_and_tabbing()
    {
        var sent = 0;
        ui["send"].Clicked += () => sent++;

        // The two Lefts put the caret between b and c, so the repeated Backspace removes b. Of the
        // three Enters only the first counts.
        Play("abcd|Left|Left*|Backspace*|Enter|Enter*|Enter*|Tab*");
        Assert.Equal(("acd", 1, ui["secret"]), (Name.Value, sent, ui.Document.Focused));

        Play("Tab|Space|Space*|Enter*");
        Assert.Equal(2, sent);
    }

    private void Play(string steps) => ui.Send([.. steps.Split('|').Select(Read)]);

    private static InputEvent Read(string step)
    {
        var modifiers = (step.Contains('^') ? KeyModifiers.Control : 0) | (step.Contains('+') ? KeyModifiers.Shift : 0);
        var key = step.TrimStart('^', '+').TrimEnd('*');
        // Names must match whole and by case, so "a" is typed text while "^A" is a key.
        if (Enum.GetNames<Key>().Contains(key)) return new KeyEvent(Enum.Parse<Key>(key), modifiers, step.EndsWith('*'));
        return step[0] == '~' ? new CompositionEvent(step[1..]) : new TextEvent(step);
    }
}
