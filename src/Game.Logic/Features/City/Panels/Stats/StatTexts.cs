/*
 * Writes the player's modifiers as panel lines, split over two pages. Add covers worn gear, hero
 * jewels and the bonuses that IsCombat rejects, grouped into city and map; AddWar covers troop
 * bonuses, either for the field or with the fortress bonuses added. Both turn keys into readable
 * text through Format, which relies on Label for the name and on the key's suffix to choose
 * between percent and flat wording.
 */
using Game.Logic.Features.City.Panels.Gear;
using Game.Logic.Features.City.Panels.Heroes;

namespace Game.Logic.Features.City.Panels.Stats;

/// <summary>The bonus pages of the player's profile, and the label of any modifier.</summary>
public static class StatTexts
{
    private const string CityGroup = "city";
    private const string MapGroup = "map";

    /// <summary>
    /// Keys that start with one of these are kept off the general page by IsCombat.
    /// </summary>
    private static readonly string[] CombatPrefixes = ["fortress.", "defense.", "health.", "wall."];

    /// <summary>
    /// Non-combat keys found here go under the map heading; Group puts the others under city.
    /// </summary>
    private static readonly string[] MapKeys =
    [
        ModifierKeys.MarchSpeed, ModifierKeys.GatherSpeed, ModifierKeys.Load, ModifierKeys.HuntAttack,
        ModifierKeys.GearVigorCapacity, ModifierKeys.GearVigorRegen, ModifierKeys.GearGatherSpeed,
    ];

    /// <summary>The general page: worn gear, jewels, and the bonuses that have nothing to do with battle.</summary>
    public static void Add(List<PanelLine> lines, Texts texts, CityResponse? city)
    {
        lines.Normal(texts.Get("profile.stats_help"));
        // Zero bonuses are dropped, and a missing city counts as one without bonuses or heroes,
        // which leads to the empty text below.
        var bonuses = (city?.Modifiers ?? []).Where(bonus => bonus.Value != 0).ToList();
        var jewelled = (city?.Heroes?.Heroes ?? []).Where(hero => hero.JewelPower > 0).ToList();
        if (bonuses.Count == 0 && jewelled.Count == 0)
        {
            lines.Normal(texts.Get("profile.stats_empty"));
            return;
        }

        var gear = city?.Heroes?.PersonalGear;
        // Only the active set is described; if no set has the active id, the page goes on without
        // gear lines.
        if (gear?.Sets.Find(set => set.Id == gear.Active) is { } worn)
            AddGearSet(lines, texts, worn);
        lines.AddRange(jewelled.Select(hero => new PanelLine(
            texts.Format("gear.hero_jewel_stats", hero.JewelAttack, hero.JewelPower),
            LineTone.Good,
            Icon: ArtAddresses.Portrait(hero.Hero),
            Title: HeroesTexts.HeroName(texts, hero.Hero))));

        // Ordinal order of the group names puts city before map whatever the language.
        var groups = bonuses.Where(bonus => !IsCombat(bonus.Key)).GroupBy(bonus => Group(bonus.Key));
        foreach (var group in groups.OrderBy(group => group.Key, StringComparer.Ordinal))
        {
            lines.Header(texts.Get("profile.stats_group." + group.Key));
            // Sorting uses the translated label, so the order within a group follows the player's
            // language rather than the keys.
            foreach (var (key, value) in group.OrderBy(bonus => Label(texts, bonus.Key), StringComparer.CurrentCulture))
                lines.Highlight(value > 0, Format(texts, key, value));
        }
    }

