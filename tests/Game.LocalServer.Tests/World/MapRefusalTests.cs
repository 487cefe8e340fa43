/*
 * Sends hand-made requests to the map routes and checks the error code that comes back. A test
 * first builds the state that makes a rule apply, through seeding, alliances or marches under way,
 * then hands rows of route, body and expected code to AssertRefusedAsync; DoAsync sends the
 * requests that must succeed. The builders at the end fill in ordinary values, so a row spells out
 * little more than what it breaks. State carries over within a test, so moving a march or a clock
 * step changes the reason for later refusals.
 */
using Game.LocalServer.World;
using Game.LocalServer.World.Places;
using Route = Game.Shared.Protocol.ApiRoutes.World;

namespace Game.LocalServer.Tests.World;

/// <summary>What Ana may not do on the map, by hand-made requests. Each refusal must leave her city as it was.</summary>
public sealed class MapRefusalTests : MapTest
{
    /// <summary>
    /// Goes into SeedLateGame and is also the hero level the profile test expects Eva to see.
    /// </summary>
    private const int Level = 6;

    [Fact]
    public async Task Marches_that_break_a_rule_do_not_leave()
    {
        SeedLateGame(Level);
        var novice = await ArriveAsync("novice@example.com", level: 2);
        var home = Server.Read(kingdom => kingdom.Store.Get<Player>(Ana.Id).Seat.Tile);
        // Eva's march occupies the node, which is what makes Ana's gathering there fail as busy.
        await Eva.MarchAsync(Map.Node);
        // This hunt must leave before the vigor is set to zero. It keeps sorel busy for the later
        // hunt row, and having a march out is what stops the teleport.
        await DoAsync(Route.March, Hunt("sorel"));
        // With 100,000 archers in stock, a march of that size fails on the troop limit and not on
        // missing troops. Zero vigor does the same for the yaren hunt, where the hero is free and
        // owned.
        Edit(player => (player.Troops["archers_t1"], player.Seat.StoredVigor) = (100_000, 0));

        // Extreme numbers must end in an ordinary refusal and not in an overflow: the far corner
        // tile is simply a target that is gone, a count of -5 is invalid, and long.MaxValue is
        // more troops than she has.
        await AssertRefusedAsync(
            (Route.March, March("gather", Map.Node), ErrorCodes.TargetBusy),
            (Route.March, March("gather", Map.Ruin), ErrorCodes.TargetGone),
            (Route.March, March("boss", new(int.MinValue, int.MaxValue)), ErrorCodes.TargetGone),
            (Route.March, March("rally", Map.Lair), ErrorCodes.MarchInvalid),
            (Route.March, March("explore", Map.Ruin, count: -5), ErrorCodes.MarchInvalid),
            (Route.March, March("explore", Map.Ruin, count: long.MaxValue), ErrorCodes.NotEnoughTroops),
            (Route.March, March("explore", Map.Ruin, "archers_t1", 100_000), ErrorCodes.TooManyTroops),
            (Route.March, March("explore", Map.Ruin, "trap_t1"), ErrorCodes.MarchInvalid),
            (Route.March, March("explore", Map.Ruin, "dragons"), ErrorCodes.NotFound),
            (Route.March, March("explore", Map.Ruin, formation: "wedge"), ErrorCodes.MarchInvalid),
            (Route.March, March("attack", home), ErrorCodes.MarchInvalid),
            (Route.March, March("attack", novice.Home), ErrorCodes.TargetShielded),
            (Route.March, March("reinforce", Eva.Home), ErrorCodes.NotInAlliance),
            (Route.March, Hunt(), ErrorCodes.MarchInvalid),
            (Route.March, Hunt("sorel"), ErrorCodes.HeroBusy),
            (Route.March, Hunt("yaren", "yaren"), ErrorCodes.HeroBusy),
            (Route.March, Hunt("nadir"), ErrorCodes.HeroNotOwned),
            (Route.March, Hunt("yaren"), ErrorCodes.NotEnoughVigor),
            (Route.Rally, Rally(Map.Lair), ErrorCodes.NotInAlliance),
            (Route.Teleport, Teleport(Map.Home), ErrorCodes.MarchesOut));

        // The sorel hunt is still out, so these two make three marches. The fourth is the same
        // request again, which shows that the slots refuse it and not the target.
        await DoAsync(Route.March, March("boss", Map.Boss));
        await DoAsync(Route.March, March("boss", Map.Boss));
        await AssertRefusedAsync((Route.March, March("boss", Map.Boss), ErrorCodes.MarchSlotsFull));
    }

