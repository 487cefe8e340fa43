using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.Inventory;
using Game.Logic.Features.City.Panels.Quests;

namespace Game.Logic.Features.City.Presenter;

// Which panel is open, and what the player has chosen inside it.
public sealed partial class CityPresenter
{
    private string? trainTroop;
    private string? researchBranch;
    private string? researchTech;
    private string? marketFrom;
    private string? fairTab;
    private string? inventoryTab;
    private string? heroShown;

    // The job whose speed-up is on show, by its target; none while the building's own panel is.
    private string? speedUp;

    // Whatever the open panel's slider counts: troops, goods at the market, or items to use.
    private int? trainQuantity;

    /// <summary>The open panel: a building's slot, or the fixed number of a panel that has no building.</summary>
    public int? Selected { get; private set; }

    /// <summary>Opens a slot's panel. Selecting the open slot again keeps what was chosen in it.</summary>
    public void SelectSlot(int slot)
    {
        goldHelp = false;
        if (!IsLoaded || services.Catalog?.Slot(slot) is null)
            return;

        if (Selected != slot)
        {
            trainTroop = researchBranch = researchTech = marketFrom = fairTab = null;
            trainQuantity = null;
            speedUp = null;
        }
        Open(slot);
    }

    public void OpenInventory()
    {
        if (!IsLoaded)
            return;
        CloseBulkView();
        inventoryTab = null;
        Open(InventoryTexts.PanelSlot);
    }

    public void OpenQuests()
    {
        if (IsLoaded)
            Open(QuestsTexts.PanelSlot);
    }

    /// <summary>Shows one hero, or the list of them all.</summary>
    public void OpenHeroes(string? hero = null)
    {
        if (!IsLoaded)
            return;
        CloseBulkView();
        heroShown = hero;
        Open(HeroesTexts.PanelSlot);
    }

    public void ClosePanel()
    {
        (Selected, speedUp) = (null, null);
        CloseBulkView();
        Social.Close();
        view.ShowPanel(null);
    }

    public void SetTrainQuantity(int value)
    {
        trainQuantity = value;
        RenderPanel();
    }

    public void SetInput(int index, string value)
    {
        if (index == ProfileInput && Selected == ProfileSlot)
            profileInput = value;
        else
            Social.SetInput(index, value);
    }

    // A chat left counted as open would never count its new messages as unseen.
    private void Open(int panel)
    {
        Social.Close();
        Selected = panel;
        RenderPanel();
    }

    private void ReturnTo(int? panel)
    {
        Selected = panel;
        if (panel is null)
            ClosePanel();
        else
            RenderPanel();
    }

    /// <summary>The close button leaves one layer at a time.</summary>
    private void StepBack()
    {
        if (OpenBulk is not null || (Selected == InventoryTexts.PanelSlot && chestReceipt is not null))
        {
            CloseBulkView();
            RenderPanel();
        }
        else if (Selected == ProfileSlot && profileFromMap)
        {
            profileFromMap = false;
            OpenMap();
        }
        else
        {
            ClosePanel();
        }
    }

    /// <summary>Takes the buttons that only change what the open panel shows.</summary>
    private bool TryChoose(PanelButton button)
    {
        switch (button.Action)
        {
            case PanelAction.SpeedUp or PanelAction.SpeedUpBack:
                speedUp = button.Action == PanelAction.SpeedUp ? button.Target : null;
                break;
            case PanelAction.SelectTroop:
                (trainTroop, trainQuantity) = (button.Building, null);
                break;
            case PanelAction.SelectBranch:
                (researchBranch, researchTech) = (button.Building, null);
                break;
            case PanelAction.SelectTech:
                researchTech = button.Building;
                break;
            case PanelAction.MarketFrom:
                (marketFrom, trainQuantity) = (button.Target, null);
                break;
            case PanelAction.FairTab:
                fairTab = button.Target;
                break;
            case PanelAction.InventoryTab:
                inventoryTab = button.Target;
                break;
            default:
                return false;
        }
        RenderPanel();
        return true;
    }

    /// <summary>Opens the place where the current quest can be done, with its troop or technique already chosen.</summary>
    private void GoToQuest()
    {
        if (State.City?.Quests?.Current is not { } quest || services.Catalog is not { } catalog)
            return;

        if (quest.Goal == QuestsTexts.GoalHero)
        {
            OpenHeroes(quest.Target);
        }
        else if (QuestsTexts.GoTo(catalog, State, quest) is { } slot)
        {
            SelectSlot(slot);
            if (quest.Goal == QuestsTexts.GoalTech)
                (researchBranch, researchTech) = (catalog.Tech(quest.Target)?.Branch, quest.Target);
            if (quest.Goal == QuestsTexts.GoalTroops)
                (trainTroop, trainQuantity) = (quest.Target, null);
            RenderPanel();
        }
    }

    private SlotInfo? Describe(int slot, DateTimeOffset now) => services.Catalog is { } catalog
        ? SlotInfo.Describe(
            slot, catalog, State, now, trainTroop, trainQuantity, researchBranch, researchTech, marketFrom, fairTab)
        : null;
}
