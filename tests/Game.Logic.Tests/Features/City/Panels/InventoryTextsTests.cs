/*
 * Checks the bag panel, the panel for using items in bulk and the result of opening a chest. The
 * constructor adds items to the game data, then a test fills the bag or starts jobs and reads the
 * panel back through Show, or calls InventoryTexts directly for the bulk and chest cases. Expected
 * values are display texts, button outlines and grades, so a change of wording or order shows up
 * here as well as a change of rule.
 */
using Game.Logic.Features.City.Panels.Inventory;

namespace Game.Logic.Tests.Features.City.Panels;

public sealed class InventoryTextsTests
{
    private static readonly PanelButton OpenChests = PanelButton.Plain(PanelAction.ChestQuantity, "", "chest_starter");

    private readonly TestCity city = new TestCity().WithHeroes().WithForge();

    /// <summary>
    /// These ids must be in the data before a test gives them to the city; the other ids used below
    /// come with TestCity and its heroes and forge.
    /// </summary>
    public InventoryTextsTests() => city.Data.Items.AddRange(
    [
        new() { Id = "food_1k", Kind = "resources", Grant = new() { ["food"] = 1000 } },
        new() { Id = "chest_starter", Kind = "chest" },
        new() { Id = "teleport_random", Kind = "teleport", Teleport = "random" },
        new() { Id = "fair_arcade_ticket", Kind = "token" },
        new() { Id = "fortress_seal", Kind = "research_material" },
    ]);

    [Fact]
    public void An_empty_bag_or_an_unloaded_city_says_so_on_the_first_tab()
    {
        city.State.Clear();

        // A tab without content is asked for on purpose: the first one must be selected instead.
        var panel = Show("other");

        Assert.Contains("vacía", Assert.Single(panel.Lines).Text);
        Assert.Equal([true, false, false, false, false], panel.Tabs.Select(tab => tab.Primary));
    }

    /// <summary>
    /// The speed-up tab is requested while the bag has no speed-ups, so the panel must move to the
    /// tab that holds the item. An empty button means the row has no action, and the grade follows
    /// the id: weapon_t1 gives 1, jewel_wonder_q2 gives 2, a plain material 0.
    /// </summary>
    [Theory]
    [InlineData("food_1k", "resources", "UseItem food_1k", 0)]
    [InlineData("fragments_sorel", "heroes", "SelectHero sorel", 0)]
    [InlineData("hero_xp_100", "heroes", "SelectHero", 0)]
    [InlineData("weapon_t1", "equipment", "SelectHero", 1)]
    [InlineData("gear_hunt_boots", "equipment", "OpenGear hunt", 1)]
    [InlineData("jewel_wonder_q2", "equipment", "", 2)]
    [InlineData("hardwood", "equipment", "", 0)]
    [InlineData("chest_starter", "other", "ChestQuantity chest_starter", 0)]
    [InlineData("teleport_random", "other", "OpenMap", 0)]
    [InlineData("fair_arcade_ticket", "other", "", 0)]
    [InlineData("fortress_seal", "other", "", 0)]
    public void An_item_brings_up_its_tab_with_the_button_that_puts_it_to_use(string item, string tab, string button, int grade)
    {
        city.Give(item, 2);

        var panel = Show("speedups");

        Assert.Equal(tab, Assert.Single(panel.Tabs, shown => shown.Primary).Target);
        Assert.Equal(button, panel.RowButtons());
        Assert.Equal(grade, Assert.Single(panel.Lines).GearGrade);
    }

    /// <summary>
    /// The general item yields six rows for five targets, so one row carries no target; an item
    /// with a single fitting job needs just one row.
    /// </summary>
    [Theory]
    [InlineData("speedup_1m", 0, 6, "construction:3 construction:2 training:barracks training:infirmary research")]
    [InlineData("speedup_heal_15m", 0, 1, "training:infirmary")]
    [InlineData("speedup_heal_15m", 60, 1, "")] // the cure ends this very second
    public void A_speed_up_offers_the_running_jobs_that_it_fits(string item, int secondsLater, int rows, string targets)
    {
        city.Give(item, 1);
        city.Construct("wall", 1);
        // Gives the two constructions different ends. The expected targets name slot 3 before slot
        // 2, so they do not follow slot numbers.
        city.Construct("market", 1).EndsAt = TestCity.Now.AddMinutes(2);
        city.Train("barracks", "infantry_t1", 5);
        city.Train("infirmary", "infantry_t1", 5);
        city.Research("drill");

        var lines = Show(null, secondsLater).Lines;

        Assert.Equal(rows, lines.Count);
        // Rows without a button give null, which OfType drops before the targets are joined.
        Assert.Equal(targets, string.Join(' ', lines.Select(line => line.Button?.Target).OfType<string>()));
    }

