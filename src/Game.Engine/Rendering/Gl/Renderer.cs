using Game.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Game.Engine.Rendering.Gl;

/// <summary>Draws a frame with OpenGL: off-screen cameras, the main camera, then the screen layers over it.</summary>
internal sealed class Renderer
{
    private const int PicturesBetweenSweeps = 120;

    private readonly Device device;
    private readonly Compositor compositor;
    private readonly Dictionary<Camera, CameraPass> passes = [];
    private RenderTarget? shown;
    private int picturesSinceSweep;

    public Renderer(GL gl)
    {
        device = new Device(gl);
        compositor = new Compositor(device);
    }

    /// <summary>
    /// Answers false, having drawn nothing to the window, when it would look the same and <paramref name="force"/> is off.
    /// </summary>
    public bool Draw(GameLoop loop, bool force)
    {
        DropDestroyedCameras();
        foreach (var camera in loop.Scene.All<Camera>().Where(camera => camera is { Enabled: true, Target: not null }))
        {
            var pass = PassOf(camera);
            if (pass.Refresh() || camera.Target!.Image is null) camera.Target!.Image = pass.Target!.Read();
        }

        var main = loop.Scene.MainCamera is { } mainCamera ? PassOf(mainCamera) : null;
        var redrawn = main?.Refresh() ?? false;
        if (redrawn && ++picturesSinceSweep >= PicturesBetweenSweeps) Sweep();

        var painted = loop.Layers.Paint();
        if (!force && !redrawn && painted.Count == 0 && shown == main?.Target) return false;

        shown = main?.Target;
        compositor.Upload(loop.Layers.Bitmap, painted);
        compositor.Draw(shown);
        return true;
    }

    private CameraPass PassOf(Camera camera) =>
        passes.TryGetValue(camera, out var pass) ? pass : passes[camera] = new CameraPass(device, camera);

    private void DropDestroyedCameras()
    {
        foreach (var (camera, pass) in passes)
        {
            if (!camera.IsDestroyed) continue;
            passes.Remove(camera);
            pass.Dispose();
            Sweep();
        }
    }

    private void Sweep()
    {
        picturesSinceSweep = 0;
        device.Sweep();
    }
}
