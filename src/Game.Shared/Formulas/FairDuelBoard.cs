namespace Game.Shared.Formulas;

/// <summary>The rules of the fair's two board games. A board is one character per cell, row by row from the top.</summary>
public static class FairDuelBoard
{
    /// <summary>Three in a row, placed freely on a small square grid.</summary>
    public const string Runes = "runes";

    /// <summary>Four in a row, with marks that fall down their column.</summary>
    public const string Columns = "columns";

    public const char Empty = '.';

    /// <summary>Sun always opens.</summary>
    public const char Sun = 'x';

    public const char Moon = 'o';

    private const int NoCell = -1;

    /// <summary>Half of the compass is enough, because lines are sought from every cell.</summary>
    public static IReadOnlyList<(int Column, int Row)> Directions { get; } = [(1, 0), (0, 1), (1, 1), (1, -1)];

    public static bool Supports(string mode) => mode is Runes or Columns;

    public static int Width(string mode) => mode == Columns ? 7 : 4;

    public static int Height(string mode) => mode == Columns ? 6 : 4;

    public static string New(string mode) => new(Empty, Width(mode) * Height(mode));

    /// <summary>The number of moves made.</summary>
    public static int Turn(string board) => board.Count(cell => cell != Empty);

    /// <summary>The mark that moves next.</summary>
    public static char Next(string board) => Turn(board) % 2 == 0 ? Sun : Moon;

    /// <summary>The cell where a move lands, or -1 if it cannot be made. In columns, a move names its column.</summary>
    public static int Landing(string mode, string board, int cell)
    {
        if (mode != Columns)
            return cell >= 0 && cell < board.Length && board[cell] == Empty ? cell : NoCell;

        var width = Width(mode);
        if (cell < 0 || cell >= width)
            return NoCell;

        for (var row = Height(mode) - 1; row >= 0; row--)
        {
            if (board[cell + width * row] == Empty)
                return cell + width * row;
        }

        return NoCell;
    }

    public static bool HasLine(string mode, string board, char mark)
    {
        var (width, height) = (Width(mode), Height(mode));
        var lineLength = mode == Columns ? 4 : 3;
        return Enumerable.Range(0, board.Length)
            .Any(cell => board[cell] == mark && Directions.Any(step => LineRuns(cell % width, cell / width, step)));

        bool LineRuns(int column, int row, (int Column, int Row) step) =>
            Enumerable.Range(1, lineLength - 1).All(i => IsMarked(column + i * step.Column, row + i * step.Row));

        bool IsMarked(int column, int row) =>
            column >= 0 && column < width && row >= 0 && row < height && board[column + width * row] == mark;
    }

    /// <summary>Whether the board is a legal position of the mode, already won or not.</summary>
    public static bool IsValid(string mode, string board) =>
        Supports(mode)
        && board.Length == Width(mode) * Height(mode)
        && board.All(cell => cell is Empty or Sun or Moon)
        && board.Count(cell => cell == Sun) - board.Count(cell => cell == Moon) is 0 or 1
        && (mode == Runes || !HasFloatingMark(board, Width(mode)));

    private static bool HasFloatingMark(string board, int width) =>
        Enumerable.Range(0, board.Length - width).Any(cell => board[cell] != Empty && board[cell + width] == Empty);
}
