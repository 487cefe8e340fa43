/*
 * Works out which art goes where for the city wall and the nature beyond it, and hands it back as
 * lists of DecorPiece without drawing anything. The wall comes in two forms: Wall lays segments
 * and towers on a square of half side CityLayout.WallHalf, and ContinuousWall lists strips of one
 * drawing. NatureAround walks a grid of cells and starts a fresh Lcg on each call, so equal
 * arguments give equal scenery. AllAddresses names the art that Wall and NatureAround can use and
 * has to be kept in step with them.
 */
namespace Game.Logic.Features.City.Geometry;

/// <summary>The wall's pieces and the nature around the city: which art stands where.</summary>
public static class CityDecor
{
    public const float DefaultSegmentLength = 15;
    public const float TowerEvery = 15;
    public const float MaxGateInset = 4;
    public const float NatureFromWall = 3.5f;
    public const float DefaultNatureReach = 62;
    public const float NatureCell = 5;
    public const double DefaultNatureShare = 0.45;
    public const float GatePathHalfWidth = 3.5f;
    public const int MaxContinuousStrips = 16;
    public const int NatureBehindOrder = -200;
    public const int NatureInFrontOrder = 200;

    private const float Half = CityLayout.WallHalf;
    private const float MaxGateOpening = 15;
    private const float Tolerance = 0.001f;
    private const float NatureJitter = 0.7f;
    private const uint NatureSeed = 20261118;
    private const int Tiers = 4;

    public static IReadOnlyList<(string Address, int Weight)> Nature { get; } =
    [
        ("City/Decor/pine", 7), ("City/Decor/oak", 5), ("City/Decor/pine_small", 3), ("City/Decor/bush", 3),
        ("City/Decor/rock", 1), ("City/Decor/rocks", 1), ("City/Decor/flowers", 2),
    ];

    /// <summary>
    /// Levels below 1 count as level 1, so a city with no wall yet still gets art.
    /// </summary>
    public static int WallTier(int wallLevel) => ArtAddresses.VisualTier(Math.Max(1, wallLevel));

    public static string WallAlongX(int tier) => ArtAddresses.Tiered("City/Decor/wall_x", tier);

    public static string WallAlongZ(int tier) => ArtAddresses.Tiered("City/Decor/wall_z", tier);

    public static string Tower(int tier) => ArtAddresses.Tiered("City/Decor/tower", tier);

    /// <summary>
    /// Tier 2, front, index 3 gives "City/Decor/wall_continuous/t2/front_03". The two-digit index
    /// is part of the address.
    /// </summary>
    public static string ContinuousStrip(int tier, bool front, int index) =>
        FormattableString.Invariant($"City/Decor/wall_continuous/t{tier}/{(front ? "front" : "back")}_{index:00}");

    /// <summary>The wall as one drawing cut in strips, the back ones first.</summary>
    public static IReadOnlyList<DecorPiece> ContinuousWall(int wallLevel) =>
    [
        .. from front in new[] { false, true }
           from index in Enumerable.Range(1, MaxContinuousStrips)
           select new DecorPiece(ContinuousStrip(WallTier(wallLevel), front, index), default),
    ];

    public static bool IsValidSegmentLength(float length) => length is 30 or 15 or 7.5f;

    /// <summary>
    /// The opening must be a whole number of segments, or a segment would have to be cut. With 7.5
    /// m segments 0, 7.5 and 15 pass; with 30 m ones only 0 does, since 15 / 30 is 0.5. The segment
    /// length must already be valid.
    /// </summary>
    public static bool IsValidGateOpening(float opening, float segmentLength) =>
        opening is >= 0 and <= MaxGateOpening
        && MathF.Abs(opening / segmentLength - MathF.Round(opening / segmentLength)) < Tolerance;

    /// <summary>
    /// Moves both coordinates alike, so the gate stays on the diagonal: an inset of 4 gives (-26,
    /// -26).
    /// </summary>
    public static GroundPoint GatePosition(float inset) => new(inset - Half, inset - Half);

    /// <summary>
    /// The wall's segments and then its towers, leaving <paramref name="gateOpening"/> metres free on both sides of the gate.
    /// </summary>
    public static IReadOnlyList<DecorPiece> Wall(int wallLevel, float segmentLength, float gateOpening)
    {
        if (!IsValidSegmentLength(segmentLength)) throw new ArgumentOutOfRangeException(nameof(segmentLength), "7.5, 15 o 30 m.");
        if (!IsValidGateOpening(gateOpening, segmentLength))
            throw new ArgumentOutOfRangeException(nameof(gateOpening), "0 o un múltiplo del tramo, hasta 15 m.");

        var tier = WallTier(wallLevel);
        var pieces = new List<DecorPiece>();
        // Centres start half a segment in from the corner. With 15 m segments they are -22.5,
        // -7.5, 7.5 and 22.5.
        for (var center = segmentLength / 2 - Half; center < Half; center += segmentLength)
        {
            // Only the two sides that meet at the gate can lose segments. With an opening of 15,
            // the segment centred on -22.5 ends at -15, which is not past -15 plus the tolerance,
            // so it is left out. The tolerance absorbs float rounding.
            if (center + segmentLength / 2 > gateOpening - Half + Tolerance) AddSegments(center, -Half);
            AddSegments(center, Half);
        }

        pieces.AddRange(TowerPoints(gateOpening).Select(point => new DecorPiece(Tower(tier), point)));
        return pieces;

        void AddSegments(float center, float side) =>
            pieces.AddRange(
                new DecorPiece(WallAlongX(tier), new(center, side)), new DecorPiece(WallAlongZ(tier), new(side, center)));
    }

