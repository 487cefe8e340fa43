namespace Game.Shared.Contracts.Fair;

/// <summary>The fair: its games with their current rounds, and its shop.</summary>
public sealed class FairDto
{
    public int Level { get; set; }

    /// <summary>Of each game.</summary>
    public int PlaysPerDay { get; set; }

    public DateTimeOffset ResetsAt { get; set; }

    /// <summary>The item that serves as the fair's money.</summary>
    public string Token { get; set; } = "";

    public RunesDto Runes { get; set; } = new();
    public TreasureDto Treasure { get; set; } = new();
    public OracleDto Oracle { get; set; } = new();
    public ExpeditionDto Expedition { get; set; } = new();
    public ArcheryDto Archery { get; set; } = new();
    public FairArcadeDto? Arcade { get; set; }
    public List<FairOfferDto> Shop { get; set; } = [];
    public DateTimeOffset ShopResetsAt { get; set; }
}

/// <summary>An offer of the token shop.</summary>
public sealed class FairOfferDto
{
    public string Id { get; set; } = "";
    public string Item { get; set; } = "";
    public long Quantity { get; set; }
    public long Price { get; set; }

    /// <summary>Purchases allowed in a week.</summary>
    public int Weekly { get; set; }

    public int BoughtThisWeek { get; set; }
}

/// <summary>Buys an offer once.</summary>
public sealed class FairBuyRequest
{
    public string? Offer { get; set; }
}
