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

    [Theory]
    [InlineData(50_000, 0)] // two events in a row stamped 50 s ahead of their time
    [InlineData(0, 100)] // a server, elsewhere on the network, whose clock loses a tenth of a millisecond a second
    public void An_offset_set_by_events_long_gone_gives_way_to_the_latest(int aheadMs, int slowPpm)
    {
        const int Moves = 100_000; // read at once, 10 ms apart: far more than the clock keeps, and the slow one loses 100 ms
        var clock = new EventClock();
        ulong read = 0;
        for (var i = 0; i < Moves; i++)
        {
            read = (1_000 + 10 * (ulong)i) * Ms;
            var made = 100 + 10L * i * (1_000_000 - slowPpm) / 1_000_000 + (i is 1 or 2 ? aheadMs : 0);
            clock.Note(read, (uint)made);
        }

        var shown = clock.Of(read + 5);
        Assert.InRange(shown, read - 3 * Ms, read);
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
