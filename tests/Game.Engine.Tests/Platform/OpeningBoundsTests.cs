/*
 * Checks where a game's first window opens, given the display, the part of it that the desktop
 * leaves free, the content scale, the layout's size and the window's frame. A table pins exact
 * results for telling cases. Two sweeps then run through combinations of screens, scales and
 * frames and check rules instead of numbers: one with believable free areas, one with areas that
 * are empty, tiny or off the display. Rect and Frame turn the short texts of the cases into
 * values.
 */
using Game.Engine.Platform;
using SkiaSharp;

namespace Game.Engine.Tests.Platform;

public class OpeningBoundsTests
{
    private static readonly SKSizeI Design = new(1280, 720);

    /// <summary>
    /// All are 16:9 but 1366 by 768, which is a little wider and so shows whether the layout's
    /// shape is kept rather than the screen's.
    /// </summary>
    private static readonly SKSizeI[] Screens = [new(960, 540), new(1280, 720), new(1366, 768), new(1920, 1080), new(3840, 2160)];
    /// <summary>
    /// Times the layout's size, these ask for 640 by 360 at the least and 3840 by 2160 at the most,
    /// which only the largest screen can hold.
    /// </summary>
    private static readonly float[] ContentScales = [0.5f, 1, 1.25f, 1.5f, 2, 3];
    /// <summary>
    /// No frame at all, a thin one, a thick one, and null for a desktop that does not say.
    /// </summary>
    private static readonly WindowFrame?[] Frames = [new(), new(1, 20, 1, 5), new(8, 37, 8, 8), null];

    // Areas and windows are "left,top,width,height"; a frame is "left,top,right,bottom", or "?" when the desktop is silent.
    [Theory]
    [InlineData("0,0,960,540", "0,0,960,540", 1, "0,0,0,0", "0,0,960,540")]
    [InlineData("0,0,1280,720", "0,0,1280,720", 1, "0,0,0,0", "0,0,1280,720")]
    [InlineData("0,0,1920,1080", "0,0,1920,1080", 1, "0,0,0,0", "320,180,1280,720")]
    [InlineData("0,0,3840,2160", "0,0,3840,2160", 1, "0,0,0,0", "640,360,2560,1440")] // grown: the layout's size would be a ninth
    [InlineData("0,0,3840,2160", "0,0,3840,2160", 2, "0,0,0,0", "640,360,2560,1440")]
    [InlineData("0,0,1920,1080", "0,0,1920,1080", 1.25f, "0,0,0,0", "160,90,1600,900")]
    [InlineData("0,0,1920,1080", "0,0,1920,1080", 2, "0,0,0,0", "0,0,1920,1080")] // the density would ask for more than there is
    [InlineData("0,0,1366,768", "0,32,1366,736", 1, "0,0,0,0", "43,40,1280,720")] // a panel above
    [InlineData("0,0,1920,1080", "0,0,1920,1040", 2, "0,0,0,0", "35,0,1849,1040")] // a panel below leaves a wide, short room
    [InlineData("1920,0,3840,2160", "1920,0,3840,2160", 1, "0,0,0,0", "2560,360,2560,1440")] // a second display on the right
    [InlineData("0,0,960,540", "0,0,960,540", 1, "1,20,1,5", "22,20,916,515")] // a title bar, as a window manager drew it
    [InlineData("0,0,1920,1080", "0,0,1920,1080", 2, "?", "96,81,1728,972")]
    [InlineData("0,0,1920,1080", "0,0,0,0", 1, "0,0,0,0", "320,180,1280,720")] // an empty area tells nothing
    [InlineData("0,0,1920,1080", "5000,5000,100,100", 1, "0,0,0,0", "320,180,1280,720")] // nor does one off the display
    [InlineData("0,0,1920,1080", "1800,0,240,1080", 1, "0,0,0,0", "320,180,1280,720")] // nor one that reaches past its edge
    [InlineData("0,0,1920,1080", "0,0,1,1", 1, "8,37,8,8", "8,37,640,360")] // too small a room: the window overlaps it
    [InlineData("0,0,700,400", "0,0,700,400", 1, "8,37,8,8", "29,37,640,360")] // too small for the frame too: its title bar stays
    public void The_first_window_keeps_the_layouts_shape_inside_the_room_the_desktop_leaves(
        string display, string usable, float contentScale, string frame, string expected)
    {
        // The result is the area inside the frame. With the frame 1,20,1,5 on 960 by 540, 958 by
        // 515 remain; 515 high allows a width of 916, and half of the 42 left over plus the left
        // edge puts it at 22.
        var window = OpeningBounds.Fit(Rect(display), Rect(usable), contentScale, Design, Frame(frame));

        // Width and height are written out to match the cases, as the rectangle itself stores
        // right and bottom.
        Assert.Equal(expected, $"{window.Left},{window.Top},{window.Width},{window.Height}");
    }

