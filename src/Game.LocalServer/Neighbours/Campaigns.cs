/*
 * Plays one round of map activity for the server-run lords, started by TakeTurn. The turn itself
 * only reads the store and chooses who does what; the changes go through Neighbourhood.Act, which
 * later hands the rule a freshly fetched player. Recover and Roam keep one lord busy, AnswerRally
 * fills waiting rallies, CallRally starts one, and TestDefences sends the first raid on a person.
 * Detachment sizes the troops for these marches, and Nearest finds the target or ends the attempt
 * with a refusal.
 */
using Game.LocalServer.City;
using Game.LocalServer.World;
using Game.LocalServer.World.Marching;
using Game.LocalServer.World.Places;

namespace Game.LocalServer.Neighbours;

/// <summary>What the neighbours do on the map: errands, rallies with people, and one raid on each newcomer.</summary>
internal static class Campaigns
{
    private const int DetachmentPercent = 50;
    private const int RaiderCount = 15;
    private const int RallyChance = 15;
    private const int RallyWaitMinutes = 5;
    private const int BossChance = 5;
    private const int RecruitsPerBatch = 20;

    // Sites this close to a person's city are left to that person.
    private const int Courtesy = 7;

    // Neighbours stop joining a rally at this size, so that there is always room for people.
    private const int RallyCrowd = 3;

    public static void TakeTurn(Kingdom kingdom)
    {
        var neighbours = Neighbourhood.All(kingdom);
        var people = Player.People(kingdom).ToList();
        if (people.Count == 0)
            return;

        // Only the id is kept, since Act fetches the player anew. Recover and Roam are separate
        // attempts, so a refusal in the first does not stop the second.
        var restless = kingdom.Random.Pick(neighbours).Id;
        Neighbourhood.Act(kingdom, restless, Recover);
        Neighbourhood.Act(kingdom, restless, Roam);
        foreach (var rally in kingdom.Store.Peek<Rally>().Where(rally => rally.ArrivesAt is null))
            AnswerRally(kingdom, rally, neighbours);
        foreach (var person in people)
        {
            // Distances are measured from this person's city, so both the raider and the ally
            // chosen below are the closest that qualify.
            var nearestFirst = neighbours.OrderBy(neighbour => neighbour.Seat.Tile.DistanceTo(person.Seat.Tile)).ToList();
            TestDefences(kingdom, person, nearestFirst);
            if (nearestFirst.Find(person.SidesWith) is { } ally && kingdom.Random.Succeeds(RallyChance))
                Neighbourhood.Act(kingdom, ally.Id, CallRally);
        }
    }

    /// <summary>Half of the troops that may go against anything, or as many as fit in a march.</summary>
    public static Tally Detachment(Player neighbour)
    {
        var able = Tally.Sum(neighbour.Troops.Where(stack => ModifierKeys.FortressTroop(Catalog.Troop(stack.Key).Type)));
        // With a capacity of 300 and 1,000 able troops the limit is 300 * 100 / 1,000 = 30
        // percent; with 400 troops it would be 75, so the 50 applies. The floor of 1 avoids a
        // division by zero when there are no troops.
        return able.Share(Math.Min(DetachmentPercent, Marches.Capacity(neighbour) * 100 / Math.Max(1, able.Total)));
    }

    /// <summary>
    /// Healing comes first, one whole stack at a time. Recruits are trained only while the troops
    /// at home and away together are fewer than one march holds, so an army that is merely out is
    /// not replaced.
    /// </summary>
    private static void Recover(Kingdom kingdom, Player neighbour)
    {
        // An empty tally yields a default pair whose key is null, which is why the pattern tests
        // the key.
        if (neighbour.Wounded.FirstOrDefault() is { Key: not null } wounded)
            Infirmary.Heal(kingdom, neighbour, new HealRequest { Troop = wounded.Key, Quantity = (int)wounded.Value });
        else if (neighbour.Troops.Total + neighbour.Away.Total < Marches.Capacity(neighbour))
            Training.Start(kingdom, neighbour, new TrainRequest { Troop = "infantry_t1", Quantity = RecruitsPerBatch });
    }

