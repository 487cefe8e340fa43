namespace Game.Logic.Features.City.Model;

/// <summary>The state of a city slot.</summary>
public enum SlotKind
{
    Locked,
    Empty,
    Built,

    /// <summary>Under construction, for the first time or for an upgrade.</summary>
    Building,
}

/// <summary>What the 3D city shows on a slot.</summary>
public sealed record SlotVisual(int Slot, SlotKind Kind, string? Building, int Level, string Scaffold = CityScaffold.Normal)
{
    /// <summary>Whether the bare plot is shown. The wall runs around the city and has none.</summary>
    public bool ShowsLot => Building != CityCatalog.Wall && (Building is null || Kind is SlotKind.Locked or SlotKind.Empty);
}

/// <summary>The label floating over a slot; <c>Busy</c> while a job runs there.</summary>
public sealed record SlotLabel(int Slot, string Text, bool Busy);

/// <summary>The addresses of the scaffolds that stand around a building under construction.</summary>
public static class CityScaffold
{
    public const string Normal = "City/Fx/construction";
    public const string Low = "City/Fx/construction/bajo";
    public const string Big = "City/Fx/construction/grande";

    public static string For(string? building, string? zone) => (building, zone) switch
    {
        (CityCatalog.Citadel, _) => Big,
        (_, CityCatalog.ZoneOuter) => Low,
        _ => Normal,
    };
}
