using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Game.Engine.Assets;
using Game.Engine.Rendering;
using Game.Engine.Rendering.Gl;
using Game.Engine.Scenes;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Game.Engine.Platform;

/// <summary>
/// The desktop window: it feeds a loop its input, draws its frames and paces them. Use it from the main thread.
/// </summary>
public sealed unsafe class GameWindow : IHost, IDisposable
{
    private const int MinimumWidth = 960;
    private const int MinimumHeight = 540;
    private const int IconSize = 128;
    private const int MinimisedWaitMs = 100;
    private const float UsualRefreshRate = 60;
    private const int CoresForRehearsal = 4;

    // A rehearsal stops after the frame that it is drawing, which takes a software driver a few hundredths of a second.
    private static readonly TimeSpan RehearsalStopTime = TimeSpan.FromSeconds(0.25);

    private static EventClock? x11Clock;
    private static int? x11Input;

    private readonly SDL_Window* window;
    private readonly Renderer renderer;
    private readonly SdlInput input = new();
    private readonly Dictionary<CursorShape, nint> cursors = [];
    private SpareContext? spare;
    private DrawingRehearsal? rehearsal;
    private bool closed;
    private bool minimised;
    private bool exposed;

    private GameWindow(SDL_Window* window, Renderer renderer, SpareContext? spare, WindowOptions options)
    {
        this.window = window;
        this.renderer = renderer;
        this.spare = spare;
        // A small screen may leave less room than the minimum, and a window must not open larger than its screen.
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        SDL_SetWindowMinimumSize(window, Math.Min(MinimumWidth, width), Math.Min(MinimumHeight, height));
        SDL_GL_SetSwapInterval(options.VSync ? 1 : 0);
        if (options.Icon is not null) SetIcon(options.Icon);
        Measure();
    }

    public Display Display { get; private set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public static GameWindow Open(WindowOptions options)
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);

        // With no display at hand, the library would settle for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Failure("No hay ninguna pantalla en la que abrir el juego.");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        // Hidden until placed, so that it never shows first where the library would have put it.
        var screen = SDL_GetPrimaryDisplay();
        var opening = OpeningBoundsOn(screen, options, new WindowFrame());
        var window = SDL_CreateWindow(options.Title, opening.Width, opening.Height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw Failure($"El juego necesita OpenGL 3.3 y este equipo no lo ofrece ({SDL_GetError()}).");
        // The X11 driver stamps an event when it reads it, so the server's own time of each is read on the way in.
        if (SDL_GetCurrentVideoDriver() == "x11" && Environment.Is64BitProcess
            && SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0) is var display
            && display != 0)
        {
            x11Input = X11Events.InputExtensionOf(display);
            x11Clock = new EventClock();
            SDL_SetX11EventHook(&NoteX11Event, IntPtr.Zero);
        }

        // Without a rehearsal, the shader that shows each frame is compiled while the window is hidden, rather than in the
        // first frame that it shows. A rehearsal compiles it on its own thread while the window shows, on a core of its own:
        // where the window's frames, the local server and the screens' rehearsals leave it none, it would only slow them.
        var spare = Environment.ProcessorCount >= CoresForRehearsal ? SpareContext.Make(window, context) : null;
        var renderer = new Renderer(GL.GetApi(name => SDL_GL_GetProcAddress(name)), compileAtOnce: spare is null);

        SDL_SetWindowPosition(window, opening.Left, opening.Top);
        SDL_ShowWindow(window);

        // A frame that the desktop added, or may have added without saying, can push the window off its room.
        if (FrameOf(window) is var frame && frame != new WindowFrame())
        {
            var framed = OpeningBoundsOn(screen, options, frame);
            SDL_SetWindowSize(window, framed.Width, framed.Height);
            SDL_SetWindowPosition(window, framed.Left, framed.Top);
            SDL_SyncWindow(window);
        }

