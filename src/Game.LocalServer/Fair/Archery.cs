/*
 * Runs a round in two calls, with the play itself in between on the client. Start stores a new
 * seed and a deadline, and Finish builds the targets again from that seed and the same Shape to
 * check the reported hits. The round lives in player.Fair.Archery and is read through Round, which
 * first closes one that is past its deadline. Tokens are limited by round and by day, with the
 * day's total kept in the player's deeds.
 */
namespace Game.LocalServer.Fair;

/// <summary>A timed round that the client plays from a seed. The server makes the same targets and checks the hits.</summary>
internal static class Archery
{
    private const int MaxTokensPerGame = 30;
    private const int MaxTokensPerDay = 75;
    private const string TokensWon = "archery_tokens";

    private static readonly Stall Stall = new("archery", Citadel: 3);
    private static readonly TimeSpan RoundLifetime = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Sent to the client by Describe and used again by Finish. Both sides must work from the same
    /// values, or the targets would differ.
    /// </summary>
    private static readonly ArcheryShape Shape = new()
    {
        DurationMs = 20_000,
        Targets = 18,
        VisibleMinMs = 1_100,
        VisibleMaxMs = 1_800,
        Points = [1, 1, 2, 3],
        MinReactionMs = 120,
        MinGapMs = 100,
    };

    public static void Start(Kingdom kingdom, Player player)
    {
        // Going through Round closes an abandoned round first, so it stops blocking a new one once
        // its five minutes are over.
        Fairground.Admit(kingdom, player, Stall, midRound: Round(kingdom, player) is { Finished: false });
        player.Fair.Archery = new()
        {
            Id = Guid.NewGuid(),
            Seed = kingdom.Random.Next(),
            StartedAt = kingdom.Now,
            ExpiresAt = kingdom.Now + RoundLifetime,
        };
    }

    /// <summary>A late or impossible result is no refusal: the round ends with nothing won, and its record says why.</summary>
    public static void Finish(Kingdom kingdom, Player player, ArcheryFinishRequest request)
    {
        var game = Round(kingdom, player) ?? throw Fairground.NoRound();
        // Missing hits are refused before the result is recorded, so the request leaves a running
        // round open.
        var hits = request.Hits ?? throw new Refusal(ErrorCodes.ValidationFailed);
        // Must come before the check on Finished, because Round sets both flags on a late round.
        // The other way about, a late result would be refused.
        if (game.Expired)
            return;
        Refusal.If(game.Finished, ErrorCodes.FairGameState);

        var check = ArcheryMath.Check(Shape, ArcheryMath.Generate(game.Seed, Shape), hits);
        // The smaller of the two limits applies: with 60 tokens won today, 15 of the 75 are left,
        // so a round pays at most 15 and not 30.
        var allowance = Math.Min(MaxTokensPerGame, MaxTokensPerDay - TokensToday(kingdom, player));
        game.Finished = true;
        game.Rejected = !check.Valid;
        game.Score = check.Score;
        game.Hits = check.Valid ? hits.Count : 0;
        game.Tokens = Fairground.Award(player, Math.Min(check.Score, allowance));
        // TokensToday reads this record back, so leaving it out would lift the daily limit.
        player.Deeds.Record(kingdom.Now, TokensWon, game.Tokens);
    }

    public static ArcheryDto Describe(Kingdom kingdom, Player player) => new()
    {
        UnlockCitadel = Stall.Citadel,
        PlayedToday = Stall.PlayedToday(kingdom, player),
        Shape = Shape,
        MaxTokensPerGame = MaxTokensPerGame,
        MaxTokensPerDay = MaxTokensPerDay,
        TokensToday = TokensToday(kingdom, player),
        Game = Round(kingdom, player),
    };

    private static int TokensToday(Kingdom kingdom, Player player) => (int)player.Deeds.Today(kingdom.Now).Of(TokensWon);

    /// <summary>The last round, closed as expired if it was left open too long.</summary>
    private static ArcheryGameDto? Round(Kingdom kingdom, Player player)
    {
        // Reading can change the round, even when it comes from Describe. At the exact moment of
        // the deadline the round is still open, and a player with no round gets null.
        if (player.Fair.Archery is { Finished: false } open && open.ExpiresAt < kingdom.Now)
            open.Finished = open.Expired = true;
        return player.Fair.Archery;
    }
}
