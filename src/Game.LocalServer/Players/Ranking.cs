/*
 * Builds the ranking boards from the store on each request. Describe picks a board, and OfPlayers
 * or OfAlliances turns the stored documents into rows with a value. Both pass through Ranked,
 * which drops, sorts and numbers them.
 */
using Game.LocalServer.Alliances;

namespace Game.LocalServer.Players;

/// <summary>Who leads the kingdom, worked out when somebody asks. Whoever has nothing to show is not ranked.</summary>
public static class Ranking
{
    public static RankingResponse Describe(Kingdom kingdom, Player player, string board)
    {
        // Each board comes with the id that marks the asker's own row: the player's, or their
        // alliance's on the alliance board.
        var (rows, own) = board switch
        {
            RankingBoards.Power => (OfPlayers(kingdom, Power.Of), player.Id),
            RankingBoards.Kills => (OfPlayers(kingdom, each => each.Deeds.Ever.Of(Deeds.Kills)), player.Id),
            RankingBoards.Alliances => (OfAlliances(kingdom), player.AllianceId),
            _ => throw new Refusal(ErrorCodes.NotFound),
        };
        // Me is sought in the full list, not in the shortened Rows, so a player below the cut
        // still sees their rank. It is null when they are not ranked.
        return new RankingResponse
        {
            Board = board,
            Rows = [.. rows.Take(ApiRoutes.Missions.RankingSize)],
            Me = rows.Find(row => row.Id == own),
            At = kingdom.Now,
        };
    }

    /// <param name="measure">It may only read the player.</param>
    public static List<RankingRowDto> OfPlayers(Kingdom kingdom, Func<Player, long> measure) =>
        Ranked(kingdom.Store.Peek<Player>().Select(player => new RankingRowDto
        {
            Id = player.Id,
            Name = player.Name,
            Tag = Alliance.TagOf(kingdom, player.AllianceId),
            Title = player.Title,
            Value = measure(player),
        }));

    private static List<RankingRowDto> OfAlliances(Kingdom kingdom) =>
        Ranked(kingdom.Store.Peek<Alliance>().Select(alliance => new RankingRowDto
        {
            Id = alliance.Id,
            Name = alliance.Name,
            Tag = alliance.Tag,
            Value = alliance.Members(kingdom).Sum(Power.Of),
        }));

    private static List<RankingRowDto> Ranked(IEnumerable<RankingRowDto> rows)
    {
        // The list is made here so that the ranks are written on the very rows returned; a lazy
        // query would build new ones.
        var ranked = rows.Where(row => row.Value > 0)
            .OrderByDescending(row => row.Value).ThenBy(row => row.Name, StringComparer.Ordinal).ToList();
        // Ties still get different ranks: values 500, 500 and 300 become 1, 2 and 3, with the
        // equal ones in order of name.
        foreach (var (i, row) in ranked.Index())
            row.Rank = i + 1;
        return ranked;
    }
}
