namespace Game.Shared.Contracts.Fair;

/// <summary>The game of rune pairs, with its current or last round.</summary>
public sealed class RunesDto
{
    public int UnlockCitadel { get; set; }
    public int PlayedToday { get; set; }
    public RunesGameDto? Game { get; set; }
}

/// <summary>A round of rune pairs.</summary>
public sealed class RunesGameDto
{
    public Guid Id { get; set; }

    /// <summary>The rune of each card that is face up; empty for the others.</summary>
    public List<string> Cells { get; set; } = [];

    public List<int> Matched { get; set; } = [];

    /// <summary>The face-up card that is waiting for its partner.</summary>
    public int? First { get; set; }

    public List<int> Missed { get; set; } = [];
    public int Turns { get; set; }
    public int Misses { get; set; }
    public bool Finished { get; set; }
    public int Tokens { get; set; }
}

/// <summary>Turns a card.</summary>
public sealed class RunesFlipRequest
{
    public int Cell { get; set; }
}
