using System.Diagnostics;
using Game.Logic.Net;

namespace Game.App.Core;

/// <summary>The device's time at start-up plus the time since: setting the device's clock does not move it.</summary>
public sealed class MonotonicClock : ILocalClock
{
    private readonly DateTimeOffset start = DateTimeOffset.UtcNow;
    private readonly Stopwatch elapsed = Stopwatch.StartNew();

    public DateTimeOffset UtcNow => start + elapsed.Elapsed;
}
