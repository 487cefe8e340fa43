/*
 * Sets up the forts, decides when they can be fought over, and manages what their holders gain.
 * Capture hands a fort to an alliance, restores its guard and adds a lot of prizes for the week;
 * SendPrize later spends that lot one recipient at a time. Bonuses and IsHeldBy work from the
 * fort's Holder, so a change of holder moves the bonus at once. The Describe methods build the
 * views of all this for a given player.
 */
using Game.LocalServer.Alliances;
using Game.LocalServer.World.Battles;

namespace Game.LocalServer.World.Places;

/// <summary>When the forts can be fought over, what holding one gives, and handing out its prizes.</summary>
public static class Forts
{
    // Those who may raise a member may also reward one.
    private const string PrizePermission = Permissions.Promote;

    private static readonly TimeSpan Period = TimeSpan.FromHours(2);
    private static readonly TimeSpan Truce = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Each period of 120 minutes is open for 110, and the truce takes up the rest.
    /// </summary>
    public static Window Opening(Kingdom kingdom) => Window.Current(kingdom, Period, Period - Truce);

    public static void Raise(Kingdom kingdom)
    {
        var atlas = new Atlas(kingdom);
        foreach (var info in PlaceTable.Forts)
        {
            var spot = new Tile(info.X, info.Y);
            // The fort at the centre keeps its exact tile. The others stand on the tile that Claim
            // gives for their listed spot.
            kingdom.Store.Add(new Fort { Name = info.Name, Tile = spot == Land.Centre ? spot : atlas.Claim(spot) });
        }
    }

    /// <summary>
    /// Gives one pair for each modifier of each fort held, all of a fort's pairs with the same
    /// percent. Two forts with a modifier in common give its key twice, so the pairs must be added
    /// up and not put straight into a dictionary.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, long>> Bonuses(Kingdom kingdom, Player player) =>
        from fort in kingdom.Store.Peek<Fort>()
        where IsHeldBy(fort, player)
        from modifier in fort.Info.Modifiers
        select KeyValuePair.Create(modifier, (long)fort.Info.Percent);

    /// <summary>
    /// Without the null check, a fort that nobody holds would count as held by a player without an
    /// alliance, since null equals null.
    /// </summary>
    public static bool IsHeldBy(Fort fort, Player player) => fort.Holder is not null && fort.Holder == player.AllianceId;

    public static void Capture(Kingdom kingdom, Fort fort, Guid alliance)
    {
        // The start of the current week, which together with the alliance identifies a lot.
        var week = Calendar.WeekEnd(kingdom.Now) - Calendar.Week;
        (fort.Holder, fort.GuardHealth) = (alliance, Guard.FullHealth);
        // Lots with prizes left are kept however old they are. A spent lot of this week stays too,
        // because the check below needs it: an alliance that takes the fort again in the same week
        // gets no second lot.
        fort.Prizes.RemoveAll(prize => prize.Week < week && prize.Remaining == 0);
        if (!fort.Prizes.Exists(prize => prize.Alliance == alliance && prize.Week == week))
            fort.Prizes.Add(new FortPrize(alliance, week));
    }

    public static void SendPrize(Kingdom kingdom, Player player, SendFortPrizeRequest request)
    {
        var alliance = Alliance.Of(kingdom, player);
        alliance.Require(player, PrizePermission);
        var prize = kingdom.Store.Get<Fort>(request.Fort).Prizes
            .Find(lot => lot.Alliance == alliance.Id && lot.Week == request.Week);
        // Also refuses when no lot matches the alliance and week, since null does not fit the
        // pattern.
        Refusal.Unless(prize is { Remaining: > 0 }, ErrorCodes.NothingToClaim);
        Refusal.Unless(alliance.Ranks.ContainsKey(request.Player), ErrorCodes.NotFound);
        // Remaining is worked out from this list, so adding the name is what uses up a prize.
        prize.GivenTo.Add(request.Player);
        Mail.Send(kingdom, kingdom.Store.Get<Player>(request.Player), "fort_prize", PlaceTable.FortPrize, ("name", player.Name));
    }

    public static FortsDto Describe(Kingdom kingdom, Player viewer)
    {
        var opening = Opening(kingdom);
        var forts = kingdom.Store.Peek<Fort>().OrderBy(fort => fort.Name, StringComparer.Ordinal).ToList();
        var overview = new FortsDto
        {
            OpensAt = opening.Start,
            ClosesAt = opening.End,
            Open = opening.Contains(kingdom.Now),
            Forts = [.. forts.Select(fort => Describe(kingdom, viewer, fort))],
        };
        // Members without the permission, and players without an alliance, get the forts and hours
        // but no prizes or recipients.
        if (kingdom.Store.Find<Alliance>(viewer.AllianceId) is not { } alliance || !alliance.Allows(viewer, PrizePermission))
            return overview;

        // A fort can appear more than once, with lots from different weeks. The client needs Week
        // as well as the fort to say which lot SendPrize should use.
        overview.Prizes.AddRange(
            from fort in forts
            from prize in fort.Prizes
            where prize.Alliance == alliance.Id && prize.Remaining > 0
            select new FortPrizeDto { Fort = fort.Id, Week = prize.Week, Name = fort.Name, Remaining = prize.Remaining });
        overview.Recipients.AddRange(
            alliance.Members(kingdom).Select(member => new FortRecipientDto { Player = member.Id, Name = member.Name }));
        return overview;
    }

    /// <summary>
    /// A fort has no family, so that field carries its name, and Amount is the health left to its
    /// guard.
    /// </summary>
    public static MapObjectDto DescribeOnMap(Kingdom kingdom, Player viewer, Fort fort) => new()
    {
        Kind = PlaceKinds.Fort,
        X = fort.Tile.X,
        Y = fort.Tile.Y,
        Level = fort.Info.Level,
        Family = fort.Name,
        Amount = fort.GuardHealth,
        Fort = Describe(kingdom, viewer, fort),
        OpensAt = Opening(kingdom).Start,
        EndsAt = Opening(kingdom).End,
    };

    private static FortDto Describe(Kingdom kingdom, Player viewer, Fort fort) => new()
    {
        Name = fort.Name,
        Bonus = fort.Info.Bonus,
        Percent = fort.Info.Percent,
        X = fort.Tile.X,
        Y = fort.Tile.Y,
        OwnerTag = Alliance.TagOf(kingdom, fort.Holder),
        Own = IsHeldBy(fort, viewer),
    };
}
