namespace Game.Engine.Ui;

/// <summary>A size or offset in layout pixels, a percentage of something else, or (the default) left to the layout.</summary>
public readonly record struct Length
{
    private readonly float value;
    private readonly Unit unit;

    private Length(float value, Unit unit) => (this.value, this.unit) = (value, unit);

    private enum Unit { Auto, Pixels, Percent }

    public static Length Auto => default;

    public bool IsAuto => unit == Unit.Auto;

    public static Length Percent(float percent) => new(percent, Unit.Percent);

    public static implicit operator Length(float pixels) => new(pixels, Unit.Pixels);

    /// <summary>The length in pixels; none when it is automatic, or a percentage of a size not yet known.</summary>
    internal float? Resolve(float? whole) => unit switch
    {
        Unit.Pixels => value,
        Unit.Percent => whole * value / 100,
        _ => null,
    };

    internal Length Or(Length other) => IsAuto ? other : this;
}
