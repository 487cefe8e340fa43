namespace Game.Shared.Formulas;

/// <summary>Reads and writes the quality grade in a gear item's id: "_q2" to "_q5" at its end, nothing for grade 1.</summary>
public static class GearQuality
{
    public const int Max = 5;

    /// <summary>A hero needs this many stars to wear jewels.</summary>
    public const int HeroSocketStars = 5;

    private const int SuffixLength = 3;

    public static string Item(string baseItem, int grade) =>
        grade is >= 2 and <= Max ? baseItem + "_q" + (char)('0' + grade) : baseItem;

    public static int Grade(string item) => item is [_, .., '_', 'q', >= '2' and <= '5' and var digit] ? digit - '0' : 1;

    public static string BaseItem(string item) => Grade(item) >= 2 ? item[..^SuffixLength] : item;

    /// <summary>The item id of one piece of a personal gear set.</summary>
    public static string PersonalItem(string set, string piece) => "gear_" + set + "_" + piece;
}
