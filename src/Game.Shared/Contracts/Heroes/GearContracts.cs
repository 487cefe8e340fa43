namespace Game.Shared.Contracts.Heroes;

/// <summary>The player's own gear sets and the jewels that fit them.</summary>
public sealed class PersonalGearDto
{
    /// <summary>The set in effect.</summary>
    public string? Active { get; set; }

    public List<GearSetDto> Sets { get; set; } = [];
    public List<GearJewelDto> Jewels { get; set; } = [];
}

/// <summary>A personal gear set and the bonus its pieces give.</summary>
public sealed class GearSetDto
{
    public string Id { get; set; } = "";
    public string Modifier { get; set; } = "";
    public int Percent { get; set; }
    public int CompleteBonus { get; set; }
    public int ExtraVigor { get; set; }
    public int VigorRegen { get; set; }
    public List<GearSlotDto> Pieces { get; set; } = [];
}

/// <summary>One piece of a set, with its jewel socket.</summary>
public sealed class GearSlotDto
{
    public string Slot { get; set; } = "";

    /// <summary>Null until the piece is made.</summary>
    public string? Item { get; set; }

    /// <summary>What the forge makes next for this piece; null at the top grade.</summary>
    public string? Next { get; set; }

    public int Percent { get; set; }
    public string? Jewel { get; set; }

    /// <summary>Null for a jewel that is idle in this socket.</summary>
    public string? JewelModifier { get; set; }

    public int JewelPercent { get; set; }
}

/// <summary>A family of jewels.</summary>
public sealed class GearJewelDto
{
    public string Id { get; set; } = "";
    public string Modifier { get; set; } = "";

    /// <summary>The bonus of each grade, grade 1 first.</summary>
    public List<int> Percents { get; set; } = [];
}

/// <summary>Sockets a jewel in a set's piece or in a hero's; no jewel empties the socket.</summary>
public sealed class GearSocketRequest
{
    public string? Set { get; set; }
    public string? Hero { get; set; }
    public string? Slot { get; set; }
    public string? Jewel { get; set; }
}

/// <summary>Puts a set in effect; no set takes the active one off.</summary>
public sealed class ApplyGearSetRequest
{
    public string? Set { get; set; }
}
