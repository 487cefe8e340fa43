/*
 * Guides the player to gold and to places on the map. Requests for the map are left in the shared
 * services before navigation starts. While goldHelp is set, the help stands in for a building's
 * panel, and HelpFindGold acts on the target of the pressed button.
 */
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Fair;

namespace Game.Logic.Features.City.Presenter;

// Leaving for the map with a request for it, and the panel that tells where gold is to be had.
public sealed partial class CityPresenter
{
    private const string GoldOnMap = "map";
    private const string LeaveGoldHelp = "back";

    private bool goldHelp;

    public void OpenMap() => navigator.ShowMap();

    /// <summary>A target of "x:y" asks for that tile, any other for the list of the alliance's pins.</summary>
    private void ShowPinOnMap(string target)
    {
        // Only two parts that both give a number make a tile: "12:-4" asks for (12, -4), while
        // "12" or "12:4:1" asks for the pins.
        if (target.Split(':').Select(TargetNumbers.Signed<int>).ToList() is [{ } x, { } y])
            services.RequestedMapPoint = (x, y);
        else
            services.RequestedAlliancePins = true;
        OpenMap();
    }

    private void HelpFindGold(string source)
    {
        switch (source)
        {
            case GoldOnMap:
                services.FindGoldOnMap = true;
                OpenMap();
                break;
            case CityCatalog.Market or CityCatalog.Fair:
                OpenGoldSource(source);
                break;
            default:
                // Any source but "back" turns the help on. The building cases need no reset, since
                // SelectSlot clears the flag.
                goldHelp = source != LeaveGoldHelp;
                RenderPanel();
                break;
        }
    }

    private void OpenGoldSource(string building)
    {
        if (Standing(building) is not { } found)
            return;
        SelectSlot(found.Slot);
        if (building != CityCatalog.Fair)
            return;
        // Must follow SelectSlot, which clears fairTab when the slot changes and has already drawn
        // the panel without this tab.
        fairTab = FairInfo.Shop;
        RenderPanel();
    }

    private PanelDisplay GoldHelpPanel(int slot)
    {
        var map = PanelButton.Main(PanelAction.GoldHelp, Texts.Get("city.find_gold_map"), target: GoldOnMap);
        PanelButton[] buttons = [Source(CityCatalog.Market), Source(CityCatalog.Fair), map, CityTexts.Close(Texts)];
        return new PanelDisplay(slot, Texts.Get("city.find_gold"), "", [], buttons);

        PanelButton Source(string building) => PanelButton.Plain(
            PanelAction.GoldHelp, Texts.Get("city.find_gold_" + building),
            target: building, enabled: Standing(building) is not null);
    }

    /// <summary>
    /// A building at level 0 does not count, so its button in the help is disabled.
    /// </summary>
    private CityBuildingDto? Standing(string id) => BuildingsOf(id).FirstOrDefault(building => building.Level > 0);

    private IEnumerable<CityBuildingDto> BuildingsOf(string id) =>
        State.City?.Buildings?.Where(built => built.Building == id) ?? [];
}
