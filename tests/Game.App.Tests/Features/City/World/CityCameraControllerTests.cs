/*
 * Feeds pointer and wheel events into a real game loop on a headless host and checks how the city
 * camera pans, zooms and reports taps. The constructor builds the loop, a panel that blocks input
 * and the controller anew for each test, and collects reported taps in a list. Time comes from a
 * fake clock that moves only when a test advances it, so frame lengths and hold times are exact.
 */
using System.Numerics;
using Game.App.Features.City.World;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Scenes;
using Game.Engine.Ui;
using Microsoft.Extensions.Time.Testing;

namespace Game.App.Tests.Features.City.World;

/// <summary>The camera under real pointer events, beside a panel in the window's top left corner.</summary>
public sealed class CityCameraControllerTests
{
    private const string Layout = """<box><style src="panel.css"/><box class="blocks-input"><box/></box></box>""";
    /// <summary>
    /// The selector matches boxes inside another box, so the blocking box and its child get 200 by
    /// 200 pixels while the root does not. OnPanel lies within that square and OnGround well
    /// outside it.
    /// </summary>
    private const string Style = "box box { width: 200px; height: 200px; }";

    private static readonly Vector2 OnPanel = new(50, 50), OnGround = new(700, 500), Drag = new(120, -90);

    private readonly FakeTimeProvider clock = new();
    private readonly GameLoop loop;
    private readonly CityCameraController controller;
    private readonly List<Vector2> taps = [];

    public CityCameraControllerTests()
    {
        loop = new GameLoop(new HeadlessHost(), new AssetCatalog(), clock);
        var ui = loop.Scene.Root.Add(new UiDocument("panel.xml", file => file.EndsWith(".css") ? Style : Layout));
        controller = CityCameraController.Create(loop.Scene, ui, new CameraLimits());
        controller.Tapped += taps.Add;
    }

    [Fact]
    public void The_gate_is_nearest_the_viewer_and_plus_x_runs_up_and_right()
    {
        // Window y grows downward, so a gate below the middle of the window, at y over 360, is on
        // the viewer's side.
        var gate = controller.Camera.WorldToWindow(new Vector3(-30, 0, -30));
        var alongX = controller.Camera.WorldToWindow(Vector3.UnitX);

        Assert.Equal(640, gate.X, 0.1f);
        Assert.True(gate.Y > 360 && alongX is { X: > 640, Y: < 360 });
    }

    [Fact]
    public void A_drag_keeps_the_ground_under_the_pointer()
    {
        var ray = controller.Camera.RayThrough(loop.Pointers.Flip(OnGround));
        // Follows the ray to height zero: from a height of 10 with a direction y of -0.5 the
        // distance is 20, and 10 - 20 × 0.5 = 0. It has to be taken before the drag moves the
        // camera.
        var grabbed = ray.At(-ray.Origin.Y / ray.Direction.Y);

        Send(Press(OnGround), new PointerEvent(PointerPhase.Move, OnGround + Drag), Release(OnGround + Drag));

        Assert.InRange(Vector2.Distance(OnGround + Drag, controller.Camera.WorldToWindow(grabbed)), 0, 0.1f);
        Assert.Empty(taps);
    }

    [Fact]
    public void What_begins_over_the_panel_never_reaches_the_camera()
    {
        // Ends over open ground, yet must neither pan nor tap, since the place of the press
        // decides who owns the gesture.
        Send(Press(OnPanel), new PointerEvent(PointerPhase.Move, OnGround), Release(OnGround));
        Send(Press(OnPanel), Release(OnPanel), new WheelEvent(OnPanel, Vector2.UnitY));
        Send(Press(OnGround), Release(OnGround), new WheelEvent(OnGround, new Vector2(0, 5)));

        Assert.Equal([loop.Pointers.Flip(OnGround)], taps);
        // Zoom starts at 16 and takes a single step of 0.9, to 14.4. The wheel turn over the panel
        // adds none, and a turn of 5 counts as one step, not as 0.9 to the fifth power.
        Assert.Equal((0, 0, 16 * 0.9f), (controller.X, controller.Z, controller.Zoom));
    }

    [Fact]
    public void A_finger_on_the_ground_pans_alone_while_another_rests_on_the_panel()
    {
        Send(Press(OnPanel, id: 0), Press(OnGround, id: 1), new PointerEvent(PointerPhase.Move, OnGround + Drag, Id: 1));

        // An unchanged zoom shows that the resting finger is not taken as half of a pinch. X falls
        // because the ground follows the finger up and right, along plus x, so the camera moves
        // the other way.
        Assert.Equal(16, controller.Zoom);
        Assert.True(controller.X < 0);
    }

    [Theory]
    [InlineData(0.1, 0.6, true)] // a quick one, whose release then waits out a slow frame that the player never saw
    [InlineData(0.6, 0.01, false)] // held too long, though a slow frame takes in its press and release together
    public void A_tap_is_timed_by_its_own_events(double held, double nextFrame, bool isTap)
    {
        // A frame stalls while the player presses and lets go; the next takes in both, each stamped when it happened.
        loop.Step();
        // Leaves room for both stamps: with a hold of 0.6 the clock reaches 0.8, past the press at
        // 0.1 and the release at 0.7.
        clock.Advance(TimeSpan.FromSeconds(held + 0.2));
        loop.Enqueue(Press(OnGround), at: 0.1);
        loop.Enqueue(Release(OnGround), at: 0.1 + held);
        loop.Step();
        // The gap before the last step runs against the hold, 0.6 after the quick press and 0.01
        // after the long one, so timing by frames instead of stamps would get both cases wrong.
        clock.Advance(TimeSpan.FromSeconds(nextFrame));
        loop.Step();

        Assert.Equal(isTap, taps.Count == 1);
    }

    private static PointerEvent Press(Vector2 position, int id = PointerEvent.Mouse) => new(PointerPhase.Down, position, id);

    /// <summary>
    /// Takes no id, so it pairs with a Press that was left at its default pointer.
    /// </summary>
    private static PointerEvent Release(Vector2 position) => new(PointerPhase.Up, position);

    private void Send(params InputEvent[] inputs)
    {
        // Each event gets a frame of its own, but the clock stands still, so nothing sent this way
        // is ever held too long to be a tap.
        foreach (var input in inputs)
        {
            loop.Enqueue(input);
            loop.Step();
        }
    }
}
