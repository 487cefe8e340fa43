namespace Game.Shared.Contracts.Quests;

/// <summary>The ranking boards, in the order of their tabs.</summary>
public static class RankingBoards
{
    public const string Power = "power";
    public const string Kills = "kills";
    public const string Alliances = "alliances";

    public static IReadOnlyList<string> All { get; } = [Power, Kills, Alliances];
}

/// <summary>A player or an alliance in a ranking.</summary>
public sealed class RankingRowDto
{
    public int Rank { get; set; }
    public Guid Id { get; set; }
    public string Name { get; set; } = "";
    public string? Tag { get; set; }
    public long Value { get; set; }
    public string Title { get; set; } = "";
}

/// <summary>The leading rows of one board.</summary>
public sealed class RankingResponse
{
    public string Board { get; set; } = "";
    public List<RankingRowDto> Rows { get; set; } = [];

    /// <summary>Null while the player is unranked.</summary>
    public RankingRowDto? Me { get; set; }

    public DateTimeOffset At { get; set; }
}
