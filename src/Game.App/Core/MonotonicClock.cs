using Game.Logic.Net;

namespace Game.App.Core;

/// <summary>The device's time at start-up plus the time since: setting the device's clock does not move it.</summary>
public sealed class MonotonicClock(TimeProvider device) : ILocalClock
{
    private readonly DateTimeOffset start = device.GetUtcNow();
    private readonly long startedAt = device.GetTimestamp();

    public MonotonicClock() : this(TimeProvider.System)
    {
    }

    public DateTimeOffset UtcNow => start + device.GetElapsedTime(startedAt);
}
