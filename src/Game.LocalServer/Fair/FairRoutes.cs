/*
 * Connects the addresses of the fair to the methods that do the work, and holds no rules itself.
 * Actions that need no input pass the method directly, and the others name the request type that
 * it takes. For the games played in rounds, the start route has to be called before the routes
 * that continue or end the round, which otherwise refuse.
 */
using Game.LocalServer.Neighbours;

namespace Game.LocalServer.Fair;

/// <summary>The routes of the fair's games, its shop and its duels.</summary>
internal static class FairRoutes
{
    public static void Map(Routes routes)
    {
        routes.CityAction(ApiRoutes.Fair.RunesStart, Runes.Start);
        routes.CityAction<RunesFlipRequest>(ApiRoutes.Fair.RunesFlip, Runes.Flip);
        routes.CityAction(ApiRoutes.Fair.TreasureStart, Treasure.Start);
        routes.CityAction<TreasureDigRequest>(ApiRoutes.Fair.TreasureDig, Treasure.Dig);
        routes.CityAction(ApiRoutes.Fair.TreasureCollect, Treasure.Collect);
        routes.CityAction(ApiRoutes.Fair.OracleStart, Oracle.Start);
        routes.CityAction<OracleGuessRequest>(ApiRoutes.Fair.OracleGuess, Oracle.Guess);
        routes.CityAction(ApiRoutes.Fair.OracleCollect, Oracle.Collect);
        routes.CityAction(ApiRoutes.Fair.ExpeditionStart, Expedition.Start);
        routes.CityAction<ExpeditionChooseRequest>(ApiRoutes.Fair.ExpeditionChoose, Expedition.Choose);
        routes.CityAction(ApiRoutes.Fair.ExpeditionReturn, Expedition.Return);
        routes.CityAction(ApiRoutes.Fair.ArcheryStart, Archery.Start);
        routes.CityAction<ArcheryFinishRequest>(ApiRoutes.Fair.ArcheryFinish, Archery.Finish);
        // The arcade has one route, as a single call plays and settles the whole game.
        routes.CityAction<FairArcadeRequest>(ApiRoutes.Fair.Arcade, Arcade.Play);
        routes.CityAction<FairBuyRequest>(ApiRoutes.Fair.Shop, FairShop.Buy);

        // Reading and acting share one address, told apart by the kind of request.
        routes.Get(ApiRoutes.Fair.Duels, call => Duelling.Describe(call.Kingdom, call.Player));
        // Act runs first, so Sparring.Answer receives the duel as the player's action left it. A
        // refusal in Act means that Sparring is not called.
        routes.CityAction<FairDuelRequest>(ApiRoutes.Fair.Duels, (kingdom, player, request) =>
            Sparring.Answer(kingdom, Duelling.Act(kingdom, player, request)));
    }
}