    private static void Roam(Kingdom kingdom, Player neighbour)
    {
        var boss = kingdom.Store.Single<Boss>();
        var (kind, tile) = kingdom.Random.Succeeds(BossChance) ? (MarchKinds.Boss, boss.Tile) : NearbyErrand(kingdom, neighbour);
        var request = new MarchRequest { Kind = kind, X = tile.X, Y = tile.Y, Formation = Catalog.UsualFormation };
        // A hunt is sent with heroes and no troops; every other errand is sent with troops and no
        // heroes.
        if (kind == MarchKinds.Hunt)
            request.Heroes = neighbour.Retinue.Heroes.ConvertAll(hero => hero.Id);
        else
            request.Troops = Detachment(neighbour);
        Marches.Send(kingdom, neighbour, request);
    }

    private static (string Kind, Tile Tile) NearbyErrand(Kingdom kingdom, Player neighbour)
    {
        var (kind, place) = kingdom.Random.Pick(
            [(MarchKinds.Gather, PlaceKinds.Node), (MarchKinds.Hunt, PlaceKinds.Monster), (MarchKinds.Explore, PlaceKinds.Ruin)]);
        var homes = Player.People(kingdom).Select(person => person.Seat.Tile).ToList();
        // A site exactly 7 away from somebody's home is still left alone. If no site of the chosen
        // kind passes, Nearest refuses and no other kind is tried this turn.
        return (kind, Nearest(kingdom, neighbour, site =>
            site.Kind == place && site.LeavesAt is null && homes.TrueForAll(home => home.DistanceTo(site.Tile) > Courtesy)));
    }

    private static void CallRally(Kingdom kingdom, Player neighbour)
    {
        // Checked inside the rule, not in TakeTurn, so that it also sees a rally begun by an
        // earlier attempt of the same turn.
        if (kingdom.Store.Peek<Rally>().Any(rally => rally.Alliance == neighbour.AllianceId))
            return;

        var lair = Nearest(kingdom, neighbour, site => site.Kind == PlaceKinds.Lair);
        Rallies.Start(kingdom, neighbour, new RallyRequest
        {
            X = lair.X,
            Y = lair.Y,
            WaitMinutes = RallyWaitMinutes,
            Troops = Detachment(neighbour),
            Formation = Catalog.UsualFormation,
        });
    }

    private static void AnswerRally(Kingdom kingdom, Rally rally, List<Player> neighbours)
    {
        var members = rally.Members(kingdom).ConvertAll(march => march.Owner);
        var allies = neighbours.Where(neighbour => neighbour.AllianceId == rally.Alliance && !members.Contains(neighbour.Id))
            .OrderBy(neighbour => neighbour.Seat.Tile.DistanceTo(rally.From));
        // With one member in, two more are asked. With three or more the number is zero or
        // negative, and Take then yields nobody.
        foreach (var ally in allies.Take(RallyCrowd - members.Count))
        {
            var request = new RallyJoinRequest { Rally = rally.Id, Troops = Detachment(ally) };
            Neighbourhood.Act(kingdom, ally.Id, (later, neighbour) => Rallies.Join(later, neighbour, request));
        }
    }

    private static void TestDefences(Kingdom kingdom, Player person, List<Player> nearestFirst)
    {
        if (person.Seat.Tested || Settling.ShieldUntil(kingdom, person) is not null)
            return;
        if (nearestFirst.Find(neighbour => !neighbour.SidesWith(person) && Detachment(neighbour).Count > 0) is not { } raider)
            return;

        var (tile, (troop, count)) = (person.Seat.Tile, Detachment(raider).First());
        var request = new MarchRequest { Kind = MarchKinds.Attack, X = tile.X, Y = tile.Y, Formation = Catalog.UsualFormation };
        // The raid takes a single kind of troop, at most 15 of it: a first stack of 40 sends 15,
        // one of 8 sends 8.
        request.Troops[troop] = Math.Min(count, RaiderCount);
        Neighbourhood.Act(kingdom, raider.Id, (later, neighbour) =>
        {
            Marches.Send(later, neighbour, request);
            // Set after the march is sent, so a refusal leaves the city untested and a later turn
            // tries again. It is set on the later kingdom's city because the person above was only
            // peeked at.
            Settling.CityAt(later, tile).Seat.Tested = true;
        });
    }

    private static Tile Nearest(Kingdom kingdom, Player neighbour, Func<Site, bool> suits) =>
        Wilds.Nearest(kingdom, neighbour.Seat.Tile, suits)?.Tile ?? throw new Refusal(ErrorCodes.TargetGone);
}
