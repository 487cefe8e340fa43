/*
 * Checks how the market limits the amount on offer and what it pays in return. All tests start
 * from a market that pays 90 percent of the value and has 5,000 of its daily 10,000 left, and they
 * reach it through the Panel helper, which describes the slot anew from the current city with the
 * wanted resource and amount.
 */
using Game.Logic.Features.City.Panels;

namespace Game.Logic.Tests.Features.City.Panels;

public sealed class MarketTests
{
    private readonly TestCity city = new();

    public MarketTests() => city.City.Market = new() { Keep = 90, Daily = 10_000, UsedToday = 5_000, ResetsAt = TestCity.Now };

    /// <summary>
    /// The allowance is counted in value, and stone is worth 2.5: 5,000 left buys 2,000 stone.
    /// Without a request the amount is 1,000, and a request of 0 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1_500, null, 1_500, 1_000)]
    [InlineData(1_500, 3_000, 1_500, 1_500)]
    [InlineData(1_500, 0, 1_500, 1)]
    [InlineData(9_000, 3_000, 2_000, 2_000)] // what is left of today's allowance, at stone's value
    public void The_amount_stays_within_the_stock_and_the_allowance(long stone, int? asked, int max, int amount)
    {
        city.Stock("stone", stone);
        var slider = Panel("stone", asked).Slider!;

        Assert.Equal((max, amount), (slider.Max, slider.Value));
    }

    [Fact]
    public void The_most_plentiful_traded_resource_is_offered_for_each_of_the_others()
    {
        city.Stock("wood", 10_001);
        // Gold is the largest stock and is also asked for, but it is not traded, so wood with
        // 10,001 is taken.
        city.Stock("gold", 40_000);
        var panel = Panel(from: "gold");

        Assert.Equal("MarketFrom food food, MarketFrom wood wood*, MarketFrom stone stone", panel.Tabs.Outline());
        Assert.Equal("Valor de cambio: Comida 1 · Madera 1 · Piedra 2.5", panel.Line("Valor de").Text);
        // 1,000 wood × 1 × 0.9 gives 900 food; for stone it is divided by 2.5, giving 360.
        Assert.Equal("MarketExchange food wood:1000", panel.Line("Comida: recibes 900").Button!.Outline());
        Assert.Equal("MarketExchange stone wood:1000", panel.Line("Piedra: recibes 360").Button!.Outline());
    }

    [Fact]
    public void Nothing_is_exchanged_once_the_allowance_is_spent()
    {
        // Goes past the daily 10,000, so what is left would be negative; the amount still shows as
        // 1 and the buttons are disabled.
        city.City.Market!.UsedToday = 12_000;
        var panel = Panel(amount: 50);

        Assert.Equal(LineTone.Bad, panel.Line("Cupo de hoy").Tone);
        Assert.Equal("(MarketExchange wood food:1), (MarketExchange stone food:1)", panel.RowButtons());
    }

    [Fact]
    public void Without_exchange_values_there_is_nothing_to_trade()
    {
        city.Data.MarketValues = null!;
        var panel = Panel();

        Assert.Equal(("", ""), (panel.Tabs.Outline(), panel.RowButtons()));
    }

    private PanelDisplay Panel(string? from = null, int? amount = null) => city.Panel(
        SlotInfo.Describe(city.Build("market"), city.Catalog, city.State, TestCity.Now, quantity: amount, marketFrom: from)!);
}
