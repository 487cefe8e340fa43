using System.Numerics;
using Game.Engine.Rendering;

namespace Game.App.Core;

/// <summary>
/// Draws a speck of each material behind a screen's opaque UI, so that the driver compiles their shaders, and sets up
/// the picture and shadows of a full window, before a 3D scene needs them. The renderer takes one new shader a frame,
/// so that no frame carries more than one.
/// </summary>
public sealed class ShaderWarmUp(IReadOnlyList<Material> materials) : Component
{
    // Far from anything that a scene places, and seen from above, as the game's cameras see their ground.
    private static readonly Vector3 Stage = new(0, -5000, 0);

    protected override void Start()
    {
        var eye = Node.AddChild("Ojo", Stage + Vector3.UnitY);
        eye.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        eye.Add(new Camera { OrthographicSize = 4 });
        foreach (var material in materials) Node.AddChild(material.Shader, Stage).Show(Mesh.Floor, material);
        Observe(EndAsync(eye));
    }

    private async Task EndAsync(Node eye)
    {
        // A shader a frame, then the picture.
        for (var frame = 0; frame <= materials.Count; frame++) await Loop.NextFrameAsync();

        // A picture that moves is slid over rather than drawn again, which takes a copy of its own the first time.
        if (!IsDestroyed) eye.Position += new Vector3(0.5f, 0, 0);
        for (var frame = 0; frame < 2; frame++) await Loop.NextFrameAsync();
        if (!IsDestroyed) Node.Destroy();
    }
}
