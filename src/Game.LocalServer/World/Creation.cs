using Game.LocalServer.World.Contests;
using Game.LocalServer.World.Places;

namespace Game.LocalServer.World;

/// <summary>The making of the world. Forts and competitions keep time from it, so that a new kingdom finds them open.</summary>
public sealed class Creation : Document
{
    public DateTimeOffset At { get; set; }

    /// <summary>Fills the land between the first cities, the first time that the kingdom opens.</summary>
    public static void Open(Kingdom kingdom)
    {
        if (kingdom.Store.Peek<Fort>().Any())
            return;
        kingdom.Store.Single<Creation>().At = kingdom.Now;
        Forts.Raise(kingdom);
        kingdom.Store.Single<Boss>().Appear(kingdom);
        Wilds.Scatter(kingdom);
        kingdom.Store.Single<HuntRotation>().OnDue(kingdom);
        foreach (var contest in Contest.All(kingdom))
            contest.BeginSeason(kingdom);
    }
}
