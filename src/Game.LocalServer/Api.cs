using Game.LocalServer.Auth;
using Game.Shared.Contracts.Status;

namespace Game.LocalServer;

/// <summary>Where the areas of the game plug into the server.</summary>
internal static class Api
{
    public static void Map(Routes routes, ServerOptions options)
    {
        routes.AnonymousGet(ApiRoutes.Health, Health);
        AuthRoutes.Map(routes, new Outbox(options.OutboxFolder));
        routes.RefuseTheRest();
    }

    /// <summary>Runs at every start, before the first request.</summary>
    public static void Open(Kingdom kingdom)
    {
        Sessions.ForgetExpired(kingdom);
    }

    private static HealthResponse Health(Call call) => new()
    {
        ServerTime = call.Kingdom.Now,
        Version = typeof(Api).Assembly.GetName().Version!.ToString(fieldCount: 3),
    };
}
