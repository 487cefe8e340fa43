/*
 * Shows jewel sockets and the choice of a jewel, for a saved set and for a hero. Both kinds meet
 * in AddSocket, which works on a GearSlotDto: a set has one ready, and WornPiece builds one from
 * what the hero wears. HeroSocketsPanel makes a whole panel for a hero, with AddHeroSockets
 * choosing between the unlock notice, one socket and the list of worn pieces. The buttons carry a
 * slot to open a socket page and a jewel to fill it.
 */
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.Stats;

namespace Game.Logic.Features.City.Panels.Gear;

// Jewels, in the pieces of a set or in a hero's.
public static partial class GearTexts
{
    /// <summary>
    /// The prefix of the item id is the whole test, so the id of a new jewel must begin with it to
    /// appear in the jewel list.
    /// </summary>
    public static bool IsJewel(string item) => item.StartsWith("jewel_", StringComparison.Ordinal);

    /// <summary>
    /// A jewel whose modifier is null is described as inactive, without a bonus or percent.
    /// </summary>
    private static string JewelLine(Texts texts, GearSlotDto piece, string jewel) => piece.JewelModifier is { } modifier
        ? texts.Format("gear.socket_filled", EquipmentName(texts, jewel), StatTexts.Label(texts, modifier), piece.JewelPercent)
        : texts.Format("gear.socket_inactive", EquipmentName(texts, jewel));

    private static PanelButton OpenSocket(Texts texts, string slot) =>
        PanelButton.Plain(PanelAction.GearSocketPage, texts.Get("gear.socket_open"), target: slot);

    private static PanelLine SetSocketLine(Texts texts, GearSlotDto piece)
    {
        var slotName = texts.Get(TextKeys.EquipmentSlot(piece.Slot));
        var open = OpenSocket(texts, piece.Slot);
        // A filled socket is pictured by its jewel and grade, an empty one by the general jewel
        // icon.
        return piece.Jewel is { } jewel
            ? GradedLine(JewelLine(texts, piece, jewel), open, jewel, slotName)
            : new PanelLine(texts.Get("gear.socket_empty"), LineTone.Normal, open, JewelIcon, slotName);
    }

    /// <summary>The choice of a jewel for one socket.</summary>
    private static void AddSocket(
        CityState state, Texts texts, PersonalGearDto gear, GearSlotDto piece, List<PanelLine> lines, List<PanelButton> buttons,
        bool forHero)
    {
        // Without a piece to name, the header falls back to the name of the slot.
        lines.Header(piece.Item is null ? texts.Get(TextKeys.EquipmentSlot(piece.Slot)) : EquipmentName(texts, piece.Item));
        lines.Normal(texts.Get(forHero ? "gear.hero_socket_help" : "gear.socket_help"));
        if (piece.Jewel is { } jewel)
        {
            // Removing uses the same action as inserting, but with no jewel named.
            var remove = PanelButton.Plain(PanelAction.GearSocket, texts.Get("gear.socket_remove"));
            lines.Add(GradedLine(JewelLine(texts, piece, jewel), remove, jewel) with { Tone = LineTone.Good });
        }

        // An empty slot offers no jewels, though a jewel left in it can still be removed by the
        // row above.
        List<PanelLine> offers = piece.Item is null
            ? []
            : [.. gear.Jewels.SelectMany(family => JewelOffers(state, texts, family, piece))];
        if (offers.Count == 0)
            lines.Normal(texts.Get("gear.socket_none"));
        lines.AddRange(offers);
        var back = texts.Get(forHero ? "gear.hero_socket_back" : "gear.socket_back");
        // The button back is the socket page action without a slot, where OpenSocket passes one.
        buttons.Add(PanelButton.Plain(PanelAction.GearSocketPage, back));
    }

