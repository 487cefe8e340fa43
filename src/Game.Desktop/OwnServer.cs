using Game.Engine.Platform;
using Game.LocalServer;

namespace Game.Desktop;

/// <summary>
/// The local server, in this process. It blocks on purpose: an await would leave the main thread, which some systems
/// need for windows.
/// </summary>
public sealed class OwnServer(ServerOptions options) : IDisposable
{
    public GameServer Server { get; } = GameServer.StartAsync(options with { Log = Log.Error }).GetAwaiter().GetResult();

    public void Dispose() => Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
