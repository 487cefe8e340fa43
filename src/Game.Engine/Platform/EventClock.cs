namespace Game.Engine.Platform;

/// <summary>
/// Puts the times at which a display server says its pointer events happened on the library's clock. Some drivers stamp an
/// event only when they read it, so events that wait out a slow frame are read together and share one stamp; the server's
/// own times keep them as far apart as the player made them.
/// </summary>
/// <remarks>
/// The server counts whole milliseconds in 32 bits from an origin of its own. Of the events kept, the one that took the
/// least time between happening and being read shows how far that origin lies from the library's, since none is read
/// before it happens. A time that would put its event after the moment it was read is thus doubted: it is wrong, or else
/// the offset is, having been taken from events that had all waited. When the event after it, in the server's order, is
/// read too soon as well, the offset is taken from the first of the two, and the second is trusted only where it lies
/// close to the first; a doubted time times nothing but keeps its own stamp.
///
/// An event is kept for two seconds of the time gone by since it, which counts each of the server's steps forward as far
/// as the library's clock has gone meanwhile, with what it had over from the steps before, up to a slow frame. Events
/// read together after a slow frame thus count as far apart as the server made them; a stall, in which nothing is read,
/// counts for no more than the server's step over it and a slow frame; and a wild time or a step of the server's clock
/// counts for no more than the library's clock went on, or nothing when it is a step back. So the offset follows a server
/// whose clock runs slow, or was set back, within two seconds, however often events come. When the event that set the
/// offset goes, the offset is taken from the trusted event left that was read soonest after it happened. Where that one
/// was read far sooner than all the others, it was let in by an offset that has gone: it is doubted from then on, and the
/// next is weighed in its place. A trusted event left alone has none to be weighed against, and sets the offset as it is.
/// </remarks>
public sealed class EventClock
{
    private const long NanosecondsPerMillisecond = 1_000_000;

    // How long an event is kept, in the time that Elapsed counts: short enough to follow a clock set back, long enough for
    // the offset to outlast a stall, and far too short for one clock to run noticeably slower than the other.
    private const long KeptFor = 2_000 * NanosecondsPerMillisecond;

    // The longest that a frame, slow but no stall, keeps events waiting. Those it reads together lie this close on the
    // library's clock however far apart the server made them, and their offsets lie this close to one another.
    private const long SlowFrame = 100 * NanosecondsPerMillisecond;

    // Room for two seconds of a device that reports twice a millisecond; where events come faster, the oldest go sooner.
    private const int Room = 4_096;

    // The library stamps an event far sooner than this after it has shown the server's word for it.
    private const ulong Nearest = 10 * (ulong)NanosecondsPerMillisecond;

    private readonly Noted[] notes = new Noted[Room];
    private int count, newest = -1;
    private uint lastWord;
    private ulong lastRead;
    private long trustedAt, elapsed, unspent;
    private long offset = long.MaxValue;
    private int lowest = -1;

    /// <summary>Notes that an event which the server timed at <paramref name="serverMs"/> was read at <paramref name="read"/>.</summary>
    /// <param name="read">The library's clock, in nanoseconds.</param>
    public void Note(ulong read, uint serverMs)
    {
        // One happening comes several times over, once for each device that saw it; the first read counts.
        if (count > 0 && serverMs == lastWord) return;
        if (newest >= 0)
        {
            // The server's step forward, as far as the library's clock has gone since the steps before took their share.
            var available = unspent + Math.Max(0, (long)read - (long)lastRead);
            var step = Math.Min(Math.Max(0, (int)(serverMs - lastWord) * NanosecondsPerMillisecond), available);
            (elapsed, unspent) = (elapsed + step, Math.Min(available - step, SlowFrame));
        }

        (lastWord, lastRead) = (serverMs, read);
        Forget();

        // Counted on from the last time trusted, so that a wild word leaves the count of wraps as it was.
        var slot = (newest + 1) % Room;
        var note = new Noted(read, count == 0 ? serverMs : trustedAt + (int)(serverMs - (uint)trustedAt), elapsed, false);
        var trusted = offset == long.MaxValue || note.Offset >= offset;
        if (!trusted && count > 0 && notes[newest] is { Trusted: false } doubted && doubted.At <= note.At)
        {
            // Two in a row, in the server's order, were read before the offset allows: it is the offset that was wrong.
            notes[newest] = doubted with { Trusted = true };
            (offset, lowest, trustedAt) = (doubted.Offset, newest, doubted.At);
            trusted = note.Offset >= offset - SlowFrame;
        }

        if (trusted)
        {
            if (note.Offset <= offset) (offset, lowest) = (note.Offset, slot);
            trustedAt = note.At;
        }

        newest = slot;
        notes[newest] = note with { Trusted = trusted };
        count++;
    }

    /// <summary>
    /// When the event that the library stamped <paramref name="stamp"/> happened: the server's time of the last event read
    /// just before it, or the stamp itself where none was or that time is not trusted.
    /// </summary>
    public ulong Of(ulong stamp)
    {
        for (var back = 0; back < count; back++)
        {
            var (read, at, _, trusted) = notes[(newest - back + Room) % Room];
            if (read > stamp) continue;
            return trusted && stamp - read <= Nearest
                ? Math.Min((ulong)(at * NanosecondsPerMillisecond + offset), stamp)
                : stamp;
        }

        return stamp;
    }

    /// <summary>
    /// Lets go the events kept for longer than <see cref="KeptFor"/>, and the oldest where there is no room; when the one
    /// that set the offset goes, takes the offset from the trusted events left.
    /// </summary>
    private void Forget()
    {
        var setter = false;
        for (var oldest = (newest - count + 1 + Room) % Room;
             count > 0 && (count == Room || elapsed - notes[oldest].Elapsed > KeptFor);
             oldest = (oldest + 1) % Room)
        {
            setter |= oldest == lowest;
            count--;
        }

        while (setter)
        {
            (offset, lowest) = (long.MaxValue, -1);
            var next = long.MaxValue;
            for (var back = 0; back < count; back++)
            {
                var slot = (newest - back + Room) % Room;
                if (notes[slot] is not { Trusted: true } kept) continue;
                if (kept.Offset < offset) (next, offset, lowest) = (offset, kept.Offset, slot);
                else next = Math.Min(next, kept.Offset);
            }

            // One trusted time far below all the others was let in only by an offset that has gone; one alone is kept.
            setter = lowest >= 0 && next != long.MaxValue && next - offset > SlowFrame;
            if (setter) notes[lowest] = notes[lowest] with { Trusted = false };
        }
    }

    /// <param name="Elapsed">The time gone by from the first event noted to this one, counted as the remarks above tell.</param>
    private readonly record struct Noted(ulong Read, long At, long Elapsed, bool Trusted)
    {
        public long Offset => (long)Read - At * NanosecondsPerMillisecond;
    }
}
