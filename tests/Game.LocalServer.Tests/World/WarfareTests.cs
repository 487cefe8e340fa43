/*
 * Plays out attacks, reinforcements, rallies and forts between several clients on one server, then
 * compares what each side sees. Screens send the marches, while Server.Edit sets up states that
 * would be slow or awkward to reach by play. A screen shows the city as it last loaded it, so
 * tests reload or wait before they compare. Cities kept from before a battle serve as the baseline
 * for troops and stocks, which makes the moment they are taken important.
 */
using Game.LocalServer.World;
using Game.LocalServer.World.Places;
using Game.Shared.Formulas;

namespace Game.LocalServer.Tests.World;

/// <summary>What real clients do to each other and with each other.</summary>
public sealed class WarfareTests : MapTest
{
    [Fact]
    public async Task An_attack_is_seen_coming_and_every_troop_and_resource_is_accounted_for()
    {
        var (leo, ally) = (await ArriveAsync("leo@example.com", level: 7), await ArriveAsync("ally@example.com", level: 4));
        await AllyAsync("SOL", leo.Id, ally.Id);
        await FillStoresAsync(Eva);
        await FillStoresAsync(leo);
        // Listening starts before the attack leaves, so that neither the warning nor the landing
        // message is missed.
        await leo.ListenAsync();
        await ally.MarchAsync(leo.Home);
        // The reinforcements must be inside leo's city before Eva attacks, because ally is
        // expected to share the losses and the report.
        await ally.WaitForStageAsync();
        // The order matters: before[0] is Eva's city and before[1] is leo's in the stock checks
        // below.
        MapScreen[] everybody = [Eva, leo, ally];
        var before = Array.ConvertAll(everybody, screen => screen.City);

        var attack = await Eva.MarchAsync(leo.Home, MapAction.ComposeHero);
        await leo.HearAsync(RealtimeProtocol.AttackIncoming);
        await leo.ReloadAsync();
        // Opens the march panel with an attack on its way. Nothing about it is asserted, so it
        // only has to open without an exception.
        leo.Presenter.OpenMarches();
        var incoming = leo.City.World.Incoming.Single();
        // Leo, at level 7, learns the attacker's name, hero and exact troops. The level 3 novice
        // in the next test is told none of this.
        Assert.Equal((Eva.City.PlayerName, attack.Hero), (incoming.Attacker, incoming.Hero));
        Assert.Equal(attack.StageEndsAt, incoming.ArrivesAt);
        Assert.Equal(attack.Troops, incoming.Troops);

        await Eva.WaitForMarchesAsync();
        await leo.HearAsync(RealtimeProtocol.AttackLanded);
        foreach (var (screen, city) in everybody.Zip(before))
        {
            await screen.ReloadAsync();
            var summary = (await screen.ReadReportAsync()).Summary;
            // Eva alone wins; ally reads the same defeat as the host.
            Assert.Equal(screen == Eva, summary.Won);
            Assert.True(summary.Dead + summary.Wounded > 0);
            // The wounded still count as troops and only the dead leave the total: 100 troops with
            // 7 dead and 20 wounded must come to 93.
            Assert.Equal(Headcount(city) - summary.Dead, Headcount(screen.City));
        }

        var loot = (await Eva.ReadReportAsync()).Summary.Resources["wood"];
        // The report's loot, Eva's gain and leo's loss must be the same amount, so no wood appears
        // or disappears on the way. Gold must stay untouched.
        Assert.Equal(loot, Stock(Eva.City, "wood") - Stock(before[0], "wood"));
        Assert.Equal(loot, Stock(before[1], "wood") - Stock(leo.City, "wood"));
        Assert.Equal(Stock(before[1], "gold"), Stock(leo.City, "gold"));
        Assert.Empty(leo.City.World.Incoming);
    }

