/*
 * Drives the map's competition panel against a scripted server, checking what is sent and what is
 * shown afterwards. The constructor prepares heroes, troops and an answer that permits every step,
 * and each test begins with OpenAsync, which loads the map and opens one competition. TickAsync
 * moves the clock and returns the routes requested meanwhile, so refresh timing is read from its
 * result.
 */
using Game.Logic.Features.World.Presenter;

namespace Game.Logic.Tests.Features.World.Presenter;

public sealed class MapCompetitionTests
{
    private const string Get = "GET " + ApiRoutes.World.Competitions;

    private readonly TestMap map = new();

    public MapCompetitionTests()
    {
        map.Recruit(2);
        map.Station(("infantry_t2", 30), ("archers_t1", 40), ("siege_t1", 5));
        // The answer echoes the name after the '=' in the request path, so one script serves
        // arena, war and guild.
        map.Server.On(Get, request => new CompetitionDto
        {
            Event = request.Path.Split('=')[1],
            HasAlliance = true,
            Registered = true,
            CanRegister = true,
            CanFight = true,
            CanClaim = true,
            Opponent = "Lobos",
            LastOpponent = "Bruno",
            Rank = 2,
            PreviousRank = 4,
            Standings = [new() { Rank = 1, Name = "Bruno" }],
            Forts = [new() { Fort = "amber" }],
        });
    }

    /// <summary>
    /// In the fourth row, dropping archers and yaren leaves sorel with 30 infantry and 5 siege. The
    /// war row drops nothing, yet siege is absent: a fort's formation does not offer it.
    /// </summary>
    [Theory]
    [InlineData("arena", "ContestAct claim", "claim", "'fort':null,'formation':'','heroes':[],'troops':{}")]
    [InlineData("arena", "ContestAct fight", "fight", "'fort':null,'formation':'','heroes':[],'troops':{}")]
    [InlineData("war", "ContestAct register", "register", "'fort':null,'formation':'','heroes':[],'troops':{}")]
    [InlineData("arena", "ContestForm, ContestUnit archers, ToggleHunter yaren, ContestAct formation", "register",
        "'fort':null,'formation':'assault','heroes':['sorel'],'troops':{'infantry_t2':30,'siege_t1':5}")]
    [InlineData("war", "ContestForm amber, ContestAct formation", "fight",
        "'fort':'amber','formation':'assault','heroes':['yaren','sorel'],'troops':{'infantry_t2':30,'archers_t1':40}")]
    public async Task Each_step_is_sent_and_the_competition_reloaded(string kind, string presses, string action, string rest)
    {
        await OpenAsync(kind);
        foreach (var button in presses.Split(", "))
            await map.PressAsync(button);

        Assert.EndsWith($"{{'event':'{kind}','action':'{action}',{rest}}}", map.LastAction);
        // One read comes from opening the panel and the second from the reload that follows the
        // action.
        Assert.Equal((2, MapPanelMode.Contest), (map.Server.To(Get).Count, map.Presenter.Mode));
        Assert.Equal(TestTexts.Spanish.Get("contest.done." + action), map.View.Message);
    }

    [Fact]
    public async Task A_formation_without_troops_cannot_be_sent()
    {
        await OpenAsync("war");
        await map.PressAsync("ContestForm amber");
        await map.PressAsync("ContestUnit infantry");
        await map.PressAsync("ContestUnit archers");

        // Parentheses mark disabled buttons, so with both units taken out the formation is shown
        // but cannot be sent.
        Assert.Equal(
            "(ContestAct formation), ComposeLess, (ComposeMore), ComposeFormation, "
            + "ContestUnit archers, ContestUnit infantry, ContestBack",
            TestMap.Outline(map.Panel.Buttons));
    }

    [Fact]
    public async Task A_background_refresh_fails_silently_and_never_reopens_a_closed_panel()
    {
        await OpenAsync("guild");
        map.Server.Refuse(Get, 500, ErrorCodes.Unknown);
        // The refresh is due 10 seconds after opening: none at 9.9, one at 10.
        Assert.Empty(await map.TickAsync(9.9));
        Assert.Single(await map.TickAsync(0.1));
        Assert.Equal("", map.View.Message);

        var answer = map.Server.Hold(Get);
        // Not awaited yet, because its answer is held until the panel has been closed.
        var refresh = map.TickAsync(10);
        map.Presenter.ClosePanel();
        answer(new CompetitionDto { Event = "guild" });

        Assert.Single(await refresh);
        Assert.Null(map.View.Panel);
    }

    private async Task OpenAsync(string kind)
    {
        await map.StartAsync();
        await map.PressAsync(MapAction.ContestOpen, kind);
    }
}
