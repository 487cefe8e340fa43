namespace Game.Shared.Contracts.World;

/// <summary>The three competitions.</summary>
public static class CompetitionKinds
{
    public const string Arena = "arena";
    public const string Guild = "guild";
    public const string War = "war";
}

/// <summary>The state of the arena, the guild contest or the war, as one player sees it.</summary>
public sealed class CompetitionDto
{
    /// <summary>The kind of competition.</summary>
    public string Event { get; set; } = "";

    public DateTimeOffset StartsAt { get; set; }
    public DateTimeOffset EndsAt { get; set; }
    public DateTimeOffset? RegistrationAt { get; set; }
    public bool Open { get; set; }
    public bool CanRegister { get; set; }
    public bool Registered { get; set; }
    public bool CanFight { get; set; }
    public bool CanClaim { get; set; }
    public bool HasAlliance { get; set; }
    public long Score { get; set; }
    public int BattlesLeft { get; set; }
    public int Rank { get; set; }
    public int PreviousRank { get; set; }
    public string? Opponent { get; set; }
    public string? OwnGuild { get; set; }
    public string? LastOpponent { get; set; }
    public bool? LastWon { get; set; }

    /// <summary>Seconds for which the player's side has held forts in the war.</summary>
    public long OwnHold { get; set; }

    public long RivalHold { get; set; }
    public List<CompetitionPlaceDto> Standings { get; set; } = [];
    public List<CompetitionFortDto> Forts { get; set; } = [];
}

/// <summary>A row of the standings.</summary>
public sealed class CompetitionPlaceDto
{
    public string Name { get; set; } = "";
    public long Score { get; set; }
    public int Rank { get; set; }
}

/// <summary>A fort fought over in a war.</summary>
public sealed class CompetitionFortDto
{
    public string Fort { get; set; } = "";
    public string? Owner { get; set; }
    public bool Own { get; set; }
    public DateTimeOffset? ProtectedUntil { get; set; }
}

/// <summary>Registers, fights or claims in a competition.</summary>
public sealed class CompetitionRequest
{
    public string Event { get; set; } = "";

    /// <summary>"register", "fight" or "claim".</summary>
    public string Action { get; set; } = "";

    public string? Fort { get; set; }
    public string Formation { get; set; } = "";
    public List<string> Heroes { get; set; } = [];
    public Dictionary<string, long> Troops { get; set; } = [];
}
