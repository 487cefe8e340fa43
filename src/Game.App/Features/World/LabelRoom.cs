using SkiaSharp;

namespace Game.App.Features.World;

/// <summary>
/// The room that is left on the screen for labels. Whatever is taken keeps every later label off it, so the first to be
/// placed win. Taken rectangles are filed by the cells of a coarse grid, so a label is only held against its neighbours.
/// </summary>
internal sealed class LabelRoom
{
    private const float CellSize = 64;

    // Two labels that only touch still read as one; a little air keeps them apart.
    public const float Gap = 2;

    private readonly List<SKRect> taken = [];
    private List<int>[] cells = [];
    private SKRect area;
    private int columns, rows, covers;

    /// <summary>Empties the room, which is the area given less whatever covers it.</summary>
    public void Reset(SKRect whole, IEnumerable<SKRect> covered)
    {
        area = whole;
        (columns, rows) = (CellsAcross(whole.Width), CellsAcross(whole.Height));
        if (cells.Length < columns * rows) cells = [.. Enumerable.Range(0, columns * rows).Select(_ => new List<int>())];
        foreach (var cell in cells) cell.Clear();
        taken.Clear();
        foreach (var cover in covered) Add(cover);
        covers = taken.Count;
    }

    /// <summary>
    /// Takes a rectangle when it lies whole in the area and clear of everything taken before. It may ask for room to spare
    /// from the area's edges and from whatever covers the area, though not from the other labels, which move with it.
    /// </summary>
    public bool TryTake(SKRect wanted, float spare = 0)
    {
        if (!area.Contains(SKRect.Inflate(wanted, spare, spare))) return false;
        var (needed, spared) = (SKRect.Inflate(wanted, Gap, Gap), SKRect.Inflate(wanted, Gap + spare, Gap + spare));
        var (left, top, right, bottom) = CellsOf(spared);
        for (var row = top; row <= bottom; row++)
        {
            for (var column = left; column <= right; column++)
            {
                foreach (var index in cells[row * columns + column])
                {
                    if (taken[index].IntersectsWith(index < covers ? spared : needed)) return false;
                }
            }
        }

        Add(wanted);
        return true;
    }

    private void Add(SKRect rect)
    {
        var (left, top, right, bottom) = CellsOf(rect);
        for (var row = top; row <= bottom; row++)
        {
            for (var column = left; column <= right; column++) cells[row * columns + column].Add(taken.Count);
        }

        taken.Add(rect);
    }

    private static int CellsAcross(float length) => Math.Max(1, (int)MathF.Ceiling(length / CellSize));

    private (int Left, int Top, int Right, int Bottom) CellsOf(SKRect rect) =>
        (Column(rect.Left), Row(rect.Top), Column(rect.Right), Row(rect.Bottom));

    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - area.Left) / CellSize), 0, columns - 1);

    private int Row(float y) => Math.Clamp((int)MathF.Floor((y - area.Top) / CellSize), 0, rows - 1);
}
