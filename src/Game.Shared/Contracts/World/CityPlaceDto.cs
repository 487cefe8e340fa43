namespace Game.Shared.Contracts.World;

/// <summary>The city's place on the map, with its vigor and the armies that come and go.</summary>
public sealed class CityPlaceDto
{
    public bool Placed { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public int Region { get; set; }
    public DateTimeOffset? ShieldUntil { get; set; }
    public int Vigor { get; set; }
    public int VigorMax { get; set; }

    /// <summary>0 or below leaves the pace to the march rules.</summary>
    public int VigorRegenSeconds { get; set; }

    /// <summary>From the snapshot's time to the next point, in 100 ns ticks.</summary>
    public long VigorNextInTicks { get; set; }

    public int MarchSlots { get; set; }
    public long TroopsPerMarch { get; set; }
    public List<MarchDto> Marches { get; set; } = [];

    /// <summary>How much the watchtower tells of incoming attacks.</summary>
    public int WatchDetail { get; set; }

    public List<IncomingAttackDto> Incoming { get; set; } = [];
    public List<ReinforcementDto> Reinforcements { get; set; } = [];
    public long ReinforceCapacity { get; set; }
    public long RallyCapacity { get; set; }
}
