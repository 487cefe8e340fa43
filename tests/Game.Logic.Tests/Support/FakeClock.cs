/*
 * Serves as both the clock and the delay source, so waits and timestamps agree. DelayAsync only
 * records a due time; even a zero delay ends at the next Advance.
 */
namespace Game.Logic.Tests.Support;

/// <summary>Time that moves only when a test says so. The waits that fall due end while it is being advanced.</summary>
public sealed class FakeClock(DateTimeOffset? start = null) : ILocalClock, IDelay
{
    public static readonly DateTimeOffset Noon = new(2030, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly List<(DateTimeOffset Due, Pending<bool> Wait)> waits = [];

    public DateTimeOffset UtcNow { get; private set; } = start ?? Noon;

    public Task DelayAsync(TimeSpan delay, CancellationToken cancellation)
    {
        var wait = new Pending<bool>(cancellation);
        waits.Add((UtcNow + delay, wait));
        return wait.Task;
    }

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    public void Advance(TimeSpan time)
    {
        var end = UtcNow + time;
        // Searched afresh each round, since completing a wait runs code that may add another:
        // waits of 0.5 and then 1 second both end within one Advance(60).
        while (waits.Where(wait => wait.Due <= end).OrderBy(wait => wait.Due).FirstOrDefault() is { Wait: not null } next)
        {
            waits.Remove(next);
            // Resumed code must see its own due time, not the end of the advance.
            UtcNow = next.Due;
            next.Wait.Complete(true);
        }
        UtcNow = end;
    }
}
