/*
 * Pins how a stored resource is brought up to date from an hourly rate and the time passed. A
 * settlement returns the new amount together with the moment up to which time has been counted,
 * and the next one must start from that moment or fractions of a unit are lost.
 */
using Game.Shared.Formulas;

namespace Game.Shared.Tests.Formulas;

public sealed class ResourceMathTests
{
    private static readonly DateTimeOffset Start = DateTimeOffset.UnixEpoch;

    /// <summary>
    /// At 3600 an hour, 10.5 seconds give 10 units and the clock stops at 10, keeping the half
    /// second for later. A store that is full, or a rate of 0, uses up the whole time instead. An
    /// amount above the capacity of 1000 is kept but does not grow.
    /// </summary>
    [Theory]
    [InlineData(100, 3600, 10.5, 110, 10)]
    [InlineData(990, 3600, 10.5, 1000, 10.5)]
    [InlineData(1500, 3600, 3600, 1500, 3600)]
    [InlineData(100, 0, 10.5, 100, 10.5)]
    [InlineData(1500, -3600, 10.5, 1490, 10)]
    [InlineData(5, -3600, 10, 0, 10)]
    [InlineData(0, long.MaxValue, 7200, 1000, 7200)]
    public void The_clock_moves_by_whole_units_until_the_store_fills_or_empties(
        long amount, long ratePerHour, double elapsedSeconds, long settled, double countedSeconds) =>
        Assert.Equal(
            new ResourceSettlement(settled, Start.AddSeconds(countedSeconds)),
            ResourceMath.Settle(amount, ratePerHour, 1000, Start, Start.AddSeconds(elapsedSeconds)));

    /// <summary>
    /// One unit at 7 an hour takes 36,000,000,000 / 7 = 5,142,857,142.86 ticks.
    /// </summary>
    [Fact]
    public void Ticks_round_up_so_that_no_time_is_counted_twice() => Assert.Equal(5_142_857_143, ResourceMath.TicksUsed(1, 7));

    /// <summary>
    /// Each row mends one more argument than the row before, which fixes the order of the checks.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, long.MinValue, "amount", "La cantidad no puede ser negativa.")]
    [InlineData(0, -1, long.MinValue, "capacity", "La capacidad no puede ser negativa.")]
    [InlineData(0, 0, long.MinValue, "ratePerHour", "Tasa fuera de rango.")]
    [InlineData(0, 0, 0, "now", "La hora actual no puede ser anterior al último cálculo.")]
    public void The_first_bad_argument_is_named(long amount, long capacity, long rate, string parameter, string message)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(
            parameter, () => ResourceMath.Settle(amount, rate, capacity, Start, Start.AddTicks(-1)));

        Assert.StartsWith(message, error.Message);
    }
}
