namespace Game.Shared.Contracts.Fair;

/// <summary>The expedition game, with its current or last round.</summary>
public sealed class ExpeditionDto
{
    public int UnlockCitadel { get; set; }
    public int PlayedToday { get; set; }
    public int KeepOnFailPercent { get; set; }
    public ExpeditionGameDto? Game { get; set; }
}

/// <summary>An expedition; its lists hold an entry for each stage played, and its chances are percents.</summary>
public sealed class ExpeditionGameDto
{
    public Guid Id { get; set; }
    public int Stages { get; set; }
    public List<bool> Risky { get; set; } = [];
    public List<bool> Ok { get; set; } = [];
    public List<int> Gained { get; set; } = [];
    public int SafeChance { get; set; }
    public int RiskyChance { get; set; }
    public int NextSafe { get; set; }
    public int NextRisky { get; set; }
    public int Pot { get; set; }
    public bool Failed { get; set; }
    public bool Finished { get; set; }
    public int Tokens { get; set; }
}

/// <summary>Takes the risky or the safe path through the next stage.</summary>
public sealed class ExpeditionChooseRequest
{
    public bool Risky { get; set; }
}
