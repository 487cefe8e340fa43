/*
 * Builds the page of one hero, whether the player owns it or not. Detail sets the order of the
 * sections, and each helper appends its own lines and buttons to the same two lists, so the order
 * of the calls is the order on the screen. A hero not yet owned gets the recruiting section, while
 * an owned one gets level, stars, power, equipment, expedition and assignment. AddLevel also
 * returns the progress that the panel shows.
 */
using Game.Logic.Features.City.Panels.Inventory;

namespace Game.Logic.Features.City.Panels.Heroes;

// One hero's page: its story, level, stars and stats.
public static partial class HeroesTexts
{
    public static PanelDisplay Detail(CityCatalog catalog, CityState state, Texts texts, HeroInfoDto hero, DateTimeOffset now)
    {
        var heroes = Roster(state);
        var owned = state.Hero(hero.Id);
        // Decides where the expedition section goes: at the top while the hero is away, and below
        // the equipment otherwise.
        var isAway = ExpeditionOf(heroes, hero) is not null;
        List<PanelLine> lines = [];
        List<PanelButton> buttons = [];
        // Stays null for a hero that is not owned or cannot gain a level now.
        double? progress = null;

        if (owned is not null && isAway)
            AddExpedition(lines, buttons, catalog, state, texts, hero, owned, heroes, now);
        AddLore(lines, texts, hero);

        if (owned is null)
        {
            AddRecruit(lines, buttons, catalog, state, texts, hero);
        }
        else
        {
            progress = AddLevel(lines, buttons, catalog, state, texts, owned);
            AddStars(lines, buttons, catalog, state, texts, hero, owned);
            lines.Normal(texts.Format(TextKeys.CityPower, Formats.Amount(owned.Power)));
        }

        // These figures are shown for a hero that is not owned too, so owned may be null here.
        // Jewels add to the attack alone, and count as 0 without an owned hero.
        lines.Normal(texts.Format(
            TextKeys.CityHeroStats,
            Formats.Amount(Stat(catalog, hero, owned, stats => stats.Attack) + (owned?.JewelAttack ?? 0)),
            Formats.Amount(Stat(catalog, hero, owned, stats => stats.Defense)),
            Formats.Amount(Stat(catalog, hero, owned, stats => stats.Health))));
        AddSkills(lines, buttons, catalog, state, texts, hero, owned, now);

        if (owned is not null)
        {
            AddEquipment(lines, buttons, catalog, state, texts, hero, owned);
            if (!isAway)
                AddExpedition(lines, buttons, catalog, state, texts, hero, owned, heroes, now);
            AddAssign(buttons, texts, hero, owned, heroes);
        }

        buttons.Add(PanelButton.Plain(PanelAction.SelectHero, texts.Get(TextKeys.CityHeroBack)));
        buttons.Add(CityTexts.Close(texts));
        return new PanelDisplay(
            PanelSlot, HeroName(texts, hero.Id), Summary(texts, hero), lines, buttons,
            Progress: progress, Model: ArtAddresses.Hero(hero.Id), Wide: true, Picture: ArtAddresses.HeroArt(hero.Id));
    }

    /// <summary>
    /// The quote and the story are each optional; a hero without one in the text table simply skips
    /// that line.
    /// </summary>
    private static void AddLore(List<PanelLine> lines, Texts texts, HeroInfoDto hero)
    {
        if (texts.Has(TextKeys.HeroQuote(hero.Id)))
            lines.Header(texts.Get(TextKeys.HeroQuote(hero.Id)));
        if (texts.Has(TextKeys.HeroStory(hero.Id)))
            lines.Normal(texts.Get(TextKeys.HeroStory(hero.Id)));
    }

