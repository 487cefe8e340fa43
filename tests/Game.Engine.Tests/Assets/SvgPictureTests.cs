using System.Diagnostics;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Scenes;
using SkiaSharp;

namespace Game.Engine.Tests.Assets;

/// <summary>Where and when a vector picture is turned into pixels.</summary>
public sealed class SvgPictureTests
{
    private const int Width = 1280, Height = 720;

    // Black on the left half, white on the right: drawn from a raster of its full size, the edge between them stays sharp.
    private readonly SvgPicture halves = new(
        """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="36" viewBox="0 0 64 36">"""
        + """<rect width="64" height="36" fill="white"/><rect width="32" height="36" fill="black"/></svg>""");

    private readonly GameLoop loop = new(new HeadlessHost(), new AssetCatalog(), TimeProvider.System);
    private int changes;

    public SvgPictureTests() => halves.Changed += () => changes++;

    [Fact]
    public async Task A_picture_as_large_as_the_window_drawn_on_the_loop_is_made_on_a_spare_core_while_a_smaller_one_stands_in()
    {
        var standIn = Edge(draw => loop.Invoke(draw));
        for (var waited = Stopwatch.StartNew(); changes == 0; loop.Step())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The picture never came.");
            await Task.Delay(1);
        }

        // Stretched from a quarter of the size, the edge is blurred across the middle.
        Assert.All((byte[])[standIn.Left, standIn.Right], grey => Assert.InRange(grey, 1, 254));
        Assert.Equal(((byte)0, (byte)255), Edge(draw => loop.Invoke(draw)));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Drawn_away_from_a_loop_it_is_made_at_once()
    {
        Assert.Equal(((byte)0, (byte)255), Edge(draw => draw()));
        Assert.Equal(0, changes);
    }

    /// <summary>Draws the picture over a window-sized canvas and reads the two pixels either side of the middle.</summary>
    private (byte Left, byte Right) Edge(Action<Action> on)
    {
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        on(() => halves.Draw(canvas, SKRect.Create(Width, Height)));
        return (bitmap.GetPixel(Width / 2 - 1, Height / 2).Red, bitmap.GetPixel(Width / 2, Height / 2).Red);
    }
}
