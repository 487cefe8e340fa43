/*
 * Serialises all work on the store behind one lock, whether a caller brings it through Run or the
 * timer through Wake. Both first let CatchUp run the documents that are due, each in a transaction
 * of its own, and end by setting the timer for the next one. Transact commits or discards the
 * changes, and only after a commit sends the signals and runs the follow-ups, still under the
 * lock.
 */
namespace Game.LocalServer.Core;

/// <summary>Runs the kingdom's units of work one at a time, each after all the timed work that fell due before it.</summary>
internal sealed class Steward : IDisposable
{
    // Timers do not count the time a machine spends asleep, so a long wait is taken in steps.
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(1);
    /// <summary>
    /// Keeps the wait for an overdue moment above zero; the timer would reject a negative wait or,
    /// at -1 ms, never fire.
    /// </summary>
    private static readonly TimeSpan ShortestWait = TimeSpan.FromMilliseconds(1);

    private readonly Lock gate = new();
    private readonly Store store;
    private readonly PushHub hub;
    private readonly ServerOptions options;
    private readonly Random random;
    private readonly ITimer timer;
    private bool stopped;

    public Steward(Store store, PushHub hub, ServerOptions options)
    {
        this.store = store;
        this.hub = hub;
        this.options = options;
        random = options.Seed is { } seed ? new Random(seed) : new Random();
        // The timer starts idle, and SetTimer arms it at the end of a Run or a Wake.
        timer = options.Time.CreateTimer(_ => Wake(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public T Run<T>(Func<Kingdom, T> work)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopped, this);
            try
            {
                var present = options.Time.GetUtcNow();
                // Timed work goes first, so that the caller's work sees the state as it stands at
                // the present moment.
                CatchUp(present);
                T result = default!;
                Transact(kingdom => result = work(kingdom), present, present);
                return result;
            }
            finally
            {
                // Catching up may have changed what is due next even when the work itself was
                // refused, so the timer is set on every way out.
                SetTimer();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopped = true;
            timer.Dispose();
        }
    }

    private void Wake()
    {
        lock (gate)
        {
            // A callback may already be waiting for the lock while Dispose runs, and must then
            // leave the store alone.
            if (stopped)
                return;
            CatchUp(options.Time.GetUtcNow());
            SetTimer();
        }
    }

    private void SetTimer()
    {
        // With nothing due, the subtraction gives null and the longest wait applies. The timer
        // fires once per setting: for work due in ten minutes it wakes after one, finds nothing
        // and is set again.
        var wait = store.NextDue?.At - options.Time.GetUtcNow() ?? LongestWait;
        timer.Change(TimeSpan.FromTicks(Math.Clamp(wait.Ticks, ShortestWait.Ticks, LongestWait.Ticks)), Timeout.InfiniteTimeSpan);
    }

    private void CatchUp(DateTimeOffset present)
    {
        // NextDue is read afresh each time, so work that schedules another moment up to the
        // present runs in this same pass.
        while (store.NextDue is var (key, at) && at <= present)
        {
            // Saving the document's change puts it back, so work that fails or changes nothing cannot spin here.
            store.Unschedule(key);
            // A failure, refusals included, is logged here, so one document cannot hold up the
            // others or the caller's request.
            try
            {
                Transact(kingdom => ((ITimed)store.Find(key)!).OnDue(kingdom), at, present);
            }
            catch (Exception failure)
            {
                options.Log($"The timed work of {key.Kind.Name} {key.Id} failed: {failure}");
            }
        }
    }

    private void Transact(Action<Kingdom> work, DateTimeOffset now, DateTimeOffset present)
    {
        var kingdom = new Kingdom(store, random, now, present, hub.IsConnected);
        try
        {
            work(kingdom);
            store.Commit(kingdom.Receipt);
        }
        catch (Refusal refusal) when (refusal.KeepsChanges)
        {
            // The changes are saved without a receipt, and the rethrow skips the signals and
            // follow-ups below.
            store.Commit(receipt: null);
            throw;
        }
        finally
        {
            store.Discard();
        }

        // Reached only after a successful commit, so players never hear of work that was
        // discarded.
        kingdom.Signals.ForEach(signal => signal(hub));
        kingdom.FollowUps.ForEach(followUp => Attempt(followUp, now, present));
    }

    /// <summary>
    /// Swallows every failure, because the work that asked for the attempt is already saved and
    /// must still return its result.
    /// </summary>
    private void Attempt(Action<Kingdom> work, DateTimeOffset now, DateTimeOffset present)
    {
        try
        {
            Transact(work, now, present);
        }
        catch (Refusal)
        {
            // An attempt is allowed to come to nothing.
        }
        catch (Exception failure)
        {
            options.Log($"A follow-up failed: {failure}");
        }
    }
}
