using Game.Engine.Platform;
using SkiaSharp;

namespace Game.Engine.Scenes;

/// <summary>
/// The layers over the 3D picture and the bitmap they share, of which only the damaged parts are painted again.
/// </summary>
public sealed class ScreenLayers : IDisposable
{
    private readonly SKRegion damage = new();
    private IScreenLayer[] layers = [];
    private Display display;

    /// <summary>The layers as last painted, clear wherever the scene shows through.</summary>
    public SKBitmap Bitmap { get; private set; } = new();

    public void Add(IScreenLayer layer) => Replace(layers.Append(layer).OrderBy(each => each.Order));

    public void Remove(IScreenLayer layer) => Replace(layers.Where(each => each != layer));

    /// <summary>Brings <see cref="Bitmap"/> up to date and answers the rectangles that changed.</summary>
    public IReadOnlyList<SKRectI> Paint()
    {
        if (damage.IsEmpty || !damage.Op(Bitmap.Info.Rect, SKRegionOperation.Intersect)) return [];

        using var canvas = new SKCanvas(Bitmap);
        canvas.ClipRegion(damage);
        canvas.Clear();
        foreach (var layer in layers)
        {
            var saved = canvas.Save();
            GameLoop.Guard(layer, each => each.Paint(canvas, damage));
            canvas.RestoreToCount(saved);
        }

        var painted = new List<SKRectI>();
        using (var rectangles = damage.CreateRectIterator())
        {
            while (rectangles.Next(out var rectangle)) painted.Add(rectangle);
        }

        damage.SetEmpty();
        return painted;
    }

    public void Dispose()
    {
        damage.Dispose();
        Bitmap.Dispose();
    }

    internal void Dispatch(InputEvent input) => _ = layers.Reverse().Any(layer => layer.Handle(input));

    internal void Refresh(Display current)
    {
        if (current != display)
        {
            display = current;
            Bitmap.Dispose();
            Bitmap = new SKBitmap(display.Width, display.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            damage.SetRect(Bitmap.Info.Rect);
        }

        foreach (var layer in layers) GameLoop.Guard(layer, each => each.Refresh(display, damage));
    }

    // A new array each time, so that a layer may come or go while the old one is being walked.
    private void Replace(IEnumerable<IScreenLayer> replacement)
    {
        layers = [.. replacement];
        damage.SetRect(Bitmap.Info.Rect);
    }
}
