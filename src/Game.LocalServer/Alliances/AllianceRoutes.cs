/*
 * Binds each alliance path to the rule that carries it out. Reads go directly to AllianceView,
 * while most changes are wrapped by Viewed, which runs the rule and then answers with the player's
 * fresh view of the alliance. Rules registered through CityAction are passed as they are, without
 * that wrapper.
 */
using Paths = Game.Shared.Protocol.ApiRoutes.Alliances;

namespace Game.LocalServer.Alliances;

/// <summary>The routes of alliances. Those that touch the city answer with it, the rest with the player's alliance.</summary>
internal static class AllianceRoutes
{
    public static void Map(Routes routes)
    {
        routes.Get(Paths.Mine, call => AllianceView.Of(call.Kingdom, call.Player));
        routes.Get(Paths.Search, call => AllianceView.Search(call.Kingdom, call.Text("q").Trim()));

        routes.Post(Paths.Join, Viewed<JoinAllianceRequest>(Membership.Join));
        routes.Post(Paths.Leave, Viewed(call => Membership.Leave(call.Kingdom, call.Player)));
        // Here and in the routes below, call.Player is the one who acts and the "player" id names
        // the one acted upon.
        routes.Post(Paths.Accept, Viewed(call => Membership.Accept(call.Kingdom, call.Player, call.Id("player"))));
        routes.Post(Paths.Reject, Viewed(call => Membership.Reject(call.Kingdom, call.Player, call.Id("player"))));
        routes.Post(Paths.Kick, Viewed(call => Membership.Kick(call.Kingdom, call.Player, call.Id("player"))));
        routes.Post(Paths.SetRank, Viewed(call =>
            Membership.SetRank(call.Kingdom, call.Player, call.Id("player"), call.Body<AllianceRankRequest>().Rank)));
        routes.Post(Paths.HelpAll, Viewed(call => Help.GiveAll(call.Kingdom, call.Player)));
        routes.Post(Paths.Relation, Viewed<AllianceRelationRequest>(Council.Declare));
        routes.Action(ApiRoutes.World.AlliancePins, Viewed<ChangeMapPinRequest>(Council.ChangeNotice));

        routes.CityAction<CreateAllianceRequest>(Paths.Create, Membership.Create);
        routes.CityAction<HelpAskRequest>(Paths.HelpAsk, Help.Ask);
        routes.CityAction<DonateRequest>(Paths.Donate, Contributions.Donate);
        routes.CityAction<AllianceShopRequest>(Paths.Shop, Contributions.Buy);
        routes.CityAction(Paths.Gifts, Gifts.ClaimAll);
        routes.CityAction(Paths.Bell, Bell.Ring);
        routes.CityAction(Paths.BellClaim, Bell.Claim);
    }

    /// <summary>
    /// The view is built after the rule has run, so that the answer shows what the rule changed. A
    /// rule that refuses throws, and no view is built.
    /// </summary>
    private static Func<Call, object> Viewed(Action<Call> rule) => call =>
    {
        rule(call);
        return AllianceView.Of(call.Kingdom, call.Player);
    };

    /// <summary>
    /// Reads the body as TRequest and hands it to the rule, so that rules with this signature can
    /// be registered by name alone.
    /// </summary>
    private static Func<Call, object> Viewed<TRequest>(Action<Kingdom, Player, TRequest> rule) =>
        Viewed(call => rule(call.Kingdom, call.Player, call.Body<TRequest>()));
}
