/*
 * Builds the forge's items and recipes by crossing small static tables with tiers and grades.
 * Items and Recipes walk the same tables, and a recipe is only useful if its ids match the items',
 * so both name graded things through GearQuality.Item. Recipe prices the wearable pieces, tiered
 * and personal alike, while plain materials and fusions are put together inside Recipes. Static
 * fields are initialised from top to bottom, and Sets and Fusable read fields declared above them,
 * so the order of declarations matters.
 */
using static Game.LocalServer.Data.Curves;

namespace Game.LocalServer.Data;

/// <summary>
/// A personal gear set: each piece adds <paramref name="PercentPerGrade"/> to its modifier for every grade it has.
/// </summary>
internal sealed record GearSet(
    string Id, string Modifier, int PercentPerGrade, int CompleteBonus, string Material, string[] Slots);

/// <summary>
/// Everything the forge works with: materials, jewels, the heroes' equipment, the personal sets and their recipes.
/// </summary>
internal static class GearTable
{
    private const string TemperShard = "temper_shard";
    private const int Tiers = 3;
    private const int ShardsPerFusion = 4;
    /// <summary>
    /// Added to the forge level for each tier above the first. A tier 2 piece at grade 3 needs 1 +
    /// 4 + 2 = 7; grades 1 and 2 share a level because the grade step only starts at grade 3.
    /// </summary>
    private const int ForgeLevelsPerTier = 4;

    /// <summary>
    /// Must stay above Sets and Fusable, whose initialisers would otherwise find it null and throw.
    /// A name added here also brings a personal set, a family of shards and, in ItemTable, a cache
    /// chest.
    /// </summary>
    public static readonly string[] WarTypes = ["infantry", "archers", "cavalry", "siege"];

    /// <summary>
    /// Stats before Equipment scales them. The war sets take their slots from here, so a new slot
    /// joins each of them as well.
    /// </summary>
    private static readonly (string Slot, int Attack, int Defense, int Health, string Material)[] Pieces =
    [
        ("weapon", 30, 0, 0, "iron_ingot"), ("shield", 0, 12, 60, "hardwood"), ("helmet", 0, 8, 100, "iron_ingot"),
        ("armor", 0, 10, 200, "leather"), ("boots", 8, 4, 60, "leather"), ("amulet", 15, 0, 80, "ether_dust"),
    ];

    /// <summary>
    /// Three hunt pieces at grade 2 add 3 × 3 × 2 = 18 percent, not counting the bonus for
    /// completing the set.
    /// </summary>
    public static readonly GearSet[] Sets =
    [
        new("hunt", ModifierKeys.HuntAttack, 3, 5, "leather", ["weapon", "boots", "amulet"]),
        new("builder", ModifierKeys.ConstructionSpeed, 2, 5, "hardwood", ["weapon", "helmet", "armor"]),
        .. WarTypes.Select(type =>
            new GearSet(type, ModifierKeys.Attack(type), 1, 10, "shard_" + type, [.. Pieces.Select(piece => piece.Slot)])),
    ];

    public static readonly GearJewelDto[] Jewels =
    [
        new() { Id = "jewel_wonder", Modifier = ModifierKeys.FortressAttack, Percents = [1, 2, 3, 5, 8] },
        new() { Id = "jewel_bulwark", Modifier = ModifierKeys.FortressDefense, Percents = [1, 2, 3, 5, 8] },
        new() { Id = "jewel_life", Modifier = ModifierKeys.FortressHealth, Percents = [1, 2, 3, 5, 8] },
    ];

    private static readonly (string Item, int Forge, Dictionary<string, long> Cost)[] Materials =
    [
        ("hardwood", 1, Goods(wood: 120)), ("leather", 1, Goods(food: 150)), ("iron_ingot", 1, Goods(iron: 60)),
        ("ether_dust", 3, Goods(stone: 100, gold: 30)),
    ];

    /// <summary>
    /// Families that are fused from grade to grade. Recipes also looks a set's material up here to
    /// decide which shard raises the set's pieces.
    /// </summary>
    private static readonly string[] Fusable =
        [TemperShard, .. WarTypes.Select(type => "shard_" + type), .. Jewels.Select(jewel => jewel.Id)];

