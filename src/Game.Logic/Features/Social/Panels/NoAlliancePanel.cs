/*
 * Composes the panel for a player outside any alliance: a possible wait before rejoining, the
 * search results with a join button each, then the cost and form for founding one. The typed name
 * and tag come from the presenter's inputs 0 and 1, and both the citadel level and the filled
 * fields decide whether founding is enabled. CardText and SearchButton depend only on their
 * arguments, so other panels can use them too.
 */
using Game.Logic.Features.City.Panels;

namespace Game.Logic.Features.Social.Panels;

/// <summary>The alliance panel of a player who has none: alliances to join, and the form to found one.</summary>
internal static class NoAlliancePanel
{
    public const int MaxNameLength = 20;
    /// <summary>
    /// The minimums only hold back the create button, while the maximums are passed to the input
    /// fields.
    /// </summary>
    private const int MinNameLength = 3;
    private const int MaxTagLength = 4;
    private const int MinTagLength = 2;

    public static PanelDisplay Compose(
        SocialRulesDto rules, CityState state, SocialPresenter social, Texts texts, DateTimeOffset now)
    {
        List<PanelLine> lines = [];
        lines.Header(texts.Get(SocialKeys.None));
        if (social.Alliance?.RejoinAt is { } rejoin && rejoin > now)
            lines.Bad(texts.Format(SocialKeys.Rejoin, Formats.Countdown(rejoin - now)));

        // A null search shows nothing here; only a search that came back without alliances gets
        // the empty text.
        if (social.Search is { Alliances.Count: 0 })
            lines.Normal(texts.Get(SocialKeys.SearchEmpty));
        // The comparison with true turns a missing alliance response into "not applied".
        foreach (var card in social.Search?.Alliances ?? [])
            lines.Normal(CardText(texts, card), Join(texts, card, social.Alliance?.MyApplications.Contains(card.Id) == true));

        // Only the citadel level decides this flag; the cost merely goes into the text.
        var mayFound = state.CitadelLevel >= rules.AllianceCitadel;
        var cost = CityTexts.CostList(texts, Costs.Listed(rules.AllianceCost));
        lines.Header(texts.Get(SocialKeys.CreateTitle));
        lines.Need(mayFound, texts.Format(SocialKeys.CreateCost, cost, rules.AllianceCitadel));

        var name = new PanelInput(0, texts.Get(SocialKeys.NameHint), social.Input(0), MaxNameLength);
        var tag = new PanelInput(1, texts.Get(SocialKeys.TagHint), social.Input(1), MaxTagLength);
        // Spaces around the text do not count: " ab " has two characters, enough for a tag but too
        // few for a name.
        var filled = name.Value.Trim().Length >= MinNameLength && tag.Value.Trim().Length >= MinTagLength;
        var found = SocialButton.Main(SocialVerbs.Create, texts.Get(SocialKeys.Create), enabled: mayFound && filled);
        return new PanelDisplay(
            SocialPanels.Alliance,
            texts.Get(SocialKeys.Alliance),
            "",
            lines,
            [SearchButton(texts), found, CityTexts.Close(texts)],
            Inputs: [name, tag]);
    }

    public static string CardText(Texts texts, AllianceCardDto card) =>
        texts.Format(SocialKeys.Card, card.Tag, card.Name, card.Members, card.MaxMembers, Formats.Amount(card.Power));

    public static PanelButton SearchButton(Texts texts) =>
        SocialButton.Plain(SocialVerbs.Search, texts.Get(SocialKeys.SearchButton));

    private static PanelButton Join(Texts texts, AllianceCardDto card, bool applied)
    {
        // An application already sent wins over the open state; otherwise an open alliance is
        // joined and a closed one applied to.
        var label = texts.Get(applied ? SocialKeys.Applied : card.Open ? SocialKeys.Join : SocialKeys.Apply);
        // A full alliance stays listed with its button disabled: 50 of 50 members fails the strict
        // comparison.
        var enabled = !applied && card.Members < card.MaxMembers;
        return SocialButton.Plain(SocialVerbs.Join, label, card.Id.ToString(), enabled) with { Primary = card.Open };
    }
}
