using Game.Shared.Contracts.World;

namespace Game.Shared.Contracts.Alliances;

/// <summary>The player's alliance as its panel shows it.</summary>
public sealed class AllianceResponse
{
    /// <summary>Null without an alliance; then only the player's applications and rejoin time are filled.</summary>
    public AllianceCardDto? Alliance { get; set; }

    public int MyRank { get; set; }
    public long Honor { get; set; }
    public int DonationsToday { get; set; }
    public int HelpsToday { get; set; }

    /// <summary>The lowest rank that holds each permission; one not listed is the leader's alone.</summary>
    public Dictionary<string, int> Permissions { get; set; } = [];

    public List<AllianceMemberDto> Members { get; set; } = [];
    public List<AllianceApplicationDto> Applications { get; set; } = [];
    public List<HelpRequestDto> Help { get; set; } = [];
    public List<AllianceTechDto> Techs { get; set; } = [];
    public List<AllianceGiftDto> Gifts { get; set; } = [];
    public AllianceBellDto Bell { get; set; } = new();
    public long GiftXp { get; set; }
    public List<AllianceRelationDto> Relations { get; set; } = [];
    public MapPinsDto NoticePins { get; set; } = new();
    public List<Guid> MyApplications { get; set; } = [];
    public DateTimeOffset? RejoinAt { get; set; }
}

/// <summary>The summary of the alliance that travels in every city snapshot.</summary>
public sealed class AllianceBriefDto
{
    public Guid Id { get; set; }
    public string Tag { get; set; } = "";
    public string Name { get; set; } = "";
    public int Rank { get; set; }
    public int Gifts { get; set; }

    /// <summary>Help requests that the player may still answer.</summary>
    public int CanHelp { get; set; }

    public int Applications { get; set; }
}
