using Game.Engine.Platform;

namespace Game.Engine.Assets;

/// <summary>
/// Every model, material and picture of the game, by kind and address. An address may hold text from a server,
/// so it is only ever a key of this table. An asset is made when first loaded and kept while someone holds it, or made
/// ahead on a spare core and kept while someone means to load it.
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

    /// <summary>Ends when every asset under way has been made, or has been passed over or failed to be.</summary>
    public Task WhenPrepared() => preparing;

    /// <summary>
    /// Has the asset made on a spare core, so that its first load costs the loop's thread nothing, unless it is made
    /// already or under way. The made asset is kept until it is loaded or the last claim on it is let go. Answers
    /// whether a claim was taken: none is for an unknown address or an asset that is made and held.
    /// </summary>
    /// <param name="begin">Whether to begin a preparation when none is under way; if not, only one under way is claimed.</param>
    internal bool Claim(Type kind, string address, bool begin)
    {
        if (!entries.TryGetValue((kind, address), out var entry) || entry.Asset is not null) return false;
        if (entry.Prepared is null)
        {
            if (!begin) return false;

            // One after another: made side by side, their garbage would swell the heap past what the game otherwise needs.
            var preparation = entry.Prepared = new Preparation();
            preparing = preparing.ContinueWith(
                _ => preparation.Run(entry.Make), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }

        entry.Claims++;
        return true;
    }

    /// <summary>Lets go of a claim. When none is left, a preparation not begun is passed over, and one made is dropped.</summary>
    internal void Unclaim(Type kind, string address)
    {
        var entry = entries[(kind, address)];
        if (--entry.Claims > 0 || entry.Prepared is not { } preparation) return;
        preparation.Drop();
        entry.Prepared = null;
    }

    /// <summary>Ends when the asset being prepared is made, or has failed to be; at once when none is.</summary>
    internal Task PreparedAsync(Type kind, string address) =>
        entries.TryGetValue((kind, address), out var entry) && entry.Prepared is { } preparation
            ? preparation.Ended
            : Task.CompletedTask;

    internal object? Acquire(Type kind, string address)
    {
        if (!entries.TryGetValue((kind, address), out var entry)) return null;
        try
        {
            // One that failed to be prepared is made again here, where its failure is reported.
            var prepared = entry.Prepared is { Ended.IsCompleted: true } ended ? ended.Asset : null;
            entry.Prepared = entry.Prepared is { Ended.IsCompleted: true } ? null : entry.Prepared;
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

        /// <summary>The asset being made on a spare core for the loads to come, until one takes it.</summary>
        public Preparation? Prepared { get; set; }

        /// <summary>How many wait for the asset to be prepared: views that asked for it, and loads under way.</summary>
        public int Claims { get; set; }
    }

    private sealed class Preparation
    {
        // Its waiters are told within the spare core's turn, so that when the chain of preparations ends, every load that
        // waited for one has its next step queued on the loop.
        private readonly TaskCompletionSource ended = new();

        // Set on the loop's thread and read on the spare core, where it spares the work of one not yet begun.
        private volatile bool dropped;

        public Task Ended => ended.Task;

        /// <summary>Null until it has ended, and if it was dropped or failed.</summary>
        public object? Asset { get; private set; }

        public void Drop() => dropped = true;

        public void Run(Func<object> make)
        {
            try
            {
                if (!dropped) Asset = make();
            }
            catch (Exception)
            {
                // The load that comes for it makes it again, and reports why that fails.
            }
            finally
            {
                ended.SetResult();
            }
        }
    }
}
