using System.Numerics;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Scenes;
using SkiaSharp;

namespace Game.Engine.Ui;

/// <summary>A screen's UI: a tree laid out for 1280×720, scaled with the window and redone only on change.</summary>
public sealed class UiDocument : Component, IScreenLayer
{
    private const float DesignWidth = 1280, DesignHeight = 720;

    // A scroll view shows its bar, then sizes its thumb, each on the pass after the one that called for it.
    private const int MaxLayoutPasses = 5;

    /// <summary>
    /// Seconds that an element with a deed must have stood at a point, doing it, before a press there does it: about the
    /// time that a player takes to see that something else has come under the pointer, and to stop.
    /// </summary>
    public const double SettleTime = 0.5;

    private readonly Cascade cascade;
    private readonly PointerRouter pointer;
    private readonly TooltipPresenter tooltips;
    private readonly DamagedArea damage = new();
    private readonly Dictionary<string, Picture> backgrounds = [];
    private SKSizeI screen;
    private bool layoutChanged;

    /// <summary>Loads a layout of the content folder's "ui" directory.</summary>
    public UiDocument(string layout) : this(layout, file => ContentFolder.ReadText(Path.Combine("ui", file)))
    {
    }

    public UiDocument(string layout, Func<string, string> readFile)
    {
        var reader = new LayoutReader(readFile);
        Root = reader.Read(layout);
        Root.Owner = this;
        cascade = new Cascade(reader.Rules);
        (pointer, Keyboard, tooltips) = (new PointerRouter(this), new KeyboardRouter(this), new TooltipPresenter(this));
        Footings = new Footings(this);

        // Nothing on a screen that has just come can have moved under the pointer.
        Root.ShowAfresh();
    }

    /// <summary>
    /// Raised once the document has been laid out for a window of another size. A handler may change the tree and lay it
    /// out again.
    /// </summary>
    public event Action? Resized;

    /// <summary>
    /// Raised when the player's hand has moved: the mouse, or a touch. A view that holds what it shows still while the hand
    /// is on it asks <see cref="Element.HasHand"/> here.
    /// </summary>
    public event Action? HandMoved;

    public Element Root { get; }

    /// <summary>
    /// Where the player's hand is, in layout pixels: the mouse while it is in the window, or where the last touch was.
    /// </summary>
    public SKPoint? Hand => pointer.Hand;

    /// <summary>Window pixels to a layout pixel.</summary>
    public float Scale { get; private set; } = 1;

    public Element? Focused => Keyboard.Focused;

    /// <summary>Every picture that the style sheets name.</summary>
    public IEnumerable<string> PictureAddresses => cascade.PictureAddresses;

    int IScreenLayer.Order => 0;

    internal KeyboardRouter Keyboard { get; }

    internal Footings Footings { get; }

    /// <summary>From window pixels, counted from the top left, to layout pixels.</summary>
    public SKPoint ToLayout(Vector2 window) => new(window.X / Scale, window.Y / Scale);

    public SKRect ToWindow(SKRect layout) => SKMatrix.CreateScale(Scale, Scale).MapRect(layout);

    public SKRect ToLayout(SKRect window) => SKMatrix.CreateScale(1 / Scale, 1 / Scale).MapRect(window);

    /// <summary>The frontmost element that takes the pointer at a window pixel, counted from the top left.</summary>
    public Element? Pick(Vector2 window) => PickInLayout(ToLayout(window), Picking.TakesPointer);

    /// <summary>Brings styles and boxes up to date. The loop does so at the end of every frame.</summary>
    public void UpdateLayout()
    {
        var display = Loop.Host.Display;
        var resized = new SKSizeI(Math.Max(display.Width, 1), Math.Max(display.Height, 1)) is var size && size != screen;
        if (resized)
        {
            screen = size;
            Scale = Math.Min(screen.Width / DesignWidth, screen.Height / DesignHeight);
            Root.Box.Invalidate();
        }

        for (var pass = 0; pass < MaxLayoutPasses && (Root.NeedsStyle || Root.Box.IsDirty); pass++)
        {
            Root.Restyle(cascade);
            layoutChanged |= Root.Box.IsDirty;
            if (Root.Box.IsDirty) Footings.Stale();
            Root.Box.Place(0, 0, new SKSize(screen.Width / Scale, screen.Height / Scale), definiteHeight: true, Scale);
        }

        if (resized) Resized?.Invoke();
    }

    bool IScreenLayer.Handle(InputEvent input) => input switch
    {
        PointerEvent touch => pointer.Handle(touch),
        WheelEvent wheel => pointer.Handle(wheel),
        _ => Keyboard.Handle(input),
    };

    void IScreenLayer.Refresh(Display display, SKRegion region)
    {
        UpdateLayout();
        var settled = Footings.Update(Loop.Time);
        if (layoutChanged || settled) pointer.RefreshHover();
        Keyboard.Refresh();
        tooltips.Refresh(pointer.Resting, layoutChanged);
        UpdateLayout();
        layoutChanged = false;
        damage.MoveInto(region);
    }

    void IScreenLayer.Paint(SKCanvas canvas, SKRegion region)
    {
        canvas.Scale(Scale);
        new TreePainter(Scale, screen, Background).Paint(canvas, Root);
    }

    internal Element? PickInLayout(SKPoint point, Predicate<Element> counts)
    {
        UpdateLayout();
        return Picking.Pick(Root, point, counts);
    }

    internal void OnHandMoved() => HandMoved?.Invoke();

    internal void Damage(SKRect area) => damage.Add(DamagedArea.ToPixels(area, Scale));

    protected override void OnAttach() => Loop.Layers.Add(this);

    protected override void OnDestroy()
    {
        Keyboard.Focus(null);
        Keyboard.Refresh();
        pointer.ShowCursor(CursorShape.Arrow);
        Loop.Layers.Remove(this);
        Root.ReleaseLayers();
    }

    private Picture? Background(string address)
    {
        if (!backgrounds.TryGetValue(address, out var picture) && Loop.Assets.Exists<Picture>(address))
            backgrounds[address] = picture = Loop.Assets.Share<Picture>(address);
        return picture;
    }
}
