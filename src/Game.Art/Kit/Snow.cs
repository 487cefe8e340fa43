using System.Numerics;

namespace Game.Art.Kit;

/// <summary>
/// Makes the winter form of any model. Snow settles on whatever faces the sky, but slides off the lowest edge of each slope,
/// so roofs and trees keep a rim of their own colour.
/// </summary>
internal static class Snow
{
    private const float SteepestHold = 0.36f;
    private const float Flat = 0.97f;
    private const float BareShare = 0.24f;
    private const float Thickness = 0.02f;
    private const float YardHeight = 0.25f;
    private const float CoverOnYards = 0.7f;
    private static readonly Color White = Color.Hex(0xdfe9fa);

    public static Model Over(Model model)
    {
        var holding = model.Mesh!.Vertices.ToArray().Chunk(3).ToLookup(triangle => triangle[0].Normal.Y > SteepestHold);
        var shoulders = holding[true]
            .SelectMany(triangle => triangle.Where(corner => corner.Position.Y > Foot(triangle) + Thickness))
            .Select(corner => corner.Position)
            .ToHashSet();
        var covered = holding[true].SelectMany(triangle => Cover(triangle, shoulders));
        return model with { Mesh = Sketch.MeshOf([.. holding[false].SelectMany(triangle => triangle), .. covered]) };
    }

    /// <param name="shoulders">The upper corners of all slopes. A face that rests on none of them is an eave.</param>
    private static IEnumerable<Vertex> Cover(Vertex[] triangle, HashSet<Vector3> shoulders)
    {
        var (foot, top) = (Foot(triangle), triangle.Max(corner => corner.Position.Y));
        var isEave = triangle[0].Normal.Y < Flat && !shoulders.Contains(triangle.MinBy(corner => corner.Position.Y).Position);
        if (isEave && top > YardHeight) return [.. triangle, .. Drift(triangle, float.Lerp(foot, top, BareShare))];
        return triangle.Select(corner => corner with { Color = corner.Color.Mix(White, top > YardHeight ? 1 : CoverOnYards) });
    }

    // The part of the triangle above the snow line, as a white layer lying on it.
    private static IEnumerable<Vertex> Drift(Vertex[] triangle, float line)
    {
        var outline = new List<Vector3>();
        for (var i = 0; i < triangle.Length; i++)
        {
            var (from, to) = (triangle[i].Position, triangle[(i + 1) % triangle.Length].Position);
            if (from.Y > line) outline.Add(from);
            if (from.Y > line != to.Y > line) outline.Add(Vector3.Lerp(from, to, (line - from.Y) / (to.Y - from.Y)));
        }

        return Enumerable.Range(1, outline.Count - 2)
            .SelectMany(i => new[] { outline[0], outline[i], outline[i + 1] })
            .Select(point => new Vertex(point + Vector3.UnitY * Thickness, triangle[0].Normal, White));
    }

    private static float Foot(Vertex[] triangle) => triangle.Min(corner => corner.Position.Y);
}
