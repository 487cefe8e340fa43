namespace Game.Logic.Features.World.Model;

/// <summary>The player's own pins, the alliance's notices, and which of them is being looked at or edited.</summary>
internal sealed class PinBoard
{
    public const int NoSlot = 0;

    /// <summary>Null until loaded. Nobody knows before then which slots are free.</summary>
    public MapPinsDto? Own { get; set; }

    public AllianceResponse? Alliance { get; set; }

    /// <summary>The list on show is the alliance's.</summary>
    public bool Shared { get; private set; }

    public int Slot { get; set; }
    public string Label { get; set; } = "";

    /// <summary>The place chosen for the pin being edited.</summary>
    public (int X, int Y)? Location { get; set; }

    /// <summary>The next tile tapped becomes the pin's place.</summary>
    public bool Moving { get; set; }

    public List<MapPinDto> OwnPins => Own?.Pins ?? [];
    public List<MapPinDto> Notices => Alliance?.NoticePins?.Pins ?? [];
    public List<MapPinDto> VisiblePins => Shared ? Notices : OwnPins;

    public bool CanEditShared => Alliance is { Alliance: not null } mine && SocialTexts.Can(mine, "announce");

    public MapPinDto? At(int slot) => VisiblePins.Find(pin => pin.Slot == slot);

    public void ShowList(bool shared)
    {
        Shared = shared;
        Slot = NoSlot;
        StopPlacing();
    }

    /// <summary>Begins a new pin in the lowest free slot; with none free, the player has to choose one to replace.</summary>
    public void StartPin(int x, int y, bool shared, string label)
    {
        ShowList(shared);
        Location = (x, y);
        Slot = Enumerable.Range(1, MapPinsDto.Limit).FirstOrDefault(slot => At(slot) is null, NoSlot);
        Label = label;
    }

    public void StopPlacing()
    {
        Location = null;
        Moving = false;
    }
}
