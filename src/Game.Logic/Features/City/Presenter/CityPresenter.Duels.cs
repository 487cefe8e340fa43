/*
 * Runs the duels panel of the fair: it lists the player's duels, shows one of them with its board,
 * and sends invitations, answers and moves. A press enters at DuelActionAsync, which handles
 * navigation locally and passes verbs about one duel to DuelVerbAsync. Each request goes through
 * SendDuelAsync, which reads the whole list again after a success and redraws. The panel is drawn
 * from the fields below: the last list read, the duel shown and the panel to go back to.
 */
using Game.Logic.Features.City.Panels;

namespace Game.Logic.Features.City.Presenter;

// The fair's duels: board games against another player, kept by the server and read again after every change.
public sealed partial class CityPresenter
{
    /// <summary>
    /// Selected holds this value while the duels panel is open, and DuelVerbAsync relies on it to
    /// tell duel verbs from invitations sent on a profile. It must differ from every other value
    /// Selected can take.
    /// </summary>
    public const int DuelsSlot = -28;

    private const string DuelPending = "pending";
    private const string DuelPlaying = "playing";

    /// <summary>
    /// Replaced as a whole by ReadDuelsAsync and not edited in place; the board cache depends on
    /// that.
    /// </summary>
    private List<FairDuelDto> duels = [];
    /// <summary>
    /// Null shows the list, and so does an id that the latest list no longer has.
    /// </summary>
    private Guid? duelShown;
    /// <summary>
    /// What was selected before the duels opened, null if nothing was; Leave goes back to it.
    /// </summary>
    private int? duelsFrom;

    // Handing the view the same board again spares it from rebuilding the cells every second.
    private FairDuelDto? lastDrawnDuel;
    /// <summary>
    /// Belongs to lastDrawnDuel, so the two are set together.
    /// </summary>
    private PanelDuelBoard? lastDuelBoard;

    /// <summary>
    /// While another action runs, even local steps such as Leave are dropped. Refresh, Leave and
    /// List come before the id is parsed because their buttons carry none.
    /// </summary>
    private Task DuelActionAsync(PanelButton button, CancellationToken cancellation) => button switch
    {
        _ when busy.IsBusy => Task.CompletedTask,
        { Action: PanelAction.OpenDuels } or { Target: DuelVerbs.Refresh } => OpenDuelsAsync(cancellation),
        { Target: DuelVerbs.Leave } => Done(() => ReturnTo(duelsFrom)),
        { Target: DuelVerbs.List } => Done(() => ShowDuel(null)),
        _ => Guid.TryParse(button.Building, out var id) ? DuelVerbAsync(id, button.Target, cancellation) : Task.CompletedTask,
    };

    /// <param name="id">The opponent of an invitation; the duel of any other verb.</param>
    private Task DuelVerbAsync(Guid id, string verb, CancellationToken cancellation) => (Selected, verb.Split(':', 2)) switch
    {
        (ProfileSlot, [DuelVerbs.Invite, var mode]) =>
            SendDuelAsync(new() { Action = DuelVerbs.Invite, Opponent = id, Mode = mode }, cancellation),
        (DuelsSlot, [DuelVerbs.Show]) => Done(() => ShowDuel(id)),
        (DuelsSlot, [DuelVerbs.Move, var digits]) when TargetNumbers.Plain<int>(digits) is { } cell && FindDuel(id) is { } duel =>
            SendDuelAsync(new() { Action = DuelVerbs.Move, Id = id, Cell = cell, Turn = duel.Turn }, cancellation),
        (DuelsSlot, _) => SendDuelAsync(new() { Action = verb, Id = id }, cancellation),
        _ => Task.CompletedTask,
    };

    /// <summary>
    /// The answer to a duel request updates the city but not the duels, hence the second read. It
    /// has to wait until the first call is over, since ReadAsync gives null while an action is
    /// running. After a failure the old list and the error message stay.
    /// </summary>
    private async Task SendDuelAsync(FairDuelRequest request, CancellationToken cancellation)
    {
        RememberDuelsOrigin();
        if (await ActResultAsync(token => Api.DuelAsync(request, token), cancellation))
            await ReadDuelsAsync(cancellation);
    }

    private Task OpenDuelsAsync(CancellationToken cancellation)
    {
        RememberDuelsOrigin();
        return ReadDuelsAsync(cancellation);
    }

    /// <summary>
    /// Skipped when the panel is already open: a refresh would otherwise make the panel its own
    /// origin, leaving Leave nowhere to go, and would close the duel being viewed.
    /// </summary>
    private void RememberDuelsOrigin()
    {
        if (Selected != DuelsSlot)
            (duelsFrom, duelShown) = (Selected, null);
    }

    private async Task ReadDuelsAsync(CancellationToken cancellation)
    {
        var askedFrom = Selected;
        // If the player has opened another panel during the wait, the answer is discarded rather
        // than pulling them back here. Moving between the list and a duel leaves Selected
        // unchanged and does not discard it.
        if (await ReadAsync(() => Api.DuelsAsync(cancellation)) is not { } answer || Selected != askedFrom)
            return;
        (duels, Selected) = (answer.Games ?? [], DuelsSlot);
        ShowMessage("");
        RenderPanel();
    }

    private void ShowDuel(Guid? id)
    {
        duelShown = id;
        RenderPanel();
    }

