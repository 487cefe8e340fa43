/*
 * Arrive fixes the Quota and the working time it needs, and StopWork settles the haul when
 * Marches.TurnBack ends the work, on time or early. The haul moves from the node into the march's
 * Resources, is recorded as a deed and goes into a report. Both steps take their speed from Haste.
 */
using Game.LocalServer.World.Battles;
using Game.LocalServer.World.Places;

namespace Game.LocalServer.World.Marching;

/// <summary>Troops load what they can carry from a node. Recalled early, they keep what they have loaded.</summary>
internal static class Gathering
{
    private static MarchRulesDto Rules => GameData.Published.Marches;

    public static void Aim(Kingdom kingdom, March march) => Marches.Occupy(kingdom, march, PlaceKinds.Node);

    public static void Arrive(Kingdom kingdom, March march)
    {
        var node = kingdom.Store.Get<Site>(march.Target);
        // The smaller of what the node holds and what the troops can carry: 300 left against room
        // for 500 gives 300.
        march.Quota = Math.Min(node.Amount, MarchMath.UnitsFor(march.Load(kingdom), (int)Rules.GatherWeight[node.Subject]));
        var seconds = MarchMath.GatherSeconds(march.Quota, Rules.GatherPerHour[node.Subject], Haste(kingdom, march));
        march.Begin(Stage.Working, kingdom.Now, TimeSpan.FromSeconds(seconds));
    }

    public static void StopWork(Kingdom kingdom, March march)
    {
        var (node, player) = (kingdom.Store.Get<Site>(march.Target), march.OwnerIn(kingdom));
        var worked = (long)(kingdom.Now - march.StageStartedAt).TotalSeconds;
        // Finished work pays the Quota set on arrival; only a recall is reckoned from the whole
        // seconds worked, with the bonuses of that moment.
        var haul = kingdom.Now >= march.StageEndsAt
            ? march.Quota
            : MarchMath.GatheredAfter(worked, Rules.GatherPerHour[node.Subject], Haste(kingdom, march), march.Quota);
        // A recall too early to have loaded anything leaves no deed and no report.
        if (haul == 0)
            return;

        node.ReduceTo(kingdom, node.Amount - haul);
        march.Resources.Put(node.Subject, haul);
        player.Deeds.Record(kingdom.Now, Deeds.Gathered, node.Subject, haul);
        march.ReportId = Report.File(kingdom, player, new BattleReportDto
        {
            Summary = new()
            {
                Kind = ReportKinds.Gather,
                X = march.To.X,
                Y = march.To.Y,
                Family = node.Subject,
                Won = true,
                Resources = march.Resources,
            },
            Repeat = march.Again(),
        });
    }

    private static long Haste(Kingdom kingdom, March march)
    {
        var bonuses = march.Bonuses(kingdom);
        return ModifierMath.Total(bonuses.Of(ModifierKeys.GatherSpeed) + bonuses.Of(ModifierKeys.GearGatherSpeed));
    }
}
