/*
 * Builds the inventory screen from the catalog and the player's state. Panel groups the owned
 * items by TabOf, settles which tab to show and has AddItem write the rows of that tab. AddItem
 * sends speed-ups to AddSpeedUp, whose rows depend on the running jobs, and takes the button of
 * other items from ButtonOf. Nothing is kept between calls, so a change in the state or the time
 * shows only when Panel runs again.
 */
using Game.Logic.Features.City.Panels.Forge;
using Game.Logic.Features.City.Panels.Gear;
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.SpeedUps;

namespace Game.Logic.Features.City.Panels.Inventory;

/// <summary>The inventory screen, the choice of how many items to use at once, and what opened chests gave.</summary>
public static partial class InventoryTexts
{
    public const int PanelSlot = 0;

    public const string TokenKind = "token";
    public const string ResearchMaterialKind = "research_material";

    private const string ResourcesKind = "resources";
    private const string TeleportKind = "teleport";
    private const string ChestKind = "chest";
    private const string EquipmentKind = "equipment";
    private const string PersonalKind = "personal_equipment";

    /// <summary>
    /// The ids in display order, which also decides the tab that Panel falls back on. TabOf must
    /// return one of these, because an item under another id would get no tab button.
    /// </summary>
    public static IReadOnlyList<string> Tabs { get; } = ["speedups", "resources", "heroes", "equipment", "other"];

    /// <summary>
    /// The first match wins, so a piece of gear whose kind counts as one for heroes would land
    /// under heroes. What no arm claims, such as chests, goes to "other".
    /// </summary>
    public static string TabOf(ItemInfoDto item) => item switch
    {
        { Kind: SpeedUpKinds.Item } => "speedups",
        { Kind: ResourcesKind } => "resources",
        _ when IsForHeroes(item) => "heroes",
        _ when IsGear(item) || item.Kind == ForgeInfo.MaterialKind => "equipment",
        _ => "other",
    };

    /// <summary>The kinds of item of which the player has at least one, in catalog order.</summary>
    public static IEnumerable<ItemInfoDto> Owned(CityCatalog catalog, CityState state) =>
        catalog.Items.Where(item => state.Items(item.Id) > 0);

    public static string ItemName(Texts texts, string item) => texts.Get(TextKeys.Item(item));

    /// <summary>An item's name with a quantity.</summary>
    public static string Counted(Texts texts, string item, long count) =>
        texts.Format(TextKeys.CityItemLine, ItemName(texts, item), Formats.Amount(count));

    /// <summary>
    /// The requested tab is only a wish: null, an unknown id or a tab without items leads to
    /// another one.
    /// </summary>
    public static PanelDisplay Panel(CityCatalog catalog, CityState state, Texts texts, DateTimeOffset now, string? tab)
    {
        var owned = Owned(catalog, state).ToLookup(TabOf);
        // If the last item of the open tab was just used, the first tab that still has items is
        // shown. With nothing owned at all it is the first tab, and the row below says that the
        // inventory is empty.
        var shown = tab is not null && owned.Contains(tab) ? tab : Tabs.FirstOrDefault(owned.Contains, Tabs[0]);

        List<PanelLine> lines = [];
        if (owned.Count == 0)
            lines.Normal(texts.Get(TextKeys.CityInventoryEmpty));
        // A lookup gives an empty sequence for a key it lacks, so an empty inventory adds no rows
        // here and does not throw.
        foreach (var item in owned[shown])
            AddItem(lines, catalog, state, texts, item, now);

        // Tabs without items stay in the strip, and TabLabel leaves the count off their names.
        var tabs = Tabs.Select(id =>
            PanelButton.Tab(PanelAction.InventoryTab, TabLabel(texts, id, owned[id].Count()), id == shown, target: id));
        return new PanelDisplay(
            PanelSlot, texts.Get(TextKeys.CityInventory), "", lines, [CityTexts.Close(texts)], Tabs: [.. tabs], Wide: true);
    }

    private static bool IsForHeroes(ItemInfoDto item) =>
        item.Kind is HeroesTexts.FragmentKind or HeroesTexts.XpKind or HeroesTexts.BookKind;

    /// <summary>
    /// Gear is known by its data and not by its kind. It takes its name from GearTexts and shows
    /// its grade even when that is 1.
    /// </summary>
    private static bool IsGear(ItemInfoDto item) => item.Equipment is not null || item.PersonalSet is not null;

    private static string TabLabel(Texts texts, string tab, int count)
    {
        var name = texts.Get(TextKeys.InventoryTab(tab));
        return count == 0 ? name : texts.Format(TextKeys.CityTabCount, name, count);
    }

    private static void AddItem(
        List<PanelLine> lines, CityCatalog catalog, CityState state, Texts texts, ItemInfoDto item, DateTimeOffset now)
    {
        var name = IsGear(item) ? GearTexts.EquipmentName(texts, item.Id) : ItemName(texts, item.Id);
        var line = new PanelLine(
            Describe(catalog, texts, item),
            LineTone.Normal,
            Icon: ArtAddresses.ItemIcon(item.Id),
            Title: texts.Format(TextKeys.CityItemLine, name, Formats.Amount(state.Items(item.Id))));

        // A speed-up may need several rows, or a row without a button, so it leaves before the
        // common path that adds exactly one row.
        if (item.Kind == SpeedUpKinds.Item)
        {
            AddSpeedUp(lines, line, state, texts, item, now);
            return;
        }

        var grade = GearQuality.Grade(item.Id);
        // At grade 1, gear is marked 1 while any other item is marked 0; from grade 2 on both
        // carry the grade itself.
        lines.Add(line with { Button = ButtonOf(texts, item), GearGrade = IsGear(item) ? grade : RaisedGrade(grade) });
    }

    /// <summary>Every item counts as grade 1, so only a higher grade is worth marking on what is not gear.</summary>
    private static int RaisedGrade(int grade) => grade > 1 ? grade : 0;

    /// <summary>
    /// The order of the arms matters: an item of a personal set opens that set even if a later arm
    /// would match it too. Materials and tokens get no button, and a chest asks for a quantity
    /// first. Kinds without an arm, resources among them, can be used straight away.
    /// </summary>
    private static PanelButton? ButtonOf(Texts texts, ItemInfoDto item) => item switch
    {
        { PersonalSet: { } set } => PanelButton.Plain(PanelAction.OpenGear, texts.Get("gear.quick"), target: set),
        { Kind: ForgeInfo.MaterialKind or TokenKind or ResearchMaterialKind } => null,
        { Kind: TeleportKind } => PanelButton.Plain(PanelAction.OpenMap, texts.Get(TextKeys.CityOpenMap)),
        _ when IsForHeroes(item) || item.Equipment is not null => HeroesTexts.Open(texts, item.Hero),
        { Kind: ChestKind } => PanelButton.Plain(PanelAction.ChestQuantity, texts.Get(TextKeys.CityOpenShort), item.Id),
        _ => Use(texts, item),
    };

    /// <summary>
    /// AddSpeedUp passes the job to shorten as the target; the other items are used without one.
    /// </summary>
    private static PanelButton Use(Texts texts, ItemInfoDto item, string target = "") =>
        PanelButton.Plain(PanelAction.UseItem, texts.Get(TextKeys.CitySpeedUpUse), item.Id, target);
}
