/*
 * Checks how the 3D world turns lists of chunks, objects and marches into scene nodes, by running
 * a headless game loop and reading the node tree back. Each test hands its lists to the world
 * inside Play, which gives the action to the loop and then steps it frame by frame, and looks
 * nodes up by the start of their names. Loop, stage and fake clock belong to a single test case,
 * since xUnit creates a new instance for each. Time moves only when Play advances that clock, so
 * the result depends on the number of frames asked for.
 */
using System.Numerics;
using Game.App.Features.World.Stage;
using Game.Desktop;
using Game.Engine.Rendering;
using Game.Logic.Features.World.Ground;
using Game.Logic.Features.World.Model;
using Game.Logic.Features.World.Presenter;
using Game.Shared.Formulas;
using Microsoft.Extensions.Time.Testing;

namespace Game.App.Tests.Features.World;

/// <summary>The 3D map with the game's own terrain and models, but no presenter.</summary>
public sealed class MapWorldTests : IDisposable
{
    private static readonly MapGrid Grid = MapDriver.Grid;

    private readonly FakeTimeProvider clock = new();
    private readonly GameLoop loop;
    private readonly MapStage stage;

    public MapWorldTests()
    {
        loop = new GameLoop(new HeadlessHost(), DesktopGame.CreateAssets(), clock);
        stage = MapStage.Build(loop.Scene, null);
    }

    private MapWorld World => stage.World;

    public void Dispose() => loop.Dispose();

    [Fact]
    public void Chunks_are_built_two_a_frame_in_order_and_evicted_only_past_the_limit()
    {
        var all = Grid.ChunksAround(80, 80, Grid.Size);
        // One frame builds two chunks of the whole list. The next list wants three others, which
        // need two of its three frames; the spare third frame shows that the rest of the first
        // list was dropped. The first two chunks stay, though no longer wanted.
        Play(() => World.ShowGround(Grid, all, spreadOverFrames: true));
        Play(() => World.ShowGround(Grid, all[10..13], spreadOverFrames: true), frames: 3);
        Assert.Equal(
            all[..2].Concat(all[10..13]).Select(chunk => $"Ground {chunk.X},{chunk.Y}"),
            Named("Ground").Select(node => node.Name));

        Play(() => World.ShowGround(Grid, all[..69], spreadOverFrames: false));
        Assert.Equal(69, Named("Ground").Count);

        // Sixty chunks are wanted and nine are left over, so 69 shrinks by at most two a frame, to
        // 67 and 65, and stops at 64. Four unwanted chunks survive because the count is then
        // within the limit.
        foreach (var left in new[] { 67, 65, 64, 64 })
        {
            Play(() => World.ShowGround(Grid, all[9..69], spreadOverFrames: true));
            Assert.Equal(left, Named("Ground").Count);
        }

        Assert.All(all[9..69], chunk => Assert.Contains(Named("Ground"), node => node.Name == $"Ground {chunk.X},{chunk.Y}"));
    }

    [Fact]
    public void Scenery_gives_way_to_an_object_and_returns_when_it_leaves()
    {
        Play(() => World.ShowGround(Grid, [(2, 3), (3, 3)], spreadOverFrames: false));
        var grove = Named("Decor 2,3").Single().Children.First(piece => piece.Position.Y == 0);
        var (treeX, treeY) = Grid.TileAt(grove.Position.X, grove.Position.Z);
        // Truncating U and V gives the detail's tile. It must differ from the grove's, so that the
        // second ruin clears details on a tile of its own.
        var tuft = MapDetails.For(Grid, 2, 3, (_, _) => false).First(detail => ((int)detail.U, (int)detail.V) != (treeX, treeY));
        var (whole, neighbour) = (Details("2,3").TriangleCount, Details("3,3"));

        Play(() => World.ShowObjects(Grid, [Ruin(treeX, treeY), Ruin((int)tuft.U, (int)tuft.V)]));
        Assert.False(grove.Active);
        Assert.True(Details("2,3").TriangleCount < whole);
        // The same mesh instance shows that the neighbouring chunk was not rebuilt for a change
        // outside it.
        Assert.Same(neighbour, Details("3,3"));

        Play(() => World.ShowObjects(Grid, []));
        Assert.True(grove.Active);
        Assert.Equal(whole, Details("2,3").TriangleCount);

        Mesh Details(string chunk) => Named("Detalles " + chunk).Single().Renderer!.Mesh;
    }