    [Fact]
    public void A_chest_lists_what_is_certain_and_then_the_chance_of_each_drop()
    {
        city.Give("chest_starter", 1);
        // Chance counts hundredths of a percent: 2550 is shown as 25.5 % and 100 as 1 %.
        city.Catalog.Item("chest_starter")!.Contents = new()
        {
            Items = new() { ["hardwood"] = 2 },
            Rolls =
                [new() { Item = "leather", Amount = 3, Chance = 2550 }, new() { Item = "skill_book", Amount = 1, Chance = 100 }],
        };

        // The dot does not match a line break, so the pattern fixes four lines in this order: the
        // certain item, the heading for the chances, then the two rolls.
        Assert.Matches(@"^Madera noble.*\nCada cofre.*\n.* ×3 · 25\.5 %\n.* ×1 · 1 %$", Show(null).Lines[0].Text);
    }

    /// <summary>
    /// The quantity is held between 1 and the lower of the stock and 1,000: asking for 0 with one
    /// chest gives 1, and asking for 2,000 with 1,500 chests gives 1,000. Presets above the stock
    /// are left out, and there is no slider when fewer than two can be opened.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "", null)]
    [InlineData(1, 0, "1*", null)]
    [InlineData(25, 5, "1 5* 10 25", 5)]
    [InlineData(1500, 2000, "1 5 10 25 50 100 1000*", 1000)]
    public void The_quantity_of_chests_stays_within_what_is_owned(long owned, int asked, string presets, int? slider)
    {
        city.Give("chest_starter", owned);

        var panel = InventoryTexts.BulkPanel(0, city.Catalog, city.State, TestCity.Texts, OpenChests, asked).Complete();

        Assert.Equal(presets, string.Join(' ', panel.Tabs.Select(tab => tab.Target + (tab.Primary ? "*" : ""))));
        Assert.Equal(slider, panel.Slider?.Value);
        Assert.Equal(owned > 0, panel.Buttons[0].Enabled);
    }

    /// <summary>
    /// The limit is the number of items needed to reach the cap, rounded up, but no more than are
    /// owned. In the first case 850 points at 100 per item take 9 of the 10. A hero already at the
    /// cap takes none.
    /// </summary>
    [Theory]
    [InlineData("sorel", 2, 99, 10, 9)] // 850 points to the end of the table
    [InlineData("sorel", 2, 3, 10, 2)]
    [InlineData("sorel", 2, 5, 4, 4)]
    [InlineData("sorel", 4, 4, 10, 0)]
    [InlineData("bruna", 2, 5, 10, 0)]
    public void Experience_items_stop_at_the_heros_cap(string hero, int level, int hallCap, long owned, int limit)
    {
        // Always recruits sorel, so the bruna case asks about a hero the city does not have.
        city.Recruit("sorel", level).Xp = 50;
        city.City.Heroes.MaxLevel = hallCap;
        city.Give("hero_xp_100", owned);
        var request = PanelButton.Plain(PanelAction.HeroXp, "", hero, "hero_xp_100");

        Assert.Equal(limit, InventoryTexts.BulkLimit(city.Catalog, city.State, request));
        // The panel must also be built without failing when the limit is 0.
        InventoryTexts.BulkPanel(-2, city.Catalog, city.State, TestCity.Texts, request, 1).Complete();
    }

    [Fact]
    public void The_last_chest_shows_its_items_then_its_resources_and_cannot_be_opened_again()
    {
        var receipt = new ChestOpeningDto
        {
            Item = "chest_starter",
            Quantity = 1,
            Items = new() { ["hardwood"] = 2, ["leather"] = 0, ["jewel_wonder_q2"] = 1 },
            Resources = new() { ["gold"] = 50 },
        };

        // The bag holds no chest_starter here, hence the disabled button for another opening.
        // Leather came with a count of 0 and gets no line.
        var panel = InventoryTexts.ChestResult(TestCity.Texts, city.State, receipt).Complete();

        Assert.Equal(
            [("×2", 0, null), ("×1", 2, null), ("×50", 0, "gold")],
            panel.Lines.Select(line => (line.Text, line.GearGrade, line.Resource)));
        Assert.Equal("(ChestQuantity chest_starter*), Close", panel.Buttons.Outline());
    }

    /// <summary>
    /// Moves the clock rather than the jobs, so a test can look at the same city at a later moment.
    /// </summary>
    private PanelDisplay Show(string? tab, int secondsLater = 0) =>
        InventoryTexts.Panel(city.Catalog, city.State, TestCity.Texts, TestCity.Now.AddSeconds(secondsLater), tab).Complete();
}
