namespace Game.LocalServer.World;

/// <summary>What a player has on the map: the tile of their city, its shield, their vigor and their pins.</summary>
public sealed class Seat
{
    public Tile Tile { get; set; }

    /// <summary>The novice shield was given up by attacking somebody.</summary>
    public bool ShieldDropped { get; set; }

    /// <summary>A neighbour has already put the city's defences to the test.</summary>
    public bool Tested { get; set; }

    /// <summary>As it stood at <see cref="VigorSince"/>; read and change it through <see cref="Vigor"/>.</summary>
    public int StoredVigor { get; set; }

    public DateTimeOffset VigorSince { get; set; }

    public MapPinsDto Pins { get; init; } = new();
}
