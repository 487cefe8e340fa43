using SkiaSharp;
using Svg.Skia;

namespace Game.Engine.Assets;

/// <summary>A vector picture, sharp at any size.</summary>
public sealed class SvgPicture : Picture
{
    private const int KeptSizes = 4;

    private readonly SKPicture recording;

    // Gradients and strokes are slow to paint, and a picture is shown at very few sizes.
    private readonly List<SKImage> rasters = [];

    public SvgPicture(string svg)
    {
        // The document owns its picture and weighs far more, so the picture is recorded again and the document let go.
        using var document = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var picture = document.FromSvg(svg) ?? throw new InvalidDataException("Not an SVG picture.");
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        recording = recorder.EndRecording();
    }

    public override SKSize Size => recording.CullRect.Size;

    public override void Draw(SKCanvas canvas, SKRect target)
    {
        var matrix = canvas.TotalMatrix;
        var width = (int)MathF.Round(matrix.MapVector(target.Width, 0).Length);
        var height = (int)MathF.Round(matrix.MapVector(0, target.Height).Length);
        if (width <= 0 || height <= 0) return;

        var upright = matrix.SkewX == 0 && matrix.SkewY == 0;
        var sampling = new SKSamplingOptions(upright ? SKFilterMode.Nearest : SKFilterMode.Linear);
        canvas.DrawImage(RasterOf(width, height), target, sampling);
    }

    private SKImage RasterOf(int width, int height)
    {
        if (rasters.Find(image => image.Width == width && image.Height == height) is { } kept) return kept;
        if (rasters.Count == KeptSizes)
        {
            rasters[0].Dispose();
            rasters.RemoveAt(0);
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / Size.Width, height / Size.Height);
        surface.Canvas.DrawPicture(recording);
        rasters.Add(surface.Snapshot());
        return rasters[^1];
    }
}
