namespace Game.LocalServer.World;

/// <summary>The ground of the kingdom, which never changes.</summary>
public static class Land
{
    private static readonly WorldInfoDto Info = GameData.Published.World;
    private static readonly TerrainMap Terrain = WorldTerrain.Build(Info.Size, Info.Terrain);
    private static readonly int[] Radii = [.. Info.Regions.Select(region => region.Radius)];

    public static int Size => Info.Size;

    public static Tile Centre { get; } = new(Size / 2, Size / 2);

    /// <summary>The spot in the meadows around which people found their cities.</summary>
    public static Tile Homeland { get; } = new(35, 36);

    public static bool Contains(Tile tile) => WorldMath.InBounds(Size, tile.X, tile.Y);

    /// <summary>Whether something may be put on the tile. The plaza in the centre is kept for its fort.</summary>
    public static bool IsOpen(Tile tile) => !Terrain.IsBlocked(tile.X, tile.Y) && !WorldMath.IsFortPlaza(Size, tile.X, tile.Y);

    public static RegionInfoDto RegionOf(Tile tile) => Info.Regions[WorldMath.RegionOf(Size, Radii, tile.X, tile.Y) - 1];
}
