using Silk.NET.OpenGL;
using SkiaSharp;

namespace Game.Engine.Rendering.Gl;

/// <summary>Multisampled colour and depth to draw into, and the plain texture that keeps the result.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private const uint Samples = 4;

    private readonly Device device;
    private readonly GL gl;
    private readonly uint drawn;
    private readonly uint[] buffers;

    // A picture cannot be copied over itself, so it slides from one texture to the other.
    private (uint Texture, uint Framebuffer) kept, spare;

    public RenderTarget(Device device, int width, int height)
    {
        (this.device, gl, Width, Height) = (device, device.Gl, width, height);
        (kept, spare) = (NewPicture(), NewPicture());
        drawn = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
        buffers =
        [
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8),
            Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24),
        ];
    }

    public int Width { get; }

    public int Height { get; }

    public uint Texture => kept.Texture;

    public void Begin()
    {
        device.BeginPass(drawn, Width, Height, depthTest: true);
        gl.Enable(EnableCap.ScissorTest);
    }

    /// <summary>Clears an area and confines the drawing to it.</summary>
    public void Clear(SKRectI area, Color background)
    {
        gl.Scissor(area.Left, area.Top, (uint)area.Width, (uint)area.Height);
        gl.DepthMask(true);
        gl.ClearColor(background.R, background.G, background.B, background.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Slides the kept picture and lays the newly drawn areas over it.</summary>
    public void End(PictureDamage damage)
    {
        gl.Disable(EnableCap.ScissorTest);
        if (!damage.Slide.IsEmpty)
        {
            (kept, spare) = (spare, kept);
            var reused = SKRectI.Create(-damage.Slide.X, -damage.Slide.Y, Width, Height);
            reused.Intersect(SKRectI.Create(Width, Height));
            Keep(spare.Framebuffer, reused, damage.Slide);
        }

        foreach (var area in damage.Areas) Keep(drawn, area, SKPointI.Empty);
    }

    public SKImage Read()
    {
        using var bottomUp = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, kept.Framebuffer);
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bottomUp.GetPixels());

        using var upright = SKSurface.Create(bottomUp.Info);
        using var image = SKImage.FromBitmap(bottomUp);
        upright.Canvas.Scale(1, -1, 0, Height / 2f);
        upright.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return upright.Snapshot();
    }

    public void Dispose()
    {
        gl.DeleteFramebuffers([drawn, kept.Framebuffer, spare.Framebuffer]);
        gl.DeleteRenderbuffers(buffers.AsSpan());
        gl.DeleteTextures([kept.Texture, spare.Texture]);
    }

    private void Keep(uint source, SKRectI area, SKPointI offset)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, kept.Framebuffer);
        gl.BlitFramebuffer(
            area.Left, area.Top, area.Right, area.Bottom,
            area.Left + offset.X, area.Top + offset.Y, area.Right + offset.X, area.Bottom + offset.Y,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    private (uint Texture, uint Framebuffer) NewPicture()
    {
        var texture = device.NewTexture(Width, Height, InternalFormat.Rgba8, PixelFormat.Rgba, GLEnum.Nearest);
        return (texture, device.NewFramebuffer(FramebufferAttachment.ColorAttachment0, texture));
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat storage)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, storage, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
