namespace Game.Shared.Contracts.World;

/// <summary>What stands on the chunks that were asked for.</summary>
public sealed class MapChunksResponse
{
    public DateTimeOffset ServerTime { get; set; }
    public List<MapChunkDto> Chunks { get; set; } = [];
}

/// <summary>The objects on one chunk of tiles.</summary>
public sealed class MapChunkDto
{
    public int X { get; set; }
    public int Y { get; set; }
    public List<MapObjectDto> Objects { get; set; } = [];
}

/// <summary>A city, node, monster, ruin, fort, lair or boss on its tile.</summary>
public sealed class MapObjectDto
{
    /// <summary>Shown in place of the level when above 0.</summary>
    public int DisplayLevel { get; set; }

    public FortDto? Fort { get; set; }
    public DateTimeOffset? OpensAt { get; set; }
    public string Kind { get; set; } = "";
    public int X { get; set; }
    public int Y { get; set; }
    public int Level { get; set; }
    public string? Resource { get; set; }

    /// <summary>A node's stock, a boss's health, or the health of a monster, lair or fort guard in ten-thousandths.</summary>
    public long Amount { get; set; }

    public MapCityDto? City { get; set; }
    public string? Family { get; set; }

    /// <summary>Someone is gathering at the node.</summary>
    public bool Busy { get; set; }

    /// <summary>A boss's full health.</summary>
    public long MaxAmount { get; set; }

    /// <summary>When a fort closes or a boss leaves.</summary>
    public DateTimeOffset? EndsAt { get; set; }
}

/// <summary>A city as other players see it.</summary>
public sealed class MapCityDto
{
    public string PlayerName { get; set; } = "";
    public long Power { get; set; }
    public bool Shield { get; set; }
    public bool Mine { get; set; }
    public string? Tag { get; set; }

    /// <summary>How its alliance stands to the player's: "own", "ally", "hostile", or no relation.</summary>
    public string? Relation { get; set; }
}

/// <summary>Which family of monsters roams now and which come next.</summary>
public sealed class HuntRotationDto
{
    public DateTimeOffset ResetsAt { get; set; }
    public string Family { get; set; } = "";
    public List<string> WeekdayFamilies { get; set; } = [];
    public string SundayFamily { get; set; } = "";
    public List<MapObjectDto> Sightings { get; set; } = [];
}

/// <summary>Moves the city with a teleport item.</summary>
public sealed class TeleportRequest
{
    public string? Item { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
}
