/*
 * Tests how DrawList turns a scene into drawable items for one camera. Nodes hang under the root
 * of a headless loop's scene, and Gather collects what the camera sees and answers whether a kept
 * picture is out of date. Items, Changes and Batches then describe the latest gathering, so a test
 * must call Gather after it moves something and before it reads them. Changes also depends on the
 * gathering before that one.
 */
using System.Numerics;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Rendering;
using Game.Engine.Scenes;

namespace Game.Engine.Tests.Rendering;

/// <summary>What is culled, what shares a call, and when the kept picture is stale.</summary>
public sealed class DrawListTests
{
    private readonly Node root = new GameLoop(new HeadlessHost(), new AssetCatalog(), TimeProvider.System).Scene.Root;
    private readonly DrawList list = new();
    private readonly Camera camera;

    public DrawListTests()
    {
        // Straight down, seeing z from −5 to 5 and x from about −8.9 to 8.9.
        camera = root.AddChild("Camera", new Vector3(0, 10, 0)).Add(new Camera());
        camera.Node.Rotation = Rotations.Degrees(pitch: 90);
    }

    [Theory]
    [InlineData(9.3f, 0, 0, 0, true)]
    [InlineData(9.5f, 0, 0, 0, false)]
    [InlineData(0, 0, -5.6f, 0, false)]
    [InlineData(0, 11, 0, 0, false)]
    [InlineData(0, 0, 0, 0.09f, true)]
    [InlineData(0, 0, 0, 0.11f, false)]
    public void Only_what_shows_at_a_worthwhile_size_is_drawn(float x, float y, float z, float hiddenBelow, bool drawn)
    {
        // The floor's edges decide, not its centre: one at x = 9.3 reaches in to 8.8, inside the
        // limit of about 8.9, while one at 9.5 stops at 9.0. A height of 11 puts it behind the
        // camera, which looks down from 10. One unit of a view ten units high is a share of 0.1,
        // between the thresholds 0.09 and 0.11.
        Floor(root, new Vector3(x, y, z)).HiddenBelow = hiddenBelow;

        list.Gather(camera);

        Assert.Equal(drawn ? 1 : 0, list.Items.Count);
    }

    [Fact]
    public void What_a_pan_brings_in_or_leaves_behind_is_no_change_but_what_moves_meanwhile_is()
    {
        Floor(root, new Vector3(-8, 0, 0));
        Floor(root, new Vector3(11, 0, 0));
        var walker = Floor(root, Vector3.Zero);
        list.Gather(camera);

        // The view now spans about −5.9 to 11.9, so the floor at −8 drops out and the one at 11
        // comes in, though neither has moved.
        camera.Node.Position += new Vector3(3, 0, 0);
        walker.Node.Position = Vector3.UnitX;
        list.Gather(camera);

        // The walker counts twice, at the place it left and at the place it reached, since both
        // must be painted again.
        Assert.Equal([0f, 1f], list.Changes().Select(item => item.Bounds.Center.X).Order());
    }

    [Fact]
    public void The_picture_is_stale_only_after_a_change_in_sight()
    {
        var group = root.AddChild("Group");
        var (near, far) = (Floor(group, Vector3.Zero), Floor(root, new Vector3(50, 0, 0)));
        list.Gather(camera);

        (Action Change, bool Stale)[] steps =
        [
            (() => far.Node.Position += Vector3.UnitX, false),
            (() => group.Position += Vector3.UnitX, true),
            (() => near.Overrides = ShaderProperties.None.With("_Snow", 1), true),
            (() => camera.OrthographicSize = 6, true),
            (() => group.Active = false, true),
            (() => near.Material = Material.Unlit, false),
            (() => far.Node.Position = Vector3.Zero, true),
            (far.Node.Destroy, true),
        ];
        // The steps build on one another: the material changes while the group is inactive, so
        // nothing in sight differs, and the far floor is destroyed only after it has come into
        // view. The second Gather must answer false, because the first one has already taken the
        // change in.
        Assert.All(steps, step =>
        {
            step.Change();
            Assert.Equal((step.Stale, false), (list.Gather(camera), list.Gather(camera)));
        });
    }

    [Fact]
    public void Copies_share_a_call_and_transparent_things_come_last_from_far_to_near()
    {
        foreach (var (height, transparent) in new[] { (3, true), (0, false), (2, true), (1, false) })
            Floor(root, new Vector3(0, height, 0)).Material = transparent ? Material.Translucent : Material.Lit;

        list.Gather(camera);

        // The camera is at height 10, so the translucent floor at 2 is farther than the one at 3
        // and must be drawn first.
        var heights = list.Batches(_ => true).Select(batch => batch.Select(item => item.World.Translation.Y).ToArray());
        Assert.Equal([[0, 1], [2, 3]], heights);
    }

    private static MeshRenderer Floor(Node parent, Vector3 position) =>
        parent.AddChild("Floor", position).Show(Mesh.Floor, Material.Lit);
}
