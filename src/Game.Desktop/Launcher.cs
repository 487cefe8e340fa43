using Game.App.Core;
using Game.Engine.Platform;
using Game.LocalServer;
using Game.Shared.Files;

namespace Game.Desktop;

/// <summary>Runs the game, its local server, or both, until told to stop. Each command answers whether it went well.</summary>
internal static class Launcher
{
    public static bool Play(string dataFolder, string? serverUrl, CancellationToken stop)
    {
        NativeHeap.KeepSmall();
        WarmUp.Start();
        bool held;
        using (var own = serverUrl is null ? new OwnServer(new ServerOptions(dataFolder)) : null)
        {
            OpenLog(dataFolder, "valdrune.log");
            var config = new ClientConfig(own?.Server.Address ?? serverUrl ?? "", dataFolder) { IsOwnServer = own is not null };
            var game = new DesktopGame(config);
            using (game) game.Window.Run(game.Loop, stop);
            held = game.Window.HeldByRehearsal;
        }

        // A bad address leaves the game on its boot scene, without services.
        var played = GameServices.Current is not null;
        if (held) NativeExit.Now(played ? 0 : 1);
        return played;
    }

    public static bool Serve(string dataFolder, int port, CancellationToken stop)
    {
        using var own = new OwnServer(new ServerOptions(dataFolder) { Port = port });
        OpenLog(dataFolder, "server.log");
        Log.Info($"El reino está abierto en {own.Server.Address}. Pulsa Ctrl+C para cerrarlo.");
        stop.WaitHandle.WaitOne();
        return true;
    }

    // Only after the server has claimed the folder, or a second launch would wipe the log of the first.
    private static void OpenLog(string dataFolder, string fileName)
    {
        try
        {
            var path = Path.Combine(OwnerOnly.Folder(dataFolder).FullName, fileName);
            Log.CopyTo(path);
            OwnerOnly.Tighten(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new PlatformException($"No se puede escribir en la carpeta «{dataFolder}». Elige otra con --data-dir.");
        }
    }
}
