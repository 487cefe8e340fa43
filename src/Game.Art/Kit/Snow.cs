namespace Game.Art.Kit;

/// <summary>Makes the winter form of any model: snow settles on whatever faces the sky, and the rest turns a little colder.</summary>
internal static class Snow
{
    private const float SteepestHold = 0.25f;
    private const float FullHold = 0.55f;
    private const float CoverAtEaves = 0.45f;
    private const float CoverOnYards = 0.62f;
    private const float YardHeight = 0.3f;
    private const float Frost = 0.07f;
    private static readonly Color White = Color.Hex(0xe6eefa);

    public static Model Over(Model model) => model with
    {
        Mesh = model.Mesh is { } mesh && model.Material == Material.Lit ? Over(mesh) : model.Mesh,
        Children = [.. model.Children.Select(Over)],
    };

    private static Mesh Over(Mesh mesh) => new([.. mesh.Vertices.ToArray().Chunk(3).SelectMany(Cover)], mesh.Indices.ToArray());

    // A slope keeps some of its colour along its lower edge, and yards are trodden, so buildings stay easy to tell apart.
    private static IEnumerable<Vertex> Cover(Vertex[] triangle)
    {
        var top = triangle.Max(vertex => vertex.Position.Y);
        var hold = Math.Clamp((triangle[0].Normal.Y - SteepestHold) / (FullHold - SteepestHold), 0, 1);
        return triangle.Select(vertex =>
        {
            var depth = top < YardHeight ? CoverOnYards : vertex.Position.Y < top - 0.05f ? CoverAtEaves : 1;
            return vertex with { Color = vertex.Color.Mix(White, Math.Max(Frost, hold * depth)) };
        });
    }
}
