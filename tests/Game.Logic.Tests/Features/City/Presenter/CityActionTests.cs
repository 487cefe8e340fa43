/*
 * Presses panel buttons on a started city screen and checks what comes out: the last POST sent,
 * the panel left open, or a request handed to the map. Two tables feed most cases: Requests pairs
 * one press with its exact request, and Flows runs several presses in a row from a building's
 * panel. Sent holds the requests made since the screen started, so loading does not disturb the
 * checks. The constructor fills the town, and tests that need more add it before StartAsync loads
 * the city.
 */
using static Game.Logic.Features.City.Model.PanelAction;

namespace Game.Logic.Tests.Features.City.Presenter;

/// <summary>Every button action, from the press to the request it sends or what it changes on screen.</summary>
public sealed class CityActionTests : CityScreenTest
{
    private const string Nothing = "";

    /// <summary>
    /// xUnit runs this before each case, so a row starts from the same town and stock whatever an
    /// earlier row used up.
    /// </summary>
    public CityActionTests()
    {
        Town.WithHeroes().WithForge().Recruit("sorel");
        foreach (var building in new[] { "academy", "market", "fair" })
            Town.Build(building);
        Town.Build("barracks", level: 2);
        Town.Data.Items.Add(new() { Id = "chest_starter", Kind = "chest" });
        // Twelve is the ceiling a flow runs into: asking for 99 chests sends a quantity of 12.
        Town.Give("chest_starter", 12);
        Town.Give("hero_xp_100", 50);
    }

    /// <summary>Pressed with the barracks (slot 5) open.</summary>
    public static TheoryData<PanelAction, string?, string, string> Requests => new()
    {
        { Upgrade, null, "", "/city/buildings/5/upgrade" },
        { Build, "farm", "", "/city/buildings/5/build {'building':'farm'}" },
        { Build, null, "", Nothing },
        { Cancel, null, "", "/city/buildings/5/cancel" },
        { Inspire, null, "", "/city/buildings/5/inspire" },
        { Train, "trap_t1", "", Nothing },
        { CancelTraining, null, "", "/military/training/barracks/cancel" },
        { Heal, "infantry_t1", "7", "/military/heal {'troop':'infantry_t1','quantity':7}" },
        { CancelHeal, "any", "", "/military/training/infirmary/cancel" },
        { Research, "drill", "", "/research/start {'tech':'drill'}" },
        { CancelResearch, null, "", "/research/cancel" },
        { UseItem, "speedup_1m", "research", "/inventory/use {'item':'speedup_1m','quantity':1,'target':'research'}" },
        { ClaimQuest, "first", "", "/quests/claim {'quest':'first'}" },
        { ClaimQuest, "all", "all", "/quests/claim-all" },
        { ClaimQuest, null, "all", Nothing },
        { RecruitHero, "bruna", "", "/heroes/recruit {'hero':'bruna'}" },
        { HeroStar, "sorel", "", "/heroes/star {'hero':'sorel'}" },
        { FillHeroXp, "sorel", "", "/heroes/xp {'hero':'sorel','item':null,'quantity':0,'fill':true}" },
        { HeroSkill, "sorel", "1", "/heroes/skill {'hero':'sorel','skill':1}" },
        { HeroSkill, "sorel", "x", Nothing },
        { HeroAssign, "sorel", "0", "/heroes/assign {'hero':'sorel','slot':0}" },
        { HeroExpedition, "sorel", "4", "/heroes/expedition/start {'hero':'sorel','hours':4}" },
        { HeroExpeditionClaim, "sorel", "", "/heroes/expedition/claim {'hero':'sorel'}" },
        { HeroExpeditionClaimAll, "all", "", "/heroes/expedition/claim-all" },
        { Equip, "sorel", "weapon_t1", "/heroes/equip {'hero':'sorel','item':'weapon_t1'}" },
        { Equip, "sorel", "", Nothing },
        { Unequip, "sorel", "weapon", "/heroes/unequip {'hero':'sorel','slot':'weapon'}" },
        { Forge, "hardwood", "10", "/heroes/forge {'item':'hardwood','quantity':10}" },
        { SplitFragment, "shard_q2", "", "/heroes/forge {'item':'shard_q2','quantity':1,'split':true}" },
        { ApplyGear, "hunt", "", Nothing },
        { TavernRound, null, "paid", "/heroes/tavern {'paid':true}" },
        { TavernRound, null, "free", "/heroes/tavern {'paid':false}" },
        { MarketExchange, "wood", "food:5000000000", "/city/market {'from':'food','to':'wood','amount':5000000000}" },
        { MarketExchange, "wood", "food:-5", Nothing },
        { MarketExchange, "wood", "food:5:5", Nothing },
        { FairArcade, "dice", "left", "/fair/arcade {'game':'dice','lane':'left'}" },
        { FairPlay, null, "runes", "/fair/runes/start" },
        { FairPlay, null, "treasure", "/fair/treasure/start" },
        { FairPlay, null, "oracle", "/fair/oracle/start" },
        { FairPlay, null, "expedition", "/fair/expedition/start" },
        { FairPlay, null, "archery", "/fair/archery/start" },
        { FairFlip, null, "3", "/fair/runes/flip {'cell':3}" },
        { FairFlip, null, " 3", Nothing },
        { FairDig, null, "4", "/fair/treasure/dig {'cell':4}" },
        { FairCollect, null, "treasure", "/fair/treasure/collect" },
        { FairCollect, null, "oracle", "/fair/oracle/collect" },
        { FairCollect, null, "expedition", "/fair/expedition/return" },
        { FairGuess, null, "higher", "/fair/oracle/guess {'higher':true}" },
        { FairGuess, null, "lower", "/fair/oracle/guess {'higher':false}" },
        { FairGuess, null, "same", Nothing },
        { FairChoose, null, "risky", "/fair/expedition/choose {'risky':true}" },
        { FairChoose, null, "safe", "/fair/expedition/choose {'risky':false}" },
        { FairBuy, null, "chest", "/fair/shop {'offer':'chest'}" },
        { PanelAction.Social, "donate", "roads", "/alliances/donate {'tech':'roads'}" },
    };

