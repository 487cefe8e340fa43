using System.Numerics;

namespace Game.Engine.Rendering;

/// <summary>
/// A scene's light: one sun, and an ambient that runs from the ground's bounce to the sky. By default, a warm afternoon.
/// </summary>
public sealed record Lighting
{
    public Vector3 TowardSun { get; init; } = Vector3.Normalize(new Vector3(-0.66f, 0.74f, 0.13f));

    public Color Sun { get; init; } = new(0.64f, 0.54f, 0.33f);

    public Color Sky { get; init; } = new(0.6f, 0.66f, 0.78f);

    public Color Bounce { get; init; } = new(0.66f, 0.6f, 0.58f);
}
