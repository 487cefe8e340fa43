namespace Game.LocalServer.Alliances;

/// <summary>What a rank may allow. The game data names the lowest rank that holds each.</summary>
public static class Permissions
{
    public const string Invite = "invite";
    public const string Promote = "promote";
    public const string Kick = "kick";
    public const string Diplomacy = "diplomacy";
    public const string Announce = "announce";
}

/// <summary>A player's wish to be let in.</summary>
public sealed record Application(DateTimeOffset At, string Message);

/// <summary>Players who have banded together, each with a rank.</summary>
public sealed class Alliance : Document
{
    public required string Name { get; set; }

    public required string Tag { get; set; }

    /// <summary>Players join without applying.</summary>
    public bool Open { get; set; }

    /// <summary>By member.</summary>
    public Dictionary<Guid, int> Ranks { get; init; } = [];

    /// <summary>By applicant.</summary>
    public Dictionary<Guid, Application> Applications { get; init; } = [];

    /// <summary>Whoever was rejected or expelled. A neighbour takes the hint and does not ask again.</summary>
    public HashSet<Guid> TurnedAway { get; init; } = [];

    /// <summary>"ally" or "hostile", by the other alliance.</summary>
    public Dictionary<Guid, string> Relations { get; init; } = [];

    /// <summary>The notices on the map.</summary>
    public MapPinsDto Pins { get; init; } = new();

    public List<HelpCall> HelpCalls { get; init; } = [];

    public List<AllianceTechDto> Techs { get; init; } = [];

    public List<Gift> Gifts { get; init; } = [];

    public long GiftXp { get; set; }

    public List<Peal> Peals { get; init; } = [];

    public Guid Leader => Ranks.MaxBy(member => member.Value).Key;

    public int GiftLevel => Rules.GiftLevelsXp.Count(needed => needed <= GiftXp);

    public bool IsFull => Ranks.Count >= Rules.MembersBase;

    internal static SocialRulesDto Rules => GameData.Published.Social;

    /// <summary>The player's alliance; refuses a player who has none.</summary>
    public static Alliance Of(Kingdom kingdom, Player player) =>
        kingdom.Store.Get<Alliance>(player.AllianceId, ErrorCodes.NotInAlliance);

    public static string? TagOf(Kingdom kingdom, Guid? alliance) => kingdom.Store.Find<Alliance>(alliance)?.Tag;

    public bool Allows(Player member, string permission) => Ranks.GetValueOrDefault(member.Id) >= Rules.Permissions[permission];

    public void Require(Player member, string permission) =>
        Refusal.Unless(Allows(member, permission), ErrorCodes.AlliancePermission);

    public string? RelationTo(Guid other) => other == Id ? AllianceNames.Own : Relations.GetValueOrDefault(other);

    /// <summary>For reading only.</summary>
    public IEnumerable<Player> Members(Kingdom kingdom) => kingdom.Store.Peek<Player>().Where(player => player.AllianceId == Id);

    /// <summary>Pushes an event to every member.</summary>
    public void Tell(Kingdom kingdom, string type, RealtimeData? data = null)
    {
        foreach (var member in Ranks.Keys)
            kingdom.Push(member, type, data);
    }

    /// <summary>Tells the other members what somebody did. The client shows the kinds it knows, and reloads for any.</summary>
    public void Notify(Kingdom kingdom, Player actor, string kind)
    {
        foreach (var member in Ranks.Keys.Where(member => member != actor.Id))
            kingdom.Push(member, RealtimeProtocol.AllianceChanged, new() { Kind = kind, Name = actor.Name });
    }
}
