/*
 * Checks the forge's gear pages: recipes, tempering, stock, sets and the jewel sockets of sets and
 * heroes. The city starts with heroes and a forge; a test gives items or edits the gear, and Show
 * renders one page, optionally for a socket or a hero. Row buttons belong to lines of the page and
 * are compared apart from the panel's own buttons.
 */
using Game.Logic.Features.City.Panels.Gear;
using Game.Logic.Features.City.Panels.Heroes;

namespace Game.Logic.Tests.Features.City.Panels;

public sealed class GearTextsTests
{
    private readonly TestCity city = new TestCity().WithHeroes().WithForge();

    /// <summary>
    /// Read from the snapshot at each use, so it must not be used once a test has set PersonalGear
    /// to null.
    /// </summary>
    private PersonalGearDto Gear => city.City.Heroes.PersonalGear!;

    [Fact]
    public void The_forge_leads_to_the_gear_pages_or_without_them_lists_its_basic_recipes_by_tier()
    {
        var forge = TestCity.SlotOf("forge");
        var pages = city.Panel(forge).Cards.Select(card => card.Button!.Target);
        Assert.Equal(["basic", "materials", "temper", "gems", "quick"], pages);

        // Without the gear part the page cards give way to recipes listed in the forge panel
        // itself, and a line names the forge level that opens more. Asking for a page directly
        // then yields a single bad line.
        city.City.Heroes.PersonalGear = null;
        var panel = city.Panel(forge);

        Assert.StartsWith("Forge hardwood 1, (Forge hardwood 10), (Forge weapon_t1 1), Upgrade", panel.Buttons.Outline());
        Assert.Contains("nivel 3", panel.Line("más recetas").Text);
        Assert.Equal(LineTone.Bad, Assert.Single(Show("basic").Lines).Tone);
    }

    [Theory]
    [InlineData("basic", "Forge weapon_t1 1", "GearBack")]
    [InlineData("materials", "Forge hardwood 1", "(Forge hardwood 10), GearBack")]
    [InlineData("gems", "GearTab quick, GearTab temper, SelectHero", "GearBack")]
    [InlineData("temper", "", "GearBack")]
    [InlineData(
        "hunt", "ApplyGear hunt*, (Forge gear_hunt_weapon_q2 1), GearSocketPage weapon, (Forge gear_hunt_boots 1)", "GearBack")]
    [InlineData("builder", "(ApplyGear builder)", "GearBack")]
    public void Each_page_offers_its_own_orders(string page, string rowButtons, string buttons)
    {
        // Two hardwood are enough for weapon_t1, which is disabled without them, but not for the
        // batch of ten.
        city.Give("hardwood", 2);
        city.Give("gear_hunt_weapon", 1); // all that its upgrade needs, but for a better forge

        var panel = Show(page);

        Assert.Equal(rowButtons, panel.RowButtons());
        Assert.Equal(buttons, panel.Buttons.Outline());
    }

    /// <summary>
    /// With nothing worn, the card of the made set applies it and the unmade one only leads to its
    /// page. Once hunt is worn its card leads to its page as well, and an ApplyGear without a
    /// target joins the panel's buttons.
    /// </summary>
    [Theory]
    [InlineData("quick", null, "GearTab quick*", "ApplyGear hunt*, GearTab builder", "GearBack")]
    [InlineData("hero_sockets", "hunt", "GearTab quick", "GearTab hunt, GearTab builder", "ApplyGear, GearBack")]
    public void A_set_card_puts_the_set_on_unless_it_is_worn_or_unmade(
        string page, string? active, string firstTab, string cards, string buttons)
    {
        Gear.Active = active;

        var panel = Show(page);

        Assert.Equal($"{firstTab}, GearTab hunt, GearTab builder", panel.Tabs.Outline());
        Assert.Equal(cards, panel.Cards.Select(card => card.Button).Outline());
        Assert.Equal(buttons, panel.Buttons.Outline());
    }

    /// <summary>
    /// One temper_shard_q2 can be split in both cases. With no shards the fusion is not listed at
    /// all; three are enough to upgrade the weapon, yet too few to fuse, so the fusion shows
    /// disabled.
    /// </summary>
    [Theory]
    [InlineData(0, "SplitFragment temper_shard_q2, (Forge weapon_t1_q2 1)")]
    [InlineData(3, "(Forge temper_shard_q2 1), SplitFragment temper_shard_q2, Forge weapon_t1_q2 1")]
    public void Tempering_fuses_splits_and_upgrades_what_is_owned(int shards, string buttons)
    {
        city.Give("temper_shard", shards);
        city.Give("temper_shard_q2", 1);
        city.Give("weapon_t1", 1);
        city.Data.ForgeRecipes.Add(new() { Item = "temper_shard_q2", FragmentFusion = true }); // malformed: no material

        var panel = Show("temper");

        Assert.Equal(buttons, panel.RowButtons());
        Assert.Equal(["UI/Item/temper_shard", null], panel.Lines[^1].Rewards.Select(stamp => stamp.Icon));
    }

