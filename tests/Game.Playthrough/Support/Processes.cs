using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Game.Playthrough.Support;

/// <summary>Starts and ends the programs that a playthrough needs.</summary>
internal static class Processes
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private const int TerminateSignal = 15;

    /// <param name="display">The X display it may use, or none at all.</param>
    public static Process Start(string program, string? display, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
            Environment = { ["DISPLAY"] = display, ["SDL_VIDEO_DRIVER"] = "x11", ["LC_ALL"] = "C.UTF-8" },
        })!;

    public static async Task<int> ExitCodeAsync(this Process process)
    {
        try
        {
            await process.WaitForExitAsync().WaitAsync(Patience);
            return process.ExitCode;
        }
        finally
        {
            process.Kill();
        }
    }

    /// <summary>Asks a process to end, so that it cleans up after itself.</summary>
    public static Task<int> TerminateAsync(this Process process)
    {
        if (!process.HasExited) _ = kill(process.Id, TerminateSignal);
        return process.ExitCodeAsync();
    }

    /// <summary>Points this very process at a display. Native libraries do not see what .NET's own setter changes.</summary>
    public static void UseDisplay(string display)
    {
        _ = setenv("DISPLAY", display, overwrite: 1);
        _ = setenv("SDL_VIDEO_DRIVER", "x11", overwrite: 1);
    }

    [DllImport("libc")]
    private static extern int kill(int process, int signal);

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