    /// <summary>A building, presses from its panel ("Action id target", "-" for no id), the final panel and request.</summary>
    public static TheoryData<string, string, int?, string> Flows => new()
    {
        { "barracks", "Close", null, Nothing },
        { "barracks", "SelectTroop infantry_t2, Train infantry_t2", 5, "/military/train {'troop':'infantry_t2','quantity':100}" },
        { "citadel", "SelectHero sorel", -2, Nothing },
        { "citadel", "ChestQuantity chest_starter, Upgrade, Close", 1, Nothing },
        { "citadel", "ChestQuantity chest_starter, BulkAmount - 10, BulkConfirm", 1, "starter','quantity':10,'target':''}" },
        { "citadel", "ChestQuantity chest_starter, BulkAmount - 99, BulkConfirm", 1, "'quantity':12," },
        { "citadel", "ChestQuantity chest_starter, BulkAmount - -4, BulkConfirm", 1, "'quantity':1," },
        { "citadel", "HeroXp sorel hero_xp_100, BulkConfirm", 1, "/xp {'hero':'sorel','item':'hero_xp_100','quantity':1}" },
        { "forge", "OpenGear - quick, ApplyGear hunt", -26, "/heroes/gear/apply {'set':'hunt'}" },
        { "forge", "OpenGear - quick, ApplyGear", -26, "/heroes/gear/apply {'set':null}" },
        { "forge", "OpenGear - quick, OpenGear - gems, GearBack", 10, Nothing },
        { "forge", "Close, OpenGear - quick, GearBack", null, Nothing },
        { "forge", "OpenGear - hunt, GearSocketPage - weapon, GearSocketPage, GearSocket jewel_wonder", -26, Nothing },
        {
            "forge", "OpenGear sorel hero_sockets, GearSocketPage - weapon, GearSocket", -26,
            "/heroes/gear/socket {'set':null,'hero':'sorel','slot':'weapon','jewel':null}"
        },
        {
            "forge", "OpenGear sorel hero_sockets, GearTab - hunt, GearSocketPage - weapon, GearSocket jewel_wonder", -26,
            "/heroes/gear/socket {'set':'hunt','hero':null,'slot':'weapon','jewel':'jewel_wonder'}"
        },
        { "citadel", "GoldHelp, GoldHelp - market", 3, Nothing },
        { "citadel", $"OpenProfile {TestClient.Me}, ProfileAction - hero:sorel", -25, "/profile {'name':null,'hero':'sorel'}" },
        { "citadel", $"OpenProfile {Rival}, ProfileAction - hero:sorel", -25, Nothing },
        { "fair", $"OpenProfile {Rival}, Duel {Rival} invite:runes, Duel - leave", -25, $"'opponent':'{Rival}','mode':'runes'" },
        { "fair", $"OpenDuels, Duel {Rival} resign", -28, $"/fair/duels {{'action':'resign','id':'{Rival}'" },
        { "fair", "OpenDuels, Duel - refresh, Duel - leave", 12, Nothing },
    };

