/*
 * Keeps the player's pins and the alliance's notices in one PinBoard, which also remembers the
 * list on show and the pin being edited. ExecutePinAsync splits a button's text into command and
 * slot: saving and removing go to the server through SavePinAsync, and the rest is handled on the
 * spot by BrowsePins. After a load or a saved change, the map's markers are handed to the view
 * again.
 */
using System.Globalization;
using Game.Logic.Features.World.Panels;

namespace Game.Logic.Features.World.Presenter;

// Loading, placing and removing the player's pins and the alliance's notices.
public sealed partial class MapPresenter
{
    private readonly PinBoard pins = new();

    private bool InAlliance => State.City?.Alliance is not null;

    /// <summary>Pins are an extra, so a failure to load them is not worth a message.</summary>
    public async Task LoadPinsForDisplayAsync(CancellationToken cancellation)
    {
        // The first load of the city failed. Tick's retry calls this again after loading.
        if (Grid is null)
            return;
        // A failed call keeps the pins already held. The alliance's are treated otherwise: a
        // failure, or having no alliance, leaves null.
        pins.Own = (await api.PinsAsync(cancellation)).Value ?? pins.Own;
        pins.Alliance = InAlliance ? (await services.Social.MineAsync(cancellation)).Value : null;
        view.ShowPins(pins.OwnPins, pins.Notices);
        if (services.RequestedAlliancePins)
        {
            // Cleared at once, so that a later load does not open the alliance's list again.
            services.RequestedAlliancePins = false;
            ShowPins(alliance: true);
        }
        else if (Selected is not null || Mode == MapPanelMode.Pins)
        {
            RenderPanel();
        }
    }

    public Task OpenPinsAsync(CancellationToken cancellation)
    {
        // Shows what is held straight away; the load then redraws the panel, provided it is still
        // open.
        ShowPins(alliance: false);
        return LoadPinsForDisplayAsync(cancellation);
    }

    public void SetPinLabel(string value) => pins.Label = value;

    private void ShowPins(bool alliance)
    {
        pins.ShowList(alliance);
        Open(MapPanelMode.Pins);
    }

    private Task ExecutePinAsync(MapButton button, CancellationToken cancellation)
    {
        // Exactly two pieces are expected, as in "command:3" for slot 3. Any other text is
        // ignored.
        if (button.Item.Split(':') is not [var command, var digits]
            || !int.TryParse(digits, CultureInfo.InvariantCulture, out var slot))
            return Task.CompletedTask;
        // A request without coordinates means removal. Saving with no place chosen yields null and
        // goes on to BrowsePins, which has no case for it, so nothing happens.
        var change = command switch
        {
            PinCommands.Save when pins.Location is { } place =>
                new ChangeMapPinRequest { Slot = slot, X = place.X, Y = place.Y, Label = pins.Label },
            PinCommands.Remove => new ChangeMapPinRequest { Slot = slot },
            _ => null,
        };
        // Only changes are held back while busy; browsing the lists goes on.
        if (change is not null)
            return WhileBusyAsync(() => SavePinAsync(change, cancellation));
        BrowsePins(command, slot, button.X, button.Y);
        return Task.CompletedTask;
    }

    private void BrowsePins(string command, int slot, int x, int y)
    {
        switch (command)
        {
            case PinCommands.List:
                // Returns to whichever of the two lists was last on show.
                ShowPins(pins.Shared);
                break;
            case PinCommands.Mine or PinCommands.Alliance:
                ShowPins(alliance: command == PinCommands.Alliance);
                break;
            case PinCommands.Detail or PinCommands.Choose:
                pins.Slot = slot;
                RenderPanel();
                break;
            case PinCommands.Go:
                Visit(x, y);
                break;
            case PinCommands.Move:
                (pins.Moving, pins.Slot, pins.Label) = (true, slot, pins.At(slot)?.Label ?? "");
                // Hides the panel in the view only, so the map is free for choosing a tile while
                // the board keeps the slot and label being moved.
                view.ShowPanel(null);
                ShowMessage(Texts.Get(MapKeys.PinChooseTile));
                break;
            case PinCommands.Add:
                StartPin(x, y, alliance: false, "");
                break;
            case PinCommands.SharedAdd when pins.CanEditShared:
                StartPin(x, y, alliance: true, "");
                break;
            // Without the player's pins every slot would look free, and the copy would overwrite one of them.
            case PinCommands.Copy when pins.Own is not null:
                StartPin(x, y, alliance: false, pins.At(slot)?.Label ?? "");
                break;
        }
    }

    private void StartPin(int x, int y, bool alliance, string label)
    {
        pins.StartPin(x, y, alliance, label);
        Open(MapPanelMode.Pins);
    }

    private async Task SavePinAsync(ChangeMapPinRequest change, CancellationToken cancellation)
    {
        // The list on show decides whose pin is changed. The alliance's call answers with its new
        // pins, which replace the held ones whole.
        if (pins.Shared)
        {
            var answer = await api.ChangeAlliancePinAsync(change, cancellation);
            if (answer.Value is null)
            {
                HoldError(answer.Code);
                return;
            }
            pins.Alliance = answer.Value;
        }
        else
        {
            if (ApplyAction(await api.ChangePinAsync(change, cancellation)) is null)
                return;
            // The answer is a city, which carries no pins.
            pins.Own?.Change(change);
        }
        // The board already holds the change here, so the list and then the markers are drawn with
        // it. A refusal returns earlier and leaves both alone.
        ShowPins(pins.Shared);
        view.ShowPins(pins.OwnPins, pins.Notices);
        ShowMessage(Texts.Get(change.X is null ? MapKeys.PinRemoved : MapKeys.PinSaved));
    }
}
