/*
 * Composes the pins panel out of styled lines and buttons, following the state of the PinBoard.
 * Compose tries three views in turn: placing a pin, the detail of the chosen pin, and the list.
 * The views share Panel for title, count and closing button, and PinButton for encoding the
 * command that a press sends. WithPinButtons is called on its own, to add pinning to the finished
 * panel of a tile.
 */
using Game.Logic.Features.City.Panels;

namespace Game.Logic.Features.World.Panels;

/// <summary>The pins panel: a list, one pin's detail, or the placing of a pin.</summary>
internal sealed class PinsPanel(PinBoard pins, MapGrid grid, Texts texts)
{
    private MapButton Back => PinButton(PinCommands.List, texts.Get(MapKeys.PinBack));

    public MapPanel Compose(bool inAlliance)
    {
        if (pins.Location is { } location)
            return Placing(location.X, location.Y);
        // A slot that holds no pin, for instance after its removal, falls back to the list.
        return pins.At(pins.Slot) is { } pin ? Detail(pin) : List(inAlliance);
    }

    /// <summary>Lets a tile's panel pin that tile; its last button stays last.</summary>
    public MapPanel WithPinButtons(MapPanel panel, int x, int y)
    {
        // The coordinates travel in the button itself, as the pin to be made has no slot to look
        // them up by.
        List<MapButton> added = [PinButton(PinCommands.Add, texts.Get(MapKeys.PinHere), x: x, y: y)];
        if (pins.CanEditShared)
            added.Add(PinButton(PinCommands.SharedAdd, texts.Get(MapKeys.PinAnnounce), x: x, y: y));
        // Relies on the panel's last button being the one that closes it, as TilePanel leaves it.
        // The new buttons go just before it.
        return panel with { Buttons = [.. panel.Buttons.SkipLast(1), .. added, .. panel.Buttons.TakeLast(1)] };
    }

    private MapPanel Placing(int x, int y)
    {
        // A known slot leads straight to saving. Otherwise there is one button for each visible
        // pin, and the chosen one gives up its slot.
        if (pins.Slot != PinBoard.NoSlot)
        {
            var save = PinButton(PinCommands.Save, texts.Get(MapKeys.PinSave), pins.Slot);
            return Panel([PlaceLine(x, y)], [save, Back]) with { PinLabel = pins.Label };
        }
        var choices = pins.VisiblePins.Select(pin =>
            PinButton(PinCommands.Choose, texts.Format(MapKeys.PinSlot, pin.Slot, pin.Label), pin.Slot));
        return Panel([PlaceLine(x, y), MapLine.Warning(texts.Get(MapKeys.PinReplace))], [.. choices, Back]);
    }

    private MapPanel Detail(MapPinDto pin)
    {
        List<MapButton> buttons = [PinButton(PinCommands.Go, texts.Get(MapKeys.PinGo), pin.Slot, pin.X, pin.Y)];
        // Moving and removing need the right to edit when the pins are shared; going to the pin is
        // offered regardless.
        if (!pins.Shared || pins.CanEditShared)
        {
            buttons.Add(PinButton(PinCommands.Move, texts.Get(MapKeys.PinMove), pin.Slot));
            buttons.Add(PinButton(PinCommands.Remove, texts.Get(MapKeys.PinRemove), pin.Slot));
        }
        if (pins.Shared)
        {
            var copy = PinButton(PinCommands.Copy, texts.Get(MapKeys.PinCopy), pin.Slot, pin.X, pin.Y);
            // Copying needs the player's own pins to be there; until then the button shows but
            // cannot be pressed.
            buttons.Add(copy with { Enabled = pins.Own is not null });
        }
        return Panel([pin.Label, PlaceLine(pin.X, pin.Y)], [.. buttons, Back]);
    }

    private MapPanel List(bool inAlliance)
    {
        List<MapButton> buttons = [];
        if (inAlliance)
        {
            // Offers the set that is not on screen. A player outside an alliance gets no such
            // switch.
            buttons.Add(pins.Shared
                ? PinButton(PinCommands.Mine, texts.Get(MapKeys.Pins))
                : PinButton(PinCommands.Alliance, texts.Get(MapKeys.PinAlliance)));
        }
        foreach (var pin in pins.VisiblePins)
        {
            var label = MapTexts.PinName(texts, pin) + CityTexts.Dot + DescribePin(pin.X, pin.Y);
            buttons.Add(PinButton(PinCommands.Detail, label, pin.Slot));
        }
        // The note is prepared in either case but shown only when there are no pins; its wording
        // depends on whose pins are on screen.
        var empty = MapLine.Note(texts.Get(pins.Shared ? MapKeys.PinNoNotices : MapKeys.PinEmpty));
        return Panel(pins.VisiblePins.Count > 0 ? [] : [empty], buttons);
    }

    /// <summary>
    /// Adds the closing button last for all views, and counts the visible pins against the limit.
    /// </summary>
    private MapPanel Panel(List<MapLine> lines, List<MapButton> buttons) => new(
        texts.Get(pins.Shared ? MapKeys.PinAlliance : MapKeys.Pins),
        texts.Format(MapKeys.PinCount, pins.VisiblePins.Count, MapPinsDto.Limit),
        lines,
        [.. buttons, MapTexts.Close(texts)]);

    private MapLine PlaceLine(int x, int y) => MapLine.Fact(MapIcons.Place, DescribePin(x, y));

    private string DescribePin(int x, int y) =>
        texts.Format(MapKeys.PinPosition, x, y, MapTexts.RegionName(texts, grid, grid.RegionOf(x, y)));

    /// <summary>
    /// The Item text is the command, a colon and the slot; a slot of 2 ends it in ":2". A command
    /// without a pin carries NoSlot, and the invariant culture keeps the number's form stable.
    /// </summary>
    private static MapButton PinButton(string command, string label, int slot = PinBoard.NoSlot, int x = 0, int y = 0) =>
        new(MapAction.Pin, label, Item: FormattableString.Invariant($"{command}:{slot}"), X: x, Y: y);
}
