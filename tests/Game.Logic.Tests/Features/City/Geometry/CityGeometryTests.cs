/*
 * Pins the geometry of the city with exact numbers: slots on square rings, the wall with its gate,
 * the nature outside, theme fallbacks and the placing of flat pictures. Most cases call a static
 * function and compare its result. Ring slots, wall and nature share one plane of X and Z with the
 * citadel at its centre, so a change to one measure can upset several tests.
 */
using Game.Logic.Features.City.Geometry;

namespace Game.Logic.Tests.Features.City.Geometry;

/// <summary>Where slots, wall, nature and flat pictures stand, and which art a theme tries.</summary>
public sealed class CityGeometryTests
{
    [Fact]
    public void Slots_spread_clockwise_over_their_rings_and_only_the_rings_are_scaled()
    {
        // The ids arrive in reverse, so the result must depend on the id and not on the order of
        // arrival. Citadel and wall have fixed places and use up no ring cell, whatever ring they
        // name.
        var slots = Enumerable.Range(1, 10).Reverse()
            .Select(id => (id, id is 2 or > 7 ? "outer" : "inner", id switch { 1 => "citadel", 2 => "wall", _ => null }));

        var positions = CityLayout.Positions(slots, spacing: 2);

        // At spacing 2 a cell measures 15. The five inner slots share 16 cells starting from (-30,
        // -30), at cells 0, 3, 6, 9 and 12, since 16 / 5 is rounded down after multiplying; the
        // three outer ones take cells 0, 8 and 16 of 24.
        Assert.Equal(
            [(0, 0), (-30, -30), (-30, -30), (-30, 15), (0, 30), (30, 15), (30, -30), (-45, -45), (-15, 45), (45, -15)],
            positions.OrderBy(slot => slot.Key).Select(slot => (slot.Value.X, slot.Value.Z)));
    }

    [Fact]
    public void A_ring_refuses_more_slots_than_it_has_cells()
    {
        var slots = Enumerable.Range(1, 17).Select(id => (id, "inner", (string?)null));

        var error = Assert.Throws<InvalidOperationException>(() => CityLayout.Positions(slots, 1));

        Assert.Equal("city.json: 17 ranuras no caben en las 16 casillas del cuadro 2.", error.Message);
    }

    /// <summary>
    /// The wall is a square with sides of 60, so 240 / 15 = 16 segments. An opening of 15 drops
    /// those centred 7.5 from the gate corner, one on each side, leaving 14; at 7.5 long it drops
    /// two on each side, 32 - 4 = 28.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 8)]
    [InlineData(15, 0, 16)]
    [InlineData(15, 15, 14)]
    [InlineData(7.5f, 15, 28)]
    public void The_wall_leaves_the_gate_its_opening_and_its_corner(float segment, float opening, int segments)
    {
        var wall = CityDecor.Wall(6, segment, opening).ToLookup(piece => piece.Address == "City/Decor/tower/t2");

        Assert.Equal((segments, 15), (wall[false].Count(), wall[true].Count()));
        Assert.All(wall[false], piece => Assert.True(piece.Point.DistanceTo(CityLayout.Gate) > opening));
        // Pieces named wall_x run along X, so their Z is fixed at 30 or -30; for the others it is
        // X.
        Assert.All(wall[false], piece =>
            Assert.Equal(30, Math.Abs(piece.Address.Contains("wall_x") ? piece.Point.Z : piece.Point.X)));
    }

    [Theory]
    [InlineData(20, 0, "segmentLength")]
    [InlineData(30, 15, "gateOpening")]
    [InlineData(7.5f, 22.5f, "gateOpening")]
    public void A_wall_that_would_not_close_is_refused(float segment, float opening, string culprit) =>
        Assert.Throws<ArgumentOutOfRangeException>(culprit, () => CityDecor.Wall(1, segment, opening));

    [Fact]
    public void Nature_keeps_off_the_city_and_the_road_and_a_thinner_wood_moves_no_tree()
    {
        var full = CityDecor.NatureAround(1, 62);

        // Pins the random sequence itself: another generator would move the trees even if the
        // rules below still held.
        Assert.Equal(0.48152518f, new CityDecor.Lcg(20261118).Next());
        Assert.All(full, piece => Assert.InRange(Math.Max(Math.Abs(piece.Point.X), Math.Abs(piece.Point.Z)), 33.5f, 62));
        // The road leaves along the diagonal where X equals Z, on the negative side.
        Assert.DoesNotContain(full, piece => piece.Point.X < 0 && Math.Abs(piece.Point.X - piece.Point.Z) < 4.9f);
        Assert.Equal(7, full.DistinctBy(piece => piece.Address).Count());
        // Thinning may only remove pieces: those left must equal pieces of the full wood, position
        // included.
        Assert.ProperSubset(full.ToHashSet(), CityDecor.NatureAround(0.45, 62).ToHashSet());
    }

    /// <summary>
    /// Themed art comes before plain art within a tier, and the tier's own art before the base. A
    /// capital letter or a path makes the theme invalid, and it is then skipped without an error.
    /// </summary>
    [Theory]
    [InlineData("winter", "a/t2", "Themes/winter/a/t2 a/t2 Themes/winter/a a")]
    [InlineData("winter", "a", "Themes/winter/a a")]
    [InlineData("Winter", "a/t2", "a/t2 a")]
    [InlineData("../x", "a", "a")]
    [InlineData("", "a", "a")]
    public void A_valid_theme_is_tried_before_the_plain_art_of_each_tier(string theme, string address, string tried) =>
        Assert.Equal(tried.Split(' '), CityThemes.Candidates(theme, address, "a"));

    [Fact]
    public void A_flat_picture_is_stretched_upright_and_anchored_on_the_near_corner()
    {
        var placed = FlatImage.Place(200, 100, 100, 0.75f, 0.1f, 4.5f, 45, 30);

        // The picture is half as high as it is wide, and dividing by the cosine of 30° makes up
        // for the tilt: 12.73 / 2 / 0.866 = 7.35. Y lowers it by a tenth of that height.
        Assert.Equal(
            [12.73, 7.35, -4.5, -0.73, 0, -5.51, 4.5, 3.18, 3.82],
            new[]
            {
                placed.QuadWidth, placed.QuadHeight, placed.X, placed.Y, placed.Z,
                placed.ScaffoldX, placed.ScaffoldY, placed.BodyCenterX, placed.BodyWidth,
            }.Select(value => Math.Round(value, 2)));
        Assert.Throws<ArgumentOutOfRangeException>(() => FlatImage.Place(200, 100, 100, 0.5f, 0, 4.5f, 45, 90));
    }
}
