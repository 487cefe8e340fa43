using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.Panel;

/// <summary>What scrolls in the panel: cards, the duel board, the rows and last the listed buttons.</summary>
internal sealed class PanelBody
{
    private readonly ScrollView scroll;
    private readonly Element cardArea = new("panel__cards") { Name = "panel-cards" };
    private readonly Element listRow = new("panel__list-buttons") { Name = "panel-list-buttons" };
    private readonly Element listRoom = new("panel__list-room") { Visible = false };
    private readonly ElementPool<CardGroup> groups;
    private readonly DuelBoardView duelBoard;
    private readonly PanelRows rows;
    private readonly ButtonRow listButtons;
    private readonly ScrollTrail<PanelPage> trail = new();
    private PanelPage? shownPage;
    private ChatPlace? shownChat;
    private (float Top, float Width, float Room)? listPlace;

    public PanelBody(ScrollView scroll, PanelContext context, Action<PanelButton> press)
    {
        this.scroll = scroll;
        groups = new ElementPool<CardGroup>(scroll.Content.Append(cardArea), () => new CardGroup(context));
        duelBoard = scroll.Content.Append(new DuelBoardView(context) { Visible = false });
        rows = new PanelRows(scroll.Content, context);
        listButtons = new ButtonRow(scroll.Content.Append(listRow), context, press);
    }

    /// <param name="listed">The rooms of the list, as <see cref="ButtonPlaces"/> gives them.</param>
    /// <param name="opens">Whether the display starts a page, rather than redraw the one on show.</param>
    /// <param name="held">Whether the page on show is held still while the player's hand is on the panel.</param>
    public void Show(PanelDisplay display, IReadOnlyList<PanelButton?> listed, PanelButton? wayBack, bool opens, bool held)
    {
        cardArea.Visible = display.Cards.Count > 0;
        groups.Show(CardGroup.Split(display.Cards), (group, cards) => group.Show(cards));
        duelBoard.Show(display.DuelBoard);
        // A conversation keeps the player's place by a rule of its own: it follows its last line while the player reads there.
        rows.Show(display.Lines, display.Slot, held && !display.Conversation);
        if (scroll.Content.IndexOf(listRoom) != scroll.Content.Children.Count - 2) scroll.Content.Add(listRoom);
        scroll.Content.Add(listRow);

        // The academy's "previous" and "next" are how one gets around it, so the style sheet lifts them to the top.
        var pager = listed.Any(button => button?.Action == PanelAction.SelectTech);
        listRow.SetClass("panel__list-buttons--pager", pager);
        listButtons.Show(listed, wayBack);
        HoldList(listed.Count > 0 && !pager, letGo: opens || !held);

        KeepPlace(display);
    }

    public void Close()
    {
        (shownPage, listPlace) = (null, null);
        trail.Clear();
    }

    public void ApplyBusy()
    {
        foreach (var row in rows.Items) row.ApplyBusy();
        listButtons.ApplyBusy();
    }

    /// <summary>
    /// Keeps the list of buttons from rising while its page is held, when rows above it go: empty room before it makes up for
    /// them, so that a button there keeps its place. Rows that come go after the list, and so leave it where it is.
    /// The room is there, empty, as soon as the list is, so that it adds nothing to the page as it first comes, and it is
    /// given back whenever the page lets go.
    /// </summary>
    private void HoldList(bool below, bool letGo)
    {
        listRoom.Visible = below;
        if (letGo || !below) (listRoom.Height, listPlace) = (0, null);
        if (!below || scroll.Document is not { } document) return;

        document.UpdateLayout();
        var (top, width) = (listRow.Bounds.Top - scroll.Content.Bounds.Top, scroll.Content.Bounds.Width);
        var bare = top - (listPlace?.Room ?? 0);

        // Another width wraps the rows anew, and the list stands where they end.
        var held = listPlace is { } place && place.Width == width ? place.Top : bare;
        var room = Math.Max(0, held - bare);
        (listRoom.Height, listPlace) = (room, (bare + room, width, room));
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
