/*
 * Writes the description of an inventory item from its catalog entry. Describe chooses the wording
 * by kind and fills in the item's own values, borrowing hero names and piece summaries from the
 * heroes texts. Whatever no earlier case accepts is described as a chest by Contents, which shares
 * Resources with the items that grant resources directly.
 */
using Game.Logic.Features.City.Panels.Fair;
using Game.Logic.Features.City.Panels.Forge;
using Game.Logic.Features.City.Panels.Gear;
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.SpeedUps;

namespace Game.Logic.Features.City.Panels.Inventory;

// What each kind of item says about itself.
public static partial class InventoryTexts
{
    /// <summary>
    /// The order of cases matters: jewels and the temper shard share a kind with plain materials
    /// and must be tested before them. Equipment without piece data fails its guard and falls
    /// through to the chest wording, as an unknown kind does; missing contents then count as an
    /// empty chest.
    /// </summary>
    private static string Describe(CityCatalog catalog, Texts texts, ItemInfoDto item) => item.Kind switch
    {
        SpeedUpKinds.Item => texts.Format(
            TextKeys.CityItemSpeedUp,
            Formats.Countdown(TimeSpan.FromSeconds(item.Seconds ?? 0)),
            texts.Get(TextKeys.SpeedUpTarget(item.Target ?? SpeedUpKinds.Any))),
        HeroesTexts.XpKind => texts.Format(TextKeys.CityItemXp, Formats.Amount(item.Xp ?? 0)),
        HeroesTexts.FragmentKind =>
            texts.Format(TextKeys.CityItemHero, item.Hero is null ? "" : HeroesTexts.HeroName(texts, item.Hero)),
        HeroesTexts.BookKind => texts.Get(TextKeys.CityItemBook),
        ResourcesKind => texts.Format(TextKeys.CityItemGrant, Resources(catalog, texts, item.Grant)),
        TokenKind => texts.Get(item.Id == "fair_arcade_ticket" ? "fair.arcade.ticket_help" : FairKeys.TokenUse),
        PersonalKind => texts.Get("gear.item_personal"),
        TeleportKind => texts.Get(item.Teleport == "random" ? TextKeys.CityItemTeleportRandom : TextKeys.CityItemTeleportTarget),
        ResearchMaterialKind => texts.Get(TextKeys.Item(item.Id + "_desc")),
        EquipmentKind when item.Equipment is { } piece => texts.Format(
            TextKeys.CityItemEquipment,
            texts.Get(TextKeys.EquipmentSlot(piece.Slot)),
            piece.Tier,
            HeroesTexts.PieceSummary(texts, piece)),
        ForgeInfo.MaterialKind when GearTexts.IsJewel(item.Id) => texts.Get("gear.jewel_help"),
        ForgeInfo.MaterialKind when item.Id == GearTexts.TemperShard => texts.Get("gear.fragment_help"),
        ForgeInfo.MaterialKind => texts.Get(TextKeys.CityItemMaterial),
        _ => Contents(catalog, texts, item.Contents ?? new ChestContentsDto()),
    };

    /// <summary>
    /// Guaranteed items come first, then resources as one entry. Without rolls these fit in a
    /// single sentence; with rolls the text takes a line for each entry.
    /// </summary>
    private static string Contents(CityCatalog catalog, Texts texts, ChestContentsDto contents)
    {
        var certain = contents.Items.Select(item => Counted(texts, item.Key, item.Value)).ToList();
        // An empty text is skipped, as it would leave a stray comma or a blank line.
        if (Resources(catalog, texts, contents.Resources) is { Length: > 0 } resources)
            certain.Add(resources);
        if (contents.Rolls.Count == 0)
            return texts.Format(TextKeys.CityItemChest, string.Join(", ", certain));

        // A chance comes in hundredths of a percent.
        var drops = contents.Rolls.Select(drop =>
            texts.Format("loot.chance", ItemName(texts, drop.Item), drop.Amount, drop.Chance / 100m));
        // Certain contents come first, then the note on drops, then each drop with its chance.
        // Dividing by a decimal keeps the fraction, so a chance of 250 shows as 2.5 and not 2.
        return string.Join('\n', certain.Append(texts.Get("loot.one_per_chest")).Concat(drops));
    }

    /// <summary>
    /// Null amounts give an empty text, which Contents relies on to leave resources out. Others are
    /// put in the catalog's order, whatever order the dictionary has.
    /// </summary>
    private static string Resources(CityCatalog catalog, Texts texts, Dictionary<string, long>? amounts) =>
        amounts is null ? "" : CityTexts.CostList(texts, Costs.Listed(Costs.InCatalogOrder(catalog, amounts)));
}