    /// <summary>The battle bonuses of each troop type, in the field or, for <paramref name="wonders"/>, in forts.</summary>
    public static void AddWar(List<PanelLine> lines, Texts texts, CityResponse? city, bool wonders)
    {
        if (city is null)
            return;

        lines.Normal(texts.Get(wonders ? "profile.wonder_help" : "profile.war_help"));
        // The wonders page leaves out troop types that ModifierKeys.FortressTroop rejects.
        foreach (var type in ModifierKeys.TroopTypes.Where(type => !wonders || ModifierKeys.FortressTroop(type)))
        {
            var attack = Total(ModifierKeys.Attack(type), ModifierKeys.FortressAttack);
            var defense = Total(ModifierKeys.Defense(type), ModifierKeys.FortressDefense);
            var health = Total(ModifierKeys.Health(type), ModifierKeys.FortressHealth);
            // The tone looks at the sum of the three totals, so values of 10, -10 and 0 stay
            // normal.
            lines.Add(new PanelLine(
                texts.Format("profile.combat_values", attack, defense, health),
                attack + defense + health > 0 ? LineTone.Good : LineTone.Normal,
                Icon: type == "trap" ? null : ArtAddresses.TroopPortrait(type),
                Title: texts.Get("profile.combat_troop." + type)));
        }

        string[] closing = wonders ? [ModifierKeys.FortressCapacity] : [ModifierKeys.WallDefense, ModifierKeys.WallHealth];
        foreach (var key in closing)
            lines.Normal(Format(texts, key, Read(key)));

        // A modifier the city lacks reads as 0, so each troop type and closing line appears even
        // without a bonus.
        long Read(string key) => city.Modifiers?.GetValueOrDefault(key) ?? 0;

        // Both bonuses are added before ModifierMath.Total is applied: 10 for the type and 5 for
        // forts are passed as 15 on the wonders page, and as 10 in the field.
        long Total(string key, string fortressKey) => ModifierMath.Total(Read(key) + (wonders ? Read(fortressKey) : 0));
    }

    /// <summary>
    /// Tries a text written for the exact key under two naming schemes, then composes one from the
    /// key's parts, and finally returns the key itself, so a new modifier still gets a label.
    /// </summary>
    public static string Label(Texts texts, string key)
    {
        if (texts.Has("stat." + key))
            return texts.Get("stat." + key);
        if (texts.Has(TextKeys.Modifier(key)))
            return texts.Get(TextKeys.Modifier(key));

        // The number of dots matters: "capacity.food.pct" has the three parts the second pattern
        // wants, while the fortress pattern needs four. "fortress.attack.X.pct" asks for the label
        // of "fortress.attack.pct", whose three parts cannot match that pattern again, so the
        // recursion stops there.
        return key.Split('.') switch
        {
            ["fortress", var stat, var type, _] =>
                texts.Format("stat.fortress_type", Label(texts, $"fortress.{stat}.pct"), texts.Get(TextKeys.TroopType(type))),
            [("production" or "capacity") and var stat, var resource, _] =>
                texts.Format("stat." + stat, CityTexts.ResourceName(texts, resource)),
            [("attack" or "defense" or "health") and var stat, var type, _] =>
                texts.Format("stat.troop_" + stat, texts.Get(TextKeys.TroopType(type))),
            _ => key,
        };
    }

    private static void AddGearSet(List<PanelLine> lines, Texts texts, GearSetDto set)
    {
        lines.Header(texts.Format("profile.stats_set", GearTexts.SetName(texts, set.Id)));
        lines.Good(Format(texts, set.Modifier, set.Percent), icon: ArtAddresses.GearMark(set.Id));
        foreach (var piece in set.Pieces)
        {
            // Pieces with no jewel, or whose jewel has no modifier, add nothing to show.
            if (piece is not { Jewel: { } jewel, JewelModifier: { } modifier })
                continue;
            lines.Add(new PanelLine(
                Format(texts, modifier, piece.JewelPercent),
                LineTone.Good,
                Icon: ArtAddresses.ItemIcon(jewel),
                Title: GearTexts.EquipmentName(texts, jewel)));
        }
    }

    /// <summary>
    /// Only positive values get a plus sign here; 0 is written without one.
    /// </summary>
    private static string Format(Texts texts, string key, long value) => texts.Format(
        key.EndsWith(ModifierKeys.PercentSuffix, StringComparison.Ordinal) ? "profile.stat_percent" : "profile.stat_flat",
        Label(texts, key),
        (value > 0 ? "+" : "") + Formats.Amount(value));

    private static string Group(string key) => MapKeys.Contains(key) ? MapGroup : CityGroup;

    /// <summary>
    /// An attack key needs the extra check by ModifierKeys.IsCombatOrMap; one that fails it stays
    /// on the general page.
    /// </summary>
    private static bool IsCombat(string key) =>
        CombatPrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal))
        || (key.StartsWith("attack.", StringComparison.Ordinal) && ModifierKeys.IsCombatOrMap(key));
}
