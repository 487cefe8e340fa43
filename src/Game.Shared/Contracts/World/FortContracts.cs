namespace Game.Shared.Contracts.World;

/// <summary>The kingdom's forts and the prizes that the player's alliance has yet to hand out.</summary>
public sealed class FortsDto
{
    public DateTimeOffset OpensAt { get; set; }
    public DateTimeOffset ClosesAt { get; set; }
    public bool Open { get; set; }
    public List<FortDto> Forts { get; set; } = [];
    public List<FortPrizeDto> Prizes { get; set; } = [];
    public List<FortRecipientDto> Recipients { get; set; } = [];
}

/// <summary>A fort and the bonus it gives to the alliance that holds it.</summary>
public sealed class FortDto
{
    /// <summary>The fort's id.</summary>
    public string Name { get; set; } = "";

    public string Bonus { get; set; } = "";
    public int Percent { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public string? OwnerTag { get; set; }
    public bool Own { get; set; }
}

/// <summary>The prizes that a fort earned in one week.</summary>
public sealed class FortPrizeDto
{
    public Guid Fort { get; set; }
    public DateTimeOffset Week { get; set; }
    public string Name { get; set; } = "";
    public int Remaining { get; set; }
}

/// <summary>A player who may be given a prize.</summary>
public sealed class FortRecipientDto
{
    public Guid Player { get; set; }
    public string Name { get; set; } = "";
}

/// <summary>Gives one prize to a player.</summary>
public sealed class SendFortPrizeRequest
{
    public Guid Fort { get; set; }
    public Guid Player { get; set; }
    public DateTimeOffset Week { get; set; }
}
