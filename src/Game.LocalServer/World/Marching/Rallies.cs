/*
 * Runs a rally while it gathers: calling it, joining, withdrawing, cancelling and listing. Start
 * and Join both use Enrol, which musters the troops as a march whose Target is the rally's Id, and
 * Arrive then holds that march in its Working stage until launch. The rally keeps no list of
 * members; they are found through the marches bound for it. A null ArrivesAt means that it still
 * waits, and Join, Cancel and Withdraw refuse once it has a value.
 */
using Game.LocalServer.Alliances;
using Game.LocalServer.World.Places;

namespace Game.LocalServer.World.Marching;

/// <summary>Calling, joining and leaving a rally while it waits. Once it has set out, nobody can turn back.</summary>
public static class Rallies
{
    private static SocialRulesDto Rules => GameData.Published.Social;

    /// <summary>Anybody can lead a rally of one full march; the war hall makes room for more.</summary>
    public static long Capacity(Player leader) => Marches.Capacity(leader) + leader.Effect("rally.capacity");

    public static void Start(Kingdom kingdom, Player player, RallyRequest request)
    {
        var (alliance, tile) = (Alliance.Of(kingdom, player), new Tile(request.X, request.Y));
        Refusal.Unless(Rules.RallyWaitMinutes.Contains(request.WaitMinutes), ErrorCodes.MarchInvalid);
        var fort = kingdom.Store.First<Fort>(fort => fort.Tile == tile);
        // A lair is looked for when no fort stands on the tile, so at most one of the two is set,
        // and the rally's fields below fall back from the fort to the lair.
        var lair = fort is null ? Site.At(kingdom, tile, PlaceKinds.Lair) : null;
        // A fort cannot be rallied against by its own holders or outside its opening hours.
        // Neither rule touches a lair.
        Refusal.If(
            fort is not null && (Forts.IsHeldBy(fort, player) || !Forts.Opening(kingdom).Contains(kingdom.Now)),
            ErrorCodes.RallyNotAvailable);

        var rally = kingdom.Store.Add(new Rally
        {
            Leader = player.Id,
            Alliance = alliance.Id,
            Target = fort?.Id ?? lair!.Id,
            From = player.Seat.Tile,
            To = tile,
            Level = fort?.Info.Level ?? lair!.Level,
            Fortress = fort?.Name,
            Family = lair?.Subject,
            Formation = request.Formation,
            Capacity = fort is null ? Capacity(player) : Marches.FortressCapacity(kingdom, player, Capacity(player)),
            LaunchAt = kingdom.Now.AddMinutes(request.WaitMinutes),
        });
        var order = new MarchRequest { Kind = MarchKinds.Rally, Troops = request.Troops, Hero = request.Hero };
        // The leader's own troops are enrolled like any member's, which is how the leader comes to
        // be found among the members.
        var march = Enrol(kingdom, player, rally, order);
        // It waits at home, where its route starts, so the list of marches names where it is bound.
        march.TargetName = $"({tile.X}, {tile.Y})";
        // The leader is already at the gathering place, so this march skips the journey and starts
        // waiting at once.
        Arrive(kingdom, march);
    }

    public static void Join(Kingdom kingdom, Player player, RallyJoinRequest request)
    {
        var rally = kingdom.Store.Get<Rally>(request.Rally, ErrorCodes.RallyNotAvailable);
        Refusal.Unless(rally.Alliance == Alliance.Of(kingdom, player).Id, ErrorCodes.Forbidden);
        // Read before Enrol, so this list does not hold the new march. The capacity check below
        // therefore adds its troops separately.
        var members = rally.Members(kingdom);
        Refusal.If(rally.ArrivesAt is not null || members.Count >= Rules.RallyMaxMembers, ErrorCodes.RallyNotAvailable);
        // One march for each player. The leader's march is a member too, so leaders cannot join
        // their own rally.
        Refusal.If(members.Exists(member => member.Owner == player.Id), ErrorCodes.RallyNotAvailable);

        var march = Enrol(kingdom, player, rally, new() { Kind = MarchKinds.Join, Troops = request.Troops });
        march.TargetName = kingdom.Store.Get<Player>(rally.Leader).Name;
        // The journey leads to the leader's city, because Enrol has put the rally's From into the
        // request.
        march.Begin(Stage.Outbound, kingdom.Now, march.TravelTime(kingdom));
        // These last checks need the mustered march, with its troops and arrival time. With room
        // for 1000 and 800 already in, 200 more fit and 201 do not.
        Refusal.If(members.Sum(member => member.Troops.Total) + march.Troops.Total > rally.Capacity, ErrorCodes.TooManyTroops);
        // Arriving at the very moment of launch is still in time.
        Refusal.If(march.StageEndsAt > rally.LaunchAt, ErrorCodes.RallyTooFar);
    }

