/*
 * Shows Text on a translucent box that keeps a fixed margin from the left and bottom of the
 * window. Refresh lays the text out and reports the pixels that change, and Paint draws from the
 * lines, style and Bounds it left behind, so a new Text shows only after the next Refresh. Input
 * passes through, since Handle refuses it.
 */
using Game.Engine.Platform;
using Game.Engine.Scenes;
using SkiaSharp;

namespace Game.Engine.Ui;

/// <summary>A quiet box of diagnostic text in the bottom left corner, over every document.</summary>
/// <param name="fontSize">The font's size in pixels, for a window of a given height.</param>
public sealed class OverlayBox(Func<int, int> fontSize) : IScreenLayer
{
    private const int Margin = 12, Padding = 8, CornerRadius = 6;
    private const float WidestShare = 0.3f;
    private const string FontFamily = "Arial Narrow, DejaVu Sans Condensed, sans-serif";

    /// <summary>
    /// What the current lines, style and Bounds were made for. Its text is null before the first
    /// Refresh, which differs from a non-null Text, so that call does the layout.
    /// </summary>
    private (string Text, Display Display) shown;
    private TextStyle style = new();
    private List<ArraySegment<Glyph>> lines = [];

    public string Text { get; set; } = "";

    /// <summary>In window pixels.</summary>
    public SKRectI Bounds { get; private set; }

    public int Order => int.MaxValue;

    public bool Handle(InputEvent input) => false;

    public void Refresh(Display display, SKRegion damage)
    {
        if (shown == (Text, display)) return;
        shown = (Text, display);
        style = new TextStyle
        {
            Layout = new(FontFamily, fontSize(display.Height), LineHeight: 1.25f, NoWrap: true),
            Color = new SKColor(0xff, 0xff, 0xff, 0x90),
        };
        var paragraph = new Paragraph(Text, style.Layout);
        // A window 1920 pixels wide caps the text at 576.
        var width = Math.Min(paragraph.MaxWidth, display.Width * WidestShare);
        lines = paragraph.Lines(width, display.Height);

        // The old bounds must be added before they are replaced, or a box that shrinks would leave
        // its former edge on screen.
        damage.Op(Bounds, SKRegionOperation.Union);
        var height = (int)(lines.Count * style.Layout.LinePitch);
        Bounds = SKRectI.Create(Margin, display.Height - Margin - height, (int)MathF.Ceiling(width) + 2 * Padding, height);
        damage.Op(Bounds, SKRegionOperation.Union);
    }

    public void Paint(SKCanvas canvas, SKRegion damage)
    {
        if (!damage.Intersects(Bounds)) return;
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x1c, 0x16, 0x11, 0xc8) };
        // Only Bounds was reported as damage, so nothing may be drawn beyond it.
        canvas.ClipRect(Bounds);
        canvas.DrawRoundRect(Bounds, CornerRadius, CornerRadius, paint);
        foreach (var (index, line) in lines.Index())
            TextPainter.DrawLine(canvas, line, Bounds.Left + Padding, Bounds.Top + index * style.Layout.LinePitch, style);
    }
}
