using SkiaSharp;

namespace Game.Engine.Platform;

/// <summary>
/// Where the first window opens, in the desktop's units: the layout's shape, grown with the screen's density, never lost
/// in a corner of a large screen and never beyond the room that the desktop's panels and the window's frame leave.
/// </summary>
public static class OpeningBounds
{
    // The least share of the usable area, across and down, that the window takes: less reads as a stamp on a large screen.
    private const float LeastShare = 2f / 3;

    /// <param name="usable">The part of the display that panels and docks leave free.</param>
    /// <param name="contentScale">How much larger than usual the desktop draws its own text.</param>
    /// <param name="design">The size that the window would have at a content scale of 1.</param>
    /// <param name="frame">What the desktop draws around the window, or none when it will not say.</param>
    public static SKRectI Fit(SKRectI usable, float contentScale, SKSizeI design, WindowFrame? frame)
    {
        var (left, top, right, bottom) = frame ?? Guess(usable);
        var room = new SKSizeI(Math.Max(usable.Width - left - right, 1), Math.Max(usable.Height - top - bottom, 1));
        var most = MathF.Min((float)room.Width / design.Width, (float)room.Height / design.Height);
        var least = LeastShare * MathF.Min((float)usable.Width / design.Width, (float)usable.Height / design.Height);
        var scale = Math.Clamp(contentScale, MathF.Min(least, most), most);

        var width = Math.Min((int)MathF.Round(design.Width * scale), room.Width);
        var height = Math.Min((int)MathF.Round(design.Height * scale), room.Height);
        return SKRectI.Create(
            usable.Left + left + (room.Width - width) / 2, usable.Top + top + (room.Height - height) / 2,
            width, height);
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
