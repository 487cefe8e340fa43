/*
 * Posts orders that a city must refuse and names the error code expected for each. The first three
 * tests put the city in a certain state, new, busy with jobs, or grown to level 20, and then hand
 * AssertRefusedAsync rows of path, body and code. The setup decides which rule a row runs into, so
 * changing a seed or an order before the rows can change the codes. The last test goes over many
 * paths with empty bodies and with a client that has not signed in, where it accepts any client
 * error for the first and one exact code for the second.
 */
using static Game.Shared.Errors.ErrorCodes;
using Routes = Game.Shared.Protocol.ApiRoutes;

namespace Game.LocalServer.Tests.City;

public sealed class BadInputTests : CityTest
{
    [Fact]
    public async Task A_new_city_is_refused_what_it_has_not_earned()
    {
        // Nothing is seeded, so the rows meet the city as the fixture creates it. Similar orders
        // are told apart by their codes: building on slot 99 is NotFound, on the forge's slot
        // SlotLocked and on the citadel's SlotOccupied. Likewise the quest "farm" is known but not
        // done, "sawmill" is not yet current, and "citadel:2" is not found at all.
        await AssertRefusedAsync(
            (Routes.City.BuildOf(99), new { building = "farm" }, NotFound),
            (Routes.City.BuildOf(SlotOf("forge")), new { building = "forge" }, SlotLocked),
            (Routes.City.BuildOf(CitadelSlot), new { building = "citadel" }, SlotOccupied),
            (Routes.City.BuildOf(FreeSlot), new { building = "barracks" }, BuildingNotAllowed),
            (Routes.City.BuildOf(FreeSlot), new { building = "iron_mine" }, RequirementNotMet),
            (Routes.City.UpgradeOf(FreeSlot), null, SlotEmpty),
            (Routes.City.UpgradeOf(SlotOf("wall")), null, CitadelLevelTooLow),
            (Routes.City.CancelOf(CitadelSlot), null, NoActiveConstruction),
            (Routes.City.Market, new { from = "food", to = "wood", amount = 10 }, MarketNotAllowed),
            (Routes.Military.Train, new { troop = "infantry_t1", quantity = 1 }, RequirementNotMet),
            (Routes.Military.Heal, new { troop = "infantry_t1", quantity = 1 }, RequirementNotMet),
            (Routes.Military.CancelOf("barracks"), null, NoActiveTraining),
            (Routes.Research.Start, new { tech = "agriculture" }, RequirementNotMet),
            (Routes.Research.Cancel, null, NoActiveResearch),
            (Routes.Quests.Claim, new { quest = "farm" }, QuestNotDone),
            (Routes.Quests.Claim, new { quest = "sawmill" }, QuestNotCurrent),
            (Routes.Quests.Claim, new { quest = "citadel:2" }, NotFound),
            (Routes.Quests.ClaimAll, null, NothingToClaim),
            (Routes.Heroes.Recruit, new { hero = "sorel" }, NotEnoughItems),
            (Routes.Heroes.Star, new { hero = "sorel" }, HeroNotOwned),
            (Routes.Heroes.Tavern, new { paid = false }, RequirementNotMet),
            (Routes.Heroes.Forge, new { item = "hardwood", quantity = 1 }, ForgeLevelTooLow),
            (Routes.Fair.RunesStart, null, FairLocked),
            (Routes.Fair.Shop, new { offer = "gold_100" }, FairLocked));
    }

