using Game.LocalServer.Fair;
using Game.LocalServer.Heroes;
using Game.LocalServer.World;

namespace Game.LocalServer.Players;

/// <summary>A building as it stands on its slot.</summary>
public sealed record Building(string Id, int Level);

/// <summary>A lord and their city: a person's, with the id of their account, or a neighbour's.</summary>
public sealed class Player : Document, ITimed
{
    public required string Name { get; set; }

    public DateTimeOffset CreatedAt { get; init; }

    /// <summary>The server plays this lord.</summary>
    public bool IsNeighbour { get; set; }

    public Guid? AllianceId { get; set; }

    /// <summary>The title worn; empty for none.</summary>
    public string Title { get; set; } = "";

    public Standing Standing { get; init; } = new();

    public Seat Seat { get; init; } = new();

    /// <summary>The hero on the profile.</summary>
    public string? ShownHero { get; set; }

    /// <summary>When the name may be changed again.</summary>
    public DateTimeOffset? RenameAt { get; set; }

    /// <summary>By slot.</summary>
    public Dictionary<int, Building> Buildings { get; init; } = [];

    /// <summary>As last settled; read and change them through <see cref="Treasury"/>.</summary>
    public List<ResourceDto> Stocks { get; init; } = [];

    public List<Job> Jobs { get; init; } = [];

    public Dictionary<string, int> Techs { get; init; } = [];

    public Tally Items { get; init; } = [];

    /// <summary>The troops at home.</summary>
    public Tally Troops { get; init; } = [];

    /// <summary>The troops on marches and in other cities. They still eat, and still count as power.</summary>
    public Tally Away { get; init; } = [];

    public Tally Wounded { get; init; } = [];

    public Retinue Retinue { get; init; } = new();

    public FairRounds Fair { get; init; } = new();

    public Deeds Deeds { get; init; } = new();

    public int QuestsClaimed { get; set; }

    public HashSet<string> BuildingRewardsClaimed { get; init; } = [];

    public int CitadelLevel => LevelOf(Catalog.Citadel);

    public DateTimeOffset? DueAt => Jobs.Select(job => (DateTimeOffset?)job.EndsAt).Append(Retinue.NextBack?.EndsAt).Min();

    /// <summary>Everybody but the neighbours, for reading only.</summary>
    public static IEnumerable<Player> People(Kingdom kingdom) => kingdom.Store.Peek<Player>().Where(lord => !lord.IsNeighbour);

    public void OnDue(Kingdom kingdom)
    {
        if (Retinue.NextBack is { } expedition && expedition.EndsAt == DueAt)
            HeroExpeditions.Return(kingdom, this, expedition);
        else
            JobQueue.Finish(kingdom, this, Jobs.MinBy(job => job.EndsAt)!);
    }

    /// <summary>Whether the other is this very player or a member of the same alliance.</summary>
    public bool SidesWith(Player other) => other.Id == Id || (AllianceId is not null && other.AllianceId == AllianceId);

    /// <summary>The highest level at which a building stands; 0 when it is not built.</summary>
    public int LevelOf(string building) =>
        Buildings.Values.Where(built => built.Id == building).Select(built => built.Level).DefaultIfEmpty().Max();

    /// <summary>A building effect, such as "rally.capacity", summed over the city and before any modifier.</summary>
    public long Effect(string key) =>
        Buildings.Values.Sum(built => Catalog.Level(built.Id, built.Level).Effects.GetValueOrDefault(key));

    public void Require(string building, int level = 1) => Refusal.If(LevelOf(building) < level, ErrorCodes.RequirementNotMet);

    public void Require(List<RequirementDto> requirements) =>
        requirements.ForEach(needed => Require(needed.Building, needed.Level));
}
