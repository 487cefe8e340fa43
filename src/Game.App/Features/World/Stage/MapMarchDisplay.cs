/*
 * Draws a single march as a group of models moving over a flat strip of dashes. Configure builds
 * the soldiers, cart and route node once and must run before Show, which rebuilds the dashes only
 * when the ends change. Show records the latest target position and whether the march is moving;
 * Update then eases the formation towards that target each frame and animates the walkers and
 * cart. Soldiers and cart hang under Formation, while the route hangs beside it and so stays put.
 */
using System.Numerics;
using Game.Engine.Rendering;
using Game.Logic.Features.World.Model;
using Game.Logic.Features.World.Panels;

namespace Game.App.Features.World.Stage;

/// <summary>One march: a few soldiers, and a cart if they go to gather, walking along a dashed route.</summary>
public sealed class MapMarchDisplay : Component
{
    private const float EasingRate = 24;
    private const float StepRate = 11;
    private const float StepDelay = 1.8f;
    private const float SoldierScale = 0.63f;
    private const float CartScale = 0.8f;
    private const float CartRockRate = 0.58f;
    private const float CartRockDegrees = 2.5f;
    private const float LeastHeadingSquared = 0.001f;

    private const float ShortestRoute = 0.01f;
    private const float DashPeriod = 1.6f;
    private const float DashShare = 0.52f;
    private const float DashHalfWidth = 0.065f;
    private const int MaxDashes = 96;

    private static readonly Vector3[] Ranks = [new(-0.28f, 0, 0.54f), new(0.28f, 0, 0.27f), new(0.06f, 0, -0.28f)];
    private static readonly Vector3 CartPlace = new(0, 0, -0.63f);

    private readonly List<Walker> walkers = [];
    private Node? cart;
    private MeshRenderer? route;
    private (Vector3 From, Vector3 To)? ends;
    private Vector3 position;
    private bool moving;

    /// <summary>The group that moves and turns.</summary>
    public Node Formation => field ??= Node.AddChild("Formation");

    /// <param name="fallback">Stands for the whole formation when there is no soldier to build it from.</param>
    public void Configure(string kind, Model? infantry, Model? wagon, Model? fallback, Material? routeMaterial)
    {
        if (infantry is null)
        {
            fallback?.Instantiate(Formation);
        }
        else
        {
            // A hunt fields all three ranks; other kinds drop the last, which leaves the rear free
            // for a gatherers' cart.
            foreach (var offset in kind == MarchComposer.Hunt ? Ranks : Ranks[..^1])
                AddWalker(infantry, offset);
        }

        if (kind == MarchComposer.Gather && wagon is not null) cart = Place(wagon, CartPlace, CartScale);
        if (routeMaterial is null) return;

        route = Node.AddChild("Dashed route").Show(Mesh.OfQuads([]), routeMaterial);
        route.CastsShadows = false;
    }

    public void Show(MarchVisual march, Vector3 start, Vector3 end)
    {
        // The ends are null before the first call, so that call always counts as a new route.
        var isNewRoute = ends != (start, end);
        ends = (start, end);
        if (isNewRoute) route?.Mesh = BuildRoute(start, end);

        // Position is the share of the way from start to end in both directions: a returning march
        // counts down from 1 and stops at 0.
        position = Vector3.Lerp(start, end, (float)Math.Clamp(march.Position, 0, 1));
        var returning = march.State == MapTexts.MarchStateReturning;
        moving = returning ? march.Position > 0 : march is { State: MapTexts.MarchStateOutbound, Position: < 1 };
        // Jumps straight there on a new route or at a halt, since Update eases only while moving.
        if (isNewRoute || !moving) Formation.Position = position;

        var heading = returning ? start - end : end - start;
        // Ends that nearly coincide give no usable direction, so the formation keeps its former
        // rotation.
        if (heading.LengthSquared() > LeastHeadingSquared) Formation.Rotation = Rotations.LookingAlong(heading);
    }

    protected override void Update()
    {
        if (ends is null) return;
        // The exponential makes the easing independent of frame rate: at 60 frames a second each
        // frame closes about 33% of the gap.
        var easing = 1 - MathF.Exp(-EasingRate * Loop.DeltaTime);
        if (moving) Formation.Position = Vector3.Lerp(Formation.Position, position, easing);

        var phase = Loop.Time * StepRate;
        foreach (var walker in walkers) walker.Step(phase, moving);
        cart?.Rotation = Rotations.Degrees(roll: moving ? (float)Math.Sin(phase * CartRockRate) * CartRockDegrees : 0);
    }

    private static Mesh BuildRoute(Vector3 from, Vector3 to) => Mesh.OfQuads(Dashes(from, to));

    private static IEnumerable<Vertex> Dashes(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        // Returning here also keeps the division by length below from meeting zero.
        if (length < ShortestRoute) yield break;

        // Rounding up fits whole periods to the route: a length of 4 gives 3 dashes, one every
        // 1.33. Beyond 153.6 the cap holds at 96 and the dashes stretch instead.
        var count = Math.Clamp((int)MathF.Ceiling(length / DashPeriod), 1, MaxDashes);
        var side = Vector3.Cross(Vector3.UnitY, (to - from) / length) * DashHalfWidth;
        for (var i = 0; i < count; i++)
        {
            yield return Corner(i, 1);
            yield return Corner(i, -1);
            yield return Corner(i + DashShare, -1);
            yield return Corner(i + DashShare, 1);
        }

        // Here along counts periods from the start, so dividing by count gives the share of the
        // route.
        Vertex Corner(float along, float across) =>
            new(Vector3.Lerp(from, to, along / count) + side * across, Vector3.UnitY, Color.White, new Vector2(across, along));
    }

    /// <summary>
    /// The count is read before the walker is added, giving delays of 0, 1.8 and 3.6 radians. Place
    /// must run first, because Walker takes the node's position as its resting place.
    /// </summary>
    private void AddWalker(Model model, Vector3 offset) =>
        walkers.Add(new Walker(Place(model, offset, SoldierScale), walkers.Count * StepDelay));

    private Node Place(Model model, Vector3 offset, float scale)
    {
        var copy = model.Instantiate(Formation);
        copy.Position = offset;
        copy.Scale *= scale;
        return copy;
    }
}
