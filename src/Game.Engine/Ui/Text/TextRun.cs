/*
 * Measures and paints a label's text within the layout. The text is wrapped in a Paragraph that is
 * built on first need and serves both the width and height queries and the painting. Placed turns
 * the finished box into positioned lines, and both PaintContent and ShownLines read from it, so
 * that what is reported matches what is drawn.
 */
using SkiaSharp;

namespace Game.Engine.Ui.Text;

/// <summary>The text of a label: a flex item that follows the label's children and that no selector can reach.</summary>
internal sealed class TextRun : Element
{
    // Accents and emoji reach a little beyond their line.
    private const float OverhangInEms = 0.3f;

    /// <summary>
    /// Null when out of date; a new text or a font change clears it, and the next use rebuilds it
    /// from the current style.
    /// </summary>
    private Paragraph? paragraph;

    /// <summary>
    /// The initial "" of Text bypasses the setter, so the run must be hidden here.
    /// </summary>
    public TextRun() => (IgnoresPointer, Visible) = (true, false);

    public string Text
    {
        get;
        set
        {
            (field, paragraph, Visible) = (value, null, value.Length > 0);
            InvalidateContent();
        }
    } = "";

    internal override bool HasContent => true;

    private Paragraph Paragraph => paragraph ??= new Paragraph(Text, Style.Text.Layout);

    internal override (float Min, float Max) ContentWidths() => (Paragraph.MinWidth, Paragraph.MaxWidth);

    internal override float ContentHeight(float width) => Paragraph.HeightAt(width);

    internal override void OnFontChanged() => paragraph = null;

    internal override SKRect ContentInk()
    {
        // A box lower than a line still shows one, so the ink is at least one line high.
        var box = SKRect.Create(Box.Size.Width, Math.Max(Box.Size.Height, Style.Text.Layout.LinePitch));
        box.Inflate(Style.Text.Layout.Size * OverhangInEms, Style.Text.Layout.Size * OverhangInEms);
        return BoxPainter.WithShadows(box, Style.Text.Shadows);
    }

    /// <summary>The lines as they are painted, each with its box in the document.</summary>
    public IReadOnlyList<(string Text, SKRect Bounds)> ShownLines()
    {
        if (!Box.IsPlaced) return [];
        // The text is as drawn: uppercased if the style says so, without trimmed spaces and with
        // any ellipsis.
        return [.. Placed().Select(each => (string.Concat(each.Line.Select(glyph => glyph.Text)), ToDocument.MapRect(each.Box)))];
    }

    internal override void PaintContent(SKCanvas canvas)
    {
        foreach (var (line, box) in Placed()) TextPainter.DrawLine(canvas, line, box.Left, box.Top, Style.Text);
    }

    private IEnumerable<(ArraySegment<Glyph> Line, SKRect Box)> Placed()
    {
        var style = Style.Text;
        foreach (var (index, line) in Paragraph.Lines(Box.Size.Width, Box.Size.Height).Index())
        {
            var width = TextFace.Width(line);
            var x = FlexLine.Offset(style.Align, Box.Size.Width - width);
            // Relative to this element's box: with a pitch of 19, the third line starts at 38.
            yield return (line, SKRect.Create(x, index * style.Layout.LinePitch, width, style.Layout.LinePitch));
        }
    }
}
