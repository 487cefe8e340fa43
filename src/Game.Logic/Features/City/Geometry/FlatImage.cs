namespace Game.Logic.Features.City.Geometry;

/// <summary>Stands a building's picture upright on its slot so that, from the camera, it passes for a model.</summary>
public static class FlatImage
{
    public const float ShadowScale = 1.2f;
    public const float BodyWidthShare = 0.6f;
    public const float BodyHeightShare = 0.75f;

    /// <param name="basePx">The width in the picture of the diagonal of the building's base.</param>
    /// <param name="anchorX">With <paramref name="anchorY"/>, the point on the ground, as shares of the size.</param>
    public static FlatImagePlacement Place(
        int widthPx, int heightPx, float basePx, float anchorX, float anchorY,
        float footprint, float yawDegrees, float pitchDegrees)
    {
        if (widthPx < 1 || heightPx < 1 || basePx <= 0 || footprint <= 0 || pitchDegrees is <= 0 or >= 90)
            throw new ArgumentOutOfRangeException(nameof(widthPx), "Tamaños positivos e inclinación entre 0 y 90.");

        var (sin, cos) = Math.SinCos(double.DegreesToRadians(yawDegrees));
        var diagonal = footprint * Math.Sqrt(2);
        var width = diagonal / basePx * widthPx;
        var height = diagonal / basePx * heightPx / Math.Cos(double.DegreesToRadians(pitchDegrees));
        var offCenter = (anchorX - 0.5) * width;
        var scaffold = TowardCamera(2 * footprint, yawDegrees, pitchDegrees);
        return new FlatImagePlacement(
            (float)width,
            (float)height,
            X: (float)(-Math.Sign(sin) * footprint / 2 - cos * offCenter),
            Y: (float)(-anchorY * height),
            Z: (float)(sin * offCenter - Math.Sign(cos) * footprint / 2),
            yawDegrees,
            scaffold.X,
            scaffold.Y,
            scaffold.Z,
            BodyCenterX: (float)offCenter,
            BodyWidth: (float)(diagonal * BodyWidthShare),
            BodyHeight: (float)(height * BodyHeightShare),
            ShadowSize: footprint * ShadowScale);
    }

    /// <summary>An offset that brings something nearer without moving it on screen.</summary>
    public static (float X, float Y, float Z) TowardCamera(float meters, float yawDegrees, float pitchDegrees)
    {
        var (yaw, pitch) = (Math.SinCos(double.DegreesToRadians(yawDegrees)), Math.SinCos(double.DegreesToRadians(pitchDegrees)));
        return ((float)(-yaw.Sin * pitch.Cos * meters), (float)(pitch.Sin * meters), (float)(-yaw.Cos * pitch.Cos * meters));
    }
}

/// <summary>The quad, scaffold, body and shadow of a flat building, in metres from its slot's centre.</summary>
public readonly record struct FlatImagePlacement(
    float QuadWidth, float QuadHeight, float X, float Y, float Z, float YawDegrees,
    float ScaffoldX, float ScaffoldY, float ScaffoldZ, float BodyCenterX, float BodyWidth, float BodyHeight, float ShadowSize);
