using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Game.App.Tests.Support;

/// <summary>
/// Plays the game as a person would, by what is on screen. A target is an element's name, its caption, the start of its
/// caption, or "." and a class. Any logged error and any missing text fails the next step.
/// </summary>
public abstract partial class GameDriver : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    protected GameDriver(TestServer server)
    {
        Server = server;
        Log.Written += NoteError;
    }

    public TestServer Server { get; }

    /// <summary>Logged errors not yet reported. A test that expects one takes it out.</summary>
    public ConcurrentQueue<string> Errors { get; } = [];

    public static string ScreenshotPath(string name) =>
        Path.Combine(Repository.Root.CreateSubdirectory("artifacts/screens").FullName, name + ".png");

    /// <summary>Looks at, or acts on, the game between two frames.</summary>
    public abstract Task<T> ReadAsync<T>(Func<GameLoop, T> read);

    /// <summary>Positions are window pixels from the top left.</summary>
    public abstract Task ClickAtAsync(Vector2 position);

    public abstract Task DragAsync(Vector2 from, Vector2 to);

    /// <param name="notches">Positive is away from the player: up a list, or closer to the ground.</param>
    public abstract Task WheelAsync(Vector2 position, int notches);

    public abstract Task TypeAsync(string text);

    public abstract Task PressAsync(Key key, KeyModifiers modifiers = KeyModifiers.None);

    /// <summary>Saves a picture as artifacts/screens/NAME.png.</summary>
    public abstract Task ScreenshotAsync(string name);

    /// <summary>Moves the clocks of server and client on together.</summary>
    public void Skip(TimeSpan time)
    {
        lock (Server) Server.Advance(time);
    }

    public Task<IReadOnlyList<string>> TextsAsync() => ReadAsync(TextsOnScreen);

    public async Task WaitAsync(string what, Func<GameLoop, bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); ; await Task.Delay(1))
        {
            var (isMet, texts) = await ReadAsync(loop => (condition(loop), TextsOnScreen(loop)));
            Assert.True(Errors.IsEmpty, string.Join('\n', Errors));
            if (texts.FirstOrDefault(MissingText().IsMatch) is { } missing) Assert.Fail($"A text is missing: {missing}");
            if (isMet) return;
            if (waited.Elapsed < Patience) continue;
            await ScreenshotAsync("failure");
            Assert.Fail($"Waited in vain for {what}. On screen: {string.Join(" | ", texts)}");
        }
    }

    public Task WaitForSceneAsync(string scene) => WaitAsync($"the scene {scene}", loop => loop.Scene.Name == scene);

    public Task WaitForTextAsync(string part) =>
        WaitAsync($"the text '{part}'", loop => TextsOnScreen(loop).Any(text => text.Contains(part, StringComparison.Ordinal)));

    /// <summary>
    /// Waits until a target is enabled and uncovered, scrolling to it if need be, and answers its middle. It must be the same
    /// element in the same place on two frames running: one that a panel still being filled replaces or moves is not there yet.
    /// </summary>
    /// <param name="beside">Tells equal targets apart: the one nearest in the tree to a text that contains this.</param>
    public async Task<Vector2> LocateAsync(string target, string? beside = null) => (await FindAsync(target, beside)).Point;

    /// <summary>
    /// Clicks a target where <see cref="LocateAsync"/> finds it. A button that a late redraw moved between the aim and the
    /// click turns the press away, as it does a player's; the player then aims again, and so does this.
    /// </summary>
    public async Task ClickAsync(string target, string? beside = null)
    {
        const int Aims = 3;
        for (var aim = 1; ; aim++)
        {
            var (element, point) = await FindAsync(target, beside);
            var taken = false;
            void Take() => Volatile.Write(ref taken, true);
            element.Clicked += Take;
            await ClickAtAsync(point);
            element.Clicked -= Take;
            if (Volatile.Read(ref taken) || element.Deed is null || aim == Aims) return;
        }
    }

    /// <summary>Replaces the text of the field with that name or label.</summary>
    public async Task FillAsync(string field, string text)
    {
        await ClickAsync(field);
        await PressAsync(Key.A, KeyModifiers.Control);
        await (text.Length > 0 ? TypeAsync(text) : PressAsync(Key.Delete));
        await WaitAsync($"'{text}' in '{field}'", loop => UiOf(loop)?.Focused is TextField typed && typed.Value == text);
    }

    /// <summary>From the sign-in screen to the city, with a new account or, given "login", a known one.</summary>
    public async Task EnterAsync(string email = "ana@valdrune.test", string button = "register")
    {
        await FillAsync("email", email);
        await FillAsync("password", TestServer.Password);
        await ClickAsync(button);
        await WaitForSceneAsync(SceneNames.City);
    }

    public async ValueTask DisposeAsync()
    {
        GC.SuppressFinalize(this);
        await StopAsync();
        Log.Written -= NoteError;
        Assert.True(Errors.IsEmpty, string.Join('\n', Errors));
    }

    protected static UiDocument? UiOf(GameLoop loop) => loop.Scene.All<UiDocument>().FirstOrDefault();

    protected static ClientConfig ConfigFor(TestServer server) =>
        new(server.Address, server.Options.DataFolder) { Time = server.Clock };

    protected abstract Task StopAsync();

    private async Task<(Element Element, Vector2 Point)> FindAsync(string target, string? beside)
    {
        (Element Element, Vector2 Point)? found = null;
        await WaitAsync($"'{target}' to be within reach", loop =>
        {
            var before = found;
            found = UiOf(loop)?.Locate(target, beside);
            return found is not null && found == before;
        });
        return found!.Value;
    }

    private static IReadOnlyList<string> TextsOnScreen(GameLoop loop) => UiOf(loop)?.Texts() ?? [];

    private void NoteError(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Errors.Enqueue(message);
    }

    [GeneratedRegex(@"\[[a-z_]+\.[\w.]*\]|\{\d+[^{}]*\}")]
    private static partial Regex MissingText();
}
