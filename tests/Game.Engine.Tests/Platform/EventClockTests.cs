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
}
