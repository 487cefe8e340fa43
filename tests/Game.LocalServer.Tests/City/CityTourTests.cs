/*
 * Drives the city presenter through CityScreen against a running server and checks that no button
 * it offers leads to a refusal. One test walks a fixed tour through the features and then compares
 * the recorded exchanges with the route constants; the other presses random buttons from a fixed
 * seed. Both work on the city seeded in InitializeAsync and judge the whole run at the end from
 * screen.Exchanges. The tour's helpers share that one city and run in order, so each starts from
 * what the earlier ones have spent, built or claimed.
 */
using System.Text.RegularExpressions;
using static Game.Logic.Features.City.Model.PanelAction;

namespace Game.LocalServer.Tests.City;

/// <summary>The real presenter in a grown city: whatever its panels offer, the server grants.</summary>
public sealed class CityTourTests : IAsyncLifetime
{
    private TestServer server = null!;
    private CityScreen screen = null!;

    public async Task InitializeAsync()
    {
        server = await TestServer.StartAsync();
        screen = await CityScreen.OpenAsync(server, (kingdom, id) =>
        {
            LateGame.Seed(kingdom, id, level: 16);
            var player = kingdom.Store.Get<Player>(id);
            // Leaves one slot empty for BuildAsync, whose search for a free slot would throw in a
            // full city.
            player.Buildings.Remove(player.Buildings.Last().Key);
        });
    }

