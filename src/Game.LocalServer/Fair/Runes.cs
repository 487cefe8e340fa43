/*
 * Plays a memory game in which the server keeps the faces to itself. Start lays the shuffled cards
 * in HiddenRunes and shows the player blank cells, and Flip copies one face at a time into view.
 * The second card of a turn goes on to EndTurn, which matches or misses the pair and pays when the
 * last pair is found. First, Missed and Matched in the round carry the state from one flip to the
 * next.
 */
namespace Game.LocalServer.Fair;

/// <summary>Find the pairs; the fewer the misses, the more tokens.</summary>
internal static class Runes
{
    private const int Pairs = 6;
    private const int BestPrize = 30;
    private const int LeastPrize = 6;
    private const int CostOfMiss = 2;

    private static readonly Stall Stall = new("runes", Citadel: 3);
    private static readonly string[] Symbols = ["sun", "moon", "star", "flame", "wave", "leaf", "crown", "key"];

    public static void Start(Kingdom kingdom, Player player)
    {
        Fairground.Admit(kingdom, player, Stall, midRound: player.Fair.Runes is { Finished: false });
        // Shuffle works in place, so it gets a copy and the shared list keeps its order.
        string[] symbols = [.. Symbols];
        kingdom.Random.Shuffle(symbols);
        // The first six of the eight shuffled symbols are laid twice, which makes 12 cards with a
        // changing choice of symbols.
        string[] cards = [.. symbols[..Pairs], .. symbols[..Pairs]];
        kingdom.Random.Shuffle(cards);
        player.Fair.HiddenRunes = cards;
        player.Fair.Runes = new() { Id = Guid.NewGuid(), Cells = [.. cards.Select(_ => "")] };
    }

    public static void Flip(Kingdom kingdom, Player player, RunesFlipRequest request)
    {
        var game = player.Fair.Runes is { Finished: false } running ? running : throw Fairground.NoRound();
        var cell = request.Cell;
        // The open card and matched cards cannot be flipped. A card of the last missed pair can,
        // as it is about to be turned down.
        Refusal.If(cell < 0 || cell >= game.Cells.Count || cell == game.First || game.Matched.Contains(cell),
            ErrorCodes.FairBadCell);

        // A missed pair stays face up until the next flip, so that the player gets to see it.
        game.Missed.ForEach(missed => game.Cells[missed] = "");
        game.Missed.Clear();
        // Shown after the missed pair is cleared, since the chosen card may belong to that pair
        // and would be blanked again.
        game.Cells[cell] = player.Fair.HiddenRunes[cell];
        if (game.First is { } first)
            EndTurn(player, game, first, cell);
        else
            game.First = cell;
    }

    public static RunesDto Describe(Kingdom kingdom, Player player) =>
        new() { UnlockCitadel = Stall.Citadel, PlayedToday = Stall.PlayedToday(kingdom, player), Game = player.Fair.Runes };

    private static void EndTurn(Player player, RunesGameDto game, int first, int second)
    {
        game.First = null;
        game.Turns++;
        // The symbols differ and each lies on two cards, so equal faces are enough to prove a
        // pair.
        if (game.Cells[first] != game.Cells[second])
        {
            // Kept for the next flip to turn down. Misses lowers the prize, while Turns counts
            // matched turns too.
            game.Missed = [first, second];
            game.Misses++;
            return;
        }

        game.Matched.AddRange(first, second);
        game.Finished = game.Matched.Count == game.Cells.Count;
        // Each miss costs 2 of the 30 tokens: 5 misses pay 20, and from 12 misses on the prize
        // stays at 6.
        if (game.Finished)
            game.Tokens = Fairground.Award(player, Math.Max(LeastPrize, BestPrize - CostOfMiss * game.Misses));
    }
}
