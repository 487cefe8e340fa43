/*
 * Names the actions as constant strings, so that the code building a button and the code answering
 * it can agree on one value. The values are all different, and must stay so for a verb alone to
 * identify its action.
 */
namespace Game.Logic.Features.Social;

/// <summary>What a social button asks for; it travels as the button's first argument.</summary>
public static class SocialVerbs
{
    public const string Tab = "tab";
    public const string Search = "search";
    public const string Create = "create";
    public const string Join = "join";
    public const string Leave = "leave";
    public const string Accept = "accept";
    public const string Reject = "reject";
    public const string Kick = "kick";
    public const string Promote = "promote";
    public const string Demote = "demote";
    public const string HelpAll = "help_all";
    public const string AskHelp = "ask_help";
    public const string Donate = "donate";
    /// <summary>
    /// Gifts, the bell, missions and mail each have a claim verb of their own, so the verb already
    /// tells what is being claimed.
    /// </summary>
    public const string ClaimGifts = "claim_gifts";
    /// <summary>
    /// Separate from the verb that claims the bell, so the two must not be merged.
    /// </summary>
    public const string Bell = "bell";
    public const string ClaimBell = "claim_bell";
    public const string Buy = "buy";
    public const string ClaimMission = "claim_mission";
    public const string GoMission = "go_mission";
    public const string Redeem = "redeem";
    public const string UseTitle = "use_title";
    public const string ClaimMail = "claim_mail";
    public const string ReadAll = "read_all";
    public const string Send = "send";
    public const string Report = "report";
    public const string Block = "block";
    public const string Private = "private";
    public const string Open = "open";
    public const string Relation = "relation";
}
