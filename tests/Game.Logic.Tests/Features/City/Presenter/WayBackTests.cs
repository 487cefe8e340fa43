using Game.Logic.Features.City.Presenter;
using static Game.Logic.Features.City.Model.PanelAction;

namespace Game.Logic.Tests.Features.City.Presenter;

/// <summary>Every panel of the city has one way back, and it leads where the panel's own buttons do.</summary>
public sealed class WayBackTests : CityScreenTest
{
    private static readonly int Forge = TestCity.SlotOf("forge");

    public WayBackTests()
    {
        Town.WithHeroes().WithForge().Recruit("sorel", stars: 5).Equipment["weapon"] = "weapon_t1";
        Town.Data.Items.Add(new() { Id = "chest_starter", Kind = "chest" });
        Town.Give("chest_starter", 3);
        Town.Give("hardwood", 2);
        Town.Give("jewel_wonder", 1);
        Town.Construct("citadel", 4);
        Town.Build("market");
        Duels.Games = [new() { Id = Guid.NewGuid(), Opponent = "Bruno", Mode = "runes", State = "pending", Board = "" }];
        foreach (var channel in ChatChannels.All) Server.On(ApiRoutes.Chat.HistoryOf(channel), new ChatHistoryResponse());
        Server.On(ApiRoutes.Alliances.Search, new AllianceListResponse());
        Server.On(ApiRoutes.Missions.Get, new MissionsResponse());
        Server.On(ApiRoutes.Missions.Mail, new MailResponse());
        Server.On(ApiRoutes.Chat.Private, new PrivateChatsResponse());
    }

    /// <summary>Each panel, as the name of the way back and the title of what it leads to (none once the panel closes).</summary>
    public static TheoryData<string, string, string?> Views
    {
        get
        {
            var views = Others;
            foreach (var building in new TestCity().Data.Buildings) views.Add("building " + building.Id, "Close", null);
            return views;
        }
    }

    private static TheoryData<string, string, string?> Others => new()
    {
        { "speed-up", "SpeedUpBack", "Ciudadela" },
        { "gold help", "Close", null },
        { "inventory", "Close", null },
        { "chests to open", "Close", "Bolsa" },
        { "quests", "Close", null },
        { "heroes", "Close", null },
        { "hero", "SelectHero", "Héroes" },
        { "hero not recruited", "SelectHero", "Héroes" },
        { "forge", "Close", null },
        { "gear basic", "GearBack", "Forja" },
        { "gear materials", "GearBack", "Forja" },
        { "gear gems", "GearBack", "Forja" },
        { "gear temper", "GearBack", "Forja" },
        { "gear sets", "GearBack", "Forja" },
        { "gear set", "GearBack", "Forja" },
        { "gear set socket", "GearSocketPage", "Conjuntos" },
        { "hero sockets", "GearBack", "Sorel" },
        { "hero socket", "GearSocketPage", "Engastes" },
        { "own profile", "Close", null },
        { "profile page", "ProfileAction back", "Ana" },
        { "duels", "Duel leave", "Ana" },
        { "duel", "Duel list", "Duelos" },
        { "chat", "Close", null },
        { "alliance", "Close", null },
        { "missions", "Close", null },
        { "rankings", "Close", null },
        { "mail", "Close", null },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public async Task Each_panel_steps_back_by_its_own_way_back(string view, string wayBack, string? then)
    {
        await StartAsync();
        await OpenAsync(view);

        var back = PanelWayBack.Of(Panel);
        Assert.NotNull(back);
        var named = back with { Primary = false, Building = back.Action == Duel ? null : back.Building }; // not a duel's id
        Assert.Equal(wayBack, named.Outline());
        await Presenter.ExecuteAsync(back, default);

        Assert.Equal(then, View.Panel?.Title);
    }

    private async Task OpenAsync(string view)
    {
        switch (view)
        {
            case var building when building.StartsWith("building ", StringComparison.Ordinal):
                Presenter.SelectSlot(Town.Build(building[9..], level: 2));
                break;
            case "speed-up":
                Presenter.SelectSlot(1);
                await TapAsync(SpeedUp);
                break;
            case "gold help":
                Presenter.SelectSlot(1);
                await PressAsync(GoldHelp);
                break;
            case "inventory": Presenter.OpenInventory(); break;
            case "chests to open":
                Presenter.OpenInventory();
                await PressAsync(ChestQuantity, "chest_starter");
                break;
            case "quests": Presenter.OpenQuests(); break;
            case "heroes": Presenter.OpenHeroes(); break;
            case "hero": Presenter.OpenHeroes("sorel"); break;
            case "hero not recruited": Presenter.OpenHeroes("bruna"); break;
            case "forge": Presenter.SelectSlot(Forge); break;
            case "hero sockets" or "hero socket":
                Presenter.OpenHeroes("sorel");
                await TapAsync(OpenGear, "hero_sockets");
                if (view == "hero socket") await TapAsync(GearSocketPage, "weapon");
                break;
            case "gear sets" or "gear set" or "gear set socket":
                Presenter.SelectSlot(Forge);
                await PressAsync(OpenGear, target: "quick");
                if (view != "gear sets") await TapAsync(GearTab, "hunt");
                if (view == "gear set socket") await TapAsync(GearSocketPage, "weapon");
                break;
            case var gear when gear.StartsWith("gear ", StringComparison.Ordinal):
                Presenter.SelectSlot(Forge);
                await PressAsync(OpenGear, target: gear[5..]);
                break;
            case "own profile": await Presenter.OpenOwnProfileAsync(default); break;
            case "profile page":
                await Presenter.OpenOwnProfileAsync(default);
                await TapAsync(ProfileAction, "stats");
                break;
            case "duels" or "duel":
                await Presenter.OpenOwnProfileAsync(default);
                await PressAsync(OpenDuels);
                if (view == "duel") await TapAsync(Duel, "show");
                break;
            default:
                await Presenter.OpenSocialAsync(Social(view), default);
                break;
        }
    }

    private static int Social(string view) => view switch
    {
        "chat" => SocialPanels.Chat,
        "alliance" => SocialPanels.Alliance,
        "missions" => SocialPanels.Missions,
        "rankings" => SocialPanels.Rankings,
        _ => SocialPanels.Mail,
    };
}
