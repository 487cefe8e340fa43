/*
 * Shows a hero's worn pieces slot by slot, then offers the spare pieces in the inventory.
 * AddEquipment drives this, calling AddSocketsEntry first when the player has jewels and
 * PieceSummary for each worn piece. PieceSummary is public because item descriptions use the same
 * wording.
 */
using Game.Logic.Features.City.Panels.Gear;
using Game.Logic.Features.City.Panels.Inventory;

namespace Game.Logic.Features.City.Panels.Heroes;

// What a hero wears, and what it could wear instead.
public static partial class HeroesTexts
{
    /// <summary>What a piece adds: its stats, then its effects on the city.</summary>
    public static string PieceSummary(Texts texts, EquipmentInfoDto piece)
    {
        (string Key, long Value)[] stats =
        [
            (TextKeys.StatAttack, piece.Stats.Attack),
            (TextKeys.StatDefense, piece.Stats.Defense),
            (TextKeys.StatHealth, piece.Stats.Health),
        ];
        // Stats of zero or less are left out, so a piece with 10 attack and nothing else reads as
        // attack alone, followed by its city effects.
        return string.Join(", ", stats
            .Where(stat => stat.Value > 0)
            .Select(stat => texts.Format(stat.Key, Formats.Amount(stat.Value)))
            .Concat(piece.City.Select(effect => Effect(texts, effect.Key, effect.Value, CityScope))));
    }

    private static void AddEquipment(
        List<PanelLine> lines, List<PanelButton> buttons, CityCatalog catalog, CityState state, Texts texts,
        HeroInfoDto hero, HeroDto owned)
    {
        lines.Header(texts.Get(TextKeys.CityEquipment));
        if (Roster(state).PersonalGear is { Jewels.Count: > 0 })
            AddSocketsEntry(lines, texts, owned);

        foreach (var slot in CityCatalog.EquipmentSlots)
        {
            var slotName = texts.Get(TextKeys.EquipmentSlot(slot));
            // An item that the catalog doesn't know, or that isn't equipment, is shown as an empty
            // slot and gets no unequip button.
            if (!owned.Equipment.TryGetValue(slot, out var item) || catalog.Item(item)?.Equipment is not { } piece)
            {
                lines.Normal(texts.Format(TextKeys.CityEquipmentEmpty, slotName));
                continue;
            }

            var name = GearTexts.EquipmentName(texts, item);
            // The good tone marks a piece with city effects on a hero that holds a slot of the
            // hall.
            lines.Add(new PanelLine(
                texts.Format(TextKeys.CityEquipmentWorn, slotName, name, PieceSummary(texts, piece)),
                owned.Slot > 0 && piece.City.Count > 0 ? LineTone.Good : LineTone.Normal,
                Icon: ArtAddresses.ItemIcon(item),
                GearGrade: GearQuality.Grade(item)));
            var unequip = texts.Format(TextKeys.CityUnequip, InventoryTexts.ItemName(texts, item));
            // Unequip names the slot to empty, whereas Equip below names the item to put on.
            buttons.Add(PanelButton.Plain(PanelAction.Unequip, unequip, hero.Id, slot));
        }

        foreach (var spare in InventoryTexts.Owned(catalog, state).Where(item => item.Equipment is not null))
        {
            var equip = texts.Format(TextKeys.CityEquip, GearTexts.EquipmentName(texts, spare.Id));
            buttons.Add(PanelButton.Plain(PanelAction.Equip, equip, hero.Id, spare.Id));
        }
    }

    private static void AddSocketsEntry(List<PanelLine> lines, Texts texts, HeroDto owned)
    {
        // Below the star threshold the entry still appears, but it states the stars needed and its
        // button is disabled. Above it, 2 jewels on 4 worn pieces are passed to the text as 2 and
        // 4.
        var unlocked = owned.Stars >= GearQuality.HeroSocketStars;
        var text = unlocked
            ? texts.Format("gear.hero_socket_count", owned.Jewels.Count, owned.Equipment.Count)
            : texts.Format("gear.hero_socket_unlock", GearQuality.HeroSocketStars);
        var open = PanelButton.Plain(
            PanelAction.OpenGear, texts.Get("gear.hero_sockets"), owned.Hero, GearTexts.HeroSockets, unlocked);
        lines.Normal(text, open, GearTexts.JewelIcon);
    }
}
