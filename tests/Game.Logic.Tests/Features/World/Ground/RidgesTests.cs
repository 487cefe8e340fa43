/*
 * Checks the mountain ridges: their height at a point, the mesh built for each chunk, and the
 * pines on their slopes. The tests share one square massif that crosses chunk borders, so a single
 * map serves for foot, far side and seams. Mesh tests build chunks through Build and regroup the
 * flat position and normal arrays into vectors with Vertices.
 */
using System.Numerics;
using Game.Logic.Features.World.Ground;

namespace Game.Logic.Tests.Features.World.Ground;

public sealed class RidgesTests
{
    // A square massif from tile 10 to tile 25, lying across four chunks.
    private static readonly TerrainMap Massif = new(48,
    [
        .. Enumerable.Range(0, 48 * 48)
            .Select(i => (i % 48, i / 48) is ( >= 10 and < 26, >= 10 and < 26) ? TerrainKinds.Mountain : TerrainKinds.Grass),
    ]);

    /// <summary>
    /// The highest sample is not in the middle: the point near (12, 14) reaches 7.97 and the centre
    /// 6.78. Values are compared exactly, so any change to the height formula shows up here.
    /// </summary>
    [Theory]
    [InlineData(10f, 15f, 0f)] // the foot
    [InlineData(10.5f, 15f, 0.675402045f)]
    [InlineData(12.25f, 13.75f, 7.97492075f)]
    [InlineData(17.5f, 17.5f, 6.78084993f)]
    [InlineData(24f, 24f, 2.65179276f)] // the far side is kept low, so as not to hide the ground behind it
    [InlineData(25.5f, 20f, 0.153323174f)]
    public void Heights_rise_from_the_foot_and_duck_under_the_line_of_sight(float u, float v, float height) =>
        Assert.Equal(height, Ridges.HeightAt(Massif, u, v));

    [Fact]
    public void Only_mountain_tiles_get_triangles_and_all_of_them_face_up()
    {
        Assert.True(Build(2, 2).IsEmpty);
        var piece = Build(0, 0);
        var corners = Vertices(piece).Select(vertex => vertex.Position).ToList();

        // Six by six mountain tiles fall in this chunk, each with 32 triangles of three indices.
        Assert.Equal(6 * 6 * 32 * 3, piece.Triangles.Count);
        // Tiles are two units wide, so columns 10 to 15 span 20 to 32.
        Assert.Equal((20, 32), (corners.Min(corner => corner.X), corners.Max(corner => corner.X)));
        // An upward cross product fixes the winding order of the corners; swapping two of them
        // would turn the face down.
        Assert.All(corners.Chunk(3), face => Assert.True(Vector3.Cross(face[1] - face[0], face[2] - face[0]).Y > 0));
    }

    [Fact]
    public void Neighbouring_chunks_share_the_heights_and_normals_of_their_border()
    {
        var border = OnBorder(Build(0, 1));
        // Ten mountain rows, 16 to 25, touch this border with four steps each, plus the closing
        // point. The set merges vertices repeated by adjoining triangles.
        Assert.Equal(41, border.Count);
        Assert.Equal(border, OnBorder(Build(1, 1)));

        static HashSet<(Vector3, Vector3)> OnBorder(Ridges.Piece piece) =>
            [.. Vertices(piece).Where(vertex => vertex.Position.X == 32)];
    }

    [Fact]
    public void Pines_stand_on_gentle_slopes_of_regions_with_forests()
    {
        var pines = Ridges.Pines(Massif, 0, 0, (_, _) => true);
        Assert.Equal([(11.5f, 12.5f), (12.5f, 12.5f)], pines.Select(pine => (pine.U, pine.V)));
        Assert.Empty(Ridges.Pines(Massif, 0, 0, (_, _) => false));
    }

    /// <summary>
    /// Maps a tile to its centre, two units per tile; the expected X values above rest on this.
    /// </summary>
    private static Ridges.Piece Build(int chunkX, int chunkY) =>
        Ridges.Build(Massif, chunkX, chunkY, (x, y) => (2 * x + 1, 2 * y + 1), (_, _) => GroundLayers.Hills);

    private static IEnumerable<(Vector3 Position, Vector3 Normal)> Vertices(Ridges.Piece piece) =>
        piece.Positions.Chunk(3).Zip(piece.Normals.Chunk(3), (position, normal) => (new Vector3(position), new Vector3(normal)));
}
