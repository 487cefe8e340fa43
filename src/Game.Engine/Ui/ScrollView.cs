using Game.Engine.Platform;
using SkiaSharp;

namespace Game.Engine.Ui;

/// <summary>A window onto <see cref="Content"/> that follows the wheel, a drag and its bar up and down.</summary>
public sealed class ScrollView : Element
{
    private const float ShortestThumb = 28;

    private readonly Bar bar;
    private readonly Element thumb = new("scroll__thumb");

    // The scroll that the hand and the game have been told apart up to, and the game's part of it.
    private float accounted, gameScrolled;

    public ScrollView(string classNames = "") : base(classNames)
    {
        Add(Content);
        Add(bar = new Bar(this) { Visible = false });
        bar.Add(thumb);
    }

    public Element Content { get; } = new("scroll__content");

    /// <summary>How far down the content is scrolled. The next layout keeps it within <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            Content.Top = -Math.Min(field, MaxOffset);
            if (field > MaxOffset) Box.Invalidate();
        }
    }

    public float MaxOffset { get; private set; }

    /// <summary>
    /// How far the game has scrolled the content by itself, all told; what the player scrolls is left out. It changes only
    /// when the game scrolls, so that a measure taken from it stays the same to the bit however the player scrolls.
    /// </summary>
    internal float GameScrolled
    {
        get
        {
            Account();
            return gameScrolled;
        }
    }

    internal override string Tag => "scroll";

    private float ThumbTravel => bar.Box.Content.Height - ThumbLength;

    private float Shown => Math.Min(Offset, MaxOffset);

    private float ThumbLength =>
        Math.Max(ShortestThumb, bar.Box.Content.Height * Box.Content.Height / Math.Max(Content.Box.Size.Height, 1));

    public void ScrollToEnd() => Offset = float.MaxValue;

    /// <summary>Scrolls as little as it takes to show a descendant.</summary>
    public void ScrollTo(Element element)
    {
        if (DistanceTo(element) is var distance and not 0) Offset += distance;
    }

    /// <summary>Scrolls as the player asks, with the wheel, a drag, the bar or a key.</summary>
    internal void ScrollByHand(float offset)
    {
        Account();
        Offset = offset;
        accounted = Shown;
    }

    internal void ScrollByHandTo(Element element)
    {
        if (DistanceTo(element) is var distance and not 0) ScrollByHand(Offset + distance);
    }

    internal override void OnArranged()
    {
        var hidden = Content.Box.Size.Height + Style.Box.EdgeHeight - Box.Size.Height;
        MaxOffset = hidden >= 1 ? hidden : 0;
        Offset = Math.Min(Offset, MaxOffset);
        bar.Visible = MaxOffset > 0;
        if (bar.Visible) (thumb.Height, thumb.Top) = (ThumbLength, ThumbTravel * Offset / MaxOffset);
    }

    private sealed class Bar(ScrollView view) : Element("scroll__bar"), IDraggable
    {
        private float grip;

        public void BeginDrag(SKPoint point, PointerEvent press)
        {
            var onThumb = point.Y - view.thumb.Bounds.Top;
            grip = onThumb >= 0 && onThumb <= view.ThumbLength ? onThumb : view.ThumbLength / 2;
            Drag(point);
        }

        public void Drag(SKPoint point) => view.ScrollByHand(
            (point.Y - grip - Bounds.Top - Style.Box.EdgeTop) / Math.Max(view.ThumbTravel, 1) * view.MaxOffset);
    }

    /// <summary>Takes whatever moved the content since it was last accounted for, but the hand, as the game's scrolling.</summary>
    private void Account()
    {
        if (Shown == accounted) return;
        gameScrolled += Shown - accounted;
        accounted = Shown;
    }

    private float DistanceTo(Element element)
    {
        var (window, target) = (Bounds, element.Bounds);
        if (target.Top < window.Top) return target.Top - window.Top;
        return target.Bottom > window.Bottom ? target.Bottom - window.Bottom : 0;
    }
}
