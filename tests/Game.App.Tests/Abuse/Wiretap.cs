using System.Text.RegularExpressions;
using Game.App.Net;
using Game.Logic.Core;
using Game.Logic.Net;
using Game.Logic.Net.Realtime;

namespace Game.App.Tests.Abuse;

/// <summary>Sits on the game's HTTP, so that a test can pace every answer and knows every secret that crossed it.</summary>
internal sealed partial class Wiretap(HeadlessGame game) : IHttpTransport
{
    private readonly WebRequestTransport network = new(timeoutSeconds: 60);
    private readonly Queue<(HttpRequestData Request, TaskCompletionSource<HttpResponseData> Answer)> held = [];
    private bool holds;
    private int underWay;

    public HashSet<string> Secrets { get; } = [];

    /// <summary>
    /// Call it before the first frame, <paramref name="held"/> to hold the first requests too. There is no socket, whose
    /// pushes would come when they please.
    /// </summary>
    public static Wiretap Install(HeadlessGame game, bool held = false)
    {
        var (tap, json) = (new Wiretap(game) { holds = held }, new JsonCodec());
        var config = new ClientConfig(game.Server.Address, game.Server.Options.DataFolder);
        var preferences = PreferenceValues.ForServer(config.DataFolder, null, Log.Warning);
        var tokens = DeviceSessionStorage.Create(json, preferences, Log.Warning);
        var sockets = new WebSocketConnectionFactory((_, _) => throw new IOException("No socket."));
        var platform = new ClientPlatform(tap, json, tokens, new MonotonicClock(game.Server.Clock), new TaskDelay(), sockets);
        var options = new ApiClientOptions { BaseUrl = config.ServerBaseUrl };
        GameServices.Install(new ClientServices(platform, options, ShippedTexts.Spanish), game.Loop);
        return tap;
    }

    public async Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation)
    {
        if (!holds) return await ExchangeAsync(request);
        var answer = new TaskCompletionSource<HttpResponseData>();
        held.Enqueue((request, answer));
        return await answer.Task;
    }

    /// <summary>From now on requests wait for <see cref="SettleAsync"/>, so no answer comes sooner on a faster machine.</summary>
    public async Task HoldAsync()
    {
        holds = true;
        await game.WaitAsync("the answers under way", _ => underWay == 0);
        await SettleAsync();
    }

    /// <summary>Lets the held requests through, and every later one at once.</summary>
    public async Task LetGoAsync()
    {
        holds = false;
        await SettleAsync();
    }

    /// <summary>Whether a request to that route waits among the held ones.</summary>
    public bool Holds(string route) => held.Any(each => new Uri(each.Request.Url).AbsolutePath == route);

    /// <summary>Lets the held requests through one by one, and runs frames until the game asks nothing more.</summary>
    public async Task SettleAsync()
    {
        do
        {
            while (held.TryDequeue(out var next)) next.Answer.SetResult(await ExchangeAsync(next.Request));
            game.Step();
        }
        while (held.Count > 0);
    }

    private async Task<HttpResponseData> ExchangeAsync(HttpRequestData request)
    {
        underWay++;
        var answer = await network.SendAsync(request, default);
        underWay--;
        Secrets.UnionWith(Secret().Matches(request.Body + answer.Body).Select(match => match.Value));
        return answer;
    }

    [GeneratedRegex("""(?<=(token|password)":")[^"]{8,}""", RegexOptions.IgnoreCase)]
    private static partial Regex Secret();
}
