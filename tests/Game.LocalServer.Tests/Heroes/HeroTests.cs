/*
 * Checks the rules for heroes through the API: experience, city seats, gear and jewels, the tavern
 * and expeditions. Each test seeds a late-game city first, then sends requests through DoAsync and
 * compares the returned city with an earlier one. Inventory counts and modifiers serve as
 * evidence, and AssertRefusedAsync probes the limits.
 */
using Game.LocalServer.Data;
using Game.Shared.Formulas;
using static Game.Shared.Protocol.ApiRoutes.Heroes;

namespace Game.LocalServer.Tests.Heroes;

public sealed class HeroTests : CityTest
{
    [Fact]
    public async Task Filling_stops_at_the_halls_cap_and_spares_what_it_does_not_need()
    {
        SeedLateGame(level: 3);
        var before = await CityAsync();

        var after = await DoAsync(Xp, new { hero = "sorel", fill = true });

        // The range leaves out its end: with a cap of 10 it adds entries 2 to 8, the steps from
        // level 3 up to level 10.
        var needed = Catalog.HeroRules.XpToNext[2..(after.Heroes.MaxLevel - 1)].Sum();
        long XpHeld(CityResponse city) => 100 * Held(city, "hero_xp_100") + 1_000 * Held(city, "hero_xp_1k");
        Assert.Equal(after.Heroes.MaxLevel, after.Heroes.Heroes.Single().Level);
        // The smallest item is worth 100, so at most 99 may be wasted: a need of 1,250 may cost
        // 1,300 but not 1,400.
        Assert.InRange(XpHeld(before) - XpHeld(after), needed, needed + 99);
        await AssertRefusedAsync((Xp, new { hero = "sorel", fill = true }, ErrorCodes.HeroLevelCap));
    }

    [Fact]
    public async Task City_skills_count_only_from_a_seat_and_a_taken_seat_changes_hands()
    {
        SeedLateGame(level: 9);
        var unseated = (await CityAsync()).Modifiers[ModifierKeys.ConstructionSpeed];

        var seated = await DoAsync(Assign, new { hero = "bruna", slot = 1 });
        // The seat is still Bruna's. Her bonus must go with her, and Single below proves that just
        // one hero is left seated.
        var replaced = await DoAsync(Assign, new { hero = "sorel", slot = 1 });

        Assert.True(seated.Modifiers[ModifierKeys.ConstructionSpeed] > unseated);
        Assert.Equal(unseated, replaced.Modifiers[ModifierKeys.ConstructionSpeed]);
        Assert.Equal("sorel", replaced.Heroes.Heroes.Single(hero => hero.Slot > 0).Hero);
    }

    [Fact]
    public async Task Whatever_is_worn_socketed_or_fused_comes_back_whole()
    {
        SeedLateGame(level: 20);
        var before = await CityAsync();

        await DoAsync(Equip, new { hero = "sorel", item = "weapon_t1" });
        await DoAsync(GearSocket, new { hero = "sorel", slot = "weapon", jewel = "jewel_life" });
        await DoAsync(GearSocket, new { hero = "sorel", slot = "weapon", jewel = "jewel_wonder" });
        // Worn over the first weapon, which already holds jewels; these and both weapons must be
        // back in the bag at the end.
        var dressed = await DoAsync(Equip, new { hero = "sorel", item = "weapon_t2" });
        await DoAsync(Unequip, new { hero = "sorel", slot = "weapon" });
        await DoAsync(Forge, new { item = "temper_shard_q2", quantity = 3 });
        // Splitting the same three shards undoes the fusion just before, so the two requests
        // cancel out.
        var after = await DoAsync(Forge, new { item = "temper_shard_q2", quantity = 3, split = true });

        Assert.True(dressed.Heroes.Heroes[0].JewelAttack > 0 && dressed.Power > before.Power);
        // The strict comparison also fails on leftovers, such as an item that came back twice.
        Assert.Equivalent(before.Inventory.Items, after.Inventory.Items, strict: true);
    }

