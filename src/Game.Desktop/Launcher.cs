using Game.App.Core;
using Game.Engine.Platform;
using Game.LocalServer;

namespace Game.Desktop;

/// <summary>Runs the game, its local server, or both, until told to stop. Each command answers whether it went well.</summary>
internal static class Launcher
{
    public static bool Play(string dataFolder, string? serverUrl, CancellationToken stop)
    {
        using var own = serverUrl is null ? new OwnServer(dataFolder, port: 0) : null;
        OpenLog(dataFolder, "valdrune.log");
        var config = new ClientConfig(own?.Address ?? serverUrl ?? "", dataFolder) { IsOwnServer = own is not null };

        using var game = new DesktopGame(config);
        game.Window.Run(game.Loop, stop);

        // A bad address leaves the game on its boot scene, without services.
        return GameServices.Current is not null;
    }

    public static bool Serve(string dataFolder, int port, CancellationToken stop)
    {
        using var own = new OwnServer(dataFolder, port);
        OpenLog(dataFolder, "server.log");
        Log.Info($"El reino está abierto en {own.Address}. Pulsa Ctrl+C para cerrarlo.");
        stop.WaitHandle.WaitOne();
        return true;
    }

    // Only after the server has claimed the folder, or a second launch would wipe the log of the first.
    private static void OpenLog(string dataFolder, string fileName)
    {
        try
        {
            Log.CopyTo(Path.Combine(Directory.CreateDirectory(dataFolder).FullName, fileName));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new PlatformException($"No se puede escribir en la carpeta «{dataFolder}». Elige otra con --data-dir.");
        }
    }

    /// <summary>Blocks on purpose: an await would leave the main thread, which some systems need for windows.</summary>
    private sealed class OwnServer(string dataFolder, int port) : IDisposable
    {
        private readonly GameServer server =
            GameServer.StartAsync(new ServerOptions(dataFolder) { Port = port, Log = Log.Error }).GetAwaiter().GetResult();

        public string Address => server.Address;

        public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
