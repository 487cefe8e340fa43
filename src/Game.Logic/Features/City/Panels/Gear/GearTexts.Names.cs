using Game.Logic.Features.City.Panels.Inventory;

namespace Game.Logic.Features.City.Panels.Gear;

// The names of pieces, grades, sets and pages.
public static partial class GearTexts
{
    public static string Quality(Texts texts, int grade) => texts.Get(TextKeys.GearGrade(grade));

    /// <summary>The name with its grade, which the text table adds by itself only above the first.</summary>
    public static string EquipmentName(Texts texts, string item)
    {
        var name = InventoryTexts.ItemName(texts, item);
        return GearQuality.Grade(item) > 1 ? name : texts.Format(TextKeys.GearQualityName, name, Quality(texts, 1));
    }

    public static string SetName(Texts texts, string set) => texts.Get("gear.set." + set);

    private static string PageName(Texts texts, string page) => texts.Get("gear." + page);
}
