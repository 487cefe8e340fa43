using Game.LocalServer.Alliances;
using Game.LocalServer.World.Battles;
using Game.LocalServer.World.Places;

namespace Game.LocalServer.World.Marching;

/// <summary>An alliance's marches, which gather at the leader's city and then fall together on a lair or a fort.</summary>
public sealed class Rally : Document, ITimed
{
    // What a fort's guard is called in reports.
    private const string FortGuard = "fort_guard";

    public Guid Leader { get; init; }

    public Guid Alliance { get; init; }

    /// <summary>The lair or fort.</summary>
    public Guid Target { get; init; }

    public Tile From { get; init; }

    public Tile To { get; init; }

    public int Level { get; init; }

    /// <summary>The fort's name; none for a lair.</summary>
    public string? Fortress { get; init; }

    /// <summary>The lair's family; none for a fort.</summary>
    public string? Family { get; init; }

    public required string Formation { get; init; }

    public long Capacity { get; init; }

    public DateTimeOffset LaunchAt { get; init; }

    /// <summary>None while it waits.</summary>
    public DateTimeOffset? ArrivesAt { get; set; }

    public DateTimeOffset? DueAt => ArrivesAt ?? LaunchAt;

    /// <summary>The leader's march first.</summary>
    public List<March> Members(Kingdom kingdom) =>
        [.. kingdom.Store.Where<March>(march => march.IsBoundFor(Id)).OrderBy(march => (march.Owner != Leader, march.SentAt))];

    public void Announce(Kingdom kingdom) => kingdom.Store.Find<Alliance>(Alliance)?.Tell(kingdom, RealtimeProtocol.RallyChanged);

    public void OnDue(Kingdom kingdom)
    {
        if (ArrivesAt is null)
        {
            Launch(kingdom);
            return;
        }

        if (Site.Reached(kingdom, Target, To) is { } lair)
            lair.ReduceTo(kingdom, Assault(kingdom, lair.Amount));
        else if (kingdom.Store.Find<Fort>(Target) is { } fort && fort.Holder != Alliance)
            Besiege(kingdom, fort);
        else
            FindGone(kingdom);
        Disband(kingdom);
    }

    public void Disband(Kingdom kingdom)
    {
        Members(kingdom).ForEach(march => Marches.TurnBack(kingdom, march));
        kingdom.Store.Remove(this);
        Announce(kingdom);
    }

    private void Launch(Kingdom kingdom)
    {
        var members = Members(kingdom);
        members.ForEach(march => (march.From, march.To, march.Mustered) = (From, To, true));
        var journey = members.Max(march => march.TravelTime(kingdom));
        members.ForEach(march => march.Begin(Stage.Outbound, kingdom.Now, journey));
        ArrivesAt = kingdom.Now + journey;
        Announce(kingdom);
    }

    private void Besiege(Kingdom kingdom, Fort fort)
    {
        fort.GuardHealth = Assault(kingdom, fort.GuardHealth);
        if (fort.GuardHealth == 0)
            Forts.Capture(kingdom, fort, Alliance);
    }

    // A rally that comes after the lair has been broken, or after the alliance has already taken the fort, fights nobody.
    private void FindGone(Kingdom kingdom)
    {
        foreach (var march in Members(kingdom))
            Battle.ReportMissed(kingdom, Force.Of(kingdom, march, fortress: Fortress is not null), Family ?? FortGuard, Level);
    }

    /// <summary>Fights the target's guard, and gives the health that it has left.</summary>
    private long Assault(Kingdom kingdom, long health)
    {
        var members = Members(kingdom);
        var armies = members.ConvertAll(march => Force.Of(kingdom, march, fortress: Fortress is not null));
        var guard = new Guard(PlaceTable.Garrison(Level), health);
        var battle = new Battle(kingdom, armies, [guard.Force]);
        var spoils = battle.DefenderWiped ? PlaceTable.RallyReward(Level) : new RewardDto();
        var xp = guard.WorthTaken(PlaceTable.RallyHeroXp(Level));
        foreach (var (march, army) in members.Zip(armies))
        {
            march.Teach(kingdom, xp);
            army.SufferLosses(kingdom, GameData.Published.Marches.HuntWoundedPercent);
            march.Resources.Put(spoils.Resources);
            march.Items.Put(spoils.Items);
            march.OwnerIn(kingdom).Deeds.Record(kingdom.Now, Deeds.Rallied);
            var report = battle.ReportFor(army, new Foe(Family ?? FortGuard, Level, health, guard.HealthAfter));
            report.Summary.HeroXp = march.Heroes.Count > 0 ? xp : 0;
            march.ReportId = Report.File(kingdom, march.OwnerIn(kingdom), report);
        }

        if (battle.DefenderWiped)
            Gifts.Share(kingdom, kingdom.Store.Get<Player>(Leader), Gifts.Raid);
        return guard.HealthAfter;
    }
}
