namespace Game.Shared.Contracts.Heroes;

/// <summary>Today's draws at the tavern.</summary>
public sealed class TavernDto
{
    public int Free { get; set; }
    public int FreeUsed { get; set; }
    public int PaidUsed { get; set; }

    /// <summary>Null once today's paid draws are used up.</summary>
    public long? NextGold { get; set; }

    /// <summary>Counts down to the guaranteed epic.</summary>
    public int UntilEpic { get; set; }

    public DateTimeOffset ResetsAt { get; set; }
    public TavernRoundDto? Last { get; set; }
}

/// <summary>The result of one draw.</summary>
public sealed class TavernRoundDto
{
    public string Hero { get; set; } = "";
    public string Rarity { get; set; } = "";
    public int Fragments { get; set; }
    public bool Paid { get; set; }
    public DateTimeOffset At { get; set; }
}

/// <summary>Draws once, for free or for gold.</summary>
public sealed class TavernRequest
{
    public bool Paid { get; set; }
}
