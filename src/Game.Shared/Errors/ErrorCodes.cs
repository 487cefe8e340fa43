/*
 * Names each refusal by a fixed string, so that the side that refuses and the side that explains
 * can agree without sharing any logic. Every value is its constant's name in upper case with
 * underscores, as RedeemAlready is "REDEEM_ALREADY", and no two are alike. String equality minds
 * case, so a value must be matched exactly. Constants are copied into the assemblies that use them
 * when those are compiled, so a changed value takes effect only where the user has been rebuilt
 * too. A code holds no amounts or times; those have to come from elsewhere, such as the contracts.
 */
namespace Game.Shared.Errors;

/// <summary>Every reason for which a request can be refused. The client shows a text for each.</summary>
public static class ErrorCodes
{
    // General
    public const string Unknown = "UNKNOWN";
    public const string ValidationFailed = "VALIDATION_FAILED";

    // Player profile
    public const string ProfileNameInvalid = "PROFILE_NAME_INVALID";
    public const string ProfileNameTaken = "PROFILE_NAME_TAKEN";
    /// <summary>
    /// The code tells no time; PlayerProfileDto.RenameAt holds the moment from which the name may
    /// be changed again.
    /// </summary>
    public const string ProfileRenameCooldown = "PROFILE_RENAME_COOLDOWN";
    public const string ProfileHeroUnowned = "PROFILE_HERO_UNOWNED";
    /// <summary>
    /// Concerns the picture of a report, which PlayerReportRequest.Screenshot carries as text and
    /// which may be null.
    /// </summary>
    public const string ProfileReportImage = "PROFILE_REPORT_IMAGE";
    public const string ProfileReportLimit = "PROFILE_REPORT_LIMIT";

    // Requests and sign-in state
    public const string Unauthorized = "UNAUTHORIZED";
    public const string Forbidden = "FORBIDDEN";
    public const string NotFound = "NOT_FOUND";
    public const string RateLimited = "RATE_LIMITED";
    public const string ClientOutdated = "CLIENT_OUTDATED";
    public const string NetworkError = "NETWORK_ERROR";
    public const string IdempotencyKeyMissing = "IDEMPOTENCY_KEY_MISSING";
    /// <summary>
    /// An idempotency key marks repeated sendings of one request as the same request. A key that is
    /// absent and a key that was used before are different mistakes, so each has its own code.
    /// </summary>
    public const string IdempotencyKeyReused = "IDEMPOTENCY_KEY_REUSED";

    // Accounts and sign-in
    public const string InvalidEmail = "INVALID_EMAIL";
    public const string WeakPassword = "WEAK_PASSWORD";
    public const string InvalidDeviceId = "INVALID_DEVICE_ID";
    public const string EmailTaken = "EMAIL_TAKEN";
    public const string InvalidCredentials = "INVALID_CREDENTIALS";
    public const string AccountLocked = "ACCOUNT_LOCKED";
    public const string AccountDisabled = "ACCOUNT_DISABLED";
    public const string InvalidRefreshToken = "INVALID_REFRESH_TOKEN";
    /// <summary>
    /// Kept apart from InvalidRefreshToken, so that a refresh still under way is not taken for a
    /// token that no longer works.
    /// </summary>
    public const string RefreshInProgress = "REFRESH_IN_PROGRESS";
    public const string GoogleDisabled = "GOOGLE_DISABLED";
    public const string GoogleTokenInvalid = "GOOGLE_TOKEN_INVALID";
    public const string GoogleEmailInUse = "GOOGLE_EMAIL_IN_USE";
    public const string GoogleAlreadyLinked = "GOOGLE_ALREADY_LINKED";
    public const string AccountHasGoogle = "ACCOUNT_HAS_GOOGLE";
    public const string EmailDisabled = "EMAIL_DISABLED";
    public const string CodeInvalid = "CODE_INVALID";
    public const string TooManyCodes = "TOO_MANY_CODES";
    public const string NoEmail = "NO_EMAIL";
    public const string EmailAlreadyVerified = "EMAIL_ALREADY_VERIFIED";
    public const string WrongPassword = "WRONG_PASSWORD";
    public const string NoPassword = "NO_PASSWORD";

