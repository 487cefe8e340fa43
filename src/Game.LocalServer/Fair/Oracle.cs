/*
 * Runs a streak of guesses about the next card, with the round kept in player.Fair.Oracle. Start
 * deals the first card, and each Guess draws another and either raises the pot or ends the round.
 * Collect pays the pot, called by the player at any point after a right guess or by Guess itself
 * at the longest streak.
 */
namespace Game.LocalServer.Fair;

/// <summary>Higher or lower: the pot grows with the streak, and one wrong guess loses it.</summary>
internal static class Oracle
{
    private const int Values = 13;

    private static readonly Stall Stall = new("oracle", Citadel: 4);
    /// <summary>
    /// Indexed by the streak. The 0 at the start stands for no right guess yet, so the longest
    /// streak is the length minus one, here 6.
    /// </summary>
    private static readonly int[] PotByStreak = [0, 4, 9, 15, 23, 34, 50];

    public static void Start(Kingdom kingdom, Player player)
    {
        Fairground.Admit(kingdom, player, Stall, midRound: player.Fair.Oracle is { Finished: false });
        player.Fair.Oracle = new()
        {
            Id = Guid.NewGuid(),
            Cards = [kingdom.Random.Next(1, Values + 1)],
            Values = Values,
            MaxStreak = PotByStreak.Length - 1,
            NextPot = PotByStreak[1],
        };
    }

    public static void Guess(Kingdom kingdom, Player player, OracleGuessRequest request)
    {
        var game = Running(player);
        var top = game.Cards[^1];
        // The card on top is left out, so there is never a tie. On a 13, "lower" is therefore
        // certain to be right.
        var next = kingdom.Random.Pick(Enumerable.Range(1, Values).Where(card => card != top).ToList());
        game.Cards.Add(next);
        game.Higher.Add(request.Higher);
        if (request.Higher != (next > top))
        {
            // The pot keeps its value in the record but is not paid, as Collect refuses a finished
            // round.
            game.Missed = game.Finished = true;
            return;
        }

        // The table holds whole pots and not additions: a third right guess makes the pot 15 in
        // place of 9.
        game.Pot = PotByStreak[++game.Streak];
        // There is no next pot after the last entry, so the round pays at once. It must still be
        // unfinished here, or Collect would refuse it.
        if (game.Streak < game.MaxStreak)
            game.NextPot = PotByStreak[game.Streak + 1];
        else
            Collect(kingdom, player);
    }

    public static void Collect(Kingdom kingdom, Player player)
    {
        var game = Running(player);
        // Until the first right guess there is nothing to collect, and the round stays open.
        Refusal.If(game.Pot == 0, ErrorCodes.FairGameState);
        game.Finished = true;
        game.Tokens = Fairground.Award(player, game.Pot);
    }

    public static OracleDto Describe(Kingdom kingdom, Player player) =>
        new() { UnlockCitadel = Stall.Citadel, PlayedToday = Stall.PlayedToday(kingdom, player), Game = player.Fair.Oracle };

    private static OracleGameDto Running(Player player) =>
        player.Fair.Oracle is { Finished: false } game ? game : throw Fairground.NoRound();
}
