/*
 * Keeps a picture from frame to frame, so that only the parts that changed need drawing. Slide
 * moves the kept picture when the view travels; then each band from BandsOf is drawn between
 * Begin, which clears it in the multisampled buffers, and End, which resolves it into the kept
 * texture. Rows count as OpenGL counts them, from the bottom up, and Read turns them over for
 * Skia.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Game.Engine.Rendering.Gl;

/// <summary>Multisampled colour and depth to draw into, and the plain texture that keeps the result.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private const uint Samples = 4;

    // Samples take 32 bytes a pixel, and most frames draw only a few strips, so there is room for one band at a time.
    private const int BandHeight = 256;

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
        // Attach works on the bound framebuffer, and NewPicture has left another one bound.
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

    /// <summary>
    /// Slide swaps the textures, so ask again for each frame rather than hold on to the handle.
    /// </summary>
    public uint Texture => kept.Texture;

    /// <summary>Cuts an area into parts that can each be drawn in one go.</summary>
    public static IEnumerable<SKRectI> BandsOf(SKRectI area)
    {
        // Rows 100 to 700 come out as 100–356, 356–612 and 612–700. An empty area gives no bands.
        for (var top = area.Top; top < area.Bottom; top += BandHeight)
            yield return area with { Top = top, Bottom = Math.Min(top + BandHeight, area.Bottom) };
    }

    /// <summary>
    /// The strip that the move uncovers holds stale pixels until the caller draws it.
    /// </summary>
    public void Slide(SKPointI offset)
    {
        if (offset.IsEmpty) return;
        (kept, spare) = (spare, kept);
        // The part of the old picture that stays in sight. With a width of 800 and an offset of 10
        // across, columns 0–790 move to 10–800.
        var reused = SKRectI.Create(-offset.X, -offset.Y, Width, Height);
        reused.Intersect(SKRectI.Create(Width, Height));
        Keep(spare.Framebuffer, reused, offset);
    }

    /// <summary>Clears a band of the picture and confines the drawing to it.</summary>
    public void Begin(SKRectI band, Color background)
    {
        device.BeginPass(drawn, Width, Height, depthTest: true);
        // The viewport keeps the whole picture's size, so the projection is the same for every
        // band; only its origin moves. For a band from 256, picture row 300 lands on buffer row
        // 44.
        gl.Viewport(0, -band.Top, (uint)Width, (uint)Height);
        // Holds back the clear as well as the drawing, and stays on until End.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(band.Left, 0, (uint)band.Width, (uint)band.Height);
        gl.ClearColor(background.R, background.G, background.B, background.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Lays the newly drawn band over the kept picture.</summary>
    public void End(SKRectI band)
    {
        // A blit obeys the scissor too, and this box lies at the buffer's rows, not at the band's
        // place in the picture.
        gl.Disable(EnableCap.ScissorTest);
        Keep(drawn, band with { Top = 0, Bottom = band.Height }, new SKPointI(0, band.Top));
    }

    public SKImage Read()
    {
        using var bottomUp = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, kept.Framebuffer);
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bottomUp.GetPixels());

        using var upright = SKSurface.Create(bottomUp.Info);
        using var image = SKImage.FromBitmap(bottomUp);
        // Mirrors about the middle: at a height of 100, the first row lands on the last, 99 to
        // 100.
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

    /// <summary>
    /// Writes into the kept picture. Source and destination have the same size, which resolving
    /// samples requires, and so Nearest loses nothing. The framebuffers stay bound, so the next
    /// pass must bind its own.
    /// </summary>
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

    /// <summary>
    /// Storage is one band high whatever the picture's height: at a width of 1280, colour and depth
    /// take 1280 × 256 × 32 bytes, about 10 MB.
    /// </summary>
    private uint Attach(FramebufferAttachment attachment, InternalFormat storage)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, storage, (uint)Width, BandHeight);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
