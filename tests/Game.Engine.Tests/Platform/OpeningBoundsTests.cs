using Game.Engine.Platform;
using SkiaSharp;

namespace Game.Engine.Tests.Platform;

public class OpeningBoundsTests
{
    private static readonly SKSizeI Design = new(1280, 720);

    // Areas and windows are "left,top,width,height"; a frame is "left,top,right,bottom", or "?" when the desktop is silent.
    [Theory]
    [InlineData("0,0,960,540", 1, "0,0,0,0", "0,0,960,540")]
    [InlineData("0,0,1280,720", 1, "0,0,0,0", "0,0,1280,720")]
    [InlineData("0,0,1920,1080", 1, "0,0,0,0", "320,180,1280,720")]
    [InlineData("0,0,3840,2160", 1, "0,0,0,0", "640,360,2560,1440")] // grown: the layout's size would be a ninth
    [InlineData("0,0,3840,2160", 2, "0,0,0,0", "640,360,2560,1440")]
    [InlineData("0,0,1920,1080", 1.25f, "0,0,0,0", "160,90,1600,900")]
    [InlineData("0,0,1920,1080", 2, "0,0,0,0", "0,0,1920,1080")] // the density would ask for more than there is
    [InlineData("0,32,1366,736", 1, "0,0,0,0", "43,40,1280,720")] // a panel above
    [InlineData("0,0,1920,1040", 2, "0,0,0,0", "35,0,1849,1040")] // a panel below leaves a wide, short room
    [InlineData("1920,0,3840,2160", 1, "0,0,0,0", "2560,360,2560,1440")] // a second display on the right
    [InlineData("0,0,960,540", 1, "1,20,1,5", "22,20,916,515")] // a title bar, as a window manager drew it
    [InlineData("0,0,1920,1080", 2, "?", "96,81,1728,972")]
    public void The_first_window_keeps_the_layouts_shape_inside_the_room_the_desktop_leaves(
        string usable, float contentScale, string frame, string expected)
    {
        var window = OpeningBounds.Fit(Rect(usable), contentScale, Design, Frame(frame));

        Assert.Equal(expected, $"{window.Left},{window.Top},{window.Width},{window.Height}");
    }

    [Fact]
    public void On_every_screen_the_first_window_lies_inside_it_and_covers_two_fifths_of_it()
    {
        var cases =
            from screen in new SKSizeI[] { new(960, 540), new(1280, 720), new(1366, 768), new(1920, 1080), new(3840, 2160) }
            from panel in new[] { 0, 28, 48 }
            from contentScale in new[] { 0.5f, 1, 1.25f, 1.5f, 2, 3 }
            from frame in new WindowFrame?[] { new(), new(1, 20, 1, 5), new(8, 37, 8, 8), null }
            select (SKRectI.Create(0, panel, screen.Width, screen.Height - panel), contentScale, frame);
        foreach (var (usable, contentScale, frame) in cases)
        {
            var window = OpeningBounds.Fit(usable, contentScale, Design, frame);
            var framed = frame is { } edges
                ? SKRectI.Create(window.Left - edges.Left, window.Top - edges.Top,
                    window.Width + edges.Left + edges.Right, window.Height + edges.Top + edges.Bottom)
                : window;
            var seen = $"{window} on {usable} at {contentScale} with {frame}";

            Assert.True(usable.Contains(framed), seen);
            Assert.True(window.Width * window.Height >= 0.4 * usable.Width * usable.Height, seen);
            Assert.InRange(window.Width * 9 - window.Height * 16, -16, 16);
        }
    }

    private static SKRectI Rect(string text) => text.Split(',').Select(int.Parse).ToArray() is [var x, var y, var w, var h]
        ? SKRectI.Create(x, y, w, h)
        : throw new FormatException(text);

    private static WindowFrame? Frame(string text) => text == "?"
        ? null
        : text.Split(',').Select(int.Parse).ToArray() is [var left, var top, var right, var bottom]
            ? new WindowFrame(left, top, right, bottom)
            : throw new FormatException(text);
}