    /// <summary>Scatters nature over a share of the cells outside the wall, the same way every time.</summary>
    public static IReadOnlyList<DecorPiece> NatureAround(double share, float reach)
    {
        var random = new Lcg(NatureSeed);
        // Whole cells only: a reach of 62 gives 12 cells each way. Another cell count starts the
        // walk elsewhere and so hands the random numbers to different cells, which rearranges the
        // scenery.
        var cells = (int)MathF.Floor(reach / NatureCell);
        var pieces = new List<DecorPiece>();
        for (var i = -cells; i < cells; i++)
        {
            for (var j = -cells; j < cells; j++)
            {
                // Every cell draws all four numbers, so that changing the share moves no piece.
                var (x, z, kind, chance) = (Jittered(i, random.Next()), Jittered(j, random.Next()), random.Next(), random.Next());
                // Measured along the larger axis, so the bare strip beside the wall is square:
                // (33, 10) is too close, (34, 10) is far enough.
                var distance = MathF.Max(MathF.Abs(x), MathF.Abs(z));
                if (chance < share && distance >= Half + NatureFromWall && distance <= reach && !OnGatePath(x, z))
                    pieces.Add(new DecorPiece(NatureKind(kind), new GroundPoint(x, z)));
            }
        }

        return pieces;
    }

    /// <summary>
    /// The first test keeps to a band around the diagonal x = z, the second to the part from 1 m
    /// inside the gate outward. So (-40, -40) is on the path and (40, 40) is not.
    /// </summary>
    public static bool OnGatePath(float x, float z) =>
        MathF.Abs(x - z) / MathF.Sqrt(2) < GatePathHalfWidth && (-2 * Half - x - z) / MathF.Sqrt(2) > -1;

    /// <summary>Whether the point lies outside one of the two walls that meet at the gate.</summary>
    public static bool NatureInFront(GroundPoint point) =>
        MathF.Min(point.X, point.Z) < -Half && (MathF.Max(point.X, point.Z) <= Half || point.X + point.Z < 0);

    public static int NatureOrder(GroundPoint point) => NatureInFront(point) ? NatureInFrontOrder : NatureBehindOrder;

    /// <summary>All the art that the segmented wall and the nature can ask for.</summary>
    public static IEnumerable<string> AllAddresses() => Enumerable.Range(1, Tiers)
        .SelectMany(tier => new[] { WallAlongX(tier), WallAlongZ(tier), Tower(tier) })
        .Concat(Nature.Select(kind => kind.Address));

    /// <summary>
    /// Five positions per side, -30 to 30, give 20 points. Distinct removes the repeated corners
    /// and the gate's own corner is dropped, which leaves 15. The gate needs its own test because
    /// an opening of 0 would let it through.
    /// </summary>
    private static IEnumerable<GroundPoint> TowerPoints(float gateOpening) => Enumerable
        .Range(0, (int)(2 * Half / TowerEvery) + 1)
        .Select(i => i * TowerEvery - Half)
        .SelectMany(along => new GroundPoint[] { new(along, -Half), new(along, Half), new(-Half, along), new(Half, along) })
        .Where(point => point != CityLayout.Gate && MathF.Max(point.X + Half, point.Z + Half) >= gateOpening - Tolerance)
        .Distinct();

    /// <summary>
    /// Shifts a cell's centre by at most 1.75 m, so a piece stays in its cell: cell 0 spans 0.75 to
    /// 4.25.
    /// </summary>
    private static float Jittered(int cell, float roll) => (cell + 0.5f) * NatureCell + (roll - 0.5f) * NatureCell * NatureJitter;

    private static string NatureKind(float roll)
    {
        // The weights add up to 22, so a roll of 0.5 gives 11; taking off pine's 7 leaves 4, which
        // is below oak's 5, and oak is chosen.
        var left = roll * Nature.Sum(kind => kind.Weight);
        foreach (var (address, weight) in Nature)
        {
            if (left < weight) return address;
            left -= weight;
        }

        return Nature[^1].Address;
    }

    /// <summary>A small generator whose numbers, from 0 up to 1, are the same on every platform.</summary>
    public sealed class Lcg(uint state)
    {
        public float Next()
        {
            // The wrap at 32 bits is part of the sequence, and unchecked keeps it from throwing in
            // a checked build.
            state = unchecked(state * 1664525 + 1013904223);
            // Keeps the upper 24 bits, which a float holds exactly, so the result cannot round up
            // to 1.
            return (state >> 8) / (float)(1 << 24);
        }
    }
}

/// <summary>A piece of art and where it stands.</summary>
public readonly record struct DecorPiece(string Address, GroundPoint Point);
