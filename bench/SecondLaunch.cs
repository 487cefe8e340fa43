using System.Diagnostics;
using System.Globalization;
using static System.FormattableString;

namespace Game.Bench;

/// <summary>
/// The benchmark run once more, on the folder that the first run left signed in: a launch of a process of its own, since
/// the first one's code is compiled and its caches are full, as a returning player's are not.
/// </summary>
internal static class SecondLaunch
{
    public const string Command = "--second-launch";

    public static (TimeSpan Worst, TimeSpan InCity) Measure(string dataFolder)
    {
        // Run through the dotnet host, the benchmark's own assembly comes before its arguments.
        var program = Environment.ProcessPath ?? throw new BenchmarkException("The benchmark cannot find its own program.");
        string[] arguments = Path.GetFileNameWithoutExtension(program) == "dotnet"
            ? [typeof(SecondLaunch).Assembly.Location, Command, dataFolder]
            : [Command, dataFolder];
        using var launch = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var errors = launch.StandardError.ReadToEndAsync();
        var output = launch.StandardOutput.ReadToEnd();
        launch.WaitForExit();

        if (launch.ExitCode != 0 || output.Split(' ') is not [var worst, var inCity])
            throw new BenchmarkException($"The second launch failed: {errors.Result.Trim()}");
        return (Milliseconds(worst), Milliseconds(inCity));
    }

    public static string Describe((TimeSpan Worst, TimeSpan InCity) measured) =>
        Invariant($"{measured.Worst.TotalMilliseconds} {measured.InCity.TotalMilliseconds}");

    private static TimeSpan Milliseconds(string number) =>
        TimeSpan.FromMilliseconds(double.Parse(number, CultureInfo.InvariantCulture));
}
