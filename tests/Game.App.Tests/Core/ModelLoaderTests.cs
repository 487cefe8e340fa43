using Game.Engine.Assets;
using Game.Engine.Rendering;
using Microsoft.Extensions.Time.Testing;

namespace Game.App.Tests.Core;

/// <summary>What a world's loads of models tell the frame monitor.</summary>
public sealed class ModelLoaderTests : IDisposable
{
    private static readonly TimeSpan MakingTime = TimeSpan.FromMilliseconds(40);

    private readonly FakeTimeProvider clock = new();
    private readonly AssetCatalog catalog = new();
    private readonly GameLoop loop;
    private readonly ModelLoader models;

    public ModelLoaderTests()
    {
        loop = new GameLoop(new HeadlessHost(), catalog, clock);
        models = new ModelLoader(catalog, clock, "test");

        // Making it takes as long on the real clock as on the loop's, so that a wait timed by either would show.
        catalog.Register("tree", () =>
        {
            Thread.Sleep(MakingTime);
            clock.Advance(MakingTime);
            return new Model("tree");
        });
    }

    [Theory]
    [InlineData(true, "cargó tree (0 ms)")] // made on a spare core, so that taking it in costs its frame nothing
    [InlineData(false, "cargó tree (40 ms)")] // made in the frame
    public async Task A_load_is_noted_with_what_the_frame_that_takes_it_in_spent_on_it(bool prepared, string note)
    {
        FrameNotes.NextFrame();
        loop.Invoke(() => _ = prepared ? models.LoadAsync(["tree"]) : models.LoadAsync("tree"));
        await catalog.WhenPrepared();
        loop.Step();
        FrameNotes.NextFrame();

        Assert.NotNull(models.Loaded("tree"));
        Assert.Equal([note], FrameNotes.Previous);
    }

    public void Dispose()
    {
        models.Dispose();
        loop.Dispose();
    }
}