    [Fact]
    public void Only_a_changed_object_is_rebuilt_and_the_latest_list_wins()
    {
        var city = new MapObjectVisual(MapVisualKind.City, 1, 1, null, 3, "Ana", Shield: true);
        var lair = new MapObjectVisual(MapVisualKind.Monster, 5, 5, "moths", 0, "", false, "Map/Lair/moths");
        // Both lists arrive in one action, before the next frame, so the ruin of the first must
        // leave no node behind.
        Play(() =>
        {
            World.ShowObjects(Grid, [Ruin(9, 9)]);
            World.ShowObjects(Grid, [city, lair]);
        });
        var (town, den) = (Named("City").Single(), Named("Monster").Single());
        Assert.Empty(Named("Ruin"));
        Assert.Equal(["Map/City", "Shield"], town.Children.Select(model => model.Name));
        Assert.Equal(("Map/Lair", 0.92), (den.Children[0].Name, Math.Round(den.Children[0].Scale.X, 3)));

        Play(() => World.ShowObjects(Grid, [city with { Label = "Bea" }, lair with { Level = 25 }]));

        // A new label leaves the city's node standing, while a new level replaces the lair's,
        // whose model grows from scale 0.92 at level 0 to 1.3 at level 25.
        Assert.Equal((false, true), (town.IsDestroyed, den.IsDestroyed));
        Assert.Equal(1.3, Named("Monster").Single().Children[0].Scale.X, 3);
    }

    /// <summary>
    /// At height 1.2 over tile 10 the tap means the city, unless a ruin stands at 11 and takes it.
    /// At height 4 the ray clears the city, and the tile it reaches on the ground, 12, counts.
    /// </summary>
    [Theory]
    [InlineData("Map/Fort/heart", 2, true, 10)] // a fort covers whatever stands behind it
    [InlineData("Map/City/t4", 1.2, false, 10)]
    [InlineData("Map/City/t4", 1.2, true, 11)]
    [InlineData("Map/City/t4", 4, false, 12)]
    public void A_tap_on_a_model_means_its_tile(string address, float height, bool ruinBehind, int tile)
    {
        var tall = new MapObjectVisual(MapVisualKind.City, 10, 10, null, 1, "", false, address);
        Play(() => World.ShowObjects(Grid, ruinBehind ? [tall, Ruin(11, 11)] : [tall]));
        var forward = stage.Camera.Forward;
        // The ray starts 50 units before the chosen point and runs through it along the camera's
        // view. It meets the ground where origin.Y + distance * forward.Y is 0, hence the division
        // below.
        var ray = new Ray(Grid.PointOver(10, 10, height) - forward * 50, forward);
        var distance = -ray.Origin.Y / forward.Y;

        Assert.Equal((tile, tile), World.TileAt(ray, distance, Grid.TileAt(ray.At(distance).X, ray.At(distance).Z)));
    }

    /// <summary>
    /// Dashes do not grow in step with tiles: 4 tiles give 5 dashes, yet 100 give 96. A march of no
    /// length still has a route node, with an empty mesh.
    /// </summary>
    [Theory]
    [InlineData("hunt", 100, 3, 0, 96)]
    [InlineData("gather", 4, 2, 1, 5)]
    [InlineData("attack", 0, 2, 0, 0)]
    public void A_march_has_its_kinds_formation_and_a_dashed_route(string kind, int tiles, int soldiers, int carts, int dashes)
    {
        Play(() => World.ShowMarches(Grid, [new MarchVisual(Guid.NewGuid(), 0, 0, tiles, 0, 0.5, kind, "outbound")]));

        Assert.Equal((soldiers, carts), (Named("Soldier").Count, Named("Cart").Count));
        Assert.Equal(2 * dashes, Named("Dashed route").Single().Renderer!.Mesh.TriangleCount);
        Play(() => World.ShowMarches(Grid, []));
        Assert.Empty(Named("March"));
    }

