using Game.Shared.Contracts.Alliances;

namespace Game.LocalServer.Alliances;

/// <summary>Players who have banded together, each with a rank.</summary>
public sealed class Alliance : Document
{
    public required string Name { get; set; }

    public required string Tag { get; set; }

    /// <summary>By member.</summary>
    public Dictionary<Guid, int> Ranks { get; init; } = [];

    /// <summary>"ally" or "hostile", by the other alliance.</summary>
    public Dictionary<Guid, string> Relations { get; init; } = [];

    /// <summary>The notices on the map.</summary>
    public MapPinsDto Pins { get; init; } = new();

    /// <summary>The player's alliance; refuses a player who has none.</summary>
    public static Alliance Of(Kingdom kingdom, Player player) =>
        kingdom.Store.Get<Alliance>(player.AllianceId, ErrorCodes.NotInAlliance);

    public void Require(Player member, string permission) => Refusal.If(
        Ranks.GetValueOrDefault(member.Id) < GameData.Published.Social.Permissions[permission], ErrorCodes.AlliancePermission);

    public string? RelationTo(Guid other) => other == Id ? AllianceNames.Own : Relations.GetValueOrDefault(other);

    /// <summary>Pushes an event to every member.</summary>
    public void Tell(Kingdom kingdom, string type, RealtimeData? data = null)
    {
        foreach (var member in Ranks.Keys)
            kingdom.Push(member, type, data);
    }
}
