namespace Game.Logic.Core;

/// <summary>What a button hands back to its presenter when it is pressed.</summary>
public interface IPressable
{
    /// <summary>
    /// What the press does, equal for two buttons that do the same whatever their captions say. A redraw that gives a
    /// button another caption but the same deed leaves it the button that the player aimed at.
    /// </summary>
    object Deed { get; }
}
