namespace Game.LocalServer.Fair;

/// <summary>Where a duel stands.</summary>
public static class DuelStates
{
    public const string Pending = "pending";
    public const string Playing = "playing";
    public const string Won = "won";
    public const string Resigned = "resigned";
    public const string Draw = "draw";
    public const string Declined = "declined";
    public const string Cancelled = "cancelled";
    public const string Expired = "expired";
}

/// <summary>A board game between two players. The host plays the sun, and so moves first.</summary>
public sealed class Duel : Document, ITimed
{
    private static readonly TimeSpan Patience = TimeSpan.FromDays(3);

    public Guid Host { get; init; }

    public Guid Guest { get; init; }

    public required string Mode { get; init; }

    public required string Board { get; set; }

    public string State { get; set; } = DuelStates.Pending;

    public char? Winner { get; set; }

    public DateTimeOffset ChangedAt { get; set; }

    public bool IsOpen => State is DuelStates.Pending or DuelStates.Playing;

    public DateTimeOffset? DueAt => ChangedAt + Patience;

    public bool Involves(Guid player) => player == Host || player == Guest;

    public Guid RivalOf(Guid player) => player == Host ? Guest : Host;

    public char MarkOf(Guid player) => player == Host ? FairDuelBoard.Sun : FairDuelBoard.Moon;

    public bool IsTurnOf(Guid player) => State == DuelStates.Playing && FairDuelBoard.Next(Board) == MarkOf(player);

    /// <summary>The board as it would be with a mark played; none when the move cannot be made.</summary>
    public string? After(int move, char mark) => FairDuelBoard.Landing(Mode, Board, move) is var cell and >= 0
        ? $"{Board[..cell]}{mark}{Board[(cell + 1)..]}"
        : null;

    /// <summary>A duel left alone expires, and one that is over is forgotten.</summary>
    public void OnDue(Kingdom kingdom)
    {
        if (IsOpen)
            (State, ChangedAt) = (DuelStates.Expired, kingdom.Now);
        else
            kingdom.Store.Remove(this);
    }
}
