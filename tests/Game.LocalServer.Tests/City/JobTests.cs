/*
 * Checks when jobs end, what they cost and what cancelling gives back. Time is the server's test
 * clock, which moves only when a test sets or advances it, so amounts and end times can be
 * compared exactly. The preview test reads SlotInfo, the client's own calculation, before each
 * order and compares it with the city the server returns. AssertStartsAsync and AssertRefundsAsync
 * both do this through AssertChange, with opposite signs.
 */
using Game.LocalServer.Data;
using Game.Logic.Features.City.Panels;

namespace Game.LocalServer.Tests.City;

public sealed class JobTests : CityTest
{
    private static readonly CityCatalog Catalog = new(GameData.Published);

    [Fact]
    public async Task A_farm_finishes_while_the_server_is_off_and_produces_from_that_moment()
    {
        var start = await DoAsync(ApiRoutes.City.BuildOf(FreeSlot), new { building = "farm" });
        await Server.StopAsync();
        // Set while the server is down, to one hour after the farm's end, so the completion has to
        // be caught up on at the restart.
        Server.Clock.SetUtcNow(start.Construction.Single().EndsAt.AddHours(1));
        await Server.RestartAsync();

        var city = await CityAsync();
        var food = city.Resources.Single(stock => stock.Resource == "food");
        Assert.Empty(city.Construction);
        Assert.True(food.RatePerHour > 0);
        // One hour has passed since the farm was finished, so exactly one hour's rate is added;
        // food counted from the start of building would make the amount too high.
        Assert.Equal(Stock(start, "food") + food.RatePerHour, food.Amount);

        Server.Advance(TimeSpan.FromDays(1));
        Assert.Equal(food.Capacity, Stock(await CityAsync(), "food"));
    }

    [Fact]
    public async Task The_end_of_each_job_is_pushed_without_a_request()
    {
        SeedLateGame(level: 3);
        using var socket = await Ana.ConnectAsync();
        // Waits for a first message, so the connection is in use before any job can end.
        await RawClient.ReceiveAsync(socket);
        await DoAsync(ApiRoutes.City.UpgradeOf(CitadelSlot));
        await DoAsync(ApiRoutes.Military.Train, new { troop = "archers_t1", quantity = 5 });
        await DoAsync(ApiRoutes.Research.Start, new { tech = "agriculture" });

        Server.Advance(TimeSpan.FromMinutes(2));

        // A set, because the three events may come in any order; Remove ignores other types.
        HashSet<string> awaited =
            [RealtimeProtocol.ConstructionCompleted, RealtimeProtocol.TrainingCompleted, RealtimeProtocol.ResearchCompleted];
        while (awaited.Count > 0)
            awaited.Remove((await RawClient.ReceiveAsync(socket))!.Type);
    }

    [Fact]
    public async Task Costs_times_and_refunds_are_what_the_panels_preview()
    {
        SeedLateGame(level: 9);

        var upgrade = (await PanelAsync("citadel")).Upgrade!;
        await AssertStartsAsync(upgrade.Costs, upgrade.Time, ApiRoutes.City.UpgradeOf(CitadelSlot));
        // The argument is evaluated first, so the panel is read while the upgrade still runs and
        // before the cancel is sent.
        await AssertRefundsAsync((await PanelAsync("citadel")).Refund, ApiRoutes.City.CancelOf(CitadelSlot));

        var batch = (await PanelAsync("stable")).Training!.Selected;
        Assert.Equal(batch.Max, batch.Quantity);
        await AssertStartsAsync(batch.Costs, batch.Time, ApiRoutes.Military.Train,
            new { troop = batch.Troop.Id, batch.Quantity });
        await AssertRefundsAsync((await PanelAsync("stable")).Training!.Refund, ApiRoutes.Military.CancelOf("stable"));

        var study = (await PanelAsync("academy")).Research!.Selected;
        await AssertStartsAsync(study.Costs, study.Time, ApiRoutes.Research.Start, new { tech = study.Tech.Id });
        await AssertRefundsAsync((await PanelAsync("academy")).Research!.Refund, ApiRoutes.Research.Cancel);

        var cure = (await PanelAsync("infirmary")).Infirmary!.Offers[0];
        await AssertStartsAsync(cure.Costs, cure.Time, ApiRoutes.Military.Heal, new { troop = cure.Troop.Id, cure.Quantity });
        var cancelled = await DoAsync(ApiRoutes.Military.CancelOf("infirmary"));
        // The cancelled healing must put every patient back among the wounded.
        Assert.Equal(cure.Quantity, cancelled.Military.Wounded.Single(stack => stack.Troop == cure.Troop.Id).Count);
    }

    [Fact]
    public async Task Speed_ups_shorten_a_job_and_finish_it_on_the_spot()
    {
        SeedLateGame();
        var start = await DoAsync(ApiRoutes.Military.Train, new { troop = "siege_t1", quantity = 300 });
        Task<CityResponse> UseAsync(string item) =>
            DoAsync(ApiRoutes.Inventory.Use, new { item, quantity = 2, target = "training:workshop" });

        var hastened = await UseAsync("speedup_1m");
        var finished = await UseAsync("speedup_train_8h");

        // Two one-minute items take two minutes off the end; the two eight-hour items then finish
        // the job without the clock moving.
        Assert.Equal(start.Military.Training.Single().EndsAt.AddMinutes(-2), hastened.Military.Training.Single().EndsAt);
        Assert.Empty(finished.Military.Training);
        // The 300 new troops eat one food an hour each, so upkeep rises by 300 and the food rate
        // falls by the same.
        Assert.Equal(start.Military.FoodUpkeepPerHour + 300, finished.Military.FoodUpkeepPerHour);
        Assert.Equal(start.Resources[0].RatePerHour - 300, finished.Resources[0].RatePerHour);
    }

    /// <summary>
    /// All stocks are compared, and a resource without a cost line sums to zero, so it must stay
    /// unchanged. With 500 in stock, a line of 120 and sign -1, 380 is expected.
    /// </summary>
    private static void AssertChange(CityResponse before, CityResponse after, IEnumerable<CostLine> lines, int sign) =>
        Assert.All(before.Resources, stock => Assert.Equal(
            stock.Amount + sign * lines.Where(line => line.Resource == stock.Resource).Sum(line => line.Amount),
            Stock(after, stock.Resource)));

    private async Task<SlotInfo> PanelAsync(string building)
    {
        var state = new CityState();
        state.Apply(await CityAsync());
        return SlotInfo.Describe(SlotOf(building), Catalog, state, Server.Clock.GetUtcNow())!;
    }

    private async Task AssertStartsAsync(IEnumerable<CostLine> costs, TimeSpan time, string path, object? body = null)
    {
        var (before, state) = (await CityAsync(), new CityState());
        state.Apply(await DoAsync(path, body));
        AssertChange(before, state.City!, costs, sign: -1);
        // NextCompletion can match only if no other job ends sooner, which is why the preview test
        // cancels each job before starting the next.
        Assert.Equal(before.ServerTime + time, state.NextCompletion);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the city is read before the cancel is posted.
    /// </summary>
    private async Task AssertRefundsAsync(IEnumerable<CostLine> refund, string path) =>
        AssertChange(await CityAsync(), await DoAsync(path), refund, sign: 1);
}
