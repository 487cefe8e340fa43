namespace Game.Logic.Features.City.Geometry;

/// <summary>The ground point and zoom of an orthographic camera that looks down from a fixed angle.</summary>
public sealed class CameraRig
{
    private const float FlattestPitch = 10;
    private const float SteepestPitch = 90;

    private readonly float halfExtent;
    private readonly double yaw;
    private readonly double pitch;

    public CameraRig(float halfExtent, float minZoom, float maxZoom, float startZoom, float yawDegrees, float pitchDegrees)
    {
        if (minZoom <= 0 || maxZoom < minZoom)
            throw new ArgumentOutOfRangeException(nameof(minZoom), "Zoom mínimo positivo y menor que el máximo.");

        (this.halfExtent, MinZoom, MaxZoom) = (halfExtent, minZoom, maxZoom);
        yaw = double.DegreesToRadians(yawDegrees);
        pitch = double.DegreesToRadians(Clamp(pitchDegrees, FlattestPitch, SteepestPitch));
        Zoom = Clamp(startZoom, minZoom, maxZoom);
    }

    public float X { get; private set; }

    public float Z { get; private set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Zoom { get; private set; }

    public float MinZoom { get; }

    public float MaxZoom { get; }

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Moves so that the ground stays under a finger that dragged this many pixels, y counting upward.</summary>
    public void Pan(float dx, float dy, float screenHeight)
    {
        if (screenHeight <= 0) return;
        var unitsPerPixel = 2 * Zoom / screenHeight;
        var (sin, cos) = Math.SinCos(yaw);
        var ahead = dy / Math.Sin(pitch);
        LookAt(X - (float)(unitsPerPixel * (dx * cos + ahead * sin)), Z - (float)(unitsPerPixel * (ahead * cos - dx * sin)));
    }

    public void ZoomBy(float factor)
    {
        if (factor > 0 && float.IsFinite(factor)) Zoom = Clamp(Zoom * factor, MinZoom, MaxZoom);
    }

    public void LookAt(float x, float z) =>
        (X, Z) = (Clamp(x, -halfExtent, halfExtent), Clamp(z, -halfExtent, halfExtent));
}
