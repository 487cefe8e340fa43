using System.Diagnostics;
using Game.Engine.Rendering;

namespace Game.App.Core;

/// <summary>The models that a 3D world has loaded. Each load is noted for the frame monitor, and each failure logged.</summary>
/// <param name="logTag">Names the world in the log: "city" or "map".</param>
public sealed class ModelLoader(AssetCatalog catalog, string logTag) : IDisposable
{
    private readonly AssetHandles<Model> handles = new(catalog);
    private bool disposed;

    public bool Exists(string address) => handles.Exists(address);

    public Model? Loaded(string address) => handles.Loaded(address);

    public async Task LoadAsync(IEnumerable<string?> addresses)
    {
        foreach (var address in addresses.OfType<string>().Distinct()) await LoadAsync(address);
    }

    public async Task LoadAsync(string address)
    {
        var isFirstRequest = !handles.WasRequested(address);
        var started = Stopwatch.GetTimestamp();
        var model = await handles.LoadAsync(address);
        if (disposed) return;

        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (isFirstRequest) FrameNotes.Add(FormattableString.Invariant($"cargó {address} ({milliseconds:0} ms)"));
        if (model is null) Log.Error($"[{logTag}] No se pudo cargar {address}. Corre «Valdrune › Preparar proyecto».");
    }

    public void Dispose()
    {
        disposed = true;
        handles.Dispose();
    }
}
