/*
 * Plays a whole game in one request, so no round is ever left open between calls. Play validates
 * the request, has Fairground count the play, takes a ticket once the free plays are used, then
 * draws the result on the server and pays the prize. The result replaces the last one in
 * player.Fair.Arcade, where Describe reads it. Both games share one daily count.
 */
namespace Game.LocalServer.Fair;

/// <summary>Pinball and dice: one draw a play, a few free each day and a few more for tickets.</summary>
internal static class Arcade
{
    private const int FreePlays = 3;
    private const int TicketPlays = 5;
    private const int PinballRows = 7;
    private const int Dice = 3;
    private const string Ticket = "fair_arcade_ticket";

    private static readonly Stall Stall = new("arcade", Citadel: 5);
    private static readonly string[] Lanes = ["left", "center", "right"];
    /// <summary>
    /// Indexed by the column where the ball ends, so its length is also the width of the board.
    /// </summary>
    private static readonly int[] PrizeByColumn = [3, 6, 15, 6, 3];
    /// <summary>
    /// Indexed by the number of matching dice, from none to all, so it needs one entry more than
    /// there are dice.
    /// </summary>
    private static readonly int[] PrizeByMatches = [3, 6, 10, 15];

    public static void Play(Kingdom kingdom, Player player, FairArcadeRequest request)
    {
        // An unknown lane gives -1. The check comes before admission, so a bad request uses up
        // neither a play nor a ticket.
        var lane = Array.IndexOf(Lanes, request.Lane);
        Refusal.If(lane < 0 || request.Game is not ("pinball" or "dice"), ErrorCodes.ValidationFailed);
        Fairground.Admit(kingdom, player, Stall, midRound: false, FreePlays + TicketPlays);
        // Admit has already recorded this play, so the count includes it: the third play gives 3
        // and is free, the fourth gives 4 and takes a ticket.
        if (Stall.PlayedToday(kingdom, player) > FreePlays)
            player.Items.Take(Ticket, 1);

        var (path, prize) = request.Game == "pinball" ? DropBall(kingdom.Random, lane) : RollDice(kingdom.Random, lane);
        player.Fair.Arcade = new()
        {
            Id = Guid.NewGuid(),
            Game = request.Game,
            Choice = lane,
            Path = path,
            Points = Fairground.Award(player, prize),
        };
    }

    public static FairArcadeDto Describe(Kingdom kingdom, Player player)
    {
        // Extra plays stay at 5 until the free ones are gone: after 2 plays the smaller value is
        // 5, after 4 it is 4, and after 8 it is 0.
        var played = Stall.PlayedToday(kingdom, player);
        return new FairArcadeDto
        {
            UnlockCitadel = Stall.Citadel,
            FreeLeft = Math.Max(0, FreePlays - played),
            ExtraLeft = Math.Min(TicketPlays, FreePlays + TicketPlays - played),
            Ticket = Ticket,
            MinPoints = PrizeByColumn.Concat(PrizeByMatches).Min(),
            MaxPoints = PrizeByColumn.Concat(PrizeByMatches).Max(),
            Last = player.Fair.Arcade,
        };
    }

    // The three lanes open over the three middle columns.
    private static (List<int> Path, int Prize) DropBall(Random random, int lane)
    {
        // The start counts as the first row, so six steps follow. Each moves -1, 0 or 1 column, as
        // the upper bound of Next is exclusive, and a step into a wall leaves the ball in its
        // column.
        List<int> path = [lane + 1];
        while (path.Count < PinballRows)
            path.Add(Math.Clamp(path[^1] + random.Next(-1, 2), 0, PrizeByColumn.Length - 1));
        return (path, PrizeByColumn[path[^1]]);
    }

    private static (List<int> Path, int Prize) RollDice(Random random, int emblem)
    {
        // Faces are lane indexes, so they compare directly with the chosen one. Choosing 1 and
        // rolling 1, 0, 1 makes two matches and a prize of 10.
        var faces = Enumerable.Range(0, Dice).Select(_ => random.Next(Lanes.Length)).ToList();
        return (faces, PrizeByMatches[faces.Count(face => face == emblem)]);
    }
}
