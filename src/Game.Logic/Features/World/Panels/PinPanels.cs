/*
 * Composes the pins panel from what the PinBoard holds at the moment of the call. Build shows the
 * placing of a pin if the board has a location, else the detail of the pin in its slot, else the
 * list. The buttons change nothing here: each carries a command and a slot in its Item text, and
 * the next Build follows the board's state at that time. WithPinButtons stands apart and extends a
 * tile's panel.
 */
namespace Game.Logic.Features.World.Panels;

/// <summary>The panels of the pins: a list, one pin's detail, and the placing of a pin.</summary>
internal sealed class PinPanels(PinBoard pins, MapGrid grid, Texts texts)
{
    private MapButton Back => Button(PinCommands.List, texts.Get(MapKeys.PinBack));

    public MapPanel Build(bool inAlliance)
    {
        // The location is tested before the slot, because moving a pin has both set and must show
        // the placing, not the detail.
        if (pins.Location is { } location)
            return Placing(location.X, location.Y);
        return pins.At(pins.Slot) is { } pin ? Detail(pin) : List(inAlliance);
    }

    /// <summary>Lets a tile's panel pin that tile; its last button stays last.</summary>
    public MapPanel WithPinButtons(MapPanel panel, int x, int y)
    {
        // No slot is given, since the tile has no pin yet; the coordinates say what to pin.
        List<MapButton> added = [Button(PinCommands.Add, texts.Get(MapKeys.PinHere), x: x, y: y)];
        if (pins.CanEditShared)
            added.Add(Button(PinCommands.SharedAdd, texts.Get(MapKeys.PinAnnounce), x: x, y: y));
        // The last button is cut off and put back behind the new ones: A, Close becomes A, Pin,
        // Close. The panel passed in stays unchanged, as the expression makes a copy.
        return panel with { Buttons = [.. panel.Buttons.SkipLast(1), .. added, .. panel.Buttons.TakeLast(1)] };
    }

    private MapPanel Placing(int x, int y)
    {
        // With a slot the pin can be saved at once, and its label goes along for editing. Without
        // one the player first chooses which visible pin to replace.
        if (pins.Slot != PinBoard.NoSlot)
        {
            var save = Button(PinCommands.Save, texts.Get(MapKeys.PinSave), pins.Slot);
            return Panel([Describe(x, y)], [save, Back]) with { PinLabel = pins.Label };
        }
        var choices = pins.Visible.Select(pin =>
            Button(PinCommands.Choose, texts.Format(MapKeys.PinSlot, pin.Slot, pin.Label), pin.Slot));
        return Panel([Describe(x, y), texts.Get(MapKeys.PinReplace)], [.. choices, Back]);
    }

    private MapPanel Detail(MapPinDto pin)
    {
        List<MapButton> buttons = [Button(PinCommands.Go, texts.Get(MapKeys.PinGo), pin.Slot, pin.X, pin.Y)];
        // The player's own pins can be moved and removed freely, shared ones only with the right
        // to edit them.
        if (!pins.Shared || pins.CanEditShared)
        {
            buttons.Add(Button(PinCommands.Move, texts.Get(MapKeys.PinMove), pin.Slot));
            buttons.Add(Button(PinCommands.Remove, texts.Get(MapKeys.PinRemove), pin.Slot));
        }
        if (pins.Shared)
        {
            var copy = Button(PinCommands.Copy, texts.Get(MapKeys.PinCopy), pin.Slot, pin.X, pin.Y);
            // The button stays visible but disabled while the board has no own pins to copy into.
            buttons.Add(copy with { Enabled = pins.Own is not null });
        }
        return Panel([pin.Label, Describe(pin.X, pin.Y)], [.. buttons, Back]);
    }

    private MapPanel List(bool inAlliance)
    {
        List<MapButton> buttons = [];
        if (inAlliance)
        {
            // The button leads to the other set of pins, so its label is the opposite of the
            // panel's title.
            buttons.Add(pins.Shared
                ? Button(PinCommands.Mine, texts.Get(MapKeys.Pins))
                : Button(PinCommands.Alliance, texts.Get(MapKeys.PinAlliance)));
        }
        foreach (var pin in pins.Visible)
        {
            var name = string.IsNullOrEmpty(pin.Label) ? texts.Format(MapKeys.PinNumber, pin.Slot) : pin.Label;
            buttons.Add(Button(PinCommands.Detail, $"{name} · {Describe(pin.X, pin.Y)}", pin.Slot));
        }
        return Panel(pins.Visible.Count > 0 ? [] : [texts.Get(pins.Shared ? MapKeys.PinNoNotices : MapKeys.PinEmpty)], buttons);
    }

    /// <summary>
    /// Close is appended here, behind Back, so the callers must not add it themselves.
    /// </summary>
    private MapPanel Panel(List<string> lines, List<MapButton> buttons) => new(
        texts.Get(pins.Shared ? MapKeys.PinAlliance : MapKeys.Pins),
        texts.Format(MapKeys.PinCount, pins.Visible.Count, MapPinsDto.Limit),
        lines,
        [.. buttons, MapTexts.Close(texts)]);

    private string Describe(int x, int y) =>
        texts.Format(MapKeys.PinPosition, x, y, MapTexts.RegionName(texts, grid, grid.RegionOf(x, y)));

    /// <summary>
    /// Packs command and slot into one text, such as the command followed by ":3". Invariant
    /// formatting keeps the number the same in all cultures, so that it can be read back.
    /// </summary>
    private static MapButton Button(string command, string label, int slot = PinBoard.NoSlot, int x = 0, int y = 0) =>
        new(MapAction.Pin, label, Item: FormattableString.Invariant($"{command}:{slot}"), X: x, Y: y);
}
