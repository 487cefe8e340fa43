namespace Game.LocalServer.Data;

/// <summary>The tables' shorthands, and the growth curves that turn a row into its levels.</summary>
internal static class Curves
{
    /// <summary>The value at a level, rounded to the two leading digits that a designer would have typed.</summary>
    public static long Grow(long first, double growth, int level)
    {
        var exact = first * Math.Pow(growth, level - 1);
        var step = exact < 100 ? 1 : Math.Pow(10, Math.Floor(Math.Log10(exact)) - 1);
        return (long)(Math.Round(exact / step) * step);
    }

    public static Dictionary<string, long> Grow(Dictionary<string, long> first, double growth, int level) =>
        first.ToDictionary(entry => entry.Key, entry => Grow(entry.Value, growth, level));

    /// <summary>One entry for each level from 1 to <paramref name="count"/>.</summary>
    public static List<T> Levels<T>(int count, Func<int, T> level) => [.. Enumerable.Range(1, count).Select(level)];

    /// <summary>Resources by id, without the zeros.</summary>
    public static Dictionary<string, long> Goods(long food = 0, long wood = 0, long stone = 0, long iron = 0, long gold = 0) =>
        Counts(("food", food), ("wood", wood), ("stone", stone), ("iron", iron), ("gold", gold))
            .Where(good => good.Value > 0)
            .ToDictionary();

    public static Dictionary<string, long> Counts(params (string Id, long Count)[] entries) => entries.ToDictionary();

    public static RewardDto Reward(params (string Item, long Count)[] items) => new() { Items = Counts(items) };
}
