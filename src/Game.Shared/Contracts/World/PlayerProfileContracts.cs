namespace Game.Shared.Contracts.World;

/// <summary>A player's public profile.</summary>
public sealed class PlayerProfileDto
{
    public Guid Player { get; set; }
    public bool Mine { get; set; }
    public string Name { get; set; } = "";
    public long Power { get; set; }
    public int Citadel { get; set; }
    public string? Alliance { get; set; }
    public string? Tag { get; set; }
    public string? Hero { get; set; }
    public int HeroLevel { get; set; }
    public int HeroStars { get; set; }
    public List<string> Equipment { get; set; } = [];

    /// <summary>When the name may be changed again.</summary>
    public DateTimeOffset? RenameAt { get; set; }
}

/// <summary>Changes either the name or the hero shown; an empty hero shows none.</summary>
public sealed class ChangeProfileRequest
{
    public string? Name { get; set; }
    public string? Hero { get; set; }
}

/// <summary>Reports another player.</summary>
public sealed class PlayerReportRequest
{
    public Guid Player { get; set; }
    public string? Reason { get; set; }

    /// <summary>A JPEG picture, as text.</summary>
    public string? Screenshot { get; set; }
}
