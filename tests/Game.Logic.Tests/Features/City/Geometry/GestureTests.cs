/*
 * Feeds the gesture tracker one list of touches per frame and checks the pan, zoom factor and tap
 * it returns, then checks the camera rig's limits. The tracker remembers the previous frame, so
 * the order of the updates matters.
 */
using Game.Logic.Features.City.Geometry;

namespace Game.Logic.Tests.Features.City.Geometry;

/// <summary>Taps, pinches and the limits of the camera.</summary>
public sealed class GestureTests
{
    private readonly GestureTracker tracker = new(tapMaxMove: 16, tapMaxSeconds: 0.5);

    /// <summary>
    /// Both limits come from the tracker above: a move of 10 is under 16 and exactly 0.5 s still
    /// counts, while 20 or 0.6 s does not.
    /// </summary>
    [Theory]
    [InlineData(10, 0.5, true)]
    [InlineData(20, 0.1, false)]
    [InlineData(0, 0.6, false)]
    public void A_tap_is_short_and_nearly_still(float moved, double seconds, bool tapped)
    {
        tracker.Update([new(0, 100, 50)], 0, 4);
        tracker.Update([new(0, 100 + moved, 50)], 0, 4);

        var lifted = tracker.Update([], 0, 4 + seconds);

        Assert.Equal((tapped, tapped ? 100 + moved : 0), (lifted.Tapped, lifted.TapX));
    }

    [Fact]
    public void Two_fingers_pinch_about_their_middle_and_never_jump_or_tap()
    {
        var still = new GestureResult(0, 0, 1);
        tracker.Update([new(0, 0, 0)], 0, 0);

        // A finger landing or lifting only sets a new starting point; otherwise the middle would
        // jump.
        Assert.Equal(still, tracker.Update([new(1, 100, 0), new(0, 0, 0)], 0, 0));
        // The middle goes from 50 to 100, a pan of 50, and the gap from 100 to 200, a factor of
        // 0.5.
        Assert.Equal(new GestureResult(50, 0, 0.5f), tracker.Update([new(0, 0, 0), new(1, 200, 0)], 0, 0));
        Assert.Equal(still, tracker.Update([new(1, 200, 0)], 0, 0));
        Assert.Equal(still, tracker.Update([], 0, 0));
    }

    [Fact]
    public void The_rig_keeps_its_limits_and_ignores_nonsense()
    {
        var rig = new CameraRig(33, 8, 26, startZoom: 30, 45, 30);

        rig.LookAt(100, -100);
        rig.Pan(50, 50, screenHeight: 0);
        foreach (var factor in new[] { 0, float.NaN, float.PositiveInfinity }) rig.ZoomBy(factor);

        // The start zoom of 30 is cut to 26 and the target to 33 and -33; a zero screen height and
        // the bad factors leave them there.
        Assert.Equal((33, -33, 26), (rig.X, rig.Z, rig.Zoom));
        Assert.Throws<ArgumentOutOfRangeException>("minZoom", () => new CameraRig(33, 0, 26, 16, 45, 30));
    }
}
