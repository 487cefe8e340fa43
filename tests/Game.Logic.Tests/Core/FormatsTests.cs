using System.Globalization;

namespace Game.Logic.Tests.Core;

public sealed class FormatsTests
{
    /// <summary>
    /// The lowest long has no positive counterpart in a long, so this row would catch a formatter
    /// that simply negates the amount.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(99_999, "99,999")]
    [InlineData(100_000, "100K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_099_999, "1.0M")] // truncated: never show more than the player owns
    [InlineData(99_999_999, "99.9M")]
    [InlineData(100_000_000, "100M")]
    [InlineData(2_500_000_000, "2.5B")]
    [InlineData(-1_500, "-1,500")]
    [InlineData(long.MinValue, "-9223372036B")]
    public void Amounts_shorten_from_a_hundred_thousand(long amount, string shown) => Assert.Equal(shown, Formats.Amount(amount));

    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(0.2, "00:01")]
    [InlineData(3_599, "59:59")]
    [InlineData(3_600, "1:00:00")]
    [InlineData(86_399, "23:59:59")]
    [InlineData(1_000_000, "11d 13:46:40")]
    public void Countdowns_round_up_and_grow_with_the_wait(double seconds, string shown) =>
        Assert.Equal(shown, Formats.Countdown(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Text changes when the fraction of a second runs out, or after a full second if there is
    /// none: 3.9, 1.25 and 7 turn in 0.9, 0.25 and 1, so 0.25 wins.
    /// </summary>
    [Theory]
    [InlineData("2.4", 0.4)]
    [InlineData("2", 1.0)] // reads 00:02 until a whole second more has gone
    [InlineData("3.9 1.25 7", 0.25)]
    [InlineData("90000.5", 0.5)]
    [InlineData("0 -3", null)] // ended: it reads 00:00 from now on
    public void A_watch_hears_how_soon_the_first_countdown_written_turns_over(string secondsLeft, double? turn)
    {
        // Watches nest: what the inner one hears must reach this one too, and stay after the inner
        // is disposed.
        using var outer = CountdownWatch.Listen();
        using (var watch = CountdownWatch.Listen())
        {
            foreach (var seconds in secondsLeft.Split(' '))
                Formats.Countdown(TimeSpan.FromSeconds(double.Parse(seconds, CultureInfo.InvariantCulture)));
            Assert.Equal(turn, watch.NextTurn?.TotalSeconds);
        }

        Assert.Equal(turn, outer.NextTurn?.TotalSeconds);
    }
}
