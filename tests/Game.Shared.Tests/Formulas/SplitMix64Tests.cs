/*
 * Pins the random generator to exact outputs, since seeded results change if its sequence does.
 */
using Game.Shared.Formulas;

namespace Game.Shared.Tests.Formulas;

public sealed class SplitMix64Tests
{
    [Fact]
    public void Seed_zero_gives_the_well_known_outputs()
    {
        var random = new SplitMix64(0);

        Assert.Equal(0xE220A8397B1DCDAF, random.NextUInt64());
        Assert.Equal(0x6E789E6AA1B965F4UL, random.NextUInt64());
        Assert.Equal(0x06C45D188009454FUL, random.NextUInt64());
    }

    /// <summary>
    /// With a max of 1 or less the answer is 0 and the first output is still to come. Otherwise the
    /// value is the remainder of that output, 16294208416658607535, so 1000 gives 535.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0xE220A8397B1DCDAF)]
    [InlineData(0, 0, 0xE220A8397B1DCDAF)]
    [InlineData(1, 0, 0xE220A8397B1DCDAF)]
    [InlineData(2, 1, 0x6E789E6AA1B965F4UL)]
    [InlineData(1000, 535, 0x6E789E6AA1B965F4UL)]
    public void A_draw_is_spent_only_when_there_is_a_choice(int max, int value, ulong following)
    {
        var random = new SplitMix64(0);

        Assert.Equal(value, random.Next(max));
        Assert.Equal(following, random.NextUInt64());
    }
}
