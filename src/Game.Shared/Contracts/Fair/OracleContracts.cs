namespace Game.Shared.Contracts.Fair;

/// <summary>The game of higher or lower, with its current or last round.</summary>
public sealed class OracleDto
{
    public int UnlockCitadel { get; set; }
    public int PlayedToday { get; set; }
    public OracleGameDto? Game { get; set; }
}

/// <summary>A round of higher or lower.</summary>
public sealed class OracleGameDto
{
    public Guid Id { get; set; }

    /// <summary>Oldest first; the last is on top.</summary>
    public List<int> Cards { get; set; } = [];

    /// <summary>The guess made after each card.</summary>
    public List<bool> Higher { get; set; } = [];

    /// <summary>The size of the range that cards are drawn from.</summary>
    public int Values { get; set; }

    public int Streak { get; set; }
    public int MaxStreak { get; set; }
    public int Pot { get; set; }
    public int NextPot { get; set; }
    public bool Finished { get; set; }
    public bool Missed { get; set; }
    public int Tokens { get; set; }
}

/// <summary>Guesses whether the next card is higher.</summary>
public sealed class OracleGuessRequest
{
    public bool Higher { get; set; }
}
