namespace Game.Engine.Ui.Layout;

/// <summary>One child during its parent's layout. "Main" runs along the parent's direction and "cross" across it.</summary>
internal sealed class FlexItem
{
    private readonly Sizing sizing;
    private readonly bool inRow;

    public FlexItem(Element element, BoxStyle parent, float width, float? definiteHeight)
    {
        (Element, inRow, sizing) = (element, parent.Row, new Sizing(element, width, definiteHeight));
        (MainAxis, CrossAxis) = inRow ? (sizing.Horizontal, sizing.Vertical) : (sizing.Vertical, sizing.Horizontal);
        Alignment = Style.AlignSelf == Alignment.Auto ? parent.AlignItems : Style.AlignSelf;
        var mayStretch = Alignment == Alignment.Stretch && CrossAxis.AutoMargins == 0;
        if (!inRow) Cross = sizing.Width(width, stretch: mayStretch && !parent.Wrap);
        Stretches = mayStretch && (inRow ? sizing.AskedHeight(0) : sizing.AskedWidth) is null;

        var asked = inRow ? sizing.AskedWidth : sizing.AskedHeight(Cross);
        Basis = Math.Max(MainAxis.Edges, Style.Basis.Resolve(inRow ? width : definiteHeight) ?? asked
            ?? (inRow ? element.Box.Widths.Max : element.Box.HeightAt(Cross)));

        // Without a minimum of its own, an item is never squeezed below what its content needs.
        if (MainAxis.Min is null)
        {
            var needed = inRow ? element.Box.Widths.Min : element.Box.CanShorten ? 0 : element.Box.HeightAt(Cross);
            MainAxis = MainAxis with { Min = Math.Min(Math.Min(needed, asked ?? needed), MainAxis.Max ?? needed) };
        }

        Main = MainAxis.Clamp(Basis);
    }

    public Element Element { get; }
    public BoxStyle Style => Element.Style.Box;
    public Axis MainAxis { get; }
    public Axis CrossAxis { get; }
    public Alignment Alignment { get; }
    public bool Stretches { get; }
    public float Basis { get; }
    public float Main { get; set; }
    public float Cross { get; set; }
    public float OuterMain => Main + MainAxis.Margins;
    public bool AsksForHeight => sizing.AskedHeight(0) is not null;

    /// <summary>In a row, the height can be known only once the width has been shared out.</summary>
    public void MeasureCross()
    {
        if (inRow) Cross = sizing.Height(Main);
    }
}