    [Fact]
    public void On_every_screen_the_first_window_lies_inside_it_and_covers_two_fifths_of_it()
    {
        // The panel is a strip off the top, so the free area always lies inside the display.
        var cases =
            from screen in Screens
            from panel in new[] { 0, 28, 48 }
            from contentScale in ContentScales
            from frame in Frames
            select (SKRectI.Create(screen), SKRectI.Create(0, panel, screen.Width, screen.Height - panel), contentScale, frame);
        foreach (var (display, usable, contentScale, frame) in cases)
        {
            var window = OpeningBounds.Fit(display, usable, contentScale, Design, frame);
            // The frame is added back around the window, because title bar and borders must fit in
            // the free area too. When the frame is unknown, only the window itself can be checked.
            var framed = frame is { } edges
                ? SKRectI.Create(window.Left - edges.Left, window.Top - edges.Top,
                    window.Width + edges.Left + edges.Right, window.Height + edges.Top + edges.Bottom)
                : window;
            var seen = $"{window} on {usable} at {contentScale} with {frame}";

            Assert.True(usable.Contains(framed), seen);
            // The share is of the free area, not of the whole screen. On 3840 by 2160, a window of
            // 2560 by 1440 covers four ninths and passes, while 1280 by 720 would cover a ninth
            // and fail.
            Assert.True(window.Width * window.Height >= 0.4 * usable.Width * usable.Height, seen);
            // An exact 16:9 gives 0; whole pixels cannot always hit it. 916 by 515 gives 8244 -
            // 8240 = 4, and the limit of 16 equals one pixel of height.
            Assert.InRange(window.Width * 9 - window.Height * 16, -16, 16);
        }
    }

    [Fact]
    public void Whatever_area_the_desktop_names_the_first_window_lies_on_the_display_and_is_no_smaller_than_640_by_360()
    {
        // The added screen of 640 by 360 is just the smallest window allowed, so there both rules
        // can hold only if the window fills the display.
        var cases =
            from screen in Screens.Prepend(new SKSizeI(640, 360))
            from offset in new[] { 0, 1920 }
            from usable in new[] { "0,0,0,0", "5000,5000,100,100", "-100,0,400,300", "0,0,1,1", "0,0,300,200", "0,0,640,360" }
            from contentScale in ContentScales
            from frame in Frames
            select (SKRectI.Create(offset, 0, screen.Width, screen.Height), Rect(usable), contentScale, frame);
        foreach (var (display, named, contentScale, frame) in cases)
        {
            // The areas are named relative to the display, so they move along with one that starts
            // at 1920.
            var usable = SKRectI.Create(named.Left + display.Left, named.Top, named.Width, named.Height);
            var window = OpeningBounds.Fit(display, usable, contentScale, Design, frame);
            var seen = $"{window} on {display} for {usable} at {contentScale} with {frame}";

            // Only the window is held to the display here, not its frame, which may have no room
            // left on the smallest screens.
            Assert.True(display.Contains(window), seen);
            Assert.True(window is { Width: >= 640, Height: >= 360 }, seen);
            // An area that is empty or reaches outside the display must count for nothing: the
            // answer is the same as if the whole display were free.
            if (usable.IsEmpty || !display.Contains(usable))
                Assert.Equal(OpeningBounds.Fit(display, display, contentScale, Design, frame), window);
        }
    }

    /// <summary>
    /// The last two numbers are width and height, not right and bottom. A text without exactly four
    /// numbers throws, so a mistyped case fails loudly.
    /// </summary>
    private static SKRectI Rect(string text) => text.Split(',').Select(int.Parse).ToArray() is [var x, var y, var w, var h]
        ? SKRectI.Create(x, y, w, h)
        : throw new FormatException(text);

    /// <summary>
    /// The four numbers are the thickness of each edge, and "?" gives null, which is not the same
    /// as a frame of zeros.
    /// </summary>
    private static WindowFrame? Frame(string text) => text == "?"
        ? null
        : text.Split(',').Select(int.Parse).ToArray() is [var left, var top, var right, var bottom]
            ? new WindowFrame(left, top, right, bottom)
            : throw new FormatException(text);
}
