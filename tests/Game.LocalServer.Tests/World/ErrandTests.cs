/*
 * Sends one city's marches to nodes, monsters, ruins and the boss, and also tries teleports and
 * pins. Most tests keep a copy of the city, send a march, wait for one stage or for all marches to
 * end, and then compare the city, the target and the report with what was there before. Where the
 * world has to change behind the player's back, Server.Edit changes the kingdom between the
 * sending and the waiting. The order matters: a copy taken too late would already hold what the
 * test wants to measure.
 */
using Game.LocalServer.World;
using Game.LocalServer.World.Battles;
using Game.LocalServer.World.Marching;
using Game.LocalServer.World.Places;
using Game.Logic.Features.World.Presenter;
using Microsoft.Data.Sqlite;

namespace Game.LocalServer.Tests.World;

/// <summary>What one player does alone on the map, through the real presenter.</summary>
public sealed class ErrandTests : MapTest
{
    [Fact]
    public async Task Gathering_moves_a_nodes_stock_into_the_city_and_the_node_comes_back()
    {
        // The whole site is kept, not just its tile, because the node comes back on a tile that
        // may differ and is then found by its id.
        var quarry = Server.Read(kingdom => Wilds.Nearest(kingdom, Map.Home, site => site.Subject == "stone")!);
        var stone = quarry.Tile;
        // Comes before the copy of the city, or the filling itself would count as gathered stone.
        await FillStoresAsync(Eva);
        var (before, stock) = (Eva.City, (await Eva.LookAsync(stone))!.Amount);

        await Eva.MarchAsync(stone);
        await Eva.WaitForStageAsync();
        // The first stage ends at the node. A minute of gathering takes some of the stock, and the
        // recall leaves the rest for a second march.
        await Eva.WaitAsync(TimeSpan.FromMinutes(1));
        Assert.True((await Eva.LookAsync(stone))!.Busy);
        Eva.Presenter.OpenMarches();
        await Eva.PressAsync(MapAction.Recall);
        await Eva.WaitForMarchesAsync();
        var left = (await Eva.LookAsync(stone))!.Amount;
        Assert.InRange(left, 1, stock - 1);
        // What the node lost is exactly what the city gained, so nothing is made or lost on the
        // way.
        Assert.Equal(stock - left, Stock(Eva.City, "stone") - Stock(before, "stone"));

        await Eva.ReadReportAsync();
        // The button belongs to the open report, so the report has to be read first.
        await Eva.PressAsync(MapAction.RepeatMarch);
        await Eva.PressAsync(MapAction.Send);
        await Eva.WaitForMarchesAsync();
        // The second march takes the remainder: a node of 1000 that first gave 300 now gives 700,
        // and the city has gained the full 1000.
        Assert.Equal(stock, Stock(Eva.City, "stone") - Stock(before, "stone"));
        Assert.Equal(Headcount(before), Headcount(Eva.City));
        Assert.Null(await Eva.LookAsync(stone));

        await Eva.WaitAsync(TimeSpan.FromMinutes(3));
        var reborn = Server.Read(kingdom => kingdom.Store.Get<Site>(quarry.Id).Tile);
        Assert.Equal(stock, (await Eva.LookAsync(reborn))!.Amount);
        // Zero is allowed, since the node may come back where it was.
        Assert.InRange(stone.DistanceTo(reborn), 0, 8);
    }

    [Fact]
    public async Task A_march_recalled_on_its_way_turns_where_it_stands_and_gets_its_vigor_back()
    {
        var march = await Eva.MarchAsync(Map.Monster, MapAction.AutoHunters);
        Assert.True(Eva.City.World.Vigor < Eva.City.World.VigorMax);
        // A quarter of the way out, well before the march could reach the monster.
        await Eva.WaitAsync((march.StageEndsAt - march.StageStartedAt) / 4);

        await Eva.PressAsync(MapAction.Recall);
        // After turning, the march must still be drawn a quarter of the way from home, not at its
        // goal or back in the city.
        Assert.Equal(0.25, MapPresenter.Position(Eva.City.World.Marches.Single(), Server.Clock.GetUtcNow()), precision: 2);
        await Eva.WaitForMarchesAsync();
        Assert.Equal(Eva.City.World.VigorMax, Eva.City.World.Vigor);
    }

