/*
 * Checks which server snapshots the city state accepts, how it projects stocks and jobs in time,
 * and how the catalog finds levels. xUnit builds the class anew for each case, so tests change
 * their TestCity freely.
 */
namespace Game.Logic.Tests.Features.City.Model;

public sealed class CityStateTests
{
    private readonly TestCity city = new();

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void Only_a_strictly_older_snapshot_is_refused_whatever_its_time_zone(int ticks, bool taken)
    {
        // The new offset leaves the instant unchanged, so one tick earlier is refused and an equal
        // time is accepted.
        var other = new CityResponse { ServerTime = TestCity.Now.AddTicks(ticks).ToOffset(TimeSpan.FromHours(3)) };

        Assert.Equal(taken, city.State.Apply(other));
        Assert.Same(taken ? other : city.City, city.State.City);
    }

    [Theory]
    [InlineData(-1, 10_000, false)]
    [InlineData(1, 4_000, false)]
    [InlineData(2, 0, true)]
    public void Stocks_settle_forwards_only_and_starve_at_zero(int hours, long amount, bool starving)
    {
        // From 10,000, losing 6,000 an hour leaves 4,000 after one hour and stops at 0, not
        // -2,000, after two; an hour before the snapshot it stays 10,000, not 16,000.
        city.State.Resource("food")!.RatePerHour = -6_000;
        var now = TestCity.Now.AddHours(hours);

        Assert.Equal((amount, starving), (city.State.Amount("food", now), city.State.IsStarving("food", now)));
    }

    [Fact]
    public void The_next_completion_is_the_earliest_job_of_any_kind()
    {
        Assert.Null(city.State.NextCompletion);
        // Each job started from here on must end before those already running, or the expected
        // value would not move.
        Assert.Equal(city.Construct("citadel", 4).EndsAt, city.State.NextCompletion);
        Assert.Equal(city.Research("drill").EndsAt, city.State.NextCompletion);
        Assert.Equal(city.Train("infirmary", "infantry_t1", 5).EndsAt, city.State.NextCompletion);
    }

    [Fact]
    public void The_catalog_keeps_the_first_of_two_equal_ids_and_has_no_levels_beyond_its_table()
    {
        city.Data.Buildings.Add(new() { Id = "wall" });

        Assert.Equal([null, 1, 5, null], new[] { 0, 1, 5, 6 }.Select(level => city.Catalog.Level("wall", level)?.Level));
    }
}
