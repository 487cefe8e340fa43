namespace Game.Shared.Formulas;

/// <summary>A stock brought up to date, ready to be settled again later.</summary>
public readonly record struct ResourceSettlement(long Amount, DateTimeOffset CalculatedAt);

/// <summary>Works out what a resource has gained or lost between two moments, exact to the tick.</summary>
public static class ResourceMath
{
    public const long TicksPerHour = TimeSpan.TicksPerHour;

    /// <summary>
    /// Brings an amount up to date. Its clock moves only by the time that whole units took, so that settling often
    /// never loses the unit in progress.
    /// </summary>
    public static ResourceSettlement Settle(
        long amount, long ratePerHour, long capacity, DateTimeOffset calculatedAt, DateTimeOffset now)
    {
        if (amount < 0)
            throw new ArgumentOutOfRangeException(nameof(amount), "La cantidad no puede ser negativa.");
        if (capacity < 0)
            throw new ArgumentOutOfRangeException(nameof(capacity), "La capacidad no puede ser negativa.");
        if (ratePerHour == long.MinValue)
            throw new ArgumentOutOfRangeException(nameof(ratePerHour), "Tasa fuera de rango.");
        if (now < calculatedAt)
            throw new ArgumentOutOfRangeException(nameof(now), "La hora actual no puede ser anterior al último cálculo.");

        if (ratePerHour == 0)
            return new(amount, now);

        // Production stops at the capacity, but takes nothing from a store that loot or gifts have overfilled.
        var limit = ratePerHour > 0 ? Math.Max(amount, capacity) : 0;
        var rate = Math.Abs(ratePerHour);
        var units = WholeUnits(rate, (now - calculatedAt).Ticks);
        return units < Math.Abs(limit - amount)
            ? new(amount + Math.Sign(ratePerHour) * units, calculatedAt.AddTicks(TicksUsed(units, rate)))
            : new(limit, now);
    }

    public static long WholeUnits(long ratePerHour, long elapsedTicks) =>
        checked((long)Int128.Min((Int128)ratePerHour * elapsedTicks / TicksPerHour, long.MaxValue));

    /// <summary>The ticks it takes to produce that many units, rounded up.</summary>
    public static long TicksUsed(long units, long ratePerHour) =>
        checked((long)(((Int128)units * TicksPerHour + ratePerHour - 1) / ratePerHour));
}
