/*
 * Pins the arithmetic of marches: travel time, load, gathering, vigor and slots. Times round up
 * while units and vigor round down, so a player never gets something before its time is complete.
 * Each calculation depends on its arguments alone, including the clock for vigor.
 */
using Game.Shared.Formulas;

namespace Game.Shared.Tests.Formulas;

public sealed class MarchMathTests
{
    /// <summary>
    /// Distance is a straight line: 3 and 4 give 5 tiles, so 50 seconds at speed 100, and 25
    /// percent more speed gives 50 / 1.25 = 40. Speed 0 counts as 1 and -150 percent as -99, which
    /// both give 5000 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 0, 1)]
    [InlineData(3, 4, 100, 0, 50)]
    [InlineData(1, 1, 100, 0, 15)]
    [InlineData(3, 4, 50, 0, 100)]
    [InlineData(3, 4, 0, 0, 5000)]
    [InlineData(3, 4, 100, 25, 40)]
    [InlineData(3, 4, 100, -150, 5000)]
    public void Travel_time_rounds_up_to_at_least_a_second(int x, int y, int speed, long percent, long seconds) =>
        Assert.Equal(seconds, MarchMath.TravelSeconds(0, 0, x, y, secondsPerTile: 10, speed, percent));

    [Fact]
    public void Load_adds_up_the_stacks_and_refuses_to_overflow()
    {
        // 100 × 5 + 20 × 12 = 740, and 10 percent more is 814.
        Assert.Equal(814, MarchMath.Load([(100, 5), (20, 12)], 10));
        // The stack itself fits in a long; it is the multiplication for the percentage that
        // overflows, even at 0 percent.
        Assert.Throws<OverflowException>(() => MarchMath.Load([(long.MaxValue / 50, 1)], 0));
    }

    /// <summary>
    /// A rate of 0 counts as 1 an hour, so 2 units take 7200 seconds.
    /// </summary>
    [Theory]
    [InlineData(1000, 3600, 0, 1000)]
    [InlineData(1000, 3600, 50, 667)]
    [InlineData(0, 3600, 0, 0)]
    [InlineData(2, 0, 0, 7200)]
    public void Gathering_time_rounds_up(long units, long perHour, long percent, long seconds) =>
        Assert.Equal(seconds, MarchMath.GatherSeconds(units, perHour, percent));

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(3, 50, 4)]
    [InlineData(100, 0, 10)]
    [InlineData(-5, 0, 0)]
    public void Gathered_units_round_down_and_stop_at_the_limit(long seconds, long percent, long units) =>
        Assert.Equal(units, MarchMath.GatheredAfter(seconds, 3600, percent, max: 10));

    [Theory]
    [InlineData(10, 119, 11)]
    [InlineData(10, 120, 12)]
    [InlineData(10, -600, 10)]
    [InlineData(99, 600, 100)]
    [InlineData(120, 0, 100)]
    public void Vigor_returns_a_point_at_a_time_up_to_the_maximum(int stored, int elapsedSeconds, int vigor)
    {
        var since = DateTimeOffset.UnixEpoch;

        Assert.Equal(vigor, MarchMath.Vigor(stored, since, since.AddSeconds(elapsedSeconds), max: 100, regenSeconds: 60));
    }

    /// <summary>
    /// One slot to begin with, and one each for levels 3 and 5; reaching a level exactly is enough.
    /// </summary>
    [Fact]
    public void A_slot_opens_on_reaching_its_citadel_level() => Assert.Equal(3, MarchMath.Slots(5, 1, [3, 5, 10]));
}
