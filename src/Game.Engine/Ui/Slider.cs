/*
 * A drag or a key press becomes a wanted number as a double, which Choose rounds and clamps,
 * stores through Value and announces through Changed. Setting Value or a bound from code skips
 * Choose and only hands ShowValue to Change. The number is stored as given and clamped on each
 * read, so Low, High and Value can be set in any order: 150 reads as 100 until High becomes 200.
 */
using Game.Engine.Platform;
using SkiaSharp;

namespace Game.Engine.Ui;

/// <summary>Chooses a whole number between two bounds, by dragging or with the arrow keys.</summary>
public sealed class Slider : Element, IDraggable, IKeyTarget
{
    private readonly Label caption = new("slider__label");
    private readonly Element track = new("slider__track"), fill = new("slider__fill"), thumb = new("slider__thumb");

    public Slider(string classNames = "") : base(classNames)
    {
        Add(caption);
        Add(track);
        track.Add(fill);
        track.Add(thumb);
        ShowValue();
    }

    /// <summary>The player moved it. Setting <see cref="Value"/> raises nothing.</summary>
    public event Action<int>? Changed;

    public string Label { get => caption.Text; set => caption.Text = value; }
    public int Low { get; set => Change(ref field, value, ShowValue); }
    public int High { get; set => Change(ref field, value, ShowValue); } = 100;
    public int Value { get => Clamp(field); set => Change(ref field, value, ShowValue); }

    internal override string Tag => "slider";
    internal override bool IsFocusable => true;

    /// <summary>
    /// Subtracts as doubles because High - Low can overflow an int; crossed bounds count as 0.
    /// </summary>
    private double Range => Math.Max((double)High - Low, 0);

    void IDraggable.BeginDrag(SKPoint point, PointerEvent press)
    {
        if (!caption.IsShown || !caption.Bounds.Contains(point)) MoveTo(point);
    }

    void IDraggable.Drag(SKPoint point) => MoveTo(point);

    bool IKeyTarget.Handle(InputEvent input)
    {
        double? wanted = (input as KeyEvent)?.Key switch
        {
            Key.Left or Key.Down => Value - 1.0,
            Key.Right or Key.Up => Value + 1.0,
            Key.Home => Low,
            Key.End => High,
            _ => null,
        };
        if (wanted is { } value) Choose(value);
        // A known key counts as handled even at a bound, where the number stays the same.
        return wanted is not null;
    }

    /// <summary>
    /// With bounds 0 and 100 and a track 200 wide starting at 20, a point at 70 gives 25. The
    /// minimum width of 1 avoids dividing by zero.
    /// </summary>
    private void MoveTo(SKPoint point) => Choose(Low + Range * (point.X - track.Bounds.Left) / Math.Max(track.Bounds.Width, 1));

    /// <summary>
    /// Math.Clamp throws when its minimum exceeds its maximum, so crossed bounds give Low instead.
    /// </summary>
    private int Clamp(double value) => (int)Math.Clamp(Math.Round(value), Low, Math.Max(Low, High));

    private void Choose(double wanted)
    {
        if (Clamp(wanted) == Value) return;
        Value = Clamp(wanted);
        Changed?.Invoke(Value);
    }

    private void ShowValue() =>
        fill.Width = thumb.Left = Length.Percent(Range > 0 ? (float)((Value - (double)Low) / Range * 100) : 100);
}
