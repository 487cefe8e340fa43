using Game.Shared.Contracts.GameData;

namespace Game.Shared.Formulas;

/// <summary>Generates the terrain, which is never sent: client and server build the same tiles from the settings.</summary>
public static class WorldTerrain
{
    // Each feature salts the seed with its own name in ASCII, so that tuning one never moves the others.
    public const ulong ForestSalt = 0x464F52455354;
    public const ulong CrystalSalt = 0x4352595354414C;
    public const ulong MountainSalt = 0x4D4F554E5441494E;
    public const ulong LakeSalt = 0x4C414B45;
    public const ulong RiverSalt = 0x5249564552;

    /// <summary>How many centres are tried for a lake before it is dropped.</summary>
    public const int LakeTries = 64;

    private const ulong VariantSalt = 0x5445525241494E;

    public static TerrainMap Build(int size, TerrainInfoDto settings) => new TerrainPainter(size, settings).Build();

    /// <summary>The terrain seed of one variant of a world.</summary>
    public static ulong SeedFor(int worldSeed, int variant) =>
        TerrainNoise.Hash(VariantSalt ^ ((ulong)(uint)variant << 32), worldSeed, variant);
}
