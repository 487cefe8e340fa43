namespace Game.LocalServer.Players;

/// <summary>The kinds of job, named as the speed-ups that fit them.</summary>
public static class JobKinds
{
    public const string Construction = "construction";
    public const string Training = "training";
    public const string Healing = "healing";
    public const string Research = "research";
}

/// <summary>Work in progress in a city: a building or tech on its way to a level, or a number of troops.</summary>
/// <param name="Target">Where it runs, in the words of a speed-up request. No two jobs of a city share one.</param>
/// <param name="Subject">The building, tech or troop.</param>
/// <param name="Amount">The level to reach, or the number of troops.</param>
/// <param name="Cost">The resources paid, of which cancelling gives back a share.</param>
public sealed record Job(string Kind, string Target, string Subject, int Amount, Tally Cost)
{
    public Guid Id { get; init; } = Guid.NewGuid();

    /// <summary>For construction only.</summary>
    public int Slot { get; init; }

    public DateTimeOffset StartedAt { get; set; }

    public DateTimeOffset EndsAt { get; set; }

    /// <summary>The allies who have shortened it. Kept here, so that changing alliance does not start the count again.</summary>
    public HashSet<Guid> Helpers { get; init; } = [];
}
