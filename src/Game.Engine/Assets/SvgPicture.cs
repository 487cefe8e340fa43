using Game.Engine.Scenes;
using SkiaSharp;
using Svg.Skia;

namespace Game.Engine.Assets;

/// <summary>A vector picture, sharp at any size.</summary>
public sealed class SvgPicture : Picture
{
    private const int KeptSizes = 4;

    // Half a 1280×720 window, or more: a raster this large can take a tenth of a second, and four times that on a screen
    // twice as dense. Drawn on a loop, it is made on a spare core while a raster of a quarter of its size stands in.
    private const int LargeRaster = 1280 * 720 / 2;
    private const int StandInShrink = 4;

    private readonly SKPicture recording;

    // Gradients and strokes are slow to paint, and a picture is shown at very few sizes.
    private readonly List<SKImage> rasters = [];
    private bool coming, rastersOffLoop = true;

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

        // A raster of the size drawn, upright, is copied pixel for pixel; a stand-in is stretched smoothly.
        var raster = RasterOf(width, height);
        var exact = matrix.SkewX == 0 && matrix.SkewY == 0 && raster.Width == width && raster.Height == height;
        canvas.DrawImage(raster, target, new SKSamplingOptions(exact ? SKFilterMode.Nearest : SKFilterMode.Linear));
    }

    private SKImage RasterOf(int width, int height)
    {
        if (Kept(width, height) is { } kept) return kept;
        if (width * height < LargeRaster || !rastersOffLoop || SynchronizationContext.Current is not LoopContext loop)
            return Keep(Raster(width, height));

        if (!coming)
        {
            coming = true;
            _ = Task.Run(() => Raster(width, height)).ContinueWith(made => loop.Post(_ => Arrive(made), null),
                CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }

        var (smallWidth, smallHeight) = (Math.Max(width / StandInShrink, 1), Math.Max(height / StandInShrink, 1));
        return Kept(smallWidth, smallHeight) ?? Keep(Raster(smallWidth, smallHeight));
    }

    // On the loop. A raster that failed is made on the loop from then on, where its failure is reported as it happens.
    private void Arrive(Task<SKImage> made)
    {
        coming = false;
        if (made.IsCompletedSuccessfully) Keep(made.Result);
        else rastersOffLoop = false;
        OnChanged();
    }

    private SKImage? Kept(int width, int height) => rasters.Find(image => image.Width == width && image.Height == height);

    private SKImage Keep(SKImage raster)
    {
        if (rasters.Count == KeptSizes)
        {
            rasters[0].Dispose();
            rasters.RemoveAt(0);
        }

        rasters.Add(raster);
        return raster;
    }

    // Safe on any thread: a recording is only ever read.
    private SKImage Raster(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / Size.Width, height / Size.Height);
        surface.Canvas.DrawPicture(recording);
        return surface.Snapshot();
    }
}
