/*
 * Times the search of a ruin by its level in Arrive and pays it out in StopWork, which
 * Marches.TurnBack calls while the march is still in its working stage.
 */
using Game.LocalServer.World.Places;

namespace Game.LocalServer.World.Marching;

/// <summary>Troops search a ruin for items. Recalled early, they find nothing and the ruin stays.</summary>
internal static class Exploring
{
    private const int LevelsPerExtraFind = 2;

    public static void Aim(Kingdom kingdom, March march) => Marches.Occupy(kingdom, march, PlaceKinds.Ruin);

    public static void Arrive(Kingdom kingdom, March march)
    {
        var (rules, depth) = (GameData.Published.Marches, kingdom.Store.Get<Site>(march.Target).Level - 1);
        var seconds = rules.ExploreSeconds + rules.ExploreSecondsPerRegion * depth;
        march.Begin(Stage.Working, kingdom.Now, TimeSpan.FromSeconds(seconds));
    }

    public static void StopWork(Kingdom kingdom, March march)
    {
        // TurnBack has not yet redated the stage, so StageEndsAt is still the end of the search.
        if (kingdom.Now < march.StageEndsAt)
            return;

        var ruin = kingdom.Store.Get<Site>(march.Target);
        // Levels 1 and 2 give one find, 3 and 4 give two, and 5 gives three.
        for (var i = 0; i <= (ruin.Level - 1) / LevelsPerExtraFind; i++)
        {
            var find = kingdom.Random.Pick(PlaceTable.RuinFinds, option => option.Weight);
            march.Items.Put(find.Item, find.Amount * ruin.Level);
        }

        ruin.ReduceTo(kingdom, 0);
        march.OwnerIn(kingdom).Deeds.Record(kingdom.Now, Deeds.Explored);
    }
}