    public async Task DisposeAsync()
    {
        // The client goes first, while the server it talks to is still running.
        screen.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public async Task A_tour_of_every_feature_uses_every_route_and_meets_no_refusal()
    {
        await BuildAsync();
        await TrainAndStudyAsync();
        await TradeAndClaimAsync();
        await RaiseHeroesAsync();
        await ForgeGearAsync();
        await PlayForTheirPotsAsync();
        await PlayTheRestOfTheFairAsync();

        Type[] areas =
        [
            typeof(ApiRoutes.City), typeof(ApiRoutes.Military), typeof(ApiRoutes.Research), typeof(ApiRoutes.Inventory),
            typeof(ApiRoutes.Quests), typeof(ApiRoutes.Heroes), typeof(ApiRoutes.Fair),
        ];
        // The routes are read by reflection from the public constants, so a constant added to one
        // of these classes fails the test until a step of the tour uses it. Buildings and Duels
        // are exempt. A field that is not a constant would make GetRawConstantValue throw.
        var routes = areas.SelectMany(area => area.GetFields()).Select(field => (string)field.GetRawConstantValue()!)
            .Except([ApiRoutes.City.Buildings, ApiRoutes.Fair.Duels]);
        Assert.DoesNotContain(screen.Exchanges, exchange => exchange.Refusal is not null);
        // The placeholder becomes \w+, so a route like /x/{slot}/y turns into ^/x/\w+/y$ and
        // matches /x/7/y. The anchors keep a longer path from counting for a shorter route. The
        // pattern expects one placeholder per route, since .* runs on to the last brace.
        Assert.All(routes, route => Assert.Contains(
            screen.Exchanges, exchange => Regex.IsMatch(exchange.Path, $"^{Regex.Replace(route, "{.*}", @"\w+")}$")));
    }

    [Fact]
    public async Task No_enabled_button_is_refused_however_they_are_pressed()
    {
        // The fixed seed repeats the same choices while the offered buttons stay the same, so a
        // failure can be reproduced.
        var random = new Random(3);
        PanelAction[] leavingTheCity = [OpenMap, GoldHelp, OpenDuels, PanelAction.Social];
        for (var visit = 0; visit < 120; visit++)
        {
            // Heroes, the inventory and the four named buildings get one visit in six each; the
            // remaining values, 3 to 5, give half the visits to buildings in slots up to 19.
            Action open = random.Next(6) switch
            {
                0 => () => screen.Presenter.OpenHeroes(),
                1 => screen.Presenter.OpenInventory,
                2 => () => screen.Visit(random.Pick(["forge", "fair", "market", "tavern"])),
                _ => () => screen.Visit(random.Pick(screen.City.Buildings.FindAll(built => built.Slot <= 19)).Building),
            };
            open();
            for (var press = 0; press < 8; press++)
            {
                // Read anew for each press, because the last one may have changed the panel.
                // Picking an action first and then one of its buttons keeps a long list of like
                // buttons from crowding out the rest.
                var choices = screen.Offered.Where(button => !leavingTheCity.Contains(button.Action))
                    .GroupBy(button => button.Action).ToList();
                if (choices.Count > 0)
                    await screen.PressAsync(random.Pick(random.Pick(choices).ToList()));
            }

            // Zero to 29 minutes pass, so later visits find jobs at different stages.
            await screen.WaitAsync(TimeSpan.FromMinutes(random.Next(30)));
        }

        Assert.DoesNotContain(screen.Exchanges, exchange => exchange.Refusal is not null);
    }

    private async Task PressAsync(params PanelAction[] actions)
    {
        foreach (var action in actions)
            await screen.PressAsync(action);
    }

    private async Task BuildAsync()
    {
        screen.Presenter.SelectSlot(Enumerable.Range(1, 42).First(slot => screen.Presenter.State.BuildingAt(slot) is null));
        await PressAsync(Build, Inspire, Upgrade, Cancel);
        screen.Visit("citadel");
        await PressAsync(Upgrade, SpeedUp, UseItem, SpeedUpAll);
        // The seed starts the citadel at 16, so 17 shows that the speed-ups finished the upgrade.
        Assert.Equal(17, screen.City.CitadelLevel);
    }

    private async Task TrainAndStudyAsync()
    {
        screen.Visit("barracks");
        // Jobs here are started, cancelled and started again: the cancel route gets used, and a
        // job is left running, which the speed-ups below need.
        await PressAsync(SelectTroop, Train, CancelTraining, Train);
        screen.Visit("infirmary");
        await PressAsync(Heal, CancelHeal, Heal, UseItem);
        screen.Visit("academy");
        await PressAsync(SelectTech, Research, CancelResearch, Research, SpeedUp, SpeedUpAll);
        Assert.Null(screen.City.Research.Active);
    }

    private async Task TradeAndClaimAsync()
    {
        screen.Visit("market");
        await PressAsync(MarketFrom, MarketExchange);
        screen.Presenter.OpenInventory();
        await screen.PressAsync(InventoryTab, target: "other");
        await screen.PressAsync(ChestQuantity, "chest_materials");
        await screen.PressAsync(BulkAmount, target: "10");
        await PressAsync(BulkConfirm);
        Assert.Contains("10", screen.View.Panel!.Title);

        screen.Presenter.OpenQuests();
        // The single claim must come before "all", which leaves nothing to claim.
        await screen.PressAsync(ClaimQuest, "citadel:2");
        await screen.PressAsync(ClaimQuest, "all");
        Assert.Empty(screen.City.Quests.BuildingRewards);
    }

    private async Task RaiseHeroesAsync()
    {
        screen.Visit("tavern");
        await PressAsync(TavernRound, SelectHero);
        await screen.PressAsync(SelectHero, "ottar");
        await PressAsync(RecruitHero, HeroStar, HeroXp, BulkConfirm, FillHeroXp, HeroSkill, HeroExpedition);

        screen.Presenter.OpenHeroes("sorel");
        await PressAsync(HeroStar, HeroAssign, Equip, OpenGear, GearSocketPage, GearSocket, GearSocketPage, GearBack);
        Assert.Single(screen.Presenter.State.Hero("sorel")!.Jewels);
        await PressAsync(Unequip, HeroAssign, HeroExpedition);

        // Two expeditions were started above. After an hour one is claimed alone, which leaves the
        // other for HeroExpeditionClaimAll.
        await screen.WaitAsync(TimeSpan.FromHours(1));
        await PressAsync(HeroExpeditionClaim, SelectHero, HeroExpeditionClaimAll);
    }

    private async Task ForgeGearAsync()
    {
        screen.Visit("forge");
        await screen.PressAsync(OpenGear, target: "temper");
        await PressAsync(Forge, SplitFragment, GearBack);
        await screen.PressAsync(OpenGear, target: "quick");
        await screen.PressAsync(GearTab, target: "infantry");
        await PressAsync(Forge, Forge, ApplyGear, GearSocketPage, GearSocket);
        Assert.Equal("infantry", screen.City.Heroes.PersonalGear!.Active);
    }

    private async Task PlayForTheirPotsAsync()
    {
        screen.Visit("fair");
        foreach (var (game, move) in new[] { ("treasure", FairDig), ("oracle", FairGuess), ("expedition", FairChoose) })
        {
            await screen.PressAsync(FairTab, target: game);
            // Each pass plays one round and makes one move; a lost round offers no FairCollect, so
            // the loop plays again until there is a pot to take.
            while (!screen.Offers(FairCollect))
            {
                // A run of bad luck can use up the day's plays.
                if (!screen.Offers(FairPlay))
                    await screen.WaitAsync(TimeSpan.FromDays(1));
                await PressAsync(FairPlay, move);
            }

            await PressAsync(FairCollect);
        }
    }

    private async Task PlayTheRestOfTheFairAsync()
    {
        await screen.PressAsync(FairTab, target: "runes");
        await PressAsync(FairPlay, FairFlip, FairFlip);

        await screen.PressAsync(FairTab, target: "archery");
        await PressAsync(FairPlay);
        var round = screen.View.Archery!;
        // Each target is tapped 400 ms after it appears, in the round's own time, so nothing has
        // to wait. The test then reports the end itself, and the server must arrive at the same
        // score as the client.
        foreach (var target in round.Targets)
            round.Tap(target.Index, target.AppearMs + 400);
        await screen.Presenter.ArcheryEndedAsync(round, default);
        Assert.Equal(round.Score, screen.City.Fair!.Archery.Game!.Score);

        foreach (var (tab, action) in new[] { ("pinball", FairArcade), ("dice", FairArcade), ("shop", FairBuy) })
        {
            await screen.PressAsync(FairTab, target: tab);
            await PressAsync(action);
        }
    }
}
