/*
 * Checks the panels, labels and queue lines built for city slots, along with the offer, cost and
 * effect rules beneath them. A test first shapes TestCity by building, starting jobs or editing
 * snapshot and catalog, then reads a slot or its panel. Panels are computed on request, so a
 * change calls for a new read. Most expectations are button outlines, where an asterisk marks a
 * main button and brackets a disabled one.
 */
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Quests;
using Game.Logic.Features.City.Panels.Stats;

namespace Game.Logic.Tests.Features.City.Panels;

public sealed class BuildingPanelTests
{
    private readonly TestCity city = new();

    [Fact]
    public void An_unknown_slot_or_a_missing_city_has_no_model()
    {
        Assert.Null(city.Slot(99));
        // Slot 1 is known to the game data, but without a snapshot there is no city to describe
        // it.
        city.State.Clear();
        Assert.Null(city.Slot(1));
    }

    [Fact]
    public void A_field_unlocks_with_the_citadel_and_then_offers_what_it_allows()
    {
        var locked = city.Panel(TestCity.LockedField);
        Assert.Equal(("Parcela bloqueada", LineTone.Bad), (locked.Title, locked.Line("nivel 5").Tone));

        // Raising the citadel to 5 is the only change, so it alone opens the field. A field offers
        // several buildings, while the forge's slot offers just its own.
        city.Build("citadel", 5);
        Assert.Equal("Build farm*, Build sawmill*, Close", city.Panel(TestCity.LockedField).Buttons.Outline());
        Assert.Equal("Build forge*, Close", city.Panel(TestCity.SlotOf("forge")).Buttons.Outline());
    }

    [Fact]
    public void An_offer_names_the_first_thing_in_its_way()
    {
        OfferBlock Block(string building, int level) =>
            SlotInfo.Offer(city.Catalog, city.State, building, level, TestCity.Now).Block;

        // Obstacles pile up and are not removed, so each new answer shows which one outranks the
        // others: maximum level, citadel level, busy queue, requirements, then resources. Moving a
        // step would change what the later assertions prove.
        Assert.Equal(OfferBlock.None, Block("farm", 3));
        Assert.Equal(OfferBlock.None, Block("citadel", 4));
        city.Stock("wood", 299);
        Assert.Equal(OfferBlock.Resources, Block("farm", 3));
        city.Catalog.Level("farm", 3)!.Requires.Add(new() { Building = "wall", Level = 1 });
        Assert.Equal(OfferBlock.Requirements, Block("farm", 3));
        city.Construct("wall", 1);
        Assert.Equal(OfferBlock.QueueBusy, Block("farm", 3));
        Assert.Equal(OfferBlock.CitadelLevel, Block("farm", 4));
        Assert.Equal(OfferBlock.MaxLevel, Block("farm", 6));
        // The second queue frees the way while the wall is still being built. Level 1 has no wall
        // requirement and 299 wood covers it, so nothing blocks the offer.
        city.Data.Construction.Queues = 2;
        Assert.Equal(OfferBlock.None, Block("farm", 1));
    }

    [Fact]
    public void Costs_follow_the_catalog_then_the_alphabet_and_leave_out_nothings()
    {
        Dictionary<string, long> cost = new() { ["zz"] = 5, ["stone"] = 50, ["gold"] = 0, ["aa"] = 3, ["food"] = 100 };

        // Resources known to the catalog keep its order, unknown ones follow alphabetically, and
        // the zero gold is dropped.
        Assert.Equal(["food", "stone", "aa", "zz"], SlotInfo.OrderedCosts(city.Catalog, cost).Select(entry => entry.Key));
        // 30 % of 100, 50, 3 and 5 is 30, 15, 0.9 and 1.5. Rounding down leaves 30, 15, 0 and 1,
        // and the 0 is left out.
        Assert.Equal([30, 15, 1], Costs.Refund(city.Catalog, cost, percent: 30).Select(line => line.Amount));
    }

