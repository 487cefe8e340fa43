/*
 * Checks when a session is renewed, kept or forgotten, in memory and in the store. The scripted
 * server answers refresh and logout, and holding an answer back lets two operations overlap on one
 * thread. Each test starts signed in, with the tokens "access-first" and "refresh-first".
 */
using static Game.Logic.Tests.Support.ScriptedTransport;

namespace Game.Logic.Tests.Net.Sessions;

public sealed class AuthSessionTests
{
    private readonly TestClient client = new();
    /// <summary>
    /// Counts expiry notices: a refused refresh raises one, a deliberate sign-out none.
    /// </summary>
    private int expiries;

    public AuthSessionTests() => Session.Expired += () => expiries++;

    private AuthSession Session => client.Services.Session;

    /// <summary>
    /// An outage, a rate limit or a refresh already in progress says nothing about the token, so
    /// the session stays for a later try.
    /// </summary>
    [Theory]
    [InlineData(0, "", true)]
    [InlineData(409, ErrorCodes.RefreshInProgress, true)]
    [InlineData(429, ErrorCodes.RateLimited, true)]
    [InlineData(500, ErrorCodes.Unknown, true)]
    [InlineData(503, ErrorCodes.Unknown, true)]
    [InlineData(401, ErrorCodes.InvalidRefreshToken, false)]
    [InlineData(400, ErrorCodes.ValidationFailed, false)]
    public async Task A_failed_refresh_signs_out_only_when_the_token_itself_is_refused(int status, string code, bool kept)
    {
        client.Server.On(ApiRoutes.Auth.Refresh, status == 0 ? HttpResponseData.Failed("down") : Error(status, code));

        Assert.False(await Session.RefreshAsync("access-first", default));

        Assert.Equal((kept, kept, kept ? 0 : 1), (Session.IsSignedIn, client.Store.Load() is not null, expiries));
    }

    /// <summary>
    /// Both callers name the same stale access token. The second finds it already replaced when its
    /// turn comes, so it succeeds without a request of its own.
    /// </summary>
    [Fact]
    public async Task Callers_that_queue_behind_a_refresh_share_its_token()
    {
        var answer = client.Server.Hold(ApiRoutes.Auth.Refresh);
        Task<bool>[] callers = [Session.RefreshAsync("access-first", default), Session.RefreshAsync("access-first", default)];
        answer(client.Tokens("second"));

        Assert.All(await Task.WhenAll(callers), Assert.True);
        Assert.Equal("refresh-first", Assert.Single(client.Server.Requests).BodyAs<RefreshRequest>().RefreshToken);
        Assert.Equal(("access-second", "refresh-second"), (Session.AccessToken, client.Store.Load()?.RefreshToken));
    }

    [Fact]
    public async Task Signing_out_forgets_the_session_even_if_the_server_refuses()
    {
        // Read before signing out, to show that the device id outlives the session.
        var device = client.Store.DeviceId();
        client.Server.Refuse(ApiRoutes.Auth.Logout, 500, ErrorCodes.Unknown);

        await Session.LogoutAsync(default);

        Assert.False(await Session.TryResumeAsync(default));
        Assert.Equal("refresh-first", Assert.Single(client.Server.Requests).BodyAs<LogoutRequest>().RefreshToken);
        Assert.Equal((false, 0, device), (Session.IsSignedIn, expiries, client.Store.DeviceId()));
    }

    /// <summary>
    /// Logout waits for the refresh to finish and then sends the token just issued. Sending
    /// "refresh-first" would leave the new one unrevoked on the server.
    /// </summary>
    [Fact]
    public async Task A_refresh_under_way_cannot_undo_signing_out()
    {
        var answer = client.Server.Hold(ApiRoutes.Auth.Refresh);
        Task[] racing = [Session.RefreshAsync("access-first", default), Session.LogoutAsync(default)];
        answer(client.Tokens("second"));
        await Task.WhenAll(racing);

        Assert.Equal((false, null), (Session.IsSignedIn, client.Store.Load()));
        Assert.Equal("refresh-second", client.Server.Requests[^1].BodyAs<LogoutRequest>().RefreshToken);
    }
}
