/*
 * Holds the string ids of the tabs and, for each of the two panels, a list that fixes their
 * display order; the order in which the constants are declared carries no meaning.
 */
namespace Game.Logic.Features.Social;

/// <summary>The tabs of the alliance and missions panels, and the order they are shown in.</summary>
public static class SocialTabs
{
    public const string Members = "members";
    public const string Help = "help";
    public const string Techs = "techs";
    public const string Gifts = "gifts";
    public const string Shop = "shop";
    public const string Requests = "requests";
    public const string Diplomacy = "diplomacy";
    public const string Notices = "notices";

    public const string Daily = "daily";
    public const string Weekly = "weekly";
    public const string Event = "event";
    public const string Guide = "guide";
    public const string Calendar = "calendar";
    public const string Achievements = "achievements";

    /// <summary>
    /// Built once when the type is first used and shared by its readers.
    /// </summary>
    public static IReadOnlyList<string> Alliance { get; } = [Members, Help, Techs, Gifts, Shop, Requests, Diplomacy, Notices];
    /// <summary>
    /// Calendar leads here although Daily is declared first.
    /// </summary>
    public static IReadOnlyList<string> Missions { get; } = [Calendar, Daily, Weekly, Event, Achievements, Guide];
}