    [Fact]
    public async Task Hunts_and_ruins_pay_what_they_show_once_the_march_is_home()
    {
        await FillStoresAsync(Eva);
        var before = Eva.City;
        await Eva.MarchAsync(Map.Monster, MapAction.ToggleHunter);
        await Eva.WaitForStageAsync();
        // The first stage ends with the fight, but the loot travels with the march, so the city's
        // wood has not changed yet.
        Assert.Equal(Stock(before, "wood"), Stock(Eva.City, "wood"));
        await Eva.WaitForMarchesAsync();

        var hunt = (await Eva.ReadReportAsync()).Summary;
        Assert.True(hunt.Killed);
        Assert.Null(await Eva.LookAsync(Map.Monster));
        Assert.Equal(Stock(before, "wood") + hunt.Resources["wood"], Stock(Eva.City, "wood"));
        // Compares the heroes' total, not a gain, which relies on their having no experience
        // before this hunt.
        Assert.Equal(hunt.HeroXp, Eva.City.Heroes.Heroes.Sum(hero => hero.Xp));

        // Copied again, so that the hunt's loot is not counted as the ruin's.
        before = Eva.City;
        await Eva.MarchAsync(Map.Ruin, MapAction.ComposeLess, MapAction.ComposeMore, MapAction.ComposeHero);
        await Eva.WaitForStageAsync();
        await Eva.WaitForStageAsync();
        // After two stages the find is on the march but not yet in the city. Single also demands
        // that there is just one kind of item.
        var (find, amount) = Assert.Single(Eva.City.World.Marches.Single().Items);
        await Eva.WaitForMarchesAsync();
        Assert.Equal(Held(before, find) + amount, Held(Eva.City, find));
        Assert.Null(await Eva.LookAsync(Map.Ruin));
    }

    [Fact]
    public async Task The_days_monsters_keep_their_wounds_and_give_way_to_the_next_family_at_midnight()
    {
        // A small city is too weak to fell the monster in one hunt, so there are wounds to keep.
        var novice = await ArriveAsync("novice@example.com", level: 3);
        await novice.OpenAsync(MapAction.HuntRotation);
        var sighting = novice.Panel.Portraits[0];
        await novice.PressAsync(MapAction.FortGo);
        var prey = new Tile(sighting.X, sighting.Y);

        await novice.MarchAsync(prey, MapAction.AutoHunters);
        await novice.WaitForMarchesAsync();
        var report = await novice.ReadReportAsync();
        var wounded = (await novice.LookAsync(prey))!;
        // The monster must be hurt but alive: at least 1 health left, and at least 1 lost.
        Assert.InRange(report.MonsterHealthAfter, 1, report.MonsterHealthBefore - 1);
        Assert.Equal(report.MonsterHealthAfter, wounded.Amount);
        // Without a kill there is no loot.
        Assert.Empty(report.Summary.Resources);

        // The monster's own end is the moment when the families change, so the wait goes exactly
        // that far.
        await novice.WaitAsync(wounded.EndsAt!.Value - Server.Clock.GetUtcNow());
        await novice.OpenAsync(MapAction.HuntRotation);
        Assert.NotEmpty(novice.Panel.Portraits);
        Assert.DoesNotContain(novice.Panel.Portraits, seen => seen.Item == sighting.Item);
    }

