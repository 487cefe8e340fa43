/*
 * Runs the game's own client services against a test server, covering stored sign-ins, token
 * refresh, emailed codes and the realtime socket. Each test registers one account through
 * RealClient, then restarts the server, moves its clock or changes the credentials, and checks
 * what the client can still do. BootAsync builds a client from given MemoryValues and so plays a
 * restarted game, while SignInAsync starts without stored values and depends on email and password
 * alone. RefreshCounter and BackOffUntil take the place of the transport and the delay where a
 * test has to count or hold something back.
 */
using System.Threading.Channels;
using Game.LocalServer.Auth;
using Game.Logic.Net.Realtime;

namespace Game.LocalServer.Tests.Auth;

/// <summary>The game's own session and socket against the real server.</summary>
public sealed class RealClientTests : ServerTest
{
    private const string Eva = "eva@example.com";
    private const string NewPassword = "battery staple";

    [Fact]
    public async Task A_session_outlives_a_restart_of_both_sides_and_ends_with_signing_out()
    {
        using var first = await new RealClient(Server).RegisterAsync(Eva);
        await Server.RestartAsync();

        using var resumed = await BootAsync(first.Preferences);
        Assert.Equal(first.Id, resumed.Id);
        Assert.True((await resumed.Services.LoadCityAsync(default)).IsOk);

        // The copy is taken before the logout, so it keeps what the client may clear from its own
        // preferences. If a boot from it is signed out, the session has ended on the server and
        // not just in local storage.
        var stolen = Copy(resumed.Preferences);
        await resumed.Services.Session.LogoutAsync(default);
        Assert.False((await BootAsync(stolen)).Services.Session.IsSignedIn);
        Assert.Equal(first.Id, (await SignInAsync(Eva, TestServer.Password)).Value?.AccountId);
    }

    [Fact]
    public async Task Starting_while_the_server_is_down_keeps_the_sign_in_for_later()
    {
        using var client = await new RealClient(Server).RegisterAsync(Eva);
        await Server.StopAsync();
        Assert.False((await BootAsync(client.Preferences)).Services.ServerReachable);

        // The same preferences go into the boot that finds no server and into the one below, so
        // the second must still find the sign-in after the first has failed to reach anything.
        await Server.RestartAsync();
        Assert.True((await BootAsync(client.Preferences)).Services.Session.IsSignedIn);
    }

    [Fact]
    public async Task Requests_refused_together_share_one_refresh()
    {
        RefreshCounter? counter = null;
        // The lambda wraps the transport and also keeps the wrapper, so counter stays null until
        // the client has built its network.
        using var client = await new RealClient(Server, wrap: network => counter = new(network)).RegisterAsync(Eva);
        // The clock moves by the whole access lifetime, so the four requests below go out with a
        // token that has run out.
        Server.Advance(Sessions.AccessLifetime);

        // The requests overlap, but their continuations take turns, as they do on the game's one thread.
        var gameThread = new TaskFactory(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);
        // StartNew gives a task of a task here; without Unwrap, WhenAll would wait only until each
        // call reached its first await, not for its answer.
        var answers = await Task.WhenAll(
            Enumerable.Range(0, 4).Select(_ => gameThread.StartNew(() => client.Services.Session.MeAsync(default)).Unwrap()));

        Assert.All(answers, answer => Assert.Equal(Eva, answer.Value?.Email));
        Assert.Equal(1, counter!.Refreshes);
    }

    [Fact]
    public async Task The_email_is_verified_and_changed_with_the_codes_that_arrive()
    {
        const string Moved = "eva@castle.example";
        using var client = await new RealClient(Server).RegisterAsync(Eva);
        var session = client.Services.Session;

        await session.SendVerifyEmailAsync(default);
        await session.VerifyEmailAsync(Server.LastCodeSentTo(Eva)!, default);
        Assert.True((await session.MeAsync(default)).Value?.EmailVerified);

        await session.ChangeEmailAsync(Moved, TestServer.Password, default);
        // This code is looked up under the new address, where the change sends it.
        await session.ConfirmEmailChangeAsync(Server.LastCodeSentTo(Moved)!, default);
        Assert.True((await SignInAsync(Moved, TestServer.Password)).IsOk);
        Assert.Equal(ErrorCodes.InvalidCredentials, (await SignInAsync(Eva, TestServer.Password)).Code);
    }

