using Game.App.Net;
using Game.App.Net.Android;
using Game.Logic.Net;

namespace Game.App.Core;

/// <summary>Builds the services that every screen shares, once, and holds them for the rest of the game.</summary>
public static class GameServices
{
    private const int RequestTimeoutSeconds = 15;

    public static ClientServices? Current { get; private set; }

    public static string Version => typeof(GameServices).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static ClientServices Create(ClientConfig config, GameLoop loop)
    {
        var options = new ApiClientOptions { BaseUrl = config.ServerBaseUrl, ClientVersion = Version };
        var json = new JsonCodec();
        var texts = Texts.FromJson(json, config.Texts);
        var preferences = PreferenceValues.ForServer(config.DataFolder, config.IsOwnServer ? null : options.BaseUrl, Log.Warning);
        var tokens = DeviceSessionStorage.Create(json, preferences, Log.Warning, config.JavaHost);
        var platform = new ClientPlatform(
            new WebRequestTransport(RequestTimeoutSeconds), json, tokens, new MonotonicClock(config.Time), new TaskDelay(),
            google: config.JavaHost is { } java ? new AndroidGoogleSignIn(java, Log.Warning) : null, warn: Log.Warning);
        return Install(new ClientServices(platform, options, texts), loop);
    }

    public static ClientServices Install(ClientServices services, GameLoop loop)
    {
        Current = services;
        AppLifecycle.Ensure(loop);
        return services;
    }

    /// <summary>What a screen starts with: the services, or none and a trip back to the boot scene that builds them.</summary>
    public static ClientServices? CurrentOrBoot(GameLoop loop)
    {
        if (Current is null) loop.LoadScene(SceneNames.Boot);
        return Current;
    }

    public static void ResetOnPlay()
    {
        Current?.Realtime.Stop();
        Current = null;
    }
}
