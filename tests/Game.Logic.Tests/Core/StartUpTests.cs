/*
 * Covers what happens before the first screen: the typed server address is resolved, the socket
 * address is derived from that result, and the boot decides whether a stored session may resume.
 * Boot runs against a scripted server and a clock moved by hand.
 */
namespace Game.Logic.Tests.Core;

public sealed class StartUpTests
{
    [Theory]
    [InlineData(" https://game.test// ", "https://game.test", "wss://game.test/ws")]
    [InlineData("https://game.test:8443/eu", "https://game.test:8443/eu", "wss://game.test:8443/eu/ws")]
    [InlineData("http://127.0.0.1:5000/", "http://127.0.0.1:5000", "ws://127.0.0.1:5000/ws")]
    [InlineData("http://localhost", "http://localhost", "ws://localhost/ws")]
    public void A_server_address_is_trimmed_and_gives_the_sockets(string typed, string resolved, string socket)
    {
        Assert.Equal(resolved, ServerAddress.Resolve(typed));
        Assert.Equal(socket, RealtimeClient.UrlFor(resolved).ToString());
    }

    [Theory]
    [InlineData(null, "no es válida: ''.")]
    [InlineData("ftp://game.test", "no es válida")]
    [InlineData("game.test:5000", "no es válida")]
    [InlineData("http://game.test", "debe ser HTTPS")]
    [InlineData("http://127.0.0.1.game.test", "debe ser HTTPS")]
    [InlineData("http://localhost@game.test", "debe ser HTTPS")]
    public void Plain_http_leaves_this_machine_under_no_disguise(string? typed, string reason) =>
        Assert.Contains(reason, Assert.Throws<InvalidOperationException>(() => ServerAddress.Resolve(typed)).Message);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_stored_session_resumes_only_if_the_health_check_gets_some_answer(bool answered)
    {
        var client = new TestClient(signedIn: false);
        client.Store.Save(new StoredSession { RefreshToken = "kept" });
        // Even a 500 proves that a server answered, so the session resumes; a failed transport
        // does not.
        client.Server.On(ApiRoutes.Health, answered ? ScriptedTransport.Error(500) : HttpResponseData.Failed("down"));
        client.Server.On(ApiRoutes.Auth.Refresh, client.Tokens("new"));

        // Boot is left pending so that the clock can move before it is awaited.
        var boot = client.Services.BootAsync(default);
        client.Clock.Advance(2);
        await boot;

        Assert.Equal((answered, answered), (client.Services.ServerReachable, client.Services.Session.IsSignedIn));
        // The stored session must outlive a failed boot too, or an outage would sign the player
        // out for good.
        Assert.NotNull(client.Store.Load());
    }
}
