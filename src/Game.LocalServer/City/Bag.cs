/*
 * Turns held items into their effect. Use takes the items from the inventory and then acts on the
 * first property the catalog entry has: Seconds shortens a job, Grant pays out resources, Contents
 * opens chests through Open. An item with none of these is refused.
 */
namespace Game.LocalServer.City;

/// <summary>Using items from the inventory: speed-ups, resource packs and chests.</summary>
public static class Bag
{
    private const int MaxChestsAtOnce = 1_000;

    /// <summary>Gives what the chests held, when the item is one.</summary>
    public static ChestOpeningDto? Use(Kingdom kingdom, Player player, UseItemRequest request)
    {
        var (item, quantity) = (Catalog.Item(request.Item), request.Quantity);
        Refusal.If(quantity < 1, ErrorCodes.ItemQuantityInvalid);
        player.Items.Take(item.Id, quantity);
        switch (item)
        {
            case { Seconds: { } seconds }:
                var job = JobQueue.At(player, request.Target);
                // The job must exist, and the item must suit its kind: "any" fits all jobs,
                // another target just the kind of that name.
                Refusal.Unless(job is not null && (item.Target == "any" || item.Target == job.Kind),
                    ErrorCodes.ItemTargetInvalid);
                // The cast makes the product 64 bits wide. A million items of 3,600 seconds come
                // to 3,600,000,000, which is more than an int can hold.
                JobQueue.Hasten(kingdom, player, job, (long)seconds * quantity);
                return null;
            case { Grant: { } resources }:
                Treasury.Give(kingdom, player, Tally.Sum(resources, quantity));
                return null;
            case { Contents: { } contents }:
                return Open(kingdom, player, item.Id, contents, quantity);
            default:
                throw new Refusal(ErrorCodes.ItemTargetInvalid);
        }
    }

    public static InventoryDto Describe(Player player) => new()
    {
        Items = [.. player.Items.Select(held => new ItemCountDto { Item = held.Key, Quantity = held.Value })],
    };

    private static ChestOpeningDto Open(Kingdom kingdom, Player player, string chest, ChestContentsDto contents, int quantity)
    {
        // The loop below draws once per chest, so this limit also bounds the work of one request.
        Refusal.If(quantity > MaxChestsAtOnce, ErrorCodes.ItemQuantityInvalid);
        var items = Tally.Sum(contents.Items, quantity);
        // Fixed contents are simply multiplied, while random drops are picked chest by chest and
        // added to the same tally. A chest without rolls skips the loop, so nothing is picked from
        // an empty list.
        for (var i = 0; i < quantity && contents.Rolls.Count > 0; i++)
        {
            var drop = kingdom.Random.Pick(contents.Rolls, roll => roll.Chance);
            items.Put(drop.Item, drop.Amount);
        }

        var resources = Tally.Sum(contents.Resources, quantity);
        player.Items.Put(items);
        Treasury.Give(kingdom, player, resources);
        return new ChestOpeningDto { Item = chest, Quantity = quantity, Items = items, Resources = resources };
    }
}