    public static void Cancel(Kingdom kingdom, Player player, WorldRefRequest request)
    {
        var rally = kingdom.Store.Get<Rally>(request.Id, ErrorCodes.RallyNotAvailable);
        Refusal.Unless(rally.Leader == player.Id, ErrorCodes.Forbidden);
        Refusal.Unless(rally.ArrivesAt is null, ErrorCodes.MarchNotRecallable);
        // Turns back all members' marches, the leader's included, and removes the rally from the
        // store.
        rally.Disband(kingdom);
    }

    /// <summary>
    /// A viewer without an alliance gets an empty list, since a null AllianceId equals no rally's
    /// alliance.
    /// </summary>
    public static RalliesResponse List(Kingdom kingdom, Player viewer) => new()
    {
        Rallies =
        [
            .. kingdom.Store.Peek<Rally>().Where(rally => rally.Alliance == viewer.AllianceId)
                .OrderBy(rally => rally.LaunchAt)
                .Select(rally => Describe(kingdom, viewer, rally)),
        ],
    };

    internal static void Arrive(Kingdom kingdom, March march)
    {
        march.Mustered = true;
        // The wait lasts for whatever time is left, so a march that comes three minutes before
        // launch works for three minutes.
        march.Begin(Stage.Working, kingdom.Now, kingdom.Store.Get<Rally>(march.Target).LaunchAt - kingdom.Now);
    }

    /// <summary>Lets a member's march leave. The leader cancels instead.</summary>
    internal static void Withdraw(Kingdom kingdom, March march)
    {
        var rally = kingdom.Store.Get<Rally>(march.Target);
        // The leader's march cannot be withdrawn on its own, as the others would be left gathering
        // without it. This method checks and announces; it does not turn the march round itself.
        Refusal.If(march.Owner == rally.Leader || rally.ArrivesAt is not null, ErrorCodes.MarchNotRecallable);
        rally.Announce(kingdom);
    }

    /// <summary>
    /// Overwrites the destination and formation in the request with the rally's, so all members
    /// fight in the formation that the leader chose. The march is tied to the rally before the
    /// change is announced.
    /// </summary>
    private static March Enrol(Kingdom kingdom, Player player, Rally rally, MarchRequest request)
    {
        (request.X, request.Y, request.Formation) = (rally.From.X, rally.From.Y, rally.Formation);
        var march = Marches.Muster(kingdom, player, request, fortress: rally.Fortress is not null);
        march.Target = rally.Id;
        rally.Announce(kingdom);
        return march;
    }

    private static RallyDto Describe(Kingdom kingdom, Player viewer, Rally rally)
    {
        // For a march that has mustered, the time shown for a member is when its present stage
        // began; for one still on its way, it is when the journey ends.
        var members = rally.Members(kingdom);
        return new RallyDto
        {
            Id = rally.Id,
            LeaderId = rally.Leader,
            Leader = kingdom.Store.Get<Player>(rally.Leader).Name,
            LeaderX = rally.From.X,
            LeaderY = rally.From.Y,
            TargetX = rally.To.X,
            TargetY = rally.To.Y,
            LairLevel = rally.Level,
            Fortress = rally.Fortress,
            Family = rally.Family ?? "",
            State = rally.ArrivesAt is null ? "waiting" : "marching",
            LaunchAt = rally.LaunchAt,
            ArrivesAt = rally.ArrivesAt,
            Troops = members.Sum(march => march.Troops.Total),
            Capacity = rally.Capacity,
            MaxMembers = Rules.RallyMaxMembers,
            Joined = members.Exists(march => march.Owner == viewer.Id),
            Members = members.ConvertAll(march => new RallyMemberDto
            {
                March = march.Id,
                Name = march.OwnerIn(kingdom).Name,
                Troops = march.Troops.Total,
                ArrivesAt = march.Mustered ? march.StageStartedAt : march.StageEndsAt,
            }),
        };
    }
}
