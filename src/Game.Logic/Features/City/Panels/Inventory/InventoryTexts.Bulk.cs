/*
 * Lets the player choose how many chests or hero experience items to use, and shows what the
 * chests gave. BulkPanel draws the choice from the button that opened it, with BulkLimit setting
 * the upper bound and XpItemsToCap keeping experience from being wasted. The request button must
 * therefore be kept and passed again whenever the quantity changes. ChestResult shows the receipt
 * afterwards and offers a button that starts the choice again.
 */
using Game.Logic.Features.City.Panels.Quests;

namespace Game.Logic.Features.City.Panels.Inventory;

// Using many of an item at once.
public static partial class InventoryTexts
{
    private const int BulkCap = 1000;

    private static readonly int[] BulkPresets = [1, 5, 10, 25, 50, 100];

    /// <summary>The most that the chest or hero experience button which opened the quantity choice may use.</summary>
    public static int BulkLimit(CityCatalog catalog, CityState state, PanelButton request)
    {
        var item = BulkItem(request);
        // Chests are bounded by the cap and the stock, experience items also by need: 40 owned
        // with 12 needed give 12, and 3000 chests give 1000. The cap also makes the result fit an
        // int.
        var useful = OpensChests(request) ? BulkCap : XpItemsToCap(catalog, state, request.Building ?? "", item);
        return (int)Math.Min(BulkCap, Math.Min(useful, state.Items(item)));
    }

    public static PanelDisplay BulkPanel(
        int slot, CityCatalog catalog, CityState state, Texts texts, PanelButton request, int quantity)
    {
        var chest = OpensChests(request);
        var item = BulkItem(request);
        var limit = BulkLimit(catalog, state, request);
        // Clamp throws if its maximum is below its minimum, hence the inner Max. With a limit of 0
        // the panel shows 1, and the confirm button is disabled.
        var selected = Math.Clamp(quantity, 1, Math.Max(1, limit));
        var amount = Formats.Amount(selected);

        // Presets stay strictly below the limit, since the last tab stands for the limit itself. A
        // limit of 25 gives 1, 5, 10 and a maximum of 25, without showing 25 twice.
        var presets = BulkPresets
            .Where(preset => preset < limit)
            .Select(preset => Preset(texts.Format("bulk.preset", preset), preset))
            .ToList();
        if (limit > 0)
            presets.Add(Preset(texts.Format("bulk.max", Formats.Amount(limit)), limit));

        var gain = chest ? "" : texts.Format("bulk.xp_selected", Formats.Amount((catalog.Item(item)?.Xp ?? 0) * selected));
        var line = new PanelLine(
            gain, LineTone.Normal, Icon: ArtAddresses.ItemIcon(item), Title: Counted(texts, item, state.Items(item)));
        var confirm = PanelButton.Main(
            PanelAction.BulkConfirm, texts.Format(chest ? "bulk.chest_confirm" : "bulk.xp_confirm", amount), enabled: limit > 0);
        // A slider needs at least two values to choose from.
        var slider = limit > 1 ? new PanelSlider(texts.Format("bulk.quantity", amount), 1, limit, selected) : null;
        return new PanelDisplay(
            slot, texts.Get(chest ? "bulk.chest_title" : "bulk.xp_title"), "", [line], [confirm, Back(texts)],
            slider, Tabs: presets, Wide: true);

        PanelButton Preset(string label, int count) =>
            PanelButton.Tab(PanelAction.BulkAmount, label, count == selected, target: Targets.Number(count));
    }

    public static PanelDisplay ChestResult(Texts texts, CityState state, ChestOpeningDto receipt)
    {
        var lines = QuestsTexts.RewardStamps(texts, receipt.Items, receipt.Resources)
            .Select(stamp => new PanelLine(
                "×" + stamp.Amount, LineTone.Good, Button: null,
                stamp.Icon, stamp.Name, stamp.Resource, stamp.Amount, RaisedGrade(stamp.Grade)))
            .ToList();
        // A receipt without rewards still gets a line, so the panel isn't blank.
        if (lines.Count == 0)
            lines.Normal(texts.Get("bulk.chest_empty"));

        var title = texts.Format("bulk.chest_result", ItemName(texts, receipt.Item), Formats.Amount(receipt.Quantity));
        var again = PanelButton.Main(
            PanelAction.ChestQuantity, texts.Get("bulk.chest_again"), receipt.Item, enabled: state.Items(receipt.Item) > 0);
        return new PanelDisplay(PanelSlot, title, "", lines, [again, Back(texts)], Wide: true);
    }

    private static bool OpensChests(PanelButton request) => request.Action == PanelAction.ChestQuantity;

    /// <summary>
    /// A chest request holds the item in Building. An experience request holds the hero there, and
    /// so its item is in Target.
    /// </summary>
    private static string BulkItem(PanelButton request) => OpensChests(request) ? request.Building ?? "" : request.Target;

    private static PanelButton Back(Texts texts) => PanelButton.Plain(PanelAction.Close, texts.Get("gear.back"));

    /// <summary>How many of an experience item take a hero to the highest level open to it.</summary>
    private static long XpItemsToCap(CityCatalog catalog, CityState state, string hero, string item)
    {
        if (state.City?.Heroes is not { } heroes || state.Hero(hero) is not { } owned
            || catalog.Item(item)?.Xp is not (> 0 and long xp))
        {
            return 0;
        }

        // The first entry of XpToNext is the step from level 1 to 2. At level 3 with a maximum of
        // 5, two entries are skipped and two summed, less the experience already gained.
        var needed = catalog.HeroRules.XpToNext.Skip(owned.Level - 1).Take(heroes.MaxLevel - owned.Level).Sum() - owned.Xp;
        // Rounds up without fractions: 250 needed at 100 each gives 249 / 100 + 1 = 3, and 200
        // gives 2. A hero already at the maximum needs none.
        return needed > 0 ? (needed - 1) / xp + 1 : 0;
    }
}
