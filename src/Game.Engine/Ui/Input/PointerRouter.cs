using Game.Engine.Platform;
using SkiaSharp;

namespace Game.Engine.Ui.Input;

/// <summary>Turns the mouse and the first finger down into hovers, presses, clicks, drags and scrolling.</summary>
internal sealed class PointerRouter(UiDocument document)
{
    private const float DragThreshold = 8, WheelStep = 64, Jitter = 2;

    private Element[] hovered = [], pressed = [];
    private Gesture? gesture;
    private CursorShape cursor;

    /// <summary>Where the mouse rests; none while it is pressed or outside the window.</summary>
    public SKPoint? Resting { get; private set; }

    /// <summary>
    /// Where the player's hand is, in layout pixels: the mouse, pressed or not, while it is in the window, or where the last
    /// touch went down, moved or lifted. None once the mouse has left the window.
    /// </summary>
    public SKPoint? Hand { get; private set; }

    public bool Handle(PointerEvent pointer)
    {
        var point = document.ToLayout(pointer.Position);
        if (gesture is not null && gesture.PointerId != pointer.Id) return false;
        var hadGesture = gesture is not null;
        switch (pointer.Phase)
        {
            case PointerPhase.Down: Press(point, pointer); break;
            case PointerPhase.Move when gesture is not null: Drag(gesture, point); break;
            case PointerPhase.Up or PointerPhase.Cancel: Release(pointer.Phase == PointerPhase.Up ? point : null); break;
        }

        var rests = pointer is { Id: PointerEvent.Mouse, Phase: PointerPhase.Move or PointerPhase.Up } && gesture is null;
        Resting = rests ? point : null;
        if (gesture is null) RefreshHover();
        // The mouse is cancelled as it leaves the window; a touch that the system cancels leaves the hand where it was.
        MoveHand(pointer.Phase != PointerPhase.Cancel ? point : pointer.Id == PointerEvent.Mouse ? null : Hand);
        return hadGesture || gesture is not null;
    }

    public bool Handle(WheelEvent wheel)
    {
        var scroller = ScrollerOf(ChainAt(document.ToLayout(wheel.Position)));
        scroller?.ScrollByHand(scroller.Offset - wheel.Notches.Y * WheelStep);
        return scroller is not null;
    }

    /// <summary>Also called after a layout, which can bring another element under a mouse that has not moved.</summary>
    public void RefreshHover()
    {
        if (gesture is not null) return;
        Mark(ref hovered, Resting is { } point ? ChainAt(point) : [], ElementState.Hovered);
        var control = hovered.FirstOrDefault(each => each.TakesClicks || each.TakesPresses || each is TextLine or Slider);
        ShowCursor(control switch
        {
            not { EnabledInHierarchy: true } => CursorShape.Arrow,
            _ when !document.Footings.Lets(control, ToWindow(Resting!.Value), document.Loop.Time) => CursorShape.Arrow,
            TextLine => CursorShape.Text,
            _ => CursorShape.Hand,
        });
    }

    public void ShowCursor(CursorShape shape)
    {
        if (shape != cursor) document.Loop.Host.SetCursor(cursor = shape);
    }

    private static void Mark(ref Element[] marked, Element[] next, ElementState state)
    {
        foreach (var element in marked.Except(next)) element.Set(state, false);
        foreach (var element in next) element.Set(state, true);
        marked = next;
    }

    private static ScrollView? ScrollerOf(Element[] chain) =>
        chain.OfType<ScrollView>().FirstOrDefault(view => view.MaxOffset > 0);

    private Element[] ChainAt(SKPoint point) => [.. document.PickInLayout(point, Picking.TakesPointer)?.SelfAndAncestors() ?? []];

    private Element? ClickTargetAt(SKPoint point) => ChainAt(point).FirstOrDefault(element => element.TakesClicks);

    private void Press(SKPoint point, PointerEvent pointer)
    {
        var chain = ChainAt(point);
        var usable = chain.Where(element => element.EnabledInHierarchy).ToArray();
        document.Footings.Pressed(
            ToWindow(point), chain.FirstOrDefault(element => element.TakesClicks), document.Loop.Pointers.ChangedAt);

        // A button leaves the focus where it is, so that one can send a message and type on.
        if (!chain.OfType<Button>().Any()) document.Keyboard.Focus(usable.FirstOrDefault(element => element.IsFocusable));
        if (chain.Length == 0) return;

        Mark(ref pressed, chain, ElementState.Pressed);
        gesture = new Gesture(pointer.Id, point, usable.OfType<IDraggable>().FirstOrDefault(), ScrollerOf(chain));
        gesture.ClickTarget = gesture.Dragged is null ? ClickTargetAt(point) : null;

        // What has just come under the pointer, or moved under it, is not what the player aimed at.
        if (gesture.ClickTarget is { } target && !document.Footings.Lets(target, ToWindow(point), document.Loop.Pointers.ChangedAt))
            gesture.ClickTarget = null;
        (gesture.Footing, gesture.Moves) = (gesture.ClickTarget?.Footing, gesture.ClickTarget?.Footing?.Moves);
        gesture.Dragged?.BeginDrag(point, pointer);
        chain.FirstOrDefault(element => element.TakesPresses)?.Press();
    }

    private void Drag(Gesture drag, SKPoint point)
    {
        var distance = point - drag.Start;
        if (drag.Dragged is { } dragged)
        {
            drag.HasMoved |= distance.Length > Jitter;
            if (drag.HasMoved && dragged is Element { EnabledInHierarchy: true }) dragged.Drag(point);
        }
        else if (drag.Scroller is { } scroller && (drag.HasMoved |= Math.Abs(distance.Y) > DragThreshold))
        {
            drag.ClickTarget = null;
            Mark(ref pressed, [], ElementState.Pressed);
            scroller.ScrollByHand(drag.StartOffset - distance.Y);
        }
    }

    private void Release(SKPoint? point)
    {
        var (target, footing, moves) = (gesture?.ClickTarget, gesture?.Footing, gesture?.Moves);
        gesture = null;
        Mark(ref pressed, [], ElementState.Pressed);

        // A button that a redraw moved, or gave to another deed, while it was held is not the one that was pressed.
        var stayed = target?.Footing == footing && footing?.Moves == moves;
        if (point is { } at && ClickTargetAt(at) == target && stayed) target?.Click();
    }

    private void MoveHand(SKPoint? point)
    {
        if (point == Hand) return;
        Hand = point;
        document.OnHandMoved();
    }

    private SKPoint ToWindow(SKPoint layout) => new(layout.X * document.Scale, layout.Y * document.Scale);

    private sealed record Gesture(int PointerId, SKPoint Start, IDraggable? Dragged, ScrollView? Scroller)
    {
        public float StartOffset { get; } = Scroller?.Offset ?? 0;
        public Element? ClickTarget { get; set; }
        public Footing? Footing { get; set; }
        public int? Moves { get; set; }
        public bool HasMoved { get; set; }
    }
}
