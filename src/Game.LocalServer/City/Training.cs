/*
 * Keeps each troop batch as a job whose target is built from the building's id, so a building's
 * batch can be found without knowing the job. Start checks the request against Catalog and the
 * player's modifiers before it queues the job, which then ends in Cancel or Complete. Healing jobs
 * use the same targets, so both of those and the military report handle the two kinds together.
 */
namespace Game.LocalServer.City;

/// <summary>Training troops, one batch at a time in each building. Healing runs as the infirmary's batch.</summary>
public static class Training
{
    private const string TargetPrefix = "training:";

    public static string TargetOf(string building) => TargetPrefix + building;

    public static void Start(Kingdom kingdom, Player player, TrainRequest request)
    {
        var (troop, quantity) = (Catalog.Troop(request.Troop), request.Quantity);
        // The check covers only this building's target, so a batch in the barracks does not make
        // the stable busy.
        Refusal.Unless(JobQueue.At(player, TargetOf(troop.Building)) is null, ErrorCodes.TrainingBusy);
        player.Require(troop.Requires);

        var modifiers = Modifiers.Of(kingdom, player);
        // A level 3 barracks gives 40 * 3 = 120 here, before the modifiers for the troop's type.
        var batch = Catalog.Level(troop.Building, player.LevelOf(troop.Building)).Effects["training.batch"];
        var largest = ModifierMath.ApplyPercent(batch, ModifierMath.TrainingBatch(modifiers.Of, troop.Type));
        // Testing the quantity before the job is built keeps zero and negative amounts out of the
        // cost and the duration.
        Refusal.If(quantity < 1 || quantity > largest, ErrorCodes.TrainingQuantityInvalid);

        var job = new Job(JobKinds.Training, TargetOf(troop.Building), troop.Id, quantity, Tally.Sum(troop.Cost, quantity));
        var speed = ModifierMath.TrainingSpeed(modifiers.Of, troop.Type);
        // The cast makes the product 64-bit, so a large batch does not overflow an int before the
        // speed is applied.
        JobQueue.Start(kingdom, player, job, ModifierMath.Duration((long)troop.TrainSeconds * quantity, speed));
    }

    public static void Cancel(Kingdom kingdom, Player player, string building)
    {
        var job = JobQueue.At(player, TargetOf(building)) ?? throw new Refusal(ErrorCodes.NoActiveTraining);
        JobQueue.Cancel(kingdom, player, job, GameData.Published.Training.CancelRefundPercent);
        // A healing job carries wounded troops, so its whole amount returns to Wounded; a
        // cancelled training batch yields no troops.
        if (job.Kind == JobKinds.Healing)
            player.Wounded.Put(job.Subject, job.Amount);
    }

    public static MilitaryDto Describe(Player player) => new()
    {
        Troops = Describe(player.Troops),
        Away = Describe(player.Away),
        Wounded = Describe(player.Wounded),
        WoundedCapacity = Infirmary.Capacity(player),
        FoodUpkeepPerHour = Treasury.Upkeep(player, Catalog.Food),
        Training = [.. player.Jobs.Where(job => job.Kind is JobKinds.Training or JobKinds.Healing).Select(Describe)],
    };

    public static List<TroopCountDto> Describe(Tally troops) =>
        [.. troops.Select(stack => new TroopCountDto { Troop = stack.Key, Count = stack.Value })];

    internal static void Complete(Kingdom kingdom, Player player, Job job)
    {
        player.Troops.Put(job.Subject, job.Amount);
        player.Deeds.Record(kingdom.Now, job.Kind == JobKinds.Healing ? Deeds.Healed : Deeds.Trained, job.Subject, job.Amount);
        kingdom.Push(player.Id, RealtimeProtocol.TrainingCompleted, new() { Troop = job.Subject, Quantity = job.Amount });
    }

    /// <summary>
    /// Cuts the prefix off again, so "training:barracks" becomes "barracks"; the job's target must
    /// therefore start with it.
    /// </summary>
    private static TrainingDto Describe(Job job) => new()
    {
        JobId = job.Id,
        Building = job.Target[TargetPrefix.Length..],
        Troop = job.Subject,
        Quantity = job.Amount,
        StartedAt = job.StartedAt,
        EndsAt = job.EndsAt,
    };
}
