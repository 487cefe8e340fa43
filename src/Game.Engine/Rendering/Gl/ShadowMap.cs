using System.Numerics;
using Game.Engine.Scenes;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Game.Engine.Rendering.Gl;

/// <summary>
/// The scene's depth as the sun sees it. It covers more than the view and is drawn again only where a caster changes,
/// so that most frames pay no triangles for their shadows. The texture wraps around: as the view travels, the strip that
/// comes into reach is drawn over the one left behind.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const float Margin = 1.35f;
    private const float MostWasted = 2.2f;

    // The share of its radius that the view travels before the covered area follows. Short steps keep the strips thin.
    private const float Step = 0.06f;

    private readonly Device device;
    private readonly int size;
    private readonly uint texture;
    private readonly uint framebuffer;
    private readonly DrawList casters = new();
    private (Vector3 Center, float Radius) covered;
    private Matrix4x4 sunView;

    // Where in the texture the covered area's first texel lies.
    private SKPointI start;

    public ShadowMap(Device device, int size)
    {
        (this.device, this.size) = (device, size);
        texture = device.NewTexture(size, size, InternalFormat.DepthComponent16, PixelFormat.DepthComponent, GLEnum.Linear);
        device.SetTextureOption(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        device.SetTextureOption(TextureParameterName.TextureWrapS, GLEnum.Repeat);
        device.SetTextureOption(TextureParameterName.TextureWrapT, GLEnum.Repeat);
        framebuffer = device.NewFramebuffer(FramebufferAttachment.DepthAttachment, texture);
        device.Gl.DrawBuffer(DrawBufferMode.None);
        device.Gl.ReadBuffer(ReadBufferMode.None);
    }

    public float TexelSize => 2 * covered.Radius / size;

    /// <summary>Makes the shadows right within a sphere. Answers boxes around those that came or went.</summary>
    public IEnumerable<Bounds> Cover(Scene scene, Vector3 center, float radius)
    {
        if (radius * (1 + Step) > covered.Radius || radius * MostWasted < covered.Radius) covered = (center, radius * Margin);
        else if (Vector3.Distance(center, covered.Center) > radius * Step) covered.Center = center;

        var keptView = sunView;
        sunView = SunView(scene.Lighting.TowardSun);
        if (!casters.Gather(scene, sunView, castersOnly: true)) return [];

        // Kept depths are of use only while they are measured from the same place.
        var damage = new PictureDamage(keptView.M43 == sunView.M43 ? keptView : null, sunView, new SKSizeI(size, size));
        var changed = casters.Changes().Select(caster => caster.Bounds).ToList();
        changed.ForEach(damage.Add);
        Repair(damage);
        return changed.Select(caster => WithShadow(caster, scene.Lighting.TowardSun));
    }

    public void BindTo(ShaderProgram program)
    {
        program.Set("sunView", sunView * Matrix4x4.CreateTranslation(2f * start.X / size, 2f * start.Y / size, 0));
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

    private void Repair(PictureDamage damage)
    {
        start = new SKPointI(Wrap(start.X - damage.Slide.X), Wrap(start.Y - damage.Slide.Y));
        device.BeginPass(framebuffer, size, size, depthTest: true);
        device.Use("depth").Set("viewProjection", sunView);
        device.Gl.Enable(EnableCap.ScissorTest);

        // The texture's edges cut the covered area in four.
        SKPointI[] origins = [start, new(start.X - size, start.Y), new(start.X, start.Y - size), start - new SKSizeI(size, size)];
        foreach (var origin in origins)
        {
            device.Gl.Viewport(origin.X, origin.Y, (uint)size, (uint)size);
            var quarter = SKRectI.Create(-origin.X, -origin.Y, size, size);
            foreach (var area in damage.Areas.Where(quarter.IntersectsWith).Select(area => SKRectI.Intersect(area, quarter)))
            {
                device.Gl.Scissor(origin.X + area.Left, origin.Y + area.Top, (uint)area.Width, (uint)area.Height);
                device.Gl.Clear(ClearBufferMask.DepthBufferBit);
                foreach (var batch in casters.Batches(item => damage.AreaOf(item.Bounds).IntersectsWith(area)))
                    device.Draw(batch);
            }
        }

        device.Gl.Disable(EnableCap.ScissorTest);
    }

    private int Wrap(int texel) => (texel % size + size) % size;

    private Matrix4x4 SunView(Vector3 towardSun)
    {
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -towardSun, Vector3.UnitY);
        var width = 2 * covered.Radius;

        // Across, it moves by whole texels, so that the shadows' edges stay put. In depth it moves seldom, and reaches farther.
        var steps = new Vector3(TexelSize, TexelSize, width);
        var center = Vector3.Round(Vector3.Transform(covered.Center, view) / steps) * steps;
        return view * Matrix4x4.CreateTranslation(-center) * Matrix4x4.CreateOrthographicLeftHanded(width, width, -width, width);
    }
}
