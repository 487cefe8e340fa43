using System.ComponentModel;
using System.Diagnostics;
using Game.Playthrough.Support;

namespace Game.Bench;

/// <summary>A virtual screen for a Linux machine that has no display.</summary>
internal sealed class SpareScreen(Process server) : IAsyncDisposable
{
    private static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY"];

    public static SpareScreen? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || DisplayVariables.Any(name => Environment.GetEnvironmentVariable(name) is [_, ..]))
            return null;

        try
        {
            var server = Processes.Start("Xvfb", null, "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp");
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLine() ?? throw new BenchmarkException("Xvfb did not start.");
            Processes.UseDisplay(":" + number);

            // The native libraries read the process's own variables, but a process started from here gets .NET's copy.
            Environment.SetEnvironmentVariable("DISPLAY", ":" + number);
            Environment.SetEnvironmentVariable("SDL_VIDEO_DRIVER", "x11");
            return new SpareScreen(server);
        }
        catch (Win32Exception)
        {
            throw new BenchmarkException("There is no display: run the benchmark on a desktop, or install Xvfb.");
        }
    }

    public async ValueTask DisposeAsync()
    {
        using (server) await server.TerminateAsync();
    }
}
