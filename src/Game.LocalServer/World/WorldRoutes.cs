/*
 * Binds the addresses of the map to the methods that answer them. Map is handed the route table
 * and fills it: Get entries pick their parameters out of the call, while CityAction entries mostly
 * name a handler that receives the kingdom, the player and the typed request. The game rules live
 * in those handlers, so little more than unpacking happens here.
 */
using Game.LocalServer.World.Battles;
using Game.LocalServer.World.Contests;
using Game.LocalServer.World.Marching;
using Game.LocalServer.World.Places;

namespace Game.LocalServer.World;

/// <summary>The routes of the map, of the armies that cross it, and of the profiles it leads to.</summary>
internal static class WorldRoutes
{
    public static void Map(Routes routes)
    {
        routes.Get(ApiRoutes.World.Chunks, call => Chunks.Read(call.Kingdom, call.Player, call.Text("chunks")));
        routes.Get(ApiRoutes.World.HuntRotation, call => HuntRotation.Describe(call.Kingdom, call.Player));
        // A method can be named directly when it takes kingdom, player and request in that order,
        // as Teleport does.
        routes.CityAction<TeleportRequest>(ApiRoutes.World.Teleport, Settling.Teleport);
        routes.Get(ApiRoutes.World.MapPins, call => call.Player.Seat.Pins);
        // Has the same address as the read before it. The lambda is needed because Pins.Change
        // takes the pins and the request, not the kingdom and player.
        routes.CityAction(ApiRoutes.World.MapPins, call => Pins.Change(call.Player.Seat.Pins, call.Body<ChangeMapPinRequest>()));

        routes.CityAction<MarchRequest>(ApiRoutes.World.March, Marches.Send);
        routes.CityAction<RecallRequest>(ApiRoutes.World.Recall, Marches.Recall);
        routes.CityAction<WorldRefRequest>(ApiRoutes.World.ReinforcementHome, Reinforcing.SendHome);
        routes.Get(ApiRoutes.World.Reports, call => Report.List(call.Kingdom, call.Player));
        routes.Get(ApiRoutes.World.Report, call => Report.Read(call.Kingdom, call.Player, call.Id("id")));

        routes.Get(ApiRoutes.World.Rallies, call => Rallies.List(call.Kingdom, call.Player));
        routes.CityAction<RallyRequest>(ApiRoutes.World.Rally, Rallies.Start);
        routes.CityAction<RallyJoinRequest>(ApiRoutes.World.RallyJoin, Rallies.Join);
        routes.CityAction<WorldRefRequest>(ApiRoutes.World.RallyCancel, Rallies.Cancel);

        routes.Get(ApiRoutes.World.Forts, call => Forts.Describe(call.Kingdom, call.Player));
        routes.CityAction<SendFortPrizeRequest>(ApiRoutes.World.FortPrize, Forts.SendPrize);
        routes.Get(ApiRoutes.World.Competitions, call => Contest.Describe(call.Kingdom, call.Player, call.Text("kind")));
        routes.CityAction<CompetitionRequest>(ApiRoutes.World.Competitions, Contest.Act);

        routes.Get(ApiRoutes.World.Profile, call => Profile(call, call.Kingdom.Store.Get<Player>(call.Id("player"))));
        // Passing NotFound replaces the default TargetGone of CityAt when no city stands on the
        // tile.
        routes.Get(ApiRoutes.World.ProfileTile, call =>
            Profile(call, Settling.CityAt(call.Kingdom, new Tile(call.Number("x"), call.Number("y")), ErrorCodes.NotFound)));
        routes.CityAction<ChangeProfileRequest>(ApiRoutes.World.ChangeProfile, Profiles.Change);
        routes.CityAction<PlayerReportRequest>(ApiRoutes.World.ReportPlayer, Complaint.File);
    }

    /// <summary>
    /// The caller comes before the player shown; both are of type Player, so swapping them would
    /// still compile.
    /// </summary>
    private static PlayerProfileDto Profile(Call call, Player shown) => Profiles.Describe(call.Kingdom, call.Player, shown);
}
