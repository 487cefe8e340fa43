using Game.Engine.Platform;

namespace Game.Engine.Scenes;

/// <summary>Behaviour on a node. The loop calls it on its own thread, logs what it throws and carries on.</summary>
public abstract class Component
{
    private readonly CancellationTokenSource lifetime = new();
    private Node? node;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    public Scene Scene => Node.Scene;

    public GameLoop Loop => Scene.Loop;

    /// <summary>Cancelled when the node is destroyed.</summary>
    public CancellationToken Lifetime => lifetime.Token;

    public bool IsDestroyed => lifetime.IsCancellationRequested;

    /// <summary>Lower orders start and update first; equal ones go in the order they were added.</summary>
    protected internal virtual int ExecutionOrder => 0;

    internal bool Started { get; set; }

    /// <summary>Lets a task run on unawaited: a cancellation ends it silently, and any other failure is logged.</summary>
    public static async void Observe(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Whoever wanted the result is gone.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Starts an operation that is cancelled with this component, and observes it.</summary>
    public void Run(Func<CancellationToken, Task> operation)
    {
        Observe(RunAsync());

        async Task RunAsync() => await operation(Lifetime);
    }

    /// <summary>Called as the component is added to its node.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Called once, before the first update and after the whole scene has been built.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    /// <summary>Called after every component's <see cref="Update"/>.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called when the window is minimised (true) or restored (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>Called when the game ends, before anything is destroyed.</summary>
    protected internal virtual void OnQuit() { }

    protected virtual void OnDestroy() { }

    internal void Attach(Node owner)
    {
        node = owner;
        Loop.Register(this);
        OnAttach();
    }

    internal void Destroy()
    {
        GameLoop.Guard(lifetime, static source => source.Cancel());
        GameLoop.Guard(this, static component => component.OnDestroy());
    }
}
