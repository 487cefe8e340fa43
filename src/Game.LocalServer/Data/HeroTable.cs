/*
 * Defines the heroes and the numbers by which they grow and are recruited. Each entry goes through
 * Hero, which derives stats, fragment id and way of obtaining from id, rarity and role; Commander
 * wraps it for heroes tied to one troop type. Rules calls Heroes again to fill the tavern's pool,
 * so a new hero joins the pool without a second list to keep. ItemTable does the same for the
 * fragment items.
 */
using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Data;

/// <summary>The heroes, their skills, and the rules of the hall and the tavern.</summary>
internal static class HeroTable
{
    public const int MaxLevel = 40;

    /// <summary>
    /// Ordered from weakest to strongest, because Hero and Commander turn the position into
    /// strength. A rarity missing from here raises no error: IndexOf gives -1 and the hero comes
    /// out weaker than a common one.
    /// </summary>
    private static readonly string[] Rarities = ["common", "rare", "epic", "legendary"];

    public static List<HeroInfoDto> Heroes() =>
    [
        Commander("sorel", "common", "infantry", "first_in_line", "shield_wall", City("muster", ModifierKeys.TrainingSpeed, 2)),
        Commander("yaren", "common", "archers", "true_aim", "forest_cover",
            City("woodcraft", ModifierKeys.Production("wood"), 4)),
        Hero("bruna", "rare", "builder",
            City("master_mason", ModifierKeys.ConstructionSpeed, 3),
            City("good_stone", ModifierKeys.Production("stone"), 4),
            City("thick_walls", ModifierKeys.WallHealth, 5)),
        Hero("iselda", "rare", "scholar",
            City("night_study", ModifierKeys.ResearchSpeed, 3),
            City("almanac", ModifierKeys.Production("food"), 4),
            City("fair_accounts", ModifierKeys.Production("gold"), 4)),
        Commander("corvin", "epic", "cavalry", "black_charge", "barding", Map("long_ride", ModifierKeys.MarchSpeed, 4)),
        Hero("maela", "epic", "healer",
            City("gentle_hands", ModifierKeys.HealSpeed, 5),
            City("wild_herbs", ModifierKeys.HealCost, 3),
            Combat("second_wind", ModifierKeys.Health("infantry"), 3)),
        Commander("ottar", "legendary", "siege", "wall_breaker", "iron_plating", Map("plunder", ModifierKeys.Load, 5)),
        Hero("nadir", "legendary", "explorer",
            Map("star_paths", ModifierKeys.MarchSpeed, 5),
            Map("keen_eye", ModifierKeys.GatherSpeed, 5),
            City("caravans", ModifierKeys.Production("gold"), 6)),
    ];

    /// <summary>
    /// XpToNext has 39 entries for 40 levels, as the last level has no next; likewise four prices
    /// of books and gold cover the steps between five skill levels. The tavern weights add up to
    /// 100.
    /// </summary>
    public static HeroRulesDto Rules() => new()
    {
        MaxLevel = MaxLevel,
        XpToNext = Levels(MaxLevel - 1, level => Grow(100, 1.15, level)),
        MaxStars = 5,
        Fragments = Rarities.ToDictionary(rarity => rarity, _ => new List<int> { 10, 10, 20, 30, 50 }),
        SkillStars = [1, 2, 4],
        SkillMaxLevel = 5,
        SkillBooks = [1, 2, 4, 8],
        SkillGold = [100, 300, 800, 2_000],
        StatsPercentPerStar = 15,
        Tavern = new()
        {
            Pool = [.. Heroes().Where(hero => hero.Obtain == "tavern").Select(hero => hero.Id)],
            Weights = new() { ["common"] = 52, ["rare"] = 32, ["epic"] = 13, ["legendary"] = 3 },
            Fragments = new() { ["common"] = 10, ["rare"] = 6, ["epic"] = 5, ["legendary"] = 5 },
            Pity = 8,
            GoldCosts = [100, 150, 200, 300, 400, 600],
        },
    };

    /// <summary>
    /// The explorer role alone is obtained by code, which keeps such a hero out of the tavern's
    /// pool.
    /// </summary>
    private static HeroInfoDto Hero(string id, string rarity, string role, params HeroSkillDto[] skills)
    {
        // Runs from 4 for common to 7 for legendary, so base attack goes from 100 to 175 and
        // health from 1,000 to 1,750.
        var might = 4 + Array.IndexOf(Rarities, rarity);
        return new()
        {
            Id = id,
            Rarity = rarity,
            Role = role,
            Fragment = "fragments_" + id,
            Obtain = role == "explorer" ? "code" : "tavern",
            Stats = new() { Attack = 25 * might, Defense = 10 * might, Health = 250 * might },
            Growth = new() { Attack = 3 * might, Defense = might, Health = 30 * might },
            Skills = [.. skills],
        };
    }

    private static HeroInfoDto Commander(
        string id, string rarity, string troopType, string attack, string defense, HeroSkillDto own)
    {
        // From 2 for common to 5 for legendary, used for both the attack and the defense skill.
        var percent = 2 + Array.IndexOf(Rarities, rarity);
        // The hero's own skill goes between the two combat skills, so the order of the parameters
        // is not the order of the list.
        var hero = Hero(id, rarity, "commander",
            Combat(attack, ModifierKeys.Attack(troopType), percent),
            own,
            Combat(defense, ModifierKeys.Defense(troopType), percent));
        hero.TroopType = troopType;
        return hero;
    }

    private static HeroSkillDto City(string id, string modifier, int percent) => Skill(id, "city", modifier, percent);

    private static HeroSkillDto Combat(string id, string modifier, int percent) => Skill(id, "combat", modifier, percent);

    private static HeroSkillDto Map(string id, string modifier, int percent) => Skill(id, "map", modifier, percent);

    private static HeroSkillDto Skill(string id, string scope, string modifier, int percent) =>
        new() { Id = id, Scope = scope, PerLevel = Counts((modifier, percent)) };
}
