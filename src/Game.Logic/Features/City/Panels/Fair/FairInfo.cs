/*
 * Gathers from the city state what the fair's panel needs, so that the text builders read one
 * immutable value. Describe makes it, settling the tab and turning reset times into time left; the
 * properties then derive the plays left and the unfinished rounds from Today. It also holds the
 * ids of tabs and choices, which travel as button targets.
 */
namespace Game.Logic.Features.City.Panels.Fair;

/// <summary>The fair at one instant, with the tab that its panel shows.</summary>
public sealed record FairInfo(
    FairDto Today, string Tab, long Tokens, long ArcadeTickets, int Citadel, TimeSpan ResetsIn, TimeSpan ShopResetsIn)
{
    /// <summary>
    /// These ids are also pieces of text keys, as in "fair.tab." + tab, so changing one changes
    /// which text is looked up.
    /// </summary>
    public const string Runes = "runes";
    public const string Treasure = "treasure";
    public const string Oracle = "oracle";
    public const string Expedition = "expedition";
    public const string Archery = "archery";
    public const string Pinball = "pinball";
    public const string Dice = "dice";
    public const string Shop = "shop";

    /// <summary>
    /// What the buttons of the expedition and the oracle send as their target; safe and risky also
    /// name the expedition's pictures.
    /// </summary>
    public const string Safe = "safe";
    public const string Risky = "risky";
    public const string Higher = "higher";
    public const string Lower = "lower";

    public int PlaysLeft => Left(Today.Runes.PlayedToday);
    public int TreasurePlaysLeft => Left(Today.Treasure.PlayedToday);
    public int OraclePlaysLeft => Left(Today.Oracle.PlayedToday);
    public int ExpeditionPlaysLeft => Left(Today.Expedition.PlayedToday);
    public int ArcheryPlaysLeft => Left(Today.Archery.PlayedToday);

    /// <summary>
    /// Null both when there is no round and when the last one is finished. The finished round stays
    /// in Today, where the text builders find its result.
    /// </summary>
    public RunesGameDto? Active => Today.Runes.Game is { Finished: false } game ? game : null;
    public TreasureGameDto? ActiveTreasure => Today.Treasure.Game is { Finished: false } game ? game : null;
    public OracleGameDto? ActiveOracle => Today.Oracle.Game is { Finished: false } game ? game : null;
    public ExpeditionGameDto? ActiveExpedition => Today.Expedition.Game is { Finished: false } game ? game : null;
    public ArcheryGameDto? ActiveArchery => Today.Archery.Game is { Finished: false } game ? game : null;

    public string TokenIcon => ArtAddresses.ItemIcon(Today.Token);

    public static FairInfo? Describe(CityState state, DateTimeOffset serverNow, string? tab = null)
    {
        if (state.City?.Fair is not { } today)
            return null;

        // A tab that is null, unknown or not offered falls back to the runes: "dice" at a fair
        // without an arcade becomes "runes". Without an arcade there is no ticket item to count,
        // so the tickets are 0.
        return new FairInfo(
            today,
            TabsOf(today).FirstOrDefault(offered => offered == tab, Runes),
            state.Items(today.Token),
            today.Arcade is null ? 0 : state.Items(today.Arcade.Ticket),
            state.CitadelLevel,
            JobTime.Left(today.ResetsAt, serverNow),
            JobTime.Left(today.ShopResetsAt, serverNow));
    }

    /// <summary>The tabs that a fair offers, in the order shown.</summary>
    public static IReadOnlyList<string> TabsOf(FairDto fair) => fair.Arcade is null
        ? [Runes, Treasure, Oracle, Expedition, Archery, Shop]
        : [Runes, Treasure, Oracle, Expedition, Archery, Pinball, Dice, Shop];

    /// <summary>
    /// Stops at zero, so with 3 plays per day and 4 played the result is 0 and not -1.
    /// </summary>
    private int Left(int playedToday) => Math.Max(0, Today.PlaysPerDay - playedToday);
}
