using System.Numerics;
using Game.Engine.Scenes;

namespace Game.Engine.Rendering;

/// <summary>A template for a tree of nodes. Its copies share their meshes, so the renderer draws them in one call.</summary>
public sealed record Model(string Name, Mesh? Mesh = null)
{
    public Material Material { get; init; } = Material.Lit;

    public Vector3 Position { get; init; }

    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>
    /// The shadow map is drawn again whenever a caster moves, so what walks is better off with a <see cref="BlobShadow"/>.
    /// </summary>
    public bool CastsShadows { get; init; } = true;

    public IReadOnlyList<Model> Children { get; init; } = [];

    /// <summary>Makes the components that each copy carries.</summary>
    public IReadOnlyList<Func<Component>> Components { get; init; } = [];

    public int TriangleCount => (Mesh?.TriangleCount ?? 0) + Children.Sum(child => child.TriangleCount);

    public Node Instantiate(Node parent)
    {
        var node = parent.AddChild(Name, Position);
        node.Rotation = Rotation;
        node.Scale = Scale;
        if (Mesh is not null) node.Show(Mesh, Material).CastsShadows = CastsShadows;
        foreach (var make in Components) node.Add(make());
        foreach (var child in Children) child.Instantiate(node);
        return node;
    }
}
