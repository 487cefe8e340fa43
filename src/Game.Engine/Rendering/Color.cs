using System.Numerics;

namespace Game.Engine.Rendering;

/// <summary>A colour as the screen shows it, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Clear => default;

    /// <summary>From the usual notation, written 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Darker below 1, lighter above.</summary>
    public Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public Color Mix(Color other, float amount)
    {
        var mixed = Vector4.Lerp(ToVector(), other.ToVector(), amount);
        return new Color(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public Vector4 ToVector() => new(R, G, B, A);
}