    [Fact]
    public async Task Changing_the_password_keeps_the_session_and_recovering_it_expires_it()
    {
        using var client = await new RealClient(Server).RegisterAsync(Eva);
        var session = client.Services.Session;
        var expired = false;
        // Subscribed before the password is reset, so the event cannot be missed.
        session.Expired += () => expired = true;

        await session.ChangePasswordAsync(TestServer.Password, NewPassword, default);
        Assert.True((await session.MeAsync(default)).IsOk);
        Assert.True((await SignInAsync(Eva, NewPassword)).IsOk);

        await session.ForgotPasswordAsync(Eva, default);
        await session.ResetPasswordAsync(Eva, Server.LastCodeSentTo(Eva)!, "a third password", default);
        // Tuple elements are evaluated left to right, so the refused request completes before
        // expired is read.
        Assert.Equal((401, true), ((await session.MeAsync(default)).Status, expired));
        Assert.True((await SignInAsync(Eva, "a third password")).IsOk);
    }

    [Fact]
    public async Task The_socket_comes_back_after_a_drop_and_after_its_token_expires()
    {
        var serverIsBack = new TaskCompletionSource();
        using var client = await new RealClient(Server, realtimeDelay: new BackOffUntil(serverIsBack.Task)).RegisterAsync(Eva);
        // Unbounded, so TryWrite accepts events raised before the test comes to read them.
        var events = Channel.CreateUnbounded<string>();
        var realtime = client.Services.Realtime;
        realtime.Connected += () => events.Writer.TryWrite("connected");
        realtime.MessageReceived += message => events.Writer.TryWrite(message.Type);

        realtime.Start();
        await ReceiveAsync("connected");
        await Server.RestartAsync();
        // Released only after the restart, so that reconnecting does not begin against a stopped
        // server.
        serverIsBack.SetResult();
        await ReceiveAsync("connected");

        // An event that arrives proves the server has taken the socket up, and so will notice its token's end.
        Server.Edit(kingdom => kingdom.Push(client.Id, RealtimeProtocol.AttackLanded));
        await ReceiveAsync(RealtimeProtocol.AttackLanded);
        var spent = client.Services.Session.AccessToken;
        Server.Advance(Sessions.AccessLifetime);
        await ReceiveAsync("connected");
        Assert.NotEqual(spent, client.Services.Session.AccessToken);

        // Other events are read and dropped until the expected one comes, so calls must follow the
        // order of events. After 20 real seconds the read is cancelled and the test fails instead
        // of hanging.
        async Task ReceiveAsync(string expected)
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            while (await events.Reader.ReadAsync(patience.Token) != expected)
                continue;
        }
    }

    private static MemoryValues Copy(MemoryValues preferences)
    {
        MemoryValues copy = [];
        foreach (var (key, value) in preferences)
            copy[key] = value;
        return copy;
    }

    private async Task<RealClient> BootAsync(MemoryValues preferences)
    {
        var client = new RealClient(Server, preferences);
        await client.Services.BootAsync(default);
        return client;
    }

    private Task<ApiResult<AuthTokensResponse>> SignInAsync(string email, string password) =>
        new RealClient(Server).Services.Session.LoginAsync(email, password, default);

    /// <summary>Counts the token refreshes that reach the network.</summary>
    private sealed class RefreshCounter(IHttpTransport network) : IHttpTransport
    {
        private int refreshes;

        public int Refreshes => refreshes;

        /// <summary>
        /// Counted before sending, so a refresh that fails counts too. The increment is atomic
        /// because overlapping requests may arrive on different threads.
        /// </summary>
        public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation)
        {
            if (request.Url.EndsWith(ApiRoutes.Auth.Refresh, StringComparison.Ordinal))
                Interlocked.Increment(ref refreshes);
            return network.SendAsync(request, cancellation);
        }
    }

    /// <summary>Time limits never run out, and a back-off lasts until the test lets it end.</summary>
    private sealed class BackOffUntil(Task released) : IDelay
    {
        /// <summary>
        /// The length tells the two uses apart: a delay below ConnectTimeout waits for released,
        /// while one of that length or longer ends only by cancellation. Once released has
        /// completed, later back-offs end at once.
        /// </summary>
        public Task DelayAsync(TimeSpan delay, CancellationToken cancellation) =>
            delay < RealtimeClient.ConnectTimeout ? released.WaitAsync(cancellation) : Task.Delay(Timeout.Infinite, cancellation);
    }
}
