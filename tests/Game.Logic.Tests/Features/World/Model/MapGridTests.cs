/*
 * Pins the map geometry: 160 tiles of width 2 around the origin, chunks of 16 tiles listed from
 * the middle outwards, and regions found by tile.
 */
namespace Game.Logic.Tests.Features.World.Model;

public sealed class MapGridTests
{
    private readonly MapGrid grid = new(new TestMap().Data.World);

    [Fact]
    public void The_world_is_centred_on_the_origin()
    {
        Assert.Equal((-159f, -159f), grid.WorldOf(0, 0));
        Assert.Equal((159f, 159f), grid.WorldOf(159, 159));
        Assert.Equal((0, 0), grid.TileAt(-160, -160));
        Assert.Equal((159, 80), grid.TileAt(159.99f, 0));
        // Half a unit outside, -0.25 of a tile must floor to -1; cutting towards zero would give
        // tile 0.
        Assert.Equal((-1, 80), grid.TileAt(-160.5f, 0));
    }

    [Fact]
    public void Chunks_come_ring_by_ring_and_stay_inside_the_world()
    {
        Assert.Equal([(0, 0)], grid.ChunksAround(0, 0, 8));
        Assert.Equal([(9, 9)], grid.ChunksAround(500, 500, 8));
        var chunks = grid.ChunksAround(80, 80, 24);
        // Tiles 56 to 104 touch chunks 3 to 6 on each axis, hence 4 x 4.
        Assert.Equal(16, chunks.Count);
        Assert.Equal([(5, 5), (4, 4), (4, 5), (4, 6), (5, 4), (5, 6), (6, 4), (6, 5), (6, 6), (3, 3), (3, 4)], chunks.Take(11));
    }

    [Fact]
    public void Regions_go_by_level_whatever_their_order_in_the_game_data()
    {
        Assert.Equal((1, 2), (grid.RegionOf(80, 20), grid.RegionOf(80, 70)));
        Assert.Equal(1, new MapGrid(new() { Size = 32, Terrain = null! }).RegionOf(16, 16));
    }
}