    // City buildings
    public const string NotEnoughResources = "NOT_ENOUGH_RESOURCES";
    public const string RequirementNotMet = "REQUIREMENT_NOT_MET";
    public const string MaxLevelReached = "MAX_LEVEL_REACHED";
    public const string CityQueueBusy = "CITY_QUEUE_BUSY";
    public const string NotFinishedYet = "NOT_FINISHED_YET";
    public const string SlotLocked = "SLOT_LOCKED";
    public const string SlotEmpty = "SLOT_EMPTY";
    public const string SlotOccupied = "SLOT_OCCUPIED";
    /// <summary>
    /// Three codes tell the states of a slot apart: nothing in it, something in it already, or
    /// something in it that is occupied with work.
    /// </summary>
    public const string SlotBusy = "SLOT_BUSY";
    public const string BuildingNotAllowed = "BUILDING_NOT_ALLOWED";
    public const string CitadelLevelTooLow = "CITADEL_LEVEL_TOO_LOW";
    public const string NoActiveConstruction = "NO_ACTIVE_CONSTRUCTION";
    public const string InspirationNotReady = "INSPIRATION_NOT_READY";

    // Training and research
    public const string TrainingBusy = "TRAINING_BUSY";
    public const string TrainingQuantityInvalid = "TRAINING_QUANTITY_INVALID";
    public const string NoActiveTraining = "NO_ACTIVE_TRAINING";
    /// <summary>
    /// ResearchDto.Active has room for a single job per city, so a second research cannot run
    /// beside the first.
    /// </summary>
    public const string ResearchBusy = "RESEARCH_BUSY";
    public const string NoActiveResearch = "NO_ACTIVE_RESEARCH";

    // Items and quests
    public const string NotEnoughItems = "NOT_ENOUGH_ITEMS";
    public const string ItemQuantityInvalid = "ITEM_QUANTITY_INVALID";
    public const string ItemTargetInvalid = "ITEM_TARGET_INVALID";
    public const string QuestNotDone = "QUEST_NOT_DONE";
    public const string QuestAlreadyClaimed = "QUEST_ALREADY_CLAIMED";
    /// <summary>
    /// QuestsDto.Current offers one quest of the line at a time, and its Done flag tells whether
    /// the goal is met. A claim names its quest by key, so a key can be refused for being
    /// unfinished, claimed before or out of turn, each under its own code.
    /// </summary>
    public const string QuestNotCurrent = "QUEST_NOT_CURRENT";

    // Heroes, tavern, market, fair and forge
    public const string HeroNotOwned = "HERO_NOT_OWNED";
    public const string HeroAlreadyOwned = "HERO_ALREADY_OWNED";
    public const string HeroMaxed = "HERO_MAXED";
    public const string HeroLevelCap = "HERO_LEVEL_CAP";
    public const string HeroSkillLocked = "HERO_SKILL_LOCKED";
    public const string HeroSlotInvalid = "HERO_SLOT_INVALID";
    public const string TavernNoRounds = "TAVERN_NO_ROUNDS";
    public const string MarketNotAllowed = "MARKET_NOT_ALLOWED";
    public const string MarketLimit = "MARKET_LIMIT";
    public const string BellNotAvailable = "BELL_NOT_AVAILABLE";
    public const string FairLocked = "FAIR_LOCKED";
    public const string FairNoPlays = "FAIR_NO_PLAYS";
    public const string FairGameState = "FAIR_GAME_STATE";
    public const string FairBadCell = "FAIR_BAD_CELL";
    public const string FairShop = "FAIR_SHOP";
    public const string ForgeLevelTooLow = "FORGE_LEVEL_TOO_LOW";
    public const string EquipmentInvalid = "EQUIPMENT_INVALID";

