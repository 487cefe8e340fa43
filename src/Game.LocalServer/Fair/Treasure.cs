/*
 * Runs one digging round at a time for a player, over two arrays of equal length: the shuffled
 * ground, kept in HiddenTreasure, and the Cells, which start out wholly hidden. Dig copies a
 * single cell from the first to the second, and ends the round through Collect on a trap or the
 * last chest. Collect can also be called earlier, to keep the whole pot. Both need the unfinished
 * round that Start leaves behind.
 */
namespace Game.LocalServer.Fair;

/// <summary>Dig for chests and stop in time: a trap takes half of the pot and ends the round.</summary>
internal static class Treasure
{
    private const int Size = 4;
    private const int Traps = 3;

    private static readonly Stall Stall = new("treasure", Citadel: 3);
    private static readonly int[] Chests = [4, 4, 6, 6, 8, 10, 14];

    public static void Start(Kingdom kingdom, Player player)
    {
        Fairground.Admit(kingdom, player, Stall, midRound: player.Fair.Treasure is { Finished: false });
        // Seven chests, three traps and 16 - 7 - 3 = 6 zeros fill the board.
        int[] ground =
            [.. Chests, .. Enumerable.Repeat(TreasureGameDto.Trap, Traps), .. new int[Size * Size - Chests.Length - Traps]];
        kingdom.Random.Shuffle(ground);
        player.Fair.HiddenTreasure = ground;
        player.Fair.Treasure = new()
        {
            Id = Guid.NewGuid(),
            Size = Size,
            Cells = [.. ground.Select(_ => TreasureGameDto.Hidden)],
            ChestsLeft = Chests.Length,
        };
    }

    public static void Dig(Kingdom kingdom, Player player, TreasureDigRequest request)
    {
        var game = Running(player);
        // Only a cell that still shows Hidden can be dug, which keeps a chest from being paid
        // twice.
        Refusal.Unless(game.Cells.ElementAtOrDefault(request.Cell) == TreasureGameDto.Hidden, ErrorCodes.FairBadCell);
        var found = game.Cells[request.Cell] = player.Fair.HiddenTreasure[request.Cell];
        game.Trapped = found == TreasureGameDto.Trap;
        if (found > 0)
        {
            game.Pot += found;
            game.ChestsLeft--;
        }

        if (game.Trapped || game.ChestsLeft == 0)
            Collect(kingdom, player);
    }

    public static void Collect(Kingdom kingdom, Player player)
    {
        var game = Running(player);
        game.Finished = true;
        // Finding 4 and 14 and then a trap pays on 18 / 2 = 9; a cleared board pays on all 52.
        game.Tokens = Fairground.Award(player, game.Trapped ? game.Pot / 2 : game.Pot);
    }

    public static TreasureDto Describe(Kingdom kingdom, Player player) =>
        new() { UnlockCitadel = Stall.Citadel, PlayedToday = Stall.PlayedToday(kingdom, player), Game = player.Fair.Treasure };

    private static TreasureGameDto Running(Player player) =>
        player.Fair.Treasure is { Finished: false } game ? game : throw Fairground.NoRound();
}
