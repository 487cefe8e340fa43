/*
 * Pins down how BattleEngine resolves a fight: damage, choice of target, losses and the verdict.
 * Most cases build small armies with Stack and call Fight; the table of type advantages calls
 * Damage directly. Plain takes chance out of the rules, so that the expected kills can be worked
 * out by hand, while the first test keeps the default rolls and relies on its seed. In the log, a
 * round's hits list the attacker's blows before the defender's.
 */
using Game.Shared.Combat;

namespace Game.Shared.Tests.Combat;

public sealed class BattleEngineTests
{
    /// <summary>
    /// The rows differ only in seed and bonus: seed 2 ends a round sooner than seed 1, and with
    /// seed 1 a 40 percent bonus saves a round and 7 infantry. The expected numbers depend on the
    /// exact rolls and rounding, so a change to either can break them.
    /// </summary>
    [Theory]
    [InlineData(1UL, 0, 4, new long[] { 0, 380, 60 })]
    [InlineData(2UL, 0, 3, new long[] { 0, 400, 60 })]
    [InlineData(1UL, 40, 3, new long[] { 7, 400, 60 })]
    public void A_seed_gives_a_known_battle_and_leaves_the_armies_untouched(ulong seed, int bonus, int rounds, long[] left)
    {
        BattleUnit[] attacker =
        [
            Stack("infantry", 500, health: 120, attack: 10, defense: 30),
            Stack("archers", 400, health: 70, attack: 16, defense: 10, front: false),
            Stack("siege", 60, health: 150, attack: 40, defense: 5, front: false),
        ];
        BattleUnit[] defender =
        [
            Stack("cavalry", 300, health: 110, attack: 14, defense: 20),
            Stack("infantry", 250, health: 120, attack: 10, defense: 30),
            Stack("archers", 350, health: 70, attack: 16, defense: 10, front: false),
        ];

        var result = BattleEngine.Fight(attacker, defender, seed, new CombatRules { AttackerDamagePercent = bonus });

        Assert.True(result.AttackerWon);
        Assert.Equal(rounds, result.Rounds);
        Assert.Equal(left, result.AttackerLeft);
        Assert.Equal([0, 0, 0], result.DefenderLeft);
        // Both of these stacks lose soldiers in the fight, so a Fight that counted losses in its
        // arguments would show here.
        Assert.Equal((500, 300), (attacker[0].Count, defender[0].Count));
    }

    /// <summary>
    /// An even match deals 400. An advantage makes it 400 × 1.25 = 500, a disadvantage 400 / 1.25 =
    /// 320.
    /// </summary>
    [Theory]
    [InlineData("infantry", "infantry", 400)]
    [InlineData("infantry", "cavalry", 500)]
    [InlineData("cavalry", "infantry", 320)]
    [InlineData("siege", "trap", 320)]
    [InlineData("trap", "archers", 400)]
    [InlineData("trap", "", 500)] // being strong against nothing matches a stack without a type
    [InlineData("", "trap", 320)]
    public void Damage_follows_the_advantage_between_types(string attackerType, string targetType, long damage) =>
        Assert.Equal(damage, BattleEngine.Damage(Stack(attackerType, 10, attack: 20), Stack(targetType, 1, defense: 50), 100));

    /// <summary>
    /// Four defenders of 100 health make a pool of 400. The blows leave 150, 90, 1, 0 and 0, which
    /// is 2, 1, 1, 0 and 0 standing, a wounded one still counting as one. The defender's 4 × 25 =
    /// 100 then kills one attacker, although the stack has already fallen.
    /// </summary>
    [Fact]
    public void Spare_damage_carries_over_and_blows_on_the_fallen_kill_nobody()
    {
        var attacker = Array.ConvertAll([250L, 60, 89, 1, 500], attack => Stack("trap", 1, attack: attack));

        var result = BattleEngine.Fight(attacker, [Stack("trap", 4, attack: 25)], 0, Plain(rounds: 8));

        // The last blow is the defender's, aimed before it fell.
        Assert.Equal([2, 1, 0, 1, 0, 1], Assert.Single(result.Log).Hits.Select(hit => hit.Kills));
    }

    /// <summary>
    /// The front starts with 10 × 100 = 1000 health. A blow of 699 leaves 301 and keeps the front
    /// as the target; 700 leaves 300, three tenths, and the second round goes to the back. With no
    /// front at all, the larger back stack is hit at once.
    /// </summary>
    [Theory]
    [InlineData(true, 699, 0)]
    [InlineData(true, 700, 1)]
    [InlineData(false, 0, 1)]
    public void The_back_line_opens_once_the_front_is_worn_down_or_absent(bool hasFront, long attack, int secondTarget)
    {
        BattleUnit[] defender = [Stack("trap", 10, front: hasFront), Stack("trap", 50, front: false)];

        var result = BattleEngine.Fight([Stack("trap", 1, attack: attack)], defender, 0, Plain(rounds: 2));

        Assert.Equal(secondTarget, result.Log[1].Hits[0].Target);
    }

    /// <summary>
    /// The infantry picks the cavalry although it is the smallest stack. The archers' target is the
    /// first of the two stacks of nine.
    /// </summary>
    [Fact]
    public void A_stack_aims_at_its_prey_then_at_the_largest_then_at_the_first()
    {
        BattleUnit[] defender = [Stack("cavalry", 1), Stack("trap", 9), Stack("siege", 9)];

        var hits = BattleEngine.Fight([Stack("infantry", 1), Stack("archers", 1)], defender, 0).Log[0].Hits;

        Assert.Equal((0, 1), (hits[0].Target, hits[1].Target));
    }

    /// <summary>
    /// In the first row the attacker deals 10 × 20 = 200 of 1000 and takes 100, so 90 percent
    /// stands against 80. With no rounds both sides keep everything, which is a tie, unless the
    /// defender has nobody to begin with.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 10, true)]
    [InlineData(1, 10, 10, false)] // equal shares go to the defender
    [InlineData(0, 20, 10, false)]
    [InlineData(0, 20, 0, true)]
    public void When_the_rounds_run_out_the_larger_share_of_health_wins(int rounds, long attack, long defenders, bool won)
    {
        var result = BattleEngine.Fight(
            [Stack("trap", 10, attack: attack)], [Stack("trap", defenders, attack: 10)], 0, Plain(rounds));

        Assert.Equal((won, rounds), (result.AttackerWon, result.Rounds));
    }

    /// <summary>
    /// In the second row count times attack is only a tenth of long.MaxValue, so it takes the
    /// further factors of the damage to overflow. The fight must throw and not go on with a wrapped
    /// number.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1)]
    [InlineData(1, long.MaxValue / 1000)]
    public void Overflow_ends_the_fight(long health, long attack) =>
        Assert.Throws<OverflowException>(() => BattleEngine.Fight([Stack("trap", 100, health, attack)], [Stack("trap", 1)], 0));

    /// <summary>Rules under which a blow deals exactly its attack.</summary>
    private static CombatRules Plain(int rounds) =>
        new() { MaxRounds = rounds, DamageMultiplier = 1, RollMinPercent = 100, RollMaxPercent = 100 };

    /// <summary>
    /// The defaults give a front stack that deals and blocks nothing, so each test names only the
    /// values it depends on.
    /// </summary>
    private static BattleUnit Stack(
        string type, long count, long health = 100, long attack = 0, long defense = 0, bool front = true) =>
        new() { Type = type, Count = count, Health = health, Attack = attack, Defense = defense, Front = front };
}
