namespace Game.Logic.Core;

/// <summary>
/// Hears every countdown that its thread writes while it is open, and tells how soon the first of them will read otherwise.
/// A countdown shows the time left rounded up, so it turns over when that time reaches a whole second: a fraction of a
/// second off the clock's whole seconds, and another fraction for each thing that ends. A screen that writes its
/// countdowns again only on the clock's seconds would show each up to a second high.
/// </summary>
public sealed class CountdownWatch : IDisposable
{
    // A screen is written on one thread, and the tests run screens of their own on others at the same time.
    [ThreadStatic]
    private static CountdownWatch? listening;

    private readonly CountdownWatch? outer;

    private CountdownWatch()
    {
        outer = listening;
        listening = this;
    }

    /// <summary>How soon a countdown heard turns over; null when none was heard that is still running.</summary>
    public TimeSpan? NextTurn { get; private set; }

    public static CountdownWatch Listen() => new();

    /// <summary>Hands what it heard on to the watch that was open before it, if any.</summary>
    public void Dispose()
    {
        listening = outer;
        if (NextTurn is { } turn)
            outer?.Note(turn);
    }

    /// <param name="shownSeconds">The time left as it is shown: rounded up to a whole second.</param>
    internal static void Hear(TimeSpan remaining, long shownSeconds)
    {
        // A countdown at zero has ended, and reads so from then on.
        if (listening is { } watch && shownSeconds > 0)
            watch.Note(TimeSpan.FromTicks(Math.Max(1, remaining.Ticks - (shownSeconds - 1) * TimeSpan.TicksPerSecond)));
    }

    private void Note(TimeSpan turn)
    {
        if (NextTurn is not { } sooner || turn < sooner)
            NextTurn = turn;
    }
}
