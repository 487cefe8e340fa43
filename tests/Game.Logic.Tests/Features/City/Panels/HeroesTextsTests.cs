/*
 * Checks the hall of heroes: its limits, the badge, the list of heroes and the page of a single
 * one. Tests recruit heroes, give items and edit the roster in the snapshot, then render through
 * Show, where a null or unknown id gives the list and a known id that hero's page. Times are
 * counted from TestCity.Now, which is also the moment passed to the renderer.
 */
using Game.Logic.Features.City.Panels.Heroes;

namespace Game.Logic.Tests.Features.City.Panels;

public sealed class HeroesTextsTests
{
    private readonly TestCity city = new TestCity().WithHeroes();

    private HeroesDto Roster => city.City.Heroes;

    [Fact]
    public void The_hall_shows_the_next_value_only_of_a_limit_that_changes()
    {
        var levels = city.Catalog.Building("hall_of_heroes")!.Levels;
        // Both levels allow one slot, so that line shows a plain 1, while the level limit rises
        // from 10 to 20 and shows the next value.
        levels[0].Effects = new() { ["hero.slots"] = 1, ["hero.level"] = 10 };
        levels[1].Effects = new() { ["hero.slots"] = 1, ["hero.level"] = 20 };

        var panel = city.Panel(city.Build("hall_of_heroes"));

        Assert.Equal("SelectHero", panel.Buttons[0].Outline());
        Assert.EndsWith(": 1", panel.Line("Puestos").Text);
        Assert.EndsWith("20", panel.Line("Nivel máximo").Text);
        // No limits are set here for level 5, so it falls back to 0 and 1 with no next values.
        Assert.Equal(new HallInfo(0, null, 1, null), HallInfo.Of(city.Catalog, 5));
    }

    [Fact]
    public void The_badge_counts_heroes_that_can_rise_and_expeditions_that_are_back()
    {
        city.Give("fragments_sorel", 10);
        city.Give("fragments_bruna", 999);
        city.Recruit("bruna", stars: 2); // no further star to buy
        // One is flagged ready, one ends exactly now and one a second later.
        Roster.Expeditions =
            [new() { Ready = true }, new() { EndsAt = TestCity.Now }, new() { EndsAt = TestCity.Now.AddSeconds(1) }];

        // Without a time only the flagged expedition counts, plus Sorel, who has enough fragments:
        // 2. The button also knows the time and adds the one ending now, which makes 3.
        Assert.Equal(2, HeroesTexts.Ready(city.Catalog, city.State));
        Assert.Equal("Héroes (3)", HeroesTexts.Button(city.Catalog, city.State, TestCity.Texts, TestCity.Now));
    }

    [Fact]
    public void The_list_puts_owned_heroes_first_and_shows_how_close_the_others_are()
    {
        city.Recruit("bruna", slot: 1);
        // Ten fragments are already enough for Sorel, so 12 would pass 1 if progress were not
        // capped. Nadir's 10 are a quarter of the 40 needed.
        city.Give("fragments_sorel", 12);
        city.Give("fragments_nadir", 10);
        Roster.Expeditions = [new() { Hero = "bruna", Ready = true }];
        Roster.ExpeditionCollection = new() { ["skill_book"] = 2 };

        // An id that matches no hero shows the list instead of failing.
        var panel = Show("nobody");

        Assert.Equal(
            [("Bruna", "¡Ha vuelto!", null, false), ("Sorel", "¡Reclutar!", 1, false), ("Nadir", "", 0.25, true)],
            panel.Cards.Select(card => (card.Title, card.Badge, card.Progress, card.Dimmed)));
        Assert.StartsWith("Con código", panel.Cards[2].Subtitle);
        Assert.Equal("HeroExpeditionClaimAll all*, Close", panel.Buttons.Outline());
    }

    [Fact]
    public void A_city_without_its_heroes_part_has_an_empty_hall_and_everyone_to_recruit()
    {
        // The whole part is missing, not just empty. The list shrinks to one bad line, while a
        // hero's page still opens with recruiting disabled.
        city.City.Heroes = null!;

        Assert.Equal(LineTone.Bad, Assert.Single(Show(null).Lines).Tone);
        Assert.Equal("(RecruitHero nadir*), SelectHero, Close", Show("nadir").Buttons.Outline());
        Assert.Contains("3★", Show("nadir").Line("Leva").Text);
    }

    [Fact]
    public void Stats_grow_with_level_and_stars_and_add_known_pieces_and_jewels()
    {
        var sorel = city.Recruit("sorel", level: 10, stars: 3);
        // The unknown shield must add nothing and not throw.
        sorel.Equipment = new() { ["weapon"] = "weapon_t1", ["shield"] = "unknown" };
        sorel.JewelAttack = 30;
        city.Give("weapon_t3", 1);

        var panel = Show("sorel");

        // 208 × 120 % is 249.6, and with 7 and 30 added the total is shown rounded down to 286.
        Assert.Equal("Ataque 286 · Defensa 60 · Vida 0", panel.Line("Defensa").Text); // 208 × 120 % + 7 + 30
        // The worn weapon can be taken off and the stocked one put on.
        Assert.Equal("Unequip sorel weapon, Equip sorel weapon_t3", Buttons(panel, PanelAction.Unequip, PanelAction.Equip));
    }

