/*
 * Builds asset addresses by joining prefixes, ids and variant endings, without looking whether the
 * art exists. A level first turns into a tier or a size, and that into an ending. MapPrewarm lists
 * map addresses from the same prefixes and endings, and BaseOf strips an ending to get back to the
 * plain model, so a new ending has to be added to Suffixes and the prewarm list too.
 */
using System.Globalization;

namespace Game.Logic.Core;

/// <summary>The addresses under which the views look up models and pictures.</summary>
public static class ArtAddresses
{
    public const string RuneBack = "UI/Fair/rune_back";
    public const string OracleCard = "UI/Fair/oracle_card";
    public const string ArcheryBackground = "UI/Fair/archery_background";
    public const string ArcheryTarget = "UI/Fair/archery_target";
    public const string LairBase = "Map/Lair";
    public const string Boss = "Map/Boss";
    public const string Ruin = "Map/Ruin";
    public const string Shield = "Map/Shield";
    public const string March = "Map/March";
    public const string MarchPath = "Map/MarchPath";

    /// <summary>
    /// Caps VisualTier and sets how many city tiers MapPrewarm lists; raising it also calls for a
    /// new step in VisualTier and a new ending in Suffixes.
    /// </summary>
    private const int TopTier = 4;
    private const string NodePrefix = "Map/Node/";
    private const string MonsterPrefix = "Map/Monster/";
    private const string SmallNode = "/1";
    private const string LargeNode = "/3";
    private const string StrongMonster = "/alto";

    /// <summary>The endings that mark a variant of a model.</summary>
    public static IReadOnlyList<string> Suffixes { get; } = ["/t2", "/t3", "/t4", StrongMonster, SmallNode, LargeNode];

    /// <summary>
    /// Levels up to 5 give tier 1, 6 to 10 give 2, 11 to 15 give 3, and from 16 on it stays at 4.
    /// </summary>
    public static int VisualTier(int level) => level switch { < 6 => 1, < 11 => 2, < 16 => 3, _ => TopTier };

    /// <summary>
    /// Tier 1 has no ending: "Map/City" stays as it is, while tier 3 makes "Map/City/t3".
    /// </summary>
    public static string Tiered(string baseAddress, int tier) =>
        tier < 2 ? baseAddress : baseAddress + "/t" + tier.ToString(CultureInfo.InvariantCulture);

    public static string Building(string id, int level) => Tiered("City/Building/" + id, VisualTier(level));
    public static string Hero(string id) => "Hero/" + id;
    public static string HeroArt(string id) => "UI/Hero/" + id;
    public static string MonsterPortrait(string family) => "UI/Bestiario/" + family;
    public static string TroopPortrait(string type) => "UI/Tropas/" + type;
    public static string FortPortrait(string name) => "UI/Fuertes/" + FortKind(name);
    public static string Fort(string name) => "Map/Fort/" + FortKind(name);
    public static string Portrait(string id) => "UI/Portrait/" + id;
    /// <summary>
    /// BaseItem is applied before the lookup, so the ids listed in IconName must be in the form
    /// that it returns.
    /// </summary>
    public static string ItemIcon(string id) => "UI/Item/" + IconName(GearQuality.BaseItem(id));
    public static string GearMark(string set) => ItemIcon("gear_mark_" + set);
    public static string Rune(string symbol) => "UI/Fair/rune_" + symbol;
    public static string Treasure(string kind) => "UI/Fair/treasure_" + kind;
    public static string Expedition(string kind) => "UI/Fair/expedition_" + kind;
    public static string City(bool mine, int citadelLevel) => CityOfTier(mine, VisualTier(citadelLevel));
    public static string Lair(string? family) => string.IsNullOrEmpty(family) ? LairBase : $"{LairBase}/{family}";

    public static string Node(string resource, int level) =>
        NodePrefix + resource + level switch { <= 2 => SmallNode, >= 5 => LargeNode, _ => "" };

    /// <summary>The upper half of a family's levels wears the stronger model.</summary>
    public static string Monster(string family, int level, IEnumerable<int> familyLevels)
    {
        // Duplicates would distort the count and the positions that the split rests on.
        var levels = familyLevels.Distinct().Order().ToList();
        // With levels 1 to 5 the strong ones start at index 5 - 2 = 3, so 4 and 5 are strong and
        // the middle level is not. A level missing from the list has index -1 and stays plain, as
        // does a family's only level.
        var strong = levels.Count >= 2 && levels.IndexOf(level) >= levels.Count - levels.Count / 2;
        return MonsterPrefix + family + (strong ? StrongMonster : "");
    }

    /// <summary>The models to load before the map needs them.</summary>
    public static IReadOnlyList<string> MapPrewarm(IEnumerable<string> nodeResources, IEnumerable<string> monsterFamilies) =>
    [
        .. Enumerable.Range(1, TopTier).SelectMany(tier => new[] { CityOfTier(false, tier), CityOfTier(true, tier) }),
        .. Variants(NodePrefix, nodeResources, SmallNode, "", LargeNode),
        .. Variants(MonsterPrefix, monsterFamilies, "", StrongMonster),
        Ruin, Shield, March, MarchPath, LairBase, Boss,
    ];

    /// <summary>What to load in place of a variant that has no art of its own.</summary>
    public static string BaseOf(string address)
    {
        // A lair's ending is its family, which is not in Suffixes, so lairs are told by their
        // prefix.
        if (address.StartsWith(LairBase + "/", StringComparison.Ordinal))
            return LairBase;
        // No ending in the list is the tail of another, so their order does not affect the match.
        var suffix = Suffixes.FirstOrDefault(suffix => address.EndsWith(suffix, StringComparison.Ordinal));
        return suffix is null ? address : address[..^suffix.Length];
    }

    /// <summary>
    /// An empty ending yields the plain address: for nodes, "wood" gives "Map/Node/wood/1",
    /// "Map/Node/wood" and "Map/Node/wood/3".
    /// </summary>
    private static IEnumerable<string> Variants(string prefix, IEnumerable<string> ids, params string[] suffixes) =>
        ids.Distinct().SelectMany(id => suffixes.Select(suffix => prefix + id + suffix));

    private static string CityOfTier(bool mine, int tier) => Tiered(mine ? "Map/MyCity" : "Map/City", tier);

    private static string FortKind(string name) => name == "heart" ? "heart" : "border";

    /// <summary>
    /// Lets several items share one picture, such as the longer speedups with the 15 minute one; an
    /// item not listed uses its own id.
    /// </summary>
    private static string IconName(string item) => item switch
    {
        "shard_cavalry" or "shard_siege" or "shard_archers" => "shard_infantry",
        "cache_cavalry" or "cache_siege" or "cache_archers" or "chest_jewels" => "cache_infantry",
        "speedup_heal_1h" or "speedup_heal_8h" => "speedup_heal_15m",
        "speedup_build_1h" or "speedup_build_8h" => "speedup_build_15m",
        "speedup_research_1h" or "speedup_research_8h" => "speedup_research_15m",
        "speedup_train_1h" or "speedup_train_8h" => "speedup_train_15m",
        "iron_1k" => "iron_ingot",
        "fair_arcade_ticket" => "fair_token",
        "chest_winter_gift" => "chest_starter",
        _ => item,
    };
}
