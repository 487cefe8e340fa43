using System.Numerics;
using Game.Engine.Scenes;

namespace Game.Engine.Rendering;

/// <summary>
/// Triangles that never change; the front of each winds clockwise. The renderer uploads a mesh when it first
/// draws it and frees that copy once it has gone unused, so there is nothing to dispose.
/// </summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    /// <summary>A white unit square around the origin, lying flat and facing up.</summary>
    public static Mesh Floor { get; } = OfQuads(new Vector2[] { new(0, 0), new(0, 1), new(1, 1), new(1, 0) }
        .Select(uv => new Vertex(new Vector3(uv.X - 0.5f, 0, uv.Y - 0.5f), Vector3.UnitY, Color.White, uv)));

    public ReadOnlySpan<Vertex> Vertices => vertices;

    public ReadOnlySpan<int> Indices => indices;

    public int TriangleCount => indices.Length / 3;

    public Bounds Bounds { get; } = Bounds.Around(vertices.Select(vertex => vertex.Position));

    /// <summary>Every four corners, in clockwise order, make a quad.</summary>
    public static Mesh OfQuads(IEnumerable<Vertex> corners)
    {
        Vertex[] all = [.. corners];
        var firsts = Enumerable.Range(0, all.Length / 4).Select(quad => quad * 4);
        return new Mesh(all, [.. firsts.SelectMany(first => new[] { first, first + 1, first + 2, first, first + 2, first + 3 })]);
    }
}

/// <summary>A corner of a triangle. For flat shading, the three corners share the face's normal.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv = default);
