/*
 * Builds the client's services over fakes that a test can script and read back. The constructor
 * wires clock, store and platform together and, unless told otherwise, signs in through the
 * session service itself, so that tests begin with tokens in place. A test then scripts Server,
 * moves Clock, and reads Requests or Warnings to see what the client did.
 */
using Game.App.Net;

namespace Game.Logic.Tests.Support;

/// <summary>The real services over a scripted server, a fake clock and the shipped texts; signed in by default.</summary>
public sealed class TestClient
{
    public const string BaseUrl = "https://game.test";

    public static readonly Guid Me = new("00000000-0000-0000-0000-0000000000aa");

    public TestClient(DateTimeOffset? now = null, bool signedIn = true, IGoogleSignIn? google = null)
    {
        Clock = new FakeClock(now);
        var json = new JsonCodec();
        Store = new SessionStore(Preferences, json, new StoredKeyProtector(Preferences, ""), "");
        var platform = new ClientPlatform(Server, json, Store, Clock, Clock, Sockets, google: google, warn: Warnings.Add);
        Services = new ClientServices(platform, new ApiClientOptions { BaseUrl = BaseUrl }, TestTexts.Spanish);
        if (!signedIn)
            return;

        // The answer must be scripted before the login, and Clock set before Tokens, which dates
        // the expiry from it. The login has to finish within the call, because a constructor
        // cannot await it.
        Server.On(ApiRoutes.Auth.Login, Tokens("first"));
        Assert.True(Services.Session.LoginAsync("ana@game.test", "secret", default).IsCompletedSuccessfully);
        // Drops the login from the record, so that a test finds only its own requests.
        Server.Requests.Clear();
    }

    public ClientServices Services { get; }
    public FakeClock Clock { get; }
    public SessionStore Store { get; }
    public ScriptedTransport Server { get; } = new();
    public FakeSockets Sockets { get; } = new();
    public MemoryValues Preferences { get; } = [];
    public RecordingNavigator Navigator { get; } = new();

    /// <summary>What the game wrote to its log.</summary>
    public List<string> Warnings { get; } = [];

    /// <summary>The tokens "access-NAME", good for an hour, and "refresh-NAME".</summary>
    public AuthTokensResponse Tokens(string name) => new()
    {
        AccountId = Me,
        AccessToken = "access-" + name,
        AccessTokenExpiresAt = Clock.UtcNow.AddHours(1),
        RefreshToken = "refresh-" + name,
        RefreshTokenExpiresAt = Clock.UtcNow.AddDays(30),
    };
}