    [Fact]
    public async Task Running_jobs_hold_their_places()
    {
        SeedLateGame();
        // Large stocks keep the orders below from failing for lack of resources, which would leave
        // a queue empty and change the codes expected later.
        Edit(player => player.Stocks.ForEach(stock => stock.Amount = 10_000_000));
        // Two farms are needed: the one in FreeSlot takes the second construction job, and its
        // neighbour stays idle to be the upgrade that finds the queue full.
        Edit(player => player.Buildings[FreeSlot] = player.Buildings[FreeSlot + 1] = new Building("farm", 10));
        // These five orders occupy every place the rows test: two constructions, one training, one
        // healing and one research.
        await DoAsync(Routes.City.UpgradeOf(CitadelSlot));
        await DoAsync(Routes.City.UpgradeOf(FreeSlot));
        await DoAsync(Routes.Military.Train, new { troop = "infantry_t1", quantity = 5 });
        await DoAsync(Routes.Military.Heal, new { troop = "infantry_t1", quantity = 5 });
        await DoAsync(Routes.Research.Start, new { tech = "agriculture" });

        // The citadel is itself being upgraded, hence SlotBusy, while the idle farm is refused
        // because both construction places are taken, hence CityQueueBusy. Asking for infantry_t2
        // shows that a different troop does not get round the running batch. Both speed-ups name a
        // target that has a running job, so they are refused because the item does not fit it, not
        // because nothing is there to shorten.
        await AssertRefusedAsync(
            (Routes.City.UpgradeOf(CitadelSlot), null, SlotBusy),
            (Routes.City.UpgradeOf(FreeSlot + 1), null, CityQueueBusy),
            (Routes.City.InspireOf(CitadelSlot), null, InspirationNotReady),
            (Routes.Military.Train, new { troop = "infantry_t2", quantity = 5 }, TrainingBusy),
            (Routes.Military.Heal, new { troop = "infantry_t1", quantity = 5 }, TrainingBusy),
            (Routes.Research.Start, new { tech = "forestry" }, ResearchBusy),
            (Routes.Inventory.Use, new { item = "speedup_train_1h", target = "training:infirmary" }, ItemTargetInvalid),
            (Routes.Inventory.Use, new { item = "speedup_build_1h", target = "research" }, ItemTargetInvalid));
    }

    [Fact]
    public async Task A_rich_city_is_refused_absurd_orders()
    {
        // Level 20 is the citadel's highest, as the first row's MaxLevelReached requires.
        SeedLateGame(level: 20);
        // Claims everything first, so that the single claims of "farm" and "citadel:20" below
        // answer QuestAlreadyClaimed instead of paying out.
        await DoAsync(Routes.Quests.ClaimAll);

        // Amounts are tried at zero, below zero and at the top of their type. The largest values
        // matter because a price multiplied by them could overflow into something affordable; the
        // market and the forge must answer NotEnoughResources, while training rejects the quantity
        // itself. Healing 41 works only as long as the seed leaves fewer wounded infantry_t1 than
        // that.
        await AssertRefusedAsync(
            (Routes.City.UpgradeOf(CitadelSlot), null, MaxLevelReached),
            (Routes.City.Market, new { from = "food", to = "food", amount = 10 }, MarketNotAllowed),
            (Routes.City.Market, new { from = "food", to = "wood", amount = -10 }, ValidationFailed),
            (Routes.City.Market, new { from = "food", to = "gold", amount = 1 }, ValidationFailed),
            (Routes.City.Market, new { from = "food", to = "wood", amount = long.MaxValue }, NotEnoughResources),
            (Routes.City.Market, new { from = "gold", to = "wood", amount = 50_000 }, MarketLimit),
            (Routes.Military.Train, new { troop = "dragons", quantity = 1 }, NotFound),
            (Routes.Military.Train, new { troop = "infantry_t1", quantity = 0 }, TrainingQuantityInvalid),
            (Routes.Military.Train, new { troop = "infantry_t1", quantity = int.MaxValue }, TrainingQuantityInvalid),
            (Routes.Military.Heal, new { troop = "infantry_t1", quantity = -5 }, TrainingQuantityInvalid),
            (Routes.Military.Heal, new { troop = "infantry_t1", quantity = 41 }, NotEnoughWounded),
            (Routes.Inventory.Use, new { item = "food_1k", quantity = -1 }, ItemQuantityInvalid),
            (Routes.Inventory.Use, new { item = "food_1k", quantity = int.MaxValue }, NotEnoughItems),
            (Routes.Inventory.Use, new { item = "speedup_1h", target = "construction:1" }, ItemTargetInvalid),
            (Routes.Inventory.Use, new { item = "hardwood" }, ItemTargetInvalid),
            (Routes.Quests.Claim, new { quest = "farm" }, QuestAlreadyClaimed),
            (Routes.Quests.Claim, new { quest = "citadel:20" }, QuestAlreadyClaimed),
            (Routes.Heroes.Recruit, new { hero = "sorel" }, HeroAlreadyOwned),
            (Routes.Heroes.Star, new { hero = "sorel" }, HeroMaxed),
            (Routes.Heroes.Skill, new { hero = "sorel", skill = 0 }, HeroSkillLocked),
            (Routes.Heroes.Assign, new { hero = "sorel", slot = 6 }, HeroSlotInvalid),
            (Routes.Heroes.Xp, new { hero = "sorel", item = "hardwood", quantity = 1 }, ItemTargetInvalid),
            (Routes.Heroes.Xp, new { hero = "sorel", item = "hero_xp_1k", quantity = -1 }, ItemQuantityInvalid),
            (Routes.Heroes.ExpeditionStart, new { hero = "sorel", hours = 100 }, ValidationFailed),
            (Routes.Heroes.Forge, new { item = "hardwood", quantity = -1 }, ItemQuantityInvalid),
            (Routes.Heroes.Forge, new { item = "hardwood", quantity = int.MaxValue }, NotEnoughResources),
            (Routes.Heroes.Forge, new { item = "weapon_t1", quantity = 1, split = true }, EquipmentInvalid),
            (Routes.Heroes.Forge, new { item = "gear_hunt_boots", quantity = 2 }, EquipmentInvalid),
            (Routes.Heroes.Equip, new { hero = "sorel", item = "hardwood" }, EquipmentInvalid),
            (Routes.Heroes.GearSocket, new { set = "hunt", slot = "boots", jewel = "jewel_life" }, EquipmentInvalid),
            (Routes.Heroes.ApplyGearSet, new { set = "hunt" }, EquipmentInvalid),
            (Routes.Fair.RunesFlip, new { cell = 0 }, FairGameState),
            (Routes.Fair.Arcade, new { game = "dice", lane = "under" }, ValidationFailed),
            (Routes.Fair.Shop, new { offer = "teleport_target" }, NotEnoughItems));
    }

