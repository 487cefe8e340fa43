/*
 * Adds to a hero's page the lines and buttons for its expedition and for its place in the hall,
 * writing into lists that the caller owns. AddExpedition reports the last haul, then looks up the
 * hero's current expedition and shows it as returned or away. Only a hero with no expedition goes
 * on to AddDeparture, which decides whether hours can be offered. AddAssign works apart from these
 * and reads slot occupancy from the heroes themselves. The state is only read: each button carries
 * the hero, and the hours or slot where needed, as a request.
 */
using Game.Logic.Features.City.Panels.Inventory;
using Game.Logic.Features.City.Panels.Quests;

namespace Game.Logic.Features.City.Panels.Heroes;

// What a hero can be set to do: go on an expedition, or hold a slot of the hall.
public static partial class HeroesTexts
{
    private static void AddExpedition(
        List<PanelLine> lines, List<PanelButton> buttons, CityCatalog catalog, CityState state, Texts texts,
        HeroInfoDto hero, HeroDto owned, HeroesDto heroes, DateTimeOffset now)
    {
        // The roster keeps a single last expedition, so its haul appears only on the page of the
        // hero that brought it.
        if (heroes.LastExpedition is { } last && last.Hero == hero.Id)
        {
            var reward = new RewardDto { Items = last.Items };
            var brought = texts.Format(TextKeys.CityHeroExpeditionBrought, QuestsTexts.Reward(catalog, texts, reward));
            lines.Add(QuestsTexts.RewardLine(texts, reward, brought, LineTone.Good));
            AddHaul(lines, texts, last.Items, LineTone.Good);
        }

        // The ready case must stand before the general one, which would match a returned
        // expedition too. A hero without an expedition gets nothing here when no hours are on
        // offer.
        switch (ExpeditionOf(heroes, hero))
        {
            case { Ready: true } back:
                lines.Good(texts.Get(TextKeys.CityHeroExpeditionBack));
                AddHaul(lines, texts, back.Items, LineTone.Normal);
                var claim = texts.Get(TextKeys.CityHeroExpeditionClaim);
                // Goes in at index 0 to stand ahead of the buttons already in the list.
                buttons.Insert(0, PanelButton.Main(PanelAction.HeroExpeditionClaim, claim, hero.Id));
                break;
            case { } away:
                lines.Header(texts.Format(TextKeys.CityHeroExpeditionAway, away.Hours, Formats.Countdown(away.EndsAt - now)));
                break;
            case null when heroes.ExpeditionHours.Count > 0:
                AddDeparture(lines, buttons, state, texts, owned, heroes);
                break;
        }
    }

    private static void AddDeparture(
        List<PanelLine> lines, List<PanelButton> buttons, CityState state, Texts texts, HeroDto owned, HeroesDto heroes)
    {
        lines.Normal(texts.Get(TextKeys.CityHeroExpeditionInfo));
        if (state.CitadelLevel < heroes.ExpeditionCitadel)
        {
            lines.Bad(texts.Format(TextKeys.CityHeroExpeditionLocked, heroes.ExpeditionCitadel));
            return;
        }

        // A hero in the hall gets the explanation but no departure buttons.
        if (owned.Slot > 0)
        {
            lines.Normal(texts.Get(TextKeys.CityHeroExpeditionInSlot));
            return;
        }

        // Returned expeditions count until they leave the list. With 2 slots and 2 entries, the
        // hour buttons still appear, but disabled.
        var free = heroes.Expeditions.Count < heroes.ExpeditionSlots;
        if (!free)
            lines.Bad(texts.Format(TextKeys.CityHeroExpeditionFull, heroes.ExpeditionSlots));
        buttons.AddRange(heroes.ExpeditionHours.Select(hours => PanelButton.Plain(
            PanelAction.HeroExpedition, texts.Format(TextKeys.CityHeroExpeditionGo, hours), owned.Hero, Number(hours), free)));
    }

    private static void AddHaul(List<PanelLine> lines, Texts texts, Dictionary<string, long> items, LineTone tone) =>
        lines.AddRange(items.Select(item => new PanelLine(
            Formats.Amount(item.Value), tone,
            Icon: ArtAddresses.ItemIcon(item.Key), Title: InventoryTexts.ItemName(texts, item.Key))));

    /// <summary>Offers to leave the hero's slot, to take the first free one or, with all taken, to replace an occupant.</summary>
    private static void AddAssign(List<PanelButton> buttons, Texts texts, HeroInfoDto hero, HeroDto owned, HeroesDto heroes)
    {
        if (owned.Slot > 0)
        {
            // Slot 0 means no slot, since the hall's slots count from 1.
            buttons.Add(Assign(texts.Get(TextKeys.CityHeroUnassign), slot: 0));
            return;
        }

        // Swaps wait here until the loop has found no free slot. With 3 slots of which 1 and 3 are
        // taken, slot 2 gives the only button and the swap for slot 1 is dropped.
        List<PanelButton> swaps = [];
        for (var slot = 1; slot <= heroes.Slots; slot++)
        {
            if (heroes.Heroes.FirstOrDefault(other => other.Slot == slot) is not { } occupant)
            {
                buttons.Add(Assign(texts.Format(TextKeys.CityHeroAssign, slot), slot));
                return;
            }

            swaps.Add(Assign(texts.Format(TextKeys.CityHeroSwap, slot, HeroName(texts, occupant.Hero)), slot));
        }

        buttons.AddRange(swaps);

        PanelButton Assign(string label, int slot) => PanelButton.Plain(PanelAction.HeroAssign, label, hero.Id, Number(slot));
    }
}