    [Fact]
    public async Task A_set_and_its_jewels_count_only_while_it_is_applied()
    {
        SeedLateGame(level: 4);
        foreach (var item in new[] { "gear_hunt_weapon", "gear_hunt_boots", "gear_hunt_amulet", "gear_hunt_boots_q2" })
            await DoAsync(Forge, new { item, quantity = 1 });
        var stored = await DoAsync(GearSocket, new { set = "hunt", slot = "boots", jewel = "jewel_life" });

        var worn = await DoAsync(ApplyGearSet, new { set = "hunt" });

        var set = worn.Heroes.PersonalGear!.Sets.Single(set => set.Id == "hunt");
        // The pieces are forged and the jewel is socketed by now, yet neither may add a modifier
        // before the set is applied.
        Assert.DoesNotContain(ModifierKeys.HuntAttack, stored.Modifiers);
        Assert.DoesNotContain(ModifierKeys.FortressHealth, stored.Modifiers);
        Assert.Equal(4 * 3 + 5, worn.Modifiers[ModifierKeys.HuntAttack]);
        Assert.Equal(set.ExtraVigor, worn.Modifiers[ModifierKeys.GearVigorCapacity]);
        Assert.Contains(ModifierKeys.FortressHealth, worn.Modifiers);
        await AssertRefusedAsync((Forge, new { item = "gear_hunt_boots", quantity = 1 }, ErrorCodes.EquipmentInvalid));
    }

    [Fact]
    public async Task The_tavern_runs_out_each_day_and_keeps_its_promise_of_an_epic()
    {
        SeedLateGame();
        // One draw short of the promise, so the next must be an epic whatever the chances say, and
        // the count then starts again in full.
        Edit(player => player.Retinue.DrawsWithoutEpic = Catalog.HeroRules.Tavern.Pity - 1);

        var today = (await DoAsync(Tavern, new { paid = false })).Heroes.Tavern!;
        Assert.Equal(("epic", Catalog.HeroRules.Tavern.Pity), (today.Last!.Rarity, today.UntilEpic));
        // Free draws are used up first, then paid ones, until no price is offered any more; after
        // that both kinds are refused.
        while (today.NextGold is not null)
            today = (await DoAsync(Tavern, new { paid = today.FreeUsed == today.Free })).Heroes.Tavern!;
        await AssertRefusedAsync(
            (Tavern, new { paid = false }, ErrorCodes.TavernNoRounds), (Tavern, new { paid = true }, ErrorCodes.TavernNoRounds));

        Server.Clock.SetUtcNow(today.ResetsAt);
        // A count of 1 shows that the new day began from zero.
        Assert.Equal(1, (await DoAsync(Tavern, new { paid = false })).Heroes.Tavern!.FreeUsed);
    }

    [Fact]
    public async Task An_expedition_pays_once_and_not_before_it_is_back()
    {
        SeedLateGame();
        var sorel = new { hero = "sorel", hours = 4 };
        // Taken after the start, so anything the start itself costs does not blur the comparison
        // of what was found.
        var left = await DoAsync(ExpeditionStart, sorel);
        await AssertRefusedAsync((ExpeditionClaim, sorel, ErrorCodes.ExpeditionNotReady),
            (ExpeditionStart, sorel, ErrorCodes.HeroAway));

        Server.Advance(TimeSpan.FromHours(4));
        var back = await DoAsync(ExpeditionClaim, sorel);

        Assert.NotEmpty(back.Heroes.LastExpedition!.Items);
        Assert.All(back.Heroes.LastExpedition.Items,
            find => Assert.Equal(Held(left, find.Key) + find.Value, Held(back, find.Key)));
        // With the only expedition already claimed, claiming all must be refused and cannot pay a
        // second time.
        await AssertRefusedAsync((ExpeditionClaimAll, null, ErrorCodes.ExpeditionNotReady));
    }
}
