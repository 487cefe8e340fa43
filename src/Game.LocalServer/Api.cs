/*
 * Wires the areas of the game into the server in two steps. Map hands the route table to each area
 * in turn, and gives the sign-in routes the outbox through which their mail goes. Open prepares a
 * kingdom by calling the areas that have something to set up in it.
 */
using Game.LocalServer.Alliances;
using Game.LocalServer.Auth;
using Game.LocalServer.Chat;
using Game.LocalServer.City;
using Game.LocalServer.Fair;
using Game.LocalServer.Heroes;
using Game.LocalServer.Missions;
using Game.LocalServer.Neighbours;
using Game.LocalServer.World;
using Game.Shared.Contracts.Status;

namespace Game.LocalServer;

/// <summary>Where the areas of the game plug into the server.</summary>
internal static class Api
{
    public static void Map(Routes routes, ServerOptions options)
    {
        // Health is given the time and no kingdom, so it answers from the clock and the published
        // data alone.
        routes.StatelessGet(ApiRoutes.Health, Health);
        routes.AnonymousGet(ApiRoutes.GameData, _ => GameData.Published);
        AuthRoutes.Map(routes, new Outbox(options.OutboxFolder));
        CityRoutes.Map(routes);
        HeroRoutes.Map(routes);
        FairRoutes.Map(routes);
        AllianceRoutes.Map(routes);
        ChatRoutes.Map(routes);
        MissionRoutes.Map(routes);
        WorldRoutes.Map(routes);
        // Stays last, after the areas have registered their own routes.
        routes.RefuseTheRest();
    }

    /// <summary>Runs at every start, before the first request.</summary>
    public static void Open(Kingdom kingdom)
    {
        Neighbourhood.Open(kingdom);
        Creation.Open(kingdom);
        OldAlliances.Open(kingdom);
        EventWeek.Current(kingdom);
    }

    private static HealthResponse Health(DateTimeOffset now) => new()
    {
        ServerTime = now,
        Version = typeof(Api).Assembly.GetName().Version!.ToString(fieldCount: 3),
        GameDataVersion = GameData.Published.Version,
    };
}
