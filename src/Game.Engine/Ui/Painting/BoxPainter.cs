/*
 * Paints an element's box in its own coordinates, from back to front: outer shadows, background
 * colour, pictures and gradients, inset shadows, border. Paint builds two rounded outlines, the
 * outer and the inner edge of the border, and passes them to the steps that fill or clip to them.
 * ClipToInside builds its outline from the same snapped border widths, so what it clips ends
 * exactly where the border begins. WithShadows gives the area that the box and its outer shadows
 * cover.
 */
using Game.Engine.Assets;
using SkiaSharp;

namespace Game.Engine.Ui.Painting;

/// <summary>Draws an element's shadows, background and border.</summary>
internal sealed class BoxPainter(float scale, Func<string, Picture?> pictures)
{
    // A blur of radius r has a standard deviation of r / 2 and fades out within three of them.
    private const float BlurReach = 1.5f;

    /// <summary>
    /// Paint skips an element for which this is false, and TreePainter gives it no layer on this
    /// account, so a new kind of decoration must be counted here to show up.
    /// </summary>
    public static bool DrawsAnything(Style style) =>
        style.Paint is not { BackgroundColor.Alpha: 0, Backgrounds: [], Shadows: [] } || style.Box.Border != default;

    public static SKMaskFilter? Blur(Shadow shadow) =>
        shadow.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur / 2) : null;

    public static SKRect WithShadows(SKRect box, Shadow[] shadows)
    {
        var all = box;
        foreach (var shadow in shadows.Where(shadow => !shadow.Inset))
        {
            // Spread 2 and blur 10 reach 2 + 15 = 17 pixels to each side; an offset of 4 down
            // makes that 13 above and 21 below.
            var reach = shadow.Spread + shadow.Blur * BlurReach;
            var cast = SKRect.Inflate(box, reach, reach);
            cast.Offset(shadow.X, shadow.Y);
            all = SKRect.Union(all, cast);
        }

        return all;
    }

    public void Paint(SKCanvas canvas, Element element)
    {
        var look = element.Style.Paint;
        if (!DrawsAnything(element.Style) || element.Box.Local is not { Width: > 0, Height: > 0 }) return;
        using var outer = Outline(element, default);
        using var inner = Outline(element, BorderWidths(element));

        // Painted in reverse, so that the first shadow listed ends up on top.
        foreach (var shadow in look.Shadows.Reverse().Where(shadow => !shadow.Inset)) PaintShadow(canvas, outer, shadow);
        PaintBackground(canvas, element, outer, inner.Rect);
        foreach (var shadow in look.Shadows.Reverse().Where(shadow => shadow.Inset)) PaintShadow(canvas, inner, shadow);
        if (element.Style.Box.Border != default) PaintBorder(canvas, element, outer, inner);
    }

    public void ClipToInside(SKCanvas canvas, Element element)
    {
        using var inside = Outline(element, BorderWidths(element));
        canvas.ClipRoundRect(inside, antialias: inside.Type != SKRoundRectType.Rect);
    }

    /// <summary>Borders are a whole number of screen pixels wide, and so stay crisp at any scale.</summary>
    private Sides<float> BorderWidths(Element element)
    {
        // At scale 1.5 a width of 1 becomes 2 screen pixels, or 1.33 here, and 0.2 still gets one
        // whole pixel instead of vanishing. Zero stays zero.
        float Snap(float width) => width > 0 ? Math.Max(1, MathF.Round(width * scale)) / scale : 0;
        var (top, right, bottom, left) = element.Style.Box.Border;
        return new(Snap(top), Snap(right), Snap(bottom), Snap(left));
    }

    private static SKRoundRect Outline(Element element, Sides<float> inset)
    {
        var (box, radius) = (element.Box.Local, element.Style.Paint.Radius);
        // The inner radius is the outer one less the border: 8 with a border of 3 leaves 5, and a
        // border of 10 leaves a square corner. Percentages follow the width across and the height
        // down, so 50% makes an ellipse.
        SKPoint Corner(Length size, float side, float end) =>
            new(Math.Max(0, (size.Resolve(box.Width) ?? 0) - side), Math.Max(0, (size.Resolve(box.Height) ?? 0) - end));

        var outline = new SKRoundRect();
        outline.SetRectRadii(new SKRect(inset.Left, inset.Top, box.Right - inset.Right, box.Bottom - inset.Bottom),
        [
            Corner(radius.Top, inset.Left, inset.Top), Corner(radius.Right, inset.Right, inset.Top),
            Corner(radius.Bottom, inset.Right, inset.Bottom), Corner(radius.Left, inset.Left, inset.Bottom),
        ]);
        return outline;
    }

    private static void PaintShadow(SKCanvas canvas, SKRoundRect box, Shadow shadow)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var blur = Blur(shadow);
        using var paint = new SKPaint { IsAntialias = true, Color = shadow.Color, MaskFilter = blur };
        using var shape = new SKRoundRect(box);
        // An inset shadow is what lies around a hole, so a larger spread has to shrink the hole.
        var spread = shadow.Inset ? -shadow.Spread : shadow.Spread;
        shape.Inflate(spread, spread);
        shape.Offset(shadow.X, shadow.Y);
        // An outer shadow is kept out of the box, or it would show through a translucent
        // background.
        canvas.ClipRoundRect(box, shadow.Inset ? SKClipOperation.Intersect : SKClipOperation.Difference, antialias: true);
        if (!shadow.Inset)
        {
            canvas.DrawRoundRect(shape, paint);
            return;
        }

        // The inset shadow is a ring from the hole out to this surround. The surround's own outer
        // edge is blurred too, so it must lie beyond the blur's reach from the box: 16 pixels for
        // a blur of 10.
        var reach = shadow.Blur * BlurReach + 1;
        using var surround = new SKRoundRect(SKRect.Inflate(SKRect.Union(box.Rect, shape.Rect), reach, reach));
        canvas.DrawRoundRectDifference(surround, shape, paint);
    }

    private void PaintBackground(SKCanvas canvas, Element element, SKRoundRect outline, SKRect area)
    {
        var look = element.Style.Paint;
        using var paint = new SKPaint { IsAntialias = true, Color = look.BackgroundColor };
        if (look.BackgroundColor.Alpha > 0) canvas.DrawRoundRect(outline, paint);

        // A shader is multiplied by the paint's alpha, so a translucent background colour left in
        // place would fade the gradients.
        paint.Color = SKColors.Black;
        // Index comes before Reverse, so each fill keeps its own number while the first is painted
        // last, on top. Shorter size and position lists repeat: with two sizes the third fill
        // takes the first.
        foreach (var (index, fill) in look.Backgrounds.Index().Reverse())
        {
            if (fill is PictureFill { Address: var address })
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.ClipRoundRect(outline, antialias: true);
                var picture = pictures(address);
                element.WatchBackground(picture);
                // The picture is fitted to the area inside the border but clipped to the outer
                // outline, so it may run on beneath the border.
                picture?.DrawFitted(canvas, area,
                    look.BackgroundSizes[index % look.BackgroundSizes.Length],
                    look.BackgroundPositions[index % look.BackgroundPositions.Length]);
                continue;
            }

            using var shader = Gradients.Shader(fill, area);
            paint.Shader = shader;
            canvas.DrawRoundRect(outline, paint);
        }
    }

    private static void PaintBorder(SKCanvas canvas, Element element, SKRoundRect outer, SKRoundRect inner)
    {
        var (top, right, bottom, left) = element.Style.Paint.BorderColor;
        // A side without a colour of its own takes the text colour.
        var colors = new[] { top, right, bottom, left }.Select(color => color ?? element.Style.Text.Color).ToArray();
        var isUniform = colors.Distinct().Count() == 1;
        using var paint = new SKPaint { IsAntialias = true };
        // Equal colours need a single unclipped pass, which leaves no seams at the corners.
        for (var side = 0; side < (isUniform ? 1 : colors.Length); side++)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            if (!isUniform) ClipToSide(canvas, outer.Rect, inner.Rect, side);
            paint.Color = colors[side];
            if (inner.Type == SKRoundRectType.Empty) canvas.DrawRoundRect(outer, paint);
            else canvas.DrawRoundRectDifference(outer, inner, paint);
        }
    }

    /// <summary>Clips to the wedge between two mitred corners, deep enough to hold a rounded border.</summary>
    private static void ClipToSide(SKCanvas canvas, SKRect outer, SKRect inner, int side)
    {
        static SKPoint Corner(SKRect box, int index) =>
            new(index is 1 or 2 ? box.Right : box.Left, index < 2 ? box.Top : box.Bottom);

        // Lengthens the line from outer to inner corner until it reaches the middle of the box.
        // For 100 by 40 with a border of 5 the factor is min(10, 4) = 4, so the corner's step of
        // 5, 5 becomes 20, 20. An axis without borders divides by zero and gives infinity, which
        // Min passes over.
        var depth = Math.Min(outer.Width / (outer.Width - inner.Width), outer.Height / (outer.Height - inner.Height));
        SKPoint Mitre(int index)
        {
            var step = Corner(inner, index) - Corner(outer, index);
            return Corner(outer, index) + new SKPoint(step.X * depth, step.Y * depth);
        }

        // Corners run clockwise from the top left, so side 0 is the top and side 3, the left,
        // wraps round to corner 0.
        var next = (side + 1) % 4;
        using var builder = new SKPathBuilder();
        builder.AddPoly([Corner(outer, side), Corner(outer, next), Mitre(next), Mitre(side)]);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge);
    }
}
