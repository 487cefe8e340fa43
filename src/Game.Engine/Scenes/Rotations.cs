using System.Numerics;

namespace Game.Engine.Scenes;

/// <summary>Rotations as a level designer thinks of them.</summary>
public static class Rotations
{
    /// <summary>Yaw turns +z toward +x, pitch tips it down, and roll turns about it.</summary>
    public static Quaternion Degrees(float yaw = 0, float pitch = 0, float roll = 0) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    /// <summary>Points +z along <paramref name="direction"/>, keeping +y up.</summary>
    public static Quaternion LookingAlong(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), 0);
}
