/*
 * Holds the paths on which client and server agree, in one nested class per area. The constants
 * are complete paths; some carry ASP.NET Core placeholders such as {slot:int}. A path without a
 * placeholder can be requested as it stands, while one with a placeholder first goes through a
 * builder, such as City.UpgradeOf or Alliances.Of. Some builders replace the placeholder in the
 * template and others write the path out again, so a changed template means checking its builder
 * too. The values are compile-time constants, copied into each assembly that uses them, so both
 * sides must be rebuilt after a change.
 */
using static System.FormattableString;

namespace Game.Shared.Protocol;

/// <summary>Every path of the server's HTTP interface. The server maps the templates; the client calls their builders.</summary>
public static class ApiRoutes
{
    public const string Version = "v1";
    /// <summary>
    /// HistoryOf and RankingOf build on this value, but the templates spell the prefix out.
    /// Changing it alone would send those two builders to paths their templates no longer match.
    /// </summary>
    public const string Base = "/api/v1";
    public const string Health = "/health";
    public const string GameDataManifest = "/api/v1/gamedata/manifest";
    public const string GameData = "/api/v1/gamedata";
    public const string Realtime = "/ws";

    /// <summary>Sign-in and account care.</summary>
    public static class Auth
    {
        /// <summary>
        /// The prefix the other paths of this class begin with. They are already complete, so
        /// joining one to it would repeat the prefix.
        /// </summary>
        public const string Group = "/api/v1/auth";
        public const string Register = "/api/v1/auth/register";
        public const string Login = "/api/v1/auth/login";
        public const string Refresh = "/api/v1/auth/refresh";
        public const string Logout = "/api/v1/auth/logout";
        public const string Me = "/api/v1/auth/me";
        public const string GoogleConfig = "/api/v1/auth/google/config";
        public const string Google = "/api/v1/auth/google";
        public const string GoogleLink = "/api/v1/auth/google/link";
        public const string EmailVerifySend = "/api/v1/auth/email/verify/send";
        public const string EmailVerify = "/api/v1/auth/email/verify";
        public const string PasswordForgot = "/api/v1/auth/password/forgot";
        public const string PasswordReset = "/api/v1/auth/password/reset";
        public const string PasswordChange = "/api/v1/auth/password/change";
        public const string EmailChange = "/api/v1/auth/email/change";
        public const string EmailChangeConfirm = "/api/v1/auth/email/change/confirm";
    }

    /// <summary>The city snapshot, its buildings and its market.</summary>
    public static class City
    {
        public const string Get = "/api/v1/city";
        public const string Market = "/api/v1/city/market";
        public const string Buildings = "/api/v1/city/buildings";
        /// <summary>
        /// The int constraint makes the route match only when the segment parses as an integer;
        /// /buildings/abc/upgrade does not match. It does not check that the slot exists.
        /// </summary>
        public const string Upgrade = "/api/v1/city/buildings/{slot:int}/upgrade";
        public const string Build = "/api/v1/city/buildings/{slot:int}/build";
        public const string Cancel = "/api/v1/city/buildings/{slot:int}/cancel";
        public const string Inspire = "/api/v1/city/buildings/{slot:int}/inspire";

        /// <summary>
        /// Starts from Buildings, so slot 3 gives /api/v1/city/buildings/3/upgrade. Invariant keeps
        /// the number's format free of the device's culture, which could otherwise change a minus
        /// sign. The ending must stay equal to that of the Upgrade template.
        /// </summary>
        public static string UpgradeOf(int slot) => Invariant($"{Buildings}/{slot}/upgrade");
        public static string BuildOf(int slot) => Invariant($"{Buildings}/{slot}/build");
        public static string CancelOf(int slot) => Invariant($"{Buildings}/{slot}/cancel");
        public static string InspireOf(int slot) => Invariant($"{Buildings}/{slot}/inspire");
    }

    /// <summary>Training and healing.</summary>
    public static class Military
    {
        public const string Train = "/api/v1/military/train";
        /// <summary>
        /// Training is addressed by the building's id, a string without a constraint, and not by a
        /// slot as in City. CancelOf searches for the exact text {building}; if the placeholder
        /// were renamed here alone, Replace would find nothing and return the template with its
        /// braces.
        /// </summary>
        public const string Cancel = "/api/v1/military/training/{building}/cancel";
        public const string Heal = "/api/v1/military/heal";

        // The id comes from a server, so it must not be able to leave its segment of the path.
        public static string CancelOf(string building) => Cancel.Replace("{building}", Segment(building));
    }

    /// <summary>The academy.</summary>
    public static class Research
    {
        public const string Start = "/api/v1/research/start";
        /// <summary>
        /// Takes neither slot nor id, unlike the Cancel of City and of Military, so the constant is
        /// already the path to call.
        /// </summary>
        public const string Cancel = "/api/v1/research/cancel";
    }

    /// <summary>Using items.</summary>
    public static class Inventory
    {
        public const string Use = "/api/v1/inventory/use";
    }

