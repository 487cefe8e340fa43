using Game.LocalServer.World.Battles;
using Game.LocalServer.World.Places;
using Game.Shared.Combat;

namespace Game.LocalServer.World.Marching;

/// <summary>Troops do the boss what harm they can in one battle, and come home. Their hero learns by that harm.</summary>
internal static class BossStrikes
{
    // Neither strong nor weak against any troop.
    private const string BossType = "beast";

    public static void Aim(Kingdom kingdom, March march) => Refusal.If(Boss.At(kingdom, march.To) is null, ErrorCodes.TargetGone);

    public static void Arrive(Kingdom kingdom, March march)
    {
        if (Boss.At(kingdom, march.To) is { } boss)
            Strike(kingdom, march, boss);
        else
            Battle.ReportMissed(kingdom, Force.Of(kingdom, march), Boss.Family, level: 1);
        Marches.TurnBack(kingdom, march);
    }

    private static void Strike(Kingdom kingdom, March march, Boss boss)
    {
        var (player, army) = (march.OwnerIn(kingdom), Force.Of(kingdom, march));
        var beast = new BattleUnit
        {
            Id = Boss.Family,
            Type = BossType,
            Count = 1,
            Health = boss.Health,
            Attack = PlaceTable.BossAttack,
            Defense = PlaceTable.BossDefense,
            Front = true,
        };
        var battle = new Battle(kingdom, [army], [new Force([beast])]);
        var damage = Math.Min(boss.Health, battle.AttackerDamage);
        var xp = PlaceTable.BossHeroXp * damage / PlaceTable.BossHealth;
        march.Teach(kingdom, xp);
        army.SufferLosses(kingdom, GameData.Published.Marches.HuntWoundedPercent);
        player.Deeds.Record(kingdom.Now, Deeds.BossHits);

        var foe = new Foe(Boss.Family, Level: 1, Share(boss.Health), Share(boss.Health - damage));
        var report = battle.ReportFor(army, foe);
        // Nobody is expected to outlast the boss: a strike wins by taking a share of its life that the report shows.
        (report.Summary.Won, report.Summary.HeroXp) = (foe.VisiblyHurt, xp);
        march.ReportId = Report.File(kingdom, player, report);
        boss.Hurt(kingdom, player, damage);
    }

    private static long Share(long health) => Guard.DivideUp(health * Guard.FullHealth, PlaceTable.BossHealth);
}
