using Game.Shared.Combat;

namespace Game.Shared.Contracts.World;

/// <summary>
/// The kinds of report that tell of no monster. Every other kind names the march that fought one, as "hunt" or "boss".
/// </summary>
public static class ReportKinds
{
    /// <summary>The player's own attack on a city.</summary>
    public const string Attack = "attack";

    /// <summary>An attack on the player's city, as its defenders saw it.</summary>
    public const string Defense = "defense";

    /// <summary>A haul of resources, with no battle in it.</summary>
    public const string Gather = "gather";
}

/// <summary>The player's latest battle reports.</summary>
public sealed class ReportsResponse
{
    public List<ReportSummaryDto> Reports { get; set; } = [];
}

/// <summary>The outcome of a march, without its blow-by-blow.</summary>
public sealed class ReportSummaryDto
{
    public Guid Id { get; set; }
    public DateTimeOffset At { get; set; }
    public string Kind { get; set; } = "";
    public string? Opponent { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public int MonsterLevel { get; set; }
    public int MonsterDisplayLevel { get; set; }

    /// <summary>The monster's family or, for a gathering march, the resource.</summary>
    public string Family { get; set; } = "";

    public bool Won { get; set; }
    public bool Killed { get; set; }

    /// <summary>
    /// The march found its target gone and fought no battle. Absent from a server that does not tell, and then false.
    /// </summary>
    public bool Unfought { get; set; }

    public Dictionary<string, long> Resources { get; set; } = [];
    public Dictionary<string, long> Items { get; set; } = [];
    public long HeroXp { get; set; }
    public long Dead { get; set; }
    public long Wounded { get; set; }
}

/// <summary>A battle in full: both sides, every round and every hit.</summary>
public sealed class BattleReportDto
{
    public ReportSummaryDto Summary { get; set; } = new();

    /// <summary>The march that would fight it again.</summary>
    public MarchRequest? Repeat { get; set; }

    public string? Hero { get; set; }
    public string Formation { get; set; } = "";

    /// <summary>In ten-thousandths of full health, like the health after.</summary>
    public long MonsterHealthBefore { get; set; }

    public long MonsterHealthAfter { get; set; }
    public List<ReportUnitDto> Attacker { get; set; } = [];
    public List<ReportUnitDto> Defender { get; set; } = [];
    public List<ReportRoundDto> Rounds { get; set; } = [];
    public Dictionary<string, long> DeadByTroop { get; set; } = [];
    public Dictionary<string, long> WoundedByTroop { get; set; } = [];
    public CombatRules? Rules { get; set; }
    public long WallDefense { get; set; }
    public long WallHealth { get; set; }
}

/// <summary>One stack of a side; health, attack and defense are per unit.</summary>
public sealed class ReportUnitDto
{
    public string Id { get; set; } = "";
    public string Type { get; set; } = "";
    public long Count { get; set; }
    public long Left { get; set; }
    public long Health { get; set; }
    public long Attack { get; set; }
    public long Defense { get; set; }
    public bool Front { get; set; }
    public string? Owner { get; set; }
}

/// <summary>The hits of one round, in order; rounds count from 1.</summary>
public sealed class ReportRoundDto
{
    public int Number { get; set; }
    public List<ReportHitDto> Hits { get; set; } = [];
}

/// <summary>One stack striking another; both are named by their index in their side.</summary>
public sealed class ReportHitDto
{
    /// <summary>0 when the attacking side strikes, 1 for the defending side.</summary>
    public int Side { get; set; }

    public int Attacker { get; set; }
    public int Target { get; set; }
    public long Damage { get; set; }
    public long Kills { get; set; }
}
