using System.Diagnostics.CodeAnalysis;

namespace Game.Logic.Features.City.Geometry;

/// <summary>Seasonal variants of the city's art, which live under the theme's name.</summary>
public static class CityThemes
{
    public const string Prefix = "Themes/";

    private const int MaxNameLength = 32;

    public static bool IsValidName([NotNullWhen(true)] string? theme) =>
        theme is { Length: > 0 and <= MaxNameLength }
        && theme.All(letter => letter is >= 'a' and <= 'z' or >= '0' and <= '9' or '_');

    /// <summary>The city's theme, or the empty text for the everyday look.</summary>
    public static string Of(CityResponse? city) => city?.Missions?.Theme is var theme && IsValidName(theme) ? theme : "";

    public static string Address(string theme, string address) => $"{Prefix}{theme}/{address}";

    /// <summary>The addresses to try, best first: the right tier matters more than the theme.</summary>
    public static IReadOnlyList<string> Candidates(string? theme, string address, string baseAddress) =>
        [.. new[] { address, baseAddress }.Distinct()
            .SelectMany(plain => IsValidName(theme) ? [Address(theme, plain), plain] : new[] { plain })];
}
