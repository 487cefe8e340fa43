using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;

namespace Game.Engine.Ui.Text;

/// <summary>Finds the glyphs that depend on their neighbours: joined letters, a flag, a family, a skin tone.</summary>
internal static class Shaper
{
    private static readonly ConcurrentDictionary<SKTypeface, Font> Shapers = [];

    /// <summary>Each glyph with the index of the first code unit that it stands for.</summary>
    public static (int Index, ushort Id)[] Shape(SKTypeface typeface, string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        Shapers.GetOrAdd(typeface, Open).Shape(buffer);
        return [.. buffer.GlyphInfos.Select(glyph => ((int)glyph.Cluster, (ushort)glyph.Codepoint))];
    }

    private static Font Open(SKTypeface typeface)
    {
        // The stream holds the memory that the shaper reads, and so is closed only when that lets go of it.
        var stream = typeface.OpenStream(out var index);
        using var blob = stream.GetMemoryBase() is not 0 and var memory
            ? new Blob(memory, stream.Length, MemoryMode.ReadOnly, stream.Dispose)
            : Blob.Empty;
        using var face = new Face(blob, index);
        return new Font(face);
    }
}
