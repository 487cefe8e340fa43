namespace Game.Logic.Features.World.Model;

/// <summary>How an object is drawn. Forts count as cities; lairs and the boss as monsters.</summary>
public enum MapVisualKind
{
    City,
    MyCity,
    Node,
    Monster,
    Ruin,
}

/// <summary>An object to draw on a tile. <c>Resource</c> is a node's resource or the family of a monster or lair.</summary>
public sealed record MapObjectVisual(
    MapVisualKind Kind, int X, int Y, string? Resource, int Level, string Label, bool Shield, string Address = "");

/// <summary>A march to draw. <c>Position</c> runs from 0 at the start of its route to 1 at the target.</summary>
public sealed record MarchVisual(Guid Id, int FromX, int FromY, int ToX, int ToY, double Position, string Kind, string State);
