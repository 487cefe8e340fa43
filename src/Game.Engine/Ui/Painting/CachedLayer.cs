using SkiaSharp;

namespace Game.Engine.Ui.Painting;

/// <summary>The pixels of an element and its descendants, kept so that moving it, or what is behind it, is only a copy.</summary>
internal sealed class CachedLayer : IDisposable
{
    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;
    private readonly SKImage image;
    private readonly DamagedArea damage = new();

    public CachedLayer(SKRectI area, float scale)
    {
        (Area, Scale) = (area, scale);
        bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        canvas = new SKCanvas(bitmap);
        // Shares the bitmap's memory; drawing the bitmap itself would copy it each time.
        image = SKImage.FromPixels(bitmap.Info, bitmap.GetPixels());
        damage.Add(SKRectI.Create(area.Size));
    }

    /// <summary>In screen pixels from the element's top left corner.</summary>
    public SKRectI Area { get; }

    public float Scale { get; }

    public void Damage(SKRect area)
    {
        var pixels = DamagedArea.ToPixels(area, Scale);
        pixels.Offset(-Area.Left, -Area.Top);
        damage.Add(pixels);
    }

    public void DrawOn(SKCanvas target, Action<SKCanvas> paint)
    {
        if (!damage.IsEmpty) Repair(paint);

        var origin = target.TotalMatrix;
        using var restore = new SKAutoCanvasRestore(target);
        target.ResetMatrix();
        target.Translate(MathF.Round(origin.TransX), MathF.Round(origin.TransY));
        target.DrawImage(image, Area.Left, Area.Top, SKSamplingOptions.Default);
    }

    public void Dispose()
    {
        image.Dispose();
        canvas.Dispose();
        bitmap.Dispose();
    }

    private void Repair(Action<SKCanvas> paint)
    {
        using var region = new SKRegion();
        using var restore = new SKAutoCanvasRestore(canvas);
        damage.MoveInto(region);
        canvas.ClipRegion(region);
        canvas.Clear();
        canvas.Translate(-Area.Left, -Area.Top);
        canvas.Scale(Scale);
        paint(canvas);
    }
}