    private FairDuelDto? FindDuel(Guid? id) => duels.Find(duel => duel.Id == id);

    private PanelDisplay DuelsPanel() => FindDuel(duelShown) is { } duel ? DuelPanel(duel) : DuelListPanel();

    private PanelDisplay DuelListPanel()
    {
        List<PanelLine> lines = [];
        lines.Normal(Texts.Get("duel.instructions"));
        lines.AddRange(duels.Select(duel => new PanelLine(
            DuelStatus(duel),
            duel is { MyTurn: true } or { State: DuelPending, Incoming: true } ? LineTone.Good : LineTone.Normal,
            DuelButton(DuelVerbs.Show, "duel.view", duel) with { Primary = false },
            Title: Texts.Format("duel.match", DuelName(duel), duel.Opponent))));

        PanelButton[] buttons =
            [DuelButton(DuelVerbs.Refresh, "duel.refresh"), DuelButton(DuelVerbs.Leave, "gear.back") with { Primary = false }];
        return new PanelDisplay(DuelsSlot, Texts.Get("duel.title"), "", lines, buttons, Wide: true);
    }

    /// <summary>
    /// The Good tone of the list has its counterpart here: the hint on how to play appears only on
    /// the player's own turn.
    /// </summary>
    private PanelDisplay DuelPanel(FairDuelDto duel)
    {
        List<PanelLine> lines = [];
        if (duel.MyTurn)
            lines.Normal(Texts.Get(duel.Mode == FairDuelBoard.Columns ? "duel.play_columns" : "duel.play_runes"));

        // Decline serves both sides of a pending duel, labelled as a cancellation for the one who
        // sent it. A finished duel gets no answers, just refresh and back.
        PanelButton[] answers = duel switch
        {
            { State: DuelPending, Incoming: true } =>
                [DuelButton(DuelVerbs.Accept, "duel.accept", duel), DuelButton(DuelVerbs.Decline, "duel.decline", duel)],
            { State: DuelPending } => [DuelButton(DuelVerbs.Decline, "duel.cancel", duel)],
            { State: DuelPlaying } => [DuelButton(DuelVerbs.Resign, "duel.resign", duel)],
            _ => [],
        };
        var side = Texts.Get(duel.Mark is [FairDuelBoard.Sun] ? "duel.sun" : "duel.moon");
        return new PanelDisplay(
            DuelsSlot,
            DuelName(duel),
            Texts.Format("duel.play_as", duel.Opponent, side) + CityTexts.Dot + DuelStatus(duel),
            lines,
            [.. answers, DuelButton(DuelVerbs.Refresh, "duel.refresh"), DuelButton(DuelVerbs.List, "gear.back")],
            Wide: true,
            DuelBoard: duel.State == DuelPending ? null : DrawDuelBoard(duel));
    }

    /// <summary>
    /// The cache is matched by reference, so each new read, which brings new objects, draws the
    /// board afresh. A duel changed in place would keep showing its old cells.
    /// </summary>
    private PanelDuelBoard DrawDuelBoard(FairDuelDto duel)
    {
        if (lastDuelBoard is not null && ReferenceEquals(lastDrawnDuel, duel))
            return lastDuelBoard;

        var width = FairDuelBoard.Width(duel.Mode);
        (lastDrawnDuel, lastDuelBoard) = (duel, new PanelDuelBoard(width, duel.Mode, [.. duel.Board.Select(Cell)]));
        return lastDuelBoard;

        // The index counts cells row by row. If a column board were 7 wide, cells 3, 10 and 17
        // would all send move 3, as index % 7 is 3 for each.
        PanelButton Cell(char mark, int index)
        {
            // A piece dropped anywhere in a column falls down that column.
            var move = duel.Mode == FairDuelBoard.Columns ? index % width : index;
            var piece = mark switch { FairDuelBoard.Sun => "◆", FairDuelBoard.Moon => "●", _ => "" };
            // In a full column Landing has to be negative to disable the cells; ExecuteAsync
            // ignores presses on disabled buttons.
            var playable = duel.MyTurn && FairDuelBoard.Landing(duel.Mode, duel.Board, move) >= 0;
            return PanelButton.Plain(PanelAction.Duel, piece, duel.Id.ToString(), DuelVerbs.MoveTo(move), playable);
        }
    }

    private string DuelName(FairDuelDto duel) => Texts.Get("duel." + duel.Mode);

    /// <summary>
    /// The switch is evaluated before the prefix is added. A resigned duel reads as won or lost
    /// from the player's side: if Winner equals Mark the key is "duel.state.won". Unlisted states
    /// pass through unchanged and need a text of their own.
    /// </summary>
    private string DuelStatus(FairDuelDto duel) => Texts.Get("duel.state." + duel.State switch
    {
        DuelPending => duel.Incoming ? "incoming" : "sent",
        DuelPlaying => duel.MyTurn ? "yours" : "theirs",
        "won" or "resigned" => duel.Winner == duel.Mark ? "won" : "lost",
        var other => other,
    });

    /// <summary>
    /// Without a duel the button has no id, which suits only the verbs that DuelActionAsync handles
    /// before parsing one.
    /// </summary>
    private PanelButton DuelButton(string verb, string labelKey, FairDuelDto? duel = null) =>
        PanelButton.Main(PanelAction.Duel, Texts.Get(labelKey), duel?.Id.ToString(), verb);
}
