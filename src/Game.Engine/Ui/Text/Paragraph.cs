namespace Game.Engine.Ui.Text;

/// <summary>A text in one style, ready to be broken into lines of any width.</summary>
internal sealed class Paragraph
{
    // A box sized to its text must still hold it after a few additions and subtractions of floats.
    private const float Tolerance = 0.05f;

    // A "word" longer than this, such as a pasted link, is broken rather than allowed to widen its box.
    private const float LongestWordInEms = 10;

    private readonly TextLayoutStyle style;
    private readonly Glyph[] glyphs;

    public Paragraph(string text, TextLayoutStyle style)
    {
        this.style = style;
        Face = TextFace.Of(style);
        glyphs = Face.Shape(style.Uppercase ? text.ToUpperInvariant() : text);
        MaxWidth = Break(float.PositiveInfinity).Select(line => TextFace.Width(line)).DefaultIfEmpty().Max();
        MinWidth = style.NoWrap ? 0 : Math.Min(WidestWord(), style.Size * LongestWordInEms);
    }

    public TextFace Face { get; }
    public float MaxWidth { get; }
    public float MinWidth { get; }

    public float HeightAt(float width) => Lines(width, float.PositiveInfinity).Count * style.LinePitch;

    /// <summary>The lines that fit a box, with an ellipsis wherever something had to be left out.</summary>
    public List<ArraySegment<Glyph>> Lines(float width, float height)
    {
        var lines = Break(style.NoWrap ? float.PositiveInfinity : width);
        var room = (int)Math.Clamp((height + 1) / style.LinePitch, 1, style.MaxLines > 0 ? style.MaxLines : short.MaxValue);
        var isCut = lines.Count > room;
        if (isCut) lines.RemoveRange(room, lines.Count - room);
        for (var i = 0; i < lines.Count; i++)
        {
            if ((isCut && i == room - 1) || (style.NoWrap && TextFace.Width(lines[i]) > width + Tolerance))
                lines[i] = WithEllipsis(lines[i], width);
        }

        return lines;
    }

    private List<ArraySegment<Glyph>> Break(float width)
    {
        var lines = new List<ArraySegment<Glyph>>();
        for (var start = 0; start < glyphs.Length;)
        {
            var (end, lastSpace, used) = (start, -1, 0f);
            for (; end < glyphs.Length && !glyphs[end].IsLineBreak; end++)
            {
                used += glyphs[end].Advance;
                if (glyphs[end].IsSpace) lastSpace = end;
                else if (used > width + Tolerance && end > start) break;
            }

            if (end < glyphs.Length && !glyphs[end].IsLineBreak && lastSpace > start) end = lastSpace;
            lines.Add(TrimEnd(new ArraySegment<Glyph>(glyphs, start, end - start)));
            start = end < glyphs.Length && (glyphs[end].IsSpace || glyphs[end].IsLineBreak) ? end + 1 : end;
        }

        return lines;
    }

    private Glyph[] WithEllipsis(ArraySegment<Glyph> line, float width)
    {
        var ellipsis = Face.Shape("…")[0];
        var (count, used) = (0, ellipsis.Advance);
        while (count < line.Count && (used += line[count].Advance) <= width + Tolerance) count++;
        return [.. TrimEnd(line[..count]), ellipsis];
    }

    private static ArraySegment<Glyph> TrimEnd(ArraySegment<Glyph> line)
    {
        while (line is [.., { IsSpace: true }]) line = line[..^1];
        return line;
    }

    private float WidestWord()
    {
        float widest = 0, word = 0;
        foreach (var glyph in glyphs)
        {
            word = glyph.IsSpace || glyph.IsLineBreak ? 0 : word + glyph.Advance;
            widest = Math.Max(widest, word);
        }

        return widest;
    }
}