    [Fact]
    public async Task Another_players_march_report_and_rally_are_out_of_reach()
    {
        SeedLateGame(Level);
        // Ana gets an alliance of her own, so the refusals below come from belonging to the wrong
        // one and not from having none.
        await AllyAsync("SOL", Eva.Id);
        await AllyAsync("MAL", Ana.Id);
        // The boss march is waited for because it must leave a report. The lair march is left
        // under way, so that there is a live rally to recall, cancel or join.
        await Eva.MarchAsync(Map.Boss);
        await Eva.WaitForMarchesAsync();
        var report = (await Eva.ReadReportAsync()).Summary.Id;
        var march = await Eva.MarchAsync(Map.Lair);

        // Asking for a known report by its id is forbidden, while the lists simply leave out what
        // is not Ana's.
        Assert.Equal(ErrorCodes.Forbidden, (await Ana.GetAsync(Route.ReportOf(report))).Code);
        Assert.Empty((await Ana.GetAsync(Route.Reports)).As<ReportsResponse>().Reports);
        Assert.Empty((await Ana.GetAsync(Route.Rallies)).As<RalliesResponse>().Rallies);
        await AssertRefusedAsync(
            (Route.Recall, new { march = march.Id }, ErrorCodes.Forbidden),
            (Route.ReinforcementHome, new { march.Id }, ErrorCodes.Forbidden),
            (Route.RallyCancel, new { Id = march.Rally }, ErrorCodes.Forbidden),
            (Route.RallyJoin, Join(march), ErrorCodes.Forbidden));
    }

    [Fact]
    public async Task A_rally_takes_only_those_who_fit_and_arrive_in_time()
    {
        SeedLateGame(Level);
        var hamlet = await ArriveAsync("hamlet@example.com", level: 3);
        await AllyAsync("SOL", Eva.Id, Ana.Id, hamlet.Id);
        var (small, siege) = (await hamlet.MarchAsync(Map.Lair), await Eva.MarchAsync(Map.Fort));
        // Enough infantry that joining with 1,000 passes the stock check and meets the limit of
        // hamlet's rally instead.
        Edit(player => player.Troops["infantry_t1"] = 1_000);
        await AssertRefusedAsync(
            (Route.RallyJoin, Join(small, count: 1_000), ErrorCodes.TooManyTroops),
            (Route.RallyJoin, Join(siege, "siege_t1"), ErrorCodes.FortressTroops),
            (Route.RallyCancel, new { Id = siege.Rally }, ErrorCodes.Forbidden),
            (Route.Rally, Rally(Map.Lair, wait: 2), ErrorCodes.MarchInvalid),
            (Route.Rally, Rally(Map.Rival), ErrorCodes.TargetGone),
            (Route.March, March("attack", Eva.Home), ErrorCodes.MarchInvalid),
            (Route.March, March("reinforce", hamlet.Home), ErrorCodes.EmbassyNeeded));

        // The same join that succeeds here is refused 59 seconds later, once Ana already has
        // troops in that rally.
        var joined = (await DoAsync(Route.RallyJoin, Join(siege))).World.Marches.Single();
        // At 59 seconds hamlet's rally is still open, but Ana's troops could not arrive in time.
        // Two seconds later, at 61, it no longer takes anyone, and the march she sent to Eva's
        // rally can no longer be recalled.
        Server.Advance(TimeSpan.FromSeconds(59));
        await AssertRefusedAsync(
            (Route.RallyJoin, Join(siege), ErrorCodes.RallyNotAvailable), (Route.RallyJoin, Join(small), ErrorCodes.RallyTooFar));
        Server.Advance(TimeSpan.FromSeconds(2));
        await AssertRefusedAsync(
            (Route.RallyJoin, Join(small), ErrorCodes.RallyNotAvailable),
            (Route.Recall, new { march = joined.Id }, ErrorCodes.MarchNotRecallable));

        // Advances by the time left until the opening ends, so the clock stands exactly on its end
        // when the rally on the centre is tried.
        Server.Advance(Server.Read(Forts.Opening).End - Server.Clock.GetUtcNow());
        await AssertRefusedAsync((Route.Rally, Rally(Land.Centre), ErrorCodes.RallyNotAvailable));
    }

