using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.Panel;

/// <summary>
/// The panel's rows, one a line. While the player's hand is on the panel, each row keeps its room, so that no row's button
/// moves under the hand: a line that stays shows where it stood, one whose words change shows in the room of what stood
/// there before, one that goes leaves its room empty and unseen, and one that comes, as every button that comes, takes new
/// room after the last, below the buttons listed under the rows too, so that it pushes none of them down. No room gets
/// shorter while the hand stays. Without the hand, the rows close up in the page's own order, as the page shows them when
/// it is opened again.
/// </summary>
internal sealed class PanelRows(Element content, PanelContext context)
{
    private readonly ElementPool<PanelRow> pool = new(content, () => new PanelRow(context));

    // What each room shows, or showed last if it stands empty.
    private readonly List<PanelLine> rooms = [];
    private readonly List<bool> empty = [];

    // How many rooms the page had when it was last laid out whole; those after them came while it was held.
    private int whole;

    public IReadOnlyList<PanelRow> Items => pool.Items;

    /// <param name="held">Whether the hand is on the panel, and the page the same as the rows show.</param>
    public void Show(IReadOnlyList<PanelLine> lines, int slot, bool held)
    {
        // Rows hold only for a button of theirs: a page that has none yet, as one that waits for its data, comes whole.
        if (!held || content.Document is not { } document || !rooms.Where((line, i) => !empty[i] && line.Button is not null).Any())
        {
            Refill(lines, [.. lines.Select(_ => false)]);
            whole = lines.Count;
            pool.Show(lines, (row, line) =>
            {
                row.Height = Length.Auto;
                row.Show(line, RowCells.Of(line, slot));
                row.SetClass("panel__row--late", false);
            });
            return;
        }

        document.UpdateLayout();
        var (tops, bottom) = (pool.Items.Select(Top).ToList(), Bottom(pool.Items[^1]));
        var heights = pool.Items.Select(row => row.Bounds.Height).ToList();
        var (was, wasEmpty) = (rooms.ToList(), empty.ToList());

        // A line that has come out taller than the room it took would push the rows below: it goes after them instead.
        HashSet<int> tooSmall = [];
        for (var tries = 0; tries < 2; tries++)
        {
            Refill(was, wasEmpty);
            var (placed, vacant, taken) = Arrange(lines, tooSmall);
            Refill(placed, vacant);
            pool.Show(placed.Index().ToList(), (row, room) =>
            {
                // An empty room shows what it showed last, unseen, and so keeps its size.
                row.Height = Length.Auto;
                row.Show(room.Item, RowCells.Of(room.Item, slot));
                row.SetClass("panel__row--late", room.Index >= whole);
                if (vacant[room.Index]) row.Vacate();
            });
            document.UpdateLayout();
            var grown = taken.Where(index => pool.Items[index].Bounds.Height > heights[index] + 0.01f).ToList();
            if (grown.Count == 0) break;
            tooSmall.UnionWith(grown);
        }

        HoldRooms(tops, bottom);
    }

    /// <summary>
    /// Puts each line in the room that showed it, a button by its deed and words by the words themselves, lines that are
    /// alike in the order they stand in. A line of words that has changed takes the first room of its shape left between
    /// the rooms of the lines that stand either side of it. The rooms left stand empty, and the lines left go after the
    /// last room.
    /// </summary>
    /// <param name="tooSmall">Rooms that no changed line may take.</param>
    /// <returns>The rooms' lines, which of them stand empty, and the rooms that a changed line has taken.</returns>
    private (List<PanelLine> Placed, List<bool> Vacant, List<int> Taken) Arrange(
        IReadOnlyList<PanelLine> lines, IReadOnlySet<int> tooSmall)
    {
        var free = rooms.Index().Where(room => !empty[room.Index]).ToLookup(room => Key(room.Item), room => room.Index)
            .ToDictionary(group => group.Key, group => new Queue<int>(group));
        var at = lines.Select(line => free.TryGetValue(Key(line), out var alike) && alike.Count > 0 ? alike.Dequeue() : -1).ToList();

        List<PanelLine> placed = [.. rooms];
        List<bool> vacant = [.. Enumerable.Repeat(true, rooms.Count)];
        foreach (var (line, room) in at.Index().Where(each => each.Item >= 0)) (placed[room], vacant[room]) = (lines[line], false);

        List<PanelLine> after = [];
        List<int> taken = [];
        for (var line = 0; line < lines.Count; line++)
        {
            if (at[line] >= 0) continue;
            var above = Enumerable.Range(0, line).Reverse().Select(each => at[each]).FirstOrDefault(room => room >= 0, -1);
            var below = Enumerable.Range(line, lines.Count - line).Select(each => at[each]).FirstOrDefault(room => room >= 0, rooms.Count);
            var room = lines[line].Button is not null ? -1 : Enumerable.Range(above + 1, Math.Max(0, below - above - 1))
                .FirstOrDefault(each => vacant[each] && !tooSmall.Contains(each) && Shape(rooms[each]) == Shape(lines[line]), -1);
            if (room < 0)
            {
                after.Add(lines[line]);
                continue;
            }

            (placed[room], vacant[room], at[line]) = (lines[line], false, room);
            taken.Add(room);
        }

        placed.AddRange(after);
        vacant.AddRange(after.Select(_ => false));
        return (placed, vacant, taken);
    }

    /// <summary>
    /// Lengthens the rows that have come out shorter than their room, so that none below them rises. Layout puts each row
    /// on whole pixels of the window, so a length is checked where it lands and mended by the pixel it is off.
    /// </summary>
    private void HoldRooms(List<float> tops, float bottom)
    {
        var document = content.Document!;
        for (var pass = 0; pass < 3; pass++)
        {
            var (lowered, mended) = (0f, false);
            for (var i = 0; i < tops.Count; i++)
            {
                var row = pool.Items[i];
                var (was, now) = i + 1 < tops.Count ? (tops[i + 1], Top(pool.Items[i + 1])) : (bottom, Bottom(row));
                var missing = was - now - lowered;
                var isOff = missing > 0.01f || (missing < -0.01f && !row.Height.IsAuto && -missing < 2 / document.Scale);
                if (!isOff) continue;
                row.Height = MathF.Round((row.Bounds.Height + missing) * document.Scale) / document.Scale;
                (lowered, mended) = (lowered + missing, true);
            }

            if (!mended) return;
            document.UpdateLayout();
        }
    }

    private void Refill(IReadOnlyList<PanelLine> lines, IReadOnlyList<bool> vacant)
    {
        rooms.Clear();
        rooms.AddRange(lines);
        empty.Clear();
        empty.AddRange(vacant);
    }

    private float Top(Element row) => row.Bounds.Top - content.Bounds.Top;

    private float Bottom(Element row) => row.Bounds.Bottom - content.Bounds.Top;

    /// <summary>What a line is known by from one redraw to the next: the deed of its button, else its words.</summary>
    private static object Key(PanelLine line) =>
        line.Button is { } button ? button.Deed : (line.Text, line.Title, line.Icon ?? "", line.Tone);

    /// <summary>What decides how a row sits among the others: a cost stands beside the next, and a heading apart.</summary>
    private static (bool, bool) Shape(PanelLine line) => (line.Resource is null, line.Tone == LineTone.Header);
}
