/*
 * Checks what the infirmary offers for wounded troops: its price, its time and its buttons. The
 * constructor builds the infirmary and leaves seven wounded in it; a test then changes modifiers,
 * stock, rules or the running cure before it asks for the panel or slot, which reflects the city
 * as it is at that moment.
 */
namespace Game.Logic.Tests.Features.City.Panels;

public sealed class InfirmaryTests
{
    private readonly TestCity city = new();
    private readonly int infirmary;

    public InfirmaryTests()
    {
        infirmary = city.Build("infirmary");
        city.City.Military = new() { Wounded = [new() { Troop = "infantry_t1", Count = 7 }], WoundedCapacity = 100 };
    }

    [Fact]
    public void A_cure_costs_a_discounted_share_of_training_and_needs_the_stock()
    {
        city.City.Modifiers["heal.cost.pct"] = 20;
        var panel = city.Panel(infirmary);

        Assert.Equal("Heridos: 7 de 100", panel.Lines[0].Text);
        Assert.Equal("Heal infantry_t1 7, Upgrade*, Close", panel.Buttons.Outline());
        // Training seven costs 70 food and 49 wood (10 and 7 each), so the cure comes to 40
        // percent: 28 food, and 19.6 wood rounded down to 19.
        Assert.EndsWith("\nMadera 19, Comida 28 · 00:35", panel.Buttons[0].Label);

        // One food short of the 28 needed.
        city.Stock("food", 27);
        Assert.False(city.Panel(infirmary).Buttons[0].Enabled);
    }

    [Fact]
    public void Without_rules_a_cure_is_free_and_takes_a_second()
    {
        city.Data.Marches = null!;
        var offer = Assert.Single(city.Slot(infirmary).Infirmary!.Offers);

        Assert.Equal((0, 1.0, true), (offer.Costs.Count, offer.Time.TotalSeconds, offer.CanStart));
    }

    /// <summary>
    /// The general one-minute item is in the bag too, yet the rows offer just the healing item; one
    /// second past the end they offer nothing.
    /// </summary>
    [Theory]
    [InlineData(60, "UseItem speedup_heal_15m training:infirmary")]
    [InlineData(-1, "")]
    public void A_running_cure_blocks_others_and_offers_healing_items_while_time_is_left(int secondsLeft, string items)
    {
        city.Give("speedup_1m", 1);
        city.Give("speedup_heal_15m", 1);
        city.Train("infirmary", "infantry_t1", 3).EndsAt = TestCity.Now.AddSeconds(secondsLeft);
        var panel = city.Panel(infirmary);

        Assert.Equal("SpeedUp training:infirmary*, CancelHeal infirmary, Upgrade*, Close", panel.Buttons.Outline());
        Assert.Equal(items, panel.RowButtons());
    }
}
