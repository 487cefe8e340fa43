namespace Game.Shared.Contracts.Military;

/// <summary>A city's troops at home, away and wounded, and its running training.</summary>
public sealed class MilitaryDto
{
    public List<TroopCountDto> Troops { get; set; } = [];

    /// <summary>At most one job per building; healing is the job of the infirmary.</summary>
    public List<TrainingDto> Training { get; set; } = [];

    public long FoodUpkeepPerHour { get; set; }
    public List<TroopCountDto> Away { get; set; } = [];
    public List<TroopCountDto> Wounded { get; set; } = [];
    public long WoundedCapacity { get; set; }
}

/// <summary>A number of units of one troop.</summary>
public sealed class TroopCountDto
{
    public string Troop { get; set; } = "";
    public long Count { get; set; }
}

/// <summary>A batch of troops being trained or healed.</summary>
public sealed class TrainingDto
{
    public Guid JobId { get; set; }
    public string Building { get; set; } = "";
    public string Troop { get; set; } = "";
    public int Quantity { get; set; }
    public DateTimeOffset StartedAt { get; set; }
    public DateTimeOffset EndsAt { get; set; }
}

/// <summary>Starts training units in their troop's building.</summary>
public sealed class TrainRequest
{
    public string Troop { get; set; } = "";
    public int Quantity { get; set; }
}

/// <summary>Starts healing wounded units.</summary>
public sealed class HealRequest
{
    public string Troop { get; set; } = "";
    public int Quantity { get; set; }
}
