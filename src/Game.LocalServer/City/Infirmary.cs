namespace Game.LocalServer.City;

/// <summary>Takes in the wounded and heals them for a share of what they cost to train.</summary>
public static class Infirmary
{
    // Even a city without an infirmary keeps a few alive, so that a first battle never costs a newcomer their army.
    private const long BaseCapacity = 300;

    public static long Capacity(Player player) => BaseCapacity + player.Effect("wounded.capacity");

    /// <summary>Adds fallen troops to the wounded while there is room, and gives how many found a bed.</summary>
    public static long Admit(Player player, string troop, long count)
    {
        var admitted = Math.Min(count, Math.Max(0, Capacity(player) - player.Wounded.Total));
        player.Wounded.Put(troop, admitted);
        return admitted;
    }

    public static void Heal(Kingdom kingdom, Player player, HealRequest request)
    {
        var (troop, quantity, target) = (Catalog.Troop(request.Troop), request.Quantity, Training.TargetOf(Catalog.Infirmary));
        player.Require(Catalog.Infirmary);
        Refusal.Unless(JobQueue.At(player, target) is null, ErrorCodes.TrainingBusy);
        Refusal.If(quantity < 1, ErrorCodes.TrainingQuantityInvalid);
        player.Wounded.Take(troop.Id, quantity, ErrorCodes.NotEnoughWounded);

        var (rules, modifiers) = (GameData.Published.Marches, Modifiers.Of(kingdom, player));
        var cost = new Tally();
        foreach (var (resource, amount) in Tally.Sum(troop.Cost, quantity).Share(rules.HealCostPercent))
            cost.Put(resource, ModifierMath.Discounted(amount, modifiers.Of(ModifierKeys.HealCost)));

        var baseSeconds = (long)troop.TrainSeconds * quantity * rules.HealSecondsPercent / 100;
        var seconds = ModifierMath.Duration(baseSeconds, ModifierMath.HealSpeed(modifiers.Of, troop.Type));
        JobQueue.Start(kingdom, player, new Job(JobKinds.Healing, target, troop.Id, quantity, cost), Math.Max(1, seconds));
    }
}
