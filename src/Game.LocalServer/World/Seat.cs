namespace Game.LocalServer.World;

/// <summary>What a player has on the map: the tile of their city and their pins.</summary>
public sealed class Seat
{
    public Tile Tile { get; set; }

    public MapPinsDto Pins { get; init; } = new();
}
