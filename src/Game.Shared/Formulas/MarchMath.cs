namespace Game.Shared.Formulas;

/// <summary>
/// Travel, load, gathering, vigor and march slots. The server rounds the same way, so no step here may be reordered.
/// </summary>
public static class MarchMath
{
    /// <summary>Troop speeds are relative to this one.</summary>
    public const int BaseSpeed = 100;

    private const double SecondsPerHour = 3600;

    // Keeps a whole number of seconds that came out a hair too high from rounding up to the next.
    private const double RoundingSlack = 1e-9;

    public static double Distance(int x1, int y1, int x2, int y2)
    {
        double dx = x1 - x2;
        double dy = y1 - y2;
        return Math.Sqrt(dx * dx + dy * dy);
    }

    public static long TravelSeconds(int x1, int y1, int x2, int y2, int secondsPerTile, int slowestSpeed, long speedPercent)
    {
        var seconds = Distance(x1, y1, x2, y2) * secondsPerTile;
        seconds = seconds * BaseSpeed / Math.Max(1, slowestSpeed);
        seconds = seconds * 100 / (Floored(speedPercent) + 100);
        return WholeSeconds(seconds);
    }

    /// <summary>What the troops can carry in all, from each stack's size and the load of one of its units.</summary>
    public static long Load(IEnumerable<(long Count, long Load)> troops, long loadPercent)
    {
        checked
        {
            long total = 0;
            foreach (var (count, load) in troops)
                total += count * load;
            return total * (Floored(loadPercent) + 100) / 100;
        }
    }

    /// <summary>How many whole units of a resource of that weight fit in the load.</summary>
    public static long UnitsFor(long load, int weight) => load / Math.Max(1, weight);

    public static long GatherSeconds(long units, long perHour, long gatherPercent) =>
        units <= 0 ? 0 : WholeSeconds(units * SecondsPerHour / GatherRate(perHour, gatherPercent));

    public static long GatheredAfter(long seconds, long perHour, long gatherPercent, long max)
    {
        var gathered = (long)Math.Floor(seconds * GatherRate(perHour, gatherPercent) / SecondsPerHour);
        return Math.Max(0, Math.Min(max, gathered));
    }

    /// <summary>The vigor held now, having regained a point every <paramref name="regenSeconds"/> since it was stored.</summary>
    public static int Vigor(int stored, DateTimeOffset since, DateTimeOffset now, int max, int regenSeconds)
    {
        if (stored >= max || now <= since)
            return Math.Min(stored, max);

        var gained = (long)((now - since).TotalSeconds / Math.Max(1, regenSeconds));
        return (int)Math.Min(max, stored + gained);
    }

    /// <summary>Marches that can be out at once. Each level listed in <paramref name="extraAtCitadel"/> opens one more.</summary>
    public static int Slots(int citadelLevel, int baseSlots, IEnumerable<int> extraAtCitadel) =>
        baseSlots + extraAtCitadel.Count(level => citadelLevel >= level);

    /// <summary>Troops that fit in one march.</summary>
    public static long Capacity(int citadelLevel, long baseTroops, long perCitadel) =>
        baseTroops + perCitadel * Math.Max(0, citadelLevel);

    private static long Floored(long percent) => Math.Max(ModifierMath.MinPercent, percent);

    private static long GatherRate(long perHour, long gatherPercent) =>
        Math.Max(1, perHour * (Floored(gatherPercent) + 100) / 100);

    private static long WholeSeconds(double seconds) => Math.Max(1, (long)Math.Ceiling(seconds - RoundingSlack));
}
