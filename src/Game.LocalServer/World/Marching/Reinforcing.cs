/*
 * Lets a player station troops in an ally's city for a limited stay. Aim checks the host and the
 * room when the march is sent, Arrive begins the stay and tells the host by mail, and SendHome
 * lets the host end it early. Guests is the shared view of who is lodged or coming, and capacity,
 * permission and listing all rest on it.
 */
namespace Game.LocalServer.World.Marching;

/// <summary>Troops lodge at an ally's embassy and defend that city, until they are sent home or their stay ends.</summary>
internal static class Reinforcing
{
    private static readonly TimeSpan Stay = TimeSpan.FromHours(8);

    public static long Capacity(Player host) => host.Effect("reinforce.capacity");

    public static void Aim(Kingdom kingdom, March march)
    {
        var (player, host) = (march.OwnerIn(kingdom), Settling.CityAt(kingdom, march.To));
        Refusal.If(host == player, ErrorCodes.MarchInvalid);
        Refusal.Unless(player.SidesWith(host), ErrorCodes.NotInAlliance);
        // No capacity at all gets its own refusal, apart from an embassy that is merely full.
        Refusal.If(Capacity(host) == 0, ErrorCodes.EmbassyNeeded);
        (march.Target, march.TargetName) = (host.Id, host.Name);
        // Guests finds marches by their target, so the target is set before this sum, and the new
        // march's troops are not added separately.
        Refusal.If(Guests(kingdom, host).Sum(guest => guest.Troops.Total) > Capacity(host), ErrorCodes.ReinforcementsFull);
    }

    public static void Arrive(Kingdom kingdom, March march)
    {
        var (player, host) = (march.OwnerIn(kingdom), kingdom.Store.Get<Player>(march.Target));

        march.Begin(Stage.Working, kingdom.Now, Stay);
        Mail.Send(kingdom, host, "reinforce", reward: null, ("name", player.Name));
    }

    public static void SendHome(Kingdom kingdom, Player host, WorldRefRequest request)
    {
        var march = kingdom.Store.Get<March>(request.Id);
        // A host can dismiss any march among the guests, even one still travelling, but no other.
        Refusal.Unless(Guests(kingdom, host).Contains(march), ErrorCodes.Forbidden);
        Marches.TurnBack(kingdom, march);
    }

    public static List<ReinforcementDto> Describe(Kingdom kingdom, Player host) =>
    [
        .. Guests(kingdom, host).Select(march => new ReinforcementDto
        {
            March = march.Id,
            From = march.OwnerIn(kingdom).Name,
            Troops = march.Troops,
            ArrivesAt = march.Stage == Stage.Outbound ? march.StageEndsAt : null,
        }),
    ];

    /// <summary>
    /// Takes in marches on the road as well as those that have arrived, so room is held for troops
    /// from the moment they are sent.
    /// </summary>
    private static IEnumerable<March> Guests(Kingdom kingdom, Player host) =>
        kingdom.Store.Peek<March>().Where(march => march.Kind == MarchKinds.Reinforce && march.IsBoundFor(host.Id));
}
