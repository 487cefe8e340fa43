namespace Game.Logic.Features.City.Geometry;

/// <summary>Reads a pan, a zoom and a tap out of how the pointers changed since the last frame.</summary>
public sealed class GestureTracker(float tapMaxMove, double tapMaxSeconds)
{
    public const float ScrollStep = 0.9f;

    private const float SmallestPinch = 1;

    private PointerSample[] previous = [];
    private double gestureStart;
    private float travel;
    private bool wasMulti;

    public static float Distance(PointerSample first, PointerSample second) =>
        float.Hypot(first.X - second.X, first.Y - second.Y);

    /// <summary>Call once a frame with every pointer that is down, the wheel's steps and the real time in seconds.</summary>
    public GestureResult Update(IEnumerable<PointerSample> pointers, float scrollSteps, double time)
    {
        PointerSample[] current = [.. pointers.OrderBy(pointer => pointer.Id).Take(2)];
        var before = previous;
        previous = current;
        if (before.Length == 0) (gestureStart, travel, wasMulti) = (time, 0, false);
        wasMulti |= current.Length == 2;

        var still = new GestureResult(0, 0, (float)Math.Pow(ScrollStep, scrollSteps));
        switch (before, current)
        {
            case ([var from], [var to]) when from.Id == to.Id:
                travel += Distance(from, to);
                return still with { PanX = to.X - from.X, PanY = to.Y - from.Y };
            case ([var firstFrom, var secondFrom], [var first, var second])
                when (firstFrom.Id, secondFrom.Id) == (first.Id, second.Id):
                var (oldSpan, span) = (Distance(firstFrom, secondFrom), Distance(first, second));
                return new GestureResult(
                    (first.X + second.X - firstFrom.X - secondFrom.X) / 2,
                    (first.Y + second.Y - firstFrom.Y - secondFrom.Y) / 2,
                    still.ZoomFactor * (oldSpan > SmallestPinch && span > SmallestPinch ? oldSpan / span : 1));
            case ([var last], []) when !wasMulti && travel <= tapMaxMove && time - gestureStart <= tapMaxSeconds:
                return still with { Tapped = true, TapX = last.X, TapY = last.Y };
            default:
                return still;
        }
    }
}

/// <summary>A finger, or the mouse with the id −1, in pixels from the bottom left.</summary>
public readonly record struct PointerSample(int Id, float X, float Y);

/// <summary>What the pointers asked for in one frame. A zoom factor below 1 is a closer view.</summary>
public readonly record struct GestureResult(
    float PanX, float PanY, float ZoomFactor, bool Tapped = false, float TapX = 0, float TapY = 0);