    /// <summary>
    /// From a base of 120 s and 100 food, +50 % gives 120 / 1.5 = 80 s and 150 food. The cap of
    /// +1000 % is a factor of 11: 10.9 s shown as 11, and 1,100 food. At -300 % the factor stops at
    /// 0.01, giving 12,000 s and 1 food, so it never reaches zero or turns negative.
    /// </summary>
    [Theory]
    [InlineData(50, 80, 150)]
    [InlineData(5_000, 11, 1_100)] // beyond what the formulas accept: taken as +1000
    [InlineData(-300, 12_000, 1)]
    public void Bonuses_change_time_and_production_however_wild(long percent, int seconds, long food)
    {
        city.City.Modifiers = new() { ["construction.speed.pct"] = percent, ["production.food.pct"] = percent };
        var farm = city.Slot(city.Build("farm"));

        Assert.Equal(TimeSpan.FromSeconds(seconds), farm.Upgrade!.Time);
        // The pairs hold this level's value and the next one's. The production bonus scales both,
        // while the second effect stays at 1000.
        Assert.Equal([new("food", true, food, 2 * food), new EffectLine("food", false, 1000, 1000)], farm.Effects);
    }

    [Fact]
    public void An_upgrade_shows_its_price_and_gains_and_points_to_gold_when_short()
    {
        // This price is more gold than the city holds, which disables the upgrade, turns the gold
        // line bad and brings in GoldHelp.
        city.Catalog.Level("farm", 2)!.Cost["gold"] = 20_000;
        var panel = city.Panel(city.Build("farm"));

        Assert.Equal("(Upgrade*), GoldHelp, Close", panel.Buttons.Outline());
        Assert.Equal(
            [("wood", "200", LineTone.Normal), ("stone", "100", LineTone.Normal), ("gold", "20,000", LineTone.Bad)],
            panel.Lines.Where(line => line.Resource is not null).Select(line => (line.Resource, line.Amount, line.Tone)));
        Assert.Equal(LineTone.Bad, panel.Line("Te faltan recursos").Tone);
        Assert.EndsWith("100 → 200", panel.Line("por hora").Text);
        Assert.EndsWith(": 1,000", panel.Line("en almacén").Text);
    }

    [Fact]
    public void The_top_level_offers_no_upgrade()
    {
        // Level 5 is the last in the farm's table, so there is no next value and the production
        // line ends in a plain 500 with no arrow.
        var panel = city.Panel(city.Build("farm", 5));

        Assert.Equal(("Nivel 5 (máximo)", "Close"), (panel.Subtitle, panel.Buttons.Outline()));
        Assert.EndsWith(": 500", panel.Line("por hora").Text);
    }

    [Theory]
    [InlineData(1, false, "SpeedUp construction:19*, Cancel, Close")]
    [InlineData(1, true, "SpeedUp construction:19*, ask_help 19, Cancel, Close")]
    [InlineData(0, true, "Inspire construction:19*, Cancel, Close")]
    public void A_construction_can_be_hurried_until_finishing_it_is_free(int secondsUntilFree, bool inAlliance, string buttons)
    {
        // Finishing becomes free at the very moment FreeFinishAt is reached: with 1 second to go
        // SpeedUp is offered, with 0 Inspire takes its place. Asking for help then disappears too,
        // even in an alliance.
        city.Construct("farm", 1).FreeFinishAt = TestCity.Now.AddSeconds(secondsUntilFree);
        var panel = city.Panel(TestCity.FreeField, inAlliance);

        Assert.Equal((buttons, 0.5), (panel.Buttons.Outline(), panel.Progress));
        Assert.EndsWith("Madera 50, Piedra 25", panel.Line("Si cancelas").Text);
        Assert.Equal(
            new QueueLine(TestCity.FreeField, "Granja nv. 1\n05:00", secondsUntilFree == 0),
            CityTexts.Queue(city.Slot(TestCity.FreeField), TestCity.Texts));
    }

