namespace Game.Shared.Contracts.Fair;

/// <summary>The treasure dig, with its current or last round.</summary>
public sealed class TreasureDto
{
    public int UnlockCitadel { get; set; }
    public int PlayedToday { get; set; }
    public TreasureGameDto? Game { get; set; }
}

/// <summary>A round of digging.</summary>
public sealed class TreasureGameDto
{
    public const int Hidden = -2;
    public const int Trap = -1;

    public Guid Id { get; set; }
    public int Size { get; set; }

    /// <summary>Hidden, a trap, 0 for an empty hole, or the tokens of a chest.</summary>
    public List<int> Cells { get; set; } = [];

    public int Pot { get; set; }
    public int ChestsLeft { get; set; }
    public bool Finished { get; set; }
    public bool Trapped { get; set; }
    public int Tokens { get; set; }
}

/// <summary>Digs a cell.</summary>
public sealed class TreasureDigRequest
{
    public int Cell { get; set; }
}
