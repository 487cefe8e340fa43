using SkiaSharp;

namespace Game.Engine.Assets;

/// <summary>Anything an image element can show.</summary>
public abstract class Picture
{
    /// <summary>Raised when the picture looks different and whoever shows it must paint again.</summary>
    public event Action? Changed;

    public abstract SKSize Size { get; }

    /// <summary>Draws the picture stretched over <paramref name="target"/>.</summary>
    public abstract void Draw(SKCanvas canvas, SKRect target);

    protected void OnChanged() => Changed?.Invoke();
}