    [Fact]
    public async Task Striking_the_boss_down_wounds_troops_and_is_rewarded_by_mail()
    {
        var (before, health) = (Eva.City, (await Eva.LookAsync(Map.Boss))!.Amount);
        await Eva.MarchAsync(Map.Boss, MapAction.ComposeFormation);
        await Eva.WaitForMarchesAsync();
        var report = await Eva.ReadReportAsync();
        // Side 0 is the attacker, so this adds up only what Eva's troops did to the boss, which
        // must equal the health it lost.
        var damage = report.Rounds.SelectMany(round => round.Hits).Where(hit => hit.Side == 0).Sum(hit => hit.Damage);
        Assert.Equal(health - damage, (await Eva.LookAsync(Map.Boss))!.Amount);
        Assert.True(report.Summary.Wounded > 0);
        // Headcount includes the wounded, so an equal count means that nobody died.
        Assert.Equal(Headcount(before), Headcount(Eva.City));

        // With 1 health left, any harm at all fells the boss, and the last hit is Eva's.
        Server.Edit(kingdom => kingdom.Store.Single<Boss>().Health = 1);
        await Eva.MarchAsync(Map.Boss);
        await Eva.WaitForMarchesAsync();
        Assert.Null(await Eva.LookAsync(Map.Boss));
        var letters = Server.Read(kingdom => kingdom.Store.Get<Mailbox>(Eva.Id).Letters.ConvertAll(letter => letter.Kind));
        Assert.Equal(["boss_rank", "boss_last_hit"], letters.Take(2));

        await Eva.WaitAsync(TimeSpan.FromMinutes(5));
        // The boss is back with the health it had before the first strike.
        Assert.Equal(health, Server.Read(kingdom => kingdom.Store.Single<Boss>().Health));
    }

    /// <summary>
    /// TeachAsync makes the checks, so the experience it returns is not needed here.
    /// </summary>
    [Fact]
    public async Task A_hero_who_leads_a_strike_at_the_boss_learns_by_the_harm_it_does() => await TeachAsync(Map.Boss);

    [Fact]
    public async Task A_strike_that_finds_the_boss_gone_comes_home_unhurt_with_a_report_that_says_so()
    {
        var before = Eva.City;
        var march = await Eva.MarchAsync(Map.Boss, MapAction.ComposeHero);
        // Runs the boss's timed work early, which takes it off the map while the march is under
        // way and the clock stands still.
        Server.Edit(kingdom => kingdom.Store.Single<Boss>().OnDue(kingdom));
        await Eva.WaitForMarchesAsync();

        var report = await ReadUnfoughtReportAsync(Eva, CameLate);
        Assert.Equal((march.Hero, 0, 0, 0L), (report.Hero, report.Rounds.Count, report.Defender.Count, report.Summary.HeroXp));
        Assert.All(report.Attacker, unit => Assert.Equal(unit.Count, unit.Left));
        Assert.Equal(Headcount(before), Headcount(Eva.City));
        // Checked apart from the headcount, which would stay the same if healthy troops had become
        // wounded.
        Assert.Equal(before.Military.Wounded.Sum(stack => stack.Count), Eva.City.Military.Wounded.Sum(stack => stack.Count));
    }

    [Fact]
    public async Task A_report_kept_before_it_could_tell_of_no_battle_still_tells_so_when_the_kingdom_is_opened_again()
    {
        await Eva.MarchAsync(Map.Boss, MapAction.ComposeHero);
        Server.Edit(kingdom => kingdom.Store.Single<Boss>().OnDue(kingdom));
        await Eva.WaitForMarchesAsync();
        // The server has to be stopped while its database is edited, and reads the changed report
        // when it starts again.
        await Server.StopAsync();

        // The report as the version before kept it, whose summary had no word for a battle that never was.
        var path = Path.Combine(Server.Options.DataFolder, "kingdom.db");
        // Without pooling, disposing the connection closes the file, so nothing holds it when the
        // server opens it or the test deletes its folder.
        using (var database = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            database.Open();
            using var strip = database.CreateCommand();
            strip.CommandText = """
                UPDATE documents SET json = json_remove(json, '$.Content.Summary.Unfought')
                WHERE kind = 'Report' AND json_extract(json, '$.Content.Summary.Unfought') = 1
                """;
            // Exactly one report must have carried the mark. With none changed, the rest would
            // pass without testing anything.
            Assert.Equal(1, strip.ExecuteNonQuery());
        }

        await Server.RestartAsync();
        await ReadUnfoughtReportAsync(Eva, CameLate);
    }

