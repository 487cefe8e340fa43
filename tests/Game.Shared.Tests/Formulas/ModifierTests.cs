/*
 * Pins how percentage modifiers change values, durations and costs, and how modifier keys are
 * sorted into groups. The speed calculations read their modifiers through a lookup function, which
 * a dictionary stands behind here. Bonuses and discounted costs round down and durations round up,
 * while bad arguments and overflow throw.
 */
using Game.Shared.Formulas;

namespace Game.Shared.Tests.Formulas;

public sealed class ModifierTests
{
    [Theory]
    [InlineData(1000, 25, 1250)]
    [InlineData(1000, -99, 10)]
    [InlineData(7, 10, 7)]
    public void A_bonus_rounds_down(long value, long percent, long result) =>
        Assert.Equal(result, ModifierMath.ApplyPercent(value, percent));

    /// <summary>
    /// A duration is divided by the speed: 60 × 100 / 150 = 40, and 100 × 100 / 300 = 33.3 becomes
    /// 34. At -99 percent the divisor is 1, the smallest it can be.
    /// </summary>
    [Theory]
    [InlineData(60, 50, 40)]
    [InlineData(100, 200, 34)]
    [InlineData(0, 0, 0)]
    [InlineData(10, -99, 1000)]
    public void A_duration_rounds_up(long seconds, long percent, long result) =>
        Assert.Equal(result, ModifierMath.Duration(seconds, percent));

    /// <summary>
    /// The percent is held between 0 and 50, so 70 takes off half and -20 does not raise the cost.
    /// 999 at 10 percent is 899.1, cut to 899.
    /// </summary>
    [Theory]
    [InlineData(1000, 70, 500)]
    [InlineData(999, 10, 899)]
    [InlineData(1000, -20, 1000)]
    public void A_discount_stays_between_nothing_and_half(long cost, long percent, long result) =>
        Assert.Equal(result, ModifierMath.Discounted(cost, percent));

    [Fact]
    public void Bad_arguments_are_refused_with_the_percent_checked_first()
    {
        // Both arguments are bad in the first two calls, so the parameter named in the error shows
        // which is checked first.
        AssertRefused("percent", "Porcentaje fuera de rango (-99 a 1000).", () => ModifierMath.ApplyPercent(-1, 1001));
        AssertRefused("percent", "Porcentaje fuera de rango (-99 a 1000).", () => ModifierMath.Duration(-1, -100));
        AssertRefused("baseValue", "El valor base no puede ser negativo.", () => ModifierMath.ApplyPercent(-1, 0));
        AssertRefused("baseSeconds", "La duración no puede ser negativa.", () => ModifierMath.Duration(-1, 0));
        AssertRefused("amount", "El costo no puede ser negativo.", () => ModifierMath.Discounted(-1, 0));
    }

    [Fact]
    public void Products_never_wrap()
    {
        // The smallest value whose product with 100 no longer fits in a long. Even 0 percent
        // multiplies by 100, so it has to throw.
        const long TooLarge = long.MaxValue / 100 + 1;

        Assert.Throws<OverflowException>(() => ModifierMath.ApplyPercent(TooLarge, 0));
        Assert.Throws<OverflowException>(() => ModifierMath.Duration(TooLarge, 0));
        Assert.Throws<OverflowException>(() => ModifierMath.Discounted(TooLarge, 0));
    }

    [Fact]
    public void Training_speed_is_clamped_both_before_and_after_gear_or_healing()
    {
        // Training adds -200 and 50, is raised from -150 to -99, and then gear's 30 gives -69; a
        // single clamp at the end would give -99. Healing adds 2000 after the first clamp and is
        // cut to 1000. A missing key reads as 0.
        Dictionary<string, long> modifiers = new()
        {
            ["training.speed.pct"] = -200,
            ["training.speed.siege.pct"] = 50,
            ["gear.training.speed.pct"] = 30,
            ["heal.speed.pct"] = 2000,
        };

        Assert.Equal(-69, ModifierMath.TrainingSpeed(modifiers.GetValueOrDefault, "siege"));
        Assert.Equal(1000, ModifierMath.HealSpeed(modifiers.GetValueOrDefault, "siege"));
    }

    /// <summary>
    /// The three answers are independent: march.speed.pct is a combat or map key without being
    /// valid here. Resource names come from the list passed in and are case-sensitive, and a troop
    /// type accepted under one prefix may be refused under another, as siege is for
    /// fortress.health.
    /// </summary>
    [Theory]
    [InlineData("production.wood.pct", true, false, false)]
    [InlineData("capacity.wood.pct", true, false, false)]
    [InlineData("production.Wood.pct", false, false, false)]
    [InlineData("production.pct", false, false, false)]
    [InlineData("training.batch.trap.pct", true, false, false)]
    [InlineData("heal.speed.pct", true, true, false)]
    [InlineData("march.speed.pct", false, false, true)]
    [InlineData("attack.siege.pct", false, true, true)]
    [InlineData("attack.trap.pct", false, false, true)]
    [InlineData("fortress.capacity.pct", true, false, false)]
    [InlineData("fortress.health.cavalry.pct", true, false, true)]
    [InlineData("fortress.health.siege.pct", false, false, false)]
    public void Keys_fall_into_their_groups(string key, bool valid, bool personalGear, bool combatOrMap) =>
        Assert.Equal(
            (valid, personalGear, combatOrMap),
            (ModifierKeys.IsValid(key, ["wood"]), ModifierKeys.IsPersonalGear(key), ModifierKeys.IsCombatOrMap(key)));

    /// <summary>
    /// Throws checks the exact exception type and the parameter name. Only the start of the message
    /// is compared, because .NET appends the parameter name to it.
    /// </summary>
    private static void AssertRefused(string parameter, string message, Action call) =>
        Assert.StartsWith(message, Assert.Throws<ArgumentOutOfRangeException>(parameter, call).Message);
}
