/*
 * Carries a duel from invitation to result. Act is the one way in for changes: an invitation goes
 * to Challenge, and the other actions load a stored duel and move it to its next state, with Play
 * handling the board. Describe lists a player's duels from the same store. Each change also sets
 * ChangedAt, from which the duel works out when it expires or is forgotten.
 */
using Game.LocalServer.Chat;

namespace Game.LocalServer.Fair;

/// <summary>Inviting to a duel and playing it.</summary>
public static class Duelling
{
    public const string Invite = "invite";
    public const string Accept = "accept";
    public const string Decline = "decline";
    public const string Resign = "resign";
    public const string Move = "move";

    private const int FinishedKept = 10;

    public static Duel Act(Kingdom kingdom, Player player, FairDuelRequest request)
    {
        // An invitation names an opponent and a mode instead of a duel, so it is handled before
        // any duel is looked up by id.
        if (request.Action == Invite)
            return Challenge(kingdom, player, kingdom.Store.Get<Player>(request.Opponent), request.Mode);

        var duel = kingdom.Store.Get<Duel>(request.Id);
        Refusal.Unless(duel.Involves(player.Id), ErrorCodes.Forbidden);
        // Arms are tried in order. Declining means "declined" from the guest but "cancelled" from
        // the host, and resigning needs no turn and gives the win to the rival's mark. A move must
        // carry the board's current turn number, so one sent twice or from an old board is
        // refused. A known action in the wrong state gets a different error from an unknown
        // action.
        var isGuest = player.Id == duel.Guest;
        (duel.State, duel.Winner) = (request.Action, duel.State) switch
        {
            (Accept, DuelStates.Pending) when isGuest => (DuelStates.Playing, null),
            (Decline, DuelStates.Pending) => (isGuest ? DuelStates.Declined : DuelStates.Cancelled, null),
            (Resign, DuelStates.Playing) => (DuelStates.Resigned, duel.MarkOf(duel.RivalOf(player.Id))),
            (Move, _) when duel.IsTurnOf(player.Id) && request.Turn == FairDuelBoard.Turn(duel.Board) =>
                Play(duel, request.Cell, duel.MarkOf(player.Id)),
            (Accept or Decline or Resign or Move, _) => throw new Refusal(ErrorCodes.FairGameState),
            _ => throw new Refusal(ErrorCodes.ValidationFailed),
        };
        // Restarts the three days of patience, so each accepted move gives the players the full
        // time again.
        duel.ChangedAt = kingdom.Now;
        return duel;
    }

    public static FairDuelsDto Describe(Kingdom kingdom, Player player) => new()
    {
        Games =
        [
            .. from duel in kingdom.Store.Peek<Duel>()
               where duel.Involves(player.Id)
               orderby duel.IsOpen descending, duel.ChangedAt descending
               select new FairDuelDto
               {
                   // Winner turns into an empty string while there is none, since a null formats
                   // to nothing. The marks are sent as strings too.
                   Id = duel.Id,
                   Opponent = kingdom.Store.Get<Player>(duel.RivalOf(player.Id)).Name,
                   Mode = duel.Mode,
                   State = duel.State,
                   Board = duel.Board,
                   Mark = $"{duel.MarkOf(player.Id)}",
                   Winner = $"{duel.Winner}",
                   Incoming = duel.Guest == player.Id,
                   MyTurn = duel.IsTurnOf(player.Id),
                   Turn = FairDuelBoard.Turn(duel.Board),
               },
        ],
    };

    /// <summary>Two players have one duel of a mode at a time: inviting again only leads back to it.</summary>
    private static Duel Challenge(Kingdom kingdom, Player host, Player guest, string mode)
    {
        Refusal.If(guest == host || !FairDuelBoard.Supports(mode), ErrorCodes.ValidationFailed);
        Refusal.If(Moderation.Estranged(host, guest), ErrorCodes.Forbidden);
        var duels = kingdom.Store.Where<Duel>(duel => duel.Involves(host.Id));
        // An open duel counts whichever of the two sent the invitation. It is returned as it
        // stands, with no new letter.
        if (duels.Find(duel => duel.IsOpen && duel.Mode == mode && duel.Involves(guest.Id)) is { } running)
            return running;

        // Keeps the host's ten latest finished duels, so with 12 the two oldest go. A duel is one
        // record for both players, so it leaves the rival's list as well.
        foreach (var old in duels.Where(duel => !duel.IsOpen).OrderByDescending(duel => duel.ChangedAt).Skip(FinishedKept))
            kingdom.Store.Remove(old);

        // No event tells of duels, so the invitation goes by letter.
        Mail.Send(kingdom, guest, "duel", null, ("name", host.Name));
        // Starts as pending by default, and no move is possible until the guest accepts.
        return kingdom.Store.Add(
            new Duel { Host = host.Id, Guest = guest.Id, Mode = mode, Board = FairDuelBoard.New(mode), ChangedAt = kingdom.Now });
    }

    private static (string State, char? Winner) Play(Duel duel, int move, char mark)
    {
        // A move that cannot be made throws before the board is assigned, so the duel stays as it
        // was.
        duel.Board = duel.After(move, mark) ?? throw new Refusal(ErrorCodes.FairBadCell);
        // Checked before looking for empty cells, so that a line made with the last free cell wins
        // instead of ending in a draw.
        if (FairDuelBoard.HasLine(duel.Mode, duel.Board, mark))
            return (DuelStates.Won, mark);
        return (duel.Board.Contains(FairDuelBoard.Empty) ? DuelStates.Playing : DuelStates.Draw, null);
    }
}
