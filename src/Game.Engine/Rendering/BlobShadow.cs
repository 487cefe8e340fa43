using System.Numerics;

namespace Game.Engine.Rendering;

/// <summary>A soft dark disc that seats on the ground a model that casts no real shadow.</summary>
public static class BlobShadow
{
    private const int Sides = 8;
    private const float Lift = 0.02f;
    private static readonly Color Ink = new(0.06f, 0.1f, 0.16f, 0.62f);

    private static readonly Mesh Disc = new(
        [.. Enumerable.Range(0, Sides).Select(Rim), new Vertex(Vector3.Zero, Vector3.UnitY, Ink)],
        [.. Enumerable.Range(0, Sides).SelectMany(i => new[] { Sides, i, (i + 1) % Sides })]);

    /// <summary>A child for the model; the shadow has faded away at <paramref name="radius"/>.</summary>
    public static Model Of(float radius) => new("Shadow", Disc)
    {
        Material = Material.Translucent,
        Position = new Vector3(0, Lift, 0),
        Scale = new Vector3(radius, 1, radius),
    };

    private static Vertex Rim(int side)
    {
        var (sin, cos) = MathF.SinCos(side * MathF.Tau / Sides);
        return new Vertex(new Vector3(sin, 0, cos), Vector3.UnitY, Ink with { A = 0 });
    }
}
