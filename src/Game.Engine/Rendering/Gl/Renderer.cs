using System.Numerics;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Game.Engine.Rendering.Gl;

/// <summary>Draws a frame with OpenGL: off-screen cameras, the main camera, then the screen layers over it.</summary>
internal sealed class Renderer
{
    private const int PicturesBetweenSweeps = 120;
    private const int MainShadowSize = 2048;
    private const int OffScreenShadowSize = 1024;

    // A rehearsal that goes on longer than this has lost its way; the window's own frames do what it left undone.
    private const int MostRehearsedFrames = 600;
    private const string RehearsedScene = "Ensayo";

    // What a driver compiles for a picture or a shadow map does not hang on its size, only on its kind of pixel and on
    // whether each side is a power of two. A rehearsal at the window's size would hold a second window's buffers, some
    // 40 MB at 1280×720 in software, while the window holds its own.
    private const int RehearsalShrink = 4;
    private const int RehearsedShadowSize = MainShadowSize / 8;

    private readonly Device device;
    private readonly Compositor compositor;
    private readonly Dictionary<Camera, CameraPass> offScreen = [];

    // Shared by every scene: buffers this large fragment the driver's memory when they come and go.
    private readonly CameraPass main;
    private Scene? sweptScene;
    private RenderTarget? shown;
    private int picturesSinceSweep;

    /// <param name="compileAtOnce">
    /// Whether to compile the shader that shows every frame now, which a software driver takes long over the first time,
    /// rather than in the first frame. A window whose drawing is rehearsed on another thread leaves it to the rehearsal.
    /// </param>
    public Renderer(GL gl, bool compileAtOnce) : this(gl, compileAtOnce, MainShadowSize)
    {
    }

    private Renderer(GL gl, bool compileAtOnce, int shadowSize)
    {
        device = new Device(gl);
        compositor = new Compositor(device);
        if (compileAtOnce) compositor.Compile();
        main = new CameraPass(device, shadowSize);
    }

    /// <summary>
    /// Runs the scene that <paramref name="build"/> makes on a loop of its own, on a small likeness of the window, and draws
    /// each of its frames through a renderer of its own, as the window would, until the task that it answers ends or the
    /// window no longer waits for it. Call it on the thread whose context <paramref name="gl"/> draws with.
    /// </summary>
    public static void Rehearse(GL gl, Display display, Func<Scene, Task> build, DrawingRehearsal rehearsal)
    {
        var likeness = display with { Width = Shrunk(display.Width), Height = Shrunk(display.Height) };
        using var loop = new GameLoop(new HeadlessHost { Display = likeness }, new AssetCatalog(), TimeProvider.System);
        Task? over = null;
        loop.AddScene(RehearsedScene, scene => over = build(scene));
        loop.LoadScene(RehearsedScene);
        var renderer = new Renderer(gl, compileAtOnce: false, RehearsedShadowSize);
        for (var frame = 0; frame < MostRehearsedFrames; frame++)
        {
            loop.Step();
            loop.Invoke(() => renderer.Draw(loop, force: true));
            gl.Finish();
            rehearsal.NoteFrame();
            if (over is not { IsCompleted: false } || rehearsal.IsLeftBehind) return;
        }
    }

    /// <summary>
    /// Answers false, having drawn nothing to the window, when it would look the same and <paramref name="force"/> is off.
    /// </summary>
    public bool Draw(GameLoop loop, bool force)
    {
        // A scene loads meshes and textures of its own. Those that the last one drew go in the sweep after the new one's
        // first picture, rather than a sweep later, when they would have stood beside the new ones all that while.
        if (loop.Scene != sweptScene) device.Forget();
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

    /// <summary>A side a few times shorter, and a power of two exactly where <paramref name="side"/> is one.</summary>
    private static int Shrunk(int side)
    {
        var shrunk = Math.Max(side / RehearsalShrink, 1);
        return BitOperations.IsPow2(shrunk) && !BitOperations.IsPow2(side) ? Math.Max(shrunk + 1, 3) : shrunk;
    }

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
