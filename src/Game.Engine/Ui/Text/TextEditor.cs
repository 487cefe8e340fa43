/*
 * Holds the editing state of a text field: the text, the caret and the other end of the selection,
 * as offsets in UTF-16 code units. Mouse and keyboard actions end in MoveTo, which either drags
 * the selection along or collapses it. Boundaries supplies the offsets at which a caret may rest,
 * and callers are expected to pass only those.
 */
using System.Globalization;

namespace Game.Engine.Ui.Text;

/// <summary>A line of text with a caret and a selection, which only ever rest between whole characters.</summary>
internal sealed class TextEditor
{
    /// <summary>
    /// The end of the selection that stays put while the caret moves; equal to Caret when nothing
    /// is selected.
    /// </summary>
    private int anchor;

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }
    public int SelectionStart => Math.Min(anchor, Caret);
    public int SelectionEnd => Math.Max(anchor, Caret);
    public string Selection => Text[SelectionStart..SelectionEnd];

    public static int[] Boundaries(string text) => [.. StringInfo.ParseCombiningCharacters(text), text.Length];

    public void Reset(string text) => (Text, anchor, Caret) = (text, text.Length, text.Length);

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    public void SelectWord()
    {
        while (anchor > 0 && Text[anchor - 1] != ' ') anchor--;
        while (Caret < Text.Length && Text[Caret] != ' ') Caret++;
    }

    public void MoveTo(int index, bool selects)
    {
        Caret = index;
        if (!selects) anchor = index;
    }

    public void Step(int direction, bool byWord, bool selects)
    {
        // Without Shift, a step first collapses the selection to the side it points to and moves
        // no further.
        if (!selects && anchor != Caret)
        {
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd, selects);
            return;
        }

        // In "ab cd" the only word stop is 3. Stepping right from 3 falls back to the length, 5,
        // and stepping left from it falls back to 0.
        var stops = Boundaries(Text).Where(index => !byWord || StartsWord(index));
        var next = direction < 0
            ? stops.LastOrDefault(index => index < Caret)
            : stops.FirstOrDefault(index => index > Caret, Text.Length);
        MoveTo(next, selects);
    }

    /// <summary>Puts as many whole characters of a text as fit in place of the selection; line breaks become spaces.</summary>
    public void ReplaceSelection(string text, int maxLength)
    {
        // Line breaks must become spaces before control characters are dropped, or the words
        // around them would run together.
        var line = string.Concat(text.ReplaceLineEndings(" ").Replace('\t', ' ').Where(unit => !char.IsControl(unit)));
        var room = maxLength - (Text.Length - Selection.Length);
        // Cuts at the last whole character within the room: with room for 1 unit, a two-unit emoji
        // is left out entirely. With no room nothing is inserted, but the selection is still
        // removed.
        var head = Text[..SelectionStart] + line[..Boundaries(line).LastOrDefault(index => index <= room)];
        Text = head + Text[SelectionEnd..];
        MoveTo(head.Length, selects: false);
    }

    private bool StartsWord(int index) => index > 0 && index < Text.Length && Text[index - 1] == ' ' && Text[index] != ' ';
}
