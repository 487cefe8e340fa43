/*
 * Resolves an element's lengths into pixels and answers how wide and high it becomes in a given
 * room. The constructor resolves them against the container; Width then settles a width, and
 * Height needs that width, because an aspect ratio or the content may make the height depend on
 * it. MeasureWidths builds such values for a parent's children to find its narrowest and widest
 * widths. Axis keeps one direction's limits and margins, and Start places a box with them.
 */
namespace Game.Engine.Ui.Layout;

/// <summary>
/// An element's size constraints in pixels, given the size of its container. Unknown container sizes turn percentages off.
/// </summary>
internal readonly struct Sizing
{
    private readonly Element element;
    private readonly float? askedWidth, askedHeight;

    public Sizing(Element element, float? containerWidth, float? containerHeight)
    {
        this.element = element;
        var style = element.Style.Box;
        askedWidth = element.Width.Or(style.Width).Resolve(containerWidth);
        askedHeight = element.Height.Or(style.Height).Resolve(containerHeight);
        Horizontal = new Axis(style.MinWidth.Resolve(containerWidth), style.MaxWidth.Resolve(containerWidth), style.EdgeWidth,
            Margin(style.Margin.Left), Margin(style.Margin.Right));
        Vertical = new Axis(style.MinHeight.Resolve(containerHeight), style.MaxHeight.Resolve(containerHeight), style.EdgeHeight,
            Margin(style.Margin.Top), Margin(style.Margin.Bottom));

        // Top and bottom margins are percentages of the width as well. An unknown width counts as
        // 0, so a percentage becomes 0 rather than null, which would mean an automatic margin.
        float? Margin(Length margin) => margin.Resolve(containerWidth ?? 0);
    }

    public Axis Horizontal { get; }
    public Axis Vertical { get; }
    public float? AskedWidth => askedWidth ?? askedHeight * element.Style.Box.AspectRatio;

    /// <summary>
    /// OrderBy is stable, so nodes of equal Order keep their order in the tree.
    /// </summary>
    public static IEnumerable<Element> InFlow(Element parent) =>
        parent.Nodes.Where(node => node.IsShown && !node.Style.Box.Absolute).OrderBy(node => node.Style.Box.Order);

    public static (float Min, float Max) MeasureWidths(Element parent)
    {
        var style = parent.Style.Box;
        var (min, max) = parent.ContentWidths();
        foreach (var (index, node) in InFlow(parent).Index())
        {
            var sizing = new Sizing(node, null, null);
            var narrowest = sizing.Width(room: 0) + sizing.Horizontal.Margins;
            var widest = sizing.Width(room: float.MaxValue) + sizing.Horizontal.Margins;
            var gap = index > 0 ? style.ColumnGap : 0;
            max = style.Row ? max + gap + widest : Math.Max(max, widest);
            // Two children 40 to 100 and 60 to 80 wide with a gap of 10 add 110 to 190 in a row.
            // If the row may wrap, its narrowest is only the widest single child, 60.
            min = style is { Row: true, Wrap: false } ? min + gap + narrowest : Math.Max(min, narrowest);
        }

        return ((style.Clips ? 0 : min) + style.EdgeWidth, max + style.EdgeWidth);
    }

    public float? AskedHeight(float width) => askedHeight ?? width / element.Style.Box.AspectRatio;

    /// <summary>The width asked for; otherwise all the room when stretched, or as much of it as the content can use.</summary>
    public float Width(float room, bool stretch = false)
    {
        room -= Horizontal.Margins;
        // With content between 50 and 120 wide, a room of 300 gives 120, 80 gives 80 and 30 gives
        // 50.
        return Horizontal.Clamp(
            AskedWidth ?? (stretch ? room : Math.Max(element.Box.Widths.Min, Math.Min(element.Box.Widths.Max, room))));
    }

    public float Height(float width) => Vertical.Clamp(AskedHeight(width) ?? element.Box.HeightAt(width));
}

/// <summary>Limits and margins along one direction. A margin of none is automatic.</summary>
internal readonly record struct Axis(float? Min, float? Max, float Edges, float? Before, float? After)
{
    public float Margins => (Before ?? 0) + (After ?? 0);
    public int AutoMargins => (Before is null ? 1 : 0) + (After is null ? 1 : 0);

    /// <summary>
    /// The minimum is applied last and so beats a smaller maximum; the edges are a floor below
    /// both.
    /// </summary>
    public float Clamp(float size) => Math.Max(Math.Min(size, Max ?? float.MaxValue), Math.Max(Min ?? 0, Edges));

    /// <summary>Where a box of that size starts within the room it has.</summary>
    public float Start(Alignment alignment, float room, float size)
    {
        var free = room - size - Margins;
        // Automatic margins share the free room and switch alignment off: 100 in a room of 200
        // starts at 50 with two of them. AutoMargins is at least 1 whenever Before is null, so the
        // division never meets a zero.
        return (Before ?? Math.Max(free, 0) / AutoMargins) + (AutoMargins > 0 ? 0 : FlexLine.Offset(alignment, free));
    }
}
