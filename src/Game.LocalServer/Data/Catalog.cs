/*
 * Indexes the published tables by id once, when the class is first used, and answers lookups from
 * those dictionaries. Find and Row turn a missing id or a level past the end into a Refusal, so
 * callers get a row or an exception and need no null checks.
 */
namespace Game.LocalServer.Data;

/// <summary>Looks the game data up by id. An id that it does not know refuses the request.</summary>
public static class Catalog
{
    /// <summary>
    /// These constants repeat ids from the data tables, so renaming one there means renaming it
    /// here.
    /// </summary>
    public const string Citadel = "citadel";
    public const string Wall = "wall";
    public const string Academy = "academy";
    public const string Hall = "hall_of_heroes";
    public const string Forge = "forge";
    public const string Infirmary = "infirmary";
    public const string Tavern = "tavern";
    public const string Market = "market";
    public const string Fair = "fair";

    public const string Food = "food";
    public const string Gold = "gold";
    public const string UsualFormation = "balanced";

    /// <summary>
    /// ToDictionary throws on a repeated id, so a duplicate row in any of these tables makes the
    /// whole class fail to initialise.
    /// </summary>
    private static readonly Dictionary<string, BuildingInfoDto> Buildings =
        GameData.Published.Buildings.ToDictionary(row => row.Id);
    private static readonly Dictionary<string, TroopInfoDto> Troops = GameData.Published.Troops.ToDictionary(row => row.Id);
    private static readonly Dictionary<string, TechInfoDto> Techs = GameData.Published.Techs.ToDictionary(row => row.Id);
    private static readonly Dictionary<string, ItemInfoDto> Items = GameData.Published.Items.ToDictionary(row => row.Id);
    private static readonly Dictionary<string, HeroInfoDto> Heroes = GameData.Published.Heroes.ToDictionary(row => row.Id);
    private static readonly Dictionary<string, ForgeRecipeDto> Recipes =
        GameData.Published.ForgeRecipes.ToDictionary(row => row.Item);

    public static HeroRulesDto HeroRules => GameData.Published.HeroRules;

    /// <summary>
    /// Slots are searched by their Id, not by index, as ids start at 1.
    /// </summary>
    public static CitySlotDto Slot(int id) => GameData.Published.Slots.Find(slot => slot.Id == id) ?? throw Unknown();

    public static BuildingLevelDto Level(string building, int level) => Row(Find(Buildings, building).Levels, level);

    public static TechLevelInfoDto TechLevel(string tech, int level) => Row(Find(Techs, tech).Levels, level);

    /// <summary>
    /// The monster list itself serves as the level table, so its rows must stand in level order
    /// from 1.
    /// </summary>
    public static MonsterInfoDto Monster(int level) => Row(GameData.Published.Monsters, level);

    public static TroopInfoDto Troop(string? id) => Find(Troops, id);

    public static ItemInfoDto Item(string? id) => Find(Items, id);

    public static HeroInfoDto Hero(string? id) => Find(Heroes, id);

    public static ForgeRecipeDto Recipe(string? item) => Find(Recipes, item);

    /// <summary>
    /// TryGetValue throws on a null key, so a missing id is looked up as an empty one and ends in
    /// the same refusal as an unknown id.
    /// </summary>
    private static T Find<T>(Dictionary<string, T> table, string? id) =>
        table.TryGetValue(id ?? "", out var row) ? row : throw Unknown();

    /// <summary>
    /// Levels count from 1, so level 1 sits at index 0 and callers must not pass less. Asking for
    /// level 21 of a building, which has 20, refuses with MaxLevelReached.
    /// </summary>
    private static T Row<T>(List<T> levels, int level) =>
        level <= levels.Count ? levels[level - 1] : throw new Refusal(ErrorCodes.MaxLevelReached);

    private static Refusal Unknown() => new(ErrorCodes.NotFound);
}
