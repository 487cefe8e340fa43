using System.Numerics;

namespace Game.App.Features.World.Stage;

/// <summary>A soldier of a march, who bobs and swings his legs about the place where he was put.</summary>
/// <param name="delay">How far his step lags behind the first soldier's, in radians.</param>
internal sealed class Walker(Node soldier, float delay)
{
    private const string LeftLeg = "UpperLeg.L";
    private const string RightLeg = "UpperLeg.R";
    private const float Bob = 0.055f;
    private const float SwingDegrees = 22;

    private readonly Vector3 offset = soldier.Position;

    private readonly List<Leg> legs =
    [
        .. soldier.Tree().Where(node => node.Name is LeftLeg or RightLeg)
            .Select(node => new Leg(node, node.Rotation, HipAxis(soldier, node), node.Name == LeftLeg ? 1 : -1)),
    ];

    public void Step(double phase, bool moving)
    {
        var stride = moving ? (float)Math.Sin(delay + phase) : 0;
        soldier.Position = offset + Vector3.UnitY * MathF.Abs(stride) * Bob;
        foreach (var (node, rest, axis, side) in legs)
            node.Rotation = Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(stride * side * SwingDegrees)) * rest;
    }

    /// <summary>The formation's right, as the leg's parent sees it.</summary>
    private static Vector3 HipAxis(Node soldier, Node leg) =>
        Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, soldier.Parent!.WorldMatrix * leg.Parent!.WorldToLocal));

    private readonly record struct Leg(Node Node, Quaternion Rest, Vector3 Axis, int Side);
}
