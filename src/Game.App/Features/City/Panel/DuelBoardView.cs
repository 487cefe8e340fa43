/*
 * Lays a flat list of cells out as rows of buttons, with a piece drawn inside each labelled cell.
 */
using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.Panel;

/// <summary>The board of a fair duel. It is rebuilt only when the presenter hands over another board.</summary>
internal sealed class DuelBoardView(PanelContext context) : Element("duel-board")
{
    private const string ColumnsLayout = "columns";
    private const string SunPiece = "◆";

    private PanelDuelBoard? drawn;

    public void Show(PanelDuelBoard? board)
    {
        Visible = board is not null;
        // Boards are compared by reference, so an equal but new one is rebuilt. Hiding leaves the
        // drawn board in place, and the same one can come back without being rebuilt.
        if (board is null || ReferenceEquals(board, drawn)) return;

        drawn = board;
        Clear();
        SetClass("duel-board--columns", board.Layout == ColumnsLayout);
        // A width of 7 cuts 42 cells into six rows. Chunk throws on a size below 1, hence the
        // floor.
        foreach (var cells in board.Cells.Chunk(Math.Max(board.Width, 1)))
        {
            var row = this.Append(new Element("duel-board__row"));
            foreach (var cell in cells) row.Add(NewCell(cell));
        }
    }

    private Button NewCell(PanelButton cell)
    {
        var button = context.NewButton("duel-board__cell");
        (button.UserData, button.Enabled) = (cell, cell.Enabled);
        button.SetClass("duel-board__cell--playable", cell.Enabled);
        // An empty label means no piece.
        if (cell.Label.Length > 0)
            button.Decorate(new Element("duel-board__piece")).SetClass("duel-board__piece--sun", cell.Label == SunPiece);
        return button;
    }
}
