using Game.Engine.Assets;
using Game.Engine.Platform;

namespace Game.Engine.Scenes;

/// <summary>
/// Runs the scenes, a frame at each <see cref="Step"/>: events, continuations, updates, late updates, layout.
/// It neither draws nor waits, so a window can drive it as well as a test with a stepped clock.
/// </summary>
public sealed class GameLoop : IDisposable
{
    private readonly LoopContext context = new();
    private readonly Dictionary<string, Action<Scene>> builders = [];
    private readonly Queue<(InputEvent Input, double At)> inputs = new();
    private readonly List<Component> components = [];
    private readonly List<Component> running = [];
    private readonly long startedAt;
    private TaskCompletionSource? nextFrame;
    private string? nextScene;
    private bool paused;

    public GameLoop(IHost host, AssetCatalog assets, TimeProvider clock)
    {
        (Host, Assets, Clock) = (host, assets, clock);
        startedAt = clock.GetTimestamp();
        Pointers = new Pointers(host);
        Scene = new Scene(this, "");
        Persistent = new Scene(this, "Persistent").Root;
    }

    public IHost Host { get; }

    public AssetCatalog Assets { get; }

    public TimeProvider Clock { get; }

    public Pointers Pointers { get; }

    public ScreenLayers Layers { get; } = new();

    public Scene Scene { get; private set; }

    /// <summary>The parent of nodes that outlive every scene. They run but are not drawn.</summary>
    public Node Persistent { get; }

    /// <summary>Seconds from the loop's making to the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds between the start of the last frame and the start of this one.</summary>
    public float DeltaTime { get; private set; }

    internal IReadOnlyList<Component> Components => components;

    public void AddScene(string name, Action<Scene> build) => builders.Add(name, build);

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public void LoadScene(string name) =>
        nextScene = builders.ContainsKey(name)
            ? name
            : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    /// <summary>Seconds from the loop's making to this instant, where <see cref="Time"/> stays at the frame's start.</summary>
    public double Now => Clock.GetElapsedTime(startedAt).TotalSeconds;

    /// <summary>Takes in an event that comes just now.</summary>
    public void Enqueue(InputEvent input) => Enqueue(input, Now);

    /// <summary>
    /// Takes in an event that came at <paramref name="at"/>, in the loop's seconds, so that however late a frame takes it
    /// in, what is timed from it keeps the player's own pace.
    /// </summary>
    public void Enqueue(InputEvent input, double at) => inputs.Enqueue((input, at));

    public Task NextFrameAsync() => (nextFrame ??= new TaskCompletionSource()).Task;

    public void Step() => Invoke(RunFrame);

    /// <summary>Runs game code from outside a frame, so that its awaits resume on the loop.</summary>
    public void Invoke(Action action)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    public void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        Invoke(() => CallStarted(component => component.OnPause(value)));
    }

    public void Dispose() => Invoke(() =>
    {
        CallStarted(component => component.OnQuit());
        Scene.Root.Destroy();
        Persistent.Destroy();
        Layers.Dispose();
    });

    /// <summary>One faulty callback must not end the game.</summary>
    internal static void Guard<T>(T subject, Action<T> call)
    {
        try
        {
            call(subject);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void Register(Component component) =>
        components.Insert(components.FindLastIndex(other => other.ExecutionOrder <= component.ExecutionOrder) + 1, component);

    private void RunFrame()
    {
        var now = Now;
        (DeltaTime, Time) = ((float)(now - Time), now);
        var awaited = nextFrame;
        nextFrame = null;

        SwitchScene();
        DispatchInputs();
        awaited?.SetResult();
        context.Drain();
        StartNewComponents();
        CallStarted(component => component.Update());
        CallStarted(component => component.LateUpdate());
        Layers.Refresh(Host.Display);
    }

    private void SwitchScene()
    {
        if (nextScene is not { } name) return;
        nextScene = null;
        Scene.Root.Destroy();
        Scene = new Scene(this, name);
        Guard(Scene, builders[name]);
        StartNewComponents();
    }

    private void DispatchInputs()
    {
        Pointers.BeginFrame(Time);
        while (inputs.TryPeek(out var next) && !Pointers.MustWait(next.Input))
        {
            var (input, at) = inputs.Dequeue();
            Pointers.Apply(input, at);
            Guard(input, Layers.Dispatch);
        }
    }

    private void StartNewComponents()
    {
        components.RemoveAll(component => component.IsDestroyed);
        while (components.Find(component => component is { Started: false, IsDestroyed: false }) is { } fresh)
        {
            fresh.Started = true;
            Guard(fresh, component => component.Start());
        }
    }

    private void CallStarted(Action<Component> call)
    {
        // A copy, because a callback may add components.
        running.AddRange(components);
        foreach (var component in running)
        {
            if (component is { Started: true, IsDestroyed: false }) Guard(component, call);
        }

        running.Clear();
    }
}
