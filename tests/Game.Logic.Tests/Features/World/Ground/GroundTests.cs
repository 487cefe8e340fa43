/*
 * Checks how the map's terrain becomes ground: a layer for each tile, control and shore textures
 * for each chunk of 16 by 16 tiles, and scattered details such as pebbles and reeds. Most tests
 * share one small seeded map with rivers and a crater, which they only read. The textures carry a
 * border beyond their chunk, so the tests cover both where a tile lands in them and whether
 * neighbours agree in the shared strip.
 */
using Game.Logic.Features.World.Ground;

namespace Game.Logic.Tests.Features.World.Ground;

public sealed class GroundTests
{
    private static readonly MapGrid Wet = new(new()
    {
        Size = 64,
        Terrain = new()
        {
            Seed = 7,
            Rivers = 3,
            RiverWidth = 2,
            RiverWiggle = 40,
            CraterRadius = 12,
            Regions = [new() { Radius = 32 }, new() { Radius = 12 }],
        },
    });

    private static IEnumerable<(int X, int Y)> Tiles => Enumerable.Range(0, 64 * 64).Select(i => (i % 64, i / 64));

    /// <summary>
    /// Region 5 appears twice, giving Woods for a forest and Withered for a lake, so the region
    /// alone does not settle the layer.
    /// </summary>
    [Theory]
    [InlineData(0, TerrainKinds.Grass, GroundLayers.Outskirts)]
    [InlineData(9, TerrainKinds.Mountain, GroundLayers.Heart)]
    [InlineData(5, TerrainKinds.Forest, GroundLayers.Woods)]
    [InlineData(4, TerrainKinds.River, GroundLayers.Sand)]
    [InlineData(5, TerrainKinds.Lake, GroundLayers.Withered)]
    [InlineData(1, TerrainKinds.EtherRift, GroundLayers.Heart)]
    public void A_tile_takes_the_layer_of_its_terrain_or_else_of_its_region(int region, byte terrain, byte layer) =>
        Assert.Equal(layer, GroundLayers.Of(region, terrain));

    [Fact]
    public void The_shoreline_runs_halfway_between_wet_and_dry_tiles()
    {
        var codes = Tiles.ToLookup(
            tile => GroundLayers.IsLiquid(Wet.Terrain.At(tile.X, tile.Y)),
            tile => (int)GroundLayers.EncodeShore(GroundLayers.ShoreDistance(Wet, tile.X, tile.Y)));

        // The codes fit 128 + 40 × distance, with dry land negative. A dry tile beside water is
        // 0.5 from the shoreline and gives 108; a diagonal one is √2 − 0.5, about 0.91, and gives
        // 91; two away is 1.5 and gives 68.
        Assert.Equal([108, 91, 68], codes[false].Distinct().OrderDescending().Take(3)); // beside, diagonal, two away
        // Dry codes stay below 128 and wet ones above it. The ends, 8 and 248, correspond to a
        // distance of 3 tiles either way.
        Assert.Equal((8, 148, 248), (codes[false].Min(), codes[true].Min(), codes[true].Max()));
    }

    [Fact]
    public void Texels_lie_over_their_own_tiles()
    {
        var (control, shore) = (GroundLayers.Control(Wet, 2, 1), GroundLayers.Shore(Wet, 2, 1));
        Assert.All(Tiles.Where(tile => MapCache.ChunkOf(tile.X, tile.Y) == (2, 1)), tile =>
        {
            // Adds one for the border: the control texture is 18 texels wide, 16 tiles and one
            // more on each side.
            var (column, row) = (tile.X % 16 + 1, tile.Y % 16 + 1);
            var distance = GroundLayers.ShoreDistance(Wet, tile.X, tile.Y);
            Assert.Equal(distance > 0 ? 255 : 0, control[(row * 18 + column) * 4 + 1]);
            // The shore texture has four texels per tile, hence 72 per row, and two bytes per
            // texel. Adding 2 picks the texel next to the tile's middle, so the distance matches
            // within a tolerance.
            Assert.Equal(distance, GroundLayers.DecodeShore(shore[((row * 4 + 2) * 72 + column * 4 + 2) * 2]), tolerance: 0.6);
        });
        // Row 46 is 11 × 4 + 2 and column 26 is 6 × 4 + 2; less the border, that is tile (37, 26),
        // about 8 tiles from the middle of the map.
        Assert.Equal(255, shore[(46 * 72 + 26) * 2 + 1]); // deep in the crater
        Assert.Equal(0, GroundLayers.Shore(Wet, 0, 0)[1]);
    }

    [Fact]
    public void The_textures_of_neighbouring_chunks_agree_where_they_overlap()
    {
        AssertSeamless(GroundLayers.Control, GroundLayers.ControlSize);
        AssertSeamless(GroundLayers.Shore, GroundLayers.ShoreSize);

        static void AssertSeamless(Func<MapGrid, int, int, byte[]> texture, int side)
        {
            var (own, east, south) = (texture(Wet, 1, 1), texture(Wet, 2, 1), texture(Wet, 1, 2));
            var stride = own.Length / side;
            // The overlap is two tiles wide, in bytes: 8 of 72 for the control texture and 16 of
            // 144 for the shore.
            var overlap = stride * 2 / GroundLayers.ControlSize;
            Assert.Equal(own.Chunk(stride).Select(row => row[^overlap..]), east.Chunk(stride).Select(row => row[..overlap]));
            // The textures are square, so overlap times side is two tiles' worth of whole rows,
            // for example 8 × 18 = 144 bytes, or two control rows.
            Assert.Equal(own[^(overlap * side)..], south[..(overlap * side)]);
        }
    }

    [Fact]
    public void A_meadow_always_gets_the_same_details()
    {
        var details = MapDetails.For(new MapGrid(new() { Size = 160 }), 1, 1, (_, _) => false);
        // Pinned results: any change to the way details are scattered moves them, even if the new
        // scatter is just as good.
        Assert.Equal(31, details.Count);
        Assert.Equal(new(MapDetails.Pebbles, 16.7021694f, 16.8113136f, 0.769999981f), details[0]);
        Assert.Equal(new(MapDetails.Grass, 26.5816727f, 31.1724281f, 0.831999958f), details[^1]);
    }

    [Fact]
    public void Details_keep_apart_across_chunks_and_stay_on_dry_land_with_reeds_by_the_water()
    {
        var details = Wet.ChunksAround(32, 32, 32)
            .SelectMany(chunk => MapDetails.For(Wet, chunk.X, chunk.Y, (_, _) => false))
            .ToList();

        Assert.Contains(details, detail => detail.Kind == MapDetails.Reeds);
        Assert.All(details, detail =>
        {
            Assert.False(Wet.IsBlocked((int)detail.U, (int)detail.V));
            Assert.True(detail.Kind != MapDetails.Reeds || MapDetails.NextToWater(Wet, (int)detail.U, (int)detail.V));
            // The one match is the detail itself at distance 0. Gathering several chunks into one
            // list makes this cover pairs across a chunk border too.
            Assert.Single(details, other => float.Hypot(other.U - detail.U, other.V - detail.V) < 1.249f);
        });
    }

    /// <summary>
    /// The free run, reduced to odd columns, must equal the run with even columns occupied; a
    /// removed detail may not make room for another or shift the rest.
    /// </summary>
    [Fact]
    public void Occupying_tiles_takes_their_details_away_and_lets_no_others_in() => Assert.Equal(
        MapDetails.For(Wet, 0, 1, (_, _) => false).Where(detail => (int)detail.U % 2 == 1),
        MapDetails.For(Wet, 0, 1, (x, _) => x % 2 == 0));
}
