/*
 * Checks the cache of map chunks: when a chunk must be fetched again, what it answers meanwhile,
 * and which chunks give way when it is full. Times are passed in, so age is tested without
 * waiting.
 */
namespace Game.Logic.Tests.Features.World.Model;

public sealed class MapCacheTests
{
    private static readonly DateTimeOffset Now = TestCity.Now;

    private readonly MapCache cache = new();

    [Fact]
    public void A_chunk_is_needed_again_after_thirty_seconds_but_serves_until_then_and_beyond()
    {
        // Two objects share the tile, and At returns the node, which is listed first.
        cache.Store(new() { Chunks = [new() { X = 1, Objects = [TestMap.Node(17, 3), TestMap.Monster(17, 3)] }] }, Now);
        (int, int)[] wanted = [(1, 0), (2, 0), (3, 0)];

        // The last argument limits the answer to two chunks, taken in the wanted order; at 30
        // seconds chunk 1 is due and pushes out chunk 3.
        Assert.Equal([(2, 0), (3, 0)], cache.Needed(wanted, Now.AddSeconds(29.999), 2));
        Assert.Equal([(1, 0), (2, 0)], cache.Needed(wanted, Now.AddSeconds(30), 2));
        Assert.Equal("node", cache.At(17, 3)?.Kind);
        Assert.True(cache.Knows(31, 15) && cache.At(31, 15) is null);

        cache.Invalidate(17, 3);
        Assert.False(cache.Knows(17, 3));
    }

    [Fact]
    public void The_oldest_chunks_make_room_for_new_ones()
    {
        StoreRow(y: 0, count: 164, Now.AddSeconds(1));
        // Stored second but with the earliest time, so these 26 must go: 164 + 26 + 36 is 226, and
        // 200 stay.
        StoreRow(y: 1, count: 26, Now);
        StoreRow(y: 2, count: 36, Now.AddSeconds(2));

        Assert.Equal(200, cache.Count);
        Assert.DoesNotContain(Enumerable.Range(0, 26), x => cache.Has(x, 1));
    }

    private void StoreRow(int y, int count, DateTimeOffset at) =>
        cache.Store(new() { Chunks = [.. Enumerable.Range(0, count).Select(x => new MapChunkDto { X = x, Y = y })] }, at);
}
