namespace Game.Logic.Features.World.Ground;

// The shape of the mountains. Points are in tile units and heights in scene units.
public static partial class Ridges
{
    /// <summary>Tiles searched for the mountain's foot.</summary>
    public const int Reach = 6;

    public const float MaxHeight = 9f;
    public const float Rise = 0.32f;

    /// <summary>Tiles over which the foot eases in.</summary>
    public const float FootRamp = 1.5f;

    /// <summary>Tiles per cell of the noise that makes the peaks.</summary>
    public const float PeakSize = 3f;

    public const float TerraceStep = 1.6f;

    /// <summary>How strongly heights are pulled onto the terraces, from 0 to 1.</summary>
    public const float Terrace = 0.45f;

    public const float CameraPitchDegrees = 30f;

    private const float SightStep = 0.125f;

    // What a line of sight climbs over one tile of the diagonal: 2√2 × tan of the camera's pitch.
    private const float SightRise = 1.6329931f;

    private static readonly float[] SightSides = [0, -0.125f, 0.125f, -0.25f, 0.25f];

    /// <summary>A height that no ridge reaches.</summary>
    public static float HighestPoint => 14.58f;

    public static float HeightAt(TerrainMap terrain, float u, float v)
    {
        var foot = FootDistance(terrain, u, v);
        if (foot <= 0)
            return 0;
        var ramp = MathF.Min(1, foot / FootRamp);
        var bulk = (1 - (float)Math.Exp(foot * -Rise * 2)) * ramp * ramp * (3 - 2 * ramp);

        // Folding the noise about its middle turns its rolling hills into crests.
        var crest = (1 - MathF.Abs(2 * Smooth(u / PeakSize, v / PeakSize) - 1)) * 0.75f + 0.55f;
        var coarse = (Smooth(u / 1.3f + 17, v / 1.3f + 5) - 0.5f) * 0.24f;
        var fine = (Smooth(u / 0.6f + 3, v / 0.6f + 11) - 0.5f) * 0.12f;
        var height = Terraced((coarse + fine + 1) * (bulk * MaxHeight * crest));
        return MathF.Max(0, SmoothMin(height, SightCap(terrain, u, v, height)));
    }

    /// <summary>The greatest height at which a point does not hide the open ground behind it from the camera.</summary>
    public static float SightCap(TerrainMap terrain, float u, float v, float height)
    {
        var cap = float.MaxValue;
        foreach (var side in SightSides)
            cap = MathF.Min(cap, RayCap(terrain, u + side, v - side, MathF.Min(height, cap)));
        return cap;
    }

    /// <summary>The cap from one ray along the camera's diagonal; <see cref="float.MaxValue"/> when it sets none.</summary>
    public static float RayCap(TerrainMap terrain, float u, float v, float height)
    {
        for (var offset = 0f; ; offset += SightStep)
        {
            var level = (offset - SightStep) * SightRise;
            var (x, y) = (Floor(u + offset), Floor(v + offset));
            if (level >= height || !WorldMath.InBounds(terrain.Size, x, y))
                return float.MaxValue;
            if (!IsMountain(terrain, x, y))
                return MathF.Max(0, level);
        }
    }

    private static float FootDistance(TerrainMap terrain, float u, float v)
    {
        var (tileX, tileY) = (Floor(u), Floor(v));
        float nearestSquared = Reach * Reach;
        for (var y = tileY - Reach; y <= tileY + Reach; y++)
        {
            var dy = Gap(v, y);
            // This runs for thousands of points a chunk, so rows that cannot be nearer are not scanned.
            if (dy * dy >= nearestSquared)
                continue;
            for (var x = tileX - Reach; x <= tileX + Reach; x++)
            {
                if (IsMountain(terrain, x, y))
                    continue;
                var dx = Gap(u, x);
                nearestSquared = MathF.Min(nearestSquared, dx * dx + dy * dy);
            }
        }
        return MathF.Sqrt(nearestSquared);

        static float Gap(float point, int tile) => MathF.Max(MathF.Max(tile - point, 0), point - (tile + 1));
    }

    private static float Terraced(float height)
    {
        var steps = height / TerraceStep;
        var whole = MathF.Floor(steps);
        var stepped = (whole + Ease(steps - whole)) * TerraceStep;
        return height + (stepped - height) * Terrace;
    }

    /// <summary>Value noise from 0 to just under 1.</summary>
    private static float Smooth(float u, float v)
    {
        var (x, y) = (Floor(u), Floor(v));
        var (alongU, alongV) = (Ease(u - x), Ease(v - y));
        var top = Lerp(Corner(x, y), Corner(x + 1, y), alongU);
        var bottom = Lerp(Corner(x, y + 1), Corner(x + 1, y + 1), alongU);
        return Lerp(top, bottom, alongV);

        static float Corner(int x, int y) =>
            TileHash.Mix((x * 516992651 + 1801778177) ^ (y * 212846293 - 1388841359)) % 1000 / 1000f;

        static float Lerp(float from, float to, float t) => from + t * (to - from);
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);

    /// <summary>The lower of two heights, rounded off where they meet.</summary>
    private static float SmoothMin(float first, float second)
    {
        var closeness = MathF.Max(1 - MathF.Abs(first - second), 0);
        return MathF.Min(first, second) - 0.25f * (closeness * closeness);
    }
}
