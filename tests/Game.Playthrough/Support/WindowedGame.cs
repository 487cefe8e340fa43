using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Game.Desktop;

namespace Game.Playthrough.Support;

/// <summary>
/// The real window on a virtual screen, hosted on a thread of this process so that a test can look into it, and played
/// with a real mouse and keyboard. While it is open, the server's clock keeps pace with the real one.
/// </summary>
public sealed class WindowedGame : GameDriver
{
    // Press, drag and release are each given a frame of their own, and one more to be drawn.
    private const int SettlingFrames = 4;

    // Long enough for a press, a hold and a release to be made in it.
    private static readonly TimeSpan StallTime = TimeSpan.FromSeconds(2);

    private readonly VirtualScreen screen;
    private readonly CancellationTokenSource stop = new();
    private readonly TaskCompletionSource<Visitor> opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task running, ticking;

    private WindowedGame(TestServer server, VirtualScreen screen, WindowOptions window) : base(server)
    {
        this.screen = screen;
        Processes.UseDisplay(screen.Display);
        running = Task.Factory.StartNew(() => Run(window), default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        ticking = Task.Run(KeepTimeAsync);
    }

    public static async Task<WindowedGame> StartAsync(TestServer server, int width = 1280, int height = 720)
    {
        var screen = await VirtualScreen.StartAsync(width, height);
        var game = new WindowedGame(server, screen, new WindowOptions(DesktopGame.Title, width, height));
        try
        {
            await await Task.WhenAny(game.opened.Task, game.running);
            await screen.FocusGameAsync();
            return game;
        }
        catch
        {
            await game.DisposeAsync();
            throw;
        }
    }

    public override async Task<T> ReadAsync<T>(Func<GameLoop, T> read) =>
        await (await opened.Task).VisitAsync(read).WaitAsync(Processes.Patience);

    public override Task ClickAtAsync(Vector2 position) => SettleAsync(screen.ClickAsync(position));

    public override Task DragAsync(Vector2 from, Vector2 to) => SettleAsync(screen.DragAsync(from, to));

    /// <summary>Holds the button down over a point for a while, and lets it go.</summary>
    public Task HoldAsync(Vector2 position, TimeSpan held) => SettleAsync(screen.HoldAsync(position, held));

    /// <summary>
    /// Stops the game's thread for a while, as a slow frame would, and does <paramref name="meanwhile"/> in that time: what
    /// the player does then reaches the game all at once, when the frame is over.
    /// </summary>
    public async Task StallAsync(Func<Task> meanwhile)
    {
        var stalled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var stall = ReadAsync(_ =>
        {
            stalled.SetResult();
            Thread.Sleep(StallTime); // the slow frame itself
            return true;
        });
        await stalled.Task;
        await meanwhile();
        await stall;
        await SettleAsync(Task.CompletedTask);
    }

    public override async Task WheelAsync(Vector2 position, int notches)
    {
        for (var i = 0; i < Math.Abs(notches); i++) await SettleAsync(screen.TurnWheelAsync(position, away: notches > 0));
    }

    public override Task TypeAsync(string text) => SettleAsync(screen.TypeAsync(text));

    public override Task PressAsync(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        SettleAsync(screen.PressAsync(key, modifiers));

    public override async Task ScreenshotAsync(string name)
    {
        await SettleAsync(Task.CompletedTask);
        await screen.ScreenshotAsync(name);
    }

    protected override async Task StopAsync()
    {
        await stop.CancelAsync();
        await using (screen) await Task.WhenAll(running, ticking);
    }

    private void Run(WindowOptions window)
    {
        using var game = new DesktopGame(ConfigFor(Server), window);
        opened.SetResult(game.Loop.Persistent.Add(new Visitor()));
        game.Window.Run(game.Loop, stop.Token);
    }

    private async Task KeepTimeAsync()
    {
        for (var last = Stopwatch.GetTimestamp(); !stop.IsCancellationRequested; await Task.Delay(20))
            Skip(Stopwatch.GetElapsedTime(last, last = Stopwatch.GetTimestamp()));
    }

    private async Task SettleAsync(Task input)
    {
        await input;
        for (var i = 0; i < SettlingFrames; i++) await ReadAsync(loop => loop.Time);
    }

    /// <summary>Runs the test's questions on the game's thread, one a frame, after everything else has had its turn.</summary>
    private sealed class Visitor : Component
    {
        private readonly ConcurrentQueue<Action> visits = [];

        protected override int ExecutionOrder => int.MaxValue;

        public Task<T> VisitAsync<T>(Func<GameLoop, T> read)
        {
            var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
            visits.Enqueue(() =>
            {
                try
                {
                    UiOf(Loop)?.UpdateLayout();
                    answer.SetResult(read(Loop));
                }
                catch (Exception failure)
                {
                    answer.SetException(failure);
                }
            });
            return answer.Task;
        }

        protected override void LateUpdate()
        {
            if (visits.TryDequeue(out var visit)) visit();
        }
    }
}
