namespace Game.Engine.Platform;

/// <summary>
/// Puts the times at which a display server says its pointer events happened on the library's clock. Some drivers stamp an
/// event only when they read it, so events that wait out a slow frame are read together and share one stamp; the server's
/// own times keep them as far apart as the player made them.
/// </summary>
/// <remarks>
/// The server counts whole milliseconds in 32 bits from an origin of its own. The event that took the least time between
/// happening and being read shows how far that origin lies from the library's, since none is read before it happens. A
/// time that would put its event after the moment it was read is thus wrong, or else the offset is, having been taken
/// from events that had all waited; the event after it tells which, and until then it keeps its own stamp.
/// </remarks>
public sealed class EventClock
{
    private const long NanosecondsPerMillisecond = 1_000_000;

    // The library stamps an event far sooner than this after it has shown the server's word for it.
    private const ulong Nearest = 10 * (ulong)NanosecondsPerMillisecond;

    private readonly Noted[] notes = new Noted[1024];
    private int count, newest = -1;
    private uint lastWord, trustedWord;
    private long trustedAt;
    private long offset = long.MaxValue;

    /// <summary>Notes that an event which the server timed at <paramref name="serverMs"/> was read at <paramref name="read"/>.</summary>
    /// <param name="read">The library's clock, in nanoseconds.</param>
    public void Note(ulong read, uint serverMs)
    {
        // One happening comes several times over, once for each device that saw it; the first read counts.
        if (count > 0 && serverMs == lastWord) return;
        lastWord = serverMs;
        // Counted on from the last time trusted, so that a wild word leaves the count of wraps as it was.
        var note = new Noted(read, count == 0 ? serverMs : trustedAt + (int)(serverMs - trustedWord), false);
        var trusted = offset == long.MaxValue || note.Offset >= offset;
        if (!trusted && count > 0 && notes[newest] is { Trusted: false } doubted && doubted.At <= note.At)
        {
            // Two in a row, in the server's order, were read before the offset allows: it is the offset that was wrong.
            notes[newest] = doubted with { Trusted = true };
            offset = doubted.Offset;
            trusted = true;
        }

        if (trusted) (offset, trustedWord, trustedAt) = (Math.Min(offset, note.Offset), serverMs, note.At);
        newest = (newest + 1) % notes.Length;
        notes[newest] = note with { Trusted = trusted };
        count = Math.Min(count + 1, notes.Length);
    }

    /// <summary>
    /// When the event that the library stamped <paramref name="stamp"/> happened: the server's time of the last event read
    /// just before it, or the stamp itself where none was or that time is not trusted.
    /// </summary>
    public ulong Of(ulong stamp)
    {
        for (var back = 0; back < count; back++)
        {
            var (read, at, trusted) = notes[(newest - back + notes.Length) % notes.Length];
            if (read > stamp) continue;
            return trusted && stamp - read <= Nearest
                ? Math.Min((ulong)(at * NanosecondsPerMillisecond + offset), stamp)
                : stamp;
        }

        return stamp;
    }

    private readonly record struct Noted(ulong Read, long At, bool Trusted)
    {
        public long Offset => (long)Read - At * NanosecondsPerMillisecond;
    }
}
