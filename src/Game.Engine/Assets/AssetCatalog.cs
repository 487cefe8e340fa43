using Game.Engine.Platform;

namespace Game.Engine.Assets;

/// <summary>
/// Every model, material and picture of the game, by kind and address. An address may hold text from a server,
/// so it is only ever a key of this table. An asset is made when first loaded and kept while someone holds it.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<(Type Kind, string Address), Entry> entries = [];
    private Task preparing = Task.CompletedTask;

    public void Register<T>(string address, Func<T> make) where T : class => entries[(typeof(T), address)] = new Entry(make);

    /// <summary>
    /// Registers each SVG file under <paramref name="folder"/> as a picture; "Items/wood.svg" gets the address "Items/wood".
    /// </summary>
    public void RegisterPictures(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var path in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            var address = Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/');
            Register<Picture>(address, () => new SvgPicture(File.ReadAllText(path)));
        }
    }

    public bool Exists<T>(string address) => entries.ContainsKey((typeof(T), address));

    public IEnumerable<string> Addresses<T>() =>
        entries.Keys.Where(key => key.Kind == typeof(T)).Select(key => key.Address).Order(StringComparer.Ordinal);

    /// <summary>Makes a copy of its own for the caller, at once. Throws when the address is unknown.</summary>
    public T Make<T>(string address) => (T)entries[(typeof(T), address)].Make();

    /// <summary>One copy for all who ask. It outlives its last user by a while, so the next scene may find it made.</summary>
    internal T Share<T>(string address) where T : class
    {
        var entry = entries[(typeof(T), address)];
        if (!entry.Shared.TryGetTarget(out var asset)) entry.Shared.SetTarget(asset = entry.Make());
        return (T)asset;
    }

    /// <summary>
    /// Has these assets made on a spare core, so that their first load costs the loop's thread nothing. Each is kept
    /// until it is first loaded. Addresses that are unknown, already made or already under way are passed over.
    /// </summary>
    public void Prepare<T>(IEnumerable<string> addresses) where T : class
    {
        foreach (var address in addresses)
        {
            if (!entries.TryGetValue((typeof(T), address), out var entry) || entry is not { Asset: null, Prepared: null })
                continue;

            // One after another: made side by side, their garbage would swell the heap past what the game otherwise needs.
            entry.Prepared = preparing.ContinueWith(
                _ => entry.Make(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            preparing = entry.Prepared;
        }
    }

    /// <summary>Ends when every asset under way has been made, or has failed to be.</summary>
    public Task WhenPrepared() =>
        preparing.ContinueWith(_ => { }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    /// <summary>Ends when the asset being prepared is made, or has failed to be; at once when none is.</summary>
    internal Task PreparedAsync(Type kind, string address) =>
        entries.TryGetValue((kind, address), out var entry) && entry.Prepared is { IsCompleted: false } prepared
            ? prepared.ContinueWith(_ => { }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default)
            : Task.CompletedTask;

    internal object? Acquire(Type kind, string address)
    {
        if (!entries.TryGetValue((kind, address), out var entry)) return null;
        try
        {
            // One that failed to be prepared is made again here, where its failure is reported.
            var prepared = entry.Prepared is { IsCompletedSuccessfully: true } made ? made.Result : null;
            entry.Prepared = entry.Prepared is { IsCompleted: true } ? null : entry.Prepared;
            entry.Asset ??= prepared ?? entry.Make();
            entry.Holders++;
        }
        catch (Exception exception)
        {
            Log.Error($"[assets] {address}: {exception}");
        }

        return entry.Asset;
    }

    internal void Release(Type kind, string address)
    {
        var entry = entries[(kind, address)];
        if (--entry.Holders == 0) entry.Asset = null;
    }

    private sealed class Entry(Func<object> make)
    {
        public Func<object> Make { get; } = make;

        public object? Asset { get; set; }

        public int Holders { get; set; }

        public WeakReference<object?> Shared { get; } = new(null);

        public Task<object>? Prepared { get; set; }
    }
}
