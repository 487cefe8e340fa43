/*
 * Paints the tiles of a square world from a seed and settings, giving the same map for the same
 * input. The constructor assigns each tile to a ring, and Build then runs the features in a fixed
 * order over one shared tile array, where later ones overwrite earlier ones. Patches rank tiles by
 * noise, while lakes and rivers each take draws in sequence from a generator of their own, so one
 * draw more or less shifts what follows it.
 */
using Game.Shared.Contracts.GameData;

namespace Game.Shared.Formulas;

/// <summary>One build of the terrain. Changing the order of its features or of its draws changes every existing world.</summary>
internal sealed class TerrainPainter
{
    /// <summary>
    /// The low bits of a rank hold the tile's index. 24 bits number 16,777,216 tiles, a world 4096
    /// on a side; beyond that, indexes would repeat and ranks could tie.
    /// </summary>
    private const int IndexBits = 24;
    private const int IndexMask = (1 << IndexBits) - 1;
    private const int ShoreScale = 3;
    private const int StepsPerDriftChange = 10;

    private readonly int size;
    private readonly TerrainInfoDto settings;
    private readonly int[] radii;
    private readonly byte[] tiles;
    /// <summary>
    /// The ring of each tile, counted from 1: the region at position p in the settings owns the
    /// tiles at level p + 1.
    /// </summary>
    private readonly byte[] levels;

    public TerrainPainter(int size, TerrainInfoDto settings)
    {
        this.size = size;
        this.settings = settings;
        radii = [.. settings.Regions.Select(region => region.Radius)];
        // New bytes are zero, which is grass, so whatever no feature covers stays grass.
        tiles = new byte[size * size];
        levels = new byte[tiles.Length];
        for (var i = 0; i < levels.Length; i++)
            levels[i] = (byte)Math.Max(1, WorldMath.RegionOf(size, radii, i % size, i / size));
    }

    /// <summary>Lays each feature over the ones before it.</summary>
    public TerrainMap Build()
    {
        // Crystals and mountains pick from the whole ring, forest included, so the forest left at
        // the end can be less than its percent.
        Patches(TerrainKinds.Forest, region => region.Forests, settings.ForestScale, WorldTerrain.ForestSalt);
        Patches(TerrainKinds.Crystals, region => region.Crystals, settings.ForestScale, WorldTerrain.CrystalSalt);
        Patches(
            TerrainKinds.Mountain, region => region.Mountains, settings.MountainScale, WorldTerrain.MountainSalt, ridged: true);
        Lakes();
        Rivers();
        Crater();
        // Comes last so that no water, mountain or rift remains on the plaza.
        Plaza();
        return new TerrainMap(size, tiles);
    }

    /// <summary>Covers an exact share of each ring, taking the tiles where the noise is highest.</summary>
    private void Patches(byte kind, Func<RegionTerrainDto, int> percentOf, int scale, ulong salt, bool ridged = false)
    {
        foreach (var (position, region) in settings.Regions.Index())
        {
            var ring = Enumerable.Range(0, tiles.Length).Where(index => levels[index] == position + 1).ToArray();
            // Rounded down: 15 percent of a ring of 250 tiles is 37.
            var count = (int)((long)ring.Length * Math.Clamp(percentOf(region), 0, 100) / 100);
            // With a count of zero, sorted[^count] below would point past the end of the array.
            if (count == 0)
                continue;

            var ranks = Array.ConvertAll(ring, Rank);
            // Sorting a copy keeps ranks lined up with ring. The threshold is the count-th highest
            // rank: for 37 of 250, sorted[213], which 37 distinct ranks reach.
            long[] sorted = [.. ranks];
            Array.Sort(sorted);
            for (var i = 0; i < ring.Length; i++)
            {
                if (ranks[i] >= sorted[^count])
                    tiles[ring[i]] = kind;
            }
        }

        // The tile's index breaks ties between equal noise values.
        long Rank(int index)
        {
            long noise = TerrainNoise.Fractal(settings.Seed ^ salt, index % size, index / size, Math.Max(2, scale), ridged);
            // Noise fills the high bits and so decides first; between equal values the higher
            // index wins.
            return (noise << IndexBits) | (uint)(index & IndexMask);
        }
    }

    private void Lakes()
    {
        // The lakes of all regions share this generator, so adding one to a region moves those
        // drawn after it.
        var random = new SplitMix64(settings.Seed ^ WorldTerrain.LakeSalt);
        var minRadius = Math.Max(1, settings.LakeMinRadius);
        var maxRadius = Math.Max(minRadius, settings.LakeMaxRadius);
        foreach (var (position, region) in settings.Regions.Index())
        {
            for (var i = 0; i < region.Lakes; i++)
            {
                var radius = random.Between(minRadius, maxRadius);
                // A null result matches no pattern, so a lake that finds no place is left out,
                // though its draws are spent.
                if (FindTileIn(position + 1, random) is var (x, y))
                    Lake(x, y, radius);
            }
        }
    }

    /// <summary>
    /// Draws tiles from the whole map until one falls in the ring, so a small ring may use up its
    /// tries and get null.
    /// </summary>
    private (int X, int Y)? FindTileIn(int level, SplitMix64 random)
    {
        for (var i = 0; i < WorldTerrain.LakeTries; i++)
        {
            var x = random.Next(size);
            var y = random.Next(size);
            if (levels[x + y * size] == level)
                return (x, y);
        }

        return null;
    }

