using Game.App.Net;

namespace Game.LocalServer.Tests.Support;

/// <summary>
/// The game's own services, over real sockets to a test server and on its clock. Requests are retried without waiting.
/// Two clients given the same preferences are the same device before and after a restart.
/// </summary>
public sealed class RealClient : IDisposable, ILocalClock, IDelay
{
    private const int TimeoutSeconds = 15;

    private readonly TestServer server;

    /// <param name="wrap">Puts something between the client and the network, such as faults.</param>
    /// <param name="realtimeDelay">Times the socket's watchdog and back-off; real time, unless a test has to step them.</param>
    public RealClient(
        TestServer server,
        MemoryValues? preferences = null,
        Func<IHttpTransport, IHttpTransport>? wrap = null,
        IDelay? realtimeDelay = null)
    {
        this.server = server;
        Preferences = preferences ?? [];
        var json = new JsonCodec();
        var network = new WebRequestTransport(TimeoutSeconds);
        var tokens = DeviceSessionStorage.Create(json, Preferences, Assert.Fail);
        var platform = new ClientPlatform(
            wrap?.Invoke(network) ?? network, json, tokens, clock: this, delay: this,
                realtimeDelay: realtimeDelay ?? new TaskDelay());
        Services = new ClientServices(platform, new ApiClientOptions { BaseUrl = server.Address }, TestTexts.Spanish);
    }

    public ClientServices Services { get; }

    public MemoryValues Preferences { get; }

    /// <summary>The account, which is also the player.</summary>
    public Guid Id => Services.Session.AccountId!.Value;

    DateTimeOffset ILocalClock.UtcNow => server.Clock.GetUtcNow();

    public async Task<RealClient> RegisterAsync(string email = "eva@example.com")
    {
        var result = await Services.Session.RegisterAsync(email, TestServer.Password, default);
        Assert.True(result.IsOk, result.Code);
        return this;
    }

    public void Dispose() => Services.Realtime.Stop();

    Task IDelay.DelayAsync(TimeSpan delay, CancellationToken cancellation) => Task.CompletedTask;
}