    /// <summary>
    /// At level 2, 50 of 200 is a progress of 0.25. Level 4 is held back by the hall and level 5 is
    /// the hero's own limit, so both hide the progress and the item although three are in stock.
    /// </summary>
    [Theory]
    [InlineData(2, "Experiencia: 50 / 200", 0.25, "HeroXp sorel hero_xp_100")]
    [InlineData(4, "Mejora el Salón", null, "")]
    [InlineData(5, "Ha alcanzado", null, "")]
    public void Experience_is_offered_only_below_both_caps(int level, string words, double? progress, string buttons)
    {
        city.Recruit("sorel", level).Xp = 50;
        city.Give("hero_xp_100", 3);

        var panel = Show("sorel");

        Assert.NotNull(panel.Line(words));
        Assert.Equal(progress, panel.Progress);
        Assert.Equal(buttons, Buttons(panel, PanelAction.HeroXp));
    }

    /// <summary>
    /// The effect is 3 % per level: 6 at level 2 and 9 at level 3, where no upgrade is left. Level
    /// 0 is not learned, so it previews the 3 % of level 1 without the good tone, even from a slot.
    /// One gold short of 500 disables the upgrade but leaves it visible.
    /// </summary>
    [Theory]
    [InlineData(2, 500, 1, "HeroSkill sorel 1", "+6 %", LineTone.Good)]
    [InlineData(2, 499, 0, "(HeroSkill sorel 1)", "+6 %", LineTone.Normal)]
    [InlineData(3, 500, 1, "", "+9 %", LineTone.Good)]
    [InlineData(0, 500, 1, "", "+3 %", LineTone.Normal)]
    public void A_learned_skill_rises_for_books_and_gold_and_works_from_a_slot(
        int level, long gold, int slot, string upgrade, string effect, LineTone tone)
    {
        city.Recruit("sorel", slot: slot).Skills = [level];
        city.Give("skill_book", 2);
        city.Stock("gold", gold);

        var panel = Show("sorel");

        Assert.Equal(upgrade, Buttons(panel, PanelAction.HeroSkill));
        Assert.Equal(tone, panel.Line(effect).Tone);
    }

    /// <summary>
    /// Another hero's absence only disables the two expeditions. A small citadel, a place in a slot
    /// or being away oneself removes them altogether.
    /// </summary>
    [Theory]
    [InlineData(3, 0, null, "HeroExpedition sorel 1, HeroExpedition sorel 4")]
    [InlineData(3, 0, "bruna", "(HeroExpedition sorel 1), (HeroExpedition sorel 4)")]
    [InlineData(2, 0, null, "")]
    [InlineData(3, 1, null, "")]
    [InlineData(3, 0, "sorel", "")]
    public void Only_an_idle_hero_of_a_grown_city_can_set_out(int citadel, int slot, string? away, string buttons)
    {
        city.Build("citadel", citadel);
        city.Recruit("sorel", slot: slot);
        if (away is not null)
            Roster.Expeditions.Add(new() { Hero = away, EndsAt = TestCity.Now.AddSeconds(-1) });

        Assert.Equal(buttons, Buttons(Show("sorel"), PanelAction.HeroExpedition, PanelAction.HeroExpeditionClaim));
    }

    [Fact]
    public void A_returned_expedition_opens_the_page_and_leads_its_buttons()
    {
        city.Recruit("sorel");
        // An earlier result is present as well, to show that the waiting expedition still gets its
        // notice and its leading button.
        Roster.LastExpedition = new() { Hero = "sorel", Items = new() { ["hero_xp_100"] = 1 } };
        Roster.Expeditions = [new() { Hero = "sorel", Ready = true, Items = new() { ["skill_book"] = 2 } }];

        var panel = Show("sorel");

        Assert.Single(panel.Lines[0].Rewards);
        Assert.Same(panel.Lines[2], panel.Line("Ha vuelto"));
        Assert.Equal("HeroExpeditionClaim sorel*", panel.Buttons[0].Outline());
    }

    /// <summary>
    /// Slot 0 means none, so an assigned hero is offered only that. Otherwise the first free of the
    /// two slots is offered, and when bruna and nadir fill both, either can be replaced.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, "HeroAssign sorel 0")]
    [InlineData(0, 2, 0, "HeroAssign sorel 1")]
    [InlineData(0, 1, 1, "HeroAssign sorel 2")]
    [InlineData(0, 2, 1, "HeroAssign sorel 1, HeroAssign sorel 2")]
    public void A_hero_takes_the_first_free_slot_or_replaces_someone(int sorel, int bruna, int nadir, string buttons)
    {
        city.Recruit("sorel", slot: sorel);
        city.Recruit("bruna", slot: bruna);
        city.Recruit("nadir", slot: nadir);

        Assert.Equal(buttons, Buttons(Show("sorel"), PanelAction.HeroAssign));
    }

    /// <summary>
    /// Keeps the panel's own order, whatever the order of the actions passed in.
    /// </summary>
    private static string Buttons(PanelDisplay panel, params PanelAction[] actions) =>
        panel.Buttons.Where(button => actions.Contains(button.Action)).Outline();

    private PanelDisplay Show(string? hero) =>
        HeroesTexts.Panel(city.Catalog, city.State, TestCity.Texts, hero, TestCity.Now).Complete();
}
