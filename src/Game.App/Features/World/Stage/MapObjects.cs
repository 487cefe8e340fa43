using Game.Logic.Features.World.Model;

namespace Game.App.Features.World.Stage;

/// <summary>The models of what stands on the map. An object that changes is built anew; the others are left alone.</summary>
internal sealed class MapObjects(Node parent, ModelLoader models)
{
    private const float MonsterBaseScale = 0.9f;
    private const float MonsterScalePerLevel = 0.02f;
    private const int BiggestMonsterLevel = 20;

    private readonly Dictionary<MapObjectVisual, Node> objects = [];

    public Task LoadAsync(IReadOnlyList<MapObjectVisual> visuals) =>
        models.LoadAsync(visuals.Select(Resolve).Append(visuals.Any(visual => visual.Shield) ? MapAssets.Shield : null));

    /// <summary>Answers how many objects had to be built.</summary>
    public int Show(MapGrid grid, IReadOnlyList<MapObjectVisual> visuals)
    {
        var current = visuals.Select(KeyOf).ToHashSet();
        foreach (var (visual, root) in objects)
        {
            if (!current.Contains(visual) && objects.Remove(visual)) root.Destroy();
        }

        var kept = objects.Count;
        foreach (var visual in current)
        {
            if (!objects.ContainsKey(visual) && Create(grid, visual) is { } root) objects[visual] = root;
        }

        return objects.Count - kept;
    }

    public (int X, int Y)? FortAt(Ray ray, float groundDistance)
    {
        (int, int)? nearest = null;
        foreach (var (visual, root) in objects)
        {
            if (MapAssets.IsFort(visual) && root.Renderers().FirstOrDefault() is { } renderer
                && ray.DistanceTo(renderer.Bounds) is { } distance && distance < groundDistance)
            {
                (nearest, groundDistance) = ((visual.X, visual.Y), distance);
            }
        }

        return nearest;
    }

    /// <summary>The object on the tile where a ray lands, or else the nearest whose own triangles it meets on the way.</summary>
    public (int X, int Y)? ObjectAt(Ray ray, (int X, int Y) landing)
    {
        if (Holds(landing.X, landing.Y)) return landing;
        var hit = parent.Scene.Raycast(ray, float.MaxValue);
        return objects.FirstOrDefault(entry => entry.Value == hit?.Parent).Key is { } met ? (met.X, met.Y) : null;
    }

    public bool Holds(int x, int y) => objects.Keys.Any(visual => (visual.X, visual.Y) == (x, y));

    /// <summary>The label belongs to the UI: a new name is no reason to rebuild a city.</summary>
    private static MapObjectVisual KeyOf(MapObjectVisual visual) => visual with { Label = "" };

    private Node? Create(MapGrid grid, MapObjectVisual visual)
    {
        if (models.Loaded(Resolve(visual)) is not { } model) return null;

        var root = parent.AddChild($"{visual.Kind} {visual.X},{visual.Y}", grid.PointOver(visual.X, visual.Y));
        var copy = model.Instantiate(root);
        copy.Collider = new MeshCollider();
        if (visual.Kind == MapVisualKind.Monster)
            copy.Scale *= MonsterBaseScale + MonsterScalePerLevel * Math.Clamp(visual.Level, 1, BiggestMonsterLevel);
        if (visual.Shield) models.Loaded(MapAssets.Shield)?.Instantiate(root);
        return root;
    }

    /// <summary>A tier or variant that has no model of its own wears the plain one.</summary>
    private string Resolve(MapObjectVisual visual)
    {
        var key = MapAssets.ModelKey(visual);
        return models.Exists(key) ? key : ArtAddresses.BaseOf(key);
    }
}
