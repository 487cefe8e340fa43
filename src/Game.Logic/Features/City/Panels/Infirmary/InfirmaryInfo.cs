/*
 * Works out what the infirmary panel needs to know at a given instant, without writing any text.
 * Describe turns each troop with wounded into a HealOffer through Offer, then adds the running
 * cure and the items that could hasten it. The result is a snapshot: costs, affordability and
 * remaining time hold for the instant passed in, so it has to be described again as time passes.
 */
using Game.Logic.Features.City.Panels.SpeedUps;

namespace Game.Logic.Features.City.Panels.Infirmary;

/// <summary>What it takes to heal all the wounded of one troop.</summary>
public sealed record HealOffer(TroopInfoDto Troop, long Quantity, IReadOnlyList<CostLine> Costs, TimeSpan Time)
{
    /// <summary>
    /// An offer without costs passes, because All is true for an empty list.
    /// </summary>
    public bool CanStart => Quantity > 0 && Costs.All(cost => cost.Enough);
}

/// <summary>The infirmary at one instant: its wounded, the running cure and the items made to hasten cures.</summary>
public sealed record InfirmaryInfo(
    long Wounded,
    long Capacity,
    IReadOnlyList<HealOffer> Offers,
    TrainingDto? Healing,
    TimeSpan Remaining,
    IReadOnlyList<(ItemInfoDto Item, long Owned)> Speedups)
{
    public static InfirmaryInfo Describe(CityCatalog catalog, CityState state, DateTimeOffset now)
    {
        var offers = catalog.Troops
            .Where(troop => state.Wounded(troop.Id) > 0)
            .Select(troop => Offer(catalog.Marches, state, troop, now))
            .ToList();
        var healing = state.TrainingIn(CityCatalog.Infirmary);
        // With no cure running, its end is taken to be now.
        var remaining = JobTime.Left(healing?.EndsAt ?? now, now);
        // The filters run only when the list is spread below, which happens only while a cure has
        // time left.
        var speedups = catalog.ItemsOfKind(SpeedUpKinds.Item)
            .Where(item => item.Target == SpeedUpKinds.Healing)
            .Select(item => (Item: item, Owned: state.Items(item.Id)))
            .Where(stock => stock.Owned > 0);

        return new InfirmaryInfo(
            offers.Sum(offer => offer.Quantity),
            state.City?.Military?.WoundedCapacity ?? 0,
            offers,
            healing,
            remaining,
            remaining > TimeSpan.Zero ? [.. speedups] : []);
    }

    private static HealOffer Offer(MarchRulesDto rules, CityState state, TroopInfoDto troop, DateTimeOffset now)
    {
        var wounded = state.Wounded(troop.Id);
        var discount = state.Modifier(ModifierKeys.HealCost);
        // 20 wounded at a unit cost of 30 and 50 percent come to 20 × 30 × 50 / 100 = 300 before
        // the discount. Costs that end at zero are dropped.
        var costs = troop.Cost
            .Select(cost => Costs.Line(
                state, cost.Key, ModifierMath.Discounted(cost.Value * wounded * rules.HealCostPercent / 100, discount), now))
            .Where(line => line.Amount > 0);
        var seconds = ModifierMath.Duration(
            troop.TrainSeconds * wounded * rules.HealSecondsPercent / 100, ModifierMath.HealSpeed(state.Modifier, troop.Type));
        // However few the wounded or fast the healing, a cure lasts at least one second.
        return new HealOffer(troop, wounded, [.. costs], TimeSpan.FromSeconds(Math.Max(1, seconds)));
    }
}
