namespace Game.LocalServer.Auth;

/// <summary>
/// The few threads that hash passwords, and the short line of requests waiting for one. A request that finds the line
/// full is refused at once, and one whose client has gone leaves the line without hashing.
/// </summary>
public sealed class Hashers
{
    /// <summary>How long a request that found the line full is asked to wait before it tries again.</summary>
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(1);

    // Enough for every window that one machine opens at once. Each waits for a hash of the better part of a tenth of a
    // second on one of half the cores, which leaves threads and cores free for every other request.
    private const int SharedLine = 64;

    private readonly SemaphoreSlim free;
    private readonly int longest;
    private int inLine;

    /// <param name="working">How many hash at once.</param>
    /// <param name="waiting">How many more may wait for their turn.</param>
    public Hashers(int working, int waiting)
    {
        free = new SemaphoreSlim(working);
        longest = working + waiting;
    }

    /// <summary>The threads that every server of the process shares.</summary>
    public static Hashers Shared { get; } = new(Math.Max(1, Environment.ProcessorCount / 2), SharedLine);

    /// <summary>The requests that are hashing or waiting to.</summary>
    public int InLine => Volatile.Read(ref inLine);

    /// <exception cref="Refusal">The line is full.</exception>
    /// <exception cref="OperationCanceledException">The client went before the work began.</exception>
    public async Task<T> RunAsync<T>(Func<T> work, CancellationToken aborted)
    {
        try
        {
            if (Interlocked.Increment(ref inLine) > longest)
                throw new Refusal(ErrorCodes.RateLimited) { RetryAfter = RetryAfter };
            await free.WaitAsync(aborted);
            try
            {
                return await Task.Run(work, aborted);
            }
            finally
            {
                free.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref inLine);
        }
    }
}
