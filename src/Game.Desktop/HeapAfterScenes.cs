using Game.Engine.Scenes;

namespace Game.Desktop;

/// <summary>
/// Gives the native heap back once a scene has gone: in the new scene's second frame, since its first is the one in which
/// the renderer lets the old scene's buffers go.
/// </summary>
internal sealed class HeapAfterScenes : Component
{
    private Scene? scene;
    private int frames;

    protected override void Update()
    {
        if (Loop.Scene != scene) (scene, frames) = (Loop.Scene, 0);
        if (++frames == 2) NativeHeap.GiveBack();
    }
}
