/*
 * Opens a help call for a running job, lets other members answer it, and lists the calls for a
 * client. A call holds only the ids of its caller and job, so Running looks the job up afresh each
 * time, and a call whose job has gone is passed over. Who has helped is kept on the job itself:
 * Give adds to its Helpers, and Awaiting and Describe read them to tell which calls are still open
 * to a member.
 */
namespace Game.LocalServer.Alliances;

/// <summary>A member's call for help with one job. It lasts as long as the job does.</summary>
public sealed record HelpCall(Guid Caller, Guid Job, string Kind, int MaxHelps);

/// <summary>Members shorten each other's jobs, and earn honor by it.</summary>
public static class Help
{
    private const int HelpsWithoutEmbassy = 2;
    private const int HonorPerHelp = 10;

    /// <summary>
    /// Also decides which jobs can be helped at all: Ask finds no job of a kind that is missing
    /// here.
    /// </summary>
    private static readonly Dictionary<string, string> KindOfJob = new()
    {
        [JobKinds.Construction] = AllianceNames.HelpConstruction,
        [JobKinds.Research] = AllianceNames.HelpResearch,
        [JobKinds.Healing] = AllianceNames.HelpHeal,
    };

    public static void Ask(Kingdom kingdom, Player player, HelpAskRequest request)
    {
        var alliance = Alliance.Of(kingdom, player);
        // A construction must also match by slot, compared as text, so slot 7 answers only to "7".
        // For the other kinds the first job found is taken.
        var job = player.Jobs.Find(job => KindOfJob.TryGetValue(job.Kind, out var kind) && kind == request.Kind
            && (job.Kind != JobKinds.Construction || request.Target == $"{job.Slot}"));
        Refusal.If(job is null || alliance.HelpCalls.Exists(call => call.Job == job.Id), ErrorCodes.HelpNotAvailable);

        // Fixed when the call is made, so a later change of the effect leaves this call alone. An
        // effect of 0 gives 2, one of 5 gives 5.
        var maxHelps = (int)Math.Max(HelpsWithoutEmbassy, player.Effect("help.count"));
        alliance.HelpCalls.RemoveAll(call => Running(kingdom, call) is null);
        alliance.HelpCalls.Add(new HelpCall(player.Id, job.Id, KindOfJob[job.Kind], maxHelps));
        alliance.Notify(kingdom, player, "help_asked");
    }

    public static void GiveAll(Kingdom kingdom, Player player) => Give(kingdom, player, _ => true);

    /// <summary>Answers those of the calls that await <paramref name="player"/> which <paramref name="chosen"/> picks.</summary>
    public static void Give(Kingdom kingdom, Player player, Func<HelpCall, bool> chosen)
    {
        var alliance = Alliance.Of(kingdom, player);
        // The query is lazy and reads the helpers that the loop adds to, so the calls are settled
        // in a list first.
        foreach (var call in Awaiting(kingdom, alliance, player.Id).Where(chosen).ToList())
        {
            var job = Running(kingdom, call)!;
            // Measured on the whole span of the job, not on what is left of it. At 1 percent, a
            // job of 7200 seconds gives 72, unless HelpSeconds is more.
            var share = (long)(job.EndsAt - job.StartedAt).TotalSeconds * Alliance.Rules.HelpPercent / 100;
            JobQueue.Hasten(kingdom, kingdom.Store.Get<Player>(call.Caller), job, Math.Max(Alliance.Rules.HelpSeconds, share));
            // This is what keeps a member from helping twice, since Awaiting leaves out jobs that
            // list them.
            job.Helpers.Add(player.Id);
            player.Standing.Honor += HonorPerHelp;
            player.Deeds.Record(kingdom.Now, Deeds.Helped);
            kingdom.Push(call.Caller, RealtimeProtocol.AllianceChanged, new() { Kind = "helped", Name = player.Name });
        }
    }

    public static IEnumerable<HelpCall> Awaiting(Kingdom kingdom, Alliance alliance, Guid member) =>
        alliance.HelpCalls.Where(call => call.Caller != member
            && Running(kingdom, call) is { } job && !job.Helpers.Contains(member) && job.Helpers.Count < call.MaxHelps);

    public static IEnumerable<HelpRequestDto> Describe(Kingdom kingdom, Alliance alliance, Player player) =>
        from call in alliance.HelpCalls
        let job = Running(kingdom, call)
        where job is not null
        select new HelpRequestDto
        {
            // A call has no id of its own; the job's will do, because Ask allows one call for each
            // job.
            Id = call.Job,
            PlayerId = call.Caller,
            Name = kingdom.Store.Get<Player>(call.Caller).Name,
            Kind = call.Kind,
            Subject = job.Subject,
            Level = job.Kind == JobKinds.Healing ? 0 : job.Amount,
            Helps = job.Helpers.Count,
            MaxHelps = call.MaxHelps,
            // One's own call counts as answered, or the client would offer to help with it.
            HelpedByMe = call.Caller == player.Id || job.Helpers.Contains(player.Id),
            EndsAt = job.EndsAt,
        };

    private static Job? Running(Kingdom kingdom, HelpCall call) =>
        kingdom.Store.Get<Player>(call.Caller).Jobs.Find(job => job.Id == call.Job);
}
