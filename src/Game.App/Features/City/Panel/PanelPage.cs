using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.Panel;

/// <summary>What tells one page of the panel from another.</summary>
internal sealed record PanelPage(int Slot, string Title, int Tab, bool HasCards)
{
    public static PanelPage Of(PanelDisplay display) =>
        new(display.Slot, display.Title, display.Tabs.TakeWhile(tab => !tab.Primary).Count(), display.Cards.Count > 0);
}
