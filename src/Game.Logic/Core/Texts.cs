using System.Globalization;

namespace Game.Logic.Core;

/// <summary>Everything the player reads, by key. A gap in the table appears on screen as "[key]" instead of throwing.</summary>
/// <param name="strict">
/// Refuse a text that leaves out an argument of its call, as well as one that asks for more. The game lets a text drop an
/// argument; the tests' tables do not, so that a text which loses what its call hands it fails there instead of reading short.
/// </param>
public sealed class Texts(IReadOnlyDictionary<string, string> entries, bool strict = false)
{
    public static Texts FromJson(IJson json, string text, bool strict = false) =>
        new(json.Deserialize<Dictionary<string, string>>(text) ?? [], strict);

    public static string ErrorKey(string code) => "error." + code;

    public string Get(string key) => TryGet(key, out var text) ? text : $"[{key}]";

    public bool Has(string key) => TryGet(key, out _);

    public string Format(string key, params object?[] args)
    {
        var found = TryGet(key, out var text);
        if (strict && found)
            ArgumentUse.RefuseUnused(key, text, args);
        return string.Format(CultureInfo.InvariantCulture, found ? text : $"[{key}]", args);
    }

    public string Error(string code) => TryGet(ErrorKey(code), out var text) ? text : Get(ErrorKey(ErrorCodes.Unknown));

    private bool TryGet(string key, out string text)
    {
        var found = entries.GetValueOrDefault(key) ?? GradedGearName(key);
        text = found ?? "";
        return found is not null;
    }

    // Every piece of gear comes in five grades, so their names are composed rather than listed.
    private string? GradedGearName(string key)
    {
        var grade = GearQuality.Grade(key);
        return grade > 1
            && key.StartsWith(TextKeys.Item(""), StringComparison.Ordinal)
            && entries.TryGetValue(GearQuality.BaseItem(key), out var item)
            && entries.TryGetValue(TextKeys.GearGrade(grade), out var quality)
            && entries.TryGetValue(TextKeys.GearQualityName, out var pattern)
            ? string.Format(CultureInfo.InvariantCulture, pattern, item, quality)
            : null;
    }
}
