namespace Game.Logic.Core;

/// <summary>Everything the game logic needs of the device it runs on.</summary>
public sealed class ClientPlatform(
    IHttpTransport transport, IJson json, ITokenStore tokens, ILocalClock clock, IDelay delay,
    IRealtimeSocketFactory? sockets = null, IDelay? realtimeDelay = null, IGoogleSignIn? google = null,
    Action<string>? warn = null)
{
    public IHttpTransport Transport { get; } = transport;
    public IJson Json { get; } = json;
    public ITokenStore Tokens { get; } = tokens;
    public ILocalClock Clock { get; } = clock;
    public IDelay Delay { get; } = delay;
    public IRealtimeSocketFactory Sockets { get; } = sockets ?? new WebSocketConnectionFactory();
    public IDelay RealtimeDelay { get; } = realtimeDelay ?? delay;
    public IGoogleSignIn Google { get; } = google ?? new NoGoogleSignIn();

    /// <summary>Writes a line to the device's log about something that went wrong without the player needing to know.</summary>
    public Action<string> Warn { get; } = warn ?? (_ => { });
}
