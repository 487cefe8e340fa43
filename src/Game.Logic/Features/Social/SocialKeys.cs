/*
 * Names the texts that the social panels look up, some as constants and some built from a prefix
 * and an id. All gathers both kinds: the constants through KeyLists.ConstantsOf, the built keys by
 * running lists of ids through the same methods that callers use, so that a key is spelled in one
 * place. Those methods check nothing: an id missing from its list still yields a key, but one that
 * All does not hold. All is filled once, when the type is initialised, and reads the lists
 * declared above it, so they have to stay above it.
 */
using System.Globalization;

namespace Game.Logic.Features.Social;

/// <summary>The text keys of the alliance, missions, rankings, mail and chat panels.</summary>
public static class SocialKeys
{
    /// <summary>
    /// Keys directly under "social." share that prefix with the ones Tab builds, but Tab adds
    /// "tab." after it, so a constant here cannot clash with a tab's key.
    /// </summary>
    public const string Alliance = "social.alliance";
    public const string Missions = "social.missions";
    public const string Rankings = "social.rankings";
    public const string Mail = "social.mail";
    public const string Chat = "social.chat";
    public const string Badge = "social.badge";
    public const string Loading = "social.loading";

    /// <summary>
    /// The constants of this group and of the missions group leave the panel out of their names:
    /// None is "alliance.none" and Claim is "missions.claim". They share one class, so a new name
    /// has to be free in both groups, whatever its prefix.
    /// </summary>
    public const string None = "alliance.none";
    public const string SearchHint = "alliance.search_hint";
    public const string SearchButton = "alliance.search";
    public const string SearchEmpty = "alliance.search_empty";
    public const string Card = "alliance.card";
    public const string Join = "alliance.join";
    public const string Apply = "alliance.apply";
    public const string Applied = "alliance.applied";
    public const string CreateTitle = "alliance.create_title";
    public const string CreateCost = "alliance.create_cost";
    public const string NameHint = "alliance.name_hint";
    public const string TagHint = "alliance.tag_hint";
    public const string Create = "alliance.create";
    public const string Rejoin = "alliance.rejoin";
    public const string Header = "alliance.header";
    public const string Subtitle = "alliance.subtitle";
    public const string Honor = "alliance.honor";
    public const string MemberLine = "alliance.member_line";
    public const string Online = "alliance.online";
    public const string Kick = "alliance.kick";
    public const string Promote = "alliance.promote";
    public const string Demote = "alliance.demote";
    public const string Leave = "alliance.leave";
    public const string HelpLine = "alliance.help_line";
    public const string HelpAll = "alliance.help_all";
    public const string HelpNone = "alliance.help_none";
    public const string AskHelp = "alliance.ask_help";
    /// <summary>
    /// The underscore matters: "alliance.relation_line" is a fixed phrase, while
    /// "alliance.relation." followed by a state comes from RelationState.
    /// </summary>
    public const string RelationLine = "alliance.relation_line";
    public const string RelationsNone = "alliance.relations_none";
    public const string RelationHint = "alliance.relation_hint";
    public const string RelationOthers = "alliance.relation_others";
    public const string TechLine = "alliance.tech_line";
    public const string TechMax = "alliance.tech_max";
    public const string Donate = "alliance.donate";
    public const string Donations = "alliance.donations";
    public const string GiftsLevel = "alliance.gifts_level";
    public const string GiftLine = "alliance.gift_line";
    public const string ClaimGifts = "alliance.claim_gifts";
    public const string GiftsNone = "alliance.gifts_none";
    public const string BellTitle = "alliance.bell_title";
    public const string BellNeedTower = "alliance.bell_need_tower";
    public const string BellRang = "alliance.bell_rang";
    public const string BellReady = "alliance.bell_ready";
    public const string BellRing = "alliance.bell_ring";
    public const string BellPending = "alliance.bell_pending";
    public const string BellLine = "alliance.bell_line";
    public const string BellClaim = "alliance.bell_claim";
    public const string ShopLine = "alliance.shop_line";
    public const string ShopShort = "alliance.shop_short";
    public const string Buy = "alliance.buy";
    public const string RequestLine = "alliance.request_line";
    public const string Accept = "alliance.accept";
    public const string Reject = "alliance.reject";
    public const string RequestsNone = "alliance.requests_none";