    /// <summary>
    /// Looks from the end for a POST, so a GET that follows the press does not hide it, and drops
    /// the five characters of the method: "POST /quests/claim-all" becomes "/quests/claim-all".
    /// </summary>
    private string LastPost => Sent.FindLast(request => request.StartsWith("POST ", StringComparison.Ordinal))?[5..] ?? Nothing;

    /// <summary>
    /// The target text is parsed strictly, and text that fails to parse sends nothing.
    /// "food:5000000000" becomes a trade from food with an amount beyond the range of int, while
    /// "food:-5", "food:5:5" and " 3" with its leading space are dropped. Leaving out an id or
    /// target that the action needs has the same result, as in Build without a building.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public async Task A_button_sends_its_request_unless_disabled(PanelAction action, string? id, string target, string request)
    {
        await StartAsync(TestCity.SlotOf("barracks"));

        // The disabled press goes first because the list must still be empty after it, with not
        // even a GET in it.
        await PressAsync(action, id, target, enabled: false);
        Assert.Empty(Sent);
        await PressAsync(action, id, target);
        // The whole text is compared, so an added, missing or reordered field in the body fails
        // the row.
        Assert.Equal(request, LastPost);
    }

    /// <summary>
    /// Negative slots are panels that are not buildings: the gear screen ends on -26, a profile on
    /// -25. GearBack returns to what was open before the gear: after two OpenGear presses a single
    /// GearBack lands on the forge, slot 10, and after Close it lands on no panel.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flows))]
    public async Task A_run_of_presses_ends_on_its_panel_and_request(string building, string presses, int? panel, string request)
    {
        await StartAsync(TestCity.SlotOf(building));

        // "Close, OpenGear - quick" gives two presses: Close with a null id and a blank target,
        // then OpenGear with a null id and the target quick. Ids and targets in the table can
        // therefore contain no spaces.
        foreach (var words in presses.Split(", ").Select(press => press.Split(' ')))
        {
            var id = words.ElementAtOrDefault(1);
            await PressAsync(Enum.Parse<PanelAction>(words[0]), id == "-" ? null : id, words.ElementAtOrDefault(2) ?? "");
        }

        // The panel is checked twice, in the presenter's selection and in what the view was given,
        // and null means none is open. The third pair settles whether anything was posted at all,
        // which the search for a fragment below does not.
        Assert.Equal((panel, panel, request == Nothing), (Presenter.Selected, View.Panel?.Slot, LastPost == Nothing));
        // Some rows give only part of the request, such as "'quantity':1," for an amount of -4
        // that is raised to 1.
        Assert.Contains(request, LastPost);
    }

