using Game.LocalServer.World.Places;

namespace Game.LocalServer.World;

/// <summary>Which tiles are taken at one moment, for finding room for something new.</summary>
public sealed class Atlas(Kingdom kingdom)
{
    private readonly HashSet<Tile> taken =
    [
        .. kingdom.Store.Peek<Player>().Select(player => player.Seat.Tile),
        .. kingdom.Store.Peek<Site>().Where(site => site.Present).Select(site => site.Tile),
        .. kingdom.Store.Peek<Fort>().Select(fort => fort.Tile),
        .. kingdom.Store.Peek<Boss>().Where(boss => boss.Present).Select(boss => boss.Tile),
    ];

    public bool IsTaken(Tile tile) => taken.Contains(tile);

    /// <summary>Whether the tile is open ground with nothing on it or beside it.</summary>
    public bool HasRoom(Tile tile) => Land.IsOpen(tile) && !tile.Around(1).Any(taken.Contains);

    /// <summary>Takes the nearest tile that has room.</summary>
    public Tile Claim(Tile near)
    {
        var tile = near.Around(Land.Size).First(HasRoom);
        taken.Add(tile);
        return tile;
    }
}