    [Theory]
    [InlineData(false)] // another hunter's blow felled it
    [InlineData(true)] // the day's monsters left at midnight
    public async Task A_hunt_that_finds_its_monster_gone_gets_its_vigor_back_and_a_report_that_says_so(bool left)
    {
        // Read before the march, because afterwards the site may no longer exist to be asked for
        // its family and level.
        var monster = Server.Read(kingdom => Site.At(kingdom, Map.Monster, PlaceKinds.Monster));
        var march = await Eva.MarchAsync(Map.Monster, MapAction.AutoHunters);
        var xp = Eva.City.Heroes.Heroes.Sum(hero => hero.Xp);
        Server.Edit(kingdom =>
        {
            var prey = kingdom.Store.Get<Site>(monster.Id);
            if (left)
                kingdom.Store.Remove(prey);
            else
                prey.ReduceTo(kingdom, 0);
        });
        await Eva.WaitForMarchesAsync();

        var report = await ReadUnfoughtReportAsync(Eva, CameLate);
        // The report still names the family and level of the prey, though it tells of no rounds
        // and no experience.
        Assert.Equal((monster.Subject, monster.Level, 0, 0L), (report.Summary.Family, report.Summary.MonsterLevel,
            report.Rounds.Count, report.Summary.HeroXp));
        Assert.Equal(march.Heroes, report.Repeat!.Heroes);
        // The vigor is full again, as if the hunt had not been sent, and the heroes have learnt
        // nothing.
        Assert.Equal((Eva.City.World.VigorMax, xp), (Eva.City.World.Vigor, Eva.City.Heroes.Heroes.Sum(hero => hero.Xp)));
    }

    [Fact]
    public async Task A_hunt_sent_before_its_prey_was_kept_on_it_still_comes_home_when_the_prey_is_gone()
    {
        var monster = Server.Read(kingdom => Site.At(kingdom, Map.Monster, PlaceKinds.Monster));
        var march = await Eva.MarchAsync(Map.Monster, MapAction.AutoHunters);
        Server.Edit(kingdom =>
        {
            // Clears what the march knows of its prey, and the next line removes the prey itself,
            // so neither can tell what was hunted.
            kingdom.Store.Get<March>(march.Id).Quarry = 0;
            kingdom.Store.Remove(kingdom.Store.Get<Site>(monster.Id));
        });
        // There and back: a march stuck at its goal would keep the loop of waiting for all marches going for ever.
        for (var stage = 0; stage < 2; stage++)
            await Eva.WaitForStageAsync();

        Assert.Equal((0, Eva.City.World.VigorMax), (Eva.City.World.Marches.Count, Eva.City.World.Vigor));
        // With nothing known of the prey, the march comes home without leaving a report.
        Assert.Empty(Server.Read(kingdom => kingdom.Store.Peek<Report>().ToList()));
    }

    [Theory]
    [InlineData(0, "Derrota", "79 % → 79 %")]
    [InlineData(1, "Victoria", "80 % → 79 %")]
    public async Task A_strike_at_the_boss_is_a_victory_when_the_life_it_shows_falls(long aboveMark, string verdict, string life)
    {
        // The troops of a young city take less than a hundredth of its life, which shows only across a mark.
        var novice = await ArriveAsync("novice@example.com", level: 3);
        var full = (await novice.LookAsync(Map.Boss))!.MaxAmount;
        // The life shown is rounded up to a whole percent. With a full life of 1,000,000, the boss
        // starts at 790,000 and shows 79 % before and after a small blow, a defeat. One point more
        // shows 80 %, and any harm brings it to 79 %, a victory.
        Server.Edit(kingdom => kingdom.Store.Single<Boss>().Health = full * 79 / 100 + aboveMark);
        var march = await novice.MarchAsync(Map.Boss, MapAction.ComposeLess);
        await novice.WaitForMarchesAsync();

        // Most of the troops come home, which alone is no victory.
        var report = await novice.ReadReportAsync();
        // At least one is wounded but not all, so the first case is a defeat even though troops
        // return.
        Assert.InRange(report.Summary.Wounded, 1, march.Troops.Values.Sum() - 1);
        Assert.Equal([verdict, $"Vida del monstruo: {life}"], novice.Panel.Body.Take(2).Select(line => line.Text));
        await novice.Presenter.OpenReportsAsync(default);
        // The list of reports must give the same verdict as the opened report.
        Assert.Contains(verdict, novice.Panel.Body[0].Text);
    }