    /// <summary>Claiming quests and building rewards.</summary>
    public static class Quests
    {
        public const string Claim = "/api/v1/quests/claim";
        public const string ClaimAll = "/api/v1/quests/claim-all";
    }

    /// <summary>The fair's games, shop and duels.</summary>
    public static class Fair
    {
        /// <summary>
        /// No path of the fair has a placeholder, so each constant can be called directly, and what
        /// was picked in a game cannot be read from the path.
        /// </summary>
        public const string Duels = "/api/v1/fair/duels";
        public const string RunesStart = "/api/v1/fair/runes/start";
        public const string RunesFlip = "/api/v1/fair/runes/flip";
        public const string TreasureStart = "/api/v1/fair/treasure/start";
        public const string TreasureDig = "/api/v1/fair/treasure/dig";
        public const string TreasureCollect = "/api/v1/fair/treasure/collect";
        public const string OracleStart = "/api/v1/fair/oracle/start";
        public const string OracleGuess = "/api/v1/fair/oracle/guess";
        public const string OracleCollect = "/api/v1/fair/oracle/collect";
        public const string ExpeditionStart = "/api/v1/fair/expedition/start";
        public const string ExpeditionChoose = "/api/v1/fair/expedition/choose";
        public const string ExpeditionReturn = "/api/v1/fair/expedition/return";
        public const string ArcheryStart = "/api/v1/fair/archery/start";
        public const string ArcheryFinish = "/api/v1/fair/archery/finish";
        public const string Shop = "/api/v1/fair/shop";
        public const string Arcade = "/api/v1/fair/arcade";
    }

    /// <summary>Heroes, forge, gear and tavern.</summary>
    public static class Heroes
    {
        public const string Recruit = "/api/v1/heroes/recruit";
        public const string Xp = "/api/v1/heroes/xp";
        public const string Star = "/api/v1/heroes/star";
        public const string Skill = "/api/v1/heroes/skill";
        public const string Assign = "/api/v1/heroes/assign";
        public const string Forge = "/api/v1/heroes/forge";
        public const string ApplyGearSet = "/api/v1/heroes/gear/apply";
        public const string GearSocket = "/api/v1/heroes/gear/socket";
        public const string Equip = "/api/v1/heroes/equip";
        public const string Unequip = "/api/v1/heroes/unequip";
        public const string Tavern = "/api/v1/heroes/tavern";
        /// <summary>
        /// Fair has an ExpeditionStart as well, with another path: /fair/expedition/start there,
        /// /heroes/expedition/start here. The class name in front decides which one is called.
        /// </summary>
        public const string ExpeditionStart = "/api/v1/heroes/expedition/start";
        public const string ExpeditionClaim = "/api/v1/heroes/expedition/claim";
        public const string ExpeditionClaimAll = "/api/v1/heroes/expedition/claim-all";
    }

    /// <summary>The map and its marches. Profiles and pins are served outside the versioned prefix.</summary>
    public static class World
    {
        public const string Competitions = "/api/v1/world/competitions";
        /// <summary>
        /// The guid constraint keeps this route apart from /world/profile/report, which has the
        /// same number of segments: "report" is no GUID, so it cannot be taken for a player.
        /// </summary>
        public const string Profile = "/world/profile/{player:guid}";
        /// <summary>
        /// Finds a profile by map tile instead of by player. It has two segments more than Profile,
        /// so the two templates cannot match the same path.
        /// </summary>
        public const string ProfileTile = "/world/profile/tile/{x:int}/{y:int}";
        public const string ChangeProfile = "/world/profile";
        public const string ReportPlayer = "/world/profile/report";
        public const string Forts = "/api/v1/world/forts";
        public const string FortPrize = "/api/v1/world/forts/prize";
        public const string MapPins = "/world/pins";
        public const string AlliancePins = "/alliances/pins";
        public const string Chunks = "/api/v1/world/chunks";
        public const string Teleport = "/api/v1/world/teleport";
        public const string March = "/api/v1/world/march";
        public const string Recall = "/api/v1/world/recall";
        public const string Reports = "/api/v1/world/reports";
        /// <summary>
        /// One report by its id, below the list in Reports. ReportOf builds on Reports, so the two
        /// constants must keep the same beginning.
        /// </summary>
        public const string Report = "/api/v1/world/reports/{id:guid}";
        public const string Rally = "/api/v1/world/rally";
        public const string RallyJoin = "/api/v1/world/rally/join";
        public const string RallyCancel = "/api/v1/world/rally/cancel";
        public const string Boss = "/api/v1/world/boss";
        public const string HuntRotation = "/api/v1/world/hunt-rotation";
        public const string Rallies = "/api/v1/world/rallies";
        public const string ReinforcementHome = "/api/v1/world/reinforcements/home";

        public const int MaxReports = 50;
        /// <summary>
        /// Counts chunks, not tiles. With WorldMath.ChunkSize at 16, 36 chunks cover 9,216 tiles,
        /// for instance a square of 96 by 96.
        /// </summary>
        public const int MaxChunksPerRequest = 36;

