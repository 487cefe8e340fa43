/*
 * Walks the tree from Paint, which moves the canvas to an element and draws it directly or through
 * its kept layer. Both ways end in PaintSubtree, which paints the box, the content and then the
 * child nodes by calling Paint again. On the way down mayCache can only turn false, so a layer
 * never holds another layer.
 */
using Game.Engine.Assets;
using SkiaSharp;

namespace Game.Engine.Ui.Painting;

/// <summary>
/// Paints a tree. Each outermost element that draws something of its own (a panel, a floating label) is painted through a
/// <see cref="CachedLayer"/>; the invisible containers around them are only walked through.
/// </summary>
internal sealed class TreePainter(float scale, SKSizeI screen, Func<string, Picture?> pictures)
{
    private readonly BoxPainter boxes = new(scale, pictures);

    public void Paint(SKCanvas canvas, Element element, bool mayCache = true)
    {
        var look = element.Style.Paint;
        var toParent = element.Box.ToParent;
        // The whole subtree is skipped when Ink misses the clip, so Ink has to cover the
        // descendants too.
        if (look.Opacity == 0 || canvas.QuickReject(toParent.MapRect(element.Box.Ink))) return;

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Concat(toParent);
        // A layer is copied without scaling, since DrawOn keeps only the canvas's translation, so
        // a scaled element must be painted directly.
        mayCache &= look.Scale == 1;
        if (mayCache && LayerOf(element) is { } layer) layer.DrawOn(canvas, own => PaintSubtree(own, element, mayCache: false));
        else PaintSubtree(canvas, element, mayCache);
    }

    private CachedLayer? LayerOf(Element element)
    {
        if (!element.HasContent && !BoxPainter.DrawsAnything(element.Style)) return null;
        var area = DamagedArea.ToPixels(element.Box.Ink, scale);
        if (element.Layer is { } kept && kept.Area == area && kept.Scale == scale) return kept;

        element.ReleaseLayers();
        // On a 1920 by 1080 screen the limit is 4,147,200 pixels. Past it the element is painted
        // directly, while its descendants may still get layers.
        var isHuge = (long)area.Width * area.Height > 2L * screen.Width * screen.Height;
        return element.Layer = isHuge ? null : new CachedLayer(area, scale);
    }

    private void PaintSubtree(SKCanvas canvas, Element element, bool mayCache)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        var style = element.Style;
        if (style.Paint is not { Opacity: 1, Grayscale: 0, Brightness: 1 })
        {
            using var filter = ColorFilter(style.Paint);
            using var effect = new SKPaint { ColorF = new SKColorF(0, 0, 0, style.Paint.Opacity), ColorFilter = filter };
            // Fading the group as one picture keeps overlapping children from showing through each
            // other.
            canvas.SaveLayer(element.Box.Ink, effect);
            mayCache = false;
        }

        // Hidden leaves out only this element's own drawing; its nodes are still visited.
        if (!style.Text.Hidden)
        {
            boxes.Paint(canvas, element);
            if (element.HasContent) PaintContent(canvas, element);
        }

        // Set after the box is painted, since its shadows and border lie outside this clip.
        if (style.Box.Clips) boxes.ClipToInside(canvas, element);
        foreach (var node in element.PaintOrder) Paint(canvas, node, mayCache);
    }

    private void PaintContent(SKCanvas canvas, Element element)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        if (element.Picture is not null || element.Style.Box.Clips) boxes.ClipToInside(canvas, element);
        element.PaintContent(canvas);
    }

    private static SKColorFilter? ColorFilter(PaintStyle look)
    {
        if (look is { Grayscale: 0, Brightness: 1 }) return null;
        // Grayscale 0.5 at brightness 1 makes the red row 0.606, 0.358, 0.036: half the colour
        // kept, half replaced by its luminance.
        var (grey, kept) = (look.Grayscale * look.Brightness, (1 - look.Grayscale) * look.Brightness);
        var (red, green, blue) = (0.2126f * grey, 0.7152f * grey, 0.0722f * grey);
        return SKColorFilter.CreateColorMatrix(
        [
            red + kept, green, blue, 0, 0,
            red, green + kept, blue, 0, 0,
            red, green, blue + kept, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }
}
