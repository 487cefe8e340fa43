/*
 * Runs research as a job in the player's JobQueue. Start checks the conditions for the next level
 * and queues the job, Complete writes the level into Techs, and Cancel hands back what is due. All
 * jobs share one target name, and that is what limits a player to one at a time.
 */
namespace Game.LocalServer.City;

/// <summary>Research, one tech at a time. Cancelling gives back a share of the resources and all of the items.</summary>
public static class Academy
{
    private const string Target = "research";

    public static void Start(Kingdom kingdom, Player player, StartResearchRequest request)
    {
        // A tech not yet researched counts as level 0, so its first job aims at level 1.
        var level = player.Techs.GetValueOrDefault(request.Tech) + 1;
        var row = Catalog.TechLevel(request.Tech, level);
        Refusal.Unless(JobQueue.At(player, Target) is null, ErrorCodes.ResearchBusy);
        player.Require(row.Requires);
        Refusal.If(row.RequiresTech.Any(needed => player.Techs.GetValueOrDefault(needed.Tech) < needed.Level),
            ErrorCodes.RequirementNotMet);
        // Items are taken apart from the resources, since the job carries only the resource cost.
        // That is why Cancel has to put them back itself.
        player.Items.Take(row.Items);

        var job = new Job(JobKinds.Research, Target, request.Tech, level, Tally.Sum(row.Cost));
        var speed = Modifiers.Of(kingdom, player).Of(ModifierKeys.ResearchSpeed);
        JobQueue.Start(kingdom, player, job, ModifierMath.Duration(row.ResearchSeconds, speed));
    }

    public static void Cancel(Kingdom kingdom, Player player)
    {
        var job = JobQueue.At(player, Target) ?? throw new Refusal(ErrorCodes.NoActiveResearch);
        JobQueue.Cancel(kingdom, player, job, GameData.Published.Research.CancelRefundPercent);
        player.Items.Put(ItemsSpentOn(job));
    }

    public static ResearchDto Describe(Player player) => new()
    {
        Techs = [.. player.Techs.Select(tech => new TechProgressDto { Tech = tech.Key, Level = tech.Value })],
        Active = JobQueue.At(player, Target) is { } job ? Describe(job) : null,
    };

    internal static void Complete(Kingdom kingdom, Player player, Job job)
    {
        // The job's amount is the level to reach, so it is set and not added.
        player.Techs[job.Subject] = job.Amount;
        player.Deeds.Record(kingdom.Now, Deeds.Researched);
        kingdom.Push(player.Id, RealtimeProtocol.ResearchCompleted, new() { Tech = job.Subject, Level = job.Amount });
    }

    private static ResearchJobDto Describe(Job job) => new()
    {
        JobId = job.Id,
        Tech = job.Subject,
        ToLevel = job.Amount,
        RefundItems = ItemsSpentOn(job),
        StartedAt = job.StartedAt,
        EndsAt = job.EndsAt,
    };

    /// <summary>
    /// The job does not record its items. They are looked up again by tech and target level, so
    /// both the refund and the preview in Describe follow the catalog.
    /// </summary>
    private static Dictionary<string, long> ItemsSpentOn(Job job) => Catalog.TechLevel(job.Subject, job.Amount).Items;
}
