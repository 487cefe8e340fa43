using Game.LocalServer.Heroes;

namespace Game.LocalServer.World.Marching;

/// <summary>The kinds of march, which also name their reports.</summary>
public static class MarchKinds
{
    public const string Gather = ReportKinds.Gather;
    public const string Hunt = "hunt";
    public const string Explore = "explore";
    public const string Attack = ReportKinds.Attack;
    public const string Reinforce = "reinforce";
    public const string Boss = "boss";
    public const string Rally = "rally";
    public const string Join = "join";
}

/// <summary>The stages that a march goes through.</summary>
public enum Stage
{
    Outbound,
    Working,
    Returning,
}

/// <summary>Troops or heroes away from their city, with whatever they carry.</summary>
public sealed class March : Document, ITimed
{
    public Guid Owner { get; init; }

    public required string Kind { get; init; }

    public DateTimeOffset SentAt { get; init; }

    public Tally Troops { get; init; } = [];

    /// <summary>The party of a hunt, or the one who leads the troops.</summary>
    public List<string> Heroes { get; init; } = [];

    public required string Formation { get; init; }

    /// <summary>The site, city or rally that it set out for.</summary>
    public Guid Target { get; set; }

    public string? TargetName { get; set; }

    public Tile From { get; set; }

    public Tile To { get; set; }

    public Stage Stage { get; set; }

    public DateTimeOffset StageStartedAt { get; set; }

    public DateTimeOffset StageEndsAt { get; set; }

    /// <summary>It has reached its rally, which moves it from then on.</summary>
    public bool Mustered { get; set; }

    /// <summary>What a hunt paid, until it meets its prey.</summary>
    public int VigorAtStake { get; set; }

    /// <summary>The level of the monster that a hunt set out for, which names it even once it has gone.</summary>
    public int Quarry { get; set; }

    /// <summary>What it will have gathered if it works to the end.</summary>
    public long Quota { get; set; }

    public Tally Resources { get; init; } = [];

    public Tally Items { get; init; } = [];

    public Guid? ReportId { get; set; }

    public string? Leader => Kind == MarchKinds.Hunt ? null : Heroes.FirstOrDefault();

    public bool InRally => Kind is MarchKinds.Rally or MarchKinds.Join && Stage != Stage.Returning;

    public DateTimeOffset? DueAt => Mustered ? null : StageEndsAt;

    public void OnDue(Kingdom kingdom) => Marches.EndStage(kingdom, this);

    /// <summary>Whether it is on its way to that target or at it.</summary>
    public bool IsBoundFor(Guid target) => Target == target && Stage != Stage.Returning;

    public Player OwnerIn(Kingdom kingdom) => kingdom.Store.Get<Player>(Owner);

    public List<Hero> HeroesIn(Kingdom kingdom) => Heroes.ConvertAll(OwnerIn(kingdom).Retinue.Get);

    /// <summary>Gives each of its heroes the same experience.</summary>
    public void Teach(Kingdom kingdom, long xp) => HeroesIn(kingdom).ForEach(hero => HeroGrowth.GainXp(OwnerIn(kingdom), hero, xp));

    public Tally Bonuses(Kingdom kingdom) => Modifiers.Of(kingdom, OwnerIn(kingdom), HeroesIn(kingdom));

    public long Load(Kingdom kingdom) => MarchMath.Load(
        Troops.Select(stack => (stack.Value, (long)Catalog.Troop(stack.Key).Load)), Bonuses(kingdom).Of(ModifierKeys.Load));

    /// <summary>From end to end of its route, at the pace of its slowest troop.</summary>
    public TimeSpan TravelTime(Kingdom kingdom)
    {
        var slowest = Troops.Keys.Select(troop => Catalog.Troop(troop).Speed).DefaultIfEmpty(MarchMath.BaseSpeed).Min();
        var (perTile, haste) = (GameData.Published.Marches.SecondsPerTile, Bonuses(kingdom).Of(ModifierKeys.MarchSpeed));
        return TimeSpan.FromSeconds(MarchMath.TravelSeconds(From.X, From.Y, To.X, To.Y, perTile, slowest, haste));
    }

    public void Begin(Stage stage, DateTimeOffset start, TimeSpan length) =>
        (Stage, StageStartedAt, StageEndsAt) = (stage, start, start + length);

    /// <summary>The request that would send it again.</summary>
    public MarchRequest Again() => new()
    {
        Kind = Kind,
        X = To.X,
        Y = To.Y,
        Troops = new(Troops),
        Hero = Leader,
        Heroes = Kind == MarchKinds.Hunt ? [.. Heroes] : null,
        Formation = Formation,
    };

    public MarchDto Describe() => new()
    {
        Id = Id,
        Kind = Kind,
        State = Stage.ToString().ToLowerInvariant(),
        Target = TargetName,
        Rally = InRally ? Target : null,
        FromX = From.X,
        FromY = From.Y,
        ToX = To.X,
        ToY = To.Y,
        Troops = Troops,
        Hero = Leader,
        Heroes = Kind == MarchKinds.Hunt ? Heroes : [],
        Formation = Formation,
        StageStartedAt = StageStartedAt,
        StageEndsAt = StageEndsAt,
        Resources = Resources,
        Items = Items,
        ReportId = ReportId,
    };
}