    [Fact]
    public async Task A_second_press_of_an_exchange_trades_as_the_first_until_another_source_is_chosen()
    {
        Town.City.Market = new() { Keep = 90, Daily = 1_000_000 };
        // Carries out the trade on the town's own stocks, so that the answer holds the new amounts
        // and wood overtakes food.
        Server.On(ApiRoutes.City.Market, request =>
        {
            var trade = request.BodyAs<MarketRequest>();
            Stock(trade.From!).Amount -= trade.Amount;
            Stock(trade.To!).Amount += MarketMath.Receive(trade.Amount, 100, 100, 90);
            return Town.City;
        });
        await StartAsync(TestCity.SlotOf("market"));
        Assert.Contains("MarketFrom food food*", Panel.Tabs.Outline());
        var row = Panel.Lines.ToList().FindIndex(line => line.Button?.Action == MarketExchange);
        Assert.Equal("MarketExchange wood food:1000", Panel.Lines[row].Button?.Outline());

        // The first trade leaves more wood than food, which alone would move the source to wood.
        await Presenter.ExecuteAsync(Panel.Lines[row].Button!, default);
        await Presenter.ExecuteAsync(Panel.Lines[row].Button!, default);
        Assert.Equal(["food", "food"], Server.To(ApiRoutes.City.Market).Select(sent => sent.BodyAs<MarketRequest>().From));
        // Without this the test would prove little: wood has to be the largest stock although both
        // trades came from food.
        Assert.Equal("wood", Town.City.Resources.MaxBy(stock => stock.Amount)?.Resource);

        await TapAsync(MarketFrom, "stone");
        // The source is not offered as something to buy, so with stone chosen the same row trades
        // stone for food instead of food for wood.
        Assert.Equal("MarketExchange food stone:1000", Panel.Lines[row].Button?.Outline());
        // Closing the panel forgets the choice, and on reopening the source is again the largest
        // stock, by now wood.
        Presenter.ClosePanel();
        Presenter.SelectSlot(TestCity.SlotOf("market"));
        Assert.Contains("MarketFrom wood wood*", Panel.Tabs.Outline());

        ResourceDto Stock(string resource) => Town.City.Resources.Single(stock => stock.Resource == resource);
    }

    [Theory]
    [InlineData(ClaimQuest, "all", 1)]
    [InlineData(Upgrade, "", 0)]
    [InlineData(UseItem, "", 0)]
    public async Task Only_some_buttons_act_without_an_open_panel(PanelAction action, string target, int requests)
    {
        await StartAsync();

        await PressAsync(action, "some", target);

        Assert.Equal(requests, Sent.Count);
    }

    /// <summary>
    /// The three values are joined by blanks, and a point that is null prints as nothing, hence the
    /// two blanks in a row. "12:-7" is read as the point (12, -7); "12:x" is no point, so
    /// RequestedAlliancePins is set instead.
    /// </summary>
    [Theory]
    [InlineData(OpenMap, "", "False  False")]
    [InlineData(GoldHelp, "map", "True  False")]
    [InlineData(AlliancePin, "12:-7", "False (12, -7) False")]
    [InlineData(AlliancePin, "12:x", "False  True")]
    public async Task The_map_is_left_a_request_even_by_a_disabled_button(PanelAction action, string target, string requests)
    {
        await StartAsync();

        await PressAsync(action, null, target, enabled: false);

        Assert.Equal(["map"], Client.Navigator.Visited);
        Assert.Equal(requests, $"{Services.FindGoldOnMap} {Services.RequestedMapPoint} {Services.RequestedAlliancePins}");
    }

    [Theory]
    [InlineData("academy", SelectBranch, "military", "", "SelectBranch military*")]
    [InlineData("academy", SelectTech, "forestry", "", "Research forestry")]
    [InlineData("market", MarketFrom, null, "stone", "MarketFrom stone stone*")]
    [InlineData("fair", FairTab, null, "shop", "FairTab shop*")]
    [InlineData("fair", GoldHelp, null, "fair", "FairTab shop*")]
    [InlineData(null, InventoryTab, null, "other", "InventoryTab other*")]
    public async Task A_choice_lasts_until_the_panel_is_left(
        string? building, PanelAction action, string? id, string target, string shown)
    {
        Town.City.Market = new();
        Town.City.Fair = new();
        Town.Data.Items.Add(new() { Id = "fair_token", Kind = "token" });
        Town.Give("fair_token", 1);
        await StartAsync();
        Open();

        await PressAsync(action, id, target);
        // A second passes so that a redraw could lose the choice; it must survive that.
        await TickAsync(1);
        Assert.Contains(shown, Buttons());

        // Going to slot 1 leaves the panel, and opening it again must start from the default
        // choice.
        Presenter.SelectSlot(1);
        Open();
        Assert.DoesNotContain(shown, Buttons());

        // The choice may show in a tab, a panel button or a row's button, depending on the case,
        // so all three are searched together.
        string Buttons() => Panel.Tabs.Concat(Panel.Buttons).Outline() + Panel.RowButtons();

        void Open()
        {
            if (building is null)
                Presenter.OpenInventory();
            else
                Presenter.SelectSlot(TestCity.SlotOf(building));
        }
    }
}