    // World and marches
    public const string TileUnavailable = "TILE_UNAVAILABLE";
    public const string TileBlocked = "TILE_BLOCKED";
    public const string RegionLocked = "REGION_LOCKED";
    public const string TeleportInvalid = "TELEPORT_INVALID";
    public const string MarchesOut = "MARCHES_OUT";
    /// <summary>
    /// CityPlaceDto gives both numbers behind this: MarchSlots is the limit and Marches lists the
    /// city's own marches.
    /// </summary>
    public const string MarchSlotsFull = "MARCH_SLOTS_FULL";
    /// <summary>
    /// The shape of a march depends on its kind: a hunt takes heroes alone, up to
    /// MarchRequest.MaxHuntHeroes, while the other kinds take troops and at most one hero.
    /// </summary>
    public const string MarchInvalid = "MARCH_INVALID";
    public const string FortressTroops = "FORTRESS_TROOPS";
    public const string NotEnoughTroops = "NOT_ENOUGH_TROOPS";
    public const string TooManyTroops = "TOO_MANY_TROOPS";
    public const string HeroBusy = "HERO_BUSY";
    /// <summary>
    /// CityPlaceDto.Vigor holds what is left, and VigorNextInTicks the wait for the next point in
    /// 100 ns ticks, so 600,000,000 means one minute.
    /// </summary>
    public const string NotEnoughVigor = "NOT_ENOUGH_VIGOR";
    public const string TargetGone = "TARGET_GONE";
    public const string TargetBusy = "TARGET_BUSY";
    /// <summary>
    /// Other players see only whether a city is shielded, through MapCityDto.Shield; the end of the
    /// shield is in the city's own CityPlaceDto.ShieldUntil.
    /// </summary>
    public const string TargetShielded = "TARGET_SHIELDED";
    public const string TrapsFull = "TRAPS_FULL";
    public const string MarchNotRecallable = "MARCH_NOT_RECALLABLE";
    public const string NotEnoughWounded = "NOT_ENOUGH_WOUNDED";

    // Alliances and chat
    public const string AllianceMember = "ALLIANCE_MEMBER";
    /// <summary>
    /// The counterpart of AllianceMember: one refuses for belonging to an alliance, the other for
    /// belonging to none.
    /// </summary>
    public const string NotInAlliance = "NOT_IN_ALLIANCE";
    public const string AllianceNameTaken = "ALLIANCE_NAME_TAKEN";
    public const string AlliancePermission = "ALLIANCE_PERMISSION";
    public const string AllianceFull = "ALLIANCE_FULL";
    public const string AllianceCooldown = "ALLIANCE_COOLDOWN";
    public const string AllianceGone = "ALLIANCE_GONE";
    public const string LeaderCannotLeave = "LEADER_CANNOT_LEAVE";
    public const string HelpNotAvailable = "HELP_NOT_AVAILABLE";
    public const string DonationLimit = "DONATION_LIMIT";
    public const string NotEnoughHonor = "NOT_ENOUGH_HONOR";
    public const string NothingToClaim = "NOTHING_TO_CLAIM";
    public const string ChatMuted = "CHAT_MUTED";
    public const string ChatSpam = "CHAT_SPAM";
    public const string ChatNotAllowed = "CHAT_NOT_ALLOWED";

    // Claims, expeditions and codes
    public const string ClaimNotReady = "CLAIM_NOT_READY";
    public const string HeroAway = "HERO_AWAY";
    public const string ExpeditionNotReady = "EXPEDITION_NOT_READY";
    public const string RedeemInvalid = "REDEEM_INVALID";
    public const string RedeemUsedUp = "REDEEM_USED_UP";
    /// <summary>
    /// Differs from RedeemUsedUp, which speaks of the code being spent rather than of a repeated
    /// redemption.
    /// </summary>
    public const string RedeemAlready = "REDEEM_ALREADY";

    // Rallies and reinforcements
    public const string RallyNotAvailable = "RALLY_NOT_AVAILABLE";
    public const string RallyTooFar = "RALLY_TOO_FAR";
    public const string EmbassyNeeded = "EMBASSY_NEEDED";
    /// <summary>
    /// CityPlaceDto.ReinforceCapacity is the city's limit, and its Reinforcements list also counts
    /// troops still on their way.
    /// </summary>
    public const string ReinforcementsFull = "REINFORCEMENTS_FULL";
}
