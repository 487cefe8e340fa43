/*
 * Extends a TestCity in place with hero and forge data, and hands the same city back so that calls
 * can be chained. WithHeroes puts a new object in City.Heroes, while WithForge and Recruit write
 * into the one already there. Call WithHeroes first when combining them, or the personal gear and
 * the recruits are lost.
 */
namespace Game.Logic.Tests.Support;

/// <summary>Adds heroes, their items and the forge's recipes to the test city.</summary>
public static class TestHeroes
{
    /// <summary>Three heroes of whom none is recruited yet, and a hall with two slots that allows level 4 of 5.</summary>
    public static TestCity WithHeroes(this TestCity city)
    {
        city.Data.Heroes = [Hero("sorel", "common"), Hero("bruna", "rare"), Hero("nadir", "legendary", "code")];
        // XpToNext has one entry fewer than MaxLevel, as level 5 has no next: going from level 1
        // to 3 takes 100 + 200 = 300. The fragment lists differ in length by rarity, with five
        // steps for common, two for rare and one for legendary.
        city.Data.HeroRules = new()
        {
            MaxLevel = 5,
            XpToNext = [100, 200, 300, 400],
            MaxStars = 5,
            StatsPercentPerStar = 10,
            Fragments = new() { ["common"] = [10, 20, 30, 40, 50], ["rare"] = [10, 20], ["legendary"] = [40] },
            SkillStars = [1, 3],
            SkillMaxLevel = 3,
            SkillBooks = [1, 2],
            SkillGold = [100, 500],
        };
        // Items are appended, which keeps the speed-ups of the base city. Only sorel's fragments
        // get an item here; those that bruna and nadir name have none.
        city.Data.Items.AddRange(
        [
            new() { Id = "fragments_sorel", Kind = "hero_fragment", Hero = "sorel" },
            new() { Id = "hero_xp_100", Kind = "hero_xp", Xp = 100 },
            new() { Id = "skill_book", Kind = "skill_book" },
            Piece("weapon_t1", 1), Piece("weapon_t1_q2", 1), Piece("weapon_t3", 3),
        ]);
        // The city's own cap of 4 lies below the rules' MaxLevel of 5, so a test can tell the two
        // limits apart.
        city.City.Heroes =
            new() { Slots = 2, MaxLevel = 4, ExpeditionSlots = 1, ExpeditionCitadel = 3, ExpeditionHours = [1, 4] };
        return city;
    }

    /// <summary>A forge of level 1, its recipes, a hunting set with only its weapon made, and a family of jewels.</summary>
    public static TestCity WithForge(this TestCity city)
    {
        city.Build("forge");
        string[] materials = ["hardwood", "leather", "temper_shard", "temper_shard_q2", "jewel_wonder", "jewel_wonder_q2"];
        city.Data.Items.AddRange(materials.Select(id => new ItemInfoDto { Id = id, Kind = "material" }));
        city.Data.Items.Add(new() { Id = "gear_hunt_boots", Kind = "personal_equipment", PersonalSet = "hunt" });
        // The forge stands at level 1, so the recipes for weapon_t3 (level 3) and
        // gear_hunt_weapon_q2 (level 2) are out of its reach. The list is not sorted by level, and
        // hardwood needs no materials, only the wood that Recipe charges. The fusion is written
        // out because Recipe sets neither FragmentFusion nor an empty cost.
        city.Data.ForgeRecipes =
        [
            Recipe("weapon_t3", 3, new() { ["hardwood"] = 9 }),
            Recipe("weapon_t1", 1, new() { ["hardwood"] = 2 }),
            Recipe("hardwood", 1, []),
            Recipe("weapon_t1_q2", 1, new() { ["weapon_t1"] = 1, ["temper_shard"] = 3 }),
            Recipe("gear_hunt_boots", 1, new() { ["leather"] = 1 }),
            Recipe("gear_hunt_weapon_q2", 2, new() { ["gear_hunt_weapon"] = 1 }),
            new() { Item = "temper_shard_q2", ForgeLevel = 1, FragmentFusion = true, Materials = new() { ["temper_shard"] = 4 } },
        ];
        // The three pieces cover three cases: the weapon has an Item and a Next, the boots have
        // only a Next, and the helmet has neither.
        city.City.Heroes.PersonalGear = new()
        {
            Jewels = [new() { Id = "jewel_wonder", Modifier = "construction.speed.pct", Percents = [2, 4] }],
            Sets =
            [
                new()
                {
                    Id = "hunt",
                    Percent = 5,
                    Pieces =
                    [
                        new() { Slot = "weapon", Item = "gear_hunt_weapon", Next = "gear_hunt_weapon_q2", Percent = 5 },
                        new() { Slot = "boots", Next = "gear_hunt_boots" },
                    ],
                },
                new() { Id = "builder", Pieces = [new() { Slot = "helmet" }] },
            ],
        };
        return city;
    }

    /// <summary>
    /// Adds the hero without checking the game data or earlier recruits, so a repeated id gives two
    /// entries. The default slot of 0 is what a test gets when it names none.
    /// </summary>
    public static HeroDto Recruit(this TestCity city, string hero, int level = 1, int stars = 1, int slot = 0)
    {
        city.City.Heroes.Heroes.Add(new() { Hero = hero, Level = level, Stars = stars, Slot = slot });
        return city.City.Heroes.Heroes[^1];
    }

    private static HeroInfoDto Hero(string id, string rarity, string obtain = "tavern") => new()
    {
        Id = id,
        Rarity = rarity,
        Role = "commander",
        TroopType = "infantry",
        Fragment = "fragments_" + id,
        Obtain = obtain,
        Stats = new() { Attack = 100, Defense = 50 },
        Growth = new() { Attack = 12 },
        Skills =
        [
            new() { Id = "master_mason", Scope = "city", PerLevel = new() { ["construction.speed.pct"] = 3 } },
            new() { Id = "muster", Scope = "map", PerLevel = new() { ["training.speed.pct"] = 4 } },
        ],
    };

    private static ItemInfoDto Piece(string id, int tier) =>
        new() { Id = id, Kind = "equipment", Equipment = new() { Slot = "weapon", Tier = tier, Stats = new() { Attack = 7 } } };

    private static ForgeRecipeDto Recipe(string item, int forge, Dictionary<string, long> materials) =>
        new() { Item = item, ForgeLevel = forge, Cost = new() { ["wood"] = 2000 }, Materials = materials };
}
