/*
 * Turns text into glyphs with advances, one for each character as the player sees it, which
 * Paragraph breaks into lines and TextPainter draws. Of hands out a face from a cache kept per
 * thread, and Shape splits the text, taking known characters from the face's own cache and
 * building new ones with Find. JoinLetters then replaces right-to-left letters in the result with
 * the forms their neighbours call for. Those forms stay out of the cache, since the same letter
 * looks different in another word.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Game.Engine.Ui.Text;

/// <summary>One character as the player sees it, however many code units it takes, and how to draw it.</summary>
internal readonly record struct Glyph(string Text, SKFont Font, ushort Id, float Advance)
{
    public bool IsSpace => Text == " ";
    /// <summary>
    /// A "\r\n" pair is one character here, so the test looks at its last unit.
    /// </summary>
    public bool IsLineBreak => Text[^1] == '\n';
}

/// <summary>A font at one size, with the glyph of every character it has been asked for.</summary>
internal sealed class TextFace
{
    private const int FirstEmoji = 0x1F000, ReplacementCharacter = 0xFFFD;
    private const char EmojiPresentation = '\uFE0F';

    // Fonts are not safe to share between threads, and documents may live on different ones.
    [ThreadStatic]
    private static Dictionary<(string, float, bool, float), TextFace>? faces;

    private readonly Dictionary<string, Glyph> glyphs = new(StringComparer.Ordinal);
    /// <summary>
    /// One SKFont per typeface, so that comparing fonts by reference tells where a run of one font
    /// ends.
    /// </summary>
    private readonly Dictionary<SKTypeface, SKFont> fonts = [];
    private readonly SKFont main;
    private readonly float size, spacing;

    private TextFace(TextLayoutStyle style)
    {
        (size, spacing) = (style.Size, style.LetterSpacing);
        main = FontOf(Fonts.Find(style.Family, style.Bold));
        // Ascent is negative in Skia: with -12 and 4 the baseline lies 4 below the middle, which
        // leaves 8 on either side.
        BaselineBelowMiddle = -(main.Metrics.Ascent + main.Metrics.Descent) / 2;
    }

    public float BaselineBelowMiddle { get; }

    public static TextFace Of(TextLayoutStyle style)
    {
        faces ??= [];
        // Only what changes a glyph or its advance belongs in the key. A style field that the
        // constructor starts to read must be added, or styles would share the wrong face.
        var key = (style.Family, style.Size, style.Bold, style.LetterSpacing);
        if (!faces.TryGetValue(key, out var face)) faces[key] = face = new TextFace(style);
        return face;
    }

    public static float Width(ReadOnlySpan<Glyph> run)
    {
        var width = 0f;
        foreach (var glyph in run) width += glyph.Advance;
        return width;
    }

    public Glyph[] Shape(ReadOnlySpan<char> text)
    {
        var known = glyphs.GetAlternateLookup<ReadOnlySpan<char>>();
        var shaped = new List<Glyph>(text.Length);
        while (!text.IsEmpty)
        {
            var character = text[..StringInfo.GetNextTextElementLength(text)];
            if (!known.TryGetValue(character, out var glyph)) known[character] = glyph = Find(character.ToString());
            shaped.Add(glyph);
            text = text[character.Length..];
        }

        // The span writes straight into the list, which must not grow while it is in use.
        JoinLetters(CollectionsMarshal.AsSpan(shaped));
        return [.. shaped];
    }

    /// <summary>Gives each letter of a right-to-left word the form it takes in that word. Vowel marks are left out.</summary>
    private static void JoinLetters(Span<Glyph> text)
    {
        for (var first = 0; first < text.Length; first++)
        {
            // A word ends where the font changes, because the shaper works with one typeface at a
            // time.
            var end = first;
            while (end < text.Length && ReadingOrder.IsRightToLeft(text[end].Text) && text[end].Font == text[first].Font) end++;
            if (end == first) continue;

            var (word, font, index) = (text[first..end].ToArray(), text[first].Font, 0);
            // Keyed by the code unit a glyph stands for. Several glyphs may share an index, as a
            // letter and its vowel mark do, and the widest is kept below.
            var forms = Shaper.Shape(font.Typeface, string.Concat(word.Select(letter => letter.Text)))
                .ToLookup(form => form.Index, form => (form.Id, Advance: font.GetGlyphWidths([form.Id])[0]));
            foreach (ref var letter in text[first..end])
            {
                // The second letter of a ligature has no glyph of its own.
                var (id, advance) = forms.Contains(index) ? forms[index].MaxBy(form => form.Advance) : (font.GetGlyph(' '), 0);
                letter = letter with { Id = id, Advance = advance };
                // The shaper counts UTF-16 units, so a letter with one mark moves the index on by
                // 2.
                index += letter.Text.Length;
            }

            first = end - 1;
        }
    }

    private Glyph Find(string character)
    {
        var runes = character.EnumerateRunes().ToArray();
        // An "e" followed by a combining acute becomes the single "é". Where no composed form
        // exists, the bare letter comes first and is used alone.
        var first = runes is [var letter, var mark, ..] && Rune.IsLetter(letter) && IsAccent(mark)
            ? Rune.GetRuneAt($"{letter}{mark}".Normalize(), 0)
            : runes[0];
        // Format characters, such as direction marks, keep their place in the text but take no
        // width and show nothing.
        if (Rune.GetUnicodeCategory(first) == UnicodeCategory.Format) return new Glyph(character, main, main.GetGlyph(' '), 0);

        // A line break borrows the glyph of a space; its Text still says what it is.
        var codePoint = Rune.IsControl(first) ? ' ' : first.Value;
        var isEmoji = codePoint >= FirstEmoji || character.Contains(EmojiPresentation);

        var font = main;
        if ((isEmoji || main.GetGlyph(codePoint) == 0) && Fonts.Fallback(codePoint, isEmoji) is { } other) font = FontOf(other);
        var id = font.GetGlyph(codePoint) is > 0 and var found ? found : font.GetGlyph(ReplacementCharacter);
        // A sequence such as a flag takes the first glyph the shaper finds for the whole; failing
        // that, the glyph of its first code point stays.
        if (isEmoji && runes.Length > 1 && Shaper.Shape(font.Typeface, character) is [{ Id: > 0 } whole, ..]) id = whole.Id;
        return new Glyph(character, font, id, font.GetGlyphWidths([id])[0] + spacing);
    }

    private static bool IsAccent(Rune rune) => Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark;

    // Linear metrics give the same line breaks at every window size.
    private SKFont FontOf(SKTypeface typeface) => fonts.TryGetValue(typeface, out var font) ? font : fonts[typeface] =
        new SKFont(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.Slight };
}
