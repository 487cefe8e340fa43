/*
 * Gives each city slot a ground position. Positions sets the citadel at the origin and the wall at
 * the gate, then shares out the remaining slots between the inner and outer rings through
 * PlaceOnSquare, which takes its cells from SquareCells. The fixed places must come first, because
 * the rings receive only the ids not yet in the result.
 */
namespace Game.Logic.Features.City.Geometry;

/// <summary>Where the slots stand: the citadel in the middle, the gate in a corner and the rest on two square rings.</summary>
public static class CityLayout
{
    public const float SlotSize = 4.5f;
    public const float Pitch = 7.5f;
    public const int InnerRing = 2;
    public const int OuterRing = 3;
    public const float WallHalf = 30;
    public const float HalfExtent = 33;

    public static GroundPoint Gate => new(-WallHalf, -WallHalf);

    /// <summary>The cells of a ring, clockwise from the corner that faces the gate.</summary>
    public static IReadOnlyList<GroundPoint> SquareCells(int ring)
    {
        // A ring has 8 cells per step outward: 16 for ring 2 and 24 for ring 3.
        var range = Enumerable.Range(-ring, 2 * ring + 1);
        return
        [
            .. from x in range
               from y in range
               where Math.Max(Math.Abs(x), Math.Abs(y)) == ring
               orderby ((Math.Atan2(y, x) * -180 / Math.PI + 225) % 360 + 360) % 360
               select new GroundPoint(x * Pitch, y * Pitch),
        ];
    }

    /// <summary>Spreads the slots evenly over a ring.</summary>
    public static void PlaceOnSquare(IDictionary<int, GroundPoint> result, IReadOnlyList<int> slots, int ring, float spacing)
    {
        var cells = SquareCells(ring);
        if (slots.Count > cells.Count)
        {
            throw new InvalidOperationException(
                FormattableString.Invariant(
                    $"city.json: {slots.Count} ranuras no caben en las {cells.Count} casillas del cuadro {ring}."));
        }

        for (var i = 0; i < slots.Count; i++)
        {
            // Integer division spreads the slots: 5 slots on 16 cells take cells 0, 3, 6, 9 and
            // 12. As there are no more slots than cells, no cell is used twice.
            var cell = cells[i * cells.Count / slots.Count];
            result[slots[i]] = new GroundPoint(cell.X * spacing, cell.Z * spacing);
        }
    }

    public static IReadOnlyDictionary<int, GroundPoint> Positions(
        IEnumerable<(int Id, string Zone, string? Building)> slots, float spacing)
    {
        // Sorting by id makes the layout independent of the order in which the slots arrive.
        var ordered = slots.OrderBy(slot => slot.Id).ToList();
        var result = new Dictionary<int, GroundPoint>();
        PlaceFirst("citadel", default);
        PlaceFirst("wall", Gate);

        // Any zone other than "inner" lands on the outer ring. A key with no slots gives an empty
        // sequence, which places nothing.
        var idsByInner = ordered.Where(slot => !result.ContainsKey(slot.Id))
            .ToLookup(slot => slot.Zone == "inner", slot => slot.Id);
        PlaceOnSquare(result, [.. idsByInner[true]], InnerRing, spacing);
        PlaceOnSquare(result, [.. idsByInner[false]], OuterRing, spacing);
        return result;

        void PlaceFirst(string building, GroundPoint point)
        {
            // Places only the lowest id with that building; a second one would go to a ring. If
            // none has it, FindIndex gives -1 and nothing is placed.
            if (ordered.FindIndex(slot => slot.Building == building) is >= 0 and var index) result[ordered[index].Id] = point;
        }
    }
}

/// <summary>A place on the ground, in metres from the citadel.</summary>
public readonly record struct GroundPoint(float X, float Z)
{
    public float DistanceTo(GroundPoint other) => float.Hypot(X - other.X, Z - other.Z);
}
