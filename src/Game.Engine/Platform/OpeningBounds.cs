using SkiaSharp;

namespace Game.Engine.Platform;

/// <summary>
/// Where the first window opens, in the desktop's units: the layout's shape, grown with the screen's density, never lost
/// in a corner of a large screen and never beyond the room that the desktop's panels and the window's frame leave, unless
/// that room is too small to use.
/// </summary>
public static class OpeningBounds
{
    // The least share of the usable area, across and down, that the window takes: less reads as a stamp on a large screen.
    private const float LeastShare = 2f / 3;

    // A window smaller than this is of no use, so one that the room would make smaller overlaps the panels and frame instead.
    private static readonly SKSizeI Smallest = new(640, 360);

    /// <param name="display">The whole display that the window opens on.</param>
    /// <param name="usable">
    /// The part of the display that panels and docks leave free. One that is empty or reaches off the display is a desktop's
    /// mistake, and counts as no word at all: the whole display is used.
    /// </param>
    /// <param name="contentScale">How much larger than usual the desktop draws its own text.</param>
    /// <param name="design">The size that the window would have at a content scale of 1.</param>
    /// <param name="frame">What the desktop draws around the window, or none when it will not say.</param>
    public static SKRectI Fit(SKRectI display, SKRectI usable, float contentScale, SKSizeI design, WindowFrame? frame)
    {
        if (usable.IsEmpty || !display.Contains(usable)) usable = display;
        var edges = frame ?? Guess(usable);
        var (left, top, right, bottom) = edges;
        var room = new SKSizeI(Math.Max(usable.Width - left - right, 1), Math.Max(usable.Height - top - bottom, 1));
        var most = MathF.Min((float)room.Width / design.Width, (float)room.Height / design.Height);
        var least = LeastShare * MathF.Min((float)usable.Width / design.Width, (float)usable.Height / design.Height);
        var scale = Math.Clamp(contentScale, MathF.Min(least, most), most);

        var width = Math.Min((int)MathF.Round(design.Width * scale), room.Width);
        var height = Math.Min((int)MathF.Round(design.Height * scale), room.Height);
        var window = SKRectI.Create(
            usable.Left + left + (room.Width - width) / 2, usable.Top + top + (room.Height - height) / 2,
            width, height);
        return Enlarged(window, display, edges);
    }

    /// <summary>
    /// Grows a window smaller than <see cref="Smallest"/> about its centre, as far as the display allows, and keeps it on
    /// the display, with as much of its frame as there is room for.
    /// </summary>
    private static SKRectI Enlarged(SKRectI window, SKRectI display, WindowFrame frame)
    {
        var width = Math.Max(window.Width, Math.Min(Smallest.Width, display.Width));
        var height = Math.Max(window.Height, Math.Min(Smallest.Height, display.Height));
        if (width == window.Width && height == window.Height) return window;

        return SKRectI.Create(
            Place(window.MidX - width / 2, width, display.Left, display.Right, frame.Left, frame.Right),
            Place(window.MidY - height / 2, height, display.Top, display.Bottom, frame.Top, frame.Bottom),
            width, height);
    }

    // Where the frame cannot be wholly shown, its start (the title bar, going down) is what stays on the display.
    private static int Place(int start, int length, int low, int high, int before, int after)
    {
        var spare = high - low - length;
        var shownBefore = Math.Min(before, spare);
        return Math.Clamp(start, low + shownBefore, high - length - Math.Min(after, spare - shownBefore));
    }

    // Where the desktop will not tell, a tenth of the room is left for a title bar and borders, most of it above.
    private static WindowFrame Guess(SKRectI usable)
    {
        var (across, down) = (usable.Width / 20, usable.Height / 20);
        return new WindowFrame(across, down + down / 2, across, down / 2);
    }
}

/// <summary>How far the desktop's decoration reaches beyond a window's own area on each side.</summary>
public readonly record struct WindowFrame(int Left, int Top, int Right, int Bottom);
