namespace Game.Engine.Assets;

/// <summary>
/// The assets of one kind that a view holds: one load an address, failed ones included, all released together, with
/// what it had prepared and not taken.
/// </summary>
/// <param name="taken">
/// Told of each asset that a load takes in, in the frame that takes it, with the time that this cost the frame by
/// <paramref name="clock"/>: next to nothing for one prepared on a spare core.
/// </param>
public sealed class AssetHandles<T>(AssetCatalog catalog, TimeProvider? clock = null, Action<string, TimeSpan>? taken = null)
    : IDisposable where T : class
{
    private readonly Dictionary<string, Task<T?>> loads = [];
    private readonly Dictionary<string, T> held = [];
    private readonly HashSet<string> claimed = [];
    private readonly TimeProvider time = clock ?? TimeProvider.System;
    private bool disposed;

    public bool Exists(string address) => catalog.Exists<T>(address);

    /// <summary>Has the catalogue start making these on a spare core, to be loaded later; they are kept until then.</summary>
    public void Prepare(IEnumerable<string> addresses)
    {
        foreach (var address in addresses.Where(address => !loads.ContainsKey(address) && !claimed.Contains(address)))
        {
            if (catalog.Claim(typeof(T), address, begin: true)) claimed.Add(address);
        }
    }

    /// <summary>The asset, if its load has ended well.</summary>
    public T? Loaded(string address) => held.GetValueOrDefault(address);

    /// <summary>Answers null when the catalogue lacks the address or cannot make the asset.</summary>
    public Task<T?> LoadAsync(string address)
    {
        if (!loads.TryGetValue(address, out var load)) loads[address] = load = AcquireAsync(address);
        return load;
    }

    /// <summary>Releases what is held and lets go of what was prepared and not taken, which is then dropped.</summary>
    public void Dispose()
    {
        disposed = true;
        foreach (var address in held.Keys) catalog.Release(typeof(T), address);
        foreach (var address in claimed) catalog.Unclaim(typeof(T), address);
        held.Clear();
        claimed.Clear();
        loads.Clear();
    }

    private async Task<T?> AcquireAsync(string address)
    {
        await Task.Yield();
        if (disposed) return null;

        // A load that waits for a preparation holds it, so that nobody else's letting go drops it under the load.
        if (!claimed.Contains(address) && catalog.Claim(typeof(T), address, begin: false)) claimed.Add(address);
        await catalog.PreparedAsync(typeof(T), address);
        if (disposed) return null;

        var started = time.GetTimestamp();
        var asset = catalog.Acquire(typeof(T), address) as T;
        var cost = time.GetElapsedTime(started);
        if (claimed.Remove(address)) catalog.Unclaim(typeof(T), address);
        if (asset is not null) held[address] = asset;
        taken?.Invoke(address, cost);
        return asset;
    }
}
