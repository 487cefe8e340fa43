namespace Game.Shared.Combat;

/// <summary>The numbers a battle is fought by. A report carries them, so that the battle can be replayed.</summary>
public sealed class CombatRules
{
    /// <summary>A fresh set of the standard rules, which the caller is free to change.</summary>
    public static CombatRules Default => new();

    public int MaxRounds { get; set; } = BattleEngine.MaxRounds;

    /// <summary>Damage dealt to the type that the striker is strong against.</summary>
    public int StrongPercent { get; set; } = BattleEngine.StrongPercent;

    /// <summary>Damage dealt to a type that is strong against the striker.</summary>
    public int WeakPercent { get; set; } = BattleEngine.WeakPercent;

    /// <summary>Damage dealt by siege units, whatever they strike.</summary>
    public int SiegePercent { get; set; } = 80;

    /// <summary>The back line can be struck once the front line is down to this share of its starting health.</summary>
    public int BackLineOpensAtPercent { get; set; } = BattleEngine.BackLineOpensAtPercent;

    public int DamageMultiplier { get; set; } = BattleEngine.DamageMultiplier;

    /// <summary>A bonus on the attacking side's blows alone.</summary>
    public int AttackerDamagePercent { get; set; }

    public int RollMinPercent { get; set; } = 95;
    public int RollMaxPercent { get; set; } = 105;

    /// <summary>The type that each troop type is strong against.</summary>
    public Dictionary<string, string> StrongAgainst { get; set; } = new()
    {
        ["infantry"] = "cavalry",
        ["cavalry"] = "archers",
        ["archers"] = "infantry",
    };
}
