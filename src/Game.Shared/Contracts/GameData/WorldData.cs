namespace Game.Shared.Contracts.GameData;

/// <summary>The size, regions and terrain settings of the kingdom.</summary>
public sealed class WorldInfoDto
{
    /// <summary>Tiles per side.</summary>
    public int Size { get; set; }

    public List<RegionInfoDto> Regions { get; set; } = [];
    public int NoviceShieldHours { get; set; }
    public int NoviceShieldUntilCitadel { get; set; }
    public TerrainInfoDto Terrain { get; set; } = new();
}

/// <summary>A ring of the kingdom; level 1 is the outermost.</summary>
public sealed class RegionInfoDto
{
    public int Level { get; set; }
    public string Id { get; set; } = "";
    public int Radius { get; set; }

    /// <summary>The citadel level needed to move into it.</summary>
    public int TeleportCitadel { get; set; }

    public int MinNodeLevel { get; set; }
    public int MaxNodeLevel { get; set; }
}

/// <summary>The settings from which client and server generate the same terrain.</summary>
public sealed class TerrainInfoDto
{
    public ulong Seed { get; set; }
    public int Rivers { get; set; }
    public int RiverWidth { get; set; }

    /// <summary>The chance, in percent, that a river steps sideways.</summary>
    public int RiverWiggle { get; set; }

    public int CraterRadius { get; set; }
    public int LakeMinRadius { get; set; }
    public int LakeMaxRadius { get; set; }
    public int MountainScale { get; set; }
    public int ForestScale { get; set; }

    /// <summary>One entry per ring, the outermost first.</summary>
    public List<RegionTerrainDto> Regions { get; set; } = [];
}

/// <summary>The terrain of one ring: mountains, forests and crystals in percent of its tiles, lakes by number.</summary>
public sealed class RegionTerrainDto
{
    public int Radius { get; set; }
    public int Mountains { get; set; }
    public int Forests { get; set; }
    public int Crystals { get; set; }
    public int Lakes { get; set; }
}
