/*
 * Enters the server-run lords in the arena and the alliance war, and has the leaders among them
 * give fort prizes to people. TakeTurn runs the arena, then the war, then each leader's
 * registration and prizes. Every entry goes through Enter, which builds one kind of request for
 * Contest.Act and queues it with Neighbourhood.Act.
 */
using Game.LocalServer.Alliances;
using Game.LocalServer.World.Contests;
using Game.LocalServer.World.Places;

namespace Game.LocalServer.Neighbours;

/// <summary>The neighbours in the arena and at war, and as leaders who hand out their forts' prizes.</summary>
internal static class Tourneys
{
    private const int ArenaRegulars = 12;
    private const int BoutChance = 20;
    private const int AssaultChance = 25;

    public static void TakeTurn(Kingdom kingdom)
    {
        var neighbours = Neighbourhood.All(kingdom);
        // The regulars are the first twelve in the order of Neighbourhood.All, so the same lords
        // come every turn.
        VisitArena(kingdom, [.. neighbours.Take(ArenaRegulars)]);
        WageWar(kingdom, neighbours);
        var leaders = kingdom.Store.Peek<Alliance>().Select(alliance => alliance.Leader).ToHashSet();
        foreach (var leader in neighbours.Where(neighbour => leaders.Contains(neighbour.Id)))
        {
            // Tried again on every turn until the alliance is among the entrants, so a refused
            // registration needs no other handling. The id is read without a check because a
            // leader is taken to belong to an alliance.
            if (!kingdom.Store.Single<War>().Entrants.Contains(leader.AllianceId!.Value))
                Enter(kingdom, leader, CompetitionKinds.War, Contest.RegisterStep);
            HandOutPrizes(kingdom, leader);
        }
    }

    private static void VisitArena(Kingdom kingdom, List<Player> regulars)
    {
        var entries = kingdom.Store.Single<Arena>().Entries;
        foreach (var newcomer in regulars.Where(regular => !entries.ContainsKey(regular.Id)))
            Enter(kingdom, newcomer, CompetitionKinds.Arena, Contest.RegisterStep);
        // At most one bout is tried in a turn, after the registrations have been queued.
        if (kingdom.Random.Succeeds(BoutChance))
            Enter(kingdom, kingdom.Random.Pick(regulars), CompetitionKinds.Arena, Contest.FightStep);
    }

    private static void WageWar(Kingdom kingdom, List<Player> neighbours)
    {
        var war = kingdom.Store.Single<War>();
        // Only neighbours with a front in the war can be sent to assault a fort.
        var soldiers = neighbours.FindAll(neighbour => war.FrontOf(neighbour) is not null);
        var fort = kingdom.Random.Pick(Front.FortNames);
        if (soldiers.Count > 0 && kingdom.Random.Succeeds(AssaultChance))
            Enter(kingdom, kingdom.Random.Pick(soldiers), CompetitionKinds.War, Contest.FightStep, fort);
    }

    private static void HandOutPrizes(Kingdom kingdom, Player leader)
    {
        // Gives one request for each prize and eligible person. Nothing is deducted here, so a
        // prize with 1 remaining and three eligible people leads to three attempts at
        // Forts.SendPrize.
        var requests =
            from fort in kingdom.Store.Peek<Fort>()
            from prize in fort.Prizes
            where prize.Alliance == leader.AllianceId && prize.Remaining > 0
            from person in Player.People(kingdom)
            where person.SidesWith(leader) && !prize.GivenTo.Contains(person.Id)
            select new SendFortPrizeRequest { Fort = fort.Id, Week = prize.Week, Player = person.Id };
        foreach (var request in requests)
            Neighbourhood.Act(kingdom, leader.Id, (later, neighbour) => Forts.SendPrize(later, neighbour, request));
    }

    /// <summary>
    /// Heroes and troops are read inside the queued rule, so they reflect what the neighbour has
    /// when the attempt runs.
    /// </summary>
    private static void Enter(Kingdom kingdom, Player who, string contest, string step, string? fort = null) =>
        Neighbourhood.Act(kingdom, who.Id, (later, neighbour) => Contest.Act(later, neighbour, new CompetitionRequest
        {
            Event = contest,
            Action = step,
            Fort = fort,
            Formation = Catalog.UsualFormation,
            Heroes = neighbour.Retinue.Heroes.ConvertAll(hero => hero.Id),
            Troops = Campaigns.Detachment(neighbour),
        }));
}
