using System.Numerics;
using Game.Engine.Rendering;

namespace Game.App.Core;

/// <summary>
/// Draws a speck of each material behind a screen's opaque UI, so that the driver compiles their shaders and its own,
/// and sets up the picture and shadows of a full window, before a 3D scene needs them. Each of these costs a software
/// driver up to a tenth of a second the first time, so the warm-up takes one a frame, from the screen's second frame on,
/// since the first has the whole screen to lay out and paint. Behind a <paramref name="rehearsal"/> of its own steps,
/// drawn first on another thread, it takes each step only once the rehearsal has drawn it, and finds it cheap. It waits
/// for the rehearsal half a second at most, all told, since a rehearsal stuck in the driver would never draw its step,
/// and the window's frames go on meanwhile: a frame count would not bound the wait in time.
/// </summary>
public sealed class ShaderWarmUp(IReadOnlyList<Material> materials, DrawingRehearsal? rehearsal = null) : Component
{
    // Big enough for a speck and a band of its own, small enough that drawing and reading it back cost nothing.
    private const int SmallPicture = 8;

    // In seconds of the game's clock. A step that the window draws itself costs a software driver a tenth of a second.
    private const double MostWaitedForRehearsal = 0.5;

    // Far from anything that a scene places, and seen from above, as the game's cameras see their ground.
    private static readonly Vector3 Stage = new(0, -5000, 0);

    private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int steps;
    private double waitedForRehearsal;

    /// <summary>Ends once every step is taken, or the warm-up has gone with its screen.</summary>
    public Task Done => done.Task;

    /// <summary>Whether every step was taken.</summary>
    public bool Finished { get; private set; }

    protected override void Start() => Observe(WarmUpAsync());

    protected override void OnDestroy() => done.TrySetResult();

    private async Task WarmUpAsync()
    {
        // A small picture first: its first pass compiles the driver's own shaders, which gather its samples and draw its
        // shadows, without the cost of a window's buffers on top.
        if (!await NextStepAsync()) return;
        using var small = new RenderTexture(SmallPicture, SmallPicture);
        var smallEye = AddEye(new Camera { OrthographicSize = 4, Target = small });

        foreach (var material in materials)
        {
            if (!await NextStepAsync()) return;
            Node.AddChild(material.Shader, Stage).Show(Mesh.Floor, material).CastsShadows = false;
        }

        if (!await NextStepAsync()) return;
        Node.AddChild("Sombra", Stage).Show(Mesh.Floor, Material.Lit);

        // Then the window's own picture, with everything in it compiled.
        if (!await NextStepAsync()) return;
        smallEye.Destroy();
        var eye = AddEye(new Camera { OrthographicSize = 4 });

        // A picture that moves is slid over rather than drawn again, which takes a copy of its own the first time.
        if (!await NextStepAsync()) return;
        eye.Position += new Vector3(0.5f, 0, 0);

        if (!await NextStepAsync()) return;
        Finished = true;
        Node.Destroy();
    }

    private Node AddEye(Camera camera)
    {
        var eye = Node.AddChild("Ojo", Stage + Vector3.UnitY);
        eye.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        eye.Add(camera);
        return eye;
    }

    private async Task<bool> NextStepAsync()
    {
        // The rehearsal takes its steps one a frame, from its second frame on, as this does without one.
        steps++;
        await Loop.NextFrameAsync();
        while (!IsDestroyed && rehearsal?.HasDrawn(steps + 1) == false && !WaitedTooLong())
        {
            await Loop.NextFrameAsync();
            waitedForRehearsal += Loop.DeltaTime;
        }

        return !IsDestroyed;
    }

    private bool WaitedTooLong()
    {
        if (waitedForRehearsal < MostWaitedForRehearsal) return false;
        Log.Warning($"[ensayo] sin dibujar el paso {steps + 1} tras {waitedForRehearsal:0.0} s: la ventana sigue sin él.");
        rehearsal?.LeaveBehind();
        return true;
    }
}
