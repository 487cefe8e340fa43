/*
 * Picks and composes the panel to show from the presenter's current data, and builds the lines of
 * text that need more than a single lookup. The panel methods only choose inputs and hand them to
 * a panel class. Mail and system chat go through Fill, which puts parameters into a localized
 * template, while ranking rows and player chat share FullName. The class keeps no state, so each
 * call works from its arguments alone.
 */
using System.Text.RegularExpressions;
using Game.Logic.Features.Social.Panels;

namespace Game.Logic.Features.Social;

/// <summary>The way into the five social panels, and the wording that they share with each other and the social bar.</summary>
public static partial class SocialTexts
{
    private const int TickerLength = 70;
    private const string FallbackMailKind = "admin";

    /// <summary>
    /// The member panel needs both the response and the card inside it; if either is null, the
    /// panel for players without an alliance is composed instead.
    /// </summary>
    public static PanelDisplay Alliance(
        CityCatalog catalog, CityState state, SocialPresenter social, Texts texts, DateTimeOffset now) =>
        social.Alliance is { Alliance: { } card } mine
            ? new AlliancePanel(catalog, state, mine, texts, now).Compose(card, social)
            : NoAlliancePanel.Compose(Rules(catalog), state, social, texts, now);

    public static PanelDisplay Missions(CityCatalog catalog, SocialPresenter social, Texts texts, DateTimeOffset now) =>
        Missions(catalog, social.MissionsData, social.MissionsTab, social.Input(0), texts, now);

    /// <summary>
    /// Takes its data as plain arguments, so it can compose the panel without a presenter.
    /// </summary>
    public static PanelDisplay Missions(
        CityCatalog catalog, MissionsResponse? data, string tab, string input, Texts texts, DateTimeOffset now) =>
        new MissionsPanel(catalog, texts, now).Compose(data, tab, input);

    public static PanelDisplay Rankings(SocialPresenter social, Texts texts) =>
        RankingsPanel.Compose(social.Board, social.Ranking(social.Board), texts);

    public static PanelDisplay Mail(CityCatalog catalog, SocialPresenter social, Texts texts) =>
        MailPanel.Compose(catalog, social.MailData, texts);

    public static PanelDisplay Chat(
        CityCatalog catalog, CityState state, SocialPresenter social, Texts texts, DateTimeOffset now) =>
        new ChatPanel(Rules(catalog), state, social, texts).Compose(now);

    /// <summary>
    /// Falls back to a new default object, so callers need no null check.
    /// </summary>
    public static SocialRulesDto Rules(CityCatalog catalog) => catalog.Data.Social ?? new SocialRulesDto();

    /// <summary>A caption, with the count of things waiting behind it when there are any.</summary>
    public static string Button(Texts texts, string key, int count) =>
        count > 0 ? texts.Format(SocialKeys.Badge, texts.Get(key), count) : texts.Get(key);

    /// <summary>
    /// Adds up gifts, help that can be given and applications; zero without a city or an alliance.
    /// </summary>
    public static int AllianceCount(CityResponse? city) =>
        city?.Alliance is { } alliance ? alliance.Gifts + alliance.CanHelp + alliance.Applications : 0;

    /// <summary>
    /// Leaders pass even for a permission that is not in the map. Anyone else needs an entry, whose
    /// value is the lowest rank allowed, so a missing entry means no.
    /// </summary>
    public static bool Can(AllianceResponse mine, string permission) =>
        mine.MyRank >= AllianceNames.Leader
        || (mine.Permissions.TryGetValue(permission, out var lowest) && mine.MyRank >= lowest);

    public static string Row(Texts texts, RankingRowDto row) =>
        texts.Format(SocialKeys.RankRow, row.Rank, FullName(texts, row.Tag, row.Name, row.Title), Formats.Amount(row.Value));

    public static string MailText(Texts texts, MailDto letter)
    {
        // A kind without wording of its own borrows the admin template.
        var key = SocialKeys.MailKind(letter.Kind);
        var template = texts.Get(texts.Has(key) ? key : SocialKeys.MailKind(FallbackMailKind));
        // Event and boss parameters carry ids, which are turned into names first. A null value
        // leaves its placeholder in the text, braces included.
        return Fill(template, name => (name, letter.Params?.GetValueOrDefault(name)) switch
        {
            ("event", { } id) => texts.Get(SocialKeys.EventName(id)),
            ("boss", { } id) => TextOr(texts, "boss." + id, id),
            (_, var value) => value,
        });
    }

    public static string MessageText(Texts texts, ChatMessageDto message)
    {
        if (!message.System)
            return texts.Format(SocialKeys.ChatLine, FullName(texts, message.Tag, message.Sender, message.Title), message.Text);

        // A system message's text is a key suffix; if no such key exists, the text itself serves
        // as the template.
        var template = TextOr(texts, "chat.system." + message.Text, message.Text);
        return texts.Format(SocialKeys.ChatSystem, Fill(template, name => message.Params?.GetValueOrDefault(name)));
    }

    public static string Ticker(Texts texts, ChatMessageDto? last) =>
        last is null ? texts.Get(SocialKeys.ChatTicker) : Clip(MessageText(texts, last), TickerLength);

    /// <summary>
    /// The result has at most max characters, ellipsis included: with 70, a longer text keeps 69,
    /// or 68 if the cut would split a pair. A text that needs clipping requires max to be at least
    /// 2.
    /// </summary>
    internal static string Clip(string text, int max)
    {
        if (text.Length <= max)
            return text;

        // An emoji is two code units, and half of one is not a character.
        var kept = char.IsHighSurrogate(text[max - 2]) ? max - 2 : max - 1;
        return text[..kept] + "…";
    }

    /// <summary>
    /// With tag "ABC" and no title, "Ana" becomes "[ABC] Ana"; an absent part takes its space with
    /// it.
    /// </summary>
    private static string FullName(Texts texts, string? tag, string name, string? title) =>
        (string.IsNullOrEmpty(tag) ? "" : $"[{tag}] ")
        + name
        + (string.IsNullOrEmpty(title) ? "" : $" «{texts.Get(SocialKeys.TitleName(title))}»");

    private static string TextOr(Texts texts, string key, string fallback) => texts.Has(key) ? texts.Get(key) : fallback;

    // One pass, because values are players' own words and may look like placeholders.
    private static string Fill(string template, Func<string, string?> valueOf) =>
        Placeholder().Replace(template, match => valueOf(match.Groups[1].Value) ?? match.Value);

    /// <summary>
    /// Group 1 is the name without braces; an empty pair of braces does not match.
    /// </summary>
    [GeneratedRegex(@"\{([^{}]+)\}")]
    private static partial Regex Placeholder();
}
