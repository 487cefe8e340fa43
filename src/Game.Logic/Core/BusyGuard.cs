namespace Game.Logic.Core;

/// <summary>Lets a screen run one action at a time: a press during another is dropped, not queued.</summary>
/// <param name="show">Tells the view when an action starts and when it ends, however it ends.</param>
public sealed class BusyGuard(Action<bool>? show = null)
{
    public bool IsBusy { get; private set; }

    public Task RunAsync(Func<Task> action) => RunAsync(async () =>
    {
        await action();
        return true;
    });

    /// <summary>The action's result, or the default when it was dropped.</summary>
    public async Task<T?> RunAsync<T>(Func<Task<T>> action)
    {
        if (IsBusy)
            return default;
        Set(true);
        try
        {
            return await action();
        }
        finally
        {
            Set(false);
        }
    }

    private void Set(bool busy)
    {
        IsBusy = busy;
        show?.Invoke(busy);
    }
}
