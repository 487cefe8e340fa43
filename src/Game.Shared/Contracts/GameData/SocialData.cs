namespace Game.Shared.Contracts.GameData;

/// <summary>The rules of alliances, chat and rallies.</summary>
public sealed class SocialRulesDto
{
    public Dictionary<string, long> AllianceCost { get; set; } = [];
    public int AllianceCitadel { get; set; }
    public int MembersBase { get; set; }
    public int RejoinMinutes { get; set; }

    /// <summary>The lowest rank that holds each permission.</summary>
    public Dictionary<string, int> Permissions { get; set; } = [];

    public int HelpSeconds { get; set; }
    public int HelpPercent { get; set; }
    public int DonationsPerDay { get; set; }
    public long DonationPoints { get; set; }
    public List<AllianceTechInfoDto> Techs { get; set; } = [];
    public List<AllianceShopOfferDto> Shop { get; set; } = [];

    /// <summary>The gift experience that each gift level needs.</summary>
    public List<long> GiftLevelsXp { get; set; } = [];

    public int ChatMaxLength { get; set; }
    public int ChatKingdomCitadel { get; set; }

    /// <summary>The waits a leader can choose, the default first; without any there are no rallies.</summary>
    public List<int> RallyWaitMinutes { get; set; } = [];

    public int RallyMaxMembers { get; set; }
    public int LairLevels { get; set; }
}

/// <summary>A tech that an alliance raises by donations.</summary>
public sealed class AllianceTechInfoDto
{
    public string Id { get; set; } = "";
    public string Effect { get; set; } = "";

    /// <summary>Entry n is the step from level n to level n + 1.</summary>
    public List<AllianceTechLevelDto> Levels { get; set; } = [];
}

/// <summary>What it takes to raise an alliance tech by a level, and what that gives.</summary>
public sealed class AllianceTechLevelDto
{
    public long Points { get; set; }
    public long Value { get; set; }

    /// <summary>What one donation costs.</summary>
    public Dictionary<string, long> Donation { get; set; } = [];
}

/// <summary>An item of the alliance shop and its price in honor.</summary>
public sealed class AllianceShopOfferDto
{
    public string Item { get; set; } = "";
    public long Honor { get; set; }
}
