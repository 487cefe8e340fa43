namespace Game.App.Core;

/// <summary>Counts the loads still on their way, so that a world can tell whether all it was asked to show stands.</summary>
public sealed class PendingWork
{
    private int count;

    public bool IsEmpty => count == 0;

    /// <summary>Answers a task that ends with the work, whether it succeeds or fails.</summary>
    public async Task Track(Task work)
    {
        count++;
        try
        {
            await work;
        }
        finally
        {
            count--;
        }
    }
}
