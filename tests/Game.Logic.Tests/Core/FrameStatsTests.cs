/*
 * Checks that a one-second frame window skips negative and non-finite times and reports when full.
 */
namespace Game.Logic.Tests.Core;

public class FrameStatsTests
{
    [Fact]
    public void A_window_reports_once_it_is_full_and_ignores_impossible_times()
    {
        var stats = new FrameStats(1);
        // The valid times 0.0333 + 0.034 + 0.95 make 1.017 s, so 3 / 1.017 = 2.9 FPS; the last 0.5
        // fills no second window.
        double[] times = [1.0 / 30, double.NaN, -1, double.PositiveInfinity, 0.034, 0.95, 0.5];

        var report = Assert.Single(times.Select(stats.Add).OfType<FrameReport>());

        Assert.Equal(
            "promedio 2.9 FPS, 66.7 % de cuadros lentos (>33 ms), el peor 950 ms, 3 cuadros en 1.0 s", report.Describe());
    }
}
