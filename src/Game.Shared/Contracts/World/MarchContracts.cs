namespace Game.Shared.Contracts.World;

/// <summary>One of the city's own marches, in its current stage.</summary>
public sealed class MarchDto
{
    /// <summary>The party of a hunt.</summary>
    public List<string> Heroes { get; set; } = [];

    public Guid Id { get; set; }

    /// <summary>"gather", "hunt", "explore", "attack", "reinforce", "rally", "join" or "boss".</summary>
    public string Kind { get; set; } = "";

    public string? Target { get; set; }
    public Guid? Rally { get; set; }
    public string State { get; set; } = "";
    public int FromX { get; set; }
    public int FromY { get; set; }
    public int ToX { get; set; }
    public int ToY { get; set; }
    public Dictionary<string, long> Troops { get; set; } = [];
    public string? Hero { get; set; }
    public string Formation { get; set; } = "";
    public DateTimeOffset StageStartedAt { get; set; }
    public DateTimeOffset StageEndsAt { get; set; }
    public Dictionary<string, long> Resources { get; set; } = [];
    public Dictionary<string, long> Items { get; set; } = [];
    public Guid? ReportId { get; set; }
}

/// <summary>Sends a march. A hunt takes heroes alone; every other kind takes troops and at most one hero.</summary>
public sealed class MarchRequest
{
    public const int MaxHuntHeroes = 5;

    public List<string>? Heroes { get; set; }
    public string Kind { get; set; } = "";
    public int X { get; set; }
    public int Y { get; set; }
    public Dictionary<string, long> Troops { get; set; } = [];
    public string? Hero { get; set; }
    public string Formation { get; set; } = "";
}

/// <summary>Calls a march back.</summary>
public sealed class RecallRequest
{
    public Guid March { get; set; }
}

/// <summary>An attack on its way to the city, in as much detail as the watchtower gives.</summary>
public sealed class IncomingAttackDto
{
    public Guid Id { get; set; }
    public int FromX { get; set; }
    public int FromY { get; set; }
    public DateTimeOffset ArrivesAt { get; set; }
    public string? Attacker { get; set; }
    public long? ApproximateTroops { get; set; }
    public Dictionary<string, long> Troops { get; set; } = [];
    public string? Hero { get; set; }
}

/// <summary>An ally's troops in the city or on their way to it.</summary>
public sealed class ReinforcementDto
{
    public Guid March { get; set; }
    public string From { get; set; } = "";
    public Dictionary<string, long> Troops { get; set; } = [];
    public DateTimeOffset? ArrivesAt { get; set; }
}
