namespace Game.Logic.Tests.Support;

/// <summary>A task that a test ends by hand. Whatever awaits it runs at once, on the test's thread, so no test has to wait.</summary>
public sealed class Pending<T>
{
    private readonly TaskCompletionSource<T> source = new();

    public Pending(CancellationToken cancellation = default) =>
        cancellation.Register(() => source.TrySetCanceled(cancellation));

    public Task<T> Task => source.Task;

    public void Complete(T result) => source.TrySetResult(result);

    public void Fail(Exception error) => source.TrySetException(error);
}
