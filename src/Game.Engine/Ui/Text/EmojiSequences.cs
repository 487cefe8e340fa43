using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;

namespace Game.Engine.Ui.Text;

/// <summary>Finds the one glyph that a font has for several code points: a flag, a family, a skin tone.</summary>
internal static class EmojiSequences
{
    private static readonly ConcurrentDictionary<SKTypeface, Font> Shapers = [];

    public static ushort? GlyphOf(SKTypeface typeface, string sequence)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(sequence);
        buffer.GuessSegmentProperties();
        Shapers.GetOrAdd(typeface, Open).Shape(buffer);
        return buffer.GlyphInfos is [{ Codepoint: > 0 and var glyph }, ..] ? (ushort)glyph : null;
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
