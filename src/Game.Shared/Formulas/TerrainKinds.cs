namespace Game.Shared.Formulas;

/// <summary>What covers a tile, one byte each. The kinds that can be walked come first.</summary>
public static class TerrainKinds
{
    public const byte Grass = 0;
    public const byte Forest = 1;
    public const byte Crystals = 2;
    public const byte Mountain = 3;
    public const byte Lake = 4;
    public const byte River = 5;
    public const byte EtherRift = 6;

    /// <summary>The id of each kind, indexed by its byte.</summary>
    public static IReadOnlyList<string> Ids { get; } = ["grass", "forest", "crystals", "mountain", "lake", "river", "ether_rift"];

    public static bool IsBlocked(byte kind) => kind > Crystals;
}