    [Fact]
    public async Task Attacking_drops_the_shield_and_a_city_that_moves_away_is_left_in_peace()
    {
        var novice = await ArriveAsync("novice@example.com", level: 3);
        Assert.True((await Eva.LookAsync(novice.Home))!.City!.Shield);
        // Merely sending an attack costs the novice the shield, even though it is recalled before
        // any battle. Without this step Eva's attack below would be refused.
        await novice.MarchAsync(Map.Rival);
        await novice.PressAsync(MapAction.Recall);
        await novice.WaitForMarchesAsync();

        var before = Eva.City;
        await Eva.MarchAsync(novice.Home, MapAction.ComposeHero);
        await novice.ReloadAsync();
        var incoming = novice.City.World.Incoming.Single();
        Assert.Equal((null, null, 0), (incoming.Attacker, incoming.ApproximateTroops, incoming.Troops.Count));

        await novice.LookAsync(novice.Home);
        // The move has to come after Eva's march has left and before it lands, so that the troops
        // reach an empty tile.
        await novice.PressAsync(MapAction.Teleport);
        await Eva.WaitForMarchesAsync();
        Assert.Empty(novice.City.World.Incoming);
        Assert.Empty((await novice.Client.Services.Map.GetReportsAsync(default)).Value!.Reports);

        // The attacker learns why its troops came home without a fight.
        var report = await ReadUnfoughtReportAsync(Eva, "La ciudad se trasladó antes de que llegaran tus tropas.");
        // An attack without a fight still names the opponent and the hero, but has no rounds and
        // no defenders.
        Assert.Equal((novice.City.PlayerName, 0, 0), (report.Summary.Opponent, report.Rounds.Count, report.Defender.Count));
        Assert.NotNull(report.Hero);
        Assert.Equal(Headcount(before), Headcount(Eva.City));
    }

    [Fact]
    public async Task Reinforcements_stay_until_their_host_sends_them_home()
    {
        var leo = await ArriveAsync("leo@example.com");
        await AllyAsync("SOL", leo.Id, Eva.Id);
        await Eva.MarchAsync(leo.Home);
        // Half an hour is far more than the march takes, so guests still present show that they do
        // not leave by themselves.
        await leo.WaitAsync(TimeSpan.FromMinutes(30));

        var guests = leo.City.World.Reinforcements.Single();
        // An arrival time of null marks guests who have already arrived.
        Assert.Equal((Eva.City.PlayerName, null), (guests.From, guests.ArrivesAt));
        Assert.True((await leo.Client.Services.Map.SendHomeAsync(guests.March, default)).IsOk);
        await Eva.WaitAsync(TimeSpan.FromMinutes(3));
        Assert.Empty(Eva.City.Military.Away);
    }

    [Fact]
    public async Task Leaving_an_alliance_sends_reinforcements_home_both_ways_and_quits_its_rallies()
    {
        var leo = await ArriveAsync("leo@example.com");
        await AllyAsync("SOL", Eva.Id, leo.Id);
        // Both need troops for several marches at once: leo alone sends reinforcements, joins
        // Eva's rally and calls his own.
        Server.Edit(kingdom =>
        {
            foreach (var id in new[] { Eva.Id, leo.Id })
                kingdom.Store.Get<Player>(id).Troops.Put("infantry_t1", 20_000);
        });
        await Eva.ReloadAsync();
        await leo.ReloadAsync();
        await Eva.MarchAsync(leo.Home);
        await leo.MarchAsync(Eva.Home);
        // The longer wait keeps both rallies gathering, so that leo leaves the alliance before
        // either sets off.
        await RallyAsync(Map.Lair, leo, MapAction.ComposeWait);
        await leo.MarchAsync(Map.Fort, MapAction.ComposeWait);
        await leo.WaitAsync(TimeSpan.FromSeconds(45));
        Assert.Equal(3, leo.City.World.Marches.Count);

        Assert.True((await leo.Client.Services.Social.LeaveAsync(default)).IsOk);
        await leo.WaitAsync(TimeSpan.FromMinutes(1));
        await Eva.ReloadAsync();
        Assert.Empty(leo.City.World.Marches);
        // Eva's reinforcements have come home, while her own rally carries on without leo.
        Assert.Equal("rally", Eva.City.World.Marches.Single().Kind);
    }

