/*
 * Checks the barracks: which troop is offered, in what quantity and at what price, and what the
 * panel shows while a training runs or the army is away. The constructor builds the barracks.
 * Tests that need a chosen troop or quantity go through the Barracks helper, while the others hand
 * the slot number to the city's panel directly.
 */
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Training;

namespace Game.Logic.Tests.Features.City.Panels;

public sealed class TrainingTests
{
    private readonly TestCity city = new();
    private readonly int barracks;

    public TrainingTests() => barracks = city.Build("barracks");

    /// <summary>
    /// A unit costs 10 food, 7 wood and 10 seconds, and a batch holds 50. With 30 wood the default
    /// is 4, for 28 wood; asking for 5 needs 35, so the request is kept but blocked. The quantity
    /// never drops below 1, even with no wood at all.
    /// </summary>
    [Theory]
    [InlineData(10_000, null, 50, TrainingBlock.None)]
    [InlineData(30, null, 4, TrainingBlock.None)]
    [InlineData(0, null, 1, TrainingBlock.Resources)]
    [InlineData(30, 5, 5, TrainingBlock.Resources)]
    [InlineData(10_000, 0, 1, TrainingBlock.None)]
    [InlineData(10_000, 500, 50, TrainingBlock.None)]
    public void The_quantity_is_what_was_asked_or_can_be_paid_within_a_batch(
        long wood, int? asked, int quantity, TrainingBlock block)
    {
        city.Stock("wood", wood);
        var offer = Barracks(quantity: asked).Training!.Selected;

        Assert.Equal((quantity, block, 10.0 * quantity), (offer.Quantity, offer.Block, offer.Time.TotalSeconds));
        Assert.Equal([10L * quantity, 7L * quantity], offer.Costs.Select(cost => cost.Amount));
    }

    [Fact]
    public void The_first_unlocked_troop_is_offered_with_a_slider_that_bonuses_lengthen()
    {
        // Puts the locked infantry_t2 first, so that picking simply the first troop would fail.
        city.Data.Troops.Reverse();
        // The batch grows from 50 to 60, and doubled speed brings 12 units from 120 seconds down
        // to 60.
        city.City.Modifiers = new() { ["training.batch.infantry.pct"] = 20, ["training.speed.pct"] = 100 };
        var panel = city.Panel(Barracks(quantity: 12));

        Assert.Equal("Train infantry_t1*, Upgrade, Close", panel.Buttons.Outline());
        Assert.Equal(new PanelSlider("Cantidad", 1, 60, 12), panel.Slider);
        Assert.Contains(panel.Lines, line => line.Text == "Tiempo: 01:00");
        Assert.True(panel.Wide);
        Assert.Equal(
            [("Rango 2 · Bloqueado", CardTone.Plain, true), ("Rango 1", CardTone.Legendary, false)],
            panel.Cards.Select(card => (card.Badge, card.Tone, card.Dimmed)));
        // The card already selected has no button; the locked one can still be chosen to look at.
        Assert.Equal("SelectTroop infantry_t2", panel.Cards.Select(card => card.Button).Outline());
    }

    [Fact]
    public void A_locked_troop_can_be_looked_at_but_not_trained()
    {
        var panel = city.Panel(Barracks("infantry_t2"));

        Assert.Equal("(Train infantry_t2*)", panel.Buttons[0].Outline());
        Assert.Equal(LineTone.Bad, panel.Line("Requiere").Tone);
        // A quantity makes no sense for a troop that cannot be trained.
        Assert.Null(panel.Slider);
    }

    [Fact]
    public void A_running_training_takes_the_place_of_the_offer()
    {
        city.Train("barracks", "infantry_t1", 3);
        var panel = city.Panel(barracks);

        Assert.Equal("SpeedUp training:barracks*, CancelTraining, Upgrade, Close", panel.Buttons.Outline());
        Assert.Equal((0.5, null), (panel.Progress, panel.Slider));
        // Three units cost 30 food and 21 wood; 40 percent comes back, with 8.4 wood rounded down
        // to 8.
        Assert.EndsWith("Comida 12, Madera 8", panel.Line("Si cancelas").Text);
        // No other troop can be chosen while the training runs.
        Assert.All(panel.Cards, card => Assert.Null(card.Button));
    }

    [Fact]
    public void An_army_that_is_away_and_starving_is_reported()
    {
        city.City.Military = new() { Away = [new() { Troop = "infantry_t1", Count = 1_500 }], FoodUpkeepPerHour = 300 };
        // The hunger warning is provoked by an empty stock together with a falling rate.
        city.Stock("food", 0);
        city.State.Resource("food")!.RatePerHour = -300;
        var rows = city.Panel(barracks).Lines;

        // Troops on the march do not count as present, so both lines are expected.
        Assert.StartsWith("No tienes tropas", rows[1].Text);
        Assert.StartsWith("En marcha: 1,500 ", rows[2].Text);
        Assert.Contains("300", rows[3].Text);
        Assert.Equal((TestCity.Texts.Get(TextKeys.CityHungry), LineTone.Bad), (rows[4].Text, rows[4].Tone));
    }

    private SlotInfo Barracks(string? troop = null, int? quantity = null) =>
        SlotInfo.Describe(barracks, city.Catalog, city.State, TestCity.Now, troop, quantity)!;
}
