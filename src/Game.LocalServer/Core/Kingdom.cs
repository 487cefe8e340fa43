namespace Game.LocalServer.Core;

/// <summary>What a rule may use during one unit of work: state, time, chance, and what to do once it is saved.</summary>
public sealed class Kingdom(Store store, Random random, DateTimeOffset now, DateTimeOffset present, Predicate<Guid> isConnected)
{
    public Store Store => store;

    public Random Random => random;

    /// <summary>When this work happens. For timed work that is its due moment, which may lie far back after a restart.</summary>
    public DateTimeOffset Now => now;

    /// <summary>The clock's own time. Recurring work counts its next turn from here, to skip the turns it missed.</summary>
    public DateTimeOffset Present => present;

    internal List<Action<PushHub>> Signals { get; } = [];

    internal List<Action<Kingdom>> FollowUps { get; } = [];

    internal Receipt? Receipt { get; set; }

    public bool IsConnected(Guid player) => isConnected(player);

    /// <summary>Sends an event to a player who is connected, once this work is saved.</summary>
    public void Push(Guid player, string type, RealtimeData? data = null) =>
        Signals.Add(hub => hub.Send(player, new RealtimeMessage { Type = type, At = now, Data = data }));

    /// <summary>
    /// Tries something as a unit of work of its own, right after this one is saved; a refusal discards only that attempt.
    /// The attempt must look its documents up again.
    /// </summary>
    public void Attempt(Action<Kingdom> work) => FollowUps.Add(work);
}
