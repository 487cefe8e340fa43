using Game.LocalServer.City;
using Game.LocalServer.Heroes;
using Game.LocalServer.World.Marching;
using Game.Shared.Combat;

namespace Game.LocalServer.World.Battles;

/// <summary>The stacks that one player, or the wild, brings to a battle, and what becomes of them.</summary>
/// <param name="march">The march that brought them; none for troops at home.</param>
public sealed class Force(List<BattleUnit> units, Player? owner = null, March? march = null)
{
    // Heroes who command no troop type fight on foot.
    private const string HeroType = "infantry";

    public List<BattleUnit> Units => units;

    public Player? Owner => owner;

    public March? March => march;

    /// <summary>By unit, once the battle has been fought.</summary>
    public Tally Fallen { get; } = [];

    public Tally Dead { get; } = [];

    public Tally Wounded { get; } = [];

    public static Force Of(Kingdom kingdom, March march, bool fortress = false)
    {
        var owner = march.OwnerIn(kingdom);
        return new Force(Stacks(march.Troops, march.Formation, march.Bonuses(kingdom), fortress), owner, march);
    }

    public static List<BattleUnit> Stacks(Tally troops, string formation, Tally bonuses, bool fortress = false) =>
    [
        .. troops.Select(stack =>
        {
            var troop = Catalog.Troop(stack.Key);
            return new BattleUnit
            {
                Id = troop.Id,
                Type = troop.Type,
                Count = stack.Value,
                Attack = Boost(troop.Attack, ModifierKeys.Attack(troop.Type), ModifierKeys.FortressAttack, "attack"),
                Defense = Boost(troop.Defense, ModifierKeys.Defense(troop.Type), ModifierKeys.FortressDefense, "defense"),
                Health = Boost(troop.Health, ModifierKeys.Health(troop.Type), ModifierKeys.FortressHealth, "health"),
                Front = troop.DefenseOnly || GameData.Published.Marches.Formations[formation].Contains(troop.Type),
            };

            long Boost(long value, string inField, string inFortress, string stat)
            {
                var extra = fortress ? bonuses.Of(inFortress) + bonuses.Of(ModifierKeys.FortressFor(stat, troop.Type)) : 0;
                return ModifierMath.ApplyPercent(value, ModifierMath.Total(bonuses.Of(inField) + extra));
            }
        }),
    ];

    /// <summary>A hero who fights in person, as a stack of one.</summary>
    public static BattleUnit Champion(Hero hero, long attackPercent = 0)
    {
        var stats = HeroStats.Of(hero);
        return new BattleUnit
        {
            Id = hero.Id,
            Type = Catalog.Hero(hero.Id).TroopType ?? HeroType,
            Count = 1,
            Attack = ModifierMath.ApplyPercent(stats.Attack, attackPercent),
            Defense = stats.Defense,
            Health = stats.Health,
            Front = true,
        };
    }

    /// <summary>Takes the fallen from their owner. The given share is only wounded, while the infirmary has beds.</summary>
    public void SufferLosses(Kingdom kingdom, long woundedPercent)
    {
        if (owner is null)
            return;

        march?.Troops.Take(Fallen);
        (march is null ? owner.Troops : owner.Away).Take(Fallen);
        foreach (var (troop, count) in Fallen)
        {
            var saved = Catalog.Troop(troop).DefenseOnly ? 0 : Infirmary.Admit(owner, troop, count * woundedPercent / 100);
            Wounded.Put(troop, saved);
            Dead.Put(troop, count - saved);
        }

        Treasury.Reassess(kingdom, owner);
    }
}
