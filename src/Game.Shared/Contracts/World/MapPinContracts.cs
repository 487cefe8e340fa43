namespace Game.Shared.Contracts.World;

/// <summary>A labelled tile.</summary>
public sealed class MapPinDto
{
    public int Slot { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public string Label { get; set; } = "";
}

/// <summary>A player's own pins or an alliance's notices, ordered by slot.</summary>
public sealed class MapPinsDto
{
    public const int Limit = 5;
    public const int MaxLabelLength = 60;

    public List<MapPinDto> Pins { get; set; } = [];

    /// <summary>Whether the request names a real slot, a whole tile of the world or none, and a label that fits.</summary>
    public static bool CanChange(ChangeMapPinRequest request, int worldSize)
    {
        var removes = request.X is null && request.Y is null;
        var inside = request.X >= 0 && request.X < worldSize && request.Y >= 0 && request.Y < worldSize;
        return request.Slot is >= 1 and <= Limit && (removes || inside) && request.Label is not { Length: > MaxLabelLength };
    }

    /// <summary>Applies a request that the server has accepted; nothing is validated here.</summary>
    public void Change(ChangeMapPinRequest request)
    {
        Pins.RemoveAll(pin => pin.Slot == request.Slot);
        if (request is { X: { } x, Y: { } y })
            Pins.Add(new MapPinDto { Slot = request.Slot, X = x, Y = y, Label = request.Label?.Trim() ?? "" });
        Pins = [.. Pins.OrderBy(pin => pin.Slot)];
    }
}

/// <summary>Sets the pin of a slot, or removes it when no tile is given.</summary>
public sealed class ChangeMapPinRequest
{
    public int Slot { get; set; }
    public int? X { get; set; }
    public int? Y { get; set; }
    public string? Label { get; set; }
}
