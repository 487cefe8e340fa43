using System.Numerics;
using Game.Engine.Rendering;
using Game.Logic.Features.City.Geometry;

namespace Game.App.Features.City.World;

/// <summary>
/// Pans, zooms and taps with the mouse or the fingers, on the city and on the map. Its node is the ground point in view.
/// </summary>
public sealed class CityCameraController : Component
{
    public const float Yaw = 45;
    public const float Pitch = 30;
    public const string BlocksInputClass = "blocks-input";

    private const float CameraDistance = 200;
    private const float TapSlopInches = 0.1f;
    private const float TapSlopWithoutDpi = 16;
    private const double TapMaxSeconds = 0.5;

    private readonly UiDocument? ui;
    private readonly GestureTracker tracker;
    private readonly HashSet<int> blocked = [];
    private CameraLimits limits;
    private CameraRig rig;

    private CityCameraController(Camera camera, UiDocument? ui, CameraLimits limits)
    {
        (Camera, this.ui, this.limits, rig) = (camera, ui, limits, limits.NewRig());
        var dpi = camera.Loop.Host.Display.Dpi;
        tracker = new GestureTracker(dpi > 0 ? dpi * TapSlopInches : TapSlopWithoutDpi, TapMaxSeconds);
    }

    /// <summary>Raised with the tap's position, in pixels from the bottom left.</summary>
    public event Action<Vector2>? Tapped;

    public Camera Camera { get; }

    public float X => rig.X;

    public float Z => rig.Z;

    public float Zoom => rig.Zoom;

    /// <summary>Where the mouse rests on the scene, in pixels from the bottom left; null over the interface.</summary>
    public Vector2? Hover => Loop.Pointers.Hover is { } point && !IsOverBlockingUi(point) ? point : null;

    /// <summary>
    /// Gives the scene its main camera, with a controller that leaves to <paramref name="ui"/> what begins over it.
    /// </summary>
    public static CityCameraController Create(Scene scene, UiDocument? ui, CameraLimits limits)
    {
        var target = scene.Root.AddChild("CameraTarget");
        var camera = target.AddChild("Camera").Add(new Camera { FarClip = 2 * CameraDistance });
        camera.Node.Rotation = Rotations.Degrees(Yaw, Pitch);
        camera.Node.Position = -camera.Forward * CameraDistance;
        return target.Add(new CityCameraController(camera, ui, limits));
    }

    /// <summary>Starts afresh under other limits, for a scene that learns its size late.</summary>
    public void Configure(CameraLimits newLimits)
    {
        var (x, z) = (X, Z);
        (limits, rig) = (newLimits, newLimits.NewRig());
        LookAt(x, z);
    }

    /// <summary>Changes the zoom's range and goes to its start. Answers whether that made any difference.</summary>
    public bool ConfigureMapZoom(float zoomMin, float zoomMax, float zoomStart)
    {
        var before = (limits, Zoom);
        Configure(limits with { MinZoom = zoomMin, MaxZoom = zoomMax, StartZoom = zoomStart });
        return (limits, Zoom) != before;
    }

    public void LookAt(float x, float z)
    {
        rig.LookAt(x, z);
        Apply();
    }

    protected override void OnAttach() => Apply();

    protected override void Update()
    {
        var input = Loop.Pointers;
        var touching = input.Pressed.Any(pointer => pointer.IsTouch);
        var wheel = touching || input.Wheel == 0 || IsOverBlockingUi(input.WheelPosition) ? 0 : Math.Sign(input.Wheel);

        if (input.Pressed.Count == 0) blocked.Clear();
        blocked.UnionWith(input.Pressed
            .Where(pointer => pointer.Began && IsOverBlockingUi(pointer.Position))
            .Select(pointer => pointer.Id));
        var pointers = input.Pressed
            .Where(pointer => pointer.IsTouch == touching && !blocked.Contains(pointer.Id))
            .Select(pointer => new PointerSample(pointer.Id, pointer.Position.X, pointer.Position.Y));

        var gesture = tracker.Update(pointers, wheel, input.ChangedAt);
        rig.Pan(gesture.PanX, gesture.PanY, Loop.Host.Display.Height);
        rig.ZoomBy(gesture.ZoomFactor);
        Apply();
        if (gesture.Tapped) Tapped?.Invoke(new Vector2(gesture.TapX, gesture.TapY));
    }

    private void Apply()
    {
        Node.Position = new Vector3(X, 0, Z);
        Camera.OrthographicSize = Zoom;
    }

    private bool IsOverBlockingUi(Vector2 pointer) =>
        ui?.Pick(Loop.Pointers.Flip(pointer))?.SelfAndAncestors().Any(element => element.HasClass(BlocksInputClass)) ?? false;
}

/// <summary>How far a scene's camera may pan from the origin, and the half heights between which it zooms.</summary>
public sealed record CameraLimits(
    float HalfExtent = CityLayout.HalfExtent, float MinZoom = 8, float MaxZoom = 26, float StartZoom = 16)
{
    internal CameraRig NewRig() =>
        new(HalfExtent, MinZoom, MaxZoom, StartZoom, CityCameraController.Yaw, CityCameraController.Pitch);
}
