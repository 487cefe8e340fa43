/*
 * Makes the server-run lords behave as alliance members. On each turn TakeTurn looks at every
 * alliance: where a person leads, Court may send a neighbour to join or apply, and where a
 * neighbour leads, applicants are accepted. Alliances that mix neighbours and people then go
 * through Cooperate, which answers calls for help, asks for help and rings the bell. Choices are
 * made on peeked data, and the changes are queued through Neighbourhood.Act.
 */
using Game.LocalServer.Alliances;
using Game.LocalServer.City;

namespace Game.LocalServer.Neighbours;

/// <summary>The neighbours as allies. They only take the trouble where a person is there to see it.</summary>
public static class Fellowship
{
    private const int HelpersPerTurn = 3;
    private const int MaxRecruits = 5;
    private const int WorkPercent = 30;
    private const int BellPercent = 10;

    private static readonly string[] Pleas =
        ["¿Hay sitio para una espada más?", "Ayudo a diario.", "Busco buena compañía.", "Tengo tropas y ganas de usarlas."];

    public static void TakeTurn(Kingdom kingdom)
    {
        var neighbours = Neighbourhood.All(kingdom);
        foreach (var alliance in kingdom.Store.Peek<Alliance>())
        {
            var leader = neighbours.Find(neighbour => neighbour.Id == alliance.Leader);
            if (leader is null)
                Court(kingdom, alliance, neighbours);
            else
                AcceptApplicants(kingdom, alliance);

            // More ranks than allied neighbours means that at least one person is a member. With 9
            // neighbours in 9 ranks nothing happens; a tenth member who is a person sets them to
            // work.
            var allies = neighbours.FindAll(neighbour => neighbour.AllianceId == alliance.Id);
            if (allies.Count > 0 && allies.Count < alliance.Ranks.Count)
                Cooperate(kingdom, alliance, allies);
        }

        // So that the week's event has some rivals in it.
        if (kingdom.Store.Peek<Player>().Any(player => kingdom.IsConnected(player.Id)) && kingdom.Random.Succeeds(WorkPercent))
            Neighbourhood.Act(kingdom, kingdom.Random.Pick(neighbours).Id, Study);
    }

    private static void AcceptApplicants(Kingdom kingdom, Alliance alliance)
    {
        foreach (var applicant in alliance.Applications.Keys)
            Neighbourhood.Act(kingdom, alliance.Leader, (later, leader) => Membership.Accept(later, leader, applicant));
    }

    /// <summary>The nearest free neighbour comes to a person's alliance: the first walks in if it can, the rest knock.</summary>
    private static void Court(Kingdom kingdom, Alliance alliance, List<Player> neighbours)
    {
        var suitor = neighbours.Find(neighbour => neighbour.AllianceId is null
            && !alliance.TurnedAway.Contains(neighbour.Id) && !alliance.Applications.ContainsKey(neighbour.Id));
        // Waiting applications count as much as members. A founder with four applicants makes 5
        // and may still get another; at 6 nobody else comes until the number falls.
        if (suitor is null || alliance.Ranks.Count + alliance.Applications.Count > MaxRecruits)
            return;

        // Taken out here so that the queued rule carries plain values and fetches the alliance
        // again by its id.
        var (id, walksIn) = (alliance.Id, alliance.Open && alliance.Ranks.Count == 1);
        // The number of waiting applications chooses the words, so successive applicants differ;
        // the fifth, at 4 % 4 = 0, repeats the first plea.
        var plea = Pleas[alliance.Applications.Count % Pleas.Length];
        Neighbourhood.Act(kingdom, suitor.Id, (later, neighbour) =>
        {
            if (walksIn)
                Membership.Join(later, neighbour, new JoinAllianceRequest { Alliance = id });
            else
                Membership.Apply(later, later.Store.Get<Alliance>(id), neighbour, plea);
        });
    }

    private static void Cooperate(Kingdom kingdom, Alliance alliance, List<Player> allies)
    {
        // Calls among themselves are left open, for the people to answer, even by those who answer a person's.
        var fellows = allies.Select(ally => ally.Id).ToHashSet();
        bool FromPerson(HelpCall call) => !fellows.Contains(call.Caller);
        // The same test selects the helpers and is passed to Help.Give, so nobody is sent for a
        // call that it would then pass over.
        var helpers = allies.Where(ally => Help.Awaiting(kingdom, alliance, ally.Id).Any(FromPerson));
        foreach (var helper in helpers.Take(HelpersPerTurn))
            Neighbourhood.Act(kingdom, helper.Id, (later, ally) => Help.Give(later, ally, FromPerson));

        // One neighbour is drawn for both deeds, but each has its own roll, so it may do both,
        // either or neither.
        var someone = kingdom.Random.Pick(allies).Id;
        if (kingdom.Random.Succeeds(WorkPercent))
            Neighbourhood.Act(kingdom, someone, AskHelp);
        if (kingdom.Random.Succeeds(BellPercent))
            Neighbourhood.Act(kingdom, someone, Bell.Ring);
    }

    private static void AskHelp(Kingdom kingdom, Player neighbour)
    {
        // Help is asked for research, so one is started first if none is running. If Study is
        // refused, the exception ends the rule before anything is asked.
        if (!neighbour.Jobs.Exists(job => job.Kind == JobKinds.Research))
            Study(kingdom, neighbour);
        Help.Ask(kingdom, neighbour, new HelpAskRequest { Kind = AllianceNames.HelpResearch });
    }

    private static void Study(Kingdom kingdom, Player neighbour)
    {
        // Picks among the techs that the neighbour already has; one with none yet begins with the
        // first published.
        var tech = kingdom.Random.Pick([.. neighbour.Techs.Keys.DefaultIfEmpty(GameData.Published.Techs[0].Id)]);
        Academy.Start(kingdom, neighbour, new StartResearchRequest { Tech = tech });
    }
}
