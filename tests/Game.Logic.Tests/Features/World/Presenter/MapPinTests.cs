/*
 * Tests the player's own map pins and the alliance's shared notices, by pressing panel buttons and
 * comparing the request sent with the pins then drawn. The constructor gives the player a pin in
 * slot 1 and the alliance a notice in slot 2, and the expected slot numbers follow from these.
 * Tests adjust the alliance, pins or scripted answers before starting the map, because the load
 * reads them.
 */
namespace Game.Logic.Tests.Features.World.Presenter;

public sealed class MapPinTests
{
    private readonly TestMap map = new();

    private readonly AllianceResponse alliance = new()
    {
        Alliance = new(),
        MyRank = 3,
        NoticePins = new() { Pins = [new() { Slot = 2, X = 7, Y = 8, Label = "Reunión" }] },
    };

    public MapPinTests()
    {
        map.City.Alliance = new();
        map.Pins.Pins.Add(new() { Slot = 1, X = 3, Y = 4, Label = "Oro" });
        map.Server.On(ApiRoutes.Alliances.Mine, _ => alliance);
    }

    private string Buttons => TestMap.Outline(map.Panel.Buttons);

    [Fact]
    public async Task A_pin_is_added_in_the_first_free_slot_then_moved_and_removed()
    {
        await map.StartAsync();
        map.Presenter.SelectTile(25, 26);
        await map.PressAsync("Pin add:0");
        map.Presenter.SetPinLabel(" Lobos ");
        // Slot 1 is already taken by the constructor's pin, so the new one is offered slot 2.
        await map.PressAsync("Pin save:2");
        Assert.Equal("POST /world/pins {'slot':2,'x':25,'y':26,'label':' Lobos '}", map.LastAction);

        // Choosing to move closes the panel and waits for a tile. The next SelectTile supplies the
        // new place and keeps the label, now without its outer spaces.
        await PressAsync("Pin detail:2", "Pin move:2");
        await map.TickAsync(30); // the selected tile's chunk is fetched again meanwhile
        Assert.Null(map.View.Panel);
        map.Presenter.SelectTile(40, 41);
        Assert.Equal("Lobos", map.Panel.PinLabel);
        await PressAsync("Pin save:2", "Pin detail:1", "Pin remove:1");

        // Removal is a save of the slot with every other value null.
        Assert.Equal("POST /world/pins {'slot':1,'x':null,'y':null,'label':null}", map.LastAction);
        Assert.Equal([(2, 40, 41)], map.View.OwnPins.Select(pin => (pin.Slot, pin.X, pin.Y)));
    }

    [Fact]
    public async Task With_every_slot_taken_the_player_chooses_which_pin_to_replace()
    {
        map.Pins.Pins = [.. Enumerable.Range(1, 5).Select(slot => new MapPinDto { Slot = slot })];
        await map.StartAsync();
        map.Presenter.SelectTile(25, 26);
        await map.PressAsync("Pin add:0");
        // No label field yet: with five slots full, a slot has to be chosen before the form opens.
        Assert.Null(map.Panel.PinLabel);

        await PressAsync("Pin choose:3", "Pin save:3");
        Assert.Equal([0, 0, 25, 0, 0], map.View.OwnPins.Select(pin => pin.X));
    }

    /// <summary>
    /// With no announce entry, rank 4 may not edit and rank 5 may. An entry of 3 opens editing to
    /// rank 3 but not to rank 2.
    /// </summary>
    [Theory]
    [InlineData(4, null, false)]
    [InlineData(5, null, true)]
    [InlineData(3, 3, true)]
    [InlineData(2, 3, false)]
    public async Task Notices_are_edited_only_by_the_leader_and_the_ranks_allowed(int rank, int? lowest, bool edits)
    {
        alliance.MyRank = rank;
        alliance.Permissions = lowest is { } allowed ? new() { ["announce"] = allowed } : [];
        // Makes the map open on the alliance's notices, so the detail button can be pressed
        // straight away.
        map.Client.Services.RequestedAlliancePins = true;
        await map.StartAsync();

        await map.PressAsync("Pin detail:2");
        Assert.Equal($"Pin go:2, {(edits ? "Pin move:2, Pin remove:2, " : "")}Pin copy:2, Pin list:0, Close", Buttons);
        await map.PressAsync("Pin go:2");
        Assert.Equal($"Pin add:0, {(edits ? "Pin shared-add:0, " : "")}Close", Buttons);
    }

    [Fact]
    public async Task A_notice_goes_to_the_alliance_and_a_refusal_leaves_the_panel_as_it_was()
    {
        alliance.MyRank = AllianceNames.Leader;
        var refusal = ScriptedTransport.Error(403, ErrorCodes.AlliancePermission);
        // The first save is refused and the second accepted. Pressing the same button again works
        // only if the refusal left the form open.
        map.Server.On(ApiRoutes.World.AlliancePins, refusal, new AllianceResponse());
        await map.StartAsync();
        map.Presenter.SelectTile(25, 26);

        await PressAsync("Pin shared-add:0", "Pin save:1");
        Assert.Equal(TestTexts.Spanish.Error(ErrorCodes.AlliancePermission), map.View.Message);
        await map.PressAsync("Pin save:1");

        Assert.Equal("POST /alliances/pins {'slot':1,'x':25,'y':26,'label':''}", map.LastAction);
        // The accepted answer carries no pins, and it replaces the shown notices, including the
        // one in slot 2.
        Assert.Empty(map.View.Notices);
    }

    [Fact]
    public async Task A_notice_is_copied_only_once_the_players_own_pins_are_known()
    {
        // The method is part of the key because saving a pin posts to the same route, and only the
        // first read should fail.
        map.Server.On("GET " + ApiRoutes.World.MapPins, ScriptedTransport.Error(500), map.Pins);
        map.Client.Services.RequestedAlliancePins = true;
        await map.StartAsync();
        await map.PressAsync("Pin detail:2");
        // The copy button is disabled, so the action is passed directly and must change nothing:
        // with the own pins unknown, no free slot can be picked.
        await map.PressAsync(MapAction.Pin, "copy:2");
        Assert.Equal("Pin go:2, (Pin copy:2), Pin list:0, Close", Buttons);

        // Opening the own pins reads them again, this time with success, and so makes copying
        // possible.
        await map.Presenter.OpenPinsAsync(default);
        await PressAsync("Pin alliance:0", "Pin detail:2", "Pin copy:2", "Pin save:2");
        Assert.Equal(["Oro", "Reunión"], map.View.OwnPins.Select(pin => pin.Label));
    }

    private async Task PressAsync(params string[] buttons)
    {
        foreach (var button in buttons)
            await map.PressAsync(button);
    }
}
