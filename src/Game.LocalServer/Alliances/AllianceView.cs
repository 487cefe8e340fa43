/*
 * Builds the answers that describe alliances, reading the store and changing nothing. Of picks the
 * inside or outside view by whether the player's AllianceId leads to an alliance, and both it and
 * Search rely on Card for the public facts. Gifts, help and bell come from their own classes,
 * already narrowed to the player. Membership is kept twice, as AllianceId on the player and as a
 * key in Ranks, and the two must agree, because ranks are looked up with an indexer that throws on
 * a missing key.
 */
using System.Globalization;

namespace Game.LocalServer.Alliances;

/// <summary>Alliances as a player sees them: their own in full or in brief, the others as cards.</summary>
public static class AllianceView
{
    /// <summary>
    /// Applied after sorting by power, so a search with more matches keeps the strongest 30.
    /// </summary>
    private const int MaxFound = 30;
    /// <summary>
    /// Case and accents do not count: "elan" finds "Élan".
    /// </summary>
    private const CompareOptions Loosely = CompareOptions.IgnoreCase | CompareOptions.IgnoreNonSpace;

    public static AllianceResponse Of(Kingdom kingdom, Player player) =>
        kingdom.Store.Find<Alliance>(player.AllianceId) is { } alliance
            ? FromInside(kingdom, alliance, player)
            : FromOutside(kingdom, player);

    /// <summary>
    /// Null for a player without an alliance. The number of applications is given as 0 to a member
    /// whose rank may not invite, however many there are.
    /// </summary>
    public static AllianceBriefDto? Brief(Kingdom kingdom, Player player) =>
        kingdom.Store.Find<Alliance>(player.AllianceId) is not { } alliance ? null : new AllianceBriefDto
        {
            Id = alliance.Id,
            Tag = alliance.Tag,
            Name = alliance.Name,
            Rank = alliance.Ranks[player.Id],
            Gifts = Gifts.WaitingFor(kingdom, alliance, player).Count,
            CanHelp = Help.Awaiting(kingdom, alliance, player.Id).Count(),
            Applications = alliance.Allows(player, Permissions.Invite) ? alliance.Applications.Count : 0,
        };

    /// <summary>
    /// Tag and name are searched as one string, so a query may run across both: "abc wo" finds tag
    /// ABC with name Wolves. An empty query matches every alliance. A card is built for each match
    /// before the cut to MaxFound, since the order depends on the power that the card works out.
    /// </summary>
    public static AllianceListResponse Search(Kingdom kingdom, string query) => new()
    {
        Alliances =
        [
            .. kingdom.Store.Peek<Alliance>()
                .Where(each => CultureInfo.InvariantCulture.CompareInfo.IndexOf($"{each.Tag} {each.Name}", query, Loosely) >= 0)
                .Select(alliance => Card(kingdom, alliance))
                .OrderByDescending(card => card.Power)
                .Take(MaxFound),
        ],
    };

    /// <summary>
    /// Needs at least one member, as the leader is whoever has the highest rank in Ranks, and
    /// looking for that in an empty dictionary throws. Power is summed afresh over the members on
    /// each call.
    /// </summary>
    public static AllianceCardDto Card(Kingdom kingdom, Alliance alliance) => new()
    {
        Id = alliance.Id,
        Name = alliance.Name,
        Tag = alliance.Tag,
        Leader = kingdom.Store.Get<Player>(alliance.Leader).Name,
        Members = alliance.Ranks.Count,
        MaxMembers = Alliance.Rules.MembersBase,
        Power = alliance.Members(kingdom).Sum(Power.Of),
        Open = alliance.Open,
        GiftLevel = alliance.GiftLevel,
    };

    /// <summary>
    /// Applications are stored with the alliances, so the player's own are found by looking through
    /// all of them. RejoinAt is sent only while it lies ahead; a time already past becomes null.
    /// </summary>
    private static AllianceResponse FromOutside(Kingdom kingdom, Player player) => new()
    {
        MyApplications =
            [.. kingdom.Store.Peek<Alliance>().Where(each => each.Applications.ContainsKey(player.Id)).Select(each => each.Id)],
        RejoinAt = player.Standing.RejoinAt > kingdom.Now ? player.Standing.RejoinAt : null,
    };

    /// <summary>
    /// The player must be in Ranks. DonationsToday reads the same daily count that
    /// Contributions.Donate holds against its limit.
    /// </summary>
    private static AllianceResponse FromInside(Kingdom kingdom, Alliance alliance, Player player) => new()
    {
        Alliance = Card(kingdom, alliance),
        MyRank = alliance.Ranks[player.Id],
        Honor = player.Standing.Honor,
        DonationsToday = (int)player.Deeds.Today(kingdom.Now).Of(Deeds.Donated),
        HelpsToday = (int)player.Deeds.Today(kingdom.Now).Of(Deeds.Helped),
        Permissions = Alliance.Rules.Permissions,
        Members = [.. Members(kingdom, alliance)],
        Applications = [.. Applications(kingdom, alliance)],
        Help = [.. Help.Describe(kingdom, alliance, player)],
        Techs = alliance.Techs,
        Gifts = Gifts.WaitingFor(kingdom, alliance, player).ConvertAll(gift => gift.Contents),
        Bell = Bell.Describe(kingdom, alliance, player),
        GiftXp = alliance.GiftXp,
        Relations = [.. Relations(kingdom, alliance)],
        NoticePins = alliance.Pins,
    };

    /// <summary>
    /// Players are chosen by their AllianceId and then looked up in Ranks, so one who points here
    /// without a rank would make the whole view fail.
    /// </summary>
    private static IEnumerable<AllianceMemberDto> Members(Kingdom kingdom, Alliance alliance) =>
        alliance.Members(kingdom).Select(member => new AllianceMemberDto
        {
            PlayerId = member.Id,
            Name = member.Name,
            Rank = alliance.Ranks[member.Id],
            Power = Power.Of(member),
            JoinedAt = member.Standing.JoinedAt,
            Online = kingdom.IsConnected(member.Id),
        });

    /// <summary>
    /// Sorted with the longest waiting first, since a dictionary promises no order.
    /// </summary>
    private static IEnumerable<AllianceApplicationDto> Applications(Kingdom kingdom, Alliance alliance) =>
        from application in alliance.Applications
        let applicant = kingdom.Store.Get<Player>(application.Key)
        orderby application.Value.At
        select new AllianceApplicationDto
        {
            PlayerId = applicant.Id,
            Name = applicant.Name,
            Power = Power.Of(applicant),
            At = application.Value.At,
            Message = application.Value.Message,
        };

    /// <summary>
    /// Lists what this alliance has declared, not what others have declared about it. Neutral
    /// alliances are missing because Council.Declare removes their entry.
    /// </summary>
    private static IEnumerable<AllianceRelationDto> Relations(Kingdom kingdom, Alliance alliance) =>
        from relation in alliance.Relations
        let other = kingdom.Store.Get<Alliance>(relation.Key)
        select new AllianceRelationDto { AllianceId = other.Id, Tag = other.Tag, Name = other.Name, State = relation.Value };
}
