namespace Game.Shared.Formulas;

/// <summary>The market's rate of exchange.</summary>
public static class MarketMath
{
    /// <summary>Resources are valued in hundredths of the unit that the daily limit counts.</summary>
    public const int ValueUnit = 100;

    /// <summary>What an amount brings in another resource when only a share of its value arrives, rounded down.</summary>
    public static long Receive(long amount, long valueGiven, long valueTaken, int keepPercent) =>
        amount * keepPercent * valueGiven / (valueTaken * 100);
}
