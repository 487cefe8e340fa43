/*
 * Runs the program "valdrune" from the test's own output folder and gathers what it prints while
 * the test goes on. The constructor hooks both handlers up before reading begins, and these fill
 * two concurrent queues, which the properties and WaitForLineAsync read from the test's side.
 * Disposal ends the process before letting go of its handle.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Game.Playthrough.Support;

/// <summary>The shipped executable in a process of its own, known only by what it prints.</summary>
public sealed class Executable : IAsyncDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> output = [], errors = [];

    public Executable(VirtualScreen? screen, params string[] arguments)
    {
        process = Processes.Start(Path.Combine(AppContext.BaseDirectory, "valdrune"), screen?.Display, arguments);
        process.OutputDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        process.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Output => string.Join('\n', output).Trim();
    public string Errors => string.Join('\n', errors).Trim();

    public async Task<string> WaitForLineAsync(string part)
    {
        // Each pass looks from the first line on, so waiting twice for the same part returns the
        // same line. The lines come before the exit check, so one already gathered counts even if
        // the process has ended.
        for (var waited = Stopwatch.StartNew(); ; await Task.Delay(10))
        {
            if (output.Concat(errors).FirstOrDefault(line => line.Contains(part, StringComparison.Ordinal)) is { } found)
                return found;
            Assert.True(!process.HasExited && waited.Elapsed < Processes.Patience, $"No '{part}' in:\n{Output}\n{Errors}");
        }
    }

    public Task<int> ExitCodeAsync() => process.ExitCodeAsync();

    public Task<int> CloseAsync() => process.TerminateAsync();

    public async ValueTask DisposeAsync()
    {
        await CloseAsync();
        process.Dispose();
    }
}
