namespace Game.LocalServer.Core;

/// <summary>Counts by id, such as items or troops. What is absent counts as zero, and zeros are dropped.</summary>
public sealed class Tally : Dictionary<string, long>
{
    public long Total => Values.Sum();

    /// <summary>Adds up any number of amounts, which may repeat their ids.</summary>
    public static Tally Sum(IEnumerable<KeyValuePair<string, long>> amounts, long times = 1)
    {
        var tally = new Tally();
        tally.Put(amounts, times);
        return tally;
    }

    public long Of(string id) => this.GetValueOrDefault(id);

    public void Put(string id, long count = 1)
    {
        this[id] = checked(Of(id) + count);
        if (this[id] == 0)
            Remove(id);
    }

    public void Put(IEnumerable<KeyValuePair<string, long>> amounts, long times = 1)
    {
        foreach (var (id, count) in amounts)
            Put(id, checked(count * times));
    }

    /// <summary>Takes some away, or refuses with the given code when there are too few.</summary>
    public void Take(string id, long count, string refusal = ErrorCodes.NotEnoughItems)
    {
        Refusal.If(count < 0, ErrorCodes.ValidationFailed);
        Refusal.If(Of(id) < count, refusal);
        Put(id, -count);
    }

    public void Take(IEnumerable<KeyValuePair<string, long>> amounts, string refusal = ErrorCodes.NotEnoughItems)
    {
        foreach (var (id, count) in amounts)
            Take(id, count, refusal);
    }

    /// <summary>A percentage of every count, rounded down.</summary>
    public Tally Share(long percent) => Sum(this.Select(entry => KeyValuePair.Create(entry.Key, entry.Value * percent / 100)));
}
