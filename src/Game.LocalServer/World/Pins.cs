namespace Game.LocalServer.World;

/// <summary>Labelled tiles: a player's own, or the notices of an alliance.</summary>
public static class Pins
{
    public static void Change(MapPinsDto pins, ChangeMapPinRequest request)
    {
        Refusal.Unless(MapPinsDto.CanChange(request, Land.Size), ErrorCodes.ValidationFailed);
        pins.Change(request);
    }
}
