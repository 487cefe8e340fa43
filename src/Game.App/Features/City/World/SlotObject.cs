using System.Numerics;
using Game.Engine.Rendering;
using Game.Logic.Features.City.Geometry;

namespace Game.App.Features.City.World;

/// <summary>One slot of the 3D city: a box to tap, the model that stands on it and the scaffold around that.</summary>
internal sealed class SlotObject
{
    private const int LevelsPerTier = 5;
    private const float GrowthPerLevel = 0.03f;

    private string? key;
    private Node? model;
    private Node? scaffold;
    private Model? scaffoldSource;

    public SlotObject(Node parent, int slot, GroundPoint home)
    {
        Home = home;
        Root = parent.AddChild(FormattableString.Invariant($"Slot {slot}"), new Vector3(home.X, 0, home.Z));
        Root.Collider = new BoxCollider(new Bounds(Vector3.UnitY / 2, new Vector3(CityWorld.SlotSize, 1, CityWorld.SlotSize)));
        Root.Add(new SlotMarker(slot));
    }

    public Node Root { get; }

    public GroundPoint Home { get; }

    public bool HideModel
    {
        get;
        set
        {
            field = value;
            RefreshVisibility();
        }
    }

    public void Apply(string newKey, Model? building, Model? newScaffold, int level)
    {
        if (newKey != key)
        {
            key = newKey;
            model?.Destroy();
            model = Place(building);
            FrameNotes.Add("puso " + newKey);
            RefreshVisibility();
        }

        model?.Scale = new Vector3(1, 1 + (Math.Max(level, 1) - 1) % LevelsPerTier * GrowthPerLevel, 1);

        if (!ReferenceEquals(newScaffold, scaffoldSource))
        {
            scaffoldSource = newScaffold;
            scaffold?.Destroy();
            scaffold = Place(newScaffold);
        }

        scaffold?.Position = scaffold.Get<FlatScaffold>() is { } flat && model?.Get<FlatBuilding>() is null
            ? flat.InFrontOf3D
            : default;
    }

    private Node? Place(Model? source)
    {
        var copy = source?.Instantiate(Root);

        // A tap on a tower's roof must select the tower, not the slot that lies behind it.
        foreach (var renderer in copy?.Renderers() ?? []) renderer.Node.Collider = new MeshCollider();
        return copy;
    }

    private void RefreshVisibility()
    {
        foreach (var renderer in model?.Renderers() ?? []) renderer.Enabled = !HideModel;
    }
}

/// <summary>Tells which slot a node, and all under it, belongs to.</summary>
public sealed class SlotMarker(int slot) : Component
{
    public int Slot => slot;
}

/// <summary>Marks a building that is drawn as a flat picture.</summary>
public sealed class FlatBuilding : Component;

/// <summary>
/// Marks a scaffold that is a flat picture, and says how far to bring it forward so that a solid model does not pierce it.
/// </summary>
public sealed class FlatScaffold(Vector3 inFrontOf3D) : Component
{
    public Vector3 InFrontOf3D => inFrontOf3D;
}
