using Game.LocalServer.Fair;

namespace Game.LocalServer.Neighbours;

/// <summary>How a neighbour duels: it accepts every challenge, takes a win, blocks one, and otherwise plays by chance.</summary>
public static class Sparring
{
    /// <summary>Answers at once, so that the read with which the client follows its own move already shows the reply.</summary>
    public static void Answer(Kingdom kingdom, Duel duel)
    {
        if (!kingdom.Store.Get<Player>(duel.Guest).IsNeighbour)
            return;

        var request = new FairDuelRequest { Id = duel.Id, Turn = FairDuelBoard.Turn(duel.Board) };
        if (duel.State == DuelStates.Pending)
            request.Action = Duelling.Accept;
        else if (duel.IsTurnOf(duel.Guest))
            (request.Action, request.Cell) = (Duelling.Move, Choose(kingdom.Random, duel));
        else
            return;
        Neighbourhood.Act(kingdom, duel.Guest, (later, neighbour) => Duelling.Act(later, neighbour, request));
    }

    private static int Choose(Random random, Duel duel)
    {
        var legal = Enumerable.Range(0, duel.Board.Length)
            .Where(move => FairDuelBoard.Landing(duel.Mode, duel.Board, move) >= 0).ToList();
        return Winning(duel.Guest).Concat(Winning(duel.Host)).DefaultIfEmpty(random.Pick(legal)).First();

        IEnumerable<int> Winning(Guid player) => legal
            .Where(move => FairDuelBoard.HasLine(duel.Mode, duel.After(move, duel.MarkOf(player))!, duel.MarkOf(player)));
    }
}