    [Fact]
    public void A_barracks_trains_while_it_is_upgraded_but_not_before_it_stands()
    {
        // A job to level 1 with no building yet: the slot shows the construction's buttons and no
        // training.
        var job = city.Construct("barracks", 1);
        Assert.Equal("SpeedUp construction:5*, Cancel, Close", city.Panel(job.Slot).Buttons.Outline());

        city.Build("barracks");
        // The same job object is turned into an upgrade of the barracks that now stands, so
        // training and construction share one panel.
        job.ToLevel = 2;
        Assert.Equal("Train infantry_t1*, SpeedUp construction:5*, Cancel, Close", city.Panel(job.Slot).Buttons.Outline());
        Assert.Equal("Acelerar", Assert.Single(city.Panel(job.Slot).Buttons, button => button.Action == PanelAction.SpeedUp).Label);

        // With troops in training as well, each speed-up names its own job, and the build's says that it is the build's.
        city.Train("barracks", "infantry_t1", 3);
        var panel = city.Panel(job.Slot);
        Assert.Equal(
            "SpeedUp training:barracks*, CancelTraining, SpeedUp construction:5*, Cancel, Close", panel.Buttons.Outline());
        Assert.Equal(
            ["Acelerar", "Acelerar obra"],
            panel.Buttons.Where(button => button.Action == PanelAction.SpeedUp).Select(button => button.Label));
    }

    [Fact]
    public void Labels_tell_the_level_and_any_running_job()
    {
        city.Train("barracks", "infantry_t1", 5);
        city.Research("drill");
        // The elements run in order, so the barracks and academy are built here, after their jobs
        // were started above. A standing building shows its level before the time left, the
        // unbuilt forge only the time, a free field a plus and a locked one nothing.
        int[] slots =
        [
            1, city.Build("barracks"), city.Build("academy", 2), city.Construct("forge", 1).Slot,
            TestCity.FreeField, TestCity.LockedField,
        ];

        Assert.Equal(
            [("3", false), ("1 · 01:00", true), ("2 · 03:00", true), ("05:00", true), ("+", false), ("", false)],
            slots.Select(slot => CityTexts.Label(city.Slot(slot), TestCity.Texts)).Select(label => (label.Text, label.Busy)));
    }

    [Fact]
    public void The_wall_counts_only_traps_against_its_room()
    {
        // Counting the 7 infantry would give 27. Only the 20 traps count, which fills level 1 and
        // earns the good tone, but is half of the 40 at level 2.
        city.City.Military.Troops = [new() { Troop = "trap_t1", Count = 20 }, new() { Troop = "infantry_t1", Count = 7 }];

        Assert.Equal(LineTone.Good, city.Panel(city.Build("wall")).Line("20 de 20").Tone);
        Assert.Equal(LineTone.Normal, city.Panel(city.Build("wall", 2)).Line("20 de 40").Tone);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_panel_stands_without_the_optional_parts_of_the_snapshot(bool bareGameData)
    {
        // Everything is built before the parts are removed, so the panels of standing buildings
        // are drawn, not just offers to build.
        foreach (var building in city.Data.Buildings) city.Build(building.Id, 2);
        var snapshot = city.City;
        (snapshot.Modifiers, snapshot.Construction, snapshot.Military, snapshot.Research) = (null!, null!, null!, null!);
        (snapshot.Inventory, snapshot.Quests, snapshot.Heroes, snapshot.World) = (null!, null!, null!, null!);
        // The second case also empties the game data, so panels must cope with missing definitions
        // as well as a missing city part.
        if (bareGameData)
        {
            var data = city.Data;
            (data.Troops, data.Techs, data.Items, data.Heroes, data.ForgeRecipes) = (null!, null!, null!, null!, null!);
            (data.Training, data.Research, data.Marches, data.HeroRules, data.MarketValues) = (null!, null!, null!, null!, null!);
        }

        // Drawing the panel is the real test, as a null dereference would throw. Close as the last
        // button shows that it was put together to the end.
        Assert.All(city.Data.Slots, slot => Assert.Equal(PanelAction.Close, city.Panel(slot.Id).Buttons[^1].Action));
        Assert.Equal("Close", QuestsTexts.Panel(city.Catalog, city.State, TestCity.Texts).Complete().Buttons.Outline());
        List<PanelLine> stats = [];
        // These methods append to a list instead of returning a panel, so their lines are checked
        // for completeness separately.
        StatTexts.Add(stats, TestCity.Texts, snapshot);
        StatTexts.AddWar(stats, TestCity.Texts, snapshot, wonders: true);
        TestTexts.AssertComplete(stats);
    }
}
