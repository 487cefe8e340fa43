namespace Game.Engine.Platform;

/// <summary>
/// Puts the times at which a display server says its pointer events happened on the library's clock. Some drivers stamp an
/// event only when they read it, so events that wait out a slow frame are read together and share one stamp; the server's
/// own times keep them as far apart as the player made them.
/// </summary>
/// <remarks>
/// The server counts whole milliseconds in 32 bits from an origin of its own. The event that took the least time between
/// happening and being read shows how far that origin lies from the library's, since none is read before it happens.
/// </remarks>
public sealed class EventClock
{
    private const long NanosecondsPerMillisecond = 1_000_000;

    // The library stamps an event far sooner than this after it has shown the server's word for it.
    private const ulong Nearest = 10 * (ulong)NanosecondsPerMillisecond;

    private readonly (ulong Read, long Happened)[] notes = new (ulong, long)[1024];
    private int count, newest = -1;
    private uint lastWord;
    private long happened;
    private long offset = long.MaxValue;

    /// <summary>Notes that an event which the server timed at <paramref name="serverMs"/> was read at <paramref name="read"/>.</summary>
    /// <param name="read">The library's clock, in nanoseconds.</param>
    public void Note(ulong read, uint serverMs)
    {
        // One happening comes several times over, once for each device that saw it; the first read counts.
        if (count > 0 && serverMs == lastWord) return;
        happened = count == 0 ? serverMs : happened + (int)(serverMs - lastWord);
        lastWord = serverMs;
        offset = Math.Min(offset, (long)read - happened * NanosecondsPerMillisecond);

        newest = (newest + 1) % notes.Length;
        notes[newest] = (read, happened);
        count = Math.Min(count + 1, notes.Length);
    }

    /// <summary>
    /// When the event that the library stamped <paramref name="stamp"/> happened: the server's time of the last event read
    /// just before it, or the stamp itself where none was.
    /// </summary>
    public ulong Of(ulong stamp)
    {
        for (var back = 0; back < count; back++)
        {
            var (read, at) = notes[(newest - back + notes.Length) % notes.Length];
            if (read > stamp) continue;
            return stamp - read <= Nearest ? Math.Min((ulong)(at * NanosecondsPerMillisecond + offset), stamp) : stamp;
        }

        return stamp;
    }
}