    private static IEnumerable<PanelLine> JewelOffers(CityState state, Texts texts, GearJewelDto family, GearSlotDto piece)
    {
        var verb = texts.Get(piece.Jewel is null ? "gear.socket_insert" : "gear.socket_replace");
        // Percents are listed by grade from 1 up, while the index starts at 0: the third percent
        // belongs to the jewel of grade 3.
        foreach (var (index, percent) in family.Percents.Index())
        {
            var jewel = GearQuality.Item(family.Id, index + 1);
            var count = state.Items(jewel);
            // The test compares the full item, grade included, so another grade of the jewel
            // already in the socket is still offered if the player owns it.
            if (count <= 0 || jewel == piece.Jewel)
                continue;

            var bonus = StatTexts.Label(texts, family.Modifier);
            var text = texts.Format("gear.socket_option", bonus, percent, Formats.Amount(count));
            var insert = PanelButton.Plain(PanelAction.GearSocket, verb, jewel);
            yield return GradedLine(text, insert, jewel, EquipmentName(texts, jewel));
        }
    }

    private static PanelDisplay HeroSocketsPanel(CityState state, Texts texts, PersonalGearDto gear, HeroDto hero, string? socket)
    {
        List<PanelLine> lines = [];
        List<PanelButton> buttons = [];
        AddHeroSockets(state, texts, gear, hero, socket, lines, buttons);
        buttons.Add(PanelButton.Plain(PanelAction.GearBack, texts.Get("gear.hero_sockets_back")));
        return new PanelDisplay(
            PanelSlot, PageName(texts, HeroSockets), HeroesTexts.HeroName(texts, hero.Hero), lines, buttons, Wide: true);
    }

    /// <summary>
    /// The star limit comes first, so a socket asked for too early shows the unlock notice. A slot
    /// that is null, or in which the hero wears nothing, falls back to the list.
    /// </summary>
    private static void AddHeroSockets(
        CityState state, Texts texts, PersonalGearDto gear, HeroDto hero, string? socket,
        List<PanelLine> lines, List<PanelButton> buttons)
    {
        if (hero.Stars < GearQuality.HeroSocketStars)
            lines.Bad(texts.Format("gear.hero_socket_unlock", GearQuality.HeroSocketStars));
        else if (socket is not null && hero.Equipment.ContainsKey(socket))
            AddSocket(state, texts, gear, WornPiece(gear, hero, socket), lines, buttons, forHero: true);
        else
            AddWornSockets(lines, texts, hero);
    }

    /// <summary>Describes a hero's piece as the piece of a set is described, so that both share the jewel choice.</summary>
    private static GearSlotDto WornPiece(PersonalGearDto gear, HeroDto hero, string slot)
    {
        // The slot must be one the hero wears, or the indexer throws; AddHeroSockets checks this
        // before the call. The jewel may be missing and is then null.
        var piece = new GearSlotDto { Slot = slot, Item = hero.Equipment[slot], Jewel = hero.Jewels.GetValueOrDefault(slot) };
        if (piece.Jewel is { } jewel
            && gear.Jewels.FirstOrDefault(known => known.Id == GearQuality.BaseItem(jewel)) is { } family)
        {
            piece.JewelModifier = family.Modifier;
            // A jewel of grade 3 reads the percent at index 2. A grade beyond the end of the list
            // gives the default value instead of an exception.
            piece.JewelPercent = family.Percents.ElementAtOrDefault(GearQuality.Grade(jewel) - 1);
        }

        return piece;
    }

    private static void AddWornSockets(List<PanelLine> lines, Texts texts, HeroDto hero)
    {
        lines.Normal(texts.Get("gear.hero_socket_rule"));
        if (hero.JewelPower > 0)
            lines.Good(texts.Format("gear.hero_jewel_stats", hero.JewelAttack, hero.JewelPower), icon: JewelIcon);

        // Going through the catalog's slots, not the hero's own dictionary, gives the rows a fixed
        // order.
        foreach (var slot in CityCatalog.EquipmentSlots.Where(hero.Equipment.ContainsKey))
        {
            var worn = hero.Equipment[slot];
            var jewel = hero.Jewels.GetValueOrDefault(slot);
            var text = jewel is null ? texts.Get("gear.socket_empty") : EquipmentName(texts, jewel);
            // The title names the worn piece, while the icon and grade come from the jewel, or
            // from the piece when the socket is empty.
            lines.Add(GradedLine(text, OpenSocket(texts, slot), jewel ?? worn, EquipmentName(texts, worn)));
        }

        if (hero.Equipment.Count == 0)
            lines.Normal(texts.Get("gear.hero_socket_no_piece"));
    }
}
