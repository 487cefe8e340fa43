/*
 * Puts up and improves buildings by way of jobs in the player's queue. Build and Upgrade check the
 * slot and pass on to Start, which holds the conditions common to both and queues the job. The
 * building appears or rises in Buildings when Complete runs, not before. Until then Cancel can
 * stop the job, and Inspire can finish it at once near its end.
 */
namespace Game.LocalServer.City;

/// <summary>Raising and upgrading buildings.</summary>
public static class Construction
{
    private static ConstructionRulesDto Rules => GameData.Published.Construction;

    public static void Build(Kingdom kingdom, Player player, int slot, string building)
    {
        var plot = Catalog.Slot(slot);
        Refusal.If(player.CitadelLevel < plot.UnlockCitadelLevel, ErrorCodes.SlotLocked);
        Refusal.If(player.Buildings.ContainsKey(slot), ErrorCodes.SlotOccupied);
        // A plot either has one fixed building or lists those it allows; matching one of the two
        // is enough.
        Refusal.Unless(plot.Building == building || plot.Allowed.Contains(building), ErrorCodes.BuildingNotAllowed);
        Start(kingdom, player, slot, building, level: 1);
    }

    public static void Upgrade(Kingdom kingdom, Player player, int slot)
    {
        var built = player.Buildings.GetValueOrDefault(Catalog.Slot(slot).Id) ?? throw new Refusal(ErrorCodes.SlotEmpty);
        Start(kingdom, player, slot, built.Id, built.Level + 1);
    }

    public static void Cancel(Kingdom kingdom, Player player, int slot) =>
        JobQueue.Cancel(kingdom, player, RunningAt(player, slot), Rules.CancelRefundPercent);

    /// <summary>Finishes a job for nothing during its last stretch.</summary>
    public static void Inspire(Kingdom kingdom, Player player, int slot)
    {
        var job = RunningAt(player, slot);
        Refusal.If(kingdom.Now < FreeFinishAt(player, job), ErrorCodes.InspirationNotReady);
        JobQueue.Finish(kingdom, player, job);
    }

    public static List<CityBuildingDto> DescribeBuildings(Player player) =>
    [
        .. player.Buildings.Select(built =>
            new CityBuildingDto { Slot = built.Key, Building = built.Value.Id, Level = built.Value.Level }),
    ];

    /// <summary>
    /// Queue is the job's place among those now running, counted from 0, so it can shift when an
    /// earlier one ends.
    /// </summary>
    public static List<ConstructionDto> DescribeJobs(Player player) =>
    [
        .. Running(player).Select((job, queue) => new ConstructionDto
        {
            JobId = job.Id,
            Queue = queue,
            Slot = job.Slot,
            Building = job.Subject,
            FromLevel = job.Amount - 1,
            ToLevel = job.Amount,
            StartedAt = job.StartedAt,
            EndsAt = job.EndsAt,
            FreeFinishAt = FreeFinishAt(player, job),
        }),
    ];

    internal static void Complete(Kingdom kingdom, Player player, Job job)
    {
        player.Buildings[job.Slot] = new Building(job.Subject, job.Amount);
        player.Deeds.Record(kingdom.Now, Deeds.Built);
        kingdom.Push(player.Id, RealtimeProtocol.ConstructionCompleted,
            new() { Slot = job.Slot, Building = job.Subject, Level = job.Amount });
    }

    private static void Start(Kingdom kingdom, Player player, int slot, string building, int level)
    {
        // A building under way is not yet in Buildings, so Build's check for an occupied slot
        // misses it and this one catches it.
        Refusal.If(Running(player).Any(job => job.Slot == slot), ErrorCodes.SlotBusy);
        var row = Catalog.Level(building, level);
        // Other buildings may not outgrow the citadel. With a citadel of level 7 they can go to 7,
        // but not to 8.
        Refusal.If(building != Catalog.Citadel && player.CitadelLevel < level, ErrorCodes.CitadelLevelTooLow);
        Refusal.If(Running(player).Count() >= Rules.Queues, ErrorCodes.CityQueueBusy);
        player.Require(row.Requires);

        // The slot is part of the target name, which lets jobs in different slots run side by
        // side.
        var job = new Job(JobKinds.Construction, $"construction:{slot}", building, level, Tally.Sum(row.Cost)) { Slot = slot };
        var speed = Modifiers.Of(kingdom, player).Of(ModifierKeys.ConstructionSpeed);
        JobQueue.Start(kingdom, player, job, ModifierMath.Duration(row.BuildSeconds, speed));
    }

    private static IEnumerable<Job> Running(Player player) => player.Jobs.Where(job => job.Kind == JobKinds.Construction);

    private static Job RunningAt(Player player, int slot) =>
        Running(player).FirstOrDefault(job => job.Slot == slot) ?? throw new Refusal(ErrorCodes.NoActiveConstruction);

    /// <summary>
    /// The last tier that the citadel's level reaches applies, so the tiers must be listed by
    /// rising level and the first must cover the lowest citadel; Last throws when none fits. With
    /// 300 free seconds, a job ending at 12:00 can be finished from 11:55. The moment is worked out
    /// anew on each call, so a citadel upgrade can move it.
    /// </summary>
    private static DateTimeOffset FreeFinishAt(Player player, Job job) =>
        job.EndsAt.AddSeconds(-Rules.Inspiration.Last(tier => tier.FromCitadelLevel <= player.CitadelLevel).FreeSeconds);
}
