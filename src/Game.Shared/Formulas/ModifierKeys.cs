/*
 * Builds the string keys that ModifierMath hands to its lookup function to read percent bonuses,
 * and decides which group a key belongs to. Per-troop and per-resource keys are joined from a
 * prefix, an id and a suffix. The group checks rebuild those same strings and compare them whole,
 * so a key with an unknown troop type or stat matches nothing. Groups overlap: fortress combat
 * keys pass both IsCombatOrMap and IsValid.
 */
namespace Game.Shared.Formulas;

/// <summary>The keys under which percent bonuses are summed, and the groups those keys fall into.</summary>
public static class ModifierKeys
{
    public const string ProductionPrefix = "production.";
    public const string CapacityPrefix = "capacity.";
    public const string PercentSuffix = ".pct";

    public const string ConstructionSpeed = "construction.speed.pct";
    public const string TrainingSpeed = "training.speed.pct";
    public const string ResearchSpeed = "research.speed.pct";
    public const string TrainingBatch = "training.batch.pct";
    public const string MarchSpeed = "march.speed.pct";
    public const string FortressCapacity = "fortress.capacity.pct";
    public const string FortressAttack = "fortress.attack.pct";
    public const string FortressDefense = "fortress.defense.pct";
    public const string FortressHealth = "fortress.health.pct";
    public const string GatherSpeed = "gather.speed.pct";
    public const string GearGatherSpeed = "gear.gather.speed.pct";
    /// <summary>
    /// Added by ModifierMath.TrainingSpeed but not by HealSpeed, so it shortens training and leaves
    /// healing alone.
    /// </summary>
    public const string GearTrainingSpeed = "gear.training.speed.pct";
    /// <summary>
    /// Of the group checks here, only IsPersonalGear accepts this key.
    /// </summary>
    public const string HuntAttack = "hunt.attack.pct";

    /// <summary>A flat amount of vigor, unlike every other key.</summary>
    public const string GearVigorCapacity = "gear.vigor.capacity";

    public const string GearVigorRegen = "gear.vigor.regen.pct";
    public const string Load = "load.pct";
    public const string HealSpeed = "heal.speed.pct";
    public const string HealCost = "heal.cost.pct";
    public const string WallDefense = "wall.defense.pct";
    public const string WallHealth = "wall.health.pct";

    /// <summary>
    /// Counts as a troop type for attack, defense, health and training keys, but IsPersonalGear and
    /// FortressTroop leave it out.
    /// </summary>
    private const string Trap = "trap";

    private static readonly string[] CombatStats = ["attack", "defense", "health"];

    /// <summary>
    /// A new entry widens IsPersonalGear, IsCombatOrMap and IsValid at once. Fortress keys stay as
    /// they are until FortressTroop names the type too.
    /// </summary>
    public static IReadOnlyList<string> TroopTypes { get; } = ["infantry", "archers", "cavalry", "siege", Trap];

    /// <summary>
    /// Stands beside the general TrainingSpeed key instead of replacing it: ModifierMath sums the
    /// two, so 10 there and 5 under "training.speed.archers.pct" give 15.
    /// </summary>
    public static string TrainingSpeedFor(string troopType) => "training.speed." + troopType + PercentSuffix;

    public static string TrainingBatchFor(string troopType) => "training.batch." + troopType + PercentSuffix;

    public static string Attack(string troopType) => "attack." + troopType + PercentSuffix;

    public static string Defense(string troopType) => "defense." + troopType + PercentSuffix;

    public static string Health(string troopType) => "health." + troopType + PercentSuffix;

    /// <summary>
    /// Joins whatever it is given. FortressFor("attack", "siege") yields a key, yet
    /// IsFortressCombat rejects it because siege is no fortress troop.
    /// </summary>
    public static string FortressFor(string stat, string type) => "fortress." + stat + "." + type + PercentSuffix;

    public static string Production(string resourceId) => ProductionPrefix + resourceId + PercentSuffix;

    public static string Capacity(string resourceId) => CapacityPrefix + resourceId + PercentSuffix;

    /// <summary>Whether troops of this type fight in fortresses.</summary>
    public static bool FortressTroop(string type) => type is "infantry" or "archers" or "cavalry";

    /// <summary>
    /// Twelve keys pass: the three general ones, and three stats for each of three troop types.
    /// FortressCapacity is not among them, so IsValid lists it separately.
    /// </summary>
    public static bool IsFortressCombat(string key) =>
        key is FortressAttack or FortressDefense or FortressHealth
        || TroopTypes.Where(FortressTroop).Any(type => CombatStats.Any(stat => key == FortressFor(stat, type)));

    /// <summary>Whether a piece of personal gear may carry this bonus.</summary>
    public static bool IsPersonalGear(string key) =>
        key is ConstructionSpeed or ResearchSpeed or GearTrainingSpeed or HealSpeed or GearGatherSpeed or HuntAttack
        || TroopTypes.Any(type => type != Trap && key == Attack(type));

    public static bool IsCombatOrMap(string key) =>
        key is MarchSpeed or GatherSpeed or Load
        || IsFortressCombat(key)
        || TroopTypes.Any(type => key == Attack(type) || key == Defense(type) || key == Health(type));

    /// <summary>Whether the key is a city or fortress bonus. March, gear and field combat keys are not.</summary>
    public static bool IsValid(string key, IEnumerable<string> resourceIds) =>
        key is ConstructionSpeed or TrainingSpeed or TrainingBatch or ResearchSpeed
            or HealSpeed or HealCost or WallDefense or WallHealth or FortressCapacity
        || IsFortressCombat(key)
        || TroopTypes.Any(type => key == TrainingSpeedFor(type) || key == TrainingBatchFor(type))
        || resourceIds.Any(id => key == Production(id) || key == Capacity(id));
}
