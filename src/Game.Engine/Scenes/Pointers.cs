using System.Numerics;
using Game.Engine.Platform;

namespace Game.Engine.Scenes;

/// <summary>The mouse and the fingers as they stand this frame, in pixels from the bottom left.</summary>
public sealed class Pointers(IHost host)
{
    private readonly List<PressedPointer> pressed = [];
    private readonly Dictionary<int, PointerPhase> changedThisFrame = [];

    /// <summary>Every finger on the screen, and the mouse while its left button is held.</summary>
    public IReadOnlyList<PressedPointer> Pressed => pressed;

    /// <summary>Notches the wheel turned this frame; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    public Vector2 WheelPosition { get; private set; }

    /// <summary>Where the mouse is, unless it is held down or has left the window.</summary>
    public Vector2? Hover { get; private set; }

    /// <summary>
    /// When the last press or release of this frame came, in the loop's seconds, by the event's own time; the frame's start
    /// if none did. A press and a release are as far apart as the player made them, however late and however close together
    /// the frames took them in.
    /// </summary>
    public double ChangedAt { get; private set; }

    /// <summary>Turns a position counted from the bottom left into one counted from the top left, or back.</summary>
    public Vector2 Flip(Vector2 position) => position with { Y = host.Display.Height - position.Y };

    internal void BeginFrame(double time)
    {
        (Wheel, ChangedAt) = (0, time);
        changedThisFrame.Clear();
        for (var i = 0; i < pressed.Count; i++) pressed[i] = pressed[i] with { Began = false };
    }

    /// <summary>
    /// Whether the event would hide an earlier one of this frame. Making it wait gives a press, its drag and its
    /// release a frame each, so that a click shorter than a frame is still seen.
    /// </summary>
    internal bool MustWait(InputEvent input) =>
        input is PointerEvent pointer && changedThisFrame.TryGetValue(pointer.Id, out var earlier) && earlier != pointer.Phase;

    internal void Apply(InputEvent input, double at)
    {
        if (input is WheelEvent wheel) (Wheel, WheelPosition) = (Wheel + wheel.Notches.Y, Flip(wheel.Position));
        if (input is not PointerEvent pointer) return;

        var isMouse = pointer.Id == PointerEvent.Mouse;
        var wasPressed = pressed.RemoveAll(each => each.Id == pointer.Id) > 0;
        var began = pointer.Phase == PointerPhase.Down;
        if (isMouse) Hover = wasPressed || began || pointer.Phase == PointerPhase.Cancel ? null : Flip(pointer.Position);
        if (!wasPressed && !began) return;

        changedThisFrame[pointer.Id] = pointer.Phase;
        if (pointer.Phase != PointerPhase.Move) ChangedAt = at;
        if (began || pointer.Phase == PointerPhase.Move)
            pressed.Add(new PressedPointer(pointer.Id, Flip(pointer.Position), began));
    }
}

/// <summary>A finger or the held mouse; <paramref name="Began"/> on the frame it went down.</summary>
public readonly record struct PressedPointer(int Id, Vector2 Position, bool Began)
{
    public bool IsTouch => Id != PointerEvent.Mouse;
}
