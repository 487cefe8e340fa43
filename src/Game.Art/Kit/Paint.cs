namespace Game.Art.Kit;

/// <summary>A colour that may change from the foot of a shape to its top.</summary>
internal readonly record struct Paint(Color Low, Color High)
{
    public static implicit operator Paint(Color color) => new(color, color);

    /// <summary>Dark below and bright above, which makes a mass look round.</summary>
    public static Paint Rising(Color color) => new(color.Shade(0.84f), color.Shade(1.12f));

    /// <summary>The colour at each point of a shape that spans <paramref name="points"/>.</summary>
    public Func<Point, Color> Over(IEnumerable<Point> points)
    {
        var (low, high) = this;
        var heights = points.Select(point => point.Y).ToList();
        var (foot, span) = (heights.Min(), heights.Max() - heights.Min());
        return point => span > 0 ? low.Mix(high, (float)((point.Y - foot) / span)) : high;
    }
}
