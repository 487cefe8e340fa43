/*
 * Gives the games their common gate and their common currency. A game describes itself with a
 * Stall and calls Admit when a play begins, which checks the rules and records the play, and it
 * pays through Award. Plays are counted in the player's deeds under the stall's id, so PlayedToday
 * and Admit must use the same key. Describe gathers the state of the games and the shop into one
 * answer.
 */
namespace Game.LocalServer.Fair;

/// <summary>A game of the fair, with the citadel level that opens it.</summary>
internal sealed record Stall(string Id, int Citadel)
{
    public int PlayedToday(Kingdom kingdom, Player player) =>
        (int)player.Deeds.Today(kingdom.Now).Of(Deeds.Of(Deeds.FairPlays, Id));
}

/// <summary>What the fair's games share: admission, daily plays and tokens.</summary>
public static class Fairground
{
    public const string Token = "fair_token";

    private const int BasePlays = 3;
    private const int LevelsPerPlay = 5;

    /// <summary>
    /// Gives null while the player has no fair, so the games are not described at all.
    /// </summary>
    public static FairDto? Describe(Kingdom kingdom, Player player) => player.LevelOf(Catalog.Fair) == 0 ? null : new FairDto
    {
        Level = player.LevelOf(Catalog.Fair),
        PlaysPerDay = PlaysPerDay(player),
        ResetsAt = Calendar.DayEnd(kingdom.Now),
        Token = Token,
        Runes = Runes.Describe(kingdom, player),
        Treasure = Treasure.Describe(kingdom, player),
        Oracle = Oracle.Describe(kingdom, player),
        Expedition = Expedition.Describe(kingdom, player),
        Archery = Archery.Describe(kingdom, player),
        Arcade = Arcade.Describe(kingdom, player),
        Shop = FairShop.Describe(kingdom, player),
        ShopResetsAt = Calendar.WeekEnd(kingdom.Now),
    };

    internal static void RequireOpen(Player player) => Refusal.If(player.LevelOf(Catalog.Fair) == 0, ErrorCodes.FairLocked);

    /// <summary>Uses up one of today's plays to begin a round.</summary>
    internal static void Admit(Kingdom kingdom, Player player, Stall stall, bool midRound, int? playsPerDay = null)
    {
        // The checks run before the play is recorded, so a refused start costs nothing. An open
        // round is refused ahead of the daily limit.
        RequireOpen(player);
        Refusal.If(player.CitadelLevel < stall.Citadel, ErrorCodes.FairLocked);
        Refusal.If(midRound, ErrorCodes.FairGameState);
        // A game may bring its own limit, as the arcade does with 8. The others use the one that
        // grows with the fair.
        Refusal.If(stall.PlayedToday(kingdom, player) >= (playsPerDay ?? PlaysPerDay(player)), ErrorCodes.FairNoPlays);
        player.Deeds.Record(kingdom.Now, Deeds.FairPlays, stall.Id);
    }

    /// <summary>Pays tokens, and gives their number for the round's record.</summary>
    internal static int Award(Player player, int tokens)
    {
        // Callers limit the number beforehand, as it is paid here unchanged.
        player.Items.Put(Token, tokens);
        return tokens;
    }

    /// <summary>
    /// Returned and not thrown, so that callers can write the throw inside an expression.
    /// </summary>
    internal static Refusal NoRound() => new(ErrorCodes.FairGameState);

    /// <summary>
    /// Whole-number division adds a play at every fifth level: levels 1 to 4 give 3 plays, level 5
    /// gives 4 and level 10 gives 5.
    /// </summary>
    private static int PlaysPerDay(Player player) => BasePlays + player.LevelOf(Catalog.Fair) / LevelsPerPlay;
}
