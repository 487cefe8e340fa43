/*
 * Plays a climb of up to five stages over several requests, with its state in
 * player.Fair.Expedition. Start opens it, each Choose settles one stage by chance, and Return lets
 * the player leave with the pot. Finish closes the round and pays, whether it is reached by an
 * ambush, the last stage or a return. Running guards Choose and Return, so a finished round cannot
 * be played or paid again.
 */
namespace Game.LocalServer.Fair;

/// <summary>A ladder of stages, each by a safe path or a richer, risky one. An ambush leaves only a share of the pot.</summary>
internal static class Expedition
{
    private const int Stages = 5;
    private const int KeepOnFailPercent = 30;
    private const int SafeChance = 90;
    private const int RiskyChance = 60;
    /// <summary>
    /// Both the first gain and the rise per stage. Five safe stages give 2 + 4 + 6 + 8 + 10 = 30,
    /// and five risky ones give 7 + 14 + 21 + 28 + 35 = 105.
    /// </summary>
    private const int SafeGainPerStage = 2;
    private const int RiskyGainPerStage = 7;

    private static readonly Stall Stall = new("expedition", Citadel: 4);

    public static void Start(Kingdom kingdom, Player player)
    {
        Fairground.Admit(kingdom, player, Stall, midRound: player.Fair.Expedition is { Finished: false });
        player.Fair.Expedition = new()
        {
            Id = Guid.NewGuid(),
            Stages = Stages,
            SafeChance = SafeChance,
            RiskyChance = RiskyChance,
            NextSafe = SafeGainPerStage,
            NextRisky = RiskyGainPerStage,
        };
    }

    public static void Choose(Kingdom kingdom, Player player, ExpeditionChooseRequest request)
    {
        var game = Running(player);
        // Read before the gains are raised below, so the player gets the chance and the gain that
        // the round was showing.
        var (chance, gain) = request.Risky ? (game.RiskyChance, game.NextRisky) : (game.SafeChance, game.NextSafe);
        game.Failed = !kingdom.Random.Succeeds(chance);
        game.Risky.Add(request.Risky);
        game.Ok.Add(!game.Failed);
        // The three lists grow together, one entry a stage. A failed stage adds 0, so the pot
        // still holds the earlier gains when Finish takes a share of it.
        game.Gained.Add(game.Failed ? 0 : gain);
        game.Pot = game.Gained.Sum();
        game.NextSafe += SafeGainPerStage;
        game.NextRisky += RiskyGainPerStage;
        // The number of choices made is the number of stages done, so the fifth success pays out
        // without a call to Return.
        if (game.Failed || game.Risky.Count == game.Stages)
            Finish(player, game);
    }

    public static void Return(Kingdom kingdom, Player player)
    {
        var game = Running(player);
        // The pot is empty until a stage succeeds, so a player cannot start and leave at once.
        Refusal.If(game.Pot == 0, ErrorCodes.FairGameState);
        Finish(player, game);
    }

    public static ExpeditionDto Describe(Kingdom kingdom, Player player) => new()
    {
        UnlockCitadel = Stall.Citadel,
        PlayedToday = Stall.PlayedToday(kingdom, player),
        KeepOnFailPercent = KeepOnFailPercent,
        Game = player.Fair.Expedition,
    };

    private static void Finish(Player player, ExpeditionGameDto game)
    {
        game.Finished = true;
        // Whole-number division rounds down: an ambush with 14 in the pot leaves 420 / 100 = 4
        // tokens, and one on the first stage leaves none.
        game.Tokens = Fairground.Award(player, game.Failed ? game.Pot * KeepOnFailPercent / 100 : game.Pot);
    }

    private static ExpeditionGameDto Running(Player player) =>
        player.Fair.Expedition is { Finished: false } game ? game : throw Fairground.NoRound();
}
