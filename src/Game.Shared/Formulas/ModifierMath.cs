namespace Game.Shared.Formulas;

/// <summary>Limits summed percent bonuses and applies them to amounts, costs and durations.</summary>
public static class ModifierMath
{
    public const long MinPercent = -99;
    public const long MaxPercent = 1000;
    public const long MaxDiscount = 50;

    public static long Total(long sum) => Math.Clamp(sum, MinPercent, MaxPercent);

    /// <summary>The speed bonus that training and healing share, before each adds its own.</summary>
    public static long BaseTrainingSpeed(Func<string, long> modifier, string troopType) =>
        Total(modifier(ModifierKeys.TrainingSpeed) + modifier(ModifierKeys.TrainingSpeedFor(troopType)));

    public static long TrainingSpeed(Func<string, long> modifier, string troopType) =>
        Total(BaseTrainingSpeed(modifier, troopType) + modifier(ModifierKeys.GearTrainingSpeed));

    public static long HealSpeed(Func<string, long> modifier, string troopType) =>
        Total(BaseTrainingSpeed(modifier, troopType) + modifier(ModifierKeys.HealSpeed));

    public static long TrainingBatch(Func<string, long> modifier, string troopType) =>
        Total(modifier(ModifierKeys.TrainingBatch) + modifier(ModifierKeys.TrainingBatchFor(troopType)));

    /// <summary>A cost after a discount of at most <see cref="MaxDiscount"/> percent, rounded down.</summary>
    public static long Discounted(long amount, long discountPercent)
    {
        if (amount < 0)
            throw new ArgumentOutOfRangeException(nameof(amount), "El costo no puede ser negativo.");

        return checked((100 - Math.Clamp(discountPercent, 0, MaxDiscount)) * amount) / 100;
    }

    /// <summary>A value raised or lowered by a percent, rounded down.</summary>
    public static long ApplyPercent(long baseValue, long percent)
    {
        CheckPercent(percent);
        if (baseValue < 0)
            throw new ArgumentOutOfRangeException(nameof(baseValue), "El valor base no puede ser negativo.");

        return checked(baseValue * (percent + 100)) / 100;
    }

    /// <summary>The seconds a job takes under a speed bonus, rounded up.</summary>
    public static long Duration(long baseSeconds, long speedPercent)
    {
        CheckPercent(speedPercent);
        if (baseSeconds < 0)
            throw new ArgumentOutOfRangeException(nameof(baseSeconds), "La duración no puede ser negativa.");

        var speed = speedPercent + 100;
        return (checked(baseSeconds * 100) + speed - 1) / speed;
    }

    public static void CheckPercent(long percent)
    {
        if (percent is < MinPercent or > MaxPercent)
        {
            throw new ArgumentOutOfRangeException(
                nameof(percent), FormattableString.Invariant($"Porcentaje fuera de rango ({MinPercent} a {MaxPercent})."));
        }
    }
}
