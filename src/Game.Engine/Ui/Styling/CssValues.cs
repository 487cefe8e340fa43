/*
 * Small readers that the property and background tables combine: Split and Call take text apart,
 * Number reads what is left, and the unit readers build on it. Each returns a finished value or
 * throws a FormatException, which Cascade turns into a load error naming the rule's source. Split
 * never returns an empty part, and IsNumeric relies on that because it looks at the first
 * character unchecked.
 */
using System.Globalization;
using SkiaSharp;

namespace Game.Engine.Ui.Styling;

/// <summary>Reads the simple values of a style sheet; what it cannot read is a <see cref="FormatException"/>.</summary>
internal static class CssValues
{
    /// <summary>Splits at a separator, leaving whatever stands in brackets whole.</summary>
    public static string[] Split(string text, char separator = ' ')
    {
        var parts = new List<string>();
        int depth = 0, start = 0;
        // Runs one step past the end, so that the last part is added by the same code as the
        // others.
        for (var i = 0; i <= text.Length; i++)
        {
            // Inside brackets a separator is an ordinary character, so "rgb(0, 0, 0) 10%" splits
            // at spaces into two parts.
            if (i < text.Length && (text[i] != separator || depth > 0))
            {
                depth += text[i] switch { '(' => 1, ')' => -1, _ => 0 };
                continue;
            }

            // Empty parts are dropped, so a run of spaces counts as one.
            if (text[start..i].Trim() is { Length: > 0 } part) parts.Add(part);
            start = i + 1;
        }

        return [.. parts];
    }

    /// <summary>The name and argument text of <c>name(arguments)</c>; an empty name for anything else.</summary>
    public static (string Name, string Arguments) Call(string text) =>
        text.IndexOf('(') is > 0 and var open && text.EndsWith(')') ? (text[..open], text[(open + 1)..^1].Trim()) : ("", text);

    public static FormatException Unsupported(string text) => new($"'{text}' is not supported here");

    /// <summary>
    /// Looks only at the first character, so "12px" and "-5%" pass too. The text must not be empty.
    /// </summary>
    public static bool IsNumeric(string text) => char.IsAsciiDigit(text[0]) || text[0] is '-' or '.';

    /// <summary>
    /// The invariant culture keeps the dot as the decimal sign whatever the player's system uses.
    /// </summary>
    public static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : throw Unsupported(text);

    /// <summary>
    /// Both "50%" and "0.5" give 0.5. Nothing is clamped; "120%" gives 1.2, which brightness can
    /// use.
    /// </summary>
    public static float Fraction(string text) => text.EndsWith('%') ? Number(text[..^1]) / 100 : Number(text);

    public static float Pixels(string text) => WithUnit(text, "px");

    public static float Degrees(string text) => WithUnit(text, "deg");

    public static Length Distance(string text) =>
        text is "auto" or "none" ? Length.Auto : text.EndsWith('%') ? Length.Percent(Number(text[..^1])) : Pixels(text);

    /// <summary>
    /// A word in neither list throws, so a misspelt value is not taken for false.
    /// </summary>
    public static bool Choice(string text, string yes, params string[] no) =>
        text == yes || (no.Contains(text) ? false : throw Unsupported(text));

    public static Sides<T> Sides<T>(string text, Func<string, T> read) => Split(text).Select(read).ToArray() switch
    {
        [var all] => new(all),
        [var vertical, var horizontal] => new(vertical, horizontal, vertical, horizontal),
        [var top, var horizontal, var bottom] => new(top, horizontal, bottom, horizontal),
        [var top, var right, var bottom, var left] => new(top, right, bottom, left),
        _ => throw Unsupported(text),
    };

    /// <summary>
    /// One list of words serves all alignment properties, so "left" and "right" from text-align are
    /// the same as start and end.
    /// </summary>
    public static Alignment Align(string text) => text switch
    {
        "auto" => Alignment.Auto,
        "flex-start" or "start" or "left" => Alignment.Start,
        "center" => Alignment.Center,
        "flex-end" or "end" or "right" => Alignment.End,
        "stretch" => Alignment.Stretch,
        "space-between" => Alignment.SpaceBetween,
        "space-around" => Alignment.SpaceAround,
        "space-evenly" => Alignment.SpaceEvenly,
        _ => throw Unsupported(text),
    };

    /// <summary>
    /// Enum.TryParse also accepts numbers, hence the second test.
    /// </summary>
    public static ObjectFit Fit(string text) =>
        Enum.TryParse<ObjectFit>(text, ignoreCase: true, out var fit) && !IsNumeric(text) ? fit : throw Unsupported(text);

    public static SKColor Color(string text)
    {
        if (text is ['#', .. var hex] && hex.Length is 3 or 4 or 6 or 8)
        {
            // Short forms double each digit and a missing alpha is filled with "ff": "#fa0"
            // becomes "ffaa00ff". Digits that are not hexadecimal make FromHexString throw a
            // FormatException, as the readers here do.
            var digits = hex.Length > 4 ? hex : string.Concat(hex.Select(digit => $"{digit}{digit}"));
            var bytes = Convert.FromHexString(digits.PadRight(8, 'f'));
            return new SKColor(bytes[0], bytes[1], bytes[2], bytes[3]);
        }

        if (Call(text) is ("rgb" or "rgba", var arguments)
            && Split(arguments.Replace(',', ' ').Replace('/', ' ')) is [var red, var green, var blue, .. var rest])
        {
            var alpha = rest is [var given] ? Fraction(given) : 1;
            return new SKColor((byte)Number(red), (byte)Number(green), (byte)Number(blue), (byte)MathF.Round(alpha * 255));
        }

        return text switch
        {
            "transparent" => SKColors.Empty,
            "white" => SKColors.White,
            "black" => SKColors.Black,
            _ => throw Unsupported(text),
        };
    }

    public static Shadow[] Shadows(string text) => text == "none" ? [] : [.. Split(text, ',').Select(Shadow)];

    private static Shadow Shadow(string text)
    {
        var words = Split(text);
        var sizes = words.Where(IsNumeric).Select(Pixels).ToArray();
        // Needs two to four lengths and exactly one colour, while "inset" may stand anywhere. "0
        // 2px 4px black" gives the sizes 0, 2, 4 and 0.
        if (sizes.Length is < 2 or > 4 || words.Where(word => !IsNumeric(word) && word != "inset").ToArray() is not [var color])
            throw Unsupported(text);
        return new Shadow(
            sizes[0], sizes[1], sizes.ElementAtOrDefault(2), sizes.ElementAtOrDefault(3), Color(color), words.Contains("inset"));
    }

    /// <summary>
    /// Only a bare "0" may go without its unit.
    /// </summary>
    private static float WithUnit(string text, string unit) =>
        text == "0" ? 0 : text.EndsWith(unit, StringComparison.Ordinal) ? Number(text[..^unit.Length]) : throw Unsupported(text);
}
