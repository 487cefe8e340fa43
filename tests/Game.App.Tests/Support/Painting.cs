using Game.Engine.Assets;
using SkiaSharp;

namespace Game.App.Tests.Support;

/// <summary>What the last paint of a document left in the window's pixels.</summary>
public static class Painting
{
    /// <summary>Whether any pixel of an area of the layout comes near a colour.</summary>
    public static bool IsPaintedIn(this UiDocument ui, SKRect area, SKColor color)
    {
        var pixels = SKRectI.Round(ui.ToWindow(area));
        var bitmap = ui.Loop.Layers.Bitmap;
        return Enumerable.Range(pixels.Left, pixels.Width)
            .Any(x => Enumerable.Range(pixels.Top, pixels.Height).Any(y => IsNear(bitmap.GetPixel(x, y), color)));
    }

    /// <summary>
    /// Whether the last paint shows a picture over an area of the layout, as drawn to that area's size: each solid pixel of
    /// the picture is found within a pixel of where it falls, which leaves room for the rounding of a picture put between
    /// pixels.
    /// </summary>
    public static bool ShowsPicture(this UiDocument ui, SKRect area, string address)
    {
        var pixels = SKRectI.Round(ui.ToWindow(area));
        var window = ui.Loop.Layers.Bitmap;
        using var alone = new SKBitmap(pixels.Width, pixels.Height);
        using (var canvas = new SKCanvas(alone))
        {
            canvas.Clear();
            ui.Loop.Assets.Make<Picture>(address).Draw(canvas, SKRect.Create(pixels.Width, pixels.Height));
        }

        var solid = Enumerable.Range(0, alone.Width)
            .SelectMany(x => Enumerable.Range(0, alone.Height).Select(y => (x, y)))
            .Where(at => alone.GetPixel(at.x, at.y).Alpha == 255).ToList();
        return solid.Count > 0 && solid.TrueForAll(at =>
            Enumerable.Range(-1, 3).Any(dx => Enumerable.Range(-1, 3).Any(dy =>
                IsNear(window.GetPixel(pixels.Left + at.x + dx, pixels.Top + at.y + dy), alone.GetPixel(at.x, at.y)))));
    }

    /// <summary>
    /// How many pixels of an area of the layout, beyond an inner area that it holds, differ from what is painted at the same
    /// height in a column of the layout outside it: all that the area paints of its own around the inner one.
    /// </summary>
    public static int PaintedAround(this UiDocument ui, SKRect area, SKRect inner, float column)
    {
        var (pixels, kept) = (SKRectI.Round(ui.ToWindow(area)), SKRectI.Round(ui.ToWindow(inner)));
        kept.Inflate(1, 1);
        var (bitmap, beside) = (ui.Loop.Layers.Bitmap, (int)MathF.Round(column * ui.Scale));
        return Enumerable.Range(pixels.Top, pixels.Height).Sum(y => Enumerable.Range(pixels.Left, pixels.Width)
            .Count(x => !kept.Contains(x, y) && !IsNear(bitmap.GetPixel(x, y), bitmap.GetPixel(beside, y))));
    }

    /// <summary>The top edge of a plate's border, between its rounded corners.</summary>
    public static SKRect TopEdge(Element plate) =>
        plate.Bounds with { Left = plate.Bounds.Left + 12, Right = plate.Bounds.Right - 12, Bottom = plate.Bounds.Top + 1 };

    /// <summary>Where an icon that leads a line stands: a square at the element's left, halfway down it.</summary>
    public static SKRect LeadingIcon(Element element, float size) =>
        SKRect.Create(element.Bounds.Left, element.Bounds.MidY - size / 2, size, size);

    /// <summary>A colour of the style sheets, by the name of its custom property.</summary>
    public static SKColor Colour(this UiDocument ui, string variable) =>
        ui.Root.ColorOf(variable) ?? throw new InvalidOperationException($"The style sheets set no {variable}.");

    private static bool IsNear(SKColor pixel, SKColor color) =>
        Math.Abs(pixel.Red - color.Red) + Math.Abs(pixel.Green - color.Green) + Math.Abs(pixel.Blue - color.Blue) < 24;
}
