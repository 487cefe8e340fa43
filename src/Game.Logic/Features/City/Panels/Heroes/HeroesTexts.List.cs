/*
 * Builds the heroes screen shown when no single hero is chosen. List writes the hall's summary,
 * the collected expedition haul and the general buttons, then makes one card for each hero in the
 * catalog. OwnedCard and RecruitCard supply what differs between the two groups, and both finish
 * through Card, whose button opens the hero's page. Badges and progress rest on the same fragment
 * rules that count the heroes ready to recruit or raise.
 */
namespace Game.Logic.Features.City.Panels.Heroes;

// The grid of all heroes, those recruited first.
public static partial class HeroesTexts
{
    public static PanelDisplay List(CityCatalog catalog, CityState state, Texts texts)
    {
        var heroes = Roster(state);
        List<PanelLine> lines = [];
        List<PanelButton> buttons = [];
        var assigned = heroes.Heroes.Count(hero => hero.Slot > 0);
        var subtitle = "";

        // Without a slot the subtitle stays empty and a warning line takes its place.
        if (heroes.Slots >= 1)
            subtitle = texts.Format(TextKeys.CityHallLine, assigned, heroes.Slots, heroes.MaxLevel);
        else
            lines.Bad(texts.Get(TextKeys.CityHallNone));

        if (heroes.ExpeditionCollection is { Count: > 0 } collected)
        {
            lines.Header(texts.Get("gear.expedition_collected"));
            AddHaul(lines, texts, collected, LineTone.Good);
        }

        // A hero button that names nobody is ignored, hence the word for all of them.
        if (heroes.Expeditions.Any(expedition => expedition.Ready))
            buttons.Add(PanelButton.Main(PanelAction.HeroExpeditionClaimAll, texts.Get("rewards.claim_all"), Targets.All));
        buttons.Add(CityTexts.Close(texts));

        // False sorts before true, so owned heroes come first. The sort is stable, which keeps the
        // catalog's order within both groups.
        var cards = catalog.Heroes
            .OrderBy(hero => state.Hero(hero.Id) is null)
            .Select(hero => state.Hero(hero.Id) is { } owned
                ? OwnedCard(catalog, state, texts, hero, owned)
                : RecruitCard(catalog, state, texts, hero));
        return new PanelDisplay(
            PanelSlot, texts.Get(TextKeys.CityHeroes), subtitle, lines, buttons, Cards: [.. cards], Wide: true);
    }

    private static PanelCard OwnedCard(CityCatalog catalog, CityState state, Texts texts, HeroInfoDto hero, HeroDto owned)
    {
        // The first match wins: a hero that holds a slot and also has enough fragments for a star
        // shows the active badge, not the star.
        var badge = ExpeditionOf(Roster(state), hero) switch
        {
            { Ready: true } => texts.Get(TextKeys.CityHeroBadgeBack),
            not null => texts.Get(TextKeys.CityHeroBadgeAway),
            _ when owned.Slot > 0 => texts.Get(TextKeys.CityHeroBadgeActive),
            _ when HasFragments(catalog, state, hero) => texts.Get(TextKeys.CityHeroBadgeStar),
            _ => "",
        };
        var rank = texts.Format(TextKeys.CityHeroCard, owned.Level, Stars(owned.Stars, catalog.HeroRules.MaxStars));
        return Card(texts, hero, TextKeys.CityHeroesMine, rank) with { Badge = badge };
    }

    private static PanelCard RecruitCard(CityCatalog catalog, CityState state, Texts texts, HeroInfoDto hero)
    {
        var price = FragmentsNeeded(catalog, state, hero) ?? 0;
        var have = state.Items(hero.Fragment);
        var isShort = have < price;
        // The text about codes is used only while fragments are short. With enough of them, such a
        // hero reads like the others.
        var key = isShort && hero.Obtain == ObtainedByCode ? TextKeys.CityHeroCodeOnly : TextKeys.CityHeroCardFragments;
        var fragments = texts.Format(key, Formats.Amount(have), Formats.Amount(price));
        // With 15 of 20 fragments the bar stands at 0.75 and the card is dimmed; with 30 of 20 it
        // is capped at 1. A price below 1 is caught first, as it would otherwise divide by zero.
        return Card(texts, hero, TextKeys.CityHeroesToRecruit, fragments) with
        {
            Badge = isShort ? "" : texts.Get(TextKeys.CityHeroBadgeReady),
            Progress = price < 1 ? 1 : Math.Min(1, (double)have / price),
            Dimmed = isShort,
        };
    }

    private static PanelCard Card(Texts texts, HeroInfoDto hero, string groupKey, string subtitle)
    {
        var name = HeroName(texts, hero.Id);
        var view = PanelButton.Plain(PanelAction.SelectHero, texts.Format(TextKeys.CityHeroView, name), hero.Id);
        return new PanelCard(texts.Get(groupKey), name, subtitle, ArtAddresses.Portrait(hero.Id), Tone(hero.Rarity), view);
    }
}
