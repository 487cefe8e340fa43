/*
 * Looks up an item's display name by its text key.
 */
namespace Game.Logic.Features.City.Panels.Inventory;

public static partial class InventoryTexts
{
    public static string ItemName(Texts texts, string item) => texts.Get(TextKeys.Item(item));
}
