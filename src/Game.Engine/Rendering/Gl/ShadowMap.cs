using System.Numerics;
using Game.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Game.Engine.Rendering.Gl;

/// <summary>
/// The scene's depth as the sun sees it. It covers more than the view and is drawn again only when a caster changes
/// or the view leaves it, so that most frames pay no triangles for their shadows.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const float Margin = 1.35f;
    private const float MostWasted = 2.2f;

    private readonly Device device;
    private readonly int size;
    private readonly uint texture;
    private readonly uint framebuffer;
    private readonly DrawList casters = new();
    private (Vector3 Center, float Radius) covered;
    private Matrix4x4 sunView;

    public ShadowMap(Device device, int size)
    {
        (this.device, this.size) = (device, size);
        texture = device.NewTexture(size, size, InternalFormat.DepthComponent16, PixelFormat.DepthComponent, GLEnum.Linear);
        device.SetTextureOption(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        framebuffer = device.NewFramebuffer(FramebufferAttachment.DepthAttachment, texture);
        device.Gl.DrawBuffer(DrawBufferMode.None);
        device.Gl.ReadBuffer(ReadBufferMode.None);
    }

    public float TexelSize => 2 * covered.Radius / size;

    /// <summary>Makes the shadows right within a sphere. Answers boxes around those that came or went.</summary>
    public IEnumerable<Bounds> Cover(Scene scene, Vector3 center, float radius)
    {
        if (Vector3.Distance(center, covered.Center) + radius > covered.Radius || radius * MostWasted < covered.Radius)
            covered = (center, radius * Margin);
        sunView = SunView(scene.Lighting.TowardSun);
        if (!casters.Gather(scene, sunView, castersOnly: true)) return [];

        device.BeginPass(framebuffer, size, size, depthTest: true);
        device.Gl.Clear(ClearBufferMask.DepthBufferBit);
        device.Use("depth").Set("viewProjection", sunView);
        foreach (var batch in casters.Batches(_ => true)) device.Draw(batch);
        return casters.Changes().Select(caster => WithShadow(caster.Bounds, scene.Lighting.TowardSun));
    }

    public void BindTo(ShaderProgram program)
    {
        program.Set("sunView", sunView);
        program.Set("shadowTexelSize", TexelSize);
        program.SetTexture("shadowMap", Device.ShadowUnit, texture);
    }

    public void Dispose()
    {
        device.Gl.DeleteFramebuffer(framebuffer);
        device.Gl.DeleteTexture(texture);
    }

    private static Bounds WithShadow(Bounds caster, Vector3 towardSun) =>
        Bounds.Union(caster, caster with { Center = caster.Center - towardSun * (MathF.Max(caster.Max.Y, 0) / towardSun.Y) });

    private Matrix4x4 SunView(Vector3 towardSun)
    {
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -towardSun, Vector3.UnitY);

        // Moved by whole texels, the shadows' edges stay put when the covered area shifts.
        var center = Vector3.Round(Vector3.Transform(covered.Center, view) / TexelSize) * TexelSize;
        var (min, max) = (center - new Vector3(covered.Radius), center + new Vector3(covered.Radius));
        return view * Matrix4x4.CreateOrthographicOffCenterLeftHanded(min.X, max.X, min.Y, max.Y, min.Z, max.Z);
    }
}
