using Game.Logic.Features.World.Panels;

namespace Game.Logic.Features.World.Presenter;

/// <summary>The button of a side panel that takes the player one step back: the panel's own way back, or else its close.</summary>
public static class MapWayBack
{
    private const string ToPinList = PinCommands.List + ":";

    /// <summary>Null for a panel that offers no way out.</summary>
    public static MapButton? Of(MapPanel panel) =>
        panel.Buttons.FirstOrDefault(StepsBack) ?? panel.Buttons.LastOrDefault(button => button.Action == MapAction.Close);

    /// <summary>Whether the presenter answers the button by going back to the panel that led to this one.</summary>
    public static bool StepsBack(MapButton button) => button.Action switch
    {
        MapAction.Reports or MapAction.ContestBack => true,
        MapAction.Pin => button.Item.StartsWith(ToPinList, StringComparison.Ordinal),
        MapAction.FortPrize => button.X == MapTexts.NoPrize,
        _ => false,
    };
}
