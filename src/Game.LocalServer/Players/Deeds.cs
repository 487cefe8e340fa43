namespace Game.LocalServer.Players;

/// <summary>Counts of what a player has done: ever and this day, week and month. Quests, missions and limits read them.</summary>
public sealed class Deeds
{
    public const string Built = "built";
    public const string Trained = "trained";
    public const string Healed = "healed";
    public const string Researched = "researched";
    public const string MarketValue = "market";
    public const string TavernDraws = "tavern";
    public const string Expeditions = "expeditions";
    public const string FairPlays = "fair";
    public const string Hunted = "hunted";
    public const string Gathered = "gathered";
    public const string Explored = "explored";
    public const string Attacked = "attacked";
    public const string Kills = "kills";
    public const string Rallied = "rallied";
    public const string BossHits = "boss_hits";
    public const string Helped = "helped";
    public const string Donated = "donated";
    public const string EventPoints = "event_points";

    public Tally Ever { get; init; } = [];

    public Period Day { get; init; } = new();

    public Period Week { get; init; } = new();

    public Period Month { get; init; } = new();

    /// <summary>The counter of one deed done with one thing, such as the training of one troop.</summary>
    public static string Of(string deed, string subject) => $"{deed}:{subject}";

    public Tally Today(DateTimeOffset now) => Day.Until(Calendar.DayEnd(now));

    public Tally ThisWeek(DateTimeOffset now) => Week.Until(Calendar.WeekEnd(now));

    public Tally ThisMonth(DateTimeOffset now) => Month.Until(Calendar.MonthEnd(now));

    public void Record(DateTimeOffset now, string deed, long count = 1)
    {
        Ever.Put(deed, count);
        Today(now).Put(deed, count);
        ThisWeek(now).Put(deed, count);
        ThisMonth(now).Put(deed, count);
    }

    /// <summary>Counts a deed both in general and for its subject.</summary>
    public void Record(DateTimeOffset now, string deed, string subject, long count = 1)
    {
        Record(now, deed, count);
        Record(now, Of(deed, subject), count);
    }
}

/// <summary>Counts that start again from nothing when a later period asks for them.</summary>
public sealed class Period
{
    public DateTimeOffset EndsAt { get; set; }

    public Tally Counts { get; set; } = [];

    public Tally Until(DateTimeOffset end)
    {
        if (end > EndsAt)
            (EndsAt, Counts) = (end, []);
        return Counts;
    }
}
