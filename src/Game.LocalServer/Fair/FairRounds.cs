namespace Game.LocalServer.Fair;

/// <summary>The current or last round of each game as the player sees it, and beside it what is still hidden from them.</summary>
public sealed class FairRounds
{
    public RunesGameDto? Runes { get; set; }

    public string[] HiddenRunes { get; set; } = [];

    public TreasureGameDto? Treasure { get; set; }

    public int[] HiddenTreasure { get; set; } = [];

    public OracleGameDto? Oracle { get; set; }

    public ExpeditionGameDto? Expedition { get; set; }

    public ArcheryGameDto? Archery { get; set; }

    public FairArcadeResultDto? Arcade { get; set; }
}
