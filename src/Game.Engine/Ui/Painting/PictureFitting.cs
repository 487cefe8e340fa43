/*
 * Draws a picture into a box at the size and place that a style asks for. Fit chooses the size,
 * DrawFitted places it by the room left over, and the result is then moved onto whole screen
 * pixels where the canvas allows it.
 */
using Game.Engine.Assets;
using SkiaSharp;

namespace Game.Engine.Ui.Painting;

/// <summary>Sizes and places a picture within a box.</summary>
internal static class PictureFitting
{
    public static void DrawFitted(this Picture picture, SKCanvas canvas, SKRect box, BackgroundSize size, Offset position)
    {
        var (width, height) = Fit(picture.Size, box.Size, size);
        // Percentages apply to the room left over: at 50%, a picture 80 wide in a box of 200
        // starts at 60, and one 300 wide starts at -50, still centred.
        var x = box.Left + (position.X.Resolve(box.Width - width) ?? 0);
        var y = box.Top + (position.Y.Resolve(box.Height - height) ?? 0);
        var target = SKRect.Create(x, y, width, height);

        // On whole pixels, a raster is copied as it is and stays sharp.
        var toPixels = canvas.TotalMatrix;
        if (toPixels.SkewX == 0 && toPixels.TryInvert(out var back))
        {
            var pixels = toPixels.MapRect(target);
            // Rounding happens in screen pixels, then goes back through the inverse because the
            // canvas applies its matrix again when drawing.
            target = back.MapRect(SKRect.Create(
                MathF.Round(pixels.Left), MathF.Round(pixels.Top), MathF.Round(pixels.Width), MathF.Round(pixels.Height)));
        }

        picture.Draw(canvas, target);
    }

    private static (float Width, float Height) Fit(SKSize picture, SKSize box, BackgroundSize size)
    {
        var ratio = picture.Width / picture.Height;
        // For a square picture in a box of 200 by 100, Cover gives 200 by 200 and a fit that is
        // neither Cover nor Fill gives 100 by 100.
        return (size.Width.Resolve(box.Width), size.Height.Resolve(box.Height)) switch
        {
            ({ } width, var height) => (width, height ?? width / ratio),
            (null, { } height) => (height * ratio, height),
            _ when size.Fit == ObjectFit.Fill => (box.Width, box.Height),
            _ when box.Width > box.Height * ratio == (size.Fit == ObjectFit.Cover) => (box.Width, box.Width / ratio),
            _ => (box.Height * ratio, box.Height),
        };
    }
}
