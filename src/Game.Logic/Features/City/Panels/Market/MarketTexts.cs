/*
 * Writes the market's rows into the caller's list and returns the resource tabs and the amount
 * slider. The source, amount and limits come ready from a MarketInfo, so this code only words them
 * and decides which exchanges can be pressed. Each exchange button carries the resource to receive
 * as its id, and the source with its amount as its target.
 */
using System.Globalization;

namespace Game.Logic.Features.City.Panels.Market;

/// <summary>The market's section of its building panel: a tab for each resource to give, a row for each to receive.</summary>
public static class MarketTexts
{
    public static (IReadOnlyList<PanelButton> Tabs, PanelSlider Slider) Add(
        List<PanelLine> lines, MarketInfo market, CityCatalog catalog, Texts texts)
    {
        var resources = MarketInfo.Order(catalog);
        var today = market.Today;
        lines.Header(texts.Get(TextKeys.CityMarketTitle));
        lines.Normal(texts.Format(TextKeys.CityMarketKeep, today.Keep));
        lines.Need(market.LeftToday > 0, texts.Format(
            TextKeys.CityMarketToday,
            Formats.Amount(today.UsedToday),
            Formats.Amount(today.Daily),
            Formats.Countdown(market.ResetsIn)));
        lines.Normal(texts.Format(TextKeys.CityMarketValues, string.Join(CityTexts.Dot, resources.Select(Valued))));
        lines.Header(texts.Format(TextKeys.CityMarketGive, Formats.Amount(market.Amount), Name(market.From)));

        var deal = $"{market.From}:{Targets.Number(market.Amount)}";
        // Both tests are needed. With a maximum of 0 the amount is 0 if none was asked, which
        // passes the second test, and 1 if one was, which fails it.
        var canGive = market.Max > 0 && market.Max >= market.Amount;
        var change = texts.Get(TextKeys.CityMarketChange);
        foreach (var resource in resources.Where(resource => resource != market.From))
        {
            var received = market.Receive(resource);
            lines.Normal(
                texts.Format(TextKeys.CityMarketReceive, Name(resource), Formats.Amount(received)),
                PanelButton.Plain(PanelAction.MarketExchange, change, resource, deal, enabled: canGive && received > 0));
        }

        var slider = new PanelSlider(texts.Get(TextKeys.CityMarketAmount), 1, OnSlider(market.Max), OnSlider(market.Amount));
        return ([.. resources.Select(Tab)], slider);

        string Name(string resource) => CityTexts.ResourceName(texts, resource);

        // Order lists only resources that have a market value, so the lookup finds its key. The
        // decimal keeps the fraction: with a unit of 100, a value of 150 reads 1.5.
        string Valued(string resource) => string.Create(
            CultureInfo.InvariantCulture, $"{Name(resource)} {market.Values[resource] / (decimal)MarketInfo.ValueUnit:0.##}");

        PanelButton Tab(string resource) => PanelButton.Tab(
            PanelAction.MarketFrom,
            texts.Format(TextKeys.CityMarketTab, Name(resource)),
            selected: resource == market.From,
            id: resource,
            target: resource);
    }

    /// <summary>
    /// The slider holds ints and starts at 1, so an amount of 0 is shown as 1; the disabled buttons
    /// are what stop the exchange then.
    /// </summary>
    private static int OnSlider(long amount) => (int)Math.Clamp(amount, 1, int.MaxValue);
}
