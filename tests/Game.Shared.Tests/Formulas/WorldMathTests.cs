/*
 * Pins the geometry of the world map (region rings, the central plaza and the chunk grid) and the
 * rule that ends a new player's shield. The calculations keep no state; map size, radii and times
 * are passed in.
 */
using Game.Shared.Formulas;

namespace Game.Shared.Tests.Formulas;

public sealed class WorldMathTests
{
    /// <summary>
    /// Radii run from the outermost ring inward, and a tile beyond them all is still level 1. On a
    /// map of 201 the centre is tile 100, so x = 129 is 29 away and inside the circle of 30.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 100, 3)]
    [InlineData(200, 0, 0, 1)]
    [InlineData(201, 129, 100, 3)]
    [InlineData(201, 130, 100, 2)] // exactly on a circle: the outer ring takes it
    [InlineData(201, 100, 41, 2)]
    [InlineData(201, 100, 40, 1)]
    public void Region_levels_rise_toward_the_centre(int size, int x, int y, int level) =>
        Assert.Equal(level, WorldMath.RegionOf(size, [90, 60, 30], x, y));

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(-3, 0, true)]
    [InlineData(2, 2, true)]
    [InlineData(3, 1, false)]
    [InlineData(65_536, 0, false)] // its square wraps to 0 in 32 bits
    public void The_plaza_is_a_disc_around_the_centre_tile(int dx, int dy, bool inside) =>
        Assert.Equal(inside, WorldMath.IsFortPlaza(200, 100 + dx, 100 + dy));

    [Fact]
    public void Chunks_are_keyed_by_column_and_cover_a_ragged_edge()
    {
        // Chunks are 16 tiles wide: tile (35, 17) lies in column 2, row 1, and 2 × 1024 + 1 =
        // 2049.
        Assert.Equal(2049, WorldMath.ChunkKeyOfTile(35, 17));
        Assert.Equal(13, WorldMath.ChunksPerSide(200));
        Assert.Equal(12, WorldMath.ChunksPerSide(192));
    }

    /// <summary>
    /// The shield has already ended at exactly 72 hours, and at exactly level 5.
    /// </summary>
    [Theory]
    [InlineData(4, 71, true)]
    [InlineData(4, 72, false)]
    [InlineData(5, 1, false)]
    public void The_novice_shield_ends_with_time_or_with_the_citadel(int citadelLevel, int hoursPlayed, bool shielded)
    {
        var created = DateTimeOffset.UnixEpoch;

        var until = WorldMath.NoviceShieldUntil(created, citadelLevel, hours: 72, untilCitadel: 5, created.AddHours(hoursPlayed));

        Assert.Equal(shielded ? created.AddHours(72) : null, until);
    }
}
