/*
 * Checks the two duel boards, runes and columns, through the life of a position: where a move
 * lands, whether a mark has a line, whether the position could arise in play, and who moves next.
 * A board is a string of cells read from the top left, and the Board helper builds it from the
 * short rows in the test data.
 */
using Game.Shared.Formulas;

namespace Game.Shared.Tests.Formulas;

/// <summary>Boards are written as their bottom rows, separated by slashes.</summary>
public sealed class FairDuelBoardTests
{
    /// <summary>
    /// In columns a move names a column and the mark falls: on an empty board column 3 gives cell
    /// 38 (35 + 3), and one mark there lifts it a row to 31. In runes the move is the cell itself.
    /// A full column, a taken cell or a move off the board gives -1.
    /// </summary>
    [Theory]
    [InlineData("columns", "", 3, 38)]
    [InlineData("columns", "...x...", 3, 31)]
    [InlineData("columns", "o....../x....../o....../x....../o....../x......", 0, -1)]
    [InlineData("columns", "", 7, -1)]
    [InlineData("columns", "", -1, -1)]
    [InlineData("runes", "...x", 14, 14)]
    [InlineData("runes", "...x", 15, -1)]
    [InlineData("runes", "", 16, -1)]
    public void A_move_lands_on_a_free_cell(string mode, string rows, int move, int cell) =>
        Assert.Equal(cell, FairDuelBoard.Landing(mode, Board(mode, rows), move));

    [Theory]
    [InlineData("runes", "..x./.x../x.../....", true)]
    [InlineData("runes", ".x../..x./...x", true)]
    [InlineData("runes", "..xx/x...", false)] // a line does not wrap around the edge
    [InlineData("runes", "ooo.", false)]
    [InlineData("columns", "xxx.x..", false)]
    [InlineData("columns", "...xxxx", true)]
    [InlineData("columns", "x....../x....../x....../x......", true)]
    public void Three_runes_or_four_dropped_marks_make_a_line(string mode, string rows, bool won) =>
        Assert.Equal(won, FairDuelBoard.HasLine(mode, Board(mode, rows), FairDuelBoard.Sun));

    /// <summary>
    /// The false rows each break one rule: o cannot start, ? is no mark, 20 cells are too many for
    /// runes, a dropped mark cannot float, x cannot lead by two, and the mode must be known.
    /// </summary>
    [Theory]
    [InlineData("runes", "x.../....", true)]
    [InlineData("runes", "o...", false)]
    [InlineData("runes", "x?..", false)]
    [InlineData("runes", "..../..../..../..../....", false)]
    [InlineData("columns", "o....../x......", true)]
    [InlineData("columns", "o....../.x.....", false)]
    [InlineData("columns", "xx.....", false)]
    [InlineData("dice", "", false)]
    public void Only_positions_that_play_can_reach_are_valid(string mode, string rows, bool valid) =>
        Assert.Equal(valid, FairDuelBoard.IsValid(mode, Board(mode, rows)));

    [Theory]
    [InlineData("", 'x')]
    [InlineData("x...", 'o')]
    [InlineData("x..o", 'x')]
    public void Sun_moves_first_and_turns_alternate(string rows, char mark) =>
        Assert.Equal(mark, FairDuelBoard.Next(Board("runes", rows)));

    /// <summary>
    /// Padding on the left puts the written rows at the end of the string, which is the bottom.
    /// PadLeft never cuts, so a board that is too long keeps its length.
    /// </summary>
    private static string Board(string mode, string rows) =>
        rows.Replace("/", "").PadLeft(FairDuelBoard.New(mode).Length, FairDuelBoard.Empty);
}
