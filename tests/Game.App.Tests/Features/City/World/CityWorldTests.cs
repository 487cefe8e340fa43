/*
 * Checks which models a CityWorld and a ModelPreview put on the scene, with no real art. The
 * constructor registers models named after their own address, so a test reads the node names under
 * a slot to learn which art was chosen. Each test changes the world through Play, which runs the
 * action on the loop, waits for the models and steps one frame; only then are names, scales or
 * positions worth reading. Art left unregistered matters as much as what is there, since several
 * cases check what is shown when an address has no model.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Game.App.Features.City.World;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Rendering;
using Game.Engine.Scenes;
using Game.Logic.Features.City.Geometry;
using Game.Logic.Features.City.Model;

namespace Game.App.Tests.Features.City.World;

/// <summary>Which art the 3D city and its preview show, with models that are named after their address.</summary>
public sealed class CityWorldTests
{
    /// <summary>
    /// These ids become node names in the world: Lot is looked up as "Slot 1" and Gate as "Slot 2".
    /// </summary>
    private const int Lot = 1, Gate = 2, LotBehind = 3;
    private const string Farm = "City/Building/farm";

    private readonly GameLoop loop = new(new HeadlessHost(), new AssetCatalog(), TimeProvider.System);
    private readonly MeshRenderer ground;
    private readonly CityWorld world;
    /// <summary>
    /// Concurrent, because the model factories that fill them run on worker threads, possibly
    /// several at once.
    /// </summary>
    private readonly ConcurrentQueue<string> madeOnLoop = [], madeOffLoop = [];

    public CityWorldTests()
    {
        // The farm has art for its base and for "/t2" alone, so a level of any other tier has to
        // fall back to the base.
        Register([Farm, Farm + "/t2", "City/Building/wall", CityAssets.LockedSlot, CityAssets.Construction]);
        Register(CityDecor.AllAddresses());
        ground = loop.Scene.Root.Show(Mesh.Floor, Material.Lit);
        world = loop.Scene.Root.AddChild("World").Add(new CityWorld(new CityWorldSettings
        {
            Ground = ground,
            Walls = [new(), new(GateInset: 9, Continuous: true)],
            Themes = [new CityThemeLook("winter") { Snow = 3 }],
        }));
        Play(() => world.Build(
            new Dictionary<int, GroundPoint> { [Lot] = default, [Gate] = CityLayout.Gate, [LotBehind] = new(7, 7) }));
    }

    /// <summary>
    /// The heights follow 0.03 for each level above the first of a tier: level 5 gives 1 + 4 × 0.03
    /// = 1.12, level 2 gives 1.03, and level 6 starts again at 1 with the art of "/t2".
    /// </summary>
    [Theory]
    [InlineData(SlotKind.Built, 5, Farm, 1.12f)]
    [InlineData(SlotKind.Built, 6, Farm + "/t2", 1)]
    [InlineData(SlotKind.Built, 11, Farm, 1)]
    [InlineData(SlotKind.Building, 2, Farm + " " + CityAssets.Construction, 1.03f)]
    [InlineData(SlotKind.Locked, 0, CityAssets.LockedSlot, 1)]
    public void A_slot_shows_its_tier_or_the_base_and_grows_by_level(SlotKind kind, int level, string art, float height)
    {
        // The slot starts with something else in it, so that anything left over from before would
        // show up in the names.
        Play(() => world.Show([new SlotVisual(Lot, SlotKind.Building, "farm", 7)]));

        Play(() => world.Show([new SlotVisual(Lot, kind, "farm", level, CityScaffold.Big)]));

        Assert.Equal(art.Split(' '), Names("Slot 1"));
        // The building comes first in the expected art, so StartsWith picks its node and passes
        // over the scaffolding, whose height is not compared.
        Assert.Equal(height, Group("Slot 1").Children.Single(node => art.StartsWith(node.Name)).Scale.Y, 4);
    }

    [Fact]
    public void An_older_request_that_loads_later_does_not_win()
    {
        Play(() => world.Show([new SlotVisual(Lot, SlotKind.Built, "farm", 1)]));

        // Both requests are made in one action, before any model is waited for, so the art of
        // level 6 may still be loading when level 1 takes its place.
        Play(() =>
        {
            world.Show([new SlotVisual(Lot, SlotKind.Built, "farm", 6)]);
            world.Show([new SlotVisual(Lot, SlotKind.Built, "farm", 1)]);
        });

        Assert.Equal([Farm], Names("Slot 1"));
    }

    [Theory]
    [InlineData(false, "City/Decor/tower/t2")]
    [InlineData(true, "City/Decor/wall_continuous/t2/back_01")]
    public void A_continuous_wall_takes_the_place_of_the_gate_only_when_its_art_exists(bool hasStrips, string piece)
    {
        if (hasStrips) Register(CityDecor.ContinuousWall(6).Select(strip => strip.Address));
        Play(() => world.ShowWall(1));

        Play(() => world.Show([new SlotVisual(Gate, SlotKind.Built, "wall", 6)]));

        Assert.Contains(piece, Names("Muralla"));
        // The gate's own renderer stays in the tree either way and is only switched off when the
        // strips stand in for it.
        Assert.Equal(!hasStrips, Group("Slot 2").Renderers().Single().Enabled);
        Assert.Equal(new Vector3(-26, 0, -26), Group("Slot 2").Position);
    }

    [Fact]
    public void A_theme_dresses_ground_nature_wall_and_buildings_until_an_invalid_one_undoes_it()
    {
        // The oak gets no winter version here, so it must keep its plain art while the theme is
        // on.
        string[] themed =
            [.. new[] { Farm, "City/Decor/pine", "City/Decor/tower" }.Select(plain => CityThemes.Address("winter", plain))];
        Register(themed);
        Play(() => world.Show([new SlotVisual(Lot, SlotKind.Built, "farm", 1), new SlotVisual(Gate, SlotKind.Built, "wall", 1)]));

        Play(() => world.ShowTheme("winter"));
        // Empty here means that each themed address was found on some node of the world.
        Assert.Empty(themed.Except(world.Node.Tree().Select(node => node.Name)));
        Assert.Contains("City/Decor/oak", Names("Naturaleza"));
        Assert.Equal(1, ground.Overrides?["_Snow"]?.Number);

        // Differs from the theme's name only in case, which is enough to make it invalid and bring
        // the plain art back.
        Play(() => world.ShowTheme("WINTER"));
        Assert.DoesNotContain(world.Node.Tree(), node => themed.Contains(node.Name));
        Assert.Null(ground.Overrides);
    }

    [Theory]
    [InlineData(0, 6, 0, Lot)] // the roof, which hides the middle of the lot behind
    [InlineData(8.5f, 0, 5.5f, LotBehind)]
    [InlineData(10, 0, -10, null)]
    public void A_tap_selects_what_is_seen_under_it(float x, float y, float z, int? slot)
    {
        loop.Assets.Register("City/Building/tower", () => new Model("Roof", Mesh.Floor) { Position = new Vector3(0, 6, 0) });
        Play(() => world.Show([new SlotVisual(Lot, SlotKind.Built, "tower", 1)]));
        var camera = CityCameraController.Create(loop.Scene, null, new CameraLimits()).Camera;

        // The point in the world is turned into a pointer position by the same camera that picks,
        // so the cases hold whatever the camera's angle is.
        Assert.Equal(slot, world.SlotAt(camera, camera.WorldToPointer(new Vector3(x, y, z))));
    }

    [Fact]
    public void The_preview_frames_only_the_latest_model_and_stops_when_cleared()
    {
        var preview = ModelPreview.Create(loop.Scene.Root);
        var seen = new DrawList();

        Play(() =>
        {
            preview.Show(CityAssets.LockedSlot);
            preview.Show(Farm);
        });
        var camera = Assert.Single(loop.Scene.All<Camera>());
        seen.Gather(camera);
        // The item drawn is matched to the farm's node by its world matrix; a second item, such as
        // the locked slot's model, would fail Assert.Single.
        Assert.Equal(preview.Node.Children.Single(node => node.Name == Farm).WorldMatrix, Assert.Single(seen.Items).World);

        Play(() => preview.Show(null));
        Assert.False(camera.Enabled);
        Assert.Empty(preview.Node.Renderers());
    }

    [Fact]
    public void Its_models_are_made_off_the_loop_s_thread()
    {
        Play(() => world.Show([new SlotVisual(Lot, SlotKind.Building, "farm", 6, CityScaffold.Big)]));

        Assert.Equal([Farm + "/t2", CityAssets.Construction], Names("Slot 1"));
        Assert.Contains(Farm + "/t2", madeOffLoop);
        // This covers the models of the constructor too, since xUnit makes a new instance of the
        // class for each test.
        Assert.Empty(madeOnLoop);
    }

    private void Register(IEnumerable<string> addresses)
    {
        foreach (var address in addresses)
        {
            // The factory runs when the model is made, not here. A worker thread has no
            // synchronization context, so a null one tells that the model was made off the loop.
            loop.Assets.Register(address, () =>
            {
                (SynchronizationContext.Current is null ? madeOffLoop : madeOnLoop).Enqueue(address);
                return new Model(address, Mesh.Floor);
            });
        }
    }

    // Models are made on other threads; once they are, one frame takes them all in.
    private void Play(Action action)
    {
        // The action comes first because it is what asks for the models; waiting before it would
        // miss them.
        loop.Invoke(action);
        loop.Assets.WhenPrepared().Wait();
        loop.Step();
    }

    private Node Group(string name) => world.Node.Children.Single(node => node.Name == name);

    /// <summary>
    /// Sorted by ordinal, so that the order in which models finish loading does not matter;
    /// expected lists must be in that order too.
    /// </summary>
    private IEnumerable<string> Names(string group) =>
        Group(group).Children.Select(node => node.Name).Order(StringComparer.Ordinal);
}
