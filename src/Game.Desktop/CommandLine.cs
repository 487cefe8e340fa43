/*
 * Turns the arguments into a call to Launcher: the root command plays, and serve runs only the
 * local server. Build declares the options and their checks, which run while parsing, before an
 * action starts. Both actions go through Run, which supplies the token that signals cancel and
 * turns the outcome into an exit code.
 */
using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;
using Game.Engine.Platform;
using Game.LocalServer;

namespace Game.Desktop;

/// <summary>The executable's commands and options. A failure to start is one sentence and a non-zero exit code.</summary>
internal static class CommandLine
{
    private const int DefaultPort = 5000;

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet, as on a new account;
    /// without it the result could be a path relative to the working directory.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Valdrune");

    public static RootCommand Build()
    {
        // Recursive lets the option follow serve as well as the root command.
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Carpeta de las preferencias, el registro y el reino.",
            HelpName = "carpeta",
            DefaultValueFactory = _ => DefaultDataFolder,
            Recursive = true,
        };
        dataFolder.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: "" }]) result.AddError("Falta la carpeta de --data-dir.");
        });

        var server = new Option<string>("--server")
        {
            Description = "Juega en otro servidor: por HTTPS, o por HTTP si está en este equipo.",
            HelpName = "dirección",
        };

        var port = new Option<int>("--port")
        {
            Description = "Puerto en el que escucha.",
            DefaultValueFactory = _ => DefaultPort,
        };
        port.Validators.Add(result =>
        {
            // The option is an int, which would let 70000 through; ushort holds exactly the range
            // of ports, 0 to 65535. The default brings no token and skips this check.
            if (result.Tokens is [var given] && !ushort.TryParse(given.Value, out _))
                result.AddError($"El puerto debe ser un número entre {IPEndPoint.MinPort} y {IPEndPoint.MaxPort}.");
        });

        var serve = new Command("serve", "Arranca solo el servidor local, para que varias ventanas compartan un reino.") { port };
        serve.SetAction(given => Run(stop => Launcher.Serve(given.GetRequiredValue(dataFolder), given.GetValue(port), stop)));

        var play = new RootCommand("Valdrune: levanta tu ciudad y conquista el reino.") { server, dataFolder, serve };
        // Without --server its value is null, which makes Launcher start a server of its own.
        play.SetAction(given => Run(stop => Launcher.Play(given.GetRequiredValue(dataFolder), given.GetValue(server), stop)));
        return play;
    }

    private static int Run(Func<CancellationToken, bool> command)
    {
        // Declared before the registrations, so it is disposed after them, as their handler uses
        // it.
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopInOrder);
        try
        {
            return command(stop.Token) ? 0 : 1;
        }
        catch (Exception failure) when (failure is PlatformException or ServerStartException)
        {
            Log.Error(failure.Message);
            return 1;
        }

        // A second signal is left to end the process the hard way.
        void StopInOrder(PosixSignalContext signal)
        {
            // Must be read before the source is cancelled: the first signal finds it false and is
            // held back, the next finds it true.
            signal.Cancel = !stop.IsCancellationRequested;
            stop.Cancel();
        }
    }
}
