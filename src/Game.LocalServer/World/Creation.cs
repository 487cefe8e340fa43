using Game.LocalServer.World.Contests;
using Game.LocalServer.World.Places;

namespace Game.LocalServer.World;

/// <summary>Fills the land between the first cities, the first time that the kingdom opens.</summary>
public static class Creation
{
    public static void Open(Kingdom kingdom)
    {
        if (kingdom.Store.Peek<Fort>().Any())
            return;

        Forts.Raise(kingdom);
        kingdom.Store.Single<Boss>().Appear(kingdom);
        Wilds.Scatter(kingdom);
        kingdom.Store.Single<HuntRotation>().OnDue(kingdom);
        foreach (var contest in Contest.All(kingdom))
            contest.BeginSeason(kingdom);
    }
}