        return new GameWindow(window, renderer, spare, options);
    }

    /// <summary>Runs frames at the screen's rate until the window is closed or <paramref name="stop"/> is cancelled.</summary>
    public void Run(GameLoop loop, CancellationToken stop = default)
    {
        while (!closed && !stop.IsCancellationRequested)
        {
            var started = Stopwatch.GetTimestamp();
            Frame(loop);
            var spare = TimeSpan.FromSeconds(1 / Display.RefreshRate) - Stopwatch.GetElapsedTime(started);
            if (minimised) SDL_WaitEventTimeout(null, MinimisedWaitMs);
            else if (spare > TimeSpan.Zero) Thread.Sleep(spare);
        }
    }

    /// <summary>Runs one frame, and shows it if it looks any different or <paramref name="alwaysShow"/> is set.</summary>
    public void Frame(GameLoop loop, bool alwaysShow = false)
    {
        // The library stamps each event on its own tick clock, so events that one slow frame takes in together keep their
        // own moments. Its clock read beside the loop's turns a stamp into the loop's seconds, which all game times count.
        var (ticks, now) = (SDL_GetTicksNS(), loop.Now);
        SDL_Event raw;
        while (SDL_PollEvent(&raw)) Handle(raw, loop, now + (long)(HappenedAt(raw) - ticks) / 1e9);
        if (minimised) return;

        loop.Step();

        // On the loop's context, so that work that painting hands to spare cores comes back to the loop when it is done.
        var drawn = false;
        loop.Invoke(() => drawn = renderer.Draw(loop, exposed || alwaysShow));
        if (drawn) SDL_GL_SwapWindow(window);
        exposed = false;

        // Its buffers are of no more use once it is over.
        if (rehearsal is { Done.IsCompleted: true } && spare is not null)
        {
            spare.Dispose();
            spare = null;
        }
    }

    /// <summary>Waits for the graphics card, which may still be drawing after a frame has returned.</summary>
    public void FinishDrawing() => renderer.Finish();

    public void StartTextInput(SKRectI field)
    {
        var density = SDL_GetWindowPixelDensity(window);
        var area = new SDL_Rect
        {
            x = (int)(field.Left / density),
            y = (int)(field.Top / density),
            w = (int)(field.Width / density),
            h = (int)(field.Height / density),
        };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    public void StopTextInput() => SDL_StopTextInput(window);

    public void SetCursor(CursorShape shape)
    {
        if (!cursors.TryGetValue(shape, out var cursor))
        {
            cursors[shape] = cursor = (nint)SDL_CreateSystemCursor(shape switch
            {
                CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        SDL_SetCursor((SDL_Cursor*)cursor);
    }

    public Task<string?> PickFileAsync(string filterName, IReadOnlyList<string> extensions) =>
        FileDialog.ShowAsync(window, filterName, extensions);

    /// <summary>Draws on a second context of its own, which the window makes as it opens, where the system gives one.</summary>
    public DrawingRehearsal? RehearseDrawing(Func<Scene, Task> build) =>
        spare is null || rehearsal is not null ? null : rehearsal = spare.Rehearse(Display, build);

    /// <summary>
    /// Whether a rehearsal's thread that would not stop as the window closed still holds OpenGL. It may be stuck in the
    /// driver, holding locks that the driver's and the library's teardown, and the process's own exit, would wait on; so
    /// the window is left as it is, and the process should end without them.
    /// </summary>
    public bool HeldByRehearsal { get; private set; }

    /// <summary>Closes the window. Called again once <see cref="HeldByRehearsal"/> is over, it frees what was left.</summary>
    public void Dispose()
    {
        // A close that waited on a stuck rehearsal would leave the player before a window that no longer answers.
        if (spare?.TryDispose(RehearsalStopTime) == false)
        {
            if (!HeldByRehearsal) Log.Warning("[ensayo] no se detuvo al cerrar: el juego termina sin esperarlo.");
            HeldByRehearsal = true;
            return;
        }

        (spare, HeldByRehearsal) = (null, false);
        SDL_GL_DestroyContext(SDL_GL_GetCurrentContext());
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static SKRectI OpeningBoundsOn(SDL_DisplayID screen, WindowOptions options, WindowFrame? frame)
    {
        SDL_Rect whole, usable;
        if (!SDL_GetDisplayBounds(screen, &whole)) whole = new SDL_Rect { w = options.Width, h = options.Height };
        // Without an answer the area is empty, which the fit takes as the whole display.
        if (!SDL_GetDisplayUsableBounds(screen, &usable)) usable = default;
        var scale = SDL_GetDisplayContentScale(screen);
        return OpeningBounds.Fit(SKRectI.Create(whole.x, whole.y, whole.w, whole.h),
            SKRectI.Create(usable.x, usable.y, usable.w, usable.h), scale > 0 ? scale : 1,
            new SKSizeI(options.Width, options.Height), frame);
    }

    /// <summary>The title bar and borders, which the desktop draws only once a window is shown.</summary>
    private static WindowFrame? FrameOf(SDL_Window* window)
    {
        int top, left, bottom, right;
        return SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right)
            ? new WindowFrame(left, top, right, bottom)
            : null;
    }

    private static PlatformException Failure(string message)
    {
        SDL_Quit();
        return new PlatformException(message);
    }

    /// <summary>When a pointer event happened, on the library's clock; another event's stamp is taken as it is.</summary>
    private static ulong HappenedAt(in SDL_Event raw) => x11Clock is { } clock && raw.Type
        is SDL_EventType.SDL_EVENT_MOUSE_MOTION or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
        or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP or SDL_EventType.SDL_EVENT_MOUSE_WHEEL
        or SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
        or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED
        ? clock.Of(raw.common.timestamp)
        : raw.common.timestamp;

    /// <summary>Reads the time of an X event that the driver is about to turn into a pointer event, and lets it go on.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool NoteX11Event(IntPtr userdata, IntPtr xEvent)
    {
        if (X11Events.TimeOf(xEvent, x11Input) is { } time) x11Clock?.Note(SDL_GetTicksNS(), time);
        return true;
    }

    private void Handle(SDL_Event raw, GameLoop loop, double at)
    {
        switch (raw.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                closed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                minimised = raw.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED;
                loop.SetPaused(minimised);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                exposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED
                or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                Measure();
                break;
            default:
                if (input.Translate(raw, Display, SDL_GetWindowPixelDensity(window)) is { } translated)
                    loop.Enqueue(translated, at);
                break;
        }
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        var refreshRate = mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        var density = MathF.Max(1, SDL_GetWindowDisplayScale(window));
        Display = new Display(Math.Max(width, 1), Math.Max(height, 1), density, refreshRate);
    }

    private void SetIcon(Picture icon)
    {
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        icon.Draw(canvas, SKRect.Create(IconSize, IconSize));
        var surface = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
