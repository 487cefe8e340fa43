/*
 * Looks typefaces up through Skia's font manager and caches the answers for the life of the
 * process. Find serves a style's family list, and Fallback a single code point that needs another
 * font. The caches are concurrent because text faces are built per thread.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Game.Engine.Ui.Text;

/// <summary>Finds the system's typefaces: the first installed of a preference list, and a stand-in for what that lacks.</summary>
internal static class Fonts
{
    private static readonly HashSet<string> Installed = new(SKFontManager.Default.FontFamilies, StringComparer.OrdinalIgnoreCase);
    private static readonly ConcurrentDictionary<(string, bool), SKTypeface> Preferred = [];
    /// <summary>
    /// A null answer is cached too, so a code point that no font covers is searched for once.
    /// </summary>
    private static readonly ConcurrentDictionary<(int, bool), SKTypeface?> Fallbacks = [];
    private static readonly string[] EmojiFamilies = ["Noto Color Emoji", "Apple Color Emoji", "Segoe UI Emoji"];

    public static SKTypeface Find(string families, bool bold) => Preferred.GetOrAdd((families, bold), _ =>
    {
        // With none installed, the last name goes to the system to resolve: "Foo, sans-serif" asks
        // for "sans-serif".
        var names = families.Split(',').Select(name => name.Trim(' ', '"', '\'')).ToArray();
        return SKTypeface.FromFamilyName(
            names.FirstOrDefault(Installed.Contains) ?? names[^1],
            bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal,
            SKFontStyleWidth.Normal,
            SKFontStyleSlant.Upright);
    });

    public static SKTypeface? Fallback(int codePoint, bool asEmoji) => Fallbacks.GetOrAdd((codePoint, asEmoji), _ =>
        SKFontManager.Default.MatchCharacter(asEmoji ? EmojiFamilies.FirstOrDefault(Installed.Contains) : null, codePoint));
}
