using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.Panel;

/// <summary>
/// Where each button of the page on show stands: in the footer or in the list under the rows. A page is laid out by the
/// footer rule, as it comes on and whenever it is drawn while the player's hand is elsewhere. While the hand is on the
/// panel, the page is held: a button keeps the room it was shown in, whatever the others do, and so does one that takes the
/// next step of what stood there, as the academy's "previous" once a step is taken. A button that goes leaves its room
/// empty, so that none slides in under a pointer that was on its way to it, and one that comes takes new room at the end of
/// the list, after everything that can be pressed. So a cancel never comes to where another button stood.
/// </summary>
internal sealed class ButtonPlaces
{
    private readonly List<PanelButton?> footer = [], list = [];

    /// <summary>The footer's rooms, left to right; none is a room whose button has gone.</summary>
    public IReadOnlyList<PanelButton?> Footer => footer;

    /// <summary>The list's rooms, in order; none is a room whose button has gone.</summary>
    public IReadOnlyList<PanelButton?> List => list;

    /// <summary>The page on show, if any.</summary>
    public PanelPage? Page { get; private set; }

    /// <summary>
    /// Places the buttons of a display, or of none when the panel closes. Answers whether it starts a page.
    /// </summary>
    /// <param name="held">Whether the page on show is held still; a page that is not is laid out by the footer rule.</param>
    public bool Arrange(PanelDisplay? display, bool held)
    {
        if (display is null)
        {
            Page = null;
            footer.Clear();
            list.Clear();
            return false;
        }

        var shown = PanelPage.Of(display);
        var opens = !shown.Equals(Page);
        if (opens || !held)
        {
            Page = shown;
            Refill(footer, display.FooterButtons);
            Refill(list, display.ListButtons);
            return opens;
        }

        // Each room takes the button that does what its own did, or else one that takes the next step of it.
        var (kept, coming) = (footer.Concat(list).ToList(), display.Buttons.ToList());
        var rooms = new PanelButton?[kept.Count];
        foreach (var matches in new Func<PanelButton, PanelButton, bool>[] { IsSame, IsLike })
        {
            for (var i = 0; i < rooms.Length; i++)
            {
                if (rooms[i] is not null || kept[i] is not { } was) continue;
                var index = coming.FindIndex(button => matches(button, was));
                if (index < 0) continue;
                rooms[i] = coming[index];
                coming.RemoveAt(index);
            }
        }

        Refill(footer, rooms[..footer.Count]);
        Refill(list, [.. rooms[footer.Count..], .. coming]);
        return false;
    }

    private static void Refill(List<PanelButton?> rooms, IReadOnlyList<PanelButton?> buttons)
    {
        rooms.Clear();
        rooms.AddRange(buttons);
    }

    private static bool IsSame(PanelButton button, PanelButton held) => Equals(button.Deed, held.Deed);

    /// <summary>
    /// A button that takes the next step of what another did, as the academy's "previous" after a step or "Entrenar" for
    /// another troop: the same action, and for the social panels' buttons the same verb.
    /// </summary>
    private static bool IsLike(PanelButton button, PanelButton held) =>
        button.Action == held.Action && (button.Action != PanelAction.Social || button.Building == held.Building);
}