    public static IEnumerable<ItemInfoDto> Items() =>
    [
        .. Materials.Select(material => new ItemInfoDto { Id = material.Item, Kind = "material" }),
        .. from family in Fusable
           from grade in Grades
           select new ItemInfoDto { Id = GearQuality.Item(family, grade), Kind = "material" },
        .. from tier in Enumerable.Range(1, Tiers)
           from piece in Pieces
           from grade in Grades
           select Equipment(piece.Slot, tier, grade, piece.Attack, piece.Defense, piece.Health),
        .. from set in Sets
           from slot in set.Slots
           from grade in Grades
           select new ItemInfoDto
           {
               Id = GearQuality.Item(GearQuality.PersonalItem(set.Id, slot), grade),
               Kind = "personal_equipment",
               PersonalSet = set.Id,
           },
    ];

    /// <summary>
    /// A war set's material is itself a fusable shard, so it serves at every grade; leather and
    /// hardwood are not, so the hunt and builder sets turn to temper shards after grade 1. Personal
    /// pieces are priced as tier 1.
    /// </summary>
    public static List<ForgeRecipeDto> Recipes() =>
    [
        .. Materials.Select(material =>
            new ForgeRecipeDto { Item = material.Item, ForgeLevel = material.Forge, Cost = material.Cost }),
        .. from family in Fusable
           from grade in Grades.Skip(1)
           select new ForgeRecipeDto
           {
               // Grade 1 is skipped, having no lower grade to fuse. With four to one, a grade 3
               // shard takes 16 of grade 1 in the end, and its last fusion needs forge level 2.
               FragmentFusion = true,
               Item = GearQuality.Item(family, grade),
               ForgeLevel = grade - 1,
               Materials = Counts((GearQuality.Item(family, grade - 1), ShardsPerFusion)),
           },
        .. from tier in Enumerable.Range(1, Tiers)
           from piece in Pieces
           from grade in Grades
           select Recipe($"{piece.Slot}_t{tier}", grade, tier, piece.Material, TemperShard),
        .. from set in Sets
           from slot in set.Slots
           from grade in Grades
           select Recipe(GearQuality.PersonalItem(set.Id, slot), grade, tier: 1, set.Material,
               Fusable.Contains(set.Material) ? set.Material : TemperShard),
    ];

    private static IEnumerable<int> Grades => Enumerable.Range(1, GearQuality.Max);

    private static ItemInfoDto Equipment(string slot, int tier, int grade, int attack, int defense, int health)
    {
        return new()
        {
            Id = GearQuality.Item($"{slot}_t{tier}", grade),
            Kind = "equipment",
            Equipment = new()
            {
                Slot = slot,
                Tier = tier,
                Stats = new() { Attack = Scaled(attack), Defense = Scaled(defense), Health = Scaled(health) },
                Power = Scaled(50),
                City = slot == "amulet" ? Counts((ModifierKeys.Production("gold"), tier + grade)) : [],
            },
        };

        // The two growths compound: the grade works on the value already raised for the tier, not
        // on the base.
        long Scaled(long value) => Grow(Grow(value, 2, tier), 1.25, grade);
    }

    /// <summary>
    /// Grade 1 is made from a material; each higher one from the piece itself and shards of the grade it leaves.
    /// </summary>
    private static ForgeRecipeDto Recipe(string piece, int grade, int tier, string material, string shard) => new()
    {
        Item = GearQuality.Item(piece, grade),
        ForgeLevel = 1 + ForgeLevelsPerTier * (tier - 1) + 2 * Math.Max(0, grade - 2),
        Cost = Grow(Goods(wood: 150 * tier, stone: 100 * tier, gold: 20 * tier), 2, grade),
        Materials = grade == 1
            ? Counts((material, 2 * tier * tier))
            : Counts((GearQuality.Item(piece, grade - 1), 1), (GearQuality.Item(shard, grade - 1), 2 * tier)),
    };
}
