using Game.Shared.Contracts.Alliances;
using Game.Shared.Contracts.Fair;
using Game.Shared.Contracts.Heroes;
using Game.Shared.Contracts.Inventory;
using Game.Shared.Contracts.Military;
using Game.Shared.Contracts.Quests;
using Game.Shared.Contracts.Research;
using Game.Shared.Contracts.World;

namespace Game.Shared.Contracts.City;

/// <summary>The whole state of a city at one moment. Nearly every action answers with one, which replaces the last.</summary>
public sealed class CityResponse
{
    public Guid CityId { get; set; }
    public Guid PlayerId { get; set; }
    public string PlayerName { get; set; } = "";
    public short KingdomId { get; set; }
    public int CitadelLevel { get; set; }
    public long Power { get; set; }
    public DateTimeOffset ServerTime { get; set; }
    public string GameDataVersion { get; set; } = "";

    /// <summary>The summed bonuses. Keys that add nothing may be left out.</summary>
    public Dictionary<string, long> Modifiers { get; set; } = [];

    public List<CityBuildingDto> Buildings { get; set; } = [];
    public List<ResourceDto> Resources { get; set; } = [];
    public List<ConstructionDto> Construction { get; set; } = [];
    public MilitaryDto Military { get; set; } = new();
    public ResearchDto Research { get; set; } = new();
    public InventoryDto Inventory { get; set; } = new();
    public QuestsDto Quests { get; set; } = new();
    public HeroesDto Heroes { get; set; } = new();
    public MarketDto? Market { get; set; }
    public FairDto? Fair { get; set; }
    public CityPlaceDto World { get; set; } = new();

    /// <summary>Null while the player belongs to no alliance.</summary>
    public AllianceBriefDto? Alliance { get; set; }

    public MissionsBriefDto Missions { get; set; } = new();
}
