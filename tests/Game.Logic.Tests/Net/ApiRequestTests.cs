/*
 * Makes a run of calls on one client and compares the whole request log, in order, with the
 * expected lines; the answers themselves are ignored.
 */
namespace Game.Logic.Tests.Net;

/// <summary>The calls whose path or body takes more than filling in a route.</summary>
public sealed class ApiRequestTests
{
    [Fact]
    public async Task Queries_are_escaped_and_optional_parts_left_out()
    {
        var client = new TestClient();
        var (map, social) = (client.Services.Map, client.Services.Social);

        await map.GetChunksAsync([(3, 4), (10, 0)], default);
        await map.CompetitionAsync("war&x=1#", default);
        // Troops left unset go out as an empty object and a missing hero as an explicit null, not
        // as absent properties.
        await map.MarchAsync(new() { Kind = "gather", X = 1, Y = 2, Formation = "assault" }, default);
        await social.SearchAsync("", default);
        await social.SearchAsync("el león", default);
        await social.HistoryAsync("private", TestClient.Me, default);
        await social.LeaveAsync(default);
        // The word "all" and, for mail, an empty id select the claim-all routes, which carry no
        // body, unlike leaving an alliance, which posts an empty object.
        await social.ClaimMissionAsync("all", default);
        await social.ClaimMailAsync(Guid.Empty, default);

        Assert.Equal(
            [
                "GET /api/v1/world/chunks?chunks=3:4,10:0",
                "GET /api/v1/world/competitions?kind=war%26x%3D1%23",
                "POST /api/v1/world/march {'kind':'gather','x':1,'y':2,'troops':{},'hero':null,'formation':'assault'}",
                "GET /api/v1/alliances",
                "GET /api/v1/alliances?q=el%20le%C3%B3n",
                $"GET /api/v1/chat/private?with={TestClient.Me}",
                "POST /api/v1/alliances/leave {}",
                "POST /api/v1/missions/claim-all",
                "POST /api/v1/missions/mail/claim-all",
            ],
            client.Server.Requests.Select(request => request.ToString()));
    }
}
