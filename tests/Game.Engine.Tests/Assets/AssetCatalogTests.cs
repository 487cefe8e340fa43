using System.Collections.Concurrent;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Rendering;
using Game.Engine.Scenes;

namespace Game.Engine.Tests.Assets;

/// <summary>Sharing, releasing and failing to load.</summary>
public sealed class AssetCatalogTests
{
    private readonly AssetCatalog catalog = new();

    [Fact]
    public async Task An_asset_is_shared_until_its_last_holder_lets_go()
    {
        catalog.Register("tree", () => new Model("Tree"));
        AssetHandles<Model> first = new(catalog), second = new(catalog), third = new(catalog), fourth = new(catalog);
        var tree = await first.LoadAsync("tree");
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
        catalog.Register("another kind", () => Material.Lit);
        catalog.Register<Model>("broken", () => throw new InvalidDataException("A fault on purpose."));
        if (prepared) catalog.Prepare<Model>([address]);
        await catalog.WhenPrepared();

        Assert.Null(await new AssetHandles<Model>(catalog).LoadAsync(address));
    }

    [Fact]
    public async Task A_prepared_asset_is_made_once_off_the_loop_and_kept_for_its_first_load()
    {
        var made = new ConcurrentQueue<SynchronizationContext?>();
        catalog.Register("tree", () =>
        {
            made.Enqueue(SynchronizationContext.Current);
            return new Model("Tree");
        });
        var loop = new GameLoop(new HeadlessHost(), catalog, TimeProvider.System);
        loop.Invoke(() => catalog.Prepare<Model>(["tree", "tree", "unknown"]));
        await catalog.WhenPrepared();

        Assert.NotNull(await new AssetHandles<Model>(catalog).LoadAsync("tree"));
        Assert.Null(Assert.Single(made));
    }

    [Fact]
    public void A_picture_becomes_a_texture_with_its_top_in_the_last_row()
    {
        var picture = new SvgPicture(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="99" height="4" fill="red"/></svg>""");

        Assert.Equal([0, 0, 0, 0, 255, 0, 0, 255], Texture.From(picture, 1, 2).Texels.ToArray());
    }
}