        /// <summary>
        /// A Guid prints as the same hyphenated hex digits in every culture, so this needs no
        /// Invariant, while the coordinates in ProfileAt do.
        /// </summary>
        public static string ProfileOf(Guid player) => $"/world/profile/{player}";
        public static string ProfileAt(int x, int y) => Invariant($"/world/profile/tile/{x}/{y}");
        public static string ReportOf(Guid id) => $"{Reports}/{id}";
    }

    /// <summary>Membership, help, gifts and diplomacy.</summary>
    public static class Alliances
    {
        public const string Group = "/api/v1/alliances";
        /// <summary>
        /// Equal to Group: the search answers at the root of the alliance paths. Changing one
        /// without the other would move the search away from the rest.
        /// </summary>
        public const string Search = "/api/v1/alliances";
        public const string Mine = "/api/v1/alliances/mine";
        public const string Create = "/api/v1/alliances/create";
        public const string Join = "/api/v1/alliances/join";
        public const string Leave = "/api/v1/alliances/leave";
        public const string Disband = "/api/v1/alliances/disband";
        public const string Settings = "/api/v1/alliances/settings";
        /// <summary>
        /// This and the other templates with {player:guid} are filled by Of, which looks for
        /// exactly that text, constraint included.
        /// </summary>
        public const string Accept = "/api/v1/alliances/applications/{player:guid}/accept";
        public const string Reject = "/api/v1/alliances/applications/{player:guid}/reject";
        public const string Kick = "/api/v1/alliances/members/{player:guid}/kick";
        public const string SetRank = "/api/v1/alliances/members/{player:guid}/rank";
        public const string Transfer = "/api/v1/alliances/members/{player:guid}/leader";
        public const string Mute = "/api/v1/alliances/members/{player:guid}/mute";
        public const string HelpAsk = "/api/v1/alliances/help/ask";
        public const string HelpAll = "/api/v1/alliances/help/all";
        public const string Donate = "/api/v1/alliances/donate";
        public const string Gifts = "/api/v1/alliances/gifts/claim";
        public const string Bell = "/api/v1/alliances/bell";
        public const string BellClaim = "/api/v1/alliances/bell/claim";
        public const string Shop = "/api/v1/alliances/shop/buy";
        public const string Relation = "/api/v1/alliances/relations";

        /// <summary>
        /// One builder for every template about a member or applicant: Of(Kick, id) gives
        /// /api/v1/alliances/members/, the id, then /kick. A template without the placeholder comes
        /// back unchanged, with no error.
        /// </summary>
        public static string Of(string template, Guid player) => template.Replace("{player:guid}", player.ToString());
    }

    /// <summary>The chat channels.</summary>
    public static class Chat
    {
        /// <summary>
        /// Paths such as /api/v1/chat/send also fit this shape. Routing prefers a literal segment
        /// over a parameter when both are mapped for the same HTTP method, so a channel should not
        /// share its name with one of them.
        /// </summary>
        public const string History = "/api/v1/chat/{channel}";
        public const string Send = "/api/v1/chat/send";
        public const string Report = "/api/v1/chat/report";
        public const string Block = "/api/v1/chat/block";
        public const string Read = "/api/v1/chat/read";
        /// <summary>
        /// One segment longer than History, so it is not mistaken for the history of a channel
        /// called "private".
        /// </summary>
        public const string Private = "/api/v1/chat/private/list";

        /// <summary>
        /// Writes the path anew from Base instead of filling in History, so both must change
        /// together.
        /// </summary>
        public static string HistoryOf(string channel) => $"{Base}/chat/{channel}";
    }

    /// <summary>Missions, rankings and mail.</summary>
    public static class Missions
    {
        public const string Get = "/api/v1/missions";
        public const string Claim = "/api/v1/missions/claim";
        public const string ClaimAll = "/api/v1/missions/claim-all";
        /// <summary>
        /// Lies under /missions, while the other mail paths lie under /mail. Code that picks out
        /// mail calls by their prefix would miss it.
        /// </summary>
        public const string MailClaimAll = "/api/v1/missions/mail/claim-all";
        public const string Redeem = "/api/v1/missions/redeem";
        public const string Title = "/api/v1/missions/title";
        public const string Ranking = "/api/v1/rankings/{board}";
        public const string Mail = "/api/v1/mail";
        public const string MailClaim = "/api/v1/mail/claim";
        public const string MailRead = "/api/v1/mail/read";
        public const string MailDelete = "/api/v1/mail/delete";

        public const int RankingSize = 100;

        /// <summary>
        /// Rankings have a prefix of their own, without /missions: a board "x" gives
        /// /api/v1/rankings/x. Keep it in step with the Ranking template.
        /// </summary>
        public static string RankingOf(string board) => $"{Base}/rankings/{board}";
    }

    // "." and ".." survive escaping, and a URI resolves them even as %2E; escaped twice they are just an unknown id.
    private static string Segment(string id) => id is "." or ".." ? id.Replace(".", "%252E") : Uri.EscapeDataString(id);
}
