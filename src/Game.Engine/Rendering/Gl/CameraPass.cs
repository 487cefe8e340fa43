using System.Numerics;
using Game.Engine.Scenes;

namespace Game.Engine.Rendering.Gl;

/// <summary>One camera's picture, kept for as long as nothing in it changes.</summary>
internal sealed class CameraPass(Device device, Camera camera) : IDisposable
{
    private const int WindowShadowSize = 2048;
    private const int OffScreenShadowSize = 1024;

    private readonly DrawList visible = new();
    private readonly ShadowMap shadows = new(device, camera.Target is null ? WindowShadowSize : OffScreenShadowSize);
    private (Color Background, Lighting? Lighting) drawnUnder;

    public RenderTarget? Target { get; private set; }

    /// <summary>Answers whether the picture was drawn again.</summary>
    public bool Refresh()
    {
        var changed = visible.Gather(camera);
        var (width, height) = ((int)camera.PixelSize.X, (int)camera.PixelSize.Y);
        if (Target is null || (Target.Width, Target.Height) != (width, height))
        {
            Target?.Dispose();
            Target = new RenderTarget(device, width, height);
            changed = true;
        }

        var (center, radius) = ShadowedSphere();
        changed |= shadows.Cover(camera.Scene, center, radius);
        if (!changed && drawnUnder == (camera.Background, camera.Scene.Lighting)) return false;

        drawnUnder = (camera.Background, camera.Scene.Lighting);
        Target.Begin(camera.Background);
        DrawBatches();
        Target.End();
        return true;
    }

    public void Dispose()
    {
        Target?.Dispose();
        shadows.Dispose();
    }

    private void DrawBatches()
    {
        var prepared = new HashSet<ShaderProgram>();
        foreach (var batch in visible.Batches())
        {
            var program = device.Use(batch[0].Material.Shader);
            if (prepared.Add(program)) Prepare(program, camera.Scene.Lighting);
            device.Apply(program, batch[0]);
            device.Draw(batch);
        }
    }

    private void Prepare(ShaderProgram program, Lighting lighting)
    {
        program.Set("viewProjection", camera.ViewProjection);
        program.Set("towardSun", lighting.TowardSun.AsVector4());
        program.Set("sunColor", lighting.Sun);
        program.Set("skyColor", lighting.Sky);
        program.Set("bounceColor", lighting.Bounce);
        shadows.BindTo(program);
    }

    /// <summary>For an orthographic camera that looks down, the ground in sight; for any other, the things in sight.</summary>
    private (Vector3 Center, float Radius) ShadowedSphere()
    {
        var (eye, forward) = (camera.Node.WorldPosition, camera.Forward);
        if (camera.FieldOfView is null && forward.Y < 0)
            return (eye - forward * (eye.Y / forward.Y), camera.OrthographicSize * float.Hypot(camera.Aspect, 1 / forward.Y));
        if (visible.Items.Count == 0) return (eye, 1);

        var bounds = visible.Items.Select(item => item.Bounds).Aggregate(Bounds.Union);
        return (bounds.Center, MathF.Max(bounds.Extents.Length(), 1));
    }
}