    [Fact]
    public async Task Marches_run_their_course_while_the_server_is_stopped()
    {
        var before = Eva.City;
        Server.Edit(kingdom => Map.SendMarches(kingdom, Eva.Id));
        await Eva.ReloadAsync();
        await Eva.Presenter.Tick(default);
        // The last frame drawn shows five marches, each halfway along its stage.
        Assert.Equal([0.5, 0.5, 0.5, 0.5, 0.5], Eva.View.MarchDraws[^1].Select(march => Math.Round(march.Position, 2)));

        await Server.StopAsync();
        // The clock moves while no server runs, so the stages that fell due have to be caught up
        // after the restart.
        Server.Advance(TimeSpan.FromDays(2));
        await Server.RestartAsync();
        await Eva.ReloadAsync();
        var reports = (await Eva.Client.Services.Map.GetReportsAsync(default)).Value!.Reports;
        Assert.Empty(Eva.City.World.Marches);
        // Five marches leave four reports, so one of them ends without any. Sorting makes the
        // check independent of the order in which they arrived.
        Assert.Equal(["attack", "boss", "gather", "hunt"], reports.Select(report => report.Kind).Order());
        // Only the dead are taken off, since the wounded still count as part of the city.
        Assert.Equal(Headcount(before) - reports.Sum(report => report.Dead), Headcount(Eva.City));
    }

    [Fact]
    public async Task Teleports_move_the_city_and_its_profile()
    {
        var meadow = Server.Read(kingdom => new Atlas(kingdom).Claim(new(20, 20)));
        var before = Eva.City;
        await Eva.LookAsync(meadow);
        await Eva.PressAsync(MapAction.Teleport);
        Assert.True((await Eva.LookAsync(meadow))!.City!.Mine);
        Assert.Null(await Eva.LookAsync(Map.Home));
        // Another player asks for the profile, so the move is seen in the world and not just on
        // Eva's screen.
        Assert.Equal(Eva.Id, (await Ana.GetAsync(ApiRoutes.World.ProfileAt(meadow.X, meadow.Y))).As<PlayerProfileDto>().Player);

        await Eva.LookAsync(meadow);
        await Eva.PressAsync(MapAction.Teleport, "teleport_random");
        Assert.NotEqual(meadow, Eva.Home);
        // One of each item is gone: the first press named none and used the targeted teleport, the
        // second used the random one.
        Assert.All(["teleport_random", "teleport_target"], item => Assert.Equal(Held(before, item) - 1, Held(Eva.City, item)));
    }

    [Fact]
    public async Task Pins_are_the_players_own_and_notices_are_the_alliances()
    {
        var leo = await ArriveAsync("leo@example.com");
        await AllyAsync("SOL", Eva.Id, leo.Id);
        // The first command makes a pin of Eva's own, the second a notice for her alliance. The
        // label is typed with spaces around it, which must be gone when it is read back.
        foreach (var (command, tile) in new[] { ("add:0", Map.Ruin), ("shared-add:0", Map.Lair) })
        {
            await Eva.LookAsync(tile);
            await Eva.PressAsync(MapAction.Pin, command);
            Eva.Presenter.SetPinLabel(" Aquí ");
            await Eva.PressAsync(MapAction.Pin, "save:1");
        }

        await Eva.ReloadAsync();
        await leo.ReloadAsync();
        Assert.Equal((Map.Ruin.X, "Aquí"), (Eva.View.OwnPins.Single().X, Eva.View.OwnPins.Single().Label));
        Assert.Equal(Map.Lair.X, leo.View.Notices.Single().X);
        // Leo shares the alliance, so he gets the notice but not Eva's own pin.
        Assert.Empty(leo.View.OwnPins);

        await Eva.Presenter.OpenPinsAsync(default);
        await Eva.PressAsync(MapAction.Pin, "detail:1");
        await Eva.PressAsync(MapAction.Pin, "remove:1");
        // Loads the state again, so that the check sees what the server kept and not just what the
        // panel shows.
        await Eva.ReloadAsync();
        Assert.Empty(Eva.View.OwnPins);
    }
}
