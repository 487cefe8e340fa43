using Game.Logic.Features.City.Panels.Heroes;

namespace Game.Logic.Features.City.Presenter;

/// <summary>The button of a panel that takes the player one step back: the view's own way back, or else its close.</summary>
public static class PanelWayBack
{
    /// <summary>Null for a panel that offers no way out.</summary>
    /// <remarks>
    /// The first back button is the nearest step: a socket's choice of jewels lists its own way back before the one
    /// to the hero that it belongs to.
    /// </remarks>
    public static PanelButton? Of(PanelDisplay display) =>
        display.Buttons.FirstOrDefault(button => StepsBack(display, button))
        ?? display.Buttons.LastOrDefault(button => button.Action == PanelAction.Close);

    /// <summary>Whether the presenter answers the button by going back to the view that led to this one.</summary>
    public static bool StepsBack(PanelDisplay display, PanelButton button) => button switch
    {
        { Action: PanelAction.GearBack or PanelAction.SpeedUpBack } => true,

        // The list of all heroes. The hall and the tavern lead into it by this very button; only on the heroes' own
        // screen, where a hero's page shows it, does it lead back.
        { Action: PanelAction.SelectHero, Building: null or "" } => display.Slot == HeroesTexts.PanelSlot,
        { Action: PanelAction.GearSocketPage, Target: "" } => true, // leaves a socket's choice of jewels
        { Action: PanelAction.ProfileAction, Target: ProfileVerbs.Back } => true,
        { Action: PanelAction.Duel, Target: DuelVerbs.Leave or DuelVerbs.List } => true,
        _ => false,
    };
}