    private void Lake(int centreX, int centreY, int radius)
    {
        foreach (var (x, y) in TilesAround(centreX, centreY, -radius - 1, radius + 1))
        {
            // The shore wanders from two tiles inside the radius to one outside it.
            var noise = TerrainNoise.Noise(settings.Seed ^ WorldTerrain.LakeSalt, x, y, ShoreScale);
            // The noise term runs from 0 to 3. At half height, 32768 * 4 / 65536 is 2, which puts
            // the shore exactly at the radius.
            var shore = radius - 2 + noise * 4 / (TerrainNoise.Max + 1);
            var (dx, dy) = (x - centreX, y - centreY);
            if (dx * dx + dy * dy <= shore * shore)
                Set(x, y, TerrainKinds.Lake);
        }
    }

    /// <summary>Runs rivers from the centre to mouths spread evenly along the border.</summary>
    private void Rivers()
    {
        // A world of a single tile has no border for a river to reach.
        if (settings.Rivers <= 0 || size < 2)
            return;

        var random = new SplitMix64(settings.Seed ^ WorldTerrain.RiverSalt);
        var perimeter = 4L * (size - 1);
        // The offset stays within one gap, so mouths keep their spacing. With size 101 and 4
        // rivers the gap is 100, and an offset of 30 gives 30, 130, 230 and 330.
        var offset = random.Next((int)(perimeter / settings.Rivers));
        for (var i = 0; i < settings.Rivers; i++)
            River(BorderPoint((int)((offset + perimeter * i / settings.Rivers) % perimeter)), random);
    }

    private void River((int X, int Y) mouth, SplitMix64 random)
    {
        var (x, y) = (size / 2, size / 2);
        var drift = 0;
        // Drift can lead away from the mouth, so the steps are capped; a river that uses them all
        // ends short of the border.
        for (var step = 0; step < 4 * size; step++)
        {
            Paint(x, y);
            if ((x, y) == mouth)
                return;

            if (random.Next(StepsPerDriftChange) == 0)
                drift = random.Between(-1, 1);

            // Drift pushes along the axis with less distance left. Otherwise the step heads for
            // the mouth, choosing x in proportion: with 30 to go in x and 10 in y, three times in
            // four. An axis already level is not chosen.
            var (dx, dy) = (mouth.X - x, mouth.Y - y);
            var sideways = drift != 0 && random.Next(100) < settings.RiverWiggle;
            if (sideways && Math.Abs(dx) < Math.Abs(dy))
                x = Math.Clamp(x + drift, 0, size - 1);
            else if (sideways)
                y = Math.Clamp(y + drift, 0, size - 1);
            else if (random.Next(Math.Abs(dx) + Math.Abs(dy)) < Math.Abs(dx))
                x += Math.Sign(dx);
            else
                y += Math.Sign(dy);
        }
    }

    /// <summary>The tile at that distance along the border from (0, 0).</summary>
    private (int X, int Y) BorderPoint(int distance)
    {
        var edge = size - 1;
        // With an edge of 100, distance 130 is side 1, 30 along, which is (100, 30).
        var (side, along) = Math.DivRem(distance, edge);
        return side switch
        {
            0 => (along, 0),
            1 => (edge, along),
            2 => (edge - along, edge),
            _ => (0, edge - along),
        };
    }

    /// <summary>Paints one step of a river. Within the innermost ring it runs with ether instead of water.</summary>
    private void Paint(int centreX, int centreY)
    {
        var width = Math.Max(1, settings.RiverWidth);
        // Division truncates toward zero, so width 3 covers -1 to 1, and width 2 covers 0 to 1,
        // leaning toward higher coordinates.
        var first = (1 - width) / 2;
        var heartRadius = radii.LastOrDefault();
        foreach (var (x, y) in TilesAround(centreX, centreY, first, first + width - 1))
            Set(x, y, WorldMath.IsWithin(size, x, y, heartRadius) ? TerrainKinds.EtherRift : TerrainKinds.River);
    }

    private void Crater()
    {
        if (settings.CraterRadius > 0)
            Cover(TerrainKinds.EtherRift, (x, y) => WorldMath.IsWithin(size, x, y, settings.CraterRadius));
    }

    private void Plaza() => Cover(TerrainKinds.Grass, (x, y) => WorldMath.IsFortPlaza(size, x, y));

    private void Cover(byte kind, Func<int, int, bool> includes)
    {
        foreach (var (x, y) in TilesAround(0, 0, 0, size - 1))
        {
            if (includes(x, y))
                Set(x, y, kind);
        }
    }

    /// <summary>The map's tiles whose offset from a centre, on both axes, lies between two bounds (both included).</summary>
    private IEnumerable<(int X, int Y)> TilesAround(int centreX, int centreY, int first, int last)
    {
        // Clamping to the map here is what lets Set write without a bounds check; an x past the
        // edge would land in another row.
        for (var y = Math.Max(0, centreY + first); y <= Math.Min(size - 1, centreY + last); y++)
        {
            for (var x = Math.Max(0, centreX + first); x <= Math.Min(size - 1, centreX + last); x++)
                yield return (x, y);
        }
    }

    private void Set(int x, int y, byte kind) => tiles[x + y * size] = kind;
}
