using System.Diagnostics;
using System.Text.Json;

namespace Game.Bench;

/// <summary>
/// The benchmark run once more, on the folder that the first run left signed in: a launch of a process of its own, since
/// the first one's code is compiled and its caches are full, as a returning player's are not.
/// </summary>
internal static class SecondLaunch
{
    public const string Command = "--second-launch";

    public static Measured Measure(string dataFolder)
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

        return launch.ExitCode == 0 && JsonSerializer.Deserialize<Measured>(output) is { } measured
            ? measured
            : throw new BenchmarkException($"The second launch failed: {errors.Result.Trim()}");
    }

    /// <summary>What the second launch found, in milliseconds.</summary>
    /// <param name="WorstMs">The longest frame, from the first to ten seconds into the city.</param>
    /// <param name="InCityMs">From the launch to the city's first frame with models in it.</param>
    /// <param name="LongestMs">The longest frame of each scene.</param>
    public sealed record Measured(double WorstMs, double InCityMs, IReadOnlyDictionary<string, double> LongestMs)
    {
        public string ToJson() => JsonSerializer.Serialize(this);
    }
}
