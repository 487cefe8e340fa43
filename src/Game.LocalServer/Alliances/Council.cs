/*
 * Lets members of sufficient rank set relations to other alliances and change the shared map
 * notices. Both methods find the officer's alliance, check the permission before changing
 * anything, and end by notifying the other members.
 */
using Game.LocalServer.World;

namespace Game.LocalServer.Alliances;

/// <summary>What officers decide for the whole alliance: how it stands to others, and its notices on the map.</summary>
public static class Council
{
    public static void Declare(Kingdom kingdom, Player officer, AllianceRelationRequest request)
    {
        var alliance = Alliance.Of(kingdom, officer);
        alliance.Require(officer, Permissions.Diplomacy);
        var other = kingdom.Store.Get<Alliance>(request.Alliance, ErrorCodes.AllianceGone);
        Refusal.If(other == alliance, ErrorCodes.ValidationFailed);
        // A relation is written on this alliance only; the other keeps its own. Neutral is stored
        // as no entry at all, and any other word is refused.
        if (request.State is AllianceNames.Ally or AllianceNames.Hostile)
            alliance.Relations[other.Id] = request.State;
        else if (request.State is AllianceNames.Neutral)
            alliance.Relations.Remove(other.Id);
        else
            throw new Refusal(ErrorCodes.ValidationFailed);
        alliance.Notify(kingdom, officer, "relation");
    }

    public static void ChangeNotice(Kingdom kingdom, Player officer, ChangeMapPinRequest request)
    {
        var alliance = Alliance.Of(kingdom, officer);
        alliance.Require(officer, Permissions.Announce);
        Pins.Change(alliance.Pins, request);
        alliance.Notify(kingdom, officer, "notice");
    }
}
