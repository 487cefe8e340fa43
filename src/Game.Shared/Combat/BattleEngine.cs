using Game.Shared.Formulas;

namespace Game.Shared.Combat;

/// <summary>Resolves a battle from a seed, so that anyone holding the same inputs sees the same fight, blow for blow.</summary>
public static class BattleEngine
{
    public const int MaxRounds = 8;
    public const int StrongPercent = 125;
    public const int WeakPercent = 80;
    public const int BackLineOpensAtPercent = 30;
    public const int DamageMultiplier = 3;

    private const int AttackerSide = 0;
    private const int DefenderSide = 1;
    private const int NoTarget = -1;

    /// <summary>Fights on copies of the stacks. If both sides outlast the rounds, a tie goes to the defender.</summary>
    public static BattleResult Fight(
        IReadOnlyList<BattleUnit> attacker, IReadOnlyList<BattleUnit> defender, ulong seed, CombatRules? rules = null)
    {
        rules ??= CombatRules.Default;
        var attackers = new Army(attacker);
        var defenders = new Army(defender);
        var random = new SplitMix64(seed);
        List<BattleRound> log = [];

        while (log.Count < rules.MaxRounds && attackers.IsAlive && defenders.IsAlive)
        {
            // Every blow is aimed before any lands, so both sides strike with the troops they began the round with.
            List<BattleHit> hits =
            [
                .. AimBlows(AttackerSide, attackers, defenders, random, rules),
                .. AimBlows(DefenderSide, defenders, attackers, random, rules),
            ];
            foreach (var hit in hits)
                hit.Kills = (hit.Side == AttackerSide ? defenders : attackers).Take(hit.Target, hit.Damage);
            log.Add(new BattleRound { Number = log.Count + 1, Hits = hits });
        }

        return new BattleResult
        {
            AttackerWon = attackers.IsAlive
                && (!defenders.IsAlive
                    || KeptMore(attackers.Health, attackers.StartingHealth, defenders.Health, defenders.StartingHealth)),
            Rounds = log.Count,
            AttackerLeft = attackers.Survivors(),
            DefenderLeft = defenders.Survivors(),
            Log = log,
        };
    }

    /// <summary>The damage of one blow. Each division truncates, so their order matters.</summary>
    public static long Damage(BattleUnit attacker, BattleUnit target, int rollPercent, CombatRules? rules = null)
    {
        rules ??= CombatRules.Default;
        var protection = Math.Max(0, target.Defense) + 100;
        checked
        {
            var damage = attacker.Count * attacker.Attack;
            damage = damage * AdvantagePercent(attacker.Type, target.Type, rules) / 100;
            damage = damage * rollPercent / 100;
            damage *= rules.DamageMultiplier;
            return damage * 100 / protection;
        }
    }

    public static int AdvantagePercent(string attackerType, string targetType, CombatRules? rules = null)
    {
        rules ??= CombatRules.Default;
        if (attackerType == "siege")
            return rules.SiegePercent;
        if (StrongAgainst(attackerType, rules) == targetType)
            return rules.StrongPercent;
        return StrongAgainst(targetType, rules) == attackerType ? rules.WeakPercent : 100;
    }

    /// <summary>The type that this one is strong against, or the empty text.</summary>
    public static string StrongAgainst(string type, CombatRules? rules = null) =>
        (rules ?? CombatRules.Default).StrongAgainst.GetValueOrDefault(type, "");

    /// <summary>The index of the best enemy within reach, the first among equals, or -1 when there is none.</summary>
    public static int PickTarget(BattleUnit unit, IReadOnlyList<BattleUnit> enemies, bool backOpen, CombatRules rules)
    {
        var strong = StrongAgainst(unit.Type, rules);
        var best = NoTarget;
        for (var i = 0; i < enemies.Count; i++)
        {
            var reachable = enemies[i].Count > 0 && (enemies[i].Front || backOpen);
            if (reachable && (best == NoTarget || Better(enemies[i], enemies[best], strong)))
                best = i;
        }

        return best;
    }

    /// <summary>A target of the type the striker is strong against comes first, then the one with more health in all.</summary>
    public static bool Better(BattleUnit candidate, BattleUnit current, string strong) =>
        (candidate.Type == strong) != (current.Type == strong)
            ? candidate.Type == strong
            : StackHealth(candidate) > StackHealth(current);

    /// <summary>Compares the two sides' surviving fractions by cross-multiplying, so that nothing is rounded.</summary>
    public static bool KeptMore(long attackerLeft, long attackerStart, long defenderLeft, long defenderStart) =>
        attackerStart > 0 && defenderStart > 0 && (Int128)attackerLeft * defenderStart > (Int128)defenderLeft * attackerStart;

    public static long FrontHealth(IEnumerable<BattleUnit> units) => units.Where(unit => unit.Front).Sum(StackHealth);

    public static long TotalHealth(IEnumerable<BattleUnit> units) => units.Sum(unit => checked(unit.Count * unit.Health));

    public static bool Alive(IEnumerable<BattleUnit> units) => units.Any(unit => unit.Count > 0);

    private static long StackHealth(BattleUnit unit) => unit.Count * unit.Health;

    private static IEnumerable<BattleHit> AimBlows(int side, Army own, Army enemy, SplitMix64 random, CombatRules rules)
    {
        var backOpen = enemy.IsBackLineOpen(rules);
        for (var i = 0; i < own.Units.Count; i++)
        {
            var unit = own.Units[i];
            var target = unit.Count > 0 ? PickTarget(unit, enemy.Units, backOpen, rules) : NoTarget;
            if (target == NoTarget)
                continue;

            var roll = random.Between(rules.RollMinPercent, rules.RollMaxPercent);
            var damage = Damage(unit, enemy.Units[target], roll, rules);
            if (side == AttackerSide && rules.AttackerDamagePercent != 0)
                damage = ModifierMath.ApplyPercent(damage, rules.AttackerDamagePercent);
            yield return new BattleHit { Side = side, Attacker = i, Target = target, Damage = damage };
        }
    }
}
