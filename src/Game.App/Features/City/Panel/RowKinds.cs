using System.Text.RegularExpressions;
using Game.Logic.Features.City.Panels;

namespace Game.App.Features.City.Panel;

/// <summary>
/// Tells what a plain row says by the template that worded it, so that the style sheet can give it a picture and a shape.
/// </summary>
internal sealed partial class RowKinds(Texts texts)
{
    private static readonly string[] Resources = ["food", "wood", "stone", "iron", "gold"];

    // The first template that fits decides.
    private static readonly (string Kind, string[] Keys)[] Templates =
    [
        ("time", [TextKeys.CityTime]),
        ("wait", [TextKeys.CityInspireIn]),
        ("requirement", [TextKeys.CityRequirement, TextKeys.CityRequirementTech]),
        ("stars", [TextKeys.CityHeroStars, TextKeys.CityHeroStarsMax, TextKeys.CityHeroFragments]),
        ("odds", [TextKeys.CityTavernOddsLine]),
        ("locked", [TextKeys.CityHeroSkillLocked, TextKeys.CityLocked]),
        ("stats", [TextKeys.CityHeroStats, TextKeys.CityPower]),
        ("vacant", [TextKeys.CityEquipmentEmpty]),
        ("bonus", [TextKeys.CityHeroEffect, TextKeys.CityModifierChange, TextKeys.CityEffectChange]),
        ("figure", [TextKeys.CityEffectValue]),
    ];

    private readonly (string Kind, Regex Pattern)[] patterns =
        [.. Templates.SelectMany(entry => entry.Keys.Select(key => (entry.Kind, PatternOf(texts.Get(key)))))];

    /// <summary>A resource's id for a row that starts with its name, else the template's kind, else null.</summary>
    public string? Of(string text) =>
        Array.Find(Resources, id => text.StartsWith(CityTexts.ResourceName(texts, id) + " ", StringComparison.Ordinal))
        ?? Array.Find(patterns, entry => entry.Pattern.IsMatch(text)).Kind;

    private static Regex PatternOf(string template) =>
        new($"^{string.Join("[^·\n]+", Placeholder().Split(template).Select(Regex.Escape))}$");

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Placeholder();
}
