namespace Game.Shared.Formulas;

/// <summary>
/// The health of a monster, lair, fort guard or the boss, in ten-thousandths of its full health, and the whole
/// percent that players read of it. The server judges a fight by the same percent, so no report can claim more
/// than it shows.
/// </summary>
public static class HealthShare
{
    public const long Full = 10_000;

    /// <summary>Rounded up, so that nothing alive shows as 0.</summary>
    public static int Percent(long share) => (int)((Math.Clamp(share, 0, Full) * 100 + Full - 1) / Full);

    /// <summary>Whether a fall from one share to another shows, as a lower percent.</summary>
    public static bool ShowsFall(long before, long after) => Percent(after) < Percent(before);
}
