/*
 * Feeds the server clock a series of exchanges and reads the winning one off the resulting offset.
 */
namespace Game.Logic.Tests.Net;

public sealed class ServerClockTests
{
    // The offset of each sample is its position, in seconds.
    [Theory]
    [InlineData(new[] { 200, 500 }, 0)]
    [InlineData(new[] { 200, 100, 100 }, 1)]
    [InlineData(new[] { 200, -50 }, 0)]
    [InlineData(new[] { 10, 90, 80, 20, 90, 90, 90, 90 }, 0)]
    [InlineData(new[] { 10, 90, 80, 20, 90, 90, 90, 90, 90 }, 3)]
    public void The_quickest_of_the_last_eight_exchanges_sets_the_offset(int[] roundTripsMs, int winner)
    {
        var clock = new ServerClock(new FakeClock());
        // With eight samples the 10 ms one at position 0 still wins; a ninth pushes it out and the
        // 20 ms one at 3 takes over. Ties keep the earlier sample, and a negative round trip is
        // ignored.
        foreach (var (position, roundTrip) in roundTripsMs.Index())
        {
            var sentAt = FakeClock.Noon;
            clock.Observe(sentAt.AddSeconds(position).AddMilliseconds(roundTrip / 2), sentAt, sentAt.AddMilliseconds(roundTrip));
        }

        Assert.Equal(FakeClock.Noon.AddSeconds(winner), clock.Now);
    }
}
