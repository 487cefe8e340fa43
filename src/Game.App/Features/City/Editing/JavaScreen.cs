namespace Game.App.Features.City.Editing;

/// <summary>The calling convention of the host's screens: a static "open" whose last argument hears "completed".</summary>
internal static class JavaScreen
{
    public const string Open = "open";
    public const string Completed = "completed";

    public static Task<T> OpenAsync<T>(IJavaHost host, string javaClass, Func<object?[], T> read, params object?[] arguments)
    {
        var listener = new Listener<T>(read);
        var proxy = new JavaListener(javaClass + "$Listener", listener.Hear);
        host.CallStatic(javaClass, Open, [host.CurrentActivity, .. arguments, proxy]);
        return listener.Result.Task;
    }

    /// <summary>Only the first answer counts, and whoever waits for it never runs inside the host's callback.</summary>
    private sealed class Listener<T>(Func<object?[], T> read)
    {
        public TaskCompletionSource<T> Result { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Hear(string method, object?[] answer)
        {
            if (method == Completed) Result.TrySetResult(read(answer));
        }
    }
}
