using System.Text.RegularExpressions;
using Game.App.Core.Widgets;

namespace Game.App.Features.City.Hud;

/// <summary>The player's name, citadel and power, and beneath them a warning while attacks are on their way.</summary>
internal sealed class CityHeader
{
    private const string Warned = "hud-header--warned";

    private readonly Element? box;
    private readonly Label? lines, warning;
    private readonly Regex ending;

    public CityHeader(Element root, Texts texts, Action clicked)
    {
        box = root.Find<Element>("header");
        (lines, warning) = (root.Find<Label>("header-text"), root.Find<Label>("header-warning"));
        box?.Clicked += clicked;

        // The warning comes written after the header's own lines. It is sought as its text with a count in the place of
        // the placeholder, at the very end, so that no player's name can pass for it.
        var parts = texts.Get(TextKeys.CityIncoming).Split("{0}");
        ending = new Regex(string.Join("[0-9]+", parts.Select(Regex.Escape)) + @"\z", RegexOptions.CultureInvariant);
    }

    public void Show(string text)
    {
        if (box is null || lines is null) return;
        var found = ending.Match(text) is { Success: true, Length: > 0 } match ? match : null;
        var cut = found?.Index ?? text.Length;
        lines.Text = text[..cut];
        warning?.ShowOrHide(text[cut..].Trim());
        box.SetClass(Warned, found is not null);
        box.Visible = text.Length > 0;
    }
}
