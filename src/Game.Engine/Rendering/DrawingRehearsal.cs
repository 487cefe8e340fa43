namespace Game.Engine.Rendering;

/// <summary>
/// A scene drawn ahead of the window, off screen and on a thread of its own, so that the runtime compiles the drawing's
/// code and the driver its shaders there. Frames of the window that draw the same thing later find both ready.
/// </summary>
public sealed class DrawingRehearsal
{
    private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int framesDrawn;
    private volatile bool leftBehind;

    /// <summary>How many of the scene's frames are drawn, from its first.</summary>
    public int FramesDrawn => Volatile.Read(ref framesDrawn);

    /// <summary>Ends once the rehearsal is over, however it went.</summary>
    public Task Done => done.Task;

    /// <summary>
    /// Whether the rehearsal has drawn its first <paramref name="frames"/> frames, has nothing more to draw, or has been
    /// left behind.
    /// </summary>
    public bool HasDrawn(int frames) => FramesDrawn >= frames || Done.IsCompleted || IsLeftBehind;

    /// <summary>Whether nothing waits for it any more, so that what it would draw next is of no use.</summary>
    public bool IsLeftBehind => leftBehind;

    public void NoteFrame() => Interlocked.Increment(ref framesDrawn);

    public void End() => done.TrySetResult();

    /// <summary>
    /// Has the window's frames stop waiting for it, for good: a rehearsal that has kept them waiting too long may be stuck
    /// in the driver, and would hold them back for ever. It stops after the frame that it is drawing, if it ever ends it.
    /// </summary>
    public void LeaveBehind() => leftBehind = true;
}
