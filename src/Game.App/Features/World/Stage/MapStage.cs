using Game.App.Features.City.World;
using Game.Engine.Rendering;
using Game.Logic.Features.World.Model;
using Game.Logic.Features.World.Presenter;
using Game.Shared.Formulas;

namespace Game.App.Features.World.Stage;

/// <summary>The 3D half of the "Map" scene: its world and its camera.</summary>
public sealed record MapStage(MapWorld World, CityCameraController CameraController)
{
    private const float MinZoom = 6;
    private const float MaxZoom = 24;
    private const float StartZoom = 10.5f;

    // The widest view, in tiles from its centre, whose chunks all fit in the cache wherever the camera stands.
    private static readonly int MaxRadius =
        ((int)Math.Sqrt(MapCache.MaxChunks) - 1) * WorldMath.ChunkSize / 2 - MapPresenter.Margin - 1;

    public Camera Camera => CameraController.Camera;

    /// <param name="ui">The screen's document, whose "blocks-input" elements keep presses from the camera.</param>
    public static MapStage Build(Scene scene, UiDocument? ui)
    {
        // There is nowhere to pan to until the world's size is known.
        var controller = CityCameraController.Create(scene, ui, Limits(halfExtent: 0, aspect: 1, StartZoom));
        controller.Camera.Background = MapMaterials.Sea;
        var world = scene.Root.AddChild("MapWorld").Add(new MapWorld());
        world.Configure(MapMaterials.Load(scene.Loop.Assets));
        return new MapStage(world, controller);
    }

    /// <summary>A very wide window may not zoom out as far, or it would want more chunks than can be kept.</summary>
    public static CameraLimits Limits(float halfExtent, float aspect, float zoom)
    {
        var farthest = MathF.Min(MaxZoom, MaxRadius / MathF.Max(aspect, 1));
        return new CameraLimits(halfExtent, MathF.Min(MinZoom, farthest), farthest, zoom);
    }

    /// <summary>The tiles from the camera's own that a view may reach.</summary>
    public static int Radius(float zoom, float aspect) => (int)MathF.Ceiling(zoom * MathF.Max(aspect, 1));
}
