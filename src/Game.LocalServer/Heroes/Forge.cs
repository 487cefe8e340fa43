namespace Game.LocalServer.Heroes;

/// <summary>Makes items by recipe, splits fused ones again, and dresses heroes in what it made.</summary>
public static class Forge
{
    public static void Work(Kingdom kingdom, Player player, ForgeRequest request)
    {
        var (recipe, quantity) = (Catalog.Recipe(request.Item), request.Quantity);
        Refusal.If(quantity < 1, ErrorCodes.ItemQuantityInvalid);
        Refusal.If(player.LevelOf(Catalog.Forge) < recipe.ForgeLevel, ErrorCodes.ForgeLevelTooLow);
        if (request.Split)
            Split(player, recipe, quantity);
        else
            Make(kingdom, player, recipe, quantity);
    }

    /// <summary>The piece it replaces goes back to the bag; the socket keeps its jewel.</summary>
    public static void Equip(Kingdom kingdom, Player player, EquipRequest request)
    {
        var (hero, item) = (player.Retinue.Get(request.Hero), Catalog.Item(request.Item));
        Refusal.If(item.Equipment is null, ErrorCodes.EquipmentInvalid);
        Swap(player, hero.Equipment, item.Equipment.Slot, item.Id);
    }

    public static void Unequip(Kingdom kingdom, Player player, UnequipRequest request)
    {
        var (hero, slot) = (player.Retinue.Get(request.Hero), request.Slot ?? "");
        Refusal.Unless(hero.Equipment.ContainsKey(slot), ErrorCodes.EquipmentInvalid);
        Swap(player, hero.Equipment, slot, item: null);
        Swap(player, hero.Jewels, slot, item: null);
    }

    /// <summary>Moves an item from the bag to a place, or empties the place; what was there returns to the bag.</summary>
    internal static void Swap(Player player, Dictionary<string, string> places, string place, string? item)
    {
        if (places.Remove(place, out var previous))
            player.Items.Put(previous);
        if (item is null)
            return;
        player.Items.Take(item, 1);
        places[place] = item;
    }

    private static void Make(Kingdom kingdom, Player player, ForgeRecipeDto recipe, int quantity)
    {
        // A player has one of each personal piece, which only ever rises by a grade.
        if (Catalog.Item(recipe.Item).PersonalSet is not null)
        {
            var nextGrade = PersonalGear.Grade(player, GearQuality.BaseItem(recipe.Item)) + 1;
            Refusal.Unless(quantity == 1 && GearQuality.Grade(recipe.Item) == nextGrade, ErrorCodes.EquipmentInvalid);
        }

        player.Items.Take(Tally.Sum(recipe.Materials, quantity));
        Treasury.Pay(kingdom, player, Tally.Sum(recipe.Cost, quantity));
        player.Items.Put(recipe.Item, quantity);
    }

    private static void Split(Player player, ForgeRecipeDto recipe, int quantity)
    {
        Refusal.Unless(recipe.FragmentFusion, ErrorCodes.EquipmentInvalid);
        player.Items.Take(recipe.Item, quantity);
        player.Items.Put(recipe.Materials, quantity);
    }
}
