/*
 * Breaks an element's children into lines and shares out the room along and across them. The
 * constructor does all the measuring, so a caller after the height alone, such as
 * LayoutBox.HeightAt, stops there. LayoutBox.Place passes a height as well and calls Arrange,
 * which reuses the measured lines, stretches them and places each child. Placing a child starts a
 * new layout for its own inside, and so on down the tree.
 */
using SkiaSharp;

namespace Game.Engine.Ui.Layout;

/// <summary>Sizes the children in an element's flow as flexbox does: to learn its height, or to place them.</summary>
internal sealed class FlexLayout
{
    private const float Tolerance = 0.05f;

    private readonly BoxStyle style;
    private readonly List<FlexLine> lines = [];
    private readonly float innerWidth;
    private readonly float? innerHeight, definiteHeight;

    /// <param name="isDefinite">Whether the height came from outside, so that children may take percentages of it.</param>
    public FlexLayout(Element element, float width, float? height = null, bool isDefinite = false)
    {
        style = element.Style.Box;
        (innerWidth, innerHeight) = (width - style.EdgeWidth, height - style.EdgeHeight);
        // Lines are fitted to innerHeight either way; only a definite height reaches the children
        // as a base for their own lengths.
        definiteHeight = isDefinite ? innerHeight : null;

        BreakIntoLines(Sizing.InFlow(element));
        foreach (var line in lines)
        {
            // A column measured without a height has no room to fit, so its items keep their
            // clamped basis. Fitting must precede MeasureCross, since a row item's height follows
            // from its final width.
            if (MainRoom is { } room) line.Fit(room);
            foreach (var item in line.Items) item.MeasureCross();
            line.Cross = line.Items.Max(item => item.Cross + item.CrossAxis.Margins);
        }

        var content = lines.Count == 0 ? element.ContentHeight(innerWidth) : style.Row ? CrossUsed : lines[0].Main;
        Height = content + style.EdgeHeight;
    }

    public float Height { get; }

    private float? MainRoom => style.Row ? innerWidth : innerHeight;
    private float MainGap => style.Row ? style.ColumnGap : style.RowGap;
    private float CrossGap => style.Row ? style.RowGap : style.ColumnGap;
    private float CrossUsed => lines.Sum(line => line.Cross) + CrossGap * (lines.Count - 1);

    public void Arrange(float scale)
    {
        if (lines.Count == 0) return;
        var free = (style.Row ? innerHeight.GetValueOrDefault() : innerWidth) - CrossUsed;
        // A single unwrapped line takes the whole cross size, even when free is negative, so items
        // align against the element and not against the tallest of them.
        var stretches = !style.Wrap || (style.AlignContent == Alignment.Stretch && free > 0);
        var (cross, between) = stretches ? (0, 0) : FlexLine.Spread(style.AlignContent, free, lines.Count);
        foreach (var line in lines)
        {
            if (stretches) line.Cross += free / lines.Count;
            Arrange(line, cross, scale);
            cross += line.Cross + CrossGap + between;
        }
    }

    private void BreakIntoLines(IEnumerable<Element> children)
    {
        var used = 0f;
        foreach (var child in children)
        {
            var item = new FlexItem(child, style, innerWidth, definiteHeight);
            used += MainGap + item.OuterMain;
            // With room 100, gap 10 and items of 30, used runs 30, 70, 110, so the third opens a
            // new line. With no room known the comparison is false and nothing wraps.
            if (lines.Count == 0 || (style.Wrap && used > MainRoom + Tolerance))
            {
                lines.Add(new FlexLine(MainGap));
                used = item.OuterMain;
            }

            lines[^1].Items.Add(item);
        }
    }

    private void Arrange(FlexLine line, float lineStart, float scale)
    {
        var free = MainRoom.GetValueOrDefault() - line.Main;
        // Auto margins take free space before JustifyContent sees it: 60 free over two gives 30
        // each. An overflow skips them and goes to Spread.
        var autoMargins = free > 0 ? line.Items.Sum(item => item.MainAxis.AutoMargins) : 0;
        var autoMargin = autoMargins > 0 ? free / autoMargins : 0;
        var (main, between) = FlexLine.Spread(style.JustifyContent, autoMargins > 0 ? 0 : free, line.Items.Count);
        foreach (var item in line.Items)
        {
            if (item.Stretches) item.Cross = item.CrossAxis.Clamp(line.Cross - item.CrossAxis.Margins);
            main += item.MainAxis.Before ?? autoMargin;
            Place(item, main, lineStart + item.CrossAxis.Start(item.Alignment, line.Cross, item.Cross), scale);
            main += item.Main + (item.MainAxis.After ?? autoMargin) + MainGap + between;
        }
    }

    private void Place(FlexItem item, float main, float cross, float scale)
    {
        var (x, y, size) = style.Row
            ? (main, cross, new SKSize(item.Main, item.Cross))
            : (cross, main, new SKSize(item.Cross, item.Main));
        var (element, inset) = (item.Element, item.Style.Inset);
        // The shift comes after the flow position is settled, so siblings do not move. Left wins
        // over right.
        x += element.Left.Or(inset.Left).Resolve(innerWidth) ?? -inset.Right.Resolve(innerWidth) ?? 0;
        y += element.Top.Or(inset.Top).Resolve(definiteHeight) ?? -inset.Bottom.Resolve(definiteHeight) ?? 0;
        var isDefinite = item.AsksForHeight || (style.Row ? item.Stretches : definiteHeight is not null);
        element.Box.Place(style.EdgeLeft + x, style.EdgeTop + y, size, isDefinite, scale);
    }
}
