/*
 * Turns a reward into text or into picture stamps, so that screens need not word it themselves.
 * Reward joins everything into one line, while RewardLine hangs the stamps from RewardStamps on a
 * panel row. In both forms the items come before the resources.
 */
using Game.Logic.Features.City.Panels.Inventory;

namespace Game.Logic.Features.City.Panels.Quests;

// Rewards, as every screen words and stamps them.
public static partial class QuestsTexts
{
    /// <summary>A reward in one line: its items, then its resources.</summary>
    public static string Reward(CityCatalog catalog, Texts texts, RewardDto reward)
    {
        var items = reward.Items.Select(item => InventoryTexts.Counted(texts, item.Key, item.Value));
        var resources = Costs.Listed(Costs.InCatalogOrder(catalog, reward.Resources));
        return string.Join(", ", items.Concat(resources.Select(resource => CityTexts.CostText(texts, resource))));
    }

    public static IReadOnlyList<RewardStamp> RewardStamps(Texts texts, RewardDto reward) =>
        RewardStamps(texts, reward.Items, reward.Resources);

    /// <summary>
    /// Entries of zero or less get no stamp. The resources keep the order in which they are passed,
    /// whereas Reward puts them through the catalog's order.
    /// </summary>
    public static IReadOnlyList<RewardStamp> RewardStamps(
        Texts texts, IEnumerable<KeyValuePair<string, long>> items, IEnumerable<KeyValuePair<string, long>> resources) =>
    [
        .. items.Where(item => item.Value > 0).Select(item => ItemStamp(texts, item.Key, item.Value)),
        .. resources.Where(resource => resource.Value > 0).Select(resource => ResourceStamp(texts, resource.Key, resource.Value)),
    ];

    /// <summary>A row that carries the stamps of a reward.</summary>
    public static PanelLine RewardLine(Texts texts, RewardDto reward, string text, LineTone tone, PanelButton? button = null) =>
        new(text, tone, button, Rewards: RewardStamps(texts, reward));

    /// <summary>
    /// An item stamp has an icon address and a grade but no resource.
    /// </summary>
    private static RewardStamp ItemStamp(Texts texts, string item, long amount) => new(
        InventoryTexts.ItemName(texts, item), Formats.Amount(amount), ArtAddresses.ItemIcon(item), null, GearQuality.Grade(item));

    /// <summary>
    /// A resource stamp leaves the icon address null and gives the resource's id in its place.
    /// </summary>
    private static RewardStamp ResourceStamp(Texts texts, string resource, long amount) =>
        new(CityTexts.ResourceName(texts, resource), Formats.Amount(amount), null, resource);
}
