using System.Numerics;
using System.Runtime.InteropServices;
using Game.Engine.Scenes;

namespace Game.Engine.Rendering;

/// <summary>
/// What a camera or the sun can see of a scene. It remembers its last answer, so that an unchanged picture can be kept.
/// </summary>
public sealed class DrawList
{
    private List<DrawItem> items = [];
    private List<DrawItem> previous = [];
    private (Scene? Scene, long Version) gatheredFrom;
    private Matrix4x4 viewProjection, previousView;

    public IReadOnlyList<DrawItem> Items => items;

    /// <summary>Gathers what the camera sees. Answers whether that differs from the last time.</summary>
    public bool Gather(Camera camera) => Gather(camera.Scene, camera.ViewProjection, castersOnly: false);

    /// <summary>
    /// After a gathering that differed: the items that came or went, but not because the view moved. One that moved did both.
    /// </summary>
    public IEnumerable<DrawItem> Changes()
    {
        var changes = items.ToHashSet();
        changes.SymmetricExceptWith(previous);
        return changes.Where(item => IsInSight(item.Bounds, viewProjection) && IsInSight(item.Bounds, previousView));
    }

    /// <summary>The wanted items in drawing order, those that can share a call in one batch.</summary>
    public List<List<DrawItem>> Batches(Func<DrawItem, bool> wanted)
    {
        // Tall things go first, so that the ground behind them is never shaded.
        var batches = items.Where(item => !item.Material.Transparent && wanted(item))
            .GroupBy(item => item.Look)
            .Select(group => group.ToList())
            .OrderByDescending(batch => batch[0].Bounds.Max.Y)
            .ToList();
        var transparent = items.Where(item => item.Material.Transparent && wanted(item))
            .OrderBy(item => item.DrawOrder)
            .ThenByDescending(item => Vector3.Transform(item.Bounds.Center, viewProjection).Z);
        foreach (var item in transparent)
        {
            if (batches.Count > 0 && batches[^1][0].Look == item.Look) batches[^1].Add(item);
            else batches.Add([item]);
        }

        return batches;
    }

    internal bool Gather(Scene scene, Matrix4x4 view, bool castersOnly)
    {
        var sameView = view == viewProjection;
        if (sameView && gatheredFrom == (scene, scene.Version)) return false;

        (gatheredFrom, previousView, viewProjection) = ((scene, scene.Version), viewProjection, view);
        (items, previous) = (previous, items);
        items.Clear();
        Visit(scene.Root, castersOnly);
        return !sameView || !CollectionsMarshal.AsSpan(items).SequenceEqual(CollectionsMarshal.AsSpan(previous));
    }

    private void Visit(Node node, bool castersOnly)
    {
        if (!node.Active) return;
        if (node.Renderer is { Enabled: true } renderer
            && (!castersOnly || renderer is { CastsShadows: true, Material.Transparent: false })
            && IsInSight(renderer.Bounds, viewProjection, renderer.HiddenBelow))
        {
            items.Add(new DrawItem(
                renderer.Mesh, renderer.Material, renderer.Overrides, renderer.DrawOrder, node.WorldMatrix, renderer.Bounds));
        }

        // Indexed because this runs for every node of every frame, and the interface's enumerator allocates.
        for (var i = 0; i < node.Children.Count; i++) Visit(node.Children[i], castersOnly);
    }

    private static bool IsInSight(Bounds bounds, in Matrix4x4 view, float hiddenBelow = 0)
    {
        var center = Vector4.Transform(bounds.Center, view);
        var extents = bounds.Extents;
        var reach = Vector4.Abs(view.X) * extents.X + Vector4.Abs(view.Y) * extents.Y + Vector4.Abs(view.Z) * extents.Z;
        var edge = center.W + reach.W;
        return MathF.Abs(center.X) - reach.X <= edge
            && MathF.Abs(center.Y) - reach.Y <= edge
            && center.Z + reach.Z >= 0
            && center.Z - reach.Z <= edge
            && reach.Y >= hiddenBelow * center.W;
    }
}

/// <summary>One mesh to draw, as it stood when it was gathered.</summary>
public readonly record struct DrawItem(
    Mesh Mesh, Material Material, ShaderProperties? Overrides, int DrawOrder, Matrix4x4 World, Bounds Bounds)
{
    internal (Mesh, Material, ShaderProperties?) Look => (Mesh, Material, Overrides);
}
