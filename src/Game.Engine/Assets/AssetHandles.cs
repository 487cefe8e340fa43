namespace Game.Engine.Assets;

/// <summary>The assets of one kind that a view holds: one load an address, failed ones included, all released together.</summary>
public sealed class AssetHandles<T>(AssetCatalog catalog) : IDisposable where T : class
{
    private readonly Dictionary<string, Task<T?>> loads = [];
    private readonly Dictionary<string, T> held = [];
    private bool disposed;

    public bool Exists(string address) => catalog.Exists<T>(address);

    public bool WasRequested(string address) => loads.ContainsKey(address);

    /// <summary>Has the catalogue start making these on spare cores, to be loaded later.</summary>
    public void Prepare(IEnumerable<string> addresses) => catalog.Prepare<T>(addresses.Where(address => !loads.ContainsKey(address)));

    /// <summary>The asset, if its load has ended well.</summary>
    public T? Loaded(string address) => held.GetValueOrDefault(address);

    /// <summary>Answers null when the catalogue lacks the address or cannot make the asset.</summary>
    public Task<T?> LoadAsync(string address)
    {
        if (!loads.TryGetValue(address, out var load)) loads[address] = load = AcquireAsync(address);
        return load;
    }

    public void Dispose()
    {
        disposed = true;
        foreach (var address in held.Keys) catalog.Release(typeof(T), address);
        held.Clear();
        loads.Clear();
    }

    private async Task<T?> AcquireAsync(string address)
    {
        await Task.Yield();
        await catalog.PreparedAsync(typeof(T), address);
        if (disposed || catalog.Acquire(typeof(T), address) is not T asset) return null;
        return held[address] = asset;
    }
}
