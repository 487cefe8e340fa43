using System.Collections.Concurrent;

namespace Game.Engine.Scenes;

/// <summary>Brings every continuation of game code back to the loop's thread.</summary>
internal sealed class LoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override void Send(SendOrPostCallback callback, object? state) =>
        throw new NotSupportedException("Nothing may block on the game loop.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted, and what that posts in turn.</summary>
    public void Drain()
    {
        while (posted.TryDequeue(out var work)) GameLoop.Guard(work, static each => each.Callback(each.State));
    }
}
