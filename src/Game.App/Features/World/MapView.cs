using System.Numerics;
using Game.App.Core.Widgets;
using Game.App.Features.City.World;
using Game.App.Features.World.Stage;
using Game.Engine.Rendering;
using Game.Logic.Features.World.Model;
using Game.Logic.Features.World.Presenter;

namespace Game.App.Features.World;

/// <summary>The map screen: it draws what its presenter asks for, and tells it of the camera and the taps.</summary>
public sealed partial class MapView : ScreenView, IMapView
{
    // A ray that falls less than this never reaches the ground.
    private const float LeastDescent = 0.0001f;

    private MapWorld? world;
    private CityCameraController? cameraController;
    private Camera? worldCamera;
    private ClientServices? services;
    private MapPresenter? presenter;
    private (float HalfExtent, float Aspect)? cameraFit;
    private (int X, int Y, int Radius)? shownView;
    private (int, int, int, int)? shownGround;

    /// <summary>Null until the screen has started.</summary>
    public MapPresenter? Presenter => presenter;

    public void Configure(MapWorld? mapWorld, CityCameraController? controller, Camera? camera) =>
        (world, cameraController, worldCamera) = (mapWorld, controller, camera);

    public void LookAt(int x, int y)
    {
        if (presenter?.Grid is not { } grid || cameraController is null) return;
        FitCamera(grid, cameraController);
        var (worldX, worldZ) = grid.WorldOf(x, y);
        cameraController.LookAt(worldX, worldZ);
    }

    protected override void Start()
    {
        if (IsShowcase || GameServices.CurrentOrBoot(Loop) is not { } current) return;

        services = current;
        worldCamera ??= Scene.MainCamera;
        Bind(services.Texts);
        presenter = new MapPresenter(this, new SceneNavigator(Loop), services);
        services.Session.Expired += presenter.OnSessionExpired;
        cameraController?.Tapped += OnTapped;
        Run(async cancellation =>
        {
            await presenter.StartAsync(cancellation);
            await presenter.LoadPinsForDisplayAsync(cancellation);
        });
    }

    protected override void Update()
    {
        if (presenter is null) return;
        if (presenter.Grid is { } grid && cameraController is not null) FollowCamera(presenter, grid, cameraController);
        Observe(presenter.Tick(Lifetime));
    }

    protected override void LateUpdate()
    {
        if (worldCamera is not null) labels?.Follow(worldCamera);
    }

    protected override void OnDestroy()
    {
        if (presenter is not null) services?.Session.Expired -= presenter.OnSessionExpired;
        presenter?.Dispose();
        cameraController?.Tapped -= OnTapped;
        base.OnDestroy();

        // A request that was under way still gets its answer, and must then find nothing to draw on.
        (world, cameraController, panel) = (null, null, null);
    }

    private void FollowCamera(MapPresenter map, MapGrid grid, CityCameraController controller)
    {
        FitCamera(grid, controller);
        var (x, y) = grid.TileAt(controller.X, controller.Z);
        var radius = MapStage.Radius(controller.Zoom, controller.Camera.Aspect);
        if (shownView == (x, y, radius)) return;
        shownView = (x, y, radius);
        map.OnCameraMoved(x, y, radius);

        var reach = radius + MapPresenter.Margin;
        var bounds = grid.ChunkBoundsAround(x, y, reach);
        if (shownGround == bounds) return;
        shownGround = bounds;
        world?.ShowGround(grid, grid.ChunksAround(x, y, reach), spreadOverFrames: true);
    }

    /// <summary>Keeps the camera's limits true to the size of the world and the shape of the window.</summary>
    private void FitCamera(MapGrid grid, CityCameraController controller)
    {
        var aspect = controller.Camera.Aspect;
        if (cameraFit == (grid.HalfExtent, aspect)) return;
        cameraFit = (grid.HalfExtent, aspect);
        controller.Configure(MapStage.Limits(grid.HalfExtent, aspect, controller.Zoom));
    }

    /// <summary>The tile that a tap at a pointer position means, in pixels from the bottom left; none off the ground.</summary>
    public (int X, int Y)? TileAt(Vector2 position)
    {
        if (presenter?.Grid is not { } grid || worldCamera is null) return null;
        var ray = worldCamera.RayThrough(position);
        if (ray.Direction.Y >= -LeastDescent) return null;

        var distance = -ray.Origin.Y / ray.Direction.Y;
        var landing = grid.TileAt(ray.At(distance).X, ray.At(distance).Z);
        return world?.TileAt(ray, distance, landing) ?? landing;
    }

    private void OnTapped(Vector2 position)
    {
        if (TileAt(position) is { } tile) presenter?.SelectTile(tile.X, tile.Y);
    }
}
