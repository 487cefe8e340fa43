namespace Game.Logic.Features.World.Model;

/// <summary>A button, portrait or fort marker of the side panel. The view hands it back unchanged when it is pressed.</summary>
/// <param name="Item">The action's subject: a march kind, an item, a hero, a fort, a competition step or a pin command.</param>
/// <param name="X">With <paramref name="Y"/>, a tile; for a fort prize, its index.</param>
/// <param name="Id">A march, rally, report or player.</param>
/// <param name="Fortress">The march's target is a fort.</param>
/// <param name="RemainingCapacity">Troops that the rally to join can still take.</param>
public sealed record MapButton(
    MapAction Action,
    string Label,
    bool Enabled = true,
    string Item = "",
    int X = 0,
    int Y = 0,
    Guid Id = default,
    bool Fortress = false,
    long? RemainingCapacity = null) : IPressable
{
    /// <summary>Begins the label of a hero or troop type that is picked.</summary>
    public const string PickedMark = "✓ ";

    public bool IsPicked => Label.StartsWith(PickedMark, StringComparison.Ordinal);

    /// <summary>Its action and whatever it acts on; a hero that is picked or dropped is the same button.</summary>
    public object Deed => (Action, Item, X, Y, Id, Fortress);
}
