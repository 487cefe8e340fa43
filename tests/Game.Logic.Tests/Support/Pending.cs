namespace Game.Logic.Tests.Support;

/// <summary>A task that a test ends by hand. What awaits it runs at once, so the test can assert on the next line.</summary>
/// <remarks>That holds for work started in the test method; a constructor runs under another synchronization context.</remarks>
public sealed class Pending<T>
{
    private readonly TaskCompletionSource<T> source = new();

    public Pending(CancellationToken cancellation = default) =>
        cancellation.Register(() => source.TrySetCanceled(cancellation));

    public Task<T> Task => source.Task;

    public void Complete(T result) => source.TrySetResult(result);

    public void Fail(Exception error) => source.TrySetException(error);
}
