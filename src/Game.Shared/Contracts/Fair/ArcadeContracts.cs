namespace Game.Shared.Contracts.Fair;

/// <summary>The arcade: pinball and dice.</summary>
public sealed class FairArcadeDto
{
    public int UnlockCitadel { get; set; }
    public int FreeLeft { get; set; }

    /// <summary>Paid with a ticket each, once the free plays are gone.</summary>
    public int ExtraLeft { get; set; }

    public string Ticket { get; set; } = "";
    public int MinPoints { get; set; }
    public int MaxPoints { get; set; }
    public FairArcadeResultDto? Last { get; set; }
}

/// <summary>How a ball or a throw came out.</summary>
public sealed class FairArcadeResultDto
{
    public Guid Id { get; set; }
    public string Game { get; set; } = "";

    /// <summary>The emblem bet on at dice: 0 sun, 1 moon, 2 star.</summary>
    public int Choice { get; set; }

    public int Points { get; set; }

    /// <summary>The ball's column in each row of the pinball board, or the emblem of each die.</summary>
    public List<int> Path { get; set; } = [];
}

/// <summary>Plays "pinball" or "dice".</summary>
public sealed class FairArcadeRequest
{
    public string? Game { get; set; }

    /// <summary>"left", "center" or "right"; at dice these stand for sun, moon and star.</summary>
    public string? Lane { get; set; }
}
