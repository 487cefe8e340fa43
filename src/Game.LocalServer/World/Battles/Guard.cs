using Game.Shared.Combat;

namespace Game.LocalServer.World.Battles;

/// <summary>The army of a monster, a lair or a fort. Its wounds last from battle to battle, as a share of its health.</summary>
public sealed class Guard(List<MonsterUnitDto> packs, long health = Guard.FullHealth)
{
    public const long FullHealth = HealthShare.Full;

    public long HealthBefore => health;

    public Force Force { get; } = new(packs.ConvertAll(pack => new BattleUnit
    {
        Id = pack.Type,
        Type = pack.Type,
        Count = DivideUp(pack.Count * health, FullHealth),
        Health = pack.Health,
        Attack = pack.Attack,
        Defense = pack.Defense,
        Front = pack.Front,
    }));

    /// <summary>Above zero for as long as one of its units stands.</summary>
    public long HealthAfter => Math.Min(health, DivideUp(
        Force.Units.Sum(unit => (unit.Count - Force.Fallen.Of(unit.Id)) * unit.Health) * FullHealth,
        packs.Sum(pack => pack.Count * pack.Health)));

    /// <summary>The share of what its whole health is worth that the last battle took from it.</summary>
    public long WorthTaken(long whole) => whole * (HealthBefore - HealthAfter) / FullHealth;

    public static long DivideUp(long dividend, long divisor) => (dividend + divisor - 1) / divisor;
}
