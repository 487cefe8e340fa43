/*
 * Checks the starting map through the chunk endpoint a client would use. Both tests read it with
 * WholeMapAsync, which asks for the grid in batches as Ana and joins the answers into one list.
 * One test judges how full and well spread the map is, the other what lies around fresh
 * registrations.
 */
using Game.LocalServer.World;
using Game.Logic.Features.World;
using Game.Logic.Features.World.Panels;
using Game.Shared.Formulas;

namespace Game.LocalServer.Tests.World;

/// <summary>The map as a newcomer finds it.</summary>
public sealed class LandTests : CityTest
{
    [Fact]
    public async Task The_map_is_full_and_everything_stands_alone_on_open_ground()
    {
        var chunks = await WholeMapAsync();
        var things = chunks.SelectMany(chunk => chunk.Objects).ToList();

        Assert.InRange(chunks.Average(chunk => chunk.Objects.Count), 10, 14);
        Assert.Equal(things.Count, things.DistinctBy(thing => (thing.X, thing.Y)).Count());
        // Hearts are exempt, since they may stand on ground that is not open.
        Assert.All(things.Where(thing => thing.Family != "heart"), thing => Assert.True(Land.IsOpen(new(thing.X, thing.Y))));
        TestTexts.AssertComplete(things.Select(thing => MapTexts.Visual(thing, TestTexts.Spanish)));

        // Only the total is compared after the restart, so objects may neither vanish nor be
        // added.
        await Server.RestartAsync();
        Assert.Equal(things.Count, (await WholeMapAsync()).Sum(chunk => chunk.Objects.Count));
    }

    [Fact]
    public async Task Every_newcomer_has_easy_things_to_do_and_neighbours_in_sight()
    {
        // The map is read again in each round, because every registration changes it for the next
        // newcomer.
        for (var i = 0; i < 3; i++)
        {
            var newcomer = await RawClient.RegisterAsync(Server, $"newcomer{i}@example.com");
            var home = (await newcomer.GetAsync(ApiRoutes.City.Get)).As<CityResponse>().World;
            var near = (await WholeMapAsync()).SelectMany(chunk => chunk.Objects)
                .Where(thing => MarchMath.Distance(thing.X, thing.Y, home.X, home.Y) <= 10)
                .ToList();

            Assert.NotNull(home.ShieldUntil);
            // The first set is the required part and further kinds may appear. A thing counts by
            // its resource if it has one, otherwise by its kind.
            Assert.Superset(
                new HashSet<string?> { "monster", "ruin", "lair", "food", "wood", "gold" },
                near.Where(thing => thing.Level == 1).Select(thing => thing.Resource ?? thing.Kind).ToHashSet<string?>());
            Assert.True(near.Count(thing => thing.Kind == "city") >= 4);
        }
    }

    private async Task<List<MapChunkDto>> WholeMapAsync()
    {
        var side = Enumerable.Range(0, WorldMath.ChunksPerSide(Land.Size)).ToList();
        List<MapChunkDto> chunks = [];
        foreach (var asked in side.SelectMany(_ => side, (x, y) => (x, y)).Chunk(ApiRoutes.World.MaxChunksPerRequest))
        {
            var answer = (await Ana.GetAsync($"{ApiRoutes.World.Chunks}?chunks={MapApi.Query(asked)}")).As<MapChunksResponse>();
            // The answer must keep the order asked and leave no chunk out.
            Assert.Equal(asked, answer.Chunks.Select(chunk => (chunk.X, chunk.Y)));
            chunks.AddRange(answer.Chunks);
        }

        return chunks;
    }
}
