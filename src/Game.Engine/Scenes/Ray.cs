using System.Numerics;
using Game.Engine.Rendering;

namespace Game.Engine.Scenes;

/// <summary>A half line. Distances along it are counted in lengths of its direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    public Ray Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(Origin, matrix), Vector3.TransformNormal(Direction, matrix));

    /// <summary>How far away the ray enters the box, or null when it misses.</summary>
    public float? DistanceTo(Bounds box)
    {
        var (toMin, toMax) = ((box.Min - Origin) / Direction, (box.Max - Origin) / Direction);
        var (enters, leaves) = (Vector3.MinNumber(toMin, toMax), Vector3.MaxNumber(toMin, toMax));
        var enter = MathF.Max(0, MathF.Max(enters.X, MathF.Max(enters.Y, enters.Z)));
        return enter <= MathF.Min(leaves.X, MathF.Min(leaves.Y, leaves.Z)) ? enter : null;
    }

    /// <summary>How far away the ray meets the nearest triangle, or null when it misses them all.</summary>
    public float? DistanceTo(Mesh mesh)
    {
        if (DistanceTo(mesh.Bounds) is null) return null;
        float? nearest = null;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var distance = DistanceToTriangle(Corner(i), Corner(i + 1), Corner(i + 2));
            if (distance < (nearest ?? float.MaxValue)) nearest = distance;
        }

        return nearest;

        Vector3 Corner(int index) => mesh.Vertices[mesh.Indices[index]].Position;
    }

    // Solves for the hit's barycentric coordinates; a ray along the triangle gives no numbers and so no hit.
    private float? DistanceToTriangle(Vector3 first, Vector3 second, Vector3 third)
    {
        var (toSecond, toThird, toOrigin) = (second - first, third - first, Origin - first);
        var (acrossThird, acrossSecond) = (Vector3.Cross(Direction, toThird), Vector3.Cross(toOrigin, toSecond));
        var determinant = Vector3.Dot(toSecond, acrossThird);
        var u = Vector3.Dot(toOrigin, acrossThird) / determinant;
        var v = Vector3.Dot(Direction, acrossSecond) / determinant;
        var distance = Vector3.Dot(toThird, acrossSecond) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1 && distance >= 0 ? distance : null;
    }
}
