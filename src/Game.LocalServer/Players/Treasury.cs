namespace Game.LocalServer.Players;

/// <summary>A city's resources. They accrue lazily, at the rates last worked out, whenever somebody looks at them.</summary>
public static class Treasury
{
    public static long Amount(Kingdom kingdom, Player player, string resource) => Settled(kingdom, player, resource).Amount;

    public static void Pay(Kingdom kingdom, Player player, IEnumerable<KeyValuePair<string, long>> cost)
    {
        foreach (var (resource, amount) in cost)
            Pay(kingdom, player, resource, amount);
    }

    public static void Pay(Kingdom kingdom, Player player, string resource, long amount)
    {
        var stock = Settled(kingdom, player, resource);
        Refusal.If(amount < 0, ErrorCodes.ValidationFailed);
        Refusal.If(stock.Amount < amount, ErrorCodes.NotEnoughResources);
        stock.Amount -= amount;
    }

    public static void Give(Kingdom kingdom, Player player, IEnumerable<KeyValuePair<string, long>> resources)
    {
        foreach (var (resource, amount) in resources)
            Give(kingdom, player, resource, amount);
    }

    /// <summary>Gifts and loot may overfill a store; only production stops at its capacity.</summary>
    public static void Give(Kingdom kingdom, Player player, string resource, long amount) =>
        Settled(kingdom, player, resource).Amount += amount;

    public static void Give(Kingdom kingdom, Player player, RewardDto reward)
    {
        player.Items.Put(reward.Items);
        Give(kingdom, player, reward.Resources);
    }

    public static long Upkeep(Player player, string resource) => player.Troops.Concat(player.Away)
        .Sum(troops => troops.Value * Catalog.Troop(troops.Key).UpkeepPerHour.GetValueOrDefault(resource));

    /// <summary>
    /// Settles each store at its old rate and works out the new one. Due when buildings, bonuses or troops change.
    /// </summary>
    public static void Reassess(Kingdom kingdom, Player player)
    {
        var modifiers = Modifiers.Of(kingdom, player);
        foreach (var stock in player.Stocks)
        {
            var id = stock.Resource;
            Settle(stock, kingdom.Now);
            var rate = Boosted($"production.{id}.perHour", ModifierKeys.Production(id)) - Upkeep(player, id);
            if (rate != stock.RatePerHour)
                (stock.RatePerHour, stock.CalculatedAt) = (rate, kingdom.Now);
            stock.Capacity = Boosted($"capacity.{id}", ModifierKeys.Capacity(id));
        }

        long Boosted(string effect, string modifier) => ModifierMath.ApplyPercent(player.Effect(effect), modifiers.Of(modifier));
    }

    private static ResourceDto Settled(Kingdom kingdom, Player player, string resource)
    {
        var stock = player.Stocks.Find(stock => stock.Resource == resource) ?? throw new Refusal(ErrorCodes.NotFound);
        Settle(stock, kingdom.Now);
        return stock;
    }

    private static void Settle(ResourceDto stock, DateTimeOffset now)
    {
        // The machine's clock can be set back.
        if (now > stock.CalculatedAt)
            (stock.Amount, stock.CalculatedAt) =
                ResourceMath.Settle(stock.Amount, stock.RatePerHour, stock.Capacity, stock.CalculatedAt, now);
    }
}
