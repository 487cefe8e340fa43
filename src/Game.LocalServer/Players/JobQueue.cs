/*
 * Carries a job from payment to its effect. Start charges the cost and lists the job with the
 * player, Cancel drops it for a partial refund, and Hasten brings its end nearer. Finish applies
 * the result, either from Hasten or from Player.OnDue.
 */
using Game.LocalServer.City;

namespace Game.LocalServer.Players;

/// <summary>What all jobs have in common: they are paid for, can be hastened or cancelled, and finish.</summary>
public static class JobQueue
{
    public static Job? At(Player player, string target) => player.Jobs.Find(job => job.Target == target);

    public static void Start(Kingdom kingdom, Player player, Job job, long seconds)
    {
        // Payment comes first, so a Refusal here keeps the job off the list.
        Treasury.Pay(kingdom, player, job.Cost);
        job.StartedAt = kingdom.Now;
        job.EndsAt = kingdom.Now.AddSeconds(seconds);
        player.Jobs.Add(job);
    }

    public static void Cancel(Kingdom kingdom, Player player, Job job, int refundPercent)
    {
        player.Jobs.Remove(job);
        Treasury.Give(kingdom, player, job.Cost.Share(refundPercent));
    }

    public static void Hasten(Kingdom kingdom, Player player, Job job, long seconds)
    {
        // With 60 seconds left, a speed-up of 60 or more finishes the job, and the excess is lost.
        if (seconds >= (job.EndsAt - kingdom.Now).TotalSeconds)
        {
            Finish(kingdom, player, job);
            return;
        }

        // The start moves too, so that the time saved shows as progress.
        job.StartedAt = job.StartedAt.AddSeconds(-seconds);
        job.EndsAt = job.EndsAt.AddSeconds(-seconds);
    }

    public static void Finish(Kingdom kingdom, Player player, Job job)
    {
        // Healing ends in Training.Complete too, through the default arm.
        Action<Kingdom, Player, Job> complete = job.Kind switch
        {
            JobKinds.Construction => Construction.Complete,
            JobKinds.Research => Academy.Complete,
            _ => Training.Complete,
        };
        player.Jobs.Remove(job);
        complete(kingdom, player, job);
        // Comes last, because the completed work can change production, capacity or upkeep.
        Treasury.Reassess(kingdom, player);
    }
}
