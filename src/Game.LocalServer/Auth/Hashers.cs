namespace Game.LocalServer.Auth;

/// <summary>
/// The few threads that hash passwords, and the short line of requests waiting for one. A request that finds the line
/// full is refused at once, and one whose client has gone leaves the line without hashing.
/// </summary>
public sealed class Hashers
{
    // Enough for every window that one machine opens at once. Each waits for a hash of the better part of a tenth of a
    // second on one of half the cores, which leaves threads and cores free for every other request.
    private const int SharedLine = 64;

    // The weight of the latest hash in the running measure: enough to follow a machine that gets busier within a few
    // hashes, too little for one slow hash to swing it.
    private const double LatestWeight = 0.25;

    // Until a hash has been timed here, what one takes on an ordinary machine.
    private static readonly TimeSpan FirstGuess = TimeSpan.FromMilliseconds(100);

    private readonly SemaphoreSlim free;
    private readonly int working;
    private readonly int longest;
    private readonly TimeProvider time;
    private readonly Action? starting;
    private readonly Lock measuring = new();
    private TimeSpan hashTime = FirstGuess;
    private int hashed;
    private int inLine;

    /// <param name="working">How many hash at once.</param>
    /// <param name="waiting">How many more may wait for their turn.</param>
    /// <param name="time">Times the hashes; the system's clock by default.</param>
    /// <param name="starting">Runs on the hashing thread as each hash begins, where a test may hold it.</param>
    public Hashers(int working, int waiting, TimeProvider? time = null, Action? starting = null)
    {
        free = new SemaphoreSlim(working);
        this.working = working;
        longest = working + waiting;
        this.time = time ?? TimeProvider.System;
        this.starting = starting;
    }

    /// <summary>The threads that every server of the process shares.</summary>
    public static Hashers Shared { get; } = new(Math.Max(1, Environment.ProcessorCount / 2), SharedLine);

    /// <summary>The requests that are hashing or waiting to.</summary>
    public int InLine => Volatile.Read(ref inLine);

    /// <summary>How many hashes have been done.</summary>
    public int Hashed
    {
        get
        {
            lock (measuring)
                return hashed;
        }
    }

    /// <exception cref="Refusal">The line is full.</exception>
    /// <exception cref="OperationCanceledException">The client went before the work began.</exception>
    public async Task<T> RunAsync<T>(Func<T> work, CancellationToken aborted)
    {
        try
        {
            if (Interlocked.Increment(ref inLine) > longest)
                throw new Refusal(ErrorCodes.RateLimited) { RetryAfter = Clearing() };
            await free.WaitAsync(aborted);
            try
            {
                return await Task.Run(() => Timed(work), aborted);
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

    // How long a full line takes to be hashed, in whole seconds as the header carries them, so that a client that waits
    // that long finds room however slow this machine hashes. Others refused at the same moment are not ahead of it.
    private TimeSpan Clearing()
    {
        TimeSpan each;
        lock (measuring)
            each = hashTime;
        var seconds = Math.Ceiling(each.TotalSeconds * longest / working);
        return TimeSpan.FromSeconds(Math.Max(1, seconds));
    }

    private T Timed<T>(Func<T> work)
    {
        starting?.Invoke();
        var started = time.GetTimestamp();
        var result = work();
        var took = time.GetElapsedTime(started);
        lock (measuring)
            hashTime = hashed++ == 0 ? took : hashTime * (1 - LatestWeight) + took * LatestWeight;
        return result;
    }
}
