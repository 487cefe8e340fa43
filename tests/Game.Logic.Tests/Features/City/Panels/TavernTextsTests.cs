/*
 * Checks the tavern's draw button and the odds it shows. The city has heroes but no tavern data
 * until a test sets it, which is the state the last test relies on.
 */
using Game.Logic.Features.City.Panels.Tavern;

namespace Game.Logic.Tests.Features.City.Panels;

public sealed class TavernTextsTests
{
    private readonly TestCity city = new TestCity().WithHeroes();

    /// <summary>
    /// With one free round a day's first draw ignores gold. After that the price must exist and be
    /// covered: 500 is enough, 499 is not, and a null price disables the button whatever the stock.
    /// </summary>
    [Theory]
    [InlineData(0, 500L, 0, "TavernRound free*")]
    [InlineData(1, 500L, 500, "TavernRound paid*")]
    [InlineData(1, 500L, 499, "(TavernRound paid*)")]
    [InlineData(2, null, 500, "(TavernRound paid*)")]
    public void A_round_is_free_first_and_then_costs_gold(int freeUsed, long? price, long gold, string draw)
    {
        city.Stock("gold", gold);
        city.City.Heroes.Tavern = new()
        {
            Free = 1,
            FreeUsed = freeUsed,
            NextGold = price,
            UntilEpic = 3 - freeUsed,
            Last = new() { Hero = "sorel", Rarity = "common", Fragments = 5 },
        };

        Assert.StartsWith($"{draw}, SelectHero", city.Panel(city.Build("tavern")).Buttons.Outline());
    }

    [Fact]
    public void Odds_go_by_rarity_and_are_shared_among_the_heroes_of_the_pool()
    {
        city.City.Heroes.Tavern = new();
        city.Data.Heroes.ForEach(hero => hero.Rarity = "rare");
        // Weights are read as percentages, not as shares of their sum: 10 among the three known
        // heroes is 3.3 each. The unknown id is not counted, legendary has no hero here and gives
        // 0 rather than a division by zero, and mythic is left out.
        city.Data.HeroRules.Tavern = new()
        {
            Pool = ["nadir", "sorel", "bruna", "unknown"],
            Weights = new() { ["legendary"] = 1, ["mythic"] = 2, ["rare"] = 10 },
        };

        var odds = TavernInfo.Describe(city.Catalog, city.State, TestCity.Now)!.Odds;

        Assert.Equal([("rare", 3.3), ("legendary", 0)], odds.Select(entry => (entry.Rarity, entry.EachPercent)));
        Assert.Contains("Nadir, Sorel, Bruna (3.3 %", city.Panel(city.Build("tavern")).Line("Raro").Text);
    }

    [Fact]
    public void A_city_without_tavern_data_has_no_rounds() =>
        Assert.DoesNotContain("TavernRound", city.Panel(city.Build("tavern")).Buttons.Outline());
}
