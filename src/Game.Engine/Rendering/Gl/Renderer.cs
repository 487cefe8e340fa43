using Game.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Game.Engine.Rendering.Gl;

/// <summary>Draws a frame with OpenGL: off-screen cameras, the main camera, then the screen layers over it.</summary>
internal sealed class Renderer
{
    private const int PicturesBetweenSweeps = 120;
    private const int MainShadowSize = 2048;
    private const int OffScreenShadowSize = 1024;

    private readonly Device device;
    private readonly Compositor compositor;
    private readonly Dictionary<Camera, CameraPass> offScreen = [];

    // Shared by every scene: buffers this large fragment the driver's memory when they come and go.
    private readonly CameraPass main;
    private Scene? sweptScene;
    private RenderTarget? shown;
    private int picturesSinceSweep;

    public Renderer(GL gl)
    {
        device = new Device(gl);
        compositor = new Compositor(device);
        compositor.Compile();
        main = new CameraPass(device, MainShadowSize);
    }

    /// <summary>
    /// Answers false, having drawn nothing to the window, when it would look the same and <paramref name="force"/> is off.
    /// </summary>
    public bool Draw(GameLoop loop, bool force)
    {
        DrawOffScreen(loop.Scene);
        var camera = loop.Scene.MainCamera;
        var redrawn = camera is not null && main.Refresh(camera);
        if (loop.Scene != sweptScene || (redrawn && ++picturesSinceSweep >= PicturesBetweenSweeps)) Sweep(loop.Scene);

        var picture = camera is null ? null : main.Target;
        var painted = loop.Layers.Paint();
        if (!force && !redrawn && painted.Count == 0 && picture == shown) return false;

        shown = picture;
        compositor.Upload(loop.Layers.Bitmap, painted);
        compositor.Draw(picture);
        return true;
    }

    public void Finish() => device.Gl.Finish();

    private void DrawOffScreen(Scene scene)
    {
        foreach (var (camera, pass) in offScreen)
        {
            if (camera.IsDestroyed && offScreen.Remove(camera)) pass.Dispose();
        }

        foreach (var camera in scene.All<Camera>())
        {
            if (camera is not { Enabled: true, Target: { } texture }) continue;
            if (!offScreen.TryGetValue(camera, out var pass))
                offScreen[camera] = pass = new CameraPass(device, OffScreenShadowSize);
            if (pass.Refresh(camera) || texture.Image is null) texture.Image = pass.Target!.Read();
        }
    }

    private void Sweep(Scene scene)
    {
        (sweptScene, picturesSinceSweep) = (scene, 0);
        device.Sweep();
    }
}