    [Fact]
    public async Task Traps_beyond_the_room_on_the_wall_sit_a_battle_out()
    {
        var leo = await ArriveAsync("leo@example.com", level: 7);
        // Far more traps than the wall has room for. The report must show exactly the capacity:
        // with room for 1,000, the other 4,000 would not appear.
        Server.Edit(kingdom => kingdom.Store.Get<Player>(leo.Id).Troops["trap_t1"] = 5_000);
        await Eva.MarchAsync(leo.Home);
        await Eva.WaitForMarchesAsync();

        var traps = (await Eva.ReadReportAsync()).Defender.Where(unit => unit.Type == "trap").Sum(unit => unit.Count);
        Assert.Equal(Server.Read(kingdom => kingdom.Store.Get<Player>(leo.Id).Effect("traps.capacity")), traps);
    }

    [Fact]
    public async Task Allies_see_a_rally_join_it_and_share_the_lairs_spoils_unless_it_is_cancelled()
    {
        var leo = await ArriveAsync("leo@example.com", level: 6);
        await AllyAsync("SOL", Eva.Id, leo.Id);
        await leo.ListenAsync();
        // Taken before the cancelled rally, so the final headcount covers both rallies.
        var before = leo.City;

        await RallyAsync(Map.Lair, leo, MapAction.ComposeWait);
        await leo.HearAsync(RealtimeProtocol.RallyChanged);
        // Leo's troops should have reached the gathering point before Eva cancels, so that the
        // cancellation has to send them back as well.
        await leo.WaitForStageAsync();
        await Eva.PressAsync(MapAction.CancelRally);
        await leo.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.Empty(Eva.City.Military.Away);
        Assert.Empty(leo.City.Military.Away);

        await RallyAsync(Map.Lair, leo);
        await leo.WaitForMarchesAsync();
        var report = await leo.ReadReportAsync();
        // The leader's troops come first in the report, followed by those of the ally who joined.
        Assert.Equal([Eva.City.PlayerName, leo.City.PlayerName], report.Attacker.Select(unit => unit.Owner).Distinct());
        Assert.Equal(Held(before, "fortress_seal") + 1, Held(leo.City, "fortress_seal"));
        Assert.Equal(Headcount(before), Headcount(leo.City));
        Assert.Equal(1, leo.City.Alliance!.Gifts);
        // A broken lair leaves the map, so its tile shows nothing.
        Assert.Null(await leo.LookAsync(Map.Lair));
    }

    [Theory]
    [InlineData(false)] // another rally broke the lair
    [InlineData(true)] // another rally of the alliance took the fort
    public async Task A_rally_that_finds_its_target_gone_comes_home_unhurt_with_reports_that_say_so(bool fort)
    {
        var leo = await ArriveAsync("leo@example.com", level: 6);
        await AllyAsync("SOL", Eva.Id, leo.Id);
        MapScreen[] rallied = [Eva, leo];
        var before = Array.ConvertAll(rallied, screen => screen.City);
        await RallyAsync(fort ? Map.Fort : Map.Lair, leo, MapAction.ComposeHero);
        // The target is changed directly in the store after both have committed their troops. The
        // fort goes to the rally's own alliance and the lair is reduced to nothing, so either way
        // there is nobody left to fight on arrival.
        Server.Edit(kingdom =>
        {
            if (fort)
                kingdom.Store.First<Fort>(held => held.Tile == Map.Fort)!.Holder = kingdom.Store.Get<Player>(Eva.Id).AllianceId;
            else
                Site.At(kingdom, Map.Lair, PlaceKinds.Lair).ReduceTo(kingdom, 0);
        });
        await leo.WaitForMarchesAsync();

        foreach (var (screen, city) in rallied.Zip(before))
        {
            await screen.ReloadAsync();
            var report = await ReadUnfoughtReportAsync(screen, CameLate);
            // Eva sent a hero along, but without a fight there is no experience to earn.
            Assert.Equal((0, 0, 0L), (report.Rounds.Count, report.Defender.Count, report.Summary.HeroXp));
            Assert.Equal((Headcount(city), 0L), (Headcount(screen.City), report.Summary.Dead + report.Summary.Wounded));
        }
    }

