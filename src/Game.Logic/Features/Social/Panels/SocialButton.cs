/*
 * Wraps the general panel buttons so that they all carry the social action, with the verb saying
 * what to do and the target saying to whom or what.
 */
namespace Game.Logic.Features.Social.Panels;

/// <summary>Makes the buttons that carry a social verb.</summary>
internal static class SocialButton
{
    public static PanelButton Plain(string verb, string label, string target = "", bool enabled = true) =>
        PanelButton.Plain(PanelAction.Social, label, verb, target, enabled);

    public static PanelButton Main(string verb, string label, string target = "", bool enabled = true) =>
        PanelButton.Main(PanelAction.Social, label, verb, target, enabled);

    public static PanelButton Claim(Texts texts, string key) => Main(SocialVerbs.ClaimMission, texts.Get(SocialKeys.Claim), key);

    /// <summary>
    /// Each id serves as the source of the label and as the target of the press. An open id that is
    /// not among them leaves no tab marked.
    /// </summary>
    public static IReadOnlyList<PanelButton> Tabs(IEnumerable<string> ids, string open, Func<string, string> label) =>
        [.. ids.Select(id => PanelButton.Tab(PanelAction.Social, label(id), id == open, SocialVerbs.Tab, id))];
}
