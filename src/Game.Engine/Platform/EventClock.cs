namespace Game.Engine.Platform;

/// <summary>
/// Puts the times at which a display server says its pointer events happened on the library's clock. Some drivers stamp an
/// event only when they read it, so events that wait out a slow frame are read together and share one stamp; the server's
/// own times keep them as far apart as the player made them.
/// </summary>
/// <remarks>
/// The server counts whole milliseconds in 32 bits from an origin of its own. Of the recent events, the one that took the
/// least time between happening and being read shows how far that origin lies from the library's, since none is read
/// before it happens. A time that would put its event after the moment it was read is thus wrong, or else the offset is,
/// having been taken from events that had all waited; the event after it tells which, and until then it keeps its own
/// stamp. Only the events still kept count, so that the offset follows a server whose clock runs slower than the
/// library's, and rises again once the events that lowered it by mistake are gone.
/// </remarks>
public sealed class EventClock
{
    // How many of the latest events are kept: a few seconds of moves, over which no clock parts noticeably from another.
    private const int Kept = 1024;

    private const long NanosecondsPerMillisecond = 1_000_000;

    // The library stamps an event far sooner than this after it has shown the server's word for it.
    private const ulong Nearest = 10 * (ulong)NanosecondsPerMillisecond;

    private readonly Noted[] notes = new Noted[Kept];
    private int count, newest = -1;
    private uint lastWord, trustedWord;
    private long trustedAt;
    private long offset = long.MaxValue;
    private int lowest = -1;

    /// <summary>Notes that an event which the server timed at <paramref name="serverMs"/> was read at <paramref name="read"/>.</summary>
    /// <param name="read">The library's clock, in nanoseconds.</param>
    public void Note(ulong read, uint serverMs)
    {
        // One happening comes several times over, once for each device that saw it; the first read counts.
        if (count > 0 && serverMs == lastWord) return;
        lastWord = serverMs;
        var slot = (newest + 1) % notes.Length;
        if (count == notes.Length)
            Forget(slot);
        // Counted on from the last time trusted, so that a wild word leaves the count of wraps as it was.
        var note = new Noted(read, count == 0 ? serverMs : trustedAt + (int)(serverMs - trustedWord), false);
        var trusted = offset == long.MaxValue || note.Offset >= offset;
        if (!trusted && count > 0 && notes[newest] is { Trusted: false } doubted && doubted.At <= note.At)
        {
            // Two in a row, in the server's order, were read before the offset allows: it is the offset that was wrong.
            notes[newest] = doubted with { Trusted = true };
            (offset, lowest) = (doubted.Offset, newest);
            trusted = true;
        }

        if (trusted)
        {
            if (note.Offset < offset) (offset, lowest) = (note.Offset, slot);
            (trustedWord, trustedAt) = (serverMs, note.At);
        }

        newest = slot;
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

    /// <summary>Lets the oldest event go, and takes the offset from those left when it was the one that set it.</summary>
    private void Forget(int oldest)
    {
        notes[oldest] = notes[oldest] with { Trusted = false };
        if (oldest != lowest) return;
        (offset, lowest) = (long.MaxValue, -1);
        for (var i = 0; i < notes.Length; i++)
        {
            if (notes[i] is { Trusted: true } kept && kept.Offset < offset)
                (offset, lowest) = (kept.Offset, i);
        }
    }

    private readonly record struct Noted(ulong Read, long At, bool Trusted)
    {
        public long Offset => (long)Read - At * NanosecondsPerMillisecond;
    }
}
