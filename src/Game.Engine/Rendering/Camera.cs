using System.Numerics;
using Game.Engine.Scenes;

namespace Game.Engine.Rendering;

/// <summary>Looks along its node's +z and draws what it sees to the window, or to its <see cref="Target"/>.</summary>
public sealed class Camera : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>Half the height of the view in world units, while there is no <see cref="FieldOfView"/>.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees; null for an orthographic one.</summary>
    public float? FieldOfView { get; set; }

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    public Color Background { get; set; } = new(0, 0, 0);

    public RenderTexture? Target { get; init; }

    public Vector2 PixelSize => Target is null
        ? new Vector2(Loop.Host.Display.Width, Loop.Host.Display.Height)
        : new Vector2(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    public Vector3 Forward => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, Node.WorldMatrix));

    internal Matrix4x4 Projection => FieldOfView is { } degrees
        ? Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(degrees), Aspect, NearClip, FarClip)
        : Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, NearClip, FarClip);

    internal Matrix4x4 ViewProjection => Node.WorldToLocal * Projection;

    /// <summary>The ray from the near plane through a pointer position, in pixels from the bottom left.</summary>
    public Ray RayThrough(Vector2 pointer)
    {
        Matrix4x4.Invert(Projection, out var unproject);
        var clip = pointer / PixelSize * 2 - Vector2.One;
        var near = Project(new Vector3(clip, 0), unproject);
        var direction = Vector3.TransformNormal(Project(new Vector3(clip, 1), unproject) - near, Node.WorldMatrix);
        return new Ray(Vector3.Transform(near, Node.WorldMatrix), Vector3.Normalize(direction));
    }

    /// <summary>Where a point of the world appears, in pixels from the bottom left, as pointers count.</summary>
    public Vector2 WorldToPointer(Vector3 point) => (Project(point, ViewProjection).AsVector2() + Vector2.One) / 2 * PixelSize;

    /// <summary>Where a point of the world appears, in pixels from the top left, as screen layers count.</summary>
    public Vector2 WorldToWindow(Vector3 point) => Loop.Pointers.Flip(WorldToPointer(point));

    private static Vector3 Project(Vector3 point, Matrix4x4 matrix)
    {
        var projected = Vector4.Transform(point, matrix);
        return projected.AsVector3() / projected.W;
    }
}
