using Game.LocalServer.Alliances;
using Game.LocalServer.World.Battles;
using Game.LocalServer.World.Places;

namespace Game.LocalServer.World.Marching;

/// <summary>Heroes fight a monster at no risk. They learn by the harm they do, and the last blow wins the spoils.</summary>
internal static class Hunting
{
    private const int LeastLevelWorthAGift = 2;

    public static void Aim(Kingdom kingdom, March march)
    {
        var monster = Site.At(kingdom, march.To, PlaceKinds.Monster);
        (march.Target, march.Quarry, march.VigorAtStake) = (monster.Id, monster.Level, Catalog.Monster(monster.Level).Vigor);
        Vigor.Change(kingdom, march.OwnerIn(kingdom), -march.VigorAtStake);
    }

    public static void Arrive(Kingdom kingdom, March march)
    {
        if (Site.Reached(kingdom, march.Target, march.To) is { } monster)
            Fight(kingdom, march, monster);
        else
            FindGone(kingdom, march);
        Marches.TurnBack(kingdom, march);
    }

    // Heroes who come after their monster has fallen to others, or has left, fight nothing and keep the vigor they paid.
    // A hunt sent out before its prey's level was kept cannot name it, and comes home without a report, as it used to.
    private static void FindGone(Kingdom kingdom, March march)
    {
        if (march.Quarry > 0)
            Battle.ReportMissed(kingdom, Party(kingdom, march), Catalog.Monster(march.Quarry).Family, march.Quarry, march.Again());
    }

    private static Force Party(Kingdom kingdom, March march)
    {
        var ferocity = march.Bonuses(kingdom).Of(ModifierKeys.HuntAttack);
        return new Force(march.HeroesIn(kingdom).ConvertAll(hero => Force.Champion(hero, ferocity)), march.OwnerIn(kingdom), march);
    }

    private static void Fight(Kingdom kingdom, March march, Site monster)
    {
        var (player, party, info) = (march.OwnerIn(kingdom), Party(kingdom, march), Catalog.Monster(monster.Level));
        var guard = new Guard(info.Units, monster.Amount);
        var battle = new Battle(kingdom, [party], [guard.Force]);

        var xp = guard.WorthTaken(info.HeroXp);
        march.Teach(kingdom, xp);
        march.VigorAtStake = 0;
        monster.ReduceTo(kingdom, guard.HealthAfter);
        if (battle.DefenderWiped)
            TakeSpoils(kingdom, march, info);

        var report = battle.ReportFor(party, new Foe(monster.Subject, monster.Level, guard.HealthBefore, guard.HealthAfter));
        (report.Repeat, report.Summary.HeroXp) = (march.Again(), xp);
        march.ReportId = Report.File(kingdom, player, report);
    }

    private static void TakeSpoils(Kingdom kingdom, March march, MonsterInfoDto info)
    {
        var player = march.OwnerIn(kingdom);
        march.Resources.Put(info.Rewards);
        foreach (var drop in info.Drops.Where(drop => kingdom.Random.Succeeds(drop.Chance)))
            march.Items.Put(drop.Item, drop.Amount);
        player.Deeds.Record(kingdom.Now, Deeds.Hunted);
        if (info.Level >= LeastLevelWorthAGift)
            Gifts.Share(kingdom, player, Gifts.Hunt);
    }
}