    /// <summary>
    /// In a graded family the position is the grade: one temper_shard_q2 gives 0 1 0 0 0, and the
    /// plain jewel_wonder counts as the first grade. Grades not owned still hold their place as
    /// zeros.
    /// </summary>
    [Theory]
    [InlineData("materials", "2 | 0 1 0 0 0 | 3")]
    [InlineData("temper", "0 1 0 0 0")]
    [InlineData("gems", "3 0 0 0 0")]
    public void The_stock_shows_every_grade_of_a_graded_family(string page, string counts)
    {
        city.Give("hardwood", 2);
        city.Give("temper_shard_q2", 1);
        city.Give("jewel_wonder", 3);

        // Stock lines are recognised by having rewards but no text of their own; a caption on them
        // would drop them from this comparison.
        var stock = Show(page).Lines
            .Where(line => line.Text.Length == 0)
            .Select(line => string.Join(' ', line.Rewards.Select(stamp => stamp.Amount)));

        Assert.Equal(counts, string.Join(" | ", stock));
    }

    /// <summary>
    /// A jewel already in the socket is not offered again, even with another in stock; a GearSocket
    /// without a jewel takes its row. The boots are not made, so they offer nothing.
    /// </summary>
    [Theory]
    [InlineData("weapon", null, "GearSocket jewel_wonder, GearSocket jewel_wonder_q2")]
    [InlineData("weapon", "jewel_wonder", "GearSocket, GearSocket jewel_wonder_q2")]
    [InlineData("boots", null, "")]
    public void A_socket_of_a_made_piece_offers_the_other_jewels_owned(string socket, string? jewel, string buttons)
    {
        city.Give("jewel_wonder", 1);
        city.Give("jewel_wonder_q2", 1);
        Gear.Sets[0].Pieces[0].Jewel = jewel;

        var panel = Show("hunt", socket);

        Assert.Equal(buttons, panel.RowButtons());
        Assert.Equal("GearSocketPage", panel.Buttons.Outline());
    }

    [Theory]
    [InlineData(4, "(OpenGear sorel hero_sockets)", "")]
    [InlineData(5, "OpenGear sorel hero_sockets", "GearSocketPage weapon")]
    public void A_heros_sockets_open_at_five_stars_and_need_no_forge(int stars, string entry, string sockets)
    {
        // Level 0 stands for no forge, which shows that a hero's sockets do not depend on it.
        city.Build("forge", 0);
        // The weapon is the only piece worn, so it is the only socket listed once the fifth star
        // opens the page.
        city.Recruit("sorel", stars: stars).Equipment["weapon"] = "weapon_t1";

        var page = HeroesTexts.Panel(city.Catalog, city.State, TestCity.Texts, "sorel", TestCity.Now).Complete();

        Assert.Equal(entry, page.RowButtons());
        Assert.Equal(sockets, Show("hero_sockets", hero: "sorel").RowButtons());
    }

    /// <summary>
    /// The id splits into family and grade: jewel_wonder_q2 finds 4 % in its family, while an
    /// unlisted fifth grade counts as 0 %. A family with no effect for heroes gets a sentence
    /// instead of a number.
    /// </summary>
    [Theory]
    [InlineData("jewel_wonder_q2", "+4 %")]
    [InlineData("jewel_wonder_q5", "+0 %")] // a grade that the family does not list
    [InlineData("jewel_life", "no tiene efecto")]
    public void A_heros_jewel_takes_its_bonus_from_its_family(string jewel, string ending)
    {
        var sorel = city.Recruit("sorel", stars: 5);
        sorel.Equipment["weapon"] = "weapon_t1";
        sorel.Jewels["weapon"] = jewel;

        Assert.EndsWith(ending, Show("hero_sockets", "weapon", "sorel").Lines[2].Text);
    }

    /// <summary>
    /// A null socket shows the page itself and a null hero the city's own gear; Complete then runs
    /// the shared text checks on the result.
    /// </summary>
    private PanelDisplay Show(string page, string? socket = null, string? hero = null) =>
        GearTexts.Panel(city.Catalog, city.State, TestCity.Texts, TestCity.Now, page, socket, hero).Complete();
}
