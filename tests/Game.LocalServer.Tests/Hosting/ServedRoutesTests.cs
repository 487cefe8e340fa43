/*
 * Finds out whether routes are served by asking for them without signing in. For the game's own
 * routes, a real client is made to call everything it can while a Recorder notes the requests,
 * which a stranger then repeats. For the sign-in routes, the paths are read from the constants by
 * reflection.
 */
using System.Reflection;

namespace Game.LocalServer.Tests.Hosting;

/// <summary>A stranger is turned away by a route that exists, and told "not found" only where there is none.</summary>
public sealed class ServedRoutesTests : ServerTest
{
    [Fact]
    public async Task Every_call_that_the_client_can_make_has_a_route_that_wants_a_signed_in_player()
    {
        List<HttpRequestData> requests = [];
        using var client = await new RealClient(Server, wrap: network => new Recorder(network, requests)).RegisterAsync();
        // Registering has sent requests of its own, which aren't among those that must refuse a
        // stranger.
        requests.Clear();

        foreach (var api in new object[] { client.Services.City, client.Services.Map, client.Services.Social })
        {
            // New methods of these services are picked up by themselves. Their results aren't
            // looked at, since it is enough that a request went out.
            foreach (var call in api.GetType().GetMethods().Where(method => method.ReturnType.IsAssignableTo(typeof(Task))))
                await (Task)call.Invoke(api, [.. call.GetParameters().Select(AnyValue)])!;
        }

        // These two choose another route for one particular argument.
        await client.Services.Social.ClaimMissionAsync("all", default);
        await client.Services.Social.ClaimMailAsync(Guid.Empty, default);

        var stranger = new RawClient(Server);
        // With nothing recorded the loop would pass without checking anything.
        Assert.NotEmpty(requests);
        foreach (var request in requests)
        {
            var path = new Uri(request.Url).PathAndQuery;
            var answer = await (request.Method == "GET" ? stranger.GetAsync(path) : stranger.PostAsync(path, request.Body));
            // The path stands on both sides so that a failure names it. GameData is the one route
            // here that answers a stranger without an error.
            Assert.Equal((path, path == ApiRoutes.GameData ? null : ErrorCodes.Unauthorized), (path, answer.Code));
        }
    }

    [Fact]
    public async Task Every_route_of_sign_in_is_served()
    {
        var stranger = new RawClient(Server);
        var paths = typeof(ApiRoutes.Auth).GetFields().Select(field => (string)field.GetRawConstantValue()!);
        foreach (var path in paths.Except([ApiRoutes.Auth.Group]))
        {
            // These two are asked with GET, the others with POST.
            var isRead = path is ApiRoutes.Auth.Me or ApiRoutes.Auth.GoogleConfig;
            var answer = await (isRead ? stranger.GetAsync(path) : stranger.PostAsync(path));
            // Any other answer will do, such as a complaint about the missing body, since it comes
            // from a route that exists.
            Assert.NotEqual((path, ErrorCodes.NotFound), (path, answer.Code));
        }
    }

    /// <summary>
    /// An interface is taken for a generic list and gets an array with one element:
    /// IReadOnlyList&lt;int&gt; gives an int[] holding 0. Strings and Guids must come first,
    /// because string has no parameterless constructor and an empty Guid can choose another route.
    /// What is left gets its default value or its parameterless constructor.
    /// </summary>
    private static object? AnyValue(ParameterInfo parameter) => parameter.ParameterType switch
    {
        var type when type == typeof(string) => "any",
        var type when type == typeof(Guid) => Guid.NewGuid(),
        { IsInterface: true } list => Array.CreateInstance(list.GenericTypeArguments[0], length: 1),
        var type => Activator.CreateInstance(type),
    };

    private sealed class Recorder(IHttpTransport network, List<HttpRequestData> requests) : IHttpTransport
    {
        public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation)
        {
            // Noted before it is sent, so a request that fails is still in the test's list.
            requests.Add(request);
            return network.SendAsync(request, cancellation);
        }
    }
}
