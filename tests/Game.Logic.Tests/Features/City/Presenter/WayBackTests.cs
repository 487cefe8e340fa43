/*
 * Opens the city's panels one after another and checks, for each, which button PanelWayBack picks
 * and what pressing it leaves on show. Views supplies the rows: a fixed list in Others, plus one
 * row for each building of the test data. The test uses a row's first value only as a key, which
 * OpenAsync turns into the presses that lead to the panel. The constructor prepares a town in
 * which those panels can be reached, and it must do so before StartAsync, when the presenter reads
 * the city.
 */
using Game.Logic.Features.City.Presenter;
using static Game.Logic.Features.City.Model.PanelAction;

namespace Game.Logic.Tests.Features.City.Presenter;

/// <summary>Every panel of the city has one way back, and it leads where the panel's own buttons do.</summary>
public sealed class WayBackTests : CityScreenTest
{
    /// <summary>
    /// Marks the rows made from buildings; the rest of the key is the building's id, as in
    /// "building market".
    /// </summary>
    private const string BuildingRow = "building ";

    private static readonly int Forge = TestCity.SlotOf("forge");

    /// <summary>
    /// The base constructor has already tied the server to Town and Duels, so what is added here is
    /// part of the answers once a test starts.
    /// </summary>
    public WayBackTests()
    {
        Town.WithHeroes().WithForge().Recruit("sorel", stars: 5).Equipment["weapon"] = "weapon_t1";
        Town.City.Heroes.Tavern = new() { Free = 1 }; // without today's draws the tavern shows none of its own buttons
        Town.Data.Items.Add(new() { Id = "chest_starter", Kind = "chest" });
        Town.Give("chest_starter", 3);
        Town.Give("hardwood", 2);
        Town.Give("jewel_wonder", 1);
        // The work on the citadel is what gives slot 1 the SpeedUp button that the "speed-up" row
        // taps.
        Town.Construct("citadel", 4);
        Town.Build("market");
        Duels.Games = [new() { Id = Guid.NewGuid(), Opponent = "Bruno", Mode = "runes", State = "pending", Board = "" }];
        // The base class sets no answers for the routes from here on, which the social panels
        // need.
        foreach (var channel in ChatChannels.All) Server.On(ApiRoutes.Chat.HistoryOf(channel), new ChatHistoryResponse());
        Server.On(ApiRoutes.Alliances.Search, new AllianceListResponse());
        Server.On(ApiRoutes.Missions.Get, new MissionsResponse());
        Server.On(ApiRoutes.Missions.Mail, new MailResponse());
        Server.On(ApiRoutes.Chat.Private, new PrivateChatsResponse());
    }

    /// <summary>
    /// Each panel, as its heading, the name of its way back and the heading of what that leads to (none once the panel
    /// closes). A heading is the panel's title, and the tab chosen on it where it has tabs: pages that share a title, such
    /// as the list of gear sets and one set's page, differ by that tab.
    /// </summary>
    public static TheoryData<string, string, string, string?> Views
    {
        get
        {
            // Others builds a new set at each call, so the building rows added below do not pile
            // up in a shared one.
            var views = Others;
            // Taking the buildings from the data means that a new one gets its row without a
            // change here, and fails if its panel has no way back.
            foreach (var building in new TestCity().Data.Buildings)
            {
                var name = Texts.Get(TextKeys.Building(building.Id));
                // The academy opens on the first branch of its research.
                var heading = building.Id == CityCatalog.Academy ? $"{name} · {Texts.Get(TextKeys.Branch("economy"))}" : name;
                views.Add(BuildingRow + building.Id, heading, "Close", null);
            }
            return views;
        }
    }

