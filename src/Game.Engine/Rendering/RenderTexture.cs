using Game.Engine.Assets;
using SkiaSharp;

namespace Game.Engine.Rendering;

/// <summary>The picture that an off-screen camera draws into.</summary>
public sealed class RenderTexture(int width, int height) : Picture, IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public int Width => width;

    public int Height => height;

    public override SKSize Size => new(width, height);

    /// <summary>What was last drawn, or null while the picture is clear.</summary>
    public SKImage? Image
    {
        get;
        internal set
        {
            field?.Dispose();
            field = value;
            OnChanged();
        }
    }

    public override void Draw(SKCanvas canvas, SKRect target)
    {
        if (Image is not null) canvas.DrawImage(Image, target, Smooth);
    }

    public void Clear() => Image = null;

    public void Dispose() => Clear();
}
