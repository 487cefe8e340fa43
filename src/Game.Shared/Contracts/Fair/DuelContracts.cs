namespace Game.Shared.Contracts.Fair;

/// <summary>A board duel, as one of its two players sees it.</summary>
public sealed class FairDuelDto
{
    public Guid Id { get; set; }
    public string Opponent { get; set; } = "";
    public string Mode { get; set; } = "";
    public string State { get; set; } = "";

    /// <summary>A character per cell: "." empty, "x" the sun's stone, "o" the moon's.</summary>
    public string Board { get; set; } = "";

    public string Mark { get; set; } = "";
    public string Winner { get; set; } = "";

    /// <summary>The player was challenged, and so is the one who may accept.</summary>
    public bool Incoming { get; set; }

    public bool MyTurn { get; set; }
    public int Turn { get; set; }
}

/// <summary>The player's duels.</summary>
public sealed class FairDuelsDto
{
    public List<FairDuelDto> Games { get; set; } = [];
}

/// <summary>Acts on a duel: "invite", "accept", "decline", "resign" or "move".</summary>
public sealed class FairDuelRequest
{
    public string Action { get; set; } = "";
    public Guid Id { get; set; }
    public Guid Opponent { get; set; }
    public string Mode { get; set; } = "";

    /// <summary>The cell played or, in columns mode, the column.</summary>
    public int Cell { get; set; }

    /// <summary>The turn that the move answers.</summary>
    public int Turn { get; set; }
}