    [Fact]
    public async Task No_action_takes_an_empty_body_for_an_order_or_a_stranger_for_a_player()
    {
        SeedLateGame();
        // Paths whose order needs no body, such as Quests.ClaimAll, do not belong here, since an
        // empty post is a valid order to them.
        string[] paths =
        [
            Routes.City.BuildOf(FreeSlot), Routes.City.Market, Routes.Military.Train, Routes.Military.Heal, Routes.Research.Start,
            Routes.Inventory.Use, Routes.Quests.Claim, Routes.Heroes.Recruit, Routes.Heroes.Star, Routes.Heroes.Xp,
            Routes.Heroes.Skill, Routes.Heroes.Assign, Routes.Heroes.Forge, Routes.Heroes.Equip, Routes.Heroes.Unequip,
            Routes.Heroes.GearSocket, Routes.Heroes.ExpeditionStart, Routes.Heroes.ExpeditionClaim, Routes.Fair.Arcade,
            Routes.Fair.Shop, Routes.Fair.ArcheryFinish,
        ];
        // One body serves all the paths: it sets the fields that different orders read to null.
        // The list in hits is present but holds a null, so checking only that the list exists is
        // not enough.
        const string Nulls = """
            {"building":null,"from":null,"troop":null,"tech":null,"item":null,"quest":null,"hero":null,"slot":null,"hits":[null]}
            """;
        foreach (var path in paths)
        {
            // The exact code differs by path, so any status from 400 to 499 will do; a 500 would
            // mean that the missing value got as far as an unhandled failure, and a 200 that it
            // was taken for an order.
            foreach (var body in new[] { null, "{}", Nulls })
                Assert.InRange((await Ana.PostAsync(path, body)).Status, 400, 499);
            // This client never signs in. Its body is one that a signed-in player is refused as
            // well, so getting Unauthorized shows that the caller is checked before the body.
            Assert.Equal(Unauthorized, (await new RawClient(Server).PostAsync(path, "{}")).Code);
        }
    }
}
