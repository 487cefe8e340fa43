/*
 * Paints the inside of a text field and turns pointer positions into caret positions. The text and
 * selection live in the owner's TextEditor; kept here are only the blink state and the sideways
 * slide. Painting shapes the text with any unfinished composition at the caret, places the glyphs,
 * updates the slide and then draws. IndexAt runs the same way backwards, using the slide of the
 * last paint. Both rely on Shape giving one glyph per character, so that a count of characters
 * indexes the places.
 */
using System.Globalization;
using Game.Engine.Platform;
using SkiaSharp;

namespace Game.Engine.Ui.Text;

/// <summary>The box of a text field: draws text, selection and caret, and slides sideways to keep the caret in view.</summary>
internal sealed class TextLine(TextField owner) : Element("field__input"), IDraggable
{
    private const float NaturalWidth = 120, CaretWidth = 1.5f;
    private const double BlinkSeconds = 0.55, BlinkPhases = 10;
    private const byte PlaceholderAlpha = 110, SelectionAlpha = 70;

    /// <summary>
    /// Null after ShowCaret; the next Blink takes its own time as the start.
    /// </summary>
    private double? blinkStart;
    private bool caretLit = true;
    private float slide;

    internal override bool HasContent => true;

    private TextEditor Editor => owner.Editor;

    public void ShowCaret()
    {
        (blinkStart, caretLit) = (null, true);
        Repaint();
    }

    /// <summary>The caret comes to rest after a few blinks, so that a window left alone draws nothing.</summary>
    public void Blink(double now)
    {
        // The caret is lit up to 0.55 s, dark up to 1.1 s and so on; from phase 10, at 5.5 s, it
        // stays lit.
        var phase = (now - (blinkStart ??= now)) / BlinkSeconds;
        Change(ref caretLit, phase >= BlinkPhases || (int)phase % 2 == 0, Repaint);
    }

    public void BeginDrag(SKPoint point, PointerEvent press)
    {
        Editor.MoveTo(IndexAt(point), press.Modifiers.HasFlag(KeyModifiers.Shift));
        // A masked text is selected whole, since selecting a word would show where its spaces are.
        if (press.Clicks > 2 || (press.Clicks == 2 && owner.Masked)) Editor.SelectAll();
        else if (press.Clicks == 2) Editor.SelectWord();
        ShowCaret();
    }

    public void Drag(SKPoint point)
    {
        Editor.MoveTo(IndexAt(point), selects: true);
        ShowCaret();
    }

    /// <summary>
    /// The width does not depend on the text, so typing never resizes the field.
    /// </summary>
    internal override (float Min, float Max) ContentWidths() => (0, NaturalWidth);

    internal override float ContentHeight(float width) => Style.Text.Layout.LinePitch;

    internal override void PaintContent(SKCanvas canvas)
    {
        var (box, style) = (Box.Content, Style.Text);
        var top = box.MidY - style.Layout.LinePitch / 2;
        var isFocused = owner.Is(ElementState.Focused);
        var head = Editor.Text[..Editor.Caret] + owner.Composition;
        var shown = Shape(head + Editor.Text[Editor.Caret..]);
        var places = ReadingOrder.Place(shown);
        var (caret, overflow) = (CaretAfter(places, Count(head)), Math.Max(0, TextFace.Width(shown) + CaretWidth - box.Width));
        // Moves only as far as needed. In a box 100 wide, a caret at 130 moves a slide of 0 to
        // 31.5; when the caret then goes back to 10, the slide becomes 10. The overflow limit
        // pulls the text back after a deletion.
        slide = isFocused ? Math.Clamp(Math.Min(Math.Max(slide, caret + CaretWidth - box.Width), caret), 0, overflow) : 0;

        // The clip is in box coordinates and so must come before the translation.
        canvas.ClipRect(new SKRect(box.Left - 1, 0, box.Right, Box.Local.Bottom));
        canvas.Translate(box.Left - slide, top);
        if (shown.Length > 0) TextPainter.DrawLine(canvas, shown, 0, 0, style);
        else PaintPlaceholder(canvas, box.Width);
        if (isFocused) PaintMarks(canvas, places, caret);
    }

    private static int Count(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>
    /// With no characters before it, the caret stands at the start of the first glyph, which is its
    /// right edge in right-to-left text.
    /// </summary>
    private static float CaretAfter((float Start, float End)[] places, int characters) =>
        characters > 0 ? places[characters - 1].End : places.FirstOrDefault().Start;

    private void PaintPlaceholder(SKCanvas canvas, float width)
    {
        var faint = Style.Text with { Color = Style.Text.Color.WithAlpha(PlaceholderAlpha) };
        // A height of 0 still yields one line, and NoWrap ends it with an ellipsis if it is too
        // wide.
        foreach (var line in new Paragraph(owner.Placeholder, faint.Layout with { NoWrap = true }).Lines(width, 0))
            TextPainter.DrawLine(canvas, line, 0, 0, faint);
    }

    private void PaintMarks(SKCanvas canvas, (float Start, float End)[] places, float caret)
    {
        var height = Style.Text.Layout.LinePitch;
        using var paint = new SKPaint { Color = Style.Text.Color };
        if (caretLit) canvas.DrawRect(caret, 0, CaretWidth, height, paint);
        // Underlines the composition one unit high, and must come before the paint they share
        // turns translucent for the selection.
        Mark(Editor.Text[..Editor.Caret], owner.Composition, top: height - 1);
        paint.Color = paint.Color.WithAlpha(SelectionAlpha);
        Mark(Editor.Text[..Editor.SelectionStart], Editor.Selection, top: 0);

        void Mark(string before, string part, float top)
        {
            // One rectangle per glyph, because a selection across both directions need not be
            // contiguous. Right-to-left glyphs start at their right edge, hence Standardized.
            foreach (var (start, end) in places.Skip(Count(before)).Take(Count(part)))
                canvas.DrawRect(new SKRect(start, top, end, height).Standardized, paint);
        }
    }

    private Glyph[] Shape(string text) =>
        TextFace.Of(Style.Text.Layout).Shape(owner.Masked ? new string('•', Count(text)) : text);

    private int IndexAt(SKPoint point)
    {
        // Undoes the translation made in PaintContent.
        var x = point.X - Bounds.Left - Style.Box.EdgeLeft + slide;
        var places = ReadingOrder.Place(Shape(Editor.Text));
        // The position in the list counts characters, while the item is the offset in code units:
        // in "a😀b" the third stop has index 2 and offset 3.
        return TextEditor.Boundaries(Editor.Text).Index().MinBy(stop => Math.Abs(CaretAfter(places, stop.Index) - x)).Item;
    }
}
