/*
 * Draws a shaped line in three layers: shadows, glyphs, underline. Blob packs the line into one
 * text blob in visual order, and DrawLine reuses it for the shadows and the text itself. Nothing
 * is drawn for an empty line.
 */
using SkiaSharp;

namespace Game.Engine.Ui.Text;

/// <summary>Draws one line of glyphs, with its shadows and underline.</summary>
internal static class TextPainter
{
    public static void DrawLine(SKCanvas canvas, ReadOnlySpan<Glyph> line, float x, float top, TextStyle style)
    {
        using var blob = Blob(line);
        if (blob is null) return;
        // Centres the font in its line: with a pitch of 20 and a baseline 4 below the middle, it
        // falls at top + 14.
        var baseline = top + style.Layout.LinePitch / 2 + TextFace.Of(style.Layout).BaselineBelowMiddle;
        using var paint = new SKPaint { IsAntialias = true };
        // Painted last to first, so that the first shadow listed ends up on top of the others.
        foreach (var shadow in style.Shadows.Reverse())
        {
            // The colour filter keeps an emoji from casting a coloured copy of itself.
            using var blur = BoxPainter.Blur(shadow);
            using var tint = SKColorFilter.CreateBlendMode(shadow.Color, SKBlendMode.SrcIn);
            (paint.MaskFilter, paint.ColorFilter) = (blur, tint);
            canvas.DrawText(blob, x + shadow.X, baseline + shadow.Y, paint);
        }

        (paint.MaskFilter, paint.ColorFilter, paint.Color) = (null, null, style.Color);
        canvas.DrawText(blob, x, baseline, paint);
        if (style.Underlined) canvas.DrawRect(x, baseline + 2, TextFace.Width(line), 1, paint);
    }

    private static SKTextBlob? Blob(ReadOnlySpan<Glyph> line)
    {
        using var builder = new SKTextBlobBuilder();
        // The whole line is placed before it is cut by font, since a right-to-left stretch may
        // span several fonts.
        var (ids, offsets, places) = (new ushort[line.Length], new float[line.Length], ReadingOrder.Place(line));
        for (int start = 0, i = 0; i < line.Length; i++)
        {
            // A glyph that ends before it begins is read from the right: its left edge is the end,
            // and brackets are mirrored.
            var (from, to) = places[i];
            (ids[i], offsets[i]) = to < from ? (ReadingOrder.Mirrored(line[i]), to) : (line[i].Id, from);
            if (i + 1 < line.Length && line[i + 1].Font == line[i].Font) continue;
            builder.AddHorizontalRun(ids.AsSpan(start..(i + 1)), line[i].Font, offsets.AsSpan(start..(i + 1)), 0);
            start = i + 1;
        }

        return builder.Build();
    }
}
