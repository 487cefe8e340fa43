/*
 * Extends Random, so every draw comes from the generator that the caller passes in.
 */
namespace Game.LocalServer.Core;

/// <summary>The draws that the rules make.</summary>
public static class Chance
{
    public static bool Succeeds(this Random random, int percent) => random.Next(100) < percent;

    /// <summary>A direction, in radians.</summary>
    public static double Angle(this Random random) => random.NextDouble() * Math.Tau;

    public static T Pick<T>(this Random random, IReadOnlyList<T> options) => options[random.Next(options.Count)];

    /// <summary>
    /// Subtracts weights from the roll until it falls below zero: with weights 1 and 3, roll 0
    /// picks the first and rolls 1 to 3 the second. An option of weight 0 is never picked.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyCollection<T> options, Func<T, int> weight)
    {
        var roll = random.Next(options.Sum(weight));
        return options.First(option => (roll -= weight(option)) < 0);
    }
}
