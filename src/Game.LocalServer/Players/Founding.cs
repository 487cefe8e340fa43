/*
 * Creates a player with a first-level citadel and wall, for people and server-run lords alike.
 * Found stores the player first, then settles the city, and finally gives the endowment and has
 * the Treasury reassess the result. Callers may supply a name and a spot; otherwise FreeName and
 * Settling.Welcome provide them.
 */
using Game.LocalServer.World;
using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Players;

/// <summary>How a city begins: a citadel, a wall, and enough to raise its first buildings.</summary>
public static class Founding
{
    private const int FirstNameNumber = 101;

    private static readonly RewardDto Endowment = new()
    {
        Resources = Goods(food: 1_500, wood: 1_500, stone: 800, gold: 200),
        Items = Counts(("chest_starter", 1), ("speedup_1m", 3), ("teleport_random", 1), ("teleport_target", 1)),
    };

    /// <param name="near">Where a neighbour settles; people are welcomed to the homeland.</param>
    public static Player Found(Kingdom kingdom, Guid id, string? name = null, Tile? near = null)
    {
        var player = kingdom.Store.Add(new Player
        {
            Id = id,
            Name = name ?? FreeName(kingdom),
            CreatedAt = kingdom.Now,
            Buildings = GameData.Published.Slots.Where(slot => slot.Building is Catalog.Citadel or Catalog.Wall)
                .ToDictionary(slot => slot.Id, slot => new Building(slot.Building!, Level: 1)),
            Stocks = [.. GameData.Published.Resources.Select(resource => new ResourceDto { Resource = resource.Id })],
        });
        // A given spot is passed to the atlas to claim, and the tile that it returns becomes the
        // seat.
        if (near is { } spot)
            player.Seat.Tile = new Atlas(kingdom).Claim(spot);
        else
            Settling.Welcome(kingdom, player);
        Treasury.Give(kingdom, player, Endowment);
        Treasury.Reassess(kingdom, player);
        return player;
    }

    private static string FreeName(Kingdom kingdom)
    {
        var taken = kingdom.Store.Peek<Player>().Select(player => player.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        // One more number is offered than there are names taken, so First cannot fail: with 2
        // players it tries 101 to 103.
        return Enumerable.Range(FirstNameNumber, taken.Count + 1).Select(number => $"Noble {number}")
            .First(name => !taken.Contains(name));
    }
}
