/*
 * Plays the full benchmark on a temporary folder, or, when SecondLaunch starts this program again,
 * resumes on the folder it is handed and answers in JSON. Exit code 0 means measured, even over a
 * limit; 1 a failed run; 2 bad arguments.
 */
using Game.Bench;

if (args is not ([] or ["--json"] or [SecondLaunch.Command, _]))
{
    Console.Error.WriteLine("Usage: dotnet run -c Release --project bench [-- --json]");
    return 2;
}

// The game logs to the console, but the standard output is the report's alone.
var output = Console.Out;
Console.SetOut(TextWriter.Null);

try
{
    if (args is [SecondLaunch.Command, var signedIn])
    {
        output.Write(Benchmark.Resume(signedIn).ToJson());
        return 0;
    }

    var dataFolder = Directory.CreateTempSubdirectory("valdrune-bench-");
    try
    {
        await using var screen = SpareScreen.StartIfNeeded();
        var report = Benchmark.Run(dataFolder.FullName);
        output.WriteLine(args is ["--json"] ? report.ToJson() : report.ToTable());
        return 0;
    }
    finally
    {
        // Deleted last, since the second launch plays on it too.
        dataFolder.Delete(recursive: true);
    }
}
catch (Exception failure) when (failure is PlatformException or BenchmarkException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
