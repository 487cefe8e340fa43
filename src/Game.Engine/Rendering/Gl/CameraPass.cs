using System.Numerics;
using Game.Engine.Scenes;
using SkiaSharp;

namespace Game.Engine.Rendering.Gl;

/// <summary>A camera's picture, kept from frame to frame and drawn again only where it changed.</summary>
internal sealed class CameraPass(Device device, int shadowSize) : IDisposable
{
    private readonly DrawList visible = new();
    private readonly ShadowMap shadows = new(device, shadowSize);
    private (Color Background, Lighting? Lighting, SKSizeI Size, float ShadowTexel) drawnWith;
    private Matrix4x4 view;
    private bool waiting;

    public RenderTarget? Target { get; private set; }

    /// <summary>Answers whether the picture changed.</summary>
    public bool Refresh(Camera camera)
    {
        var size = new SKSizeI((int)camera.PixelSize.X, (int)camera.PixelSize.Y);
        if (Target is null || size != drawnWith.Size)
        {
            Target?.Dispose();
            Target = new RenderTarget(device, size.Width, size.Height);
        }

        var damage = FindDamage(camera, size);
        waiting = damage.Areas.Count > 0 && CompileNextShader(Target, camera);
        if (waiting || damage.Areas.Count == 0) return false;

        Target.Slide(damage.Slide);
        foreach (var band in damage.Areas.SelectMany(RenderTarget.BandsOf))
        {
            Target.Begin(band, camera.Background);
            Draw(visible.Batches(item => damage.AreaOf(item.Bounds).IntersectsWith(band)), camera.Scene.Lighting);
            Target.End(band);
        }

        return true;
    }

    public void Dispose()
    {
        Target?.Dispose();
        shadows.Dispose();
    }

    /// <summary>
    /// A driver may take a tenth of a second over a shader's first use. When several are new, each gets a frame of its own
    /// and the picture waits for the last. Answers whether it has to wait.
    /// </summary>
    private bool CompileNextShader(RenderTarget target, Camera camera)
    {
        var unready = visible.Items.Where(item => !device.HasUsed(item.Material.Shader)).DistinctBy(item => item.Material.Shader);
        if (unready.ToList() is not [var first, _, ..]) return false;

        // Some drivers finish compiling only when something is drawn.
        target.Begin(SKRectI.Create(1, 1), camera.Background);
        Draw([[first]], camera.Scene.Lighting);
        target.End(SKRectI.Empty);
        return true;
    }

    private PictureDamage FindDamage(Camera camera, SKSizeI size)
    {
        var changed = visible.Gather(camera) ? visible.Changes().Select(item => item.Bounds) : [];
        var (center, radius) = ShadowedSphere(camera);
        var changedShadows = shadows.Cover(camera.Scene, center, radius);

        var conditions = (camera.Background, camera.Scene.Lighting, size, shadows.TexelSize);
        Matrix4x4? keptView = conditions == drawnWith && !waiting ? view : null;
        (drawnWith, view) = (conditions, PictureDamage.SnappedToPixels(camera.ViewProjection, size));

        var damage = new PictureDamage(keptView, view, size);
        foreach (var bounds in changed.Concat(changedShadows)) damage.Add(bounds);
        return damage;
    }

    private void Draw(List<List<DrawItem>> batches, Lighting lighting)
    {
        var prepared = new HashSet<ShaderProgram>();
        foreach (var batch in batches)
        {
            var program = device.Use(batch[0].Material.Shader);
            if (prepared.Add(program)) Prepare(program, lighting);
            device.Apply(program, batch[0]);
            device.Draw(batch);
        }
    }

    private void Prepare(ShaderProgram program, Lighting lighting)
    {
        program.Set("viewProjection", view);
        program.Set("towardSun", lighting.TowardSun.AsVector4());
        program.Set("sunColor", lighting.Sun);
        program.Set("skyColor", lighting.Sky);
        program.Set("bounceColor", lighting.Bounce);
        shadows.BindTo(program);
    }

    /// <summary>For an orthographic camera that looks down, the ground in sight; for any other, the things in sight.</summary>
    private (Vector3 Center, float Radius) ShadowedSphere(Camera camera)
    {
        var (eye, forward) = (camera.Node.WorldPosition, camera.Forward);
        if (camera.FieldOfView is null && forward.Y < 0)
            return (eye - forward * (eye.Y / forward.Y), camera.OrthographicSize * float.Hypot(camera.Aspect, 1 / forward.Y));
        if (visible.Items.Count == 0) return (eye, 1);

        var bounds = visible.Items.Select(item => item.Bounds).Aggregate(Bounds.Union);
        return (bounds.Center, MathF.Max(bounds.Extents.Length(), 1));
    }
}
