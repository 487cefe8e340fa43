using System.Text;

namespace Game.Engine.Ui.Text;

/// <summary>
/// Turns the right-to-left stretches of a line around. The line itself always runs from the left, and direction marks
/// are not obeyed, so that nothing a player writes can reorder the game's own words or figures around it.
/// </summary>
internal static class ReadingOrder
{
    private const string Brackets = "()[]{}<>«»";

    /// <summary>Hebrew, Arabic and their neighbours in the code chart, but for their digits.</summary>
    public static bool IsRightToLeft(string character) =>
        character[0] is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC')
        && !char.IsDigit(character[0]);

    /// <summary>Where each glyph begins and ends along the line. One that is read from the right ends before it begins.</summary>
    public static (float Start, float End)[] Place(ReadOnlySpan<Glyph> line)
    {
        var places = new (float Start, float End)[line.Length];
        var x = 0f;
        for (var i = 0; i < line.Length; i++) places[i] = (x, x += line[i].Advance);

        for (var first = 0; first < line.Length; first++)
        {
            if (!IsRightToLeft(line[first].Text)) continue;
            var end = first + StretchLength(line[first..]);
            Turn(places.AsSpan(first..end));
            TurnNumbersBack(line[first..end], places.AsSpan(first..end));
            first = end - 1;
        }

        return places;
    }

    /// <summary>The glyph to draw for a character that is read from the right: a bracket faces the other way.</summary>
    public static ushort Mirrored(Glyph glyph) =>
        Brackets.IndexOf(glyph.Text[0]) is >= 0 and var index ? glyph.Font.GetGlyph(Brackets[index ^ 1]) : glyph.Id;

    /// <summary>A stretch runs to the last right-to-left letter before any other letter.</summary>
    private static int StretchLength(ReadOnlySpan<Glyph> rest)
    {
        var length = 0;
        for (var i = 0; i < rest.Length; i++)
        {
            if (IsRightToLeft(rest[i].Text)) length = i + 1;
            else if (Rune.TryGetRuneAt(rest[i].Text, 0, out var rune) && Rune.IsLetter(rune)) break;
        }

        return length;
    }

    private static void TurnNumbersBack(ReadOnlySpan<Glyph> stretch, Span<(float Start, float End)> places)
    {
        for (var first = 0; first < stretch.Length; first++)
        {
            var end = first;
            while (IsDigit(stretch[end]) || (end > first && IsSeparator(stretch[end]) && IsDigit(stretch[end + 1]))) end++;
            if (end > first) Turn(places[first..end]);
            first = end;
        }

        static bool IsDigit(Glyph glyph) => char.IsDigit(glyph.Text[0]);
        static bool IsSeparator(Glyph glyph) => glyph.Text is "." or "," or ":" or "/";
    }

    private static void Turn(Span<(float Start, float End)> places)
    {
        var axis = places[0].Start + places[^1].End;
        foreach (ref var place in places) place = (axis - place.Start, axis - place.End);
    }
}
