/*
 * Drives the API client against a scripted server and a hand-moved clock, and checks what was
 * sent, when, and which result came back. Each test scripts a route first, then starts a call,
 * then advances the clock if the call has waits to get through. Continuations run inside Advance
 * or inside the answer, so assertions can follow at once. The client, its server and its clock
 * belong to one TestClient, which xUnit creates afresh for each case along with the test class.
 */
using System.Text.Json;
using static Game.Logic.Tests.Support.ScriptedTransport;

namespace Game.Logic.Tests.Net;

public sealed class ApiClientTests
{
    private const string Route = "/deed";

    private readonly TestClient client = new();

    private ApiClient Api => client.Services.Api;
    private ScriptedTransport Server => client.Server;

    /// <summary>
    /// Sends fall at 0, 0.5 and 1.5 seconds because the waits are 0.5 and then 1. Only a 429 has
    /// its retry-after obeyed, up to 10 seconds: "4" gives 0, 4, 8 and "30" gives 0, 10, 20. A
    /// value that is zero, negative or not a number falls back to the usual waits. Status 0 stands
    /// for a request that got no response.
    /// </summary>
    [Theory]
    [InlineData(0, null, new[] { 0, 0.5, 1.5 })]
    [InlineData(503, "4", new[] { 0, 0.5, 1.5 })]
    [InlineData(429, "4", new[] { 0.0, 4, 8 })]
    [InlineData(429, "30", new[] { 0.0, 10, 20 })]
    [InlineData(429, "99999999999", new[] { 0.0, 10, 20 })] // too many digits for an int: still a wait, capped
    [InlineData(429, "100000000000000000000000000000", new[] { 0.0, 10, 20 })]
    [InlineData(429, "-1", new[] { 0, 0.5, 1.5 })]
    [InlineData(429, "0", new[] { 0, 0.5, 1.5 })]
    [InlineData(429, "soon", new[] { 0, 0.5, 1.5 })]
    [InlineData(500, null, new[] { 0.0 })]
    [InlineData(409, null, new[] { 0.0 })]
    public async Task Only_passing_failures_are_retried_and_on_schedule(int status, string? retryAfter, double[] sentAt)
    {
        List<double> times = [];
        Server.On(Route, _ =>
        {
            times.Add((client.Clock.UtcNow - FakeClock.Noon).TotalSeconds);
            return status == 0 ? HttpResponseData.Failed("down") : new(status, "", [new("retry-after", retryAfter ?? "")]);
        });

        var call = Api.GetAsync<object>(Route, default);
        // One advance covers the longest schedule, 20 seconds, and would also expose a fourth
        // send.
        client.Clock.Advance(60);

        Assert.Equal(sentAt, times);
        var result = await call;
        Assert.Equal((status, status == 0 ? ErrorCodes.NetworkError : ErrorCodes.Unknown), (result.Status, result.Code));
    }

    /// <summary>
    /// The 401 leads to a refresh and an immediate resend, which gets the first 503. Waits of 0.5
    /// and 1 second follow, so success at 1.5 seconds shows that the resend used up none of the
    /// three attempts.
    /// </summary>
    [Fact]
    public async Task An_action_keeps_its_key_through_a_refresh_and_the_resend_is_no_attempt()
    {
        Server.On(ApiRoutes.Auth.Refresh, client.Tokens("second"));
        Server.On(Route, Error(401), Error(503), Error(503), new object());

        var call = Api.ActionAsync<object>(Route, null, default);
        client.Clock.Advance(1.5);
        Assert.True((await call).IsOk);
        await Api.ActionAsync<object>(Route, new { Count = 1 }, default);

        var sent = Server.To(Route).Select(request => request.Headers).ToList();
        // Four sends share the first action's key, and the second action has a key of its own.
        Assert.Equal([4, 1], sent.CountBy(headers => headers[ProtocolHeaders.IdempotencyKey]).Select(key => key.Value));
        Assert.Equal(["Bearer access-first", "Bearer access-second"], sent.Take(2).Select(headers => headers["Authorization"]));
        // The last two sends are the final try without a body and the second action with one; only
        // a body brings a content type.
        Assert.Equal([false, true], sent.TakeLast(2).Select(headers => headers.ContainsKey("Content-Type")));
    }

    [Fact]
    public async Task A_second_401_is_final_and_anonymous_calls_never_refresh()
    {
        Server.On(ApiRoutes.Auth.Refresh, client.Tokens("second"));
        Server.Refuse(Route, 401, ErrorCodes.Unauthorized);

        Assert.Equal(401, (await Api.GetAsync<object>(Route, default)).Status);
        Assert.Equal(401, (await Api.GetAnonymousAsync<object>(Route, default)).Status);

        Assert.Single(Server.To(ApiRoutes.Auth.Refresh));
        Assert.Equal([true, true, false], Server.To(Route).Select(request => request.Headers.ContainsKey("Authorization")));
    }

    [Fact]
    public void A_post_without_a_key_is_never_sent_twice()
    {
        Server.On(Route, HttpResponseData.Failed("down"));

        _ = Api.PostAnonymousAsync<object>(Route, null, default);
        _ = Api.PostAuthorizedOnceAsync<object>(Route, null, default);
        client.Clock.Advance(60);

        Assert.Equal(2, Server.Requests.Count);
    }

    /// <summary>
    /// Property names match in any case and unknown ones are ignored. An empty code becomes Unknown
    /// while its detail is kept, and a body that is not JSON loses both.
    /// </summary>
    [Theory]
    [InlineData(204, " ", "", null)]
    [InlineData(404, """{"Code":"NOT_FOUND","detail":"gone","extra":1}""", ErrorCodes.NotFound, "gone")]
    [InlineData(409, """{"code":"","detail":"why"}""", ErrorCodes.Unknown, "why")]
    [InlineData(500, "<html>", ErrorCodes.Unknown, null)]
    public async Task Any_status_and_error_body_becomes_a_result(int status, string body, string code, string? detail)
    {
        Server.On(Route, new HttpResponseData(status, body, []));

        Assert.Equal(new(status == 204, null, status, code, detail), await Api.GetAsync<MeResponse>(Route, default));
    }

    [Fact]
    public async Task A_success_that_does_not_decode_is_an_exception()
    {
        Server.On(Route, new HttpResponseData(200, "<html>", []));

        await Assert.ThrowsAsync<JsonException>(() => Api.GetAsync<MeResponse>(Route, default));
    }

    /// <summary>
    /// The header reads 12:00:05.100 in UTC. The request left at 12:00:00 and was answered at
    /// 12:00:00.200, so its midpoint is 12:00:00.100 and the offset is exactly 5 seconds.
    /// </summary>
    [Fact]
    public async Task Even_a_refusal_sets_the_server_clock_halfway_through_the_round_trip()
    {
        var answer = Server.Hold(Route);
        var call = Api.GetAsync<object>(Route, default);
        client.Clock.Advance(0.2);
        answer(new HttpResponseData(409, "", [new("x-server-time", "2030-03-01T13:00:05.100+01:00")]));
        await call;

        Assert.Equal(client.Clock.UtcNow.AddSeconds(5), client.Services.Clock.Now);
    }
}
