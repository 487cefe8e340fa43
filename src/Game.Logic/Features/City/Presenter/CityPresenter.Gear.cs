using Game.Logic.Features.City.Panels.Gear;

namespace Game.Logic.Features.City.Presenter;

// The personal gear panel: its pages, its sockets, and the way back to where it was opened from.
public sealed partial class CityPresenter
{
    private int? gearReturn;
    private string gearPage = GearTexts.Quick;
    private string? gearSocket;
    private string? gearHero;

    private void OpenGear(PanelButton button)
    {
        if (Selected != GearTexts.PanelSlot)
            gearReturn = Selected;
        Selected = GearTexts.PanelSlot;
        ShowGearPage(button.Target, button.Target == GearTexts.HeroSockets ? button.Building : null);
    }

    // A button that names no set or jewel is the one that takes the current one off.
    private Task GearActionAsync(PanelButton button, CancellationToken cancellation) => button.Action switch
    {
        PanelAction.GearTab => Done(() => ShowGearPage(button.Target, hero: null)),
        PanelAction.GearSocketPage => Done(() => ShowGearPage(gearPage, gearHero, button.Target is "" ? null : button.Target)),
        PanelAction.GearBack => Done(() => ReturnTo(gearReturn)),
        PanelAction.ApplyGear => ActAsync(token => Api.ApplyGearAsync(button.Building, token), cancellation),
        _ when gearSocket is null => Done(RenderPanel),
        _ => ActAsync(token => SetJewelAsync(button.Building, token), cancellation),
    };

    private Task<ApiResult<CityResponse>> SetJewelAsync(string? jewel, CancellationToken cancellation) => gearHero is null
        ? Api.GearSocketAsync(gearPage, gearSocket, jewel, cancellation)
        : Api.HeroSocketAsync(gearHero, gearSocket, jewel, cancellation);

    private void ShowGearPage(string page, string? hero, string? socket = null)
    {
        (gearPage, gearHero, gearSocket) = (page, hero, socket);
        RenderPanel();
    }
}