    /// <summary>
    /// Position is a share of the ten-tile route, so 0.6 means tile 6, and values past the ends are
    /// held to them: 1.5 means 10, -1 means 0. Facing is 1 on the way out and -1 on the way home.
    /// </summary>
    [Theory]
    [InlineData("outbound", 0.6, 6, true, 1)]
    [InlineData("outbound", 1.5, 10, false, 1)]
    [InlineData("working", 1, 10, false, 1)]
    [InlineData("returning", 0.2, 2, true, -1)]
    [InlineData("returning", -1, 0, false, -1)]
    public void A_march_walks_to_its_place_facing_forward(string state, double position, int tile, bool walks, int facing)
    {
        var march = new MarchVisual(Guid.NewGuid(), 0, 0, 10, 0, 0.5, "attack", "outbound");
        Play(() => World.ShowMarches(Grid, [march]));
        var formation = Named("Formation").Single();
        float Gap() => Vector3.Distance(formation.Position with { Y = 0 }, Grid.PointOver(tile, 0));

        Play(() => World.ShowMarches(Grid, [march with { State = state, Position = position }]));
        // One frame after the change a walking formation still has a gap to close, whereas the
        // others already stand in place.
        Assert.Equal(walks, Gap() > 0.1f);
        Play(() => { }, frames: 30);

        Assert.InRange(Gap(), 0, 0.01f);
        Assert.Equal(facing, Vector3.Transform(Vector3.UnitZ, formation.Rotation).X, 3);
        // Legs swing against each other, so right is minus left, and both are zero at rest. A
        // march still under way keeps swinging them after the gap has closed.
        var (left, right) = (Named("UpperLeg.L")[0].Rotation.X, Named("UpperLeg.R")[0].Rotation.X);
        Assert.Equal((walks, -left), (left != 0, right));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(16 / 9f)]
    [InlineData(32 / 9f)]
    [InlineData(40)]
    public void No_window_shape_wants_more_chunks_than_the_cache_holds(float aspect)
    {
        var vast = new MapGrid(new() { Size = 400 });
        var reach = MapStage.Radius(MapStage.Limits(vast.HalfExtent, aspect, 12).MaxZoom, aspect) + MapPresenter.Margin;

        // Starting at the middle of a large map keeps its edges far off, and moving along one
        // chunk's width tries each diagonal offset within a chunk, since the offset changes how
        // many chunks the reach touches.
        var most = Enumerable.Range(200, WorldMath.ChunkSize).Max(tile => vast.ChunksAround(tile, tile, reach).Count);

        Assert.InRange(most, 1, MapCache.MaxChunks);
    }

    private static MapObjectVisual Ruin(int x, int y) => new(MapVisualKind.Ruin, x, y, null, 1, "", false);

    /// <summary>
    /// Matches by prefix, so "Ground" finds all ground chunks, but "Decor 2,3" would also find
    /// "Decor 2,30". Single works for such a name only while few chunks are shown.
    /// </summary>
    private List<Node> Named(string start) =>
        [.. World.Node.Tree().Where(node => node.Name.StartsWith(start, StringComparison.Ordinal))];

    // Models are made on other threads; once they are, one frame takes them all in.
    private void Play(Action action, int frames = 1)
    {
        loop.Invoke(action);
        for (var i = 0; i < frames; i++)
        {
            loop.Assets.WhenPrepared().Wait();
            // A sixtieth of a second per step makes 30 frames half a second of game time.
            clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            loop.Step();
        }
    }
}
