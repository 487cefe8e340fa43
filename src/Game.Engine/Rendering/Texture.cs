using Game.Engine.Assets;
using SkiaSharp;

namespace Game.Engine.Rendering;

/// <summary>
/// Texels of two or four bytes for a shader, the row at v = 0 first, clamped at the edges. Like a mesh, it needs no disposing.
/// </summary>
public sealed class Texture(int width, int height, byte[] texels, TextureFilter filter)
{
    public int Width => width;

    public int Height => height;

    public ReadOnlySpan<byte> Texels => texels;

    public TextureFilter Filter => filter;

    public int Channels { get; } = texels.Length == width * height * 4 ? 4
        : texels.Length == width * height * 2 ? 2
        : throw new ArgumentException("A texel takes two or four bytes.", nameof(texels));

    /// <summary>Paints a picture with its top at v = 1 and its colours multiplied by their alpha.</summary>
    public static Texture From(Picture picture, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(1, -1, 0, height / 2f);
        picture.Draw(canvas, SKRect.Create(width, height));
        return new Texture(width, height, bitmap.Bytes, TextureFilter.Mipmapped);
    }
}

/// <summary>How a texture is read between its texels.</summary>
public enum TextureFilter { Point, Bilinear, Mipmapped }
