namespace Game.Shared.Combat;

/// <summary>One side of a battle in progress: its own copy of the stacks, and the wounds they carry.</summary>
internal sealed class Army
{
    private readonly long[] carriedDamage;
    private readonly long startingFrontHealth;

    public Army(IReadOnlyList<BattleUnit> units)
    {
        Units = [.. units.Select(unit => unit.Copy())];
        carriedDamage = new long[Units.Count];
        startingFrontHealth = BattleEngine.FrontHealth(Units);
        StartingHealth = Health;
    }

    public IReadOnlyList<BattleUnit> Units { get; }
    public long StartingHealth { get; }
    public long Health => BattleEngine.TotalHealth(Units);
    public bool IsAlive => BattleEngine.Alive(Units);

    public bool IsBackLineOpen(CombatRules rules) =>
        startingFrontHealth == 0 || BattleEngine.FrontHealth(Units) * 100 <= startingFrontHealth * rules.BackLineOpensAtPercent;

    /// <summary>Takes a blow on one stack and returns its kills. Damage short of a kill counts toward the next.</summary>
    public long Take(int target, long damage)
    {
        var unit = Units[target];
        if (unit.Count <= 0)
            return 0;

        var carried = carriedDamage[target] + damage;
        var kills = Math.Min(unit.Count, carried / Math.Max(1, unit.Health));
        unit.Count -= kills;
        carriedDamage[target] = unit.Count == 0 ? 0 : carried - kills * unit.Health;
        return kills;
    }

    public List<long> Survivors() => [.. Units.Select(unit => unit.Count)];
}
