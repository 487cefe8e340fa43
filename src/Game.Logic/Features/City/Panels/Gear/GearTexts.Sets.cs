/*
 * Shows the player's saved sets in two ways: as cards to choose from, and as a page with the
 * pieces of one set. AddQuick makes the cards through SetCard, and AddSet writes the page, taking
 * its recipe rows from AddRecipe and its socket rows from SetSocketLine. Summary and Apply serve
 * both, so the bonus text and the button for wearing a set read alike in either place.
 */
using Game.Logic.Features.City.Panels.Inventory;

namespace Game.Logic.Features.City.Panels.Gear;

// The player's own sets: the list of them, and the page of each.
public static partial class GearTexts
{
    private const string HuntSet = "hunt";
    /// <summary>
    /// The number of pieces alone decides whether a card is filed under the war sets or the city
    /// sets.
    /// </summary>
    private const int WarSetPieces = 6;

    /// <summary>
    /// The hunt set gets a second line for its vigor; the other sets have just the bonus.
    /// </summary>
    public static string Summary(Texts texts, GearSetDto set)
    {
        var bonus = texts.Format("gear.bonus." + set.Id, set.Percent);
        return set.Id == HuntSet ? $"{bonus}\n{texts.Format("gear.vigor", set.ExtraVigor, set.VigorRegen)}" : bonus;
    }

    private static PanelButton Apply(Texts texts, string set, bool active, bool owned)
    {
        var offered = owned && !active;
        return new PanelButton(PanelAction.ApplyGear, set, texts.Get(active ? "gear.active" : "gear.apply"), offered, offered);
    }

    private static void AddQuick(PersonalGearDto gear, Texts texts, List<PanelCard> cards, List<PanelButton> buttons)
    {
        cards.AddRange(gear.Sets.Select(set => SetCard(texts, set, active: gear.Active == set.Id)));
        // The button to take a set off names no set and appears while one is worn.
        if (gear.Active is not null)
            buttons.Add(PanelButton.Plain(PanelAction.ApplyGear, texts.Get("gear.remove")));
    }

    /// <summary>A card that puts the set on or, when it is worn already or has no piece yet, opens its page.</summary>
    private static PanelCard SetCard(Texts texts, GearSetDto set, bool active)
    {
        var name = SetName(texts, set.Id);
        // A slot counts as made once it holds an item. With 2 of 6 pieces made and the set not
        // worn, the card shows the bonus and a button to apply it; with 0 made it shows a hint and
        // opens the page instead.
        var made = set.Pieces.Count(piece => piece.Item is not null);
        return new PanelCard(
            texts.Get(set.Pieces.Count == WarSetPieces ? "gear.war_sets" : "gear.city_sets"),
            texts.Format("gear.saved_name", name, made, set.Pieces.Count),
            made > 0 ? Summary(texts, set) : texts.Get($"gear.bonus.{set.Id}.hint"),
            ArtAddresses.GearMark(set.Id),
            active ? CardTone.Legendary : CardTone.Plain,
            active || made == 0 ? Tab(name, set.Id, Quick) : Apply(texts, set.Id, active: false, owned: true),
            texts.Get(active ? "gear.active" : made > 0 ? "gear.apply" : "gear.craft_pieces"));
    }

    private static void AddSet(
        CityCatalog catalog, CityState state, Texts texts, DateTimeOffset now, int forge, PersonalGearDto gear, GearSetDto set,
        List<PanelLine> lines)
    {
        var active = gear.Active == set.Id;
        var bonusKey = active ? "gear.set_bonus_active" : "gear.set_bonus_inactive";
        lines.Header(Summary(texts, set), Apply(texts, set.Id, active, owned: set.Percent > 0));
        if (set.CompleteBonus > 0)
            lines.Highlight(active, texts.Format(bonusKey, set.CompleteBonus));
        else
            lines.Normal(texts.Get("gear.set_bonus_missing"));
        if (set.Pieces.Any(piece => catalog.Item(GearQuality.PersonalItem(set.Id, piece.Slot))?.Equipment is not null))
            lines.Normal(texts.Get("gear.war_temper"));

        // A piece with a next step gets a recipe row, which reads as a craft while there is no
        // item and as an upgrade afterwards. A piece with an item and no next step gets the row
        // for a finished piece, and one with neither gets no such row.
        foreach (var piece in set.Pieces)
        {
            var title = piece.Item is null
                ? texts.Format("gear.unmade", InventoryTexts.ItemName(texts, GearQuality.PersonalItem(set.Id, piece.Slot)))
                : EquipmentName(texts, piece.Item);
            if (piece.Next is not null)
            {
                AddRecipe(catalog, state, texts, now, forge, piece.Next, title, lines, piece.Item, piece.Percent);
            }
            else if (piece.Item is not null)
            {
                lines.Add(new PanelLine(
                    texts.Format("gear.max_piece", piece.Percent), LineTone.Good,
                    Icon: ArtAddresses.ItemIcon(piece.Item), Title: title, GearGrade: GearQuality.Max));
            }

            // A jewel without a piece still gets its row, because the socket page it opens is
            // where the jewel can be removed.
            if (gear.Jewels.Count > 0 && (piece.Item is not null || piece.Jewel is not null))
                lines.Add(SetSocketLine(texts, piece));
        }
    }
}