    public const string TaskLine = "missions.task_line";
    public const string ChestLine = "missions.chest_line";
    public const string Points = "missions.points";
    public const string Claim = "missions.claim";
    public const string Go = "missions.go";
    public const string Claimed = "missions.claimed";
    public const string Resets = "missions.resets";
    /// <summary>
    /// The event_ constants are phrases about events in general. The name of a particular event
    /// comes from EventName, under the separate prefix "event.".
    /// </summary>
    public const string EventEnds = "missions.event_ends";
    public const string EventNext = "missions.event_next";
    public const string EventScore = "missions.event_score";
    public const string EventOff = "missions.event_off";
    public const string EventTop = "missions.event_top";
    public const string EventNone = "missions.event_none";
    public const string EventSpecial = "missions.event_special";
    public const string Welcome = "missions.welcome";
    public const string WelcomeHero = "missions.welcome_hero";
    public const string Monthly = "missions.monthly";
    public const string CalendarDay = "missions.calendar_day";
    public const string CalendarNext = "missions.calendar_next";
    public const string CalendarLost = "missions.calendar_lost";
    public const string RedeemTitle = "missions.redeem_title";
    public const string RedeemHint = "missions.redeem_hint";
    public const string RedeemButton = "missions.redeem_button";
    /// <summary>
    /// Missions is already taken by "social.missions", so this constant carries a longer name, and
    /// its value says panel_title.
    /// </summary>
    public const string MissionsTitle = "missions.panel_title";
    public const string AchievementsHeader = "missions.achievements_header";
    public const string AchievementLine = "missions.achievement_line";
    public const string AchievementTitle = "missions.achievement_title";
    /// <summary>
    /// This key and the next two are wording around titles; the title's own name is built by
    /// TitleName from an id in Titles.
    /// </summary>
    public const string UseTitle = "missions.use_title";
    public const string TitleInUse = "missions.title_in_use";
    public const string NoTitle = "missions.no_title";

    /// <summary>
    /// The three Rank constants belong to the rankings, under "rankings.". The method Rank is about
    /// something else, a member's rank in the alliance, and builds "alliance.rank." keys.
    /// </summary>
    public const string RankRow = "rankings.row";
    public const string RankMe = "rankings.me";
    public const string RankNone = "rankings.none";

    public const string MailEmpty = "mail.empty";
    public const string MailClaim = "mail.claim";
    public const string MailReadAll = "mail.read_all";
    public const string MailReward = "mail.reward";

    public const string ChatHint = "chat.hint";
    public const string ChatSend = "chat.send";
    public const string ChatEmpty = "chat.empty";
    public const string ChatLine = "chat.line";
    public const string ChatSystem = "chat.system";
    public const string ChatReport = "chat.report";
    /// <summary>
    /// SocialPresenter shows this text once the server has accepted a report; a refused report
    /// shows the error's text instead.
    /// </summary>
    public const string ChatReported = "chat.reported";
    public const string ChatBlock = "chat.block";
    public const string ChatUnblock = "chat.unblock";
    public const string ChatPrivateLine = "chat.private_line";
    public const string ChatPrivateNone = "chat.private_none";
    public const string ChatPrivateWith = "chat.private_with";
    public const string ChatWrite = "chat.write";
    public const string ChatMuted = "chat.muted";
    public const string ChatNeedCitadel = "chat.need_citadel";
    public const string ChatTicker = "chat.ticker";

    /// <summary>
    /// Each state gives two keys in All, one from RelationState and one from RelationSet, so these
    /// three states make six. Static initialisers run from top to bottom: moved below All, this
    /// list would still be null when All reads it, and the type would fail to initialise.
    /// </summary>
    private static readonly string[] Relations = [AllianceNames.Ally, AllianceNames.Hostile, AllianceNames.Neutral];

    /// <summary>
    /// Bare ids that All passes through Goal, so "build" becomes "goal.build". A new goal needs its
    /// id here, or All will not ask the text table for its name.
    /// </summary>
    private static readonly string[] Goals =
    [
        "build", "research", "train", "heal", "hunt", "gather", "help", "donate", "attack", "kills", "rally", "boss", "fair",
        "expedition", "event_points",
    ];

    /// <summary>
    /// Ids of the kinds of mail, which All passes through MailKind: "boss_rank" becomes
    /// "mail.kind.boss_rank". A kind left out here still gets a key from MailKind, but All does not
    /// list it.
    /// </summary>
    private static readonly string[] MailKinds =
    [
        "event_rank", "boss_rank", "boss_participation", "boss_last_hit", "reinforce", "alliance_kicked", "alliance_accepted",
        "admin",
    ];

