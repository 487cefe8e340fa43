using Game.App.Core.Widgets;

namespace Game.App.Features.City.Hud;

/// <summary>The player's name, citadel and power, and beneath them a warning while attacks are on their way.</summary>
internal sealed class CityHeader
{
    private readonly Element? box;
    private readonly Label? name, standing, warning;
    private readonly AttackWarning incoming;

    public CityHeader(Element root, Texts texts, Action clicked)
    {
        box = root.Find<Element>("header");
        (name, standing) = (root.Find<Label>("header-name"), root.Find<Label>("header-standing"));
        warning = root.Find<Label>("header-warning");
        box?.Clicked += clicked;
        incoming = new AttackWarning(texts.Get(TextKeys.CityIncoming)); // written after the header's own lines
    }

    public void Show(string text)
    {
        if (box is null || name is null || standing is null) return;
        var cut = incoming.Show(text, box, warning);

        // The citadel and power come on the last line, and are never cut; only a name longer than any a player may take
        // runs out of room. The server's names are words of letters and digits, so the one line break before the warning
        // is the header's own, after the name; the last is sought so that a name from a laxer server keeps it so.
        var standingAt = text.LastIndexOf('\n', Math.Max(cut - 1, 0));
        name.Text = standingAt < 0 ? text[..cut] : text[..standingAt];
        standing.ShowOrHide(standingAt < 0 ? "" : text[(standingAt + 1)..cut]);
        box.Visible = text.Length > 0;
    }
}
