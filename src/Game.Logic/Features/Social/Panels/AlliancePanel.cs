/*
 * Builds the alliance panel for a member from one snapshot of the alliance, the city state and a
 * fixed time. Compose writes the honor line, runs the one Add method that belongs to the chosen
 * tab, adds the close button and wraps it all in a PanelDisplay. The Add methods return nothing;
 * they append to the lists of lines, buttons and inputs that the instance holds. Those lists are
 * never cleared, so each Compose needs a new instance. Rank and rights decide here only which
 * buttons are offered or enabled.
 */
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.World.Panels;

namespace Game.Logic.Features.Social.Panels;

/// <summary>The alliance panel as a member sees it: its frame, and the tabs about people and places.</summary>
internal sealed partial class AlliancePanel(
    CityCatalog catalog, CityState state, AllianceResponse mine, Texts texts, DateTimeOffset now)
{
    private readonly List<PanelLine> lines = [];
    private readonly List<PanelButton> buttons = [];
    private readonly List<PanelInput> inputs = [];

    public PanelDisplay Compose(AllianceCardDto card, SocialPresenter social)
    {
        lines.Normal(texts.Format(SocialKeys.Honor, Formats.Amount(mine.Honor)));
        // An unknown tab name falls back to the members. Diplomacy is wrapped in a lambda because
        // it alone needs the card and the social state.
        Action addTab = social.AllianceTab switch
        {
            SocialTabs.Help => AddHelp,
            SocialTabs.Techs => AddTechs,
            SocialTabs.Gifts => AddGifts,
            SocialTabs.Shop => AddShop,
            SocialTabs.Requests => AddRequests,
            SocialTabs.Diplomacy => () => AddDiplomacy(card, social),
            SocialTabs.Notices => AddNotices,
            _ => AddMembers,
        };
        addTab();
        buttons.Add(CityTexts.Close(texts));

        // The lists are passed on as they are, so the tab has to be filled in before this.
        return new PanelDisplay(
            SocialPanels.Alliance,
            texts.Format(SocialKeys.Header, card.Tag, card.Name),
            texts.Format(SocialKeys.Subtitle, card.Members, card.MaxMembers, Formats.Amount(card.Power), RankName(mine.MyRank)),
            lines,
            buttons,
            Tabs: SocialButton.Tabs(SocialTabs.Alliance, social.AllianceTab, TabLabel),
            Inputs: inputs);
    }

    /// <summary>
    /// The number is what waits for the player: help counts only requests they can still help with,
    /// and gifts leave out the bell's pending rewards. Other tabs pass 0.
    /// </summary>
    private string TabLabel(string tab) => SocialTexts.Button(texts, SocialKeys.Tab(tab), tab switch
    {
        SocialTabs.Help => mine.Help.Count(CanHelp),
        SocialTabs.Gifts => mine.Gifts.Count,
        SocialTabs.Requests => mine.Applications.Count,
        _ => 0,
    });

    private string RankName(int rank) => texts.Get(SocialKeys.Rank(rank));

    private void AddMembers()
    {
        foreach (var member in mine.Members.OrderByDescending(member => member.Rank).ThenByDescending(member => member.Power))
        {
            // While no city is held the right side is null, so no row counts as the player's own.
            var own = member.PlayerId == state.City?.PlayerId;
            var text = texts.Format(SocialKeys.MemberLine, member.Name, RankName(member.Rank), Formats.Amount(member.Power));
            if (member.Online)
                text += CityTexts.Dot + texts.Get(SocialKeys.Online);
            // Only members ranked below the player can get a button; equals and superiors get
            // none.
            lines.Highlight(own, text, own || member.Rank >= mine.MyRank ? null : MemberButton(member));
        }

        // The leader is not offered the leave button.
        if (mine.MyRank < AllianceNames.Leader)
            buttons.Add(SocialButton.Plain(SocialVerbs.Leave, texts.Get(SocialKeys.Leave)));
    }

    // A row has room for one button, and promotion comes first.
    private PanelButton? MemberButton(AllianceMemberDto member)
    {
        var player = member.PlayerId.ToString();
        // The rank after promotion must still be below the player's own: at rank 4 a member of
        // rank 2 can be promoted, while one of rank 3 falls through to the kick button.
        if (member.Rank + 1 < mine.MyRank && SocialTexts.Can(mine, "promote"))
            return SocialButton.Plain(SocialVerbs.Promote, texts.Get(SocialKeys.Promote), player);
        return SocialTexts.Can(mine, "kick") ? SocialButton.Plain(SocialVerbs.Kick, texts.Get(SocialKeys.Kick), player) : null;
    }

    private void AddRequests()
    {
        // Without this right the applications are still listed, with Accept disabled and Reject
        // left out.
        var mayInvite = SocialTexts.Can(mine, "invite");
        if (mine.Applications.Count == 0)
            lines.Normal(texts.Get(SocialKeys.RequestsNone));
        foreach (var applicant in mine.Applications)
        {
            var player = applicant.PlayerId.ToString();
            lines.Normal(
                texts.Format(SocialKeys.RequestLine, applicant.Name, Formats.Amount(applicant.Power), applicant.Message),
                SocialButton.Main(SocialVerbs.Accept, texts.Get(SocialKeys.Accept), player, mayInvite));
            // A line carries one button, so Reject goes on an empty line of its own beneath the
            // application.
            if (mayInvite)
                lines.Normal("", SocialButton.Plain(SocialVerbs.Reject, texts.Get(SocialKeys.Reject), player));
        }
    }

    private void AddDiplomacy(AllianceCardDto own, SocialPresenter social)
    {
        var mayAct = SocialTexts.Can(mine, "diplomacy");
        if (mine.Relations.Count == 0)
            lines.Normal(texts.Get(SocialKeys.RelationsNone));
        foreach (var relation in mine.Relations)
        {
            var standing = texts.Get(SocialKeys.RelationState(relation.State));
            // Only a hostile relation fails the check. An existing relation is offered nothing but
            // a return to neutral.
            lines.Check(
                relation.State != AllianceNames.Hostile,
                texts.Format(SocialKeys.RelationLine, relation.Tag, relation.Name, standing),
                mayAct ? Declare(relation.AllianceId, AllianceNames.Neutral) : null);
        }

        if (!mayAct)
            return;

        lines.Header(texts.Get(SocialKeys.RelationOthers));
        // Alliances with a relation already have a row above, and the own alliance is added so
        // that it cannot be declared on when the search finds it.
        var known = mine.Relations.Select(relation => relation.AllianceId).Append(own.Id).ToHashSet();
        // Before any search the result is null, and no others are listed.
        foreach (var other in (social.Search?.Alliances ?? []).Where(other => !known.Contains(other.Id)))
        {
            lines.Normal(NoAlliancePanel.CardText(texts, other), Declare(other.Id, AllianceNames.Ally));
            lines.Normal("", Declare(other.Id, AllianceNames.Hostile));
        }

        // The text comes back from the social state, so redrawing the panel keeps what was typed.
        // The index matters: PanelEnter ties field 0 to the search verb.
        inputs.Add(new PanelInput(0, texts.Get(SocialKeys.RelationHint), social.Input(0), NoAlliancePanel.MaxNameLength));
        buttons.Add(NoAlliancePanel.SearchButton(texts));
    }

    /// <summary>
    /// The target joins the id and the standing with a colon. A Guid's text contains none, so the
    /// first colon marks the split.
    /// </summary>
    private PanelButton Declare(Guid alliance, string standing) =>
        SocialButton.Plain(SocialVerbs.Relation, texts.Get(SocialKeys.RelationSet(standing)), $"{alliance}:{standing}");

    private void AddNotices()
    {
        // A response without notice pins is treated like an empty board.
        var pins = mine.NoticePins?.Pins ?? [];
        foreach (var pin in pins)
        {
            var tile = $"{Targets.Number(pin.X)}:{Targets.Number(pin.Y)}";
            lines.Normal(
                texts.Format(MapKeys.PinNoticeLine, MapTexts.PinName(texts, pin), pin.X, pin.Y),
                PanelButton.Plain(PanelAction.AlliancePin, texts.Get(MapKeys.PinGo), target: tile));
        }

        if (pins.Count == 0)
            lines.Normal(texts.Get(MapKeys.PinNoNotices));
        // Uses the same action as the pins' own buttons but passes no tile, which is what tells
        // the two apart.
        buttons.Add(PanelButton.Main(PanelAction.AlliancePin, texts.Get(MapKeys.PinOpenBoard)));
    }
}
