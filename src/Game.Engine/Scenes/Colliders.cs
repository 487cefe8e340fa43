namespace Game.Engine.Scenes;

/// <summary>A shape that rays can hit, in its node's space.</summary>
public abstract record Collider
{
    internal abstract float? DistanceAlong(Ray localRay, Node node);
}

/// <summary>A box that rays can hit.</summary>
public sealed record BoxCollider(Bounds Box) : Collider
{
    internal override float? DistanceAlong(Ray localRay, Node node) => localRay.DistanceTo(Box);
}

/// <summary>Lets rays hit the very triangles that the node draws.</summary>
public sealed record MeshCollider : Collider
{
    internal override float? DistanceAlong(Ray localRay, Node node) =>
        node.Renderer is { Enabled: true } renderer ? localRay.DistanceTo(renderer.Mesh) : null;
}
