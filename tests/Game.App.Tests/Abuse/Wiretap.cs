using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Game.App.Net;
using Game.Logic.Core;
using Game.Logic.Net;
using Game.Logic.Net.Realtime;

namespace Game.App.Tests.Abuse;

/// <summary>Sits on the game's HTTP, so that a test can wait for every answer and knows every secret that crossed it.</summary>
internal sealed partial class Wiretap(HeadlessGame game) : IHttpTransport
{
    private const int ShortestSecret = 8;

    private readonly WebRequestTransport network = new(timeoutSeconds: 60);
    private readonly Queue<Task> underWay = [];

    public ConcurrentBag<string> Secrets { get; } = [];

    /// <summary>Call it before the first frame. There is no socket, whose pushes would come when they please.</summary>
    public static Wiretap Install(HeadlessGame game)
    {
        var (tap, json) = (new Wiretap(game), new JsonCodec());
        var config = new ClientConfig(game.Server.Address, game.Server.Options.DataFolder);
        var preferences = PreferenceValues.ForServer(config.DataFolder, null, Log.Warning);
        var tokens = DeviceSessionStorage.Create(json, preferences, Log.Warning);
        var sockets = new WebSocketConnectionFactory((_, _) => throw new IOException("No socket."));
        var platform = new ClientPlatform(tap, json, tokens, new MonotonicClock(game.Server.Clock), new TaskDelay(), sockets);
        var options = new ApiClientOptions { BaseUrl = config.ServerBaseUrl };
        GameServices.Install(new ClientServices(platform, options, Texts.FromJson(json, config.Texts)), game.Loop);
        return tap;
    }

    public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation)
    {
        var exchange = Task.Run(async () =>
        {
            var answer = await network.SendAsync(request, cancellation);
            foreach (var secret in Secret().Matches(request.Body + answer.Body).Where(match => match.Length >= ShortestSecret))
                Secrets.Add(secret.Value);
            return answer;
        });
        underWay.Enqueue(exchange);
        return exchange;
    }

    /// <summary>Runs frames until the game has had every answer and asks nothing more.</summary>
    public async Task SettleAsync()
    {
        do
        {
            while (underWay.TryDequeue(out var exchange)) await exchange;
            game.Step();
        }
        while (underWay.Count > 0);
    }

    [GeneratedRegex("""(?<=(token|password)":")[^"]+""", RegexOptions.IgnoreCase)]
    private static partial Regex Secret();
}
