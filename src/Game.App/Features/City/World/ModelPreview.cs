/*
 * Loads a model, stands it on the stage and points a camera of its own at it, which draws into
 * Texture. Show clears the old picture at once and raises version; StageAsync compares that number
 * after its load, so a late model for an earlier address is dropped. Frame then fits the camera to
 * the model's bounds.
 */
using System.Numerics;
using Game.Engine.Rendering;

namespace Game.App.Features.City.World;

/// <summary>Draws one model into a picture for the side panel, on a stage too far under the city to see anything else.</summary>
public sealed class ModelPreview : Component
{
    public const int Width = 512;
    public const int Height = 640;

    private const float FieldOfView = 25;
    private const float NearClip = 0.05f;
    /// <summary>
    /// Keeps the camera from closing in on a nearly flat model: at least 0.5 * 1.2 = 0.6 units of
    /// height are framed.
    /// </summary>
    private const float SmallestHeight = 0.5f;
    private const float Headroom = 1.2f;
    private const float EyeLift = 0.15f;

    private static readonly Vector3 Stage = new(0, -1000, 0);
    private static readonly Vector3 Front = Vector3.Normalize(new Vector3(-1, 0, -1));

    private Camera? previewCamera;
    private Node? shown;
    private string? shownAddress;
    private int version;

    public RenderTexture Texture { get; } = new(Width, Height);

    private AssetHandles<Model> Models => field ??= new AssetHandles<Model>(Loop.Assets);

    public static ModelPreview Create(Node parent) => parent.AddChild("ModelPreview").Add(new ModelPreview());

    /// <summary>Shows the model once it has loaded, or nothing for null.</summary>
    public void Show(string? address)
    {
        if (address == shownAddress) return;
        shownAddress = address;
        version++;
        shown?.Destroy();
        // Off until Frame has placed it for the next model, so that the cleared picture stays
        // empty, also for null.
        previewCamera?.Enabled = false;
        Texture.Clear();
        if (address is not null) Observe(StageAsync(address, version));
    }

    protected override void OnDestroy()
    {
        Models.Dispose();
        Texture.Dispose();
    }

    private async Task StageAsync(string address, int mine)
    {
        if (await Models.LoadAsync(address) is not { } model || mine != version || IsDestroyed) return;

        shown = model.Instantiate(Node);
        (shown.Position, shown.Rotation) = (Stage, Quaternion.Identity);
        var parts = shown.Renderers().Select(renderer => renderer.Bounds);
        // A model without renderers is framed as a unit box on the stage.
        Frame(parts.DefaultIfEmpty(new Bounds(Stage, Vector3.One)).Aggregate(Bounds.Union));
    }

    private void Frame(Bounds bounds)
    {
        var radius = bounds.Extents.Length();
        var height = MathF.Max(bounds.Size.Y, SmallestHeight) * Headroom;
        // Half the height over the tangent of half the angle fits the height; the radius is added
        // so that the model's near side fits too. With extents (1, 1.5, 1) and height 3, radius is
        // 2.06, height 3.6 and distance 2.06 + 8.12 = 10.18.
        var distance = radius + height / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        var toEye = Front * distance + Vector3.UnitY * height * EyeLift;

        previewCamera ??= Node.AddChild("PreviewCamera").Add(
            new Camera { Target = Texture, FieldOfView = FieldOfView, NearClip = NearClip, Background = Color.Clear });
        previewCamera.Node.Position = bounds.Center + toEye;
        previewCamera.Node.Rotation = Rotations.LookingAlong(-toEye);
        // Reaches past the model's far side: 4.12 + 10.18 + 1 = 15.3 in the same example.
        previewCamera.FarClip = 2 * radius + distance + 1;
        previewCamera.Enabled = true;
    }
}
