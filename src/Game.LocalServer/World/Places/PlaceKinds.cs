/*
 * Gives map objects their kind as a string; Site and Wilds store and compare the node, monster,
 * ruin and lair values.
 */
namespace Game.LocalServer.World.Places;

/// <summary>What can stand on a tile.</summary>
public static class PlaceKinds
{
    public const string City = "city";
    public const string Node = "node";
    public const string Monster = "monster";
    public const string Ruin = "ruin";
    public const string Lair = "lair";
    public const string Fort = "fort";
    public const string Boss = "boss";
}
