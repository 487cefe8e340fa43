/*
 * Binds the addresses for the city, troops, research, inventory and quests to the classes that do
 * the work. Changes mostly go through CityAction, with the slot or building taken from the address
 * where one is needed and the rest from the body. Using an item has a handler of its own, because
 * its answer carries something extra.
 */
namespace Game.LocalServer.City;

/// <summary>The routes of buildings, troops, research, items and quests.</summary>
internal static class CityRoutes
{
    public static void Map(Routes routes)
    {
        routes.Get(ApiRoutes.City.Get, call => Snapshot.Of(call.Kingdom, call.Player));
        routes.CityAction(ApiRoutes.City.Build,
            call => Construction.Build(call.Kingdom, call.Player, call.Number("slot"), call.Body<BuildRequest>().Building));
        routes.CityAction(ApiRoutes.City.Upgrade, call => Construction.Upgrade(call.Kingdom, call.Player, call.Number("slot")));
        routes.CityAction(ApiRoutes.City.Cancel, call => Construction.Cancel(call.Kingdom, call.Player, call.Number("slot")));
        routes.CityAction(ApiRoutes.City.Inspire, call => Construction.Inspire(call.Kingdom, call.Player, call.Number("slot")));
        routes.CityAction<MarketRequest>(ApiRoutes.City.Market, Market.Exchange);

        routes.CityAction<TrainRequest>(ApiRoutes.Military.Train, Training.Start);
        routes.CityAction(ApiRoutes.Military.Cancel, call => Training.Cancel(call.Kingdom, call.Player, call.Text("building")));
        routes.CityAction<HealRequest>(ApiRoutes.Military.Heal, Infirmary.Heal);

        routes.CityAction<StartResearchRequest>(ApiRoutes.Research.Start, Academy.Start);
        routes.CityAction(ApiRoutes.Research.Cancel, Academy.Cancel);

        routes.Action(ApiRoutes.Inventory.Use, UseItem);

        routes.CityAction<ClaimQuestRequest>(ApiRoutes.Quests.Claim, QuestLine.Claim);
        routes.CityAction(ApiRoutes.Quests.ClaimAll, QuestLine.ClaimAll);
    }

    /// <summary>
    /// The snapshot must come after Bag.Use, so that it shows the items gone and the gains added.
    /// What a chest held cannot be read from the player afterwards, so it is attached here; for
    /// other items it is null.
    /// </summary>
    private static CityResponse UseItem(Call call)
    {
        var opened = Bag.Use(call.Kingdom, call.Player, call.Body<UseItemRequest>());
        var city = Snapshot.Of(call.Kingdom, call.Player);
        city.Inventory.OpenedChest = opened;
        return city;
    }
}