    [Fact]
    public async Task The_hero_who_leads_a_rally_learns_by_the_share_of_the_guard_it_breaks()
    {
        // A rally needs an alliance even when nobody else joins it.
        await AllyAsync("SOL", Eva.Id);
        Assert.True(await TeachAsync(Map.Lair) > 0);
    }

    [Fact]
    public async Task A_fort_gives_its_bonus_to_whoever_took_it_last_and_prizes_once_a_week()
    {
        var (leo, rival) = (await ArriveAsync("leo@example.com"), await ArriveAsync("rival@example.com"));
        await AllyAsync("SOL", Eva.Id, leo.Id);
        await AllyAsync("MAL", rival.Id);
        // The speed without the fort, which leo must return to exactly once the fort is lost.
        var bonus = leo.City.Modifiers[ModifierKeys.GatherSpeed];

        await RallyAsync(Map.Fort, leo);
        await leo.WaitForMarchesAsync();
        await leo.ReadReportAsync();
        Assert.True(leo.City.Modifiers[ModifierKeys.GatherSpeed] > bonus);
        await leo.OpenAsync(MapAction.Forts);
        // Leo shares the bonus but may not hand out prizes, so he is not offered the button.
        Assert.DoesNotContain(leo.Panel.Buttons, button => button.Action == MapAction.FortPrize);

        var prize = (await Eva.Client.Services.Map.FortsAsync(default)).Value!.Prizes.Single();
        var toLeo = new SendFortPrizeRequest { Fort = prize.Fort, Week = prize.Week, Player = leo.Id };
        var toRival = new SendFortPrizeRequest { Fort = prize.Fort, Week = prize.Week, Player = rival.Id };
        await Eva.OpenAsync(MapAction.Forts);
        await Eva.PressAsync(MapAction.FortPrize);
        // Pressing the prize button turns the panel into a choice of members, where each button
        // carries the player's id.
        await Eva.Presenter.ExecuteAsync(Eva.Panel.Buttons.Single(button => button.Id == leo.Id), default);
        Assert.Equal("fort_prize", Server.Read(kingdom => kingdom.Store.Get<Mailbox>(leo.Id).Letters[0].Kind));
        // Eva cannot send a prize outside her alliance, leo may not send one even to himself, and
        // rival's alliance has none. None of these attempts may use up a prize, which the last
        // assertion would notice.
        foreach (var (sender, request, code) in new[]
        {
            (Eva, toRival, ErrorCodes.NotFound), (leo, toLeo, ErrorCodes.AlliancePermission),
            (rival, toRival, ErrorCodes.NothingToClaim),
        })
        {
            Assert.Equal(code, (await sender.Client.Services.Map.SendFortPrizeAsync(request, default)).Code);
        }

        await rival.MarchAsync(Map.Fort);
        await rival.WaitForMarchesAsync();
        await leo.ReloadAsync();
        Assert.Equal("MAL", (await leo.LookAsync(Map.Fort))!.Fort!.OwnerTag);
        Assert.Equal(bonus, leo.City.Modifiers[ModifierKeys.GatherSpeed]);

        await Eva.ReloadAsync();
        await Eva.MarchAsync(Map.Fort);
        await Eva.WaitForMarchesAsync();
        // Retaking the fort in the same week brings no new prizes, so the count has dropped by
        // just the one sent to leo: 5 would now be 4.
        Assert.Equal(prize.Remaining - 1, (await Eva.Client.Services.Map.FortsAsync(default)).Value!.Prizes.Single().Remaining);
    }

    /// <summary>
    /// Eva calls the rally and the ally, who must already be in her alliance, joins it from the
    /// rally list. The adjustments apply to Eva's march alone. It returns without waiting for the
    /// battle, so callers decide what happens while the rally is under way.
    /// </summary>
    private async Task RallyAsync(Tile target, MapScreen ally, params MapAction[] adjustments)
    {
        await Eva.MarchAsync(target, adjustments);
        await ally.OpenAsync(MapAction.Rallies);
        await ally.ComposeAsync();
    }
}