    /// <summary>
    /// These are ids and not text keys; TitleName turns "giant_slayer" into "title.giant_slayer".
    /// All reads this list too, so it has to be declared before All.
    /// </summary>
    public static IReadOnlyList<string> Titles { get; } =
    [
        "architect", "sage", "warlord", "hunter", "tycoon", "conqueror", "ally", "showman", "giant_slayer", "veteran",
        "champion", "explorer",
    ];

    /// <summary>What the map and the alliance notices say about rallies, reinforcements and bosses.</summary>
    public static IReadOnlyList<string> MapKeys { get; } =
    [
        "map.lair_short", "map.boss_short", "map.city_tag", "map.same_alliance", "map.reinforce", "map.lair_title",
        "map.lair_line", "map.rally_need_alliance", "map.rally", "map.rallies", "map.boss_title", "map.boss_line",
        "map.strike", "map.rallies_empty", "map.rally_waiting", "map.rally_marching", "map.rally_line", "map.rally_cancel",
        "map.rally_join", "map.rallies_title", "map.compose_wait", "march_kind.reinforce", "march_kind.rally",
        "march_kind.join", "march_kind.boss", "monster.stone_warden", "monster.marsh_hydra", "monster.ash_drake",
        "monster.crystal_colossus", "monster.withered_titan", "alliance.notice.help_asked", "alliance.notice.joined",
        "alliance.notice.left", "alliance.notice.applied", "alliance.notice.gift", "alliance.notice.tech", "boss.herald",
    ];

    /// <summary>Every key that the text table must hold for the social panels.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        .. KeyLists.ConstantsOf(typeof(SocialKeys)),
        .. SocialTabs.Alliance.Concat(SocialTabs.Missions).Select(Tab),
        .. Enumerable.Range(AllianceNames.Recruit, AllianceNames.Leader).Select(Rank),
        .. Relations.SelectMany(state => new[] { RelationState(state), RelationSet(state) }),
        .. KeyLists.Each(HelpKind, AllianceNames.HelpConstruction, AllianceNames.HelpResearch, AllianceNames.HelpHeal),
        .. KeyLists.Each(GiftKind, "hunt", "raid", "world_boss"),
        .. Goals.Select(Goal),
        .. Titles.Select(TitleName),
        .. KeyLists.Each(EventName, "ether_race", "commanders", "kingdom_rise", "fair_week", "hunters", "gold_rush"),
        .. RankingBoards.All.Select(Board),
        .. MailKinds.Select(MailKind),
        .. ChatChannels.All.Select(Channel),
        .. MapKeys,
    ];

    /// <summary>
    /// The prefix keeps ids of different sorts apart: the title "hunter" becomes "title.hunter",
    /// out of the way of events, goals and gifts with similar ids.
    /// </summary>
    public static string TitleName(string id) => "title." + id;
    /// <summary>
    /// All builds these keys for the tabs of the alliance and missions panels alone. Ranking boards
    /// and chat channels, which the presenter also switches like tabs, take their keys from Board
    /// and Channel.
    /// </summary>
    public static string Tab(string tab) => "social.tab." + tab;
    /// <summary>
    /// The number is part of the key, so it is written in the invariant culture and does not follow
    /// the player's regional settings: rank 3 gives "alliance.rank.3".
    /// </summary>
    public static string Rank(int rank) => "alliance.rank." + rank.ToString(CultureInfo.InvariantCulture);
    public static string RelationState(string state) => "alliance.relation." + state;
    /// <summary>
    /// Takes the same state as RelationState but under another prefix, so that one state can have
    /// two different texts.
    /// </summary>
    public static string RelationSet(string state) => "alliance.relation_set." + state;
    public static string HelpKind(string kind) => "alliance.help_kind." + kind;
    /// <summary>
    /// "hunt" is a gift kind and a goal as well; the prefixes give "alliance.gift_kind.hunt" here
    /// and "goal.hunt" from Goal.
    /// </summary>
    public static string GiftKind(string kind) => "alliance.gift_kind." + kind;
    public static string Goal(string goal) => "goal." + goal;
    /// <summary>
    /// "gold_rush" gives "event.gold_rush". The ids that All covers are written out in All itself,
    /// so a new event has to be added there.
    /// </summary>
    public static string EventName(string id) => "event." + id;
    /// <summary>
    /// All takes its boards from RankingBoards.All, so a board added there also needs a text under
    /// this prefix.
    /// </summary>
    public static string Board(string board) => "rankings.board." + board;
    public static string MailKind(string kind) => "mail.kind." + kind;
    /// <summary>
    /// All runs ChatChannels.All through this method, so a new channel in that list calls for a new
    /// text as well.
    /// </summary>
    public static string Channel(string channel) => "chat.channel." + channel;
}
