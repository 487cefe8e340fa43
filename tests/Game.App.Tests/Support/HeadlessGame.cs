using System.Numerics;
using Game.Desktop;
using Game.Engine.Assets;
using Game.Engine.Rendering;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Game.App.Tests.Support;

/// <summary>The whole client, against a real server but with no display. Frames run only when asked for.</summary>
public sealed class HeadlessGame : GameDriver
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    /// <param name="rehearsal">What stands for the rehearsal of the warm-up that a window draws on a thread of its own.</param>
    public HeadlessGame(
        TestServer server, ClientConfig? config = null, AssetCatalog? assets = null, DrawingRehearsal? rehearsal = null)
        : base(server)
    {
        Host.Rehearsal = rehearsal;
        Loop = new GameLoop(Host, assets ?? DesktopGame.CreateAssets(), FrameClock);
        GameScenes.Start(Loop, config ?? ConfigFor(server));
    }

    public HeadlessHost Host { get; } = new();
    public GameLoop Loop { get; }

    /// <summary>The loop's own time, apart from the game's: it moves a sixtieth of a second a frame.</summary>
    public FakeTimeProvider FrameClock { get; } = new();

    public UiDocument Ui => UiOf(Loop) ?? throw new InvalidOperationException($"The scene '{Loop.Scene.Name}' has no UI.");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            FrameClock.Advance(FrameTime);
            Loop.Step();
        }
    }

    public override Task<T> ReadAsync<T>(Func<GameLoop, T> read)
    {
        Step();
        T result = default!;
        Loop.Invoke(() => result = read(Loop));
        return Task.FromResult(result);
    }

    public override Task ClickAtAsync(Vector2 position) =>
        Send(new PointerEvent(PointerPhase.Down, position), new PointerEvent(PointerPhase.Up, position));

    /// <summary>Moves the mouse to a window pixel, pressing nothing.</summary>
    public Task MoveAsync(Vector2 position) => Send(new PointerEvent(PointerPhase.Move, position));

    /// <summary>Moves the mouse off the side panel, to the city or the map at the window's left.</summary>
    public Task LeavePanelAsync() => MoveAsync(new Vector2(24, Ui.ToWindow(Ui.Root.Bounds).MidY));

    public override Task DragAsync(Vector2 from, Vector2 to) => Send(
        new PointerEvent(PointerPhase.Down, from), new PointerEvent(PointerPhase.Move, (from + to) / 2),
        new PointerEvent(PointerPhase.Move, to), new PointerEvent(PointerPhase.Up, to));

    public override Task WheelAsync(Vector2 position, int notches) =>
        Send([.. Enumerable.Repeat(new WheelEvent(position, new Vector2(0, Math.Sign(notches))), Math.Abs(notches))]);

    public override Task TypeAsync(string text) => Send(new TextEvent(text));

    public override Task PressAsync(Key key, KeyModifiers modifiers = KeyModifiers.None) => Send(new KeyEvent(key, modifiers));

    /// <summary>The UI alone, over plain grass: nothing draws the 3D scene here.</summary>
    public override Task ScreenshotAsync(string name)
    {
        Step();
        Loop.Layers.Paint();
        using var picture = Loop.Layers.Bitmap.Copy();
        using (var canvas = new SKCanvas(picture)) canvas.DrawColor(new SKColor(0x7f, 0xa6, 0x50), SKBlendMode.DstOver);
        using var png = picture.Encode(SKEncodedImageFormat.Png, quality: 100);
        return File.WriteAllBytesAsync(ScreenshotPath(name), png.ToArray());
    }

    protected override Task StopAsync()
    {
        Loop.Dispose();
        return Task.CompletedTask;
    }

    private Task Send(params InputEvent[] inputs)
    {
        foreach (var input in inputs)
        {
            Loop.Enqueue(input);
            Step();
        }

        return Task.CompletedTask;
    }
}
