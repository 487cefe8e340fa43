using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Game.App.Features.City.World;
using Game.App.Tests.Support;
using Game.Desktop;
using Game.Engine.Scenes;

namespace Game.Bench;

/// <summary>Plays the game in its window through the input queue, a timed frame at a time.</summary>
internal sealed class Pilot : IDisposable
{
    // A brisk drag: 900 pixels a second, in strokes that stay clear of the panel and the bars.
    private const float PixelsPerFrame = 15;
    private const int FramesPerStroke = 20;

    private static readonly Vector2 OpenGround = new(560, 340);
    private static readonly TimeSpan FrameInterval = TimeSpan.FromSeconds(1.0 / 60);

    // A quick typist's pace.
    private static readonly TimeSpan KeyInterval = TimeSpan.FromSeconds(0.1);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly DesktopGame game;
    private readonly ConcurrentQueue<string> errors = [];
    private TimeSpan? longestWatched;

    public Pilot(ClientConfig config)
    {
        game = new DesktopGame(config, new WindowOptions(DesktopGame.Title) { VSync = false });
        Log.Written += NoteError;
    }

    public GameLoop Loop => game.Loop;

    /// <summary>When the last frame ended, shown and drawn to the end.</summary>
    public DateTime LastFrameEnded { get; private set; }

    /// <summary>The longest frame so far of each scene.</summary>
    public OrderedDictionary<string, TimeSpan> Longest { get; } = [];

    public UiDocument? Ui => Loop.Scene.All<UiDocument>().FirstOrDefault();

    public CityCameraController Camera => Loop.Scene.All<CityCameraController>().Single();

    /// <summary>Runs and shows a frame at once. Answers how long it took, the graphics card's share included.</summary>
    public TimeSpan ShowFrame() => TimeFrame(alwaysShow: true);

    public void WaitUntil(string what, Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); PacedFrame())
        {
            if (waited.Elapsed > Patience) throw new BenchmarkException($"Waited in vain for {what}.");
        }
    }

    public void Wait(int frames)
    {
        for (var i = 0; i < frames; i++) PacedFrame();
    }

    public void Wait(TimeSpan time)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < time;) PacedFrame();
    }

    /// <summary>Answers the longest frame that <paramref name="play"/> ran.</summary>
    public TimeSpan LongestWhile(Action play)
    {
        longestWatched = TimeSpan.Zero;
        play();
        var longest = longestWatched.Value;
        longestWatched = null;
        return longest;
    }

    /// <summary>Answers the percentage of a core that the process used while <paramref name="play"/> ran.</summary>
    public static double CoreShareWhile(Action play)
    {
        var (watch, usedBefore) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        play();
        return 100 * (Environment.CpuUsage.TotalTime - usedBefore) / watch.Elapsed;
    }

    /// <summary>Lets the window run by itself, as it does in play. Answers the percentage of a core that it used.</summary>
    public double LeaveAlone(TimeSpan time)
    {
        using var stop = new CancellationTokenSource(time);
        return CoreShareWhile(() => game.Window.Run(Loop, stop.Token));
    }

    public void Click(string element)
    {
        Vector2? position = null;
        WaitUntil($"'{element}' to be within reach", () => (position = Ui?.Locate(element, beside: null)?.Point) is not null);
        ClickAt(position!.Value);
    }

    public void ClickAt(Vector2 position)
    {
        Point(PointerPhase.Down, position);
        Point(PointerPhase.Up, position);
    }

    /// <summary>Clicks a field and types into it a character at a time, as a person does, each in frames of its own.</summary>
    public void Type(string field, string text)
    {
        Click(field);
        foreach (var character in text)
        {
            Loop.Enqueue(new TextEvent(character.ToString()));
            Wait(KeyInterval);
        }

        WaitUntil($"'{field}' to hold what was typed", () => Ui?.Root.Find<TextField>(field)?.Value == text);
    }

    /// <summary>Drags the ground until each point has passed the middle. Answers the frames in which the camera moved.</summary>
    public FrameTimes PanThrough(IEnumerable<Vector3> route)
    {
        var frames = new List<TimeSpan>();
        foreach (var goal in route)
        {
            while (DragTo(goal).Length() > 2 * PixelsPerFrame) Stroke(DragTo(goal), frames);
        }

        return new FrameTimes(frames);
    }

    public void Dispose()
    {
        Log.Written -= NoteError;
        game.Dispose();
    }

    private Vector2 DragTo(Vector3 goal) => Camera.Camera.WorldToWindow(Camera.Node.Position) - Camera.Camera.WorldToWindow(goal);

    private void Stroke(Vector2 drag, List<TimeSpan> frames)
    {
        var steps = Math.Min(FramesPerStroke, (int)(drag.Length() / PixelsPerFrame));
        var step = Vector2.Normalize(drag) * PixelsPerFrame;
        var (pointer, framesBefore) = (OpenGround - step * steps / 2, frames.Count);

        Point(PointerPhase.Down, pointer);
        for (var i = 0; i < steps; i++)
        {
            var before = Camera.Node.Position;
            var time = Point(PointerPhase.Move, pointer += step);
            if (Camera.Node.Position != before) frames.Add(time);
        }

        Point(PointerPhase.Up, pointer);
        if (frames.Count == framesBefore) throw new BenchmarkException("The camera does not follow the pointer.");
    }

    private TimeSpan Point(PointerPhase phase, Vector2 position)
    {
        Loop.Enqueue(new PointerEvent(phase, position));
        return PacedFrame();
    }

    // Sixty to the second, so that marches, timers and the server's answers fall among the frames as they do in play.
    private TimeSpan PacedFrame()
    {
        var time = TimeFrame(alwaysShow: false);
        if (time < FrameInterval) Thread.Sleep(FrameInterval - time);
        return time;
    }

    private TimeSpan TimeFrame(bool alwaysShow)
    {
        var started = Stopwatch.GetTimestamp();
        game.Window.Frame(Loop, alwaysShow);
        game.Window.FinishDrawing();
        var time = Stopwatch.GetElapsedTime(started);
        LastFrameEnded = DateTime.Now;

        if (time > Longest.GetValueOrDefault(Loop.Scene.Name)) Longest[Loop.Scene.Name] = time;
        if (time > longestWatched) longestWatched = time;
        return errors.TryPeek(out var error) ? throw new BenchmarkException($"The game logged an error: {error}") : time;
    }

    private void NoteError(LogLevel level, string message)
    {
        if (level == LogLevel.Error) errors.Enqueue(message);
    }
}
