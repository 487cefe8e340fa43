using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.World;

/// <summary>The fixed model addresses of the city.</summary>
public static class CityAssets
{
    public const string EmptySlot = "City/Slot/empty";
    public const string LockedSlot = "City/Slot/locked";
    public const string Construction = CityScaffold.Normal;

    /// <summary>A building as it first stands.</summary>
    public static string Building(string id) => ArtAddresses.Building(id, level: 1);
}
