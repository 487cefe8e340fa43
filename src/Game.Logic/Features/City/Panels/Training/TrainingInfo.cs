/*
 * Describes what a building can train, with one offer per troop and one of them selected, plus the
 * running batch if there is one. Describe works out the batch limit and the training speed from
 * the city's modifiers and hands them to Offer, which settles quantity, price, time and the reason
 * for a block. Progress, remaining time and refund are filled only while a batch runs.
 */
namespace Game.Logic.Features.City.Panels.Training;

/// <summary>A training building at one instant: its troops at home and away, an offer for each, and its running job.</summary>
public sealed record TrainingInfo(
    string Building,
    IReadOnlyList<TroopCountDto> Troops,
    IReadOnlyList<TroopCountDto> Away,
    long FoodUpkeep,
    bool Hungry,
    IReadOnlyList<TroopOffer> Offers,
    TroopOffer Selected)
{
    public TrainingDto? Active { get; init; }
    public TimeSpan Remaining { get; init; }
    public double Progress { get; init; }
    public IReadOnlyList<CostLine> Refund { get; init; } = [];

    public static TrainingInfo? Describe(
        CityCatalog catalog, CityState state, string building, int level, string? troop, int? quantity, DateTimeOffset now)
    {
        var troops = catalog.TroopsOf(building);
        // Unbuilt buildings and those that train nothing end here, which also guarantees that
        // troops[0] exists below.
        if (level <= 0 || troops.Count == 0 || state.City is not { } city)
            return null;

        // One batch limit serves the whole building, with the bonus taken from the type of its
        // first troop.
        var batchBonus = ModifierMath.TrainingBatch(state.Modifier, troops[0].Type);
        var max = int.CreateSaturating(ModifierMath.ApplyPercent(catalog.Batch(building, level), batchBonus));
        var active = state.TrainingIn(building);
        // The player's choice wins even if its requirements are unmet; without a valid one, the
        // first trainable troop is taken, then simply the first.
        var chosen = troops.FirstOrDefault(each => each.Id == troop)
            ?? troops.FirstOrDefault(each => each.Requires.All(need => Requirements.IsMet(state, need)))
            ?? troops[0];
        var offers = troops.Select(each =>
        {
            var speed = ModifierMath.TrainingSpeed(state.Modifier, each.Type);
            // The requested quantity belongs to the chosen troop alone; the other offers fall back
            // to what the stock affords.
            return Offer(catalog, state, each, each == chosen ? quantity : null, max, speed, busy: active is not null, now);
        }).ToList();
        var info = new TrainingInfo(
            building,
            Counts(troops, state.Troops),
            Counts(troops, state.Away),
            city.Military?.FoodUpkeepPerHour ?? 0,
            state.IsStarving(CityCatalog.Food, now),
            offers,
            offers.First(offer => offer.Troop == chosen));

        return active is null ? info : info with
        {
            Active = active,
            Remaining = JobTime.Left(active.EndsAt, now),
            Progress = JobTime.Done(active.StartedAt, active.EndsAt, now),
            Refund = RefundOf(catalog, active),
        };
    }

    public static TroopOffer Offer(
        CityCatalog catalog, CityState state, TroopInfoDto troop, int? requested, int max, long speed, bool busy,
        DateTimeOffset now)
    {
        var requirements = Requirements.Of(state, troop.Requires);
        // With a limit of 200, a request for 500 becomes 200 and one for 0 becomes 1. The outer
        // maximum keeps the quantity at 1 even if the limit is 0.
        var quantity = Math.Max(1, Math.Min(max, requested ?? Affordable(state, troop, max, now)));
        var costs = Costs.Of(catalog, state, troop.Cost, now, quantity);
        var block =
            busy ? TrainingBlock.Busy
            : requirements.Any(line => !line.Met) ? TrainingBlock.Requirements
            : costs.Any(line => !line.Enough) ? TrainingBlock.Resources
            : TrainingBlock.None;
        // Widening to long before multiplying keeps a large batch from overflowing int.
        var time = JobTime.Duration((long)troop.TrainSeconds * quantity, speed);
        return new TroopOffer(troop, quantity, max, time, costs, requirements, block);
    }

    /// <summary>How many the stock pays for; at least one, so that an offer always has a price to show.</summary>
    public static int Affordable(CityState state, TroopInfoDto troop, int max, DateTimeOffset now)
    {
        // Zero costs are skipped to avoid dividing by them. With 100 of each resource and costs of
        // 30 and 20, the quotients are 3 and 5, so 3 can be paid for.
        var paid = troop.Cost.Where(cost => cost.Value > 0).Select(cost => state.Amount(cost.Key, now) / cost.Value);
        // Appending the limit caps the result, keeps the cast within int, and gives Min a value
        // when the troop costs nothing.
        return (int)Math.Max(1, paid.Append(max).Min());
    }

    /// <summary>
    /// The refund starts from the troop's catalog cost and the batch's whole quantity; without a
    /// training section in the data the percentage is 0.
    /// </summary>
    public static IReadOnlyList<CostLine> RefundOf(CityCatalog catalog, TrainingDto active) => Costs.Refund(
        catalog, catalog.Troop(active.Troop)?.Cost, catalog.Data.Training?.CancelRefundPercent ?? 0, active.Quantity);

    /// <summary>
    /// Troops with a count of 0 are left out, so the lists can be shorter than the offers.
    /// </summary>
    private static List<TroopCountDto> Counts(IEnumerable<TroopInfoDto> troops, Func<string, long> count) =>
        [.. troops.Select(troop => new TroopCountDto { Troop = troop.Id, Count = count(troop.Id) }).Where(own => own.Count > 0)];
}
