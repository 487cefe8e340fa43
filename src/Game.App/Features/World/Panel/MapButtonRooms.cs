using Game.Logic.Features.World.Model;

namespace Game.App.Features.World.Panel;

/// <summary>
/// Where each button of the map panel's row stands. Laid out afresh, the row takes the presenter's order. Held, while the
/// player's hand is on a page that stays, each button keeps the room it was shown in: one that goes leaves its room empty,
/// and one that comes takes new room after all the others, so that nothing slides under a pointer on its way to a button
/// and nothing comes where another stood.
/// </summary>
internal sealed class MapButtonRooms
{
    private readonly List<MapButton?> rooms = [];

    /// <summary>The rooms in order; none is a room whose button has gone.</summary>
    public IReadOnlyList<MapButton?> Rooms => rooms;

    /// <summary>The first of the rooms that came while the row was held, which start a line of their own.</summary>
    public int FirstLate { get; private set; }

    public void Arrange(IReadOnlyList<MapButton> buttons, bool held)
    {
        if (!held)
        {
            rooms.Clear();
            rooms.AddRange(buttons);
            FirstLate = rooms.Count;
            return;
        }

        // A room keeps whatever does what its own did, whatever it now says; a deed that has gone is never handed on.
        var coming = buttons.ToList();
        for (var i = 0; i < rooms.Count; i++)
        {
            var index = rooms[i] is { } was ? coming.FindIndex(button => Equals(button.Deed, was.Deed)) : -1;
            rooms[i] = index < 0 ? null : coming[index];
            if (index >= 0) coming.RemoveAt(index);
        }

        rooms.AddRange(coming);
    }
}
