/*
 * Names the texts that the fair's tabs look up, grouped by game, with the shared ones among the
 * runes and the shop. Most are passed to Texts as they stand, but the tab keys are reached by
 * composing them from a tab id, and Rune composes a key from a symbol. The arguments of a
 * formatted text are set where it is used in FairTexts, so a translation and its call must agree
 * on their order.
 */
namespace Game.Logic.Features.City.Panels.Fair;

/// <summary>The text keys of the fair.</summary>
public static class FairKeys
{
    /// <summary>
    /// FairTexts.TabKey composes these as "fair.tab." plus the tab id, so their endings must equal
    /// the ids in FairInfo. Pinball and dice use keys under fair.arcade instead.
    /// </summary>
    public const string TabRunes = "fair.tab.runes";
    public const string TabTreasure = "fair.tab.treasure";
    public const string TabShop = "fair.tab.shop";

    public const string RunesTitle = "fair.runes.title";
    public const string RunesHelp = "fair.runes.help";
    public const string RunesLocked = "fair.runes.locked";
    /// <summary>
    /// Filled with the plays left, the plays per day and the countdown to the daily reset, in that
    /// order.
    /// </summary>
    public const string Plays = "fair.plays";
    public const string Tokens = "fair.tokens";
    /// <summary>
    /// The play button shows this while plays are left and NoPlays once they run out, when it is
    /// also disabled.
    /// </summary>
    public const string Play = "fair.play";
    public const string NoPlays = "fair.no_plays";
    public const string Board = "fair.runes.board";
    /// <summary>
    /// Takes the turns and the misses of a running round; Finished takes the same two and then the
    /// tokens won.
    /// </summary>
    public const string Turns = "fair.runes.turns";
    public const string Finished = "fair.runes.finished";
    public const string Flip = "fair.runes.flip";
    /// <summary>
    /// Shared by more than the runes: undug treasure cells and unknown dice emblems use it too, so
    /// its wording has to suit those as well.
    /// </summary>
    public const string Hidden = "fair.runes.hidden";

    public const string ShopTitle = "fair.shop.title";
    /// <summary>
    /// Filled with the price, the number still to be bought this week and the weekly limit;
    /// ShopItem takes the item's name and the quantity.
    /// </summary>
    public const string ShopLine = "fair.shop.line";
    public const string ShopItem = "fair.shop.item";
    public const string Buy = "fair.shop.buy";
    public const string TokenUse = "fair.token_use";

    public const string TreasureTitle = "fair.treasure.title";
    public const string TreasureHelp = "fair.treasure.help";
    public const string TreasureLocked = "fair.treasure.locked";
    /// <summary>
    /// Takes the pot and the number of chests left, while TreasureCollect on the button takes the
    /// pot alone.
    /// </summary>
    public const string TreasurePot = "fair.treasure.pot";
    public const string TreasureCollect = "fair.treasure.collect";
    public const string TreasureCollected = "fair.treasure.collected";
    public const string TreasureTrapped = "fair.treasure.trapped";
    public const string TreasureDig = "fair.treasure.dig";
    /// <summary>
    /// Names the group on the treasure cards, as Board, OracleCards and ExpeditionRoute do for
    /// their own games.
    /// </summary>
    public const string TreasureBoard = "fair.treasure.board";
    public const string TreasureEmpty = "fair.treasure.empty";
    public const string TreasureTrap = "fair.treasure.trap";
    public const string TreasureChest = "fair.treasure.chest";

    public const string TabOracle = "fair.tab.oracle";
    public const string OracleTitle = "fair.oracle.title";
    public const string OracleHelp = "fair.oracle.help";
    public const string OracleLocked = "fair.oracle.locked";
    /// <summary>
    /// Takes four values in order: the streak, the longest possible streak, the pot and the next
    /// pot.
    /// </summary>
    public const string OracleStreak = "fair.oracle.streak";
    public const string OracleCollected = "fair.oracle.collected";
    public const string OracleMissed = "fair.oracle.missed";
    public const string OracleHigher = "fair.oracle.higher";
    public const string OracleLower = "fair.oracle.lower";
    public const string OracleCollect = "fair.oracle.collect";
    public const string OracleCards = "fair.oracle.cards";
    public const string OracleTop = "fair.oracle.top";
    public const string OracleSaidHigher = "fair.oracle.said_higher";
    public const string OracleSaidLower = "fair.oracle.said_lower";

    public const string TabExpedition = "fair.tab.expedition";
    public const string ExpeditionTitle = "fair.expedition.title";
    public const string ExpeditionHelp = "fair.expedition.help";
    public const string ExpeditionLocked = "fair.expedition.locked";
    /// <summary>
    /// Takes the number of the stage ahead counted from 1, the number of stages and the pot.
    /// </summary>
    public const string ExpeditionStatus = "fair.expedition.status";
    public const string ExpeditionBack = "fair.expedition.back";
    public const string ExpeditionLost = "fair.expedition.lost";
    /// <summary>
    /// Both this and ExpeditionRisky take the chance first and then the gain.
    /// </summary>
    public const string ExpeditionSafe = "fair.expedition.safe";
    public const string ExpeditionRisky = "fair.expedition.risky";
    public const string ExpeditionReturn = "fair.expedition.return";
    public const string ExpeditionRoute = "fair.expedition.route";
    public const string ExpeditionStage = "fair.expedition.stage";
    public const string ExpeditionWentSafe = "fair.expedition.went_safe";
    public const string ExpeditionWentRisky = "fair.expedition.went_risky";
    public const string ExpeditionAmbush = "fair.expedition.ambush";
    public const string ExpeditionAhead = "fair.expedition.ahead";

    public const string TabArchery = "fair.tab.archery";
    public const string ArcheryTitle = "fair.archery.title";
    public const string ArcheryHelp = "fair.archery.help";
    public const string ArcheryLocked = "fair.archery.locked";
    public const string ArcheryToday = "fair.archery.today";
    /// <summary>
    /// Takes the score, the hits and the tokens of a round that was neither expired nor rejected.
    /// </summary>
    public const string ArcheryResult = "fair.archery.result";
    public const string ArcheryRejected = "fair.archery.rejected";
    public const string ArcheryExpired = "fair.archery.expired";
    public const string ArcheryResume = "fair.archery.resume";
    public const string ArcheryPending = "fair.archery.pending";
    public const string ArcheryBar = "fair.archery.bar";

    /// <summary>
    /// Filled once, when the type is initialised. The keys that Rune composes and those written out
    /// under fair.arcade in other classes are not constants of this type.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = [.. KeyLists.ConstantsOf(typeof(FairKeys))];

    /// <summary>
    /// The symbol is appended unchecked; AddBoard calls this for turned-up stones, whose symbol is
    /// not empty.
    /// </summary>
    public static string Rune(string symbol) => "fair.rune." + symbol;
}