    [Fact]
    public async Task Bad_tiles_pins_and_queries_are_refused()
    {
        // The atlas supplies the tile, because the row that uses it needs the region lock to be
        // the reason, not an occupied or blocked tile.
        var heartland = Server.Read(kingdom => new Atlas(kingdom).Claim(new(70, 80)));
        await AssertRefusedAsync(
            (Route.Teleport, Teleport(Map.Monster), ErrorCodes.TileUnavailable),
            (Route.Teleport, Teleport(Land.Centre), ErrorCodes.TileBlocked),
            (Route.Teleport, Teleport(new(-1, 500)), ErrorCodes.TeleportInvalid),
            (Route.Teleport, Teleport(heartland), ErrorCodes.RegionLocked),
            (Route.Teleport, new { Item = "speedup_1m" }, ErrorCodes.TeleportInvalid),
            (Route.MapPins, new { Slot = 6, X = 1, Y = 1 }, ErrorCodes.ValidationFailed),
            (Route.Competitions, new { Event = "guild", Action = "fight" }, ErrorCodes.ValidationFailed),
            (Route.Competitions, new { Event = "arena", Action = "fight" }, ErrorCodes.RequirementNotMet));

        // Repeats one well-formed pair once more than the limit allows, so the parsing of the
        // pairs cannot be the reason for the refusal.
        var tooMany = string.Join(',', Enumerable.Repeat("1:1", Route.MaxChunksPerRequest + 1));
        // The cases go from nothing, through a missing half and letters, to well-formed pairs
        // outside the map.
        string[] chunks = ["", "1", "a:b", "-1:0", "10:0", tooMany];
        // The path stands in both tuples so that a failed assertion shows which query got the
        // wrong code.
        foreach (var path in chunks.Select(query => $"{Route.Chunks}?chunks={query}").Append(Route.Competitions + "?kind=joust"))
            Assert.Equal((path, ErrorCodes.ValidationFailed), (path, (await Ana.GetAsync(path)).Code));
    }

    [Fact]
    public async Task A_profile_takes_a_free_name_once_a_day_and_only_sound_reports()
    {
        SeedLateGame(Level);
        // An empty change is refused and not taken as a change of nothing. The screenshot row
        // holds valid Base64, so it is the decoded bytes that are turned down.
        await AssertRefusedAsync(
            (Route.ChangeProfile, new { Name = "<b>Ana</b>" }, ErrorCodes.ProfileNameInvalid),
            (Route.ChangeProfile, new { Name = "aldara" }, ErrorCodes.ProfileNameTaken),
            (Route.ChangeProfile, new { Hero = "nadir" }, ErrorCodes.ProfileHeroUnowned),
            (Route.ChangeProfile, new { }, ErrorCodes.ValidationFailed),
            (Route.ReportPlayer, new { Player = Ana.Id, Reason = "Spam" }, ErrorCodes.ValidationFailed),
            (Route.ReportPlayer, new { Player = Eva.Id, Reason = "Spam", Screenshot = "AAAA" }, ErrorCodes.ProfileReportImage));

        // The refused names above have not used up the daily change, and the spaces around this
        // one are trimmed. The hero can still be changed straight afterwards, so the cooldown
        // covers the name alone.
        await DoAsync(Route.ChangeProfile, new { Name = " Ana de León " });
        await DoAsync(Route.ChangeProfile, new { Hero = "yaren" });
        var seen = (await Eva.Client.Services.Map.ProfileAsync(Ana.Id, default)).Value!;
        Assert.Equal(("Ana de León", "yaren", Level, false), (seen.Name, seen.Hero, seen.HeroLevel, seen.Mine));

        // Three bytes, as many as the refused screenshot decodes to, so the content decides and
        // not the length.
        var complaint = new { Player = Eva.Id, Reason = "Spam", Screenshot = Convert.ToBase64String([0xFF, 0xD8, 0xFF]) };
        // Five identical complaints pass and the sixth meets the limit. The clock is not advanced
        // here, so the rename in the last row is still cooling down.
        for (var i = 0; i < 5; i++)
            await DoAsync(Route.ReportPlayer, complaint);
        await AssertRefusedAsync(
            (Route.ReportPlayer, complaint, ErrorCodes.ProfileReportLimit),
            (Route.ChangeProfile, new { Name = "Anita" }, ErrorCodes.ProfileRenameCooldown));
    }

    private static MarchRequest March(
        string kind, Tile to, string troop = "infantry_t1", long count = 10, string formation = "assault") =>
        new() { Kind = kind, X = to.X, Y = to.Y, Troops = { [troop] = count }, Formation = formation };

    private static RallyRequest Rally(Tile to, int wait = 1) =>
        new() { X = to.X, Y = to.Y, WaitMinutes = wait, Troops = { ["infantry_t1"] = 10 }, Formation = "assault" };

    /// <summary>
    /// The leader's march must belong to a rally, as one to a lair or fort does; otherwise reading
    /// its Rally value throws.
    /// </summary>
    private static RallyJoinRequest Join(MarchDto leader, string troop = "infantry_t1", long count = 10) =>
        new() { Rally = leader.Rally!.Value, Troops = { [troop] = count } };

    private static TeleportRequest Teleport(Tile to) => new() { Item = "teleport_target", X = to.X, Y = to.Y };

    /// <summary>
    /// Heroes are passed on exactly as given, none or the same one twice included, because the rows
    /// rely on the server to refuse both.
    /// </summary>
    private MarchRequest Hunt(params string[] heroes) =>
        new() { Kind = "hunt", X = Map.Monster.X, Y = Map.Monster.Y, Heroes = [.. heroes], Formation = "balanced" };
}