    private static void AddRecruit(
        List<PanelLine> lines, List<PanelButton> buttons, CityCatalog catalog, CityState state, Texts texts, HeroInfoDto hero)
    {
        var price = FragmentsNeeded(catalog, state, hero) ?? 0;
        var have = state.Items(hero.Fragment);
        // The notice comes on top of the fragment line and the button, which are still added for
        // such a hero.
        if (hero.Obtain == ObtainedByCode)
            lines.Header(texts.Get(TextKeys.CityHeroCodeOnlyLine));
        lines.Highlight(have >= price, texts.Format(TextKeys.CityHeroFragments, Formats.Amount(have), Formats.Amount(price)));
        buttons.Add(PanelButton.Main(
            PanelAction.RecruitHero, texts.Format(TextKeys.CityHeroRecruit, price), hero.Id, enabled: have >= price));
    }

    /// <returns>How far the hero is toward its next level, while it can gain one.</returns>
    private static double? AddLevel(
        List<PanelLine> lines, List<PanelButton> buttons, CityCatalog catalog, CityState state, Texts texts, HeroDto owned)
    {
        var rules = catalog.HeroRules;
        var hallCap = Roster(state).MaxLevel;
        lines.Header(texts.Format(TextKeys.CityHeroLevel, owned.Level, hallCap));

        // The final limit is tested before the hall's, so a hero at both is told that it is
        // finished and not that the hall holds it back.
        if (owned.Level >= rules.MaxLevel)
        {
            lines.Good(texts.Get(TextKeys.CityHeroXpMax));
        }
        else if (owned.Level >= hallCap)
        {
            lines.Bad(texts.Get(TextKeys.CityHeroXpCap));
        }
        else if (owned.Level >= 1 && owned.Level <= rules.XpToNext.Count)
        {
            var toNext = rules.XpToNext[owned.Level - 1];
            lines.Normal(texts.Format(TextKeys.CityHeroXp, Formats.Amount(owned.Xp), Formats.Amount(toNext)));
            AddXpItems(lines, buttons, catalog, state, texts, owned);
            // With 150 of 200 points the result is 0.75. The first test avoids dividing by zero,
            // and the clamp keeps a surplus of points from going past 1.
            return toNext < 1 ? 0 : Math.Clamp((double)owned.Xp / toNext, 0, 1);
        }

        return null;
    }

    /// <summary>
    /// Called just when the hero can gain experience, so these items are not offered at a limit.
    /// One button fills with what is there, and each owned kind of item also gets its own.
    /// </summary>
    private static void AddXpItems(
        List<PanelLine> lines, List<PanelButton> buttons, CityCatalog catalog, CityState state, Texts texts, HeroDto owned)
    {
        var items = catalog.ItemsOfKind(XpKind).Select(item => item.Id).Where(item => state.Items(item) > 0).ToList();
        if (items.Count == 0)
            return;

        lines.Normal(texts.Get("bulk.xp_hint"), PanelButton.Plain(PanelAction.FillHeroXp, texts.Get("bulk.xp_fill"), owned.Hero));
        foreach (var item in items)
        {
            var label = texts.Format(
                TextKeys.CityHeroUseXp, InventoryTexts.ItemName(texts, item), Formats.Amount(state.Items(item)));
            buttons.Add(PanelButton.Plain(PanelAction.HeroXp, label, owned.Hero, item));
        }
    }

    private static void AddStars(
        List<PanelLine> lines, List<PanelButton> buttons, CityCatalog catalog, CityState state, Texts texts,
        HeroInfoDto hero, HeroDto owned)
    {
        var stars = Stars(owned.Stars, catalog.HeroRules.MaxStars);
        // A null price means that there is no further star to buy, so the row says so and no
        // button is added.
        if (FragmentsNeeded(catalog, state, hero) is not { } price)
        {
            lines.Good(texts.Format(TextKeys.CityHeroStarsMax, stars));
            return;
        }

        var have = state.Items(hero.Fragment);
        // The label names the star to be gained: a hero with 2 stars sees 3.
        var label = texts.Format(TextKeys.CityHeroStarUp, owned.Stars + 1, price);
        lines.Normal(texts.Format(TextKeys.CityHeroStars, stars, Formats.Amount(have), Formats.Amount(price)));
        // With 30 fragments of 50 the button is still shown, but disabled and not highlighted as
        // the main one.
        buttons.Add(new PanelButton(PanelAction.HeroStar, hero.Id, label, Enabled: have >= price, Primary: have >= price));
    }
}
