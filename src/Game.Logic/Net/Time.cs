namespace Game.Logic.Net;

/// <summary>Local time that never jumps, whatever happens to the device's clock.</summary>
public interface ILocalClock
{
    DateTimeOffset UtcNow { get; }
}

/// <summary>Every wait of the networking code goes through this, so that tests need not wait.</summary>
public interface IDelay
{
    Task DelayAsync(TimeSpan delay, CancellationToken cancellation);
}

/// <summary>Waits in real time.</summary>
public sealed class TaskDelay : IDelay
{
    public Task DelayAsync(TimeSpan delay, CancellationToken cancellation) => Task.Delay(delay, cancellation);
}
