using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.Panel;

/// <summary>What scrolls in the panel: cards, the duel board, the rows and last the listed buttons.</summary>
internal sealed class PanelBody
{
    private readonly ScrollView scroll;
    private readonly Element cardArea = new("panel__cards") { Name = "panel-cards" };
    private readonly Element listRow = new("panel__list-buttons") { Name = "panel-list-buttons" };
    private readonly ElementPool<CardGroup> groups;
    private readonly DuelBoardView duelBoard;
    private readonly ElementPool<PanelRow> rows;
    private readonly ButtonRow listButtons;
    private readonly ScrollTrail<PanelPage> trail = new();
    private PanelPage? shownPage;
    private ChatPlace? shownChat;

    public PanelBody(ScrollView scroll, PanelContext context, Action<PanelButton> press)
    {
        this.scroll = scroll;
        groups = new ElementPool<CardGroup>(scroll.Content.Append(cardArea), () => new CardGroup(context));
        duelBoard = scroll.Content.Append(new DuelBoardView(context) { Visible = false });
        rows = new ElementPool<PanelRow>(scroll.Content, () => new PanelRow(context));
        listButtons = new ButtonRow(scroll.Content.Append(listRow), context, press);
    }

    public void Show(PanelDisplay display, PanelButton? wayBack)
    {
        cardArea.Visible = display.Cards.Count > 0;
        groups.Show(CardGroup.Split(display.Cards), (group, cards) => group.Show(cards));
        duelBoard.Show(display.DuelBoard);
        rows.Show(display.Lines, (row, line) => row.Show(line, RowCells.Of(line, display.Slot)));
        scroll.Content.Add(listRow);

        // The academy's "previous" and "next" are how one gets around it, so the style sheet lifts them to the top.
        var listed = display.ListButtons;
        listRow.SetClass("panel__list-buttons--pager", listed.Any(button => button.Action == PanelAction.SelectTech));
        listButtons.Show(listed, wayBack);

        KeepPlace(display);
    }

    public void Close()
    {
        shownPage = null;
        trail.Clear();
    }

    public void ApplyBusy()
    {
        foreach (var row in rows.Items) row.ApplyBusy();
        listButtons.ApplyBusy();
    }

    /// <summary>
    /// A redraw keeps the player's place, another page starts at its top, a page stepped back to is where the player left
    /// it, and a conversation opens at its end, follows its last line while the player reads there, and shows the
    /// player's own line as soon as it has been sent.
    /// </summary>
    private void KeepPlace(PanelDisplay display)
    {
        var page = PanelPage.Of(display);
        var chat = display.Conversation
            ? new ChatPlace(display.Inputs.FirstOrDefault()?.Sent, [.. display.Lines.Select(line => line.Text)])
            : null;
        var wasAtEnd = scroll.Offset >= scroll.MaxOffset;
        if (page != shownPage) scroll.Offset = trail.PlaceOf(page, shownPage, scroll.Offset);
        if (chat is not null && (page != shownPage || chat.GoesToEnd(shownChat, wasAtEnd))) scroll.ScrollToEnd();
        (shownPage, shownChat) = (page, chat);
    }

    /// <summary>
    /// What a conversation on screen has come to. Its lines are compared whole, since one may repeat the last. What the
    /// player has sent is known only while they may write, and nothing is sent while they may not.
    /// </summary>
    private sealed record ChatPlace(int? Sent, string[] Lines)
    {
        public bool GoesToEnd(ChatPlace? before, bool wasAtEnd) =>
            before is null
            || (Sent, before.Sent) is ({ } sent, { } sentBefore) && sent != sentBefore
            || (wasAtEnd && !Lines.SequenceEqual(before.Lines));
    }
}
