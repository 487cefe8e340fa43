/*
 * Serves duels on one route: reading lists the player's duels, and posting runs Duelling.Act and
 * passes the duel it returns to Sparring.Answer.
 */
using Game.LocalServer.Neighbours;

namespace Game.LocalServer.Duels;

/// <summary>The routes of the fair's duels.</summary>
internal static class DuelRoutes
{
    public static void Map(Routes routes)
    {
        routes.Get(ApiRoutes.Fair.Duels, call => Duelling.Describe(call.Kingdom, call.Player));
        routes.CityAction<FairDuelRequest>(ApiRoutes.Fair.Duels,
            (kingdom, player, request) => Sparring.Answer(kingdom, Duelling.Act(kingdom, player, request)));
    }
}
