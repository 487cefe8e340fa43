using System.Numerics;

namespace Game.Engine.Scenes;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    /// <summary>The smallest box that holds the points; without any, an empty one at the origin.</summary>
    public static Bounds Around(IEnumerable<Vector3> points)
    {
        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (var point in points) (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return min.X > max.X ? default : new Bounds((min + max) / 2, max - min);
    }

    public static Bounds Union(Bounds first, Bounds second) => Around([first.Min, first.Max, second.Min, second.Max]);

    public Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        (Vector4.Abs(matrix.X) * Size.X + Vector4.Abs(matrix.Y) * Size.Y + Vector4.Abs(matrix.Z) * Size.Z).AsVector3());
}
