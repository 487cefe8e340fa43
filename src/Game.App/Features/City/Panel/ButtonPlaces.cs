using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.Panel;

/// <summary>
/// Where each button of the page on show stands: in the footer or in the list under the rows. A page that comes on is laid
/// out by the footer rule. While it stays, a button keeps the room it was shown in, whatever the others do, and so does one
/// that takes the next step of what stood there, as the academy's "previous" once a step is taken. A button that goes
/// leaves its room empty, so that none slides in under a pointer that was on its way to it. One that comes takes new room at
/// the end of the list, unless it is one that stays in the footer and a room there is empty, as "Mejorar" where the build
/// that has ended was sped up. So a cancel never comes to where another button stood.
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
    /// Places the buttons of a display, or of none when the panel closes. Answers whether it starts a page, which the footer
    /// rule lays out.
    /// </summary>
    public bool Arrange(PanelDisplay? display)
    {
        if (display is null)
        {
            Page = null;
            footer.Clear();
            list.Clear();
            return false;
        }

        var shown = PanelPage.Of(display);
        if (!shown.Equals(Page))
        {
            Page = shown;
            Refill(footer, display.FooterButtons);
            Refill(list, display.ListButtons);
            return true;
        }

        // Each room takes the button that does what its own did, or else one that takes the next step of it.
        var (held, coming) = (footer.Concat(list).ToList(), display.Buttons.ToList());
        var rooms = new PanelButton?[held.Count];
        foreach (var matches in new Func<PanelButton, PanelButton, bool>[] { IsSame, IsLike })
        {
            for (var i = 0; i < rooms.Length; i++)
            {
                if (rooms[i] is not null || held[i] is not { } was) continue;
                var index = coming.FindIndex(button => matches(button, was));
                if (index < 0) continue;
                rooms[i] = coming[index];
                coming.RemoveAt(index);
            }
        }

        Refill(footer, rooms[..footer.Count]);
        Refill(list, rooms[footer.Count..]);
        foreach (var button in coming)
        {
            var room = PanelDisplay.StaysInFooter(button) ? footer.IndexOf(null) : -1;
            if (room >= 0) footer[room] = button;
            else list.Add(button);
        }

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
