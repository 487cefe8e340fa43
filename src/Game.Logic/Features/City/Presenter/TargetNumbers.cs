using System.Globalization;
using System.Numerics;

namespace Game.Logic.Features.City.Presenter;

/// <summary>Reads the numbers that buttons carry as text; null when the text is no such number.</summary>
internal static class TargetNumbers
{
    /// <summary>Digits and nothing else.</summary>
    public static T? Plain<T>(string text) where T : struct, INumber<T> => Parse<T>(text, NumberStyles.None);

    public static T? Signed<T>(string text) where T : struct, INumber<T> => Parse<T>(text, NumberStyles.Integer);

    private static T? Parse<T>(string text, NumberStyles styles) where T : struct, INumber<T> =>
        T.TryParse(text, styles, CultureInfo.InvariantCulture, out var number) ? number : null;
}
