/*
 * Trades fair tokens for items, with a weekly limit on each offer. Describe joins the fixed offers
 * with the player's purchases this week, and Buy picks from that same list, so the limit shown is
 * the limit applied. Each purchase is recorded in the player's deeds, which is where the next
 * count comes from.
 */
namespace Game.LocalServer.Fair;

/// <summary>Sells items for fair tokens, a few of each a week.</summary>
internal static class FairShop
{
    private const string Bought = "fair_shop";

    /// <summary>
    /// The item name is also the offer's id and its key in the weekly count, so each item may
    /// appear once. A second row would share the count, and Buy would find the first.
    /// </summary>
    private static readonly (string Item, int Quantity, int Price, int Weekly)[] Offers =
    [
        ("gold_100", 2, 15, 10), ("speedup_5m", 2, 15, 10), ("hero_xp_1k", 1, 30, 5), ("skill_book", 1, 35, 5),
        ("chest_materials", 1, 20, 10), ("chest_jewels", 1, 40, 5),
        .. GearTable.WarTypes.Select(type => ("cache_" + type, 1, 30, 5)),
        ("fair_arcade_ticket", 1, 10, 5), ("teleport_target", 1, 120, 1),
    ];

    public static void Buy(Kingdom kingdom, Player player, FairBuyRequest request)
    {
        Fairground.RequireOpen(player);
        var offer = Describe(kingdom, player).Find(offer => offer.Id == request.Offer);
        // An unknown offer and a used-up one get the same refusal, before any tokens are taken.
        Refusal.Unless(offer is not null && offer.BoughtThisWeek < offer.Weekly, ErrorCodes.FairShop);
        player.Items.Take(Fairground.Token, offer.Price);
        player.Items.Put(offer.Item, offer.Quantity);
        // Weekly counts purchases and not items: ten purchases of gold_100 at 2 each bring 20.
        player.Deeds.Record(kingdom.Now, Bought, offer.Id);
    }

    public static List<FairOfferDto> Describe(Kingdom kingdom, Player player) =>
    [
        .. Offers.Select(offer => new FairOfferDto
        {
            Id = offer.Item,
            Item = offer.Item,
            Quantity = offer.Quantity,
            Price = offer.Price,
            Weekly = offer.Weekly,
            BoughtThisWeek = (int)player.Deeds.ThisWeek(kingdom.Now).Of(Deeds.Of(Bought, offer.Item)),
        }),
    ];
}
