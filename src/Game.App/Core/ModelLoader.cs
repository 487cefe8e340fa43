using Game.Engine.Rendering;

namespace Game.App.Core;

/// <summary>The models that a 3D world has loaded. Each load is noted for the frame monitor, and each failure logged.</summary>
/// <param name="clock">The loop's, by which its frames are timed.</param>
/// <param name="logTag">Names the world in the log: "city" or "map".</param>
public sealed class ModelLoader(AssetCatalog catalog, TimeProvider clock, string logTag) : IDisposable
{
    private readonly AssetHandles<Model> handles = new(catalog, clock, Note);
    private bool disposed;

    public bool Exists(string address) => handles.Exists(address);

    public Model? Loaded(string address) => handles.Loaded(address);

    /// <summary>Has every model made off the loop's thread, and takes each in as it comes.</summary>
    public async Task LoadAsync(IEnumerable<string?> addresses)
    {
        string[] distinct = [.. addresses.OfType<string>().Distinct()];
        Prepare(distinct);
        foreach (var address in distinct) await LoadAsync(address);
    }

    /// <summary>Starts making models on a spare core, so that their loads later take no time of the frame.</summary>
    public void Prepare(IEnumerable<string> addresses) => handles.Prepare(addresses);

    public async Task LoadAsync(string address)
    {
        var model = await handles.LoadAsync(address);
        if (!disposed && model is null) Log.Error($"[{logTag}] No se pudo cargar {address}. Corre «Valdrune › Preparar proyecto».");
    }

    public void Dispose()
    {
        disposed = true;
        handles.Dispose();
    }

    // What the frame that takes a model in spent on it, rather than how long it waited for a spare core to make it.
    private static void Note(string address, TimeSpan cost) =>
        FrameNotes.Add(FormattableString.Invariant($"cargó {address} ({cost.TotalMilliseconds:0} ms)"));
}
