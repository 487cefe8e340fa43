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
    private readonly uint resolved;
    private readonly uint[] buffers;

    public RenderTarget(Device device, int width, int height)
    {
        (this.device, gl, Width, Height) = (device, device.Gl, width, height);
        Texture = device.NewTexture(width, height, InternalFormat.Rgba8, PixelFormat.Rgba, GLEnum.Nearest);
        resolved = device.NewFramebuffer(FramebufferAttachment.ColorAttachment0, Texture);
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

    public uint Texture { get; }

    public void Begin(Color background)
    {
        device.BeginPass(drawn, Width, Height, depthTest: true);
        gl.ClearColor(background.R, background.G, background.B, background.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    public void End()
    {
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolved);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public SKImage Read()
    {
        using var bottomUp = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bottomUp.GetPixels());

        using var upright = SKSurface.Create(bottomUp.Info);
        using var image = SKImage.FromBitmap(bottomUp);
        upright.Canvas.Scale(1, -1, 0, Height / 2f);
        upright.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return upright.Snapshot();
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(drawn);
        gl.DeleteFramebuffer(resolved);
        gl.DeleteRenderbuffers(buffers.AsSpan());
        gl.DeleteTexture(Texture);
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
