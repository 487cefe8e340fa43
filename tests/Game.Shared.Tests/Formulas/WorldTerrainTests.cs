/*
 * Guards the terrain generator, whose result must depend only on the map size and the settings.
 * Whole maps are compared by fingerprint, and smaller maps then check single rules: shares out of
 * range, a world without regions, and a world of one tile. Those tests read the finished map tile
 * by tile, either directly or through the Count helper.
 */
using Game.Shared.Contracts.GameData;
using Game.Shared.Formulas;

namespace Game.Shared.Tests.Formulas;

public sealed class WorldTerrainTests
{
    // If one of these changes, so does every world that a server has already handed out.
    [Theory]
    [InlineData(200, 20260101UL, 4, 2, 35, 2, 6, 14, 0x42724A76B6921523UL)]
    [InlineData(65, ulong.MaxValue, 7, 3, 150, 1, 2, 0, 0x4DDEA99FB774AE48UL)]
    [InlineData(40, 0UL, 3, 0, -5, 5, 2, 7, 0xFF4C3B4242959609UL)]
    [InlineData(9, 7UL, 40, 4, 60, 0, 0, 3, 0xFBE4D44C3BC032BFUL)]
    public void Known_settings_give_known_worlds(
        int size, ulong seed, int rivers, int width, int wiggle, int minLake, int maxLake, int scale, ulong fingerprint)
    {
        var settings = new TerrainInfoDto
        {
            Seed = seed,
            Rivers = rivers,
            RiverWidth = width,
            RiverWiggle = wiggle,
            CraterRadius = size / 25,
            LakeMinRadius = minLake,
            LakeMaxRadius = maxLake,
            MountainScale = scale + 4,
            ForestScale = scale,
            Regions =
            [
                new() { Radius = size / 2, Mountains = 8, Forests = 20, Lakes = 4 },
                new() { Radius = size * 3 / 10, Mountains = 12, Forests = 10, Crystals = 3, Lakes = 2 },
                new() { Radius = size * 3 / 20, Mountains = 15, Crystals = 10, Lakes = 1 },
            ],
        };

        Assert.Equal(fingerprint, WorldTerrain.Build(size, settings).Fingerprint());
    }

    /// <summary>
    /// Negative worlds and variants are accepted and have fixed seeds too.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0xB23F58B8A359323EUL)]
    [InlineData(2026, 3, 0x4F832FB499DF1622UL)]
    [InlineData(-1, -2, 0x620ADC06D2085E4CUL)]
    public void Each_world_and_variant_has_its_own_seed(int worldSeed, int variant, ulong seed) =>
        Assert.Equal(seed, WorldTerrain.SeedFor(worldSeed, variant));

    /// <summary>
    /// The plaza is the disc of radius 3, which holds 29 tiles, so a full share on a map of 400
    /// leaves 371 for forest.
    /// </summary>
    [Theory]
    [InlineData(-10, 0)]
    [InlineData(150, 20 * 20 - 29)] // all but the plaza
    public void A_share_out_of_range_covers_nothing_or_everything(int percent, int forestTiles)
    {
        var map = WorldTerrain.Build(20, new TerrainInfoDto { Regions = [new() { Forests = percent }] });

        Assert.Equal(forestTiles, Count(map, TerrainKinds.Forest));
    }

    [Fact]
    public void Without_regions_rivers_stay_water_and_the_plaza_still_clears_the_crater()
    {
        var rivers = WorldTerrain.Build(30, new TerrainInfoDto { Rivers = 2 });
        var crater = WorldTerrain.Build(30, new TerrainInfoDto { CraterRadius = 8 });

        Assert.NotEqual(0, Count(rivers, TerrainKinds.River));
        Assert.Equal(0, Count(rivers, TerrainKinds.EtherRift));
        // The centre is (15, 15). Three tiles away the plaza has replaced the crater with grass,
        // and at four the crater, of radius 8, shows again.
        Assert.Equal(TerrainKinds.Grass, crater.At(18, 15));
        Assert.Equal(TerrainKinds.EtherRift, crater.At(19, 15));
    }

    [Fact]
    public void A_world_of_one_tile_has_no_river_and_mountains_all_around()
    {
        // The only tile is the centre of the plaza, so it stays open in spite of the rivers and
        // lakes asked for. Whatever lies outside the map reads as mountain and is blocked.
        var map = WorldTerrain.Build(1, new TerrainInfoDto { Rivers = 3, Regions = [new() { Lakes = 1 }] });

        Assert.False(map.IsBlocked(0, 0));
        Assert.Equal(TerrainKinds.Mountain, map.At(-1, 0));
        Assert.True(map.IsBlocked(0, 1));
    }

    /// <summary>
    /// Walks the map row by row: on a map 20 wide, index 45 is x = 5, y = 2.
    /// </summary>
    private static int Count(TerrainMap map, byte kind) =>
        Enumerable.Range(0, map.Size * map.Size).Count(index => map.At(index % map.Size, index / map.Size) == kind);
}
