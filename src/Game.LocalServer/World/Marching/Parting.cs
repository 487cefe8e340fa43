namespace Game.LocalServer.World.Marching;

/// <summary>Untangles the troops of somebody who has left an alliance from those of their former allies.</summary>
public static class Parting
{
    /// <summary>Reinforcements go home both ways and waiting rallies are left. A rally that has set out fights on.</summary>
    public static void SeparateTroops(Kingdom kingdom, Player leaver)
    {
        foreach (var rally in kingdom.Store.Where<Rally>(rally => rally.Leader == leaver.Id && rally.ArrivesAt is null))
            rally.Disband(kingdom);

        var concerned = kingdom.Store.Where<March>(march =>
            (march.Owner == leaver.Id || march.Target == leaver.Id) && march.Stage != Stage.Returning);
        foreach (var march in concerned)
        {
            var waiting = kingdom.Store.Find<Rally>(march.Target) is { ArrivesAt: null } rally ? rally : null;
            waiting?.Announce(kingdom);
            if (waiting is not null || march.Kind == MarchKinds.Reinforce)
                Marches.TurnBack(kingdom, march);
        }
    }
}
