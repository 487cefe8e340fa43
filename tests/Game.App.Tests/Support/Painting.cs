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
        return Enumerable.Range(pixels.Left, pixels.Width).Any(x => Enumerable.Range(pixels.Top, pixels.Height).Any(y =>
        {
            var pixel = bitmap.GetPixel(x, y);
            return Math.Abs(pixel.Red - color.Red) + Math.Abs(pixel.Green - color.Green) + Math.Abs(pixel.Blue - color.Blue) < 24;
        }));
    }

    /// <summary>The top edge of a plate's border, between its rounded corners.</summary>
    public static SKRect TopEdge(Element plate) =>
        plate.Bounds with { Left = plate.Bounds.Left + 12, Right = plate.Bounds.Right - 12, Bottom = plate.Bounds.Top + 1 };

    /// <summary>A colour of the style sheets, by the name of its custom property.</summary>
    public static SKColor Colour(this UiDocument ui, string variable) =>
        ui.Root.ColorOf(variable) ?? throw new InvalidOperationException($"The style sheets set no {variable}.");
}
