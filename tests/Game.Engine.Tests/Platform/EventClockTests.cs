using Game.Engine.Platform;

namespace Game.Engine.Tests.Platform;

public class EventClockTests
{
    private const ulong Ms = 1_000_000;

    [Theory]
    [InlineData(100u)]
    [InlineData(uint.MaxValue - 1_000)] // the server's count wraps round between the move and the release
    public void Events_read_together_after_a_stall_are_as_far_apart_as_the_server_saw_them(uint origin)
    {
        var clock = new EventClock();
        clock.Note(1_000 * Ms, origin); // a move, read at once
        clock.Note(5_020 * Ms, origin + 1_000); // a press, and its release 0.6 s later, both read after a 4 s stall
        clock.Note(5_021 * Ms, origin + 1_000); // the same press again, from another device
        clock.Note(5_022 * Ms, origin + 1_600);

        Assert.Equal(
            [1_000 * Ms, 2_000 * Ms, 2_600 * Ms],
            new[] { 1_000 * Ms + 1, 5_021 * Ms + 5, 5_022 * Ms + 5 }.Select(clock.Of));
    }

    [Theory]
    [InlineData(999, 999)] // before any word from the server
    [InlineData(1_030, 1_030)] // long after the last: the event came some other way
    [InlineData(1_004, 1_000)]
    public void A_stamp_is_taken_as_it_is_unless_the_server_timed_what_was_read_just_before_it(long stampMs, long shownMs)
    {
        var clock = new EventClock();
        clock.Note(1_000 * Ms, 7);

        Assert.Equal((ulong)shownMs * Ms, clock.Of((ulong)stampMs * Ms));
    }

    [Theory]
    [InlineData(3_000_000_000u, 0u)] // an event made up with no time, on a server that has run for over 24 days
    [InlineData(100u, 60_100u)] // a time a minute after the event was read
    public void One_wild_time_neither_times_its_event_nor_moves_the_others(uint origin, uint wild)
    {
        var clock = new EventClock();
        clock.Note(1_000 * Ms, origin); // a move, read at once
        clock.Note(1_500 * Ms, wild);
        clock.Note(1_999 * Ms, origin + 1_000); // a move read a little sooner after it was made than the first
        clock.Note(6_020 * Ms, origin + 1_500); // a press, and its release 0.6 s later, both read after a 4 s stall
        clock.Note(6_022 * Ms, origin + 2_100);

        Assert.Equal(
            [1_500 * Ms + 5, 2_500 * Ms, 3_100 * Ms],
            new[] { 1_500 * Ms + 5, 6_020 * Ms + 5, 6_022 * Ms + 5 }.Select(clock.Of));
    }

    [Flags]
    public enum Odd
    {
        Slow = 1, // the server's clock loses a tenth of a millisecond a second
        Pair = 2, // two events in a row, 10 s in, are stamped 50 s ahead of their time
        Wild = 4, // one 1.5 s later is stamped 30 s ahead
        SetBack = 8, // the server's clock is set back 5 s, 10 s in
        Stall = 16, // nothing is read for 4 s from 10 s in, and then all that was made meanwhile at once
    }

    [Theory]
    [InlineData(Odd.Pair, 10, 980)]
    [InlineData(Odd.Slow, 10, 980)] // a server elsewhere on the network
    [InlineData(Odd.Pair | Odd.Wild, 10, 3)] // the wild one trusted only against the pair's offset
    [InlineData(Odd.SetBack, 100, 3)]
    [InlineData(Odd.SetBack, 1, 3)]
    [InlineData(Odd.Stall, 1, 0)]
    public void An_offset_set_by_events_long_gone_gives_way_to_the_latest(Odd odd, int paceMs, int rightWithinS)
    {
        // Moves for 1,000 s, each read in the first frame of 16 ms that begins when or after it was made, a microsecond
        // after the one made before it.
        const long From = 10_000, StallEnd = From + 4_000;
        var clock = new EventClock();
        string? wrong = null;
        for (long ms = 0; ms < 1_000_000 && wrong is null; ms += paceMs)
        {
            var made = 100 + ms * (1_000_000 - (odd.HasFlag(Odd.Slow) ? 100 : 0)) / 1_000_000
                - (odd.HasFlag(Odd.SetBack) && ms >= From ? 5_000 : 0)
                + (odd.HasFlag(Odd.Pair) && (ms == From || ms == From + paceMs) ? 50_000 : 0)
                + (odd.HasFlag(Odd.Wild) && ms == From + 1_500 ? 30_000 : 0);
            var at = (1_000 + (ulong)ms) * Ms;
            var read = odd.HasFlag(Odd.Stall) && ms is >= From and <= StallEnd
                ? (1_000 + StallEnd) * Ms + (ulong)(ms - From) * 10
                : (1_000 + (ulong)(ms + 15) / 16 * 16) * Ms + (ulong)(ms % 16) * 1_000;
            clock.Note(read, (uint)made);
            if (ms >= From + 1_000 * rightWithinS && clock.Of(read + 5) is var shown && (shown > at + 3 * Ms || shown < at - 3 * Ms))
                wrong = $"at {ms} ms, " + (shown == read + 5 ? "taken as stamped" : $"{((long)shown - (long)at) / (long)Ms} ms off");
        }

        Assert.Null(wrong);
    }

    [Fact]
    public void A_move_read_sooner_than_the_others_vouches_for_no_wild_time_after_it()
    {
        var clock = new EventClock();
        clock.Note(1_000 * Ms, 100); // a move, read at once
        clock.Note(1_499 * Ms, 600); // one read a millisecond sooner after it was made
        clock.Note(1_500 * Ms, 60_100); // a time a minute after the event was read
        clock.Note(6_020 * Ms, 1_500); // a press, and its release 0.6 s later, both read after a 4 s stall
        clock.Note(6_022 * Ms, 2_100);

        Assert.Equal(
            [1_500 * Ms + 5, 2_399 * Ms, 2_999 * Ms],
            new[] { 1_500 * Ms + 5, 6_020 * Ms + 5, 6_022 * Ms + 5 }.Select(clock.Of));
    }

    [Fact]
    public void An_offset_that_two_events_in_a_row_prove_wrong_gives_way()
    {
        var clock = new EventClock();
        clock.Note(4_000 * Ms, 100); // a move made at 1 s, read after a 3 s start
        clock.Note(6_002 * Ms, 5_100); // a press, read at once
        clock.Note(9_000 * Ms, 5_700); // its release 0.6 s later, read after a stall

        Assert.Equal(
            [6_002 * Ms, 6_602 * Ms],
            new[] { 6_002 * Ms + 5, 9_000 * Ms + 5 }.Select(clock.Of));
    }
}
