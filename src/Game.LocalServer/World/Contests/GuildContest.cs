/*
 * Scores alliances by how much the lifetime deeds of their members have grown in worth since
 * BeginSeason took Baselines. Score is Worth less that baseline, and BestFirst groups the scorers
 * by alliance and orders the groups. Describe and FinalRanks both take their ranks from that list.
 */
using Game.LocalServer.Alliances;

namespace Game.LocalServer.World.Contests;

/// <summary>Alliances compete by what their members do on the map during the season. Nobody has to enter.</summary>
public sealed class GuildContest : Contest
{
    private static readonly (string Deed, int Points, int Per)[] Scoring =
    [
        (Deeds.Hunted, 50, 1), (Deeds.Explored, 30, 1), (Deeds.Rallied, 100, 1), (Deeds.BossHits, 50, 1),
        (Deeds.Attacked, 30, 1), (Deeds.Gathered, 1, 100),
    ];

    /// <summary>The points that each player's deeds were worth when the season began.</summary>
    public Dictionary<Guid, long> Baselines { get; set; } = [];

    public override void BeginSeason(Kingdom kingdom)
    {
        base.BeginSeason(kingdom);
        Baselines = kingdom.Store.Peek<Player>().ToDictionary(player => player.Id, Worth);
    }

    protected override CompetitionDto Describe(Kingdom kingdom, Player viewer)
    {
        var bestFirst = BestFirst(kingdom);
        // An alliance without a scorer, or a viewer without an alliance, is not in the list, so
        // FindIndex gives -1 and the rank is 0.
        return new CompetitionDto
        {
            Registered = viewer.AllianceId is not null,
            Score = Score(viewer),
            Rank = bestFirst.FindIndex(members => members.Key == viewer.AllianceId) + 1,
            Standings = Standings(
                bestFirst.Select(members => (kingdom.Store.Get<Alliance>(members.Key).Name, members.Sum(Score)))),
        };
    }

    /// <summary>
    /// Members who scored nothing are left out, even when their alliance has a rank.
    /// </summary>
    protected override IEnumerable<(Guid Player, int Rank)> FinalRanks(Kingdom kingdom) =>
        BestFirst(kingdom).SelectMany((members, i) => members.Select(member => (member.Id, i + 1)));

    /// <summary>
    /// Divides before it multiplies, so part units count for nothing: 250 gathered is worth 2
    /// points.
    /// </summary>
    private static long Worth(Player player) => Scoring.Sum(rule => player.Deeds.Ever.Of(rule.Deed) / rule.Per * rule.Points);

    /// <summary>
    /// A player with no baseline counts from 0.
    /// </summary>
    private long Score(Player player) => Worth(player) - Baselines.GetValueOrDefault(player.Id);

    /// <summary>The members who have scored, by alliance.</summary>
    private List<IGrouping<Guid?, Player>> BestFirst(Kingdom kingdom) =>
    [
        .. kingdom.Store.Peek<Player>().Where(player => player.AllianceId is not null && Score(player) > 0)
            .GroupBy(player => player.AllianceId)
            .OrderByDescending(members => members.Sum(Score)),
    ];
}
