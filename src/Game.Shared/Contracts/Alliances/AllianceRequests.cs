namespace Game.Shared.Contracts.Alliances;

/// <summary>Founds an alliance.</summary>
public sealed class CreateAllianceRequest
{
    public string? Name { get; set; }
    public string? Tag { get; set; }
    public bool Open { get; set; }
    public string? Description { get; set; }
}

/// <summary>Joins an open alliance, or applies to a closed one.</summary>
public sealed class JoinAllianceRequest
{
    public Guid Alliance { get; set; }
    public string? Message { get; set; }
}

/// <summary>Gives the member named in the route a new rank.</summary>
public sealed class AllianceRankRequest
{
    public int Rank { get; set; }
}

/// <summary>Changes the settings that it sets and keeps the rest.</summary>
public sealed class AllianceSettingsRequest
{
    public string? Description { get; set; }
    public bool? Open { get; set; }
    public Dictionary<string, int>? Permissions { get; set; }
}

/// <summary>Asks the alliance for help with a job.</summary>
public sealed class HelpAskRequest
{
    public string? Kind { get; set; }

    /// <summary>For a construction, its slot number.</summary>
    public string? Target { get; set; }
}

/// <summary>Donates once to an alliance tech.</summary>
public sealed class DonateRequest
{
    public string? Tech { get; set; }
}

/// <summary>Buys from the alliance shop.</summary>
public sealed class AllianceShopRequest
{
    public string? Item { get; set; }
    public int Quantity { get; set; }
}

/// <summary>Declares another alliance an ally, hostile or neutral.</summary>
public sealed class AllianceRelationRequest
{
    public Guid Alliance { get; set; }
    public string? State { get; set; }
}

/// <summary>Mutes the member named in the route.</summary>
public sealed class AllianceMuteRequest
{
    public int Minutes { get; set; }
}
