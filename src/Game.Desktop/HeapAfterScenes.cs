using Game.Engine.Scenes;

namespace Game.Desktop;

/// <summary>
/// Gives the native heap back once a scene has gone, in the next scene's second frame: by then the first has let go of
/// what the last scene held, as its UI's layers and pictures, and has made what the new one needs at once.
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
