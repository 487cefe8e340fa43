/*
 * Checks how an asset catalog makes, shares and drops what it is asked for, as seen through the
 * handles that views hold. Most tests register a maker through Watch, which notes each make and
 * whether it ran on the loop. Two events let a test freeze a preparation halfway: the maker sets
 * one when it starts to wait, and waits until the test sets the other. The test steps the loop by
 * hand in between, so the order of prepare, load, dispose and release is fixed and not left to
 * thread timing.
 */
using System.Collections.Concurrent;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Rendering;
using Game.Engine.Scenes;

namespace Game.Engine.Tests.Assets;

/// <summary>Sharing, releasing, preparing and failing to load.</summary>
public sealed class AssetCatalogTests : IDisposable
{
    private readonly AssetCatalog catalog = new();
    /// <summary>
    /// Makers add to this from the loop and from other threads, hence the concurrent queue; its
    /// order is the order of making.
    /// </summary>
    private readonly ConcurrentQueue<(string Address, bool OnLoop)> made = [];
    /// <summary>
    /// The maker sets holding once it has begun, and the test sets held to let it finish. Neither
    /// is reset, so a test can freeze one make only.
    /// </summary>
    private readonly ManualResetEventSlim held = new(), holding = new();
    private readonly GameLoop loop;

    public AssetCatalogTests() => loop = new GameLoop(new HeadlessHost(), catalog, TimeProvider.System);

    [Fact]
    public async Task An_asset_is_shared_until_its_last_holder_lets_go()
    {
        catalog.Register("tree", () => new Model("Tree"));
        AssetHandles<Model> first = new(catalog), second = new(catalog), third = new(catalog), fourth = new(catalog);
        var tree = await first.LoadAsync("tree");
        // Loading twice through one holder must not count as two holds: one Dispose of first has
        // to give up both, or the last assertion would find the old model still alive.
        await first.LoadAsync("tree");
        await second.LoadAsync("tree");

        first.Dispose();
        Assert.Same(tree, await third.LoadAsync("tree"));

        second.Dispose();
        third.Dispose();
        Assert.NotSame(tree, await fourth.LoadAsync("tree"));
    }

    [Theory]
    [InlineData("../unknown", false)]
    [InlineData("another kind", true)]
    [InlineData("broken", false)]
    [InlineData("broken", true)]
    public async Task A_load_that_cannot_succeed_answers_nothing(string address, bool prepared)
    {
        // Registered as a material but asked for as a model, so the address is known and only the
        // kind is wrong.
        catalog.Register("another kind", () => Material.Lit);
        catalog.Register<Model>("broken", () => throw new InvalidDataException("A fault on purpose."));
        var handles = new AssetHandles<Model>(catalog);
        if (prepared) handles.Prepare([address]);
        await catalog.WhenPrepared();

        Assert.Null(await handles.LoadAsync(address));
    }

    [Fact]
    public async Task A_prepared_asset_is_made_once_off_the_loop_and_kept_for_its_first_load()
    {
        Watch("tree");
        var handles = new AssetHandles<Model>(catalog);
        // The address given twice must lead to one make, and the unknown one must not spoil the
        // preparation of the others.
        loop.Invoke(() => handles.Prepare(["tree", "tree", "unknown"]));
        await catalog.WhenPrepared();

        Assert.NotNull(await handles.LoadAsync("tree"));
        Assert.Equal([("tree", false)], made);
    }

    [Fact]
    public async Task A_load_waits_for_the_preparation_under_way_rather_than_make_the_asset_on_the_loop()
    {
        Watch("tree", holdOffTheLoop: true);
        AssetHandles<Model> preparing = new(catalog), other = new(catalog);
        Task<Model?>? load = null, otherLoad = null;
        // Both loads start in the same turn as the preparation, which cannot finish before them
        // because its maker is held.
        loop.Invoke(() =>
        {
            preparing.Prepare(["tree"]);
            (load, otherLoad) = (preparing.LoadAsync("tree"), other.LoadAsync("tree"));
        });
        // Past this point the maker is known to be running, so the frames below pass during the
        // preparation and not before it.
        holding.Wait();

        for (var frame = 0; frame < 3; frame++) loop.Step();
        // Read before held is set, since either load may complete at any time after that.
        var waited = (load!.IsCompleted, otherLoad!.IsCompleted);
        held.Set();
        await catalog.WhenPrepared();
        // The loads complete on the loop, so they are given one more frame after the preparation
        // ends.
        loop.Step();

        Assert.Equal((false, false), waited);
        Assert.Equal([("tree", false)], made);
        Assert.Equal((true, true), (load.IsCompleted, otherLoad.IsCompleted));
        Assert.NotNull(await load);
        Assert.Same(await load, await otherLoad);
    }

