/*
 * Trades one resource for another at a loss that shrinks as the market grows. Exchange takes the
 * current terms from Describe, pays, works out what comes back and records the traded value among
 * the player's deeds. Describe reads that record to tell how much of the day's allowance is used.
 */
namespace Game.LocalServer.City;

/// <summary>Exchanges resources within a daily allowance. Rate and allowance grow with the level.</summary>
public static class Market
{
    private const int BaseKeepPercent = 70;
    private const long AllowancePerLevel = 5_000;

    public static void Exchange(Kingdom kingdom, Player player, MarketRequest request)
    {
        var values = GameData.Published.MarketValues;
        var (from, to) = (request.From ?? "", request.To ?? "");
        var today = Describe(kingdom, player);
        // Terms are null for a player without a market, which is refused just like an unknown
        // resource or a trade of one for itself.
        Refusal.Unless(today is not null && from != to && values.ContainsKey(from) && values.ContainsKey(to),
            ErrorCodes.MarketNotAllowed);
        Treasury.Pay(kingdom, player, from, request.Amount);

        var value = request.Amount * values[from] / MarketMath.ValueUnit;
        var received = MarketMath.Receive(request.Amount, values[from], values[to], today.Keep);
        Refusal.If(received == 0, ErrorCodes.ValidationFailed);
        // The allowance counts the value paid in, before the market's share is taken off. Reaching
        // it exactly is allowed: with 4,900 of 5,000 used, a value of 100 passes and 101 does not.
        Refusal.If(today.UsedToday + value > today.Daily, ErrorCodes.MarketLimit);
        Treasury.Give(kingdom, player, to, received);
        player.Deeds.Record(kingdom.Now, Deeds.MarketValue, value);
    }

    public static MarketDto? Describe(Kingdom kingdom, Player player)
    {
        var level = player.LevelOf(Catalog.Market);
        // At level 10 a trade keeps 80 percent, and the day's allowance is 50,000.
        return level == 0 ? null : new MarketDto
        {
            Keep = BaseKeepPercent + level,
            Daily = AllowancePerLevel * level,
            UsedToday = player.Deeds.Today(kingdom.Now).Of(Deeds.MarketValue),
            ResetsAt = Calendar.DayEnd(kingdom.Now),
        };
    }
}
