/*
 * Checks that each side panel offers the right way back and that panels with equal titles still
 * count as different pages. The constructor fills the map and scripts the server so that every
 * panel can be opened, and OpenAsync turns a view's name into the selections and presses that
 * reach it. One test reads the action from MapWayBack.Of, executes it on the presenter and
 * compares the title that follows; the other compares the page names of two views opened in turn.
 */
using Game.Logic.Features.World.Presenter;

namespace Game.Logic.Tests.Features.World.Presenter;

/// <summary>Every side panel of the map has one way back, and it leads where the panel's own buttons do.</summary>
public sealed class MapWayBackTests
{
    /// <summary>
    /// Fixed so that the report in the list and the route of its details carry the same id.
    /// </summary>
    private static readonly Guid ReportId = new("00000000-0000-0000-0000-000000000007");

    private readonly TestMap map = new();

    public MapWayBackTests()
    {
        map.Recruit(2);
        map.City.Alliance = new();
        // Three neighbouring tiles with different contents. OpenAsync relies on the node at (22,
        // 22) and the monster at (23, 23), and on (25, 26) being empty for a new pin.
        map.Objects.AddRange(
            TestMap.Node(22, 22), TestMap.Monster(23, 23), new() { Kind = "lair", X = 24, Y = 24, Family = "bog_trolls" });
        map.Pins.Pins.Add(new() { Slot = 1, X = 3, Y = 4, Label = "Oro" });
        // Family and level give the report the title of the hunt panel, \"Lobos de ceniza · Nivel
        // 1\", which the test of shared titles needs.
        ReportSummaryDto hunt = new() { Id = ReportId, Kind = "hunt", Family = "ash_wolves", MonsterLevel = 1, X = 23, Y = 23 };
        map.Server.On(ApiRoutes.World.Reports, new ReportsResponse { Reports = [hunt] });
        map.Server.On(ApiRoutes.World.ReportOf(ReportId), new BattleReportDto { Summary = hunt });
        map.Server.On(ApiRoutes.World.Rallies, new RalliesResponse());
        map.Server.On(ApiRoutes.World.Forts, new FortsDto
        {
            Forts = [new() { Name = "heart", Bonus = "attack" }],
            Prizes = [new() { Name = "heart", Fort = ReportId, Week = TestCity.Now }],
        });
        // Returns the competition named in the request path. Registration is open, which is what
        // lets the formation panel be reached.
        map.Server.On("GET " + ApiRoutes.World.Competitions, request => new CompetitionDto
        {
            Event = request.Path.Split('=')[1],
            HasAlliance = true,
            CanRegister = true,
            Forts = [new() { Fort = "amber" }],
        });
    }

    /// <summary>
    /// Each panel, as its title, the name of its way back and the title of what that leads to (none once the panel closes).
    /// </summary>
    public static TheoryData<string, string, string, string?> Views => new()
    {
        { "tile", "Madera por recolectar", "Close", null },
        { "march", "Recolección en (22, 22)", "Close", null },
        { "hunt team", "Lobos de ceniza · Nivel 1", "Close", null },
        { "marches", "Marchas", "Close", null },
        { "rallies", "Asaltos de la alianza", "Close", null },
        { "reports", "Informes", "Close", null },
        { "report", "Lobos de ceniza · Nivel 1", "Reports", "Informes" },
        { "forts", "Fuertes del reino", "Close", null },
        { "fort prize", "Fuertes del reino", "FortPrize", "Fuertes del reino" },
        { "competition", "Arena de campeones", "Close", null },
        { "competition formation", "Tu formación", "ContestBack", "Arena de campeones" },
        { "pins", "Mis marcas", "Close", null },
        { "pin", "Mis marcas", "Pin list:0", "Mis marcas" },
        { "new pin", "Mis marcas", "Pin list:0", "Mis marcas" },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public async Task Each_panel_steps_back_by_its_own_way_back(string view, string title, string wayBack, string? then)
    {
        await map.StartAsync();
        await OpenAsync(view);
        Assert.Equal(title, map.Panel.Title);

        // The way back is worked out from the panel alone, so it has to hold for whatever panel is
        // open at that moment.
        var back = MapWayBack.Of(map.Panel);
        Assert.NotNull(back);
        // An action without an item would leave a trailing space, as in \"Close \", so the end is
        // trimmed before comparing.
        Assert.Equal(wayBack, $"{back.Action} {back.Item}".TrimEnd());
        await map.Presenter.ExecuteAsync(back, default);

        // The panel is null once closed, which gives a null title and matches the rows that expect
        // none.
        Assert.Equal(then, map.View.Panel?.Title);
    }

    // The view keeps a place for each page of the panel, and titles repeat, so the presenter names each page apart.
    [Theory]
    [InlineData("monster", "hunt team")]
    [InlineData("hunt team", "report")]
    [InlineData("forts", "fort prize")]
    [InlineData("pins", "pin")]
    [InlineData("pin", "new pin")]
    public async Task Panels_that_share_a_title_are_named_as_pages_of_their_own(string first, string second)
    {
        await map.StartAsync();
        await OpenAsync(first);
        // Both values are kept before the second view opens, because map.Panel then refers to the
        // new panel.
        var (title, page) = (map.Panel.Title, map.Panel.Page);

        // The first panel is not closed in between, so the second view has to open over it.
        await OpenAsync(second);
        // The equal title is asserted first. Without it, differing pages would prove nothing about
        // panels that share one.
        Assert.Equal(title, map.Panel.Title);
        Assert.NotEqual(page, map.Panel.Page);
    }

    private async Task OpenAsync(string view)
    {
        // The names are those used in the two theories. Views that lie behind another panel are
        // reached through it, by the buttons a player would press.
        switch (view)
        {
            case "tile": map.Presenter.SelectTile(22, 22); break;
            case "monster": map.Presenter.SelectTile(23, 23); break;
            case "march" or "hunt team":
                // The march view uses the node at (22, 22) and the hunt team the monster at (23,
                // 23), each followed by its own Compose button.
                map.Presenter.SelectTile(view == "march" ? 22 : 23, view == "march" ? 22 : 23);
                await map.PressAsync(view == "march" ? "Compose gather" : "Compose hunt");
                break;
            case "marches": map.Presenter.OpenMarches(); break;
            case "rallies":
                // The rallies have no direct opening here; their button is on the marches panel.
                map.Presenter.OpenMarches();
                await map.PressAsync("Rallies");
                break;
            case "reports" or "report":
                await map.Presenter.OpenReportsAsync(default);
                if (view == "report") await map.PressAsync("Report");
                break;
            case "forts" or "fort prize":
                await map.PressAsync(MapAction.Forts);
                if (view == "fort prize") await map.PressAsync("FortPrize");
                break;
            case "competition" or "competition formation":
                await map.PressAsync(MapAction.ContestOpen, "arena");
                if (view == "competition formation") await map.PressAsync("ContestForm");
                break;
            case "pins": await map.Presenter.OpenPinsAsync(default); break;
            case "pin":
                await map.Presenter.OpenPinsAsync(default);
                await map.PressAsync("Pin detail:1");
                // Every view of the pins keeps their title: a pin's own leads with its label, a new one's shows the field.
                Assert.Equal("Oro", map.Panel.Lines[0]);
                break;
            // Serves \"new pin\", and would also take any misspelt name, so a new view needs a
            // case of its own above.
            default:
                map.Presenter.SelectTile(25, 26);
                await map.PressAsync("Pin add:0");
                // The label field shows that the form for a new pin is open, which the title
                // shared by the pin views cannot tell.
                Assert.NotNull(map.Panel.PinLabel);
                break;
        }
    }
}