    [Theory]
    [InlineData(false, false, "off on")] // dropped once made, so that the next load makes it again
    [InlineData(true, false, "on")] // passed over before its turn
    [InlineData(false, true, "off")] // kept for another view that asked for it too
    public async Task What_a_view_prepared_and_did_not_take_is_dropped_when_it_lets_go(
        bool queued, bool alsoAsked, string makes)
    {
        Watch("gate", holdOffTheLoop: queued);
        Watch("tree");
        AssetHandles<Model> leaving = new(catalog), staying = new(catalog);
        loop.Invoke(() =>
        {
            leaving.Prepare(["gate", "tree"]);
            if (alsoAsked) staying.Prepare(["tree"]);
        });
        // With the gate held, "tree" is still queued behind it. Waiting for all preparations here
        // would never end, because held is set only further down.
        if (queued) holding.Wait();
        else await catalog.WhenPrepared();

        // The view must let go before held is set; the other way round, "tree" might be made
        // before it was given up, and the makes would read "off on" in place of "on".
        loop.Invoke(leaving.Dispose);
        held.Set();
        await catalog.WhenPrepared();
        var load = Load(staying, "tree");

        Assert.True(load.IsCompleted);
        Assert.NotNull(await load);
        // The gate is noted as well, so only the makes of "tree" are compared.
        Assert.Equal(makes, string.Join(" ", made.Where(model => model.Address == "tree").Select(Where)));
    }

    [Fact]
    public async Task A_load_under_way_keeps_the_preparation_that_it_waits_for_when_the_view_that_asked_for_it_leaves()
    {
        Watch("tree", holdOffTheLoop: true);
        AssetHandles<Model> leaving = new(catalog), staying = new(catalog);
        Task<Model?>? load = null;
        loop.Invoke(() =>
        {
            leaving.Prepare(["tree"]);
            load = staying.LoadAsync("tree");
        });
        holding.Wait();
        loop.Step();

        // The view that asked leaves while its asset is half made; the other view's load must
        // still get that one, with no second make on the loop.
        loop.Invoke(leaving.Dispose);
        held.Set();
        await catalog.WhenPrepared();
        loop.Step();

        Assert.True(load!.IsCompleted);
        Assert.NotNull(await load);
        Assert.Equal([("tree", false)], made);
    }

    [Fact]
    public void A_picture_becomes_a_texture_with_its_top_in_the_last_row()
    {
        var picture = new SvgPicture(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="99" height="4" fill="red"/></svg>""");

        // Texels run row by row, four bytes each. The picture is red in its upper half only, so at
        // 1 by 2 the first row is the clear bottom and the second the red top.
        Assert.Equal([0, 0, 0, 0, 255, 0, 0, 255], Texture.From(picture, 1, 2).Texels.ToArray());
    }

    public void Dispose()
    {
        // A test that fails before it sets held would otherwise leave the maker's thread waiting
        // for good.
        held.Set();
        loop.Dispose();
    }

    // Made models are noted with the thread that made them; one held waits off the loop until the test lets it go.
    private void Watch(string address, bool holdOffTheLoop = false) => catalog.Register(address, () =>
    {
        var onLoop = SynchronizationContext.Current is not null;
        made.Enqueue((address, onLoop));
        // A make on the loop is noted but not held: the call that led to it would not return, and
        // the test could never set held.
        if (holdOffTheLoop && !onLoop)
        {
            holding.Set();
            held.Wait();
        }

        return new Model(address);
    });

    private static string Where((string Address, bool OnLoop) model) => model.OnLoop ? "on" : "off";

    /// <summary>
    /// Starts a load on the loop and gives it a single frame, so a caller can assert that it needed
    /// no more than that.
    /// </summary>
    private Task<Model?> Load(AssetHandles<Model> handles, string address)
    {
        Task<Model?>? load = null;
        loop.Invoke(() => load = handles.LoadAsync(address));
        loop.Step();
        return load!;
    }
}
