using SkiaSharp;

namespace Game.Engine.Ui.Layout;

/// <summary>Where an element stands, and the measurements that stay good until something inside it changes.</summary>
internal sealed class LayoutBox(Element element)
{
    private (float Min, float Max)? widths;
    private (float Width, float Height)? lastHeight, olderHeight;
    private bool? holdsScroller;
    private SKRect? ink;
    private bool hasDefiniteHeight;
    private float scale = 1;

    public bool IsDirty { get; private set; } = true;
    public bool IsPlaced { get; set; }

    /// <summary>The size as laid out; <see cref="Frame"/> is the same rounded to the screen's pixels.</summary>
    public SKSize Size { get; private set; }

    /// <summary>The border box within the parent's border box.</summary>
    public SKRect Frame { get; private set; }

    public SKRect Local { get; private set; }

    public SKRect Content
    {
        get
        {
            var style = element.Style.Box;
            return SKRect.Create(style.EdgeLeft, style.EdgeTop, Local.Width - style.EdgeWidth, Local.Height - style.EdgeHeight);
        }
    }

    public SKMatrix ToParent
    {
        get
        {
            var paint = element.Style.Paint;
            var move = SKMatrix.CreateTranslation(
                Frame.Left + Snap(paint.Translation.X.Resolve(Local.Width) ?? 0),
                Frame.Top + Snap(paint.Translation.Y.Resolve(Local.Height) ?? 0));
            return paint.Scale == 1
                ? move
                : move.PreConcat(SKMatrix.CreateScale(paint.Scale, paint.Scale, Local.MidX, Local.MidY));
        }
    }

    /// <summary>Everything that the element and its descendants may draw on, shadows included.</summary>
    public SKRect Ink => ink ??= MeasureInk();

    /// <summary>The narrowest and widest useful border box, whatever width the style asks for.</summary>
    public (float Min, float Max) Widths => widths ??= Sizing.MeasureWidths(element);

    /// <summary>Whether the element can be made shorter than its content without anything spilling out.</summary>
    public bool CanShorten => element.Style.Box.Clips || HoldsScroller;

    private bool HoldsScroller =>
        holdsScroller ??= element is ScrollView || Sizing.InFlow(element).Any(node => node.Box.HoldsScroller);

    public float HeightAt(float width)
    {
        if (lastHeight?.Width == width) return lastHeight.Value.Height;
        var height = olderHeight?.Width == width ? olderHeight.Value.Height : new FlexLayout(element, width).Height;
        (olderHeight, lastHeight) = (lastHeight, (width, height));
        return height;
    }

    public void Invalidate()
    {
        for (var box = this; box is not null; box = box.Above)
            (box.IsDirty, box.widths, box.lastHeight, box.olderHeight, box.holdsScroller) = (true, null, null, null, null);
    }

    public void InvalidateInk()
    {
        for (var box = this; box is not null; box = box.Above) box.ink = null;
    }

    private LayoutBox? Above => element.Parent?.Box;

    /// <summary>Gives the element its box. Its inside is laid out again only if it changed or was resized.</summary>
    public void Place(float x, float y, SKSize size, bool definiteHeight, float pixelScale)
    {
        var isResized = size != Size || pixelScale != scale;
        scale = pixelScale;
        var frame = SKRect.Create(Snap(x), Snap(y), Snap(size.Width), Snap(size.Height));
        var changes = isResized || frame != Frame || !IsPlaced;
        if (changes && IsPlaced) element.DamageBehind(Ink);

        (Frame, Local, Size, IsPlaced) = (frame, SKRect.Create(frame.Size), size, true);
        if (IsDirty || isResized || definiteHeight != hasDefiniteHeight)
        {
            (IsDirty, hasDefiniteHeight) = (false, definiteHeight);
            InvalidateInk();
            new FlexLayout(element, size.Width, size.Height, definiteHeight).Arrange(scale);
            foreach (var node in element.Nodes)
                if (node.IsShown && node.Style.Box.Absolute) AbsoluteLayout.Arrange(node, element, scale);
            InvalidateInk();
            element.OnArranged();
        }

        if (!changes) return;
        Above?.InvalidateInk();
        if (isResized) element.Repaint();
        else element.DamageBehind(Ink);
    }

    private float Snap(float value) => MathF.Floor(value * scale + 0.5f) / scale;

    private SKRect MeasureInk()
    {
        var area = SKRect.Union(BoxPainter.WithShadows(Local, element.Style.Paint.Shadows), element.ContentInk());
        if (element.Style.Box.Clips) return area;
        foreach (var node in element.Nodes)
            if (node.IsShown && node.Box.IsPlaced) area = SKRect.Union(area, node.Box.ToParent.MapRect(node.Box.Ink));
        return area;
    }
}
