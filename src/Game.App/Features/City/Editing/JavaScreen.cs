namespace Game.App.Features.City.Editing;

/// <summary>The calling convention of the host's screens: a static "open" whose last argument hears "completed".</summary>
internal static class JavaScreen
{
    public const string Open = "open";
    public const string Completed = "completed";

    /// <summary>Only the first answer counts, and whoever waits for it never runs inside the host's callback.</summary>
    public static Task<T> OpenAsync<T>(IJavaHost host, string javaClass, Func<object?[], T> read, params object?[] arguments)
    {
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var listener = new JavaListener(javaClass + "$Listener", (method, answer) =>
        {
            if (method == Completed) result.TrySetResult(read(answer));
        });
        host.CallStatic(javaClass, Open, [host.CurrentActivity, .. arguments, listener]);
        return result.Task;
    }
}
