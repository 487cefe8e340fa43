/*
 * Ties a node tree and its lighting to one game loop. Components stay in the loop's list, which
 * queries filter by scene. Setters that go through Change raise Version only when the value
 * differs.
 */
using Game.Engine.Rendering;

namespace Game.Engine.Scenes;

/// <summary>A named tree of nodes under one light.</summary>
public sealed class Scene
{
    internal Scene(GameLoop loop, string name)
    {
        (Loop, Name) = (loop, name);
        Root = new Node(this, null, name);
    }

    public GameLoop Loop { get; }

    public string Name { get; }

    public Node Root { get; }

    public Lighting Lighting { get; set => Change(ref field, value); } = new();

    /// <summary>The camera that draws to the window.</summary>
    public Camera? MainCamera => All<Camera>().FirstOrDefault(camera => camera is { Enabled: true, Target: null });

    /// <summary>Grows whenever something changes that could be seen.</summary>
    public long Version { get; private set; }

    /// <summary>
    /// Filters lazily, so each enumeration walks the loop's components again.
    /// </summary>
    public IEnumerable<T> All<T>() where T : Component =>
        Loop.Components.OfType<T>().Where(component => component.Scene == this && !component.IsDestroyed);

    /// <summary>The node whose collider the ray meets first.</summary>
    public Node? Raycast(Ray ray, float maxDistance)
    {
        Node? nearest = null;
        Visit(Root);
        return nearest;

        void Visit(Node node)
        {
            // An inactive node hides its whole subtree from the ray.
            if (!node.Active) return;
            // The transformed direction is not normalised, so distances from scaled nodes stay
            // comparable. Each hit lowers maxDistance: of hits at 5, 3 and 3, the first 3 wins.
            if (node.Collider?.DistanceAlong(ray.Transformed(node.WorldToLocal), node) is { } distance && distance < maxDistance)
                (nearest, maxDistance) = (node, distance);
            foreach (var child in node.Children) Visit(child);
        }
    }

    internal void Touch() => Version++;

    /// <summary>
    /// Answers whether the field changed.
    /// </summary>
    internal bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        Touch();
        return true;
    }
}
