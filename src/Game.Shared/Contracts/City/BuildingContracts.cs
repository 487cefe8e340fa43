namespace Game.Shared.Contracts.City;

/// <summary>A slot that holds a building.</summary>
public sealed class CityBuildingDto
{
    public int Slot { get; set; }
    public string Building { get; set; } = "";
    public int Level { get; set; }
}

/// <summary>A running building job.</summary>
public sealed class ConstructionDto
{
    public Guid JobId { get; set; }
    public int Queue { get; set; }
    public int Slot { get; set; }
    public string Building { get; set; } = "";
    public int FromLevel { get; set; }
    public int ToLevel { get; set; }
    public DateTimeOffset StartedAt { get; set; }
    public DateTimeOffset EndsAt { get; set; }

    /// <summary>When inspiration starts to finish the job for free.</summary>
    public DateTimeOffset FreeFinishAt { get; set; }
}

/// <summary>Puts a building on the empty slot named in the route.</summary>
public sealed class BuildRequest
{
    public string Building { get; set; } = "";
}
