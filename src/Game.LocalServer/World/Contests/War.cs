/*
 * Runs each war through two due times. BeginSeason clears the fronts, OnDue at Season.Start calls
 * Pair to turn Entrants into Fronts, and OnDue at Season.End hands over to the base class.
 * Register fills Entrants for the next pairing, while Fight sends a Lineup against a fort on the
 * front of the player's own alliance.
 */
using Game.LocalServer.Alliances;

namespace Game.LocalServer.World.Contests;

/// <summary>Leaders enter their alliances, paired when the next war opens. The one that holds the forts longer wins.</summary>
public sealed class War : Contest
{
    private static readonly TimeSpan Period = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan Length = TimeSpan.FromMinutes(12);

    /// <summary>The alliances entered for the next war.</summary>
    public HashSet<Guid> Entrants { get; init; } = [];

    public bool Paired { get; set; }

    public List<Front> Fronts { get; set; } = [];

    public override DateTimeOffset? DueAt => Paired ? Season.End : Season.Start;

    public Front? FrontOf(Player player) => Fronts.Find(front => front.Sides.Exists(side => side.Alliance == player.AllianceId));

    /// <summary>
    /// Entrants is left alone, because it holds the alliances waiting for the coming Pair.
    /// </summary>
    public override void BeginSeason(Kingdom kingdom) =>
        (Season, Paired, Fronts) = (Window.Current(kingdom, Period, Length), false, []);

    public override void OnDue(Kingdom kingdom)
    {
        if (Paired)
            base.OnDue(kingdom);
        else
            Pair(kingdom);
    }

    protected override void Register(Kingdom kingdom, Player player, CompetitionRequest request)
    {
        var alliance = Alliance.Of(kingdom, player);
        Refusal.Unless(alliance.Leader == player.Id, ErrorCodes.AlliancePermission);
        Entrants.Add(alliance.Id);
    }

    protected override void Fight(Kingdom kingdom, Player player, CompetitionRequest request)
    {
        var alliance = Alliance.Of(kingdom, player);
        var front = FrontOf(player) ?? throw new Refusal(ErrorCodes.RequirementNotMet);
        // The lineup is checked before Assault runs, so a refused one leaves the front as it was.
        front.Assault(kingdom, alliance.Id, request.Fort, Lineup.Of(kingdom, player, request, fortress: true));
    }

    protected override CompetitionDto Describe(Kingdom kingdom, Player viewer)
    {
        if (kingdom.Store.Find<Alliance>(viewer.AllianceId) is not { } alliance)
            return new CompetitionDto();

        var view = FrontOf(viewer)?.Describe(kingdom.Now, alliance.Id) ?? new CompetitionDto();
        (view.OwnGuild, view.Registered) = (alliance.Name, Entrants.Contains(alliance.Id));
        view.CanRegister = !view.Registered && alliance.Leader == viewer.Id;
        return view;
    }

    /// <summary>
    /// A side's rank is 1 plus the number of sides that held longer: 300 and 200 seconds give 1 and
    /// 2, equal times give 1 to both, and a side with 0 gets no rank.
    /// </summary>
    protected override IEnumerable<(Guid Player, int Rank)> FinalRanks(Kingdom kingdom) =>
        from front in Fronts
        from side in front.Sides
        let held = front.SecondsHeld(side, kingdom.Now)
        where held > 0
        from member in kingdom.Store.Peek<Player>()
        where member.AllianceId == side.Alliance
        select (member.Id, 1 + front.Sides.Count(other => front.SecondsHeld(other, kingdom.Now) > held));

    private void Pair(Kingdom kingdom)
    {
        // Alliances with people in them go first, so that the odd one out is never theirs while neighbours could give way.
        var sides = kingdom.Store.Peek<Alliance>().Where(alliance => Entrants.Contains(alliance.Id))
            .OrderByDescending(alliance => alliance.Members(kingdom).Any(member => !member.IsNeighbour))
            .Select(alliance => new WarSide(alliance.Id, alliance.Name));
        // Chunk leaves a last group of one when the count is odd, and it is dropped: five entrants
        // make two fronts.
        Fronts = [.. sides.Chunk(2).Where(pair => pair.Length == 2).Select(pair => new Front { Sides = [.. pair] })];
        // Only paired alliances leave, so the odd one stays entered for the next war.
        Entrants.ExceptWith(Fronts.SelectMany(front => front.Sides).Select(side => side.Alliance));
        // Set even when no pair was made, since it moves DueAt on to Season.End.
        Paired = true;
    }
}