    /// <summary>
    /// The values are the key, the heading, the way back and the heading it leads to. Close does
    /// not always empty the screen: from "chests to open" it returns to the inventory. Likewise the
    /// duels, entered here from the own profile, go back to "Ana" by "Duel leave".
    /// </summary>
    private static TheoryData<string, string, string, string?> Others => new()
    {
        { "speed-up", "Acelerar: Ciudadela", "SpeedUpBack", "Ciudadela" },
        { "gold help", "Conseguir oro", "Close", null },
        { "inventory", "Bolsa · Equipo (2)", "Close", null },
        { "chests to open", "Abrir cofres · ×1", "Close", "Bolsa · Equipo (2)" },
        { "quests", "Objetivos", "Close", null },
        { "heroes", "Héroes", "Close", null },
        { "hero", "Sorel", "SelectHero", "Héroes" },
        { "hero not recruited", "Bruna", "SelectHero", "Héroes" },
        { "forge", "Forja", "Close", null },
        { "gear basic", "Equipo de héroe", "GearBack", "Forja" },
        { "gear materials", "Materiales", "GearBack", "Forja" },
        { "gear gems", "Joyas", "GearBack", "Forja" },
        { "gear temper", "Templar", "GearBack", "Forja" },
        { "gear sets", "Conjuntos · Todos", "GearBack", "Forja" },
        { "gear set", "Conjuntos · Montería", "GearBack", "Forja" },
        { "gear set socket", "Elige una joya", "GearSocketPage", "Conjuntos · Montería" },
        { "hero sockets", "Engastes", "GearBack", "Sorel" },
        { "hero socket", "Engastes", "GearSocketPage", "Engastes" },
        { "own profile", "Ana", "Close", null },
        { "profile page", "Ana · General", "ProfileAction back", "Ana" },
        { "duels", "Duelos", "Duel leave", "Ana" },
        { "duel", "Tres runas", "Duel list", "Duelos" },
        { "chat", "Chat · Reino", "Close", null },
        { "alliance", "Alianza", "Close", null },
        { "missions", "Misiones y eventos · Diarias", "Close", null },
        { "rankings", "Clasificación · Poder", "Close", null },
        { "mail", "Correo", "Close", null },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public async Task Each_panel_steps_back_by_its_own_way_back(string view, string title, string wayBack, string? then)
    {
        // Only a building that the town lacks is added, so those set up by the constructor keep
        // their state.
        if (BuildingOf(view) is { } building && Town.City.Buildings.All(each => each.Building != building))
            Town.Build(building, level: 2); // the presenter reads the city once, as it starts
        await StartAsync();
        await OpenAsync(view);
        Assert.Equal(title, Heading(Panel));

        var back = PanelWayBack.Of(Panel);
        Assert.NotNull(back);
        // This copy serves the comparison alone. Clearing Primary takes the star out of the
        // outline, so a row need not say whether the button is the main one; the untouched button
        // is the one pressed below.
        var named = back with { Primary = false, Building = back.Action == Duel ? null : back.Building }; // not a duel's id
        Assert.Equal(wayBack, named.Outline());
        await Presenter.ExecuteAsync(back, default);

        Assert.Equal(then, View.Panel is { } shown ? Heading(shown) : null);
    }

    private async Task OpenAsync(string view)
    {
        // The order of the cases matters. The rows about gear sets must come before the general
        // "gear " case, which would otherwise take them and ask for a page named "sets" or "set
        // socket".
        switch (view)
        {
            case var _ when BuildingOf(view) is { } building: Presenter.SelectSlot(TestCity.SlotOf(building)); break;
            case "speed-up":
                Presenter.SelectSlot(1);
                await TapAsync(SpeedUp);
                break;
            case "gold help":
                Presenter.SelectSlot(1);
                // PressAsync makes its own button, so this page opens without GoldHelp being on
                // show.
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
            // What follows the five characters of "gear " is the page to ask for: "gear materials"
            // gives "materials".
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

    /// <summary>
    /// Without a chosen tab the title stands alone, as "Forja" does; with one it is joined on, as
    /// in "Conjuntos · Montería".
    /// </summary>
    private static string Heading(PanelDisplay panel) =>
        panel.Tabs.FirstOrDefault(tab => tab.Primary) is { } chosen ? $"{panel.Title} · {chosen.Label}" : panel.Title;

    /// <summary>
    /// Tells whether a row is about a building and which one: "building market" gives "market",
    /// while "gear basic" gives null.
    /// </summary>
    private static string? BuildingOf(string view) =>
        view.StartsWith(BuildingRow, StringComparison.Ordinal) ? view[BuildingRow.Length..] : null;

    /// <summary>
    /// Any key not named here opens the mail, so a mistyped row shows up as a wrong heading rather
    /// than an exception.
    /// </summary>
    private static int Social(string view) => view switch
    {
        "chat" => SocialPanels.Chat,
        "alliance" => SocialPanels.Alliance,
        "missions" => SocialPanels.Missions,
        "rankings" => SocialPanels.Rankings,
        _ => SocialPanels.Mail,
    };
}
