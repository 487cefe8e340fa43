using System.Numerics;
using Game.Engine.Rendering;
using Game.Logic.Features.City.Geometry;

namespace Game.App.Features.City.World;

/// <summary>The 3D half of the "City" scene: its ground, its world and its camera.</summary>
public sealed record CityStage(CityWorld World, CityCameraController CameraController)
{
    // Wide enough that no window shape sees the ground's edge, nor the woods' at an ordinary one.
    private const float GroundSize = 600;
    private const float NatureReach = 105;
    private const float NatureShare = 0.7f;

    private static readonly CameraLimits Limits = new(StartZoom: 22);

    private static readonly CityThemeLook Winter = new("winter")
    {
        GrassTint = new Color(0.95f, 0.92f, 1.25f),
        DirtTint = new Color(0.9f, 0.94f, 1.15f),
        Variation = 0.1f,
        Rim = 0.08f,
        Snow = 0.85f,
        SnowTint = new Color(0.76f, 0.83f, 0.93f), // pure white burns out under the sun, and the roofs with it
    };

    public Camera Camera => CameraController.Camera;

    /// <summary>What every city is painted with, whatever stands in it.</summary>
    public static IReadOnlyList<Material> Materials => [GroundMaterial(), Material.Lit, Material.Unlit];

    /// <summary>The models that a new city shows first, whatever the player has built: its nature, wall, citadel and lots.</summary>
    public static IEnumerable<string> FirstModels() =>
    [
        .. CityDecor.Nature.Select(kind => kind.Address),
        CityDecor.WallAlongX(1), CityDecor.WallAlongZ(1), CityDecor.Tower(1),
        ArtAddresses.Building("citadel", 1), ArtAddresses.Building("wall", 1),
        CityAssets.EmptySlot, CityAssets.LockedSlot, CityAssets.Construction,
    ];

    /// <param name="ui">The screen's document, whose "blocks-input" elements keep presses from the camera.</param>
    /// <param name="madeAhead">Models prepared for this city before it was built, which the city then lets go of.</param>
    public static CityStage Build(Scene scene, UiDocument? ui, IDisposable? madeAhead = null)
    {
        var controller = CityCameraController.Create(scene, ui, Limits);
        var world = scene.Root.AddChild("CityWorld").Add(new CityWorld(new CityWorldSettings
        {
            Ground = AddGround(scene.Root),
            NatureReach = NatureReach,
            NatureShare = NatureShare,
            Themes = [Winter],
            MadeAhead = madeAhead,
        }));
        return new CityStage(world, controller);
    }

    private static MeshRenderer AddGround(Node parent)
    {
        var node = parent.AddChild("Ground");
        node.Scale = new Vector3(GroundSize, 1, GroundSize);
        var ground = node.Show(Mesh.Floor, GroundMaterial());
        ground.CastsShadows = false;
        return ground;
    }

    private static Material GroundMaterial() => new Material("city_ground") { Properties = new CityThemeLook().ToProperties() }
        .With("_Pitch", CityLayout.Pitch)
        .With("_WallHalf", CityLayout.WallHalf);
}
