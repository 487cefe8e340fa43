namespace Game.Logic.Features.World.Ground;

/// <summary>
/// Scatters tufts, flowers, pebbles and the like, at most one to a tile. What a tile gets depends only on the tiles
/// around it, never on the chunk that asks.
/// </summary>
public static class MapDetails
{
    // The kinds, in the order of their cells in the atlas.
    public const byte Grass = 0;
    public const byte Flowers = 1;
    public const byte Pebbles = 2;
    public const byte Mushrooms = 3;
    public const byte Reeds = 4;
    public const byte Log = 5;
    public const byte Fence = 6;
    public const byte GoldRocks = 7;
    public const byte Crystals = 8;
    public const byte Rift = 9;

    public const int Columns = 4;
    public const int Rows = 3;

    // In tiles. A detail keeps off the centre of its tile, so that the grid does not show, and never leaves the tile.
    public const float NearCenter = 0.22f;
    public const float FarCenter = 0.46f;
    public const float MinimumSpacing = 1.25f;
    public const int NeighborMargin = 2;

    private const int PerMille = 1000;
    private const int LastGreenRegion = 4;

    private static readonly Table ShoreDetails = new(290, [(Reeds, 6), (Grass, 2), (Pebbles, 1)]);
    private static readonly Table CrystalDetails = new(235, [(Crystals, 5), (Pebbles, 2)]);
    private static readonly Table ForestDetails = new(235, [(Grass, 3), (Mushrooms, 3), (Flowers, 1), (Log, 1)]);
    private static readonly Table PlainsDetails = new(175, [(Grass, 10), (Flowers, 6), (Pebbles, 4), (Log, 1), (Fence, 1)]);
    private static readonly Table HillsDetails = new(210, [(Pebbles, 4), (Grass, 2), (GoldRocks, 1), (Flowers, 1)]);
    private static readonly Table WitheredDetails = new(165, [(Crystals, 3), (Pebbles, 2)]);
    private static readonly Table HeartDetails = new(165, [(Rift, 2), (Crystals, 2)]);

    /// <summary>The name of each kind's atlas cell.</summary>
    public static IReadOnlyList<string> Kinds { get; } =
    [
        "pasto", "flores", "piedritas", "hongos bosque", "juncos",
        "troncocaido", "cercarota", "rocasconoro", "cristalesvioletas", "grieta turqueza",
    ];

    /// <summary>The usual size of each kind, in scene units.</summary>
    public static IReadOnlyList<float> Meters { get; } = [0.8f, 0.7f, 0.7f, 0.8f, 1.1f, 1.5f, 1.7f, 1.2f, 1.1f, 1.4f];

    /// <summary>The details of a chunk, row by row, leaving bare the tiles that hold a map object.</summary>
    public static List<Detail> For(MapGrid grid, int chunkX, int chunkY, Func<int, int, bool> occupied)
    {
        const int Side = WorldMath.ChunkSize + 2 * NeighborMargin;
        var (left, top) = (chunkX * WorldMath.ChunkSize - NeighborMargin, chunkY * WorldMath.ChunkSize - NeighborMargin);
        var candidates = new Candidate?[Side, Side];
        for (var j = 0; j < Side; j++)
            for (var i = 0; i < Side; i++)
                candidates[i, j] = CandidateFor(grid, left + i, top + j);

        var details = new List<Detail>();
        for (var j = NeighborMargin; j < Side - NeighborMargin; j++)
        {
            for (var i = NeighborMargin; i < Side - NeighborMargin; i++)
            {
                if (candidates[i, j] is { } candidate && !occupied(left + i, top + j) && HasSpace(candidates, i, j, candidate))
                    details.Add(candidate.Detail);
            }
        }
        return details;
    }

    public static Candidate? CandidateFor(MapGrid grid, int x, int y)
    {
        if (grid.IsBlocked(x, y) || grid.IsFortPlaza(x, y))
            return null;
        var table = TableFor(grid, x, y, grid.Terrain.At(x, y));
        var hash = TileHash.Scatter(x, y);
        if (hash % PerMille >= table.Density)
            return null;

        // One hash serves every choice, each reading it from another bit up.
        var kind = Pick(table, (hash >> 10) % PerMille);
        var angle = (hash >> 4) % 360 * Math.PI / 180;
        var radius = (hash >> 14) % 100 / 100f * (FarCenter - NearCenter) + NearCenter;
        var size = ((hash >> 20) % 40 / 100f + 0.8f) * Meters[kind];
        var (u, v) = (x + 0.5f + (float)(Math.Cos(angle) * radius), y + 0.5f + (float)(Math.Sin(angle) * radius));
        return new Candidate(new Detail(kind, u, v, size), hash);
    }

    public static Table TableFor(MapGrid grid, int x, int y, byte terrain) => (grid.RegionOf(x, y), terrain) switch
    {
        ( <= LastGreenRegion, _) when NextToWater(grid, x, y) => ShoreDetails,
        (_, TerrainKinds.Forest) => ForestDetails,
        (_, TerrainKinds.Crystals) => CrystalDetails,
        (1 or 2, _) => PlainsDetails,
        (3, _) => ForestDetails,
        (4, _) => HillsDetails,
        (5, _) => WitheredDetails,
        _ => HeartDetails,
    };

    /// <summary>The kind that a roll of 0 to 999 draws from a table.</summary>
    public static byte Pick(Table table, int roll)
    {
        var left = roll * table.TotalWeight / PerMille;
        foreach (var (kind, weight) in table.Entries)
        {
            if (left < weight)
                return kind;
            left -= weight;
        }
        return table.Entries[^1].Kind;
    }

    public static bool NextToWater(MapGrid grid, int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if (grid.Terrain.At(x + dx, y + dy) is TerrainKinds.Lake or TerrainKinds.River)
                    return true;
            }
        }
        return false;
    }

    // A stronger neighbour crowds a candidate out even when it is not placed itself; otherwise the effect would chain
    // beyond the margin and two chunks could disagree.
    private static bool HasSpace(Candidate?[,] candidates, int i, int j, Candidate candidate)
    {
        for (var dy = -NeighborMargin; dy <= NeighborMargin; dy++)
        {
            for (var dx = -NeighborMargin; dx <= NeighborMargin; dx++)
            {
                if (candidates[i + dx, j + dy] is not { } other)
                    continue;
                var comesFirst = dy < 0 || (dy == 0 && dx < 0);
                var stronger = other.Priority > candidate.Priority || (other.Priority == candidate.Priority && comesFirst);
                var (du, dv) = (other.Detail.U - candidate.Detail.U, other.Detail.V - candidate.Detail.V);
                if (stronger && du * du + dv * dv < MinimumSpacing * MinimumSpacing)
                    return false;
            }
        }
        return true;
    }

    /// <summary>A detail at a point in tile units, with its size in scene units.</summary>
    public readonly record struct Detail(byte Kind, float U, float V, float Meters);

    /// <summary>What a tile would hold if no neighbour of higher priority stood too close.</summary>
    public readonly record struct Candidate(Detail Detail, int Priority);

    /// <summary>The kinds that grow on one sort of ground, and on how many tiles in a thousand.</summary>
    public sealed record Table(int Density, (byte Kind, int Weight)[] Entries)
    {
        public int TotalWeight { get; } = Entries.Sum(entry => entry.Weight);
    }
}
