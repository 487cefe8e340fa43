using System.Numerics;

namespace Game.Engine.Platform;

/// <summary>Something the player did. Positions are window pixels from the top left.</summary>
public abstract record InputEvent;

/// <summary>The left mouse button or a finger. The mouse also moves while it is not pressed.</summary>
/// <param name="Clicks">2 on the second press of a double click, and so on.</param>
public sealed record PointerEvent(
    PointerPhase Phase, Vector2 Position, int Id = PointerEvent.Mouse, int Clicks = 1, KeyModifiers Modifiers = KeyModifiers.None)
    : InputEvent
{
    public const int Mouse = -1;
}

/// <summary>A turn of the wheel, in notches; positive is away from the player, or to the right.</summary>
public sealed record WheelEvent(Vector2 Position, Vector2 Notches) : InputEvent;

/// <summary>A key going down, or repeating while it is held.</summary>
/// <param name="IsRepeat">The key has been held down since an earlier event, and the system repeats it.</param>
public sealed record KeyEvent(Key Key, KeyModifiers Modifiers = KeyModifiers.None, bool IsRepeat = false) : InputEvent;

/// <summary>Finished text from the keyboard, a dead key or an input method.</summary>
public sealed record TextEvent(string Text) : InputEvent;

/// <summary>Text that an input method is still composing; empty once it is done or given up.</summary>
public sealed record CompositionEvent(string Text) : InputEvent;

/// <summary>
/// What a pointer did. A touch can be cancelled by the system; the mouse is when it leaves the window unpressed.
/// </summary>
public enum PointerPhase { Down, Move, Up, Cancel }

/// <summary>The keys that edit or navigate. Letters are here only for their shortcuts: typing arrives as text.</summary>
public enum Key { Enter, Escape, Tab, Space, Backspace, Delete, Left, Right, Up, Down, Home, End, A, C, V, X }

/// <summary>Keys held with another. The command key of a Mac counts as <see cref="Control"/>.</summary>
[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Control = 2 }
