using SkiaSharp;

namespace Game.Engine.Ui.Layout;

/// <summary>Places an absolutely positioned element within its parent's padding box.</summary>
internal static class AbsoluteLayout
{
    public static void Arrange(Element element, Element parent, float scale)
    {
        var (style, outer) = (element.Style.Box, parent.Style.Box);
        var roomWidth = parent.Box.Size.Width - outer.Border.Left - outer.Border.Right;
        var roomHeight = parent.Box.Size.Height - outer.Border.Top - outer.Border.Bottom;
        var across = new Span(element.Left.Or(style.Inset.Left), style.Inset.Right, roomWidth);
        var down = new Span(element.Top.Or(style.Inset.Top), style.Inset.Bottom, roomHeight);
        var sizing = new Sizing(element, roomWidth, roomHeight);

        // Unlike in a browser, one offset alone does not narrow the box: a label keeps its shape as it slides off the screen.
        var width = sizing.Width(across.Between ?? roomWidth, stretch: across.Between is not null);
        var asksForHeight = sizing.AskedHeight(width) is not null;
        var height = !asksForHeight && down.Between is { } between
            ? sizing.Vertical.Clamp(between - sizing.Vertical.Margins)
            : sizing.Height(width);

        var crossAlignment = style.AlignSelf == Alignment.Auto ? outer.AlignItems : style.AlignSelf;
        var (alignX, alignY) = outer.Row ? (outer.JustifyContent, crossAlignment) : (crossAlignment, outer.JustifyContent);
        var x = outer.Border.Left + across.Start(sizing.Horizontal, width)
            ?? outer.EdgeLeft + sizing.Horizontal.Start(alignX, parent.Box.Size.Width - outer.EdgeWidth, width);
        var y = outer.Border.Top + down.Start(sizing.Vertical, height)
            ?? outer.EdgeTop + sizing.Vertical.Start(alignY, parent.Box.Size.Height - outer.EdgeHeight, height);
        element.Box.Place(x, y, new SKSize(width, height), asksForHeight || down.Between is not null, scale);
    }

    /// <summary>The offsets from the two ends of one direction.</summary>
    private readonly struct Span(Length from, Length to, float room)
    {
        private readonly float? near = from.Resolve(room), far = to.Resolve(room);

        public float? Between => room - near - far;

        /// <summary>None when neither end is pinned.</summary>
        public float? Start(Axis axis, float size) => Between is { } between
            ? near + axis.Start(Alignment.Start, between, size)
            : near + (axis.Before ?? 0) ?? room - far - size - (axis.After ?? 0);
    }
}
