/*
 * Maps each raw SDL event to at most one engine event, with positions in pixels. Translate picks
 * the case by event type and hands left-button events to Button and finger events to Touch; a type
 * or key without a case gives null. Two pieces of state outlive a call, the held flag of the left
 * button and the numbers of the fingers, so events must come in the order in which SDL queued
 * them.
 */
using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Game.Engine.Platform;

/// <summary>Turns the system's input events into the engine's.</summary>
internal sealed class SdlInput
{
    /// <summary>
    /// Looked up on key presses only. A key missing here yields no KeyEvent, though its character
    /// can still arrive as text input.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
    };

    /// <summary>
    /// Negative on both axes, so the cancel sent when the mouse leaves lies off the picture.
    /// </summary>
    private static readonly Vector2 Outside = new(-1);

    /// <summary>
    /// An entry lasts from a finger's first event to its lift or cancel.
    /// </summary>
    private readonly Dictionary<SDL_FingerID, int> fingers = [];
    /// <summary>
    /// Only counts up, so a number is not handed to a second touch.
    /// </summary>
    private int nextFinger;
    /// <summary>
    /// While true, leaving the window cancels nothing, so a drag can go past the edge and back.
    /// </summary>
    private bool mouseHeld;

    /// <summary>Answers null for an event that is no input of the game's.</summary>
    /// <param name="pixelsPerUnit">What the system's mouse coordinates are multiplied by to give pixels.</param>
    public InputEvent? Translate(SDL_Event raw, Display display, float pixelsPerUnit) => raw.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION =>
            new PointerEvent(PointerPhase.Move, new Vector2(raw.motion.x, raw.motion.y) * pixelsPerUnit),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            when raw.button.Button == SDLButton.SDL_BUTTON_LEFT => Button(raw.button, pixelsPerUnit),
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !mouseHeld => new PointerEvent(PointerPhase.Cancel, Outside),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
            new WheelEvent(
                new Vector2(raw.wheel.mouse_x, raw.wheel.mouse_y) * pixelsPerUnit, new Vector2(raw.wheel.x, raw.wheel.y)),
        SDL_EventType.SDL_EVENT_FINGER_DOWN => Touch(PointerPhase.Down, raw.tfinger, display),
        SDL_EventType.SDL_EVENT_FINGER_MOTION => Touch(PointerPhase.Move, raw.tfinger, display),
        SDL_EventType.SDL_EVENT_FINGER_UP => Touch(PointerPhase.Up, raw.tfinger, display),
        SDL_EventType.SDL_EVENT_FINGER_CANCELED => Touch(PointerPhase.Cancel, raw.tfinger, display),
        SDL_EventType.SDL_EVENT_KEY_DOWN when Keys.TryGetValue(raw.key.key, out var key) =>
            new KeyEvent(key, Modifiers(raw.key.mod), raw.key.repeat),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new TextEvent(raw.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => new CompositionEvent(raw.edit.GetText() ?? ""),
        _ => null,
    };

    /// <summary>
    /// Ctrl and the GUI key (Command on a Mac) both count as Control, so shortcuts need one check.
    /// Other modifiers, such as Alt, are dropped.
    /// </summary>
    private static KeyModifiers Modifiers(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
        | ((held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? KeyModifiers.Control : KeyModifiers.None);

    private PointerEvent Button(SDL_MouseButtonEvent button, float pixelsPerUnit)
    {
        mouseHeld = button.down;
        var position = new Vector2(button.x, button.y) * pixelsPerUnit;
        // SDL's button event carries no modifiers, so they are asked for here.
        return new PointerEvent(
            mouseHeld ? PointerPhase.Down : PointerPhase.Up, position, PointerEvent.Mouse, button.clicks,
            Modifiers(SDL_GetModState()));
    }

    private PointerEvent Touch(PointerPhase phase, SDL_TouchFingerEvent finger, Display display)
    {
        // Any phase can number an unknown finger. Two fingers get 0 and 1; if the first lifts and
        // lands again, it gets 2.
        if (!fingers.TryGetValue(finger.fingerID, out var id)) fingers[finger.fingerID] = id = nextFinger++;
        // The number is already in id, so the closing event still carries it.
        if (phase is PointerPhase.Up or PointerPhase.Cancel) fingers.Remove(finger.fingerID);
        // SDL gives finger positions as fractions of the window: 0.5 across a 1280-pixel display
        // is 640.
        return new PointerEvent(phase, new Vector2(finger.x * display.Width, finger.y * display.Height), id);
    }
}
