/*
 * Keeps the two sides of a membership in step: the alliance's Ranks and the player's AllianceId.
 * Enrol writes both and Dismiss clears both, so a change to one side belongs in these two methods.
 * Create and Admit check the player and then go through Enrol; Leave and Kick go through Dismiss.
 * An open alliance admits at once, while a closed one stores an application, which Accept or
 * Reject takes out again. Actions of one member on another pass RequireAuthority first.
 */
using System.Text.RegularExpressions;
using Game.LocalServer.Chat;
using Game.LocalServer.World.Marching;

namespace Game.LocalServer.Alliances;

/// <summary>Founding an alliance, getting into one and out of it, and its ranks.</summary>
public static partial class Membership
{
    public const string Joined = "joined";
    public const string Left = "left";

    public static void Create(Kingdom kingdom, Player player, CreateAllianceRequest request)
    {
        // A missing name or tag becomes empty, which the patterns refuse. Tags are stored in
        // capitals, so the plain comparison below finds "abc" taken by "ABC"; names keep their
        // case and are compared without it.
        var (name, tag) = (request.Name?.Trim() ?? "", request.Tag?.Trim().ToUpperInvariant() ?? "");
        Refusal.Unless(ValidName().IsMatch(name) && ValidTag().IsMatch(tag), ErrorCodes.ValidationFailed);
        RequireFree(kingdom, player);
        Refusal.If(player.CitadelLevel < Alliance.Rules.AllianceCitadel, ErrorCodes.CitadelLevelTooLow);
        var taken = kingdom.Store.Peek<Alliance>()
            .Any(other => other.Tag == tag || other.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        Refusal.If(taken, ErrorCodes.AllianceNameTaken);

        // Comes after the checks above, so a taken name or a low citadel costs nothing.
        Treasury.Pay(kingdom, player, Alliance.Rules.AllianceCost);
        var alliance = kingdom.Store.Add(new Alliance { Name = name, Tag = tag, Open = request.Open });
        // Enrol is used directly, because Admit would make the founder a recruit and announce
        // them.
        Enrol(kingdom, alliance, player, AllianceNames.Leader);
    }

    public static void Join(Kingdom kingdom, Player player, JoinAllianceRequest request)
    {
        var alliance = kingdom.Store.Get<Alliance>(request.Alliance, ErrorCodes.AllianceGone);
        if (alliance.Open)
            Admit(kingdom, alliance, player);
        else
            Apply(kingdom, alliance, player, request.Message ?? "");
    }

    public static void Apply(Kingdom kingdom, Alliance alliance, Player player, string message)
    {
        Refusal.If(message.Length > Alliance.Rules.ChatMaxLength, ErrorCodes.ValidationFailed);
        RequireFree(kingdom, player);
        Refusal.If(alliance.IsFull, ErrorCodes.AllianceFull);
        // Applying again while an application waits keeps the first one, with its time and
        // message, and notifies nobody a second time.
        if (alliance.Applications.TryAdd(player.Id, new Application(kingdom.Now, message)))
            alliance.Notify(kingdom, player, "applied");
    }

    public static void Accept(Kingdom kingdom, Player officer, Guid applicant)
    {
        var (alliance, player) = TakeApplication(kingdom, officer, applicant);
        // The alliance may have filled up since the application was made, so Admit can still
        // refuse here.
        Admit(kingdom, alliance, player);
        Mail.Send(kingdom, player, "alliance_accepted", null, ("alliance", alliance.Name));
        kingdom.Push(applicant, RealtimeProtocol.AllianceChanged);
    }

    public static void Reject(Kingdom kingdom, Player officer, Guid applicant)
    {
        var (alliance, _) = TakeApplication(kingdom, officer, applicant);
        alliance.TurnedAway.Add(applicant);
        alliance.Notify(kingdom, officer, "rejected");
        kingdom.Push(applicant, RealtimeProtocol.AllianceChanged);
    }

    public static void Admit(Kingdom kingdom, Alliance alliance, Player player)
    {
        RequireFree(kingdom, player);
        Refusal.If(alliance.IsFull, ErrorCodes.AllianceFull);
        Enrol(kingdom, alliance, player, AllianceNames.Recruit);
        Announce(kingdom, alliance, player, Joined);
    }

    public static void Leave(Kingdom kingdom, Player player)
    {
        var alliance = Alliance.Of(kingdom, player);
        // SetRank cannot hand out the leader's rank either, since it gives only ranks below the
        // officer's own.
        Refusal.If(alliance.Leader == player.Id, ErrorCodes.LeaderCannotLeave);
        Dismiss(kingdom, alliance, player);
        // Only leaving of one's own accord starts this wait; Kick does not set it.
        player.Standing.RejoinAt = kingdom.Now.AddMinutes(Alliance.Rules.RejoinMinutes);
    }

    public static void Kick(Kingdom kingdom, Player officer, Guid member)
    {
        // An officer cannot kick themselves: their own rank is not below their own.
        var alliance = RequireAuthority(kingdom, officer, Permissions.Kick, member);
        var player = kingdom.Store.Get<Player>(member);
        Dismiss(kingdom, alliance, player);
        alliance.TurnedAway.Add(member);
        Mail.Send(kingdom, player, "alliance_kicked", null, ("alliance", alliance.Name));
        kingdom.Push(member, RealtimeProtocol.AllianceChanged);
    }

    public static void SetRank(Kingdom kingdom, Player officer, Guid member, int rank)
    {
        Refusal.If(rank is < AllianceNames.Recruit or > AllianceNames.Leader, ErrorCodes.ValidationFailed);
        var alliance = RequireAuthority(kingdom, officer, Permissions.Promote, member);
        // RequireAuthority has compared the member's present rank; this compares the new one. An
        // officer of rank 4 can give 3 at most, so nobody raises another to their own level.
        Refusal.If(rank >= alliance.Ranks[officer.Id], ErrorCodes.AlliancePermission);
        alliance.Ranks[member] = rank;
        alliance.Notify(kingdom, officer, "rank");
    }

    /// <summary>Writes a member in without a word to anybody.</summary>
    internal static void Enrol(Kingdom kingdom, Alliance alliance, Player player, int rank)
    {
        // Withdraws the player's applications everywhere, this alliance's included, so that no
        // officer can later accept somebody who already belongs to an alliance.
        foreach (var courted in kingdom.Store.Where<Alliance>(other => other.Applications.ContainsKey(player.Id)))
            courted.Applications.Remove(player.Id);
        alliance.Ranks[player.Id] = rank;
        player.AllianceId = alliance.Id;
        player.Standing.JoinedAt = kingdom.Now;
    }

    private static void Dismiss(Kingdom kingdom, Alliance alliance, Player player)
    {
        alliance.Ranks.Remove(player.Id);
        // Calls go with their caller, or the remaining members would go on being offered the jobs
        // of somebody who has left.
        alliance.HelpCalls.RemoveAll(call => call.Caller == player.Id);
        player.AllianceId = null;
        Parting.SeparateTroops(kingdom, player);
        // The alliance is passed along because the player no longer points to it by now.
        Announce(kingdom, alliance, player, Left);
    }

    private static void Announce(Kingdom kingdom, Alliance alliance, Player player, string news)
    {
        alliance.Notify(kingdom, player, news);
        Talk.Proclaim(kingdom, alliance, news, player.Name);
    }

    private static void RequireFree(Kingdom kingdom, Player player)
    {
        Refusal.If(player.AllianceId is not null, ErrorCodes.AllianceMember);
        // The wait is over at the very moment of RejoinAt, not just after it.
        Refusal.If(player.Standing.RejoinAt > kingdom.Now, ErrorCodes.AllianceCooldown);
    }

    private static (Alliance Alliance, Player Applicant) TakeApplication(Kingdom kingdom, Player officer, Guid applicant)
    {
        var alliance = Alliance.Of(kingdom, officer);
        alliance.Require(officer, Permissions.Invite);
        // Remove both tests and takes, so an application can be answered once; a second officer
        // gets NotFound.
        Refusal.Unless(alliance.Applications.Remove(applicant), ErrorCodes.NotFound);
        return (alliance, kingdom.Store.Get<Player>(applicant));
    }

    /// <summary>A permission over people reaches only the ranks below one's own.</summary>
    private static Alliance RequireAuthority(Kingdom kingdom, Player officer, string permission, Guid member)
    {
        var alliance = Alliance.Of(kingdom, officer);
        alliance.Require(officer, permission);
        Refusal.Unless(alliance.Ranks.TryGetValue(member, out var rank), ErrorCodes.NotFound);
        // Equal ranks are refused too, which also rules out acting on oneself.
        Refusal.If(rank >= alliance.Ranks[officer.Id], ErrorCodes.AlliancePermission);
        return alliance;
    }

    /// <summary>
    /// Letters and digits of any script count, and the last hyphen in the brackets is a literal
    /// one. The \z refuses a trailing line break, which $ would let through.
    /// </summary>
    [GeneratedRegex(@"^[\p{L}\p{N} '.-]{3,20}\z")]
    private static partial Regex ValidName();

    [GeneratedRegex(@"^[\p{L}\p{N}]{2,4}\z")]
    private static partial Regex ValidTag();
}
