namespace Game.Shared.Contracts.City;

/// <summary>The stock of one resource, from which its amount at any later time follows.</summary>
public sealed class ResourceDto
{
    public string Resource { get; set; } = "";
    public long Amount { get; set; }

    /// <summary>Net of upkeep, so it can be negative.</summary>
    public long RatePerHour { get; set; }

    public long Capacity { get; set; }
    public DateTimeOffset CalculatedAt { get; set; }
}

/// <summary>Today's market allowance.</summary>
public sealed class MarketDto
{
    /// <summary>What is left of a trade after the market's cut, in percent.</summary>
    public int Keep { get; set; }

    /// <summary>The allowance, in value units.</summary>
    public long Daily { get; set; }

    public long UsedToday { get; set; }
    public DateTimeOffset ResetsAt { get; set; }
}

/// <summary>Gives an amount of one resource for another.</summary>
public sealed class MarketRequest
{
    public string? From { get; set; }
    public string? To { get; set; }
    public long Amount { get; set; }
}
