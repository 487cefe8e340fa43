/*
 * Checks at three window sizes that the names on the map can be read, first at the usual zoom and
 * then at the farthest. The pins are written straight into the server's kingdom, so the map is
 * left and opened again to show them. MapDriver.Unreadable then lists the names that fail, and the
 * list must be empty at both zooms.
 */
using System.Numerics;
using Game.LocalServer.Players;
using Game.Shared.Contracts.World;

namespace Game.Playthrough;

public sealed class MapLabelTests
{
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public async Task Every_name_on_the_map_reads_whole_and_clear_of_the_frame_rate_box_and_the_pins_out_to_the_farthest_zoom(
        int width, int height)
    {
        await using var server = await TestServer.StartAsync();
        await using var game = await WindowedGame.StartAsync(server, width, height);
        await game.EnterNewCityAsync();
        await game.OpenMapAsync();

        // Five pins among the names nearest the player's city, a tile in front of each.
        var (id, (x, y)) = game.Saved(player => (player.Id, player.Seat.Tile));
        var named = await game.ReadAsync(loop => MapDriver.NamedPlacesNear(loop, x, y, 5));
        server.Edit(kingdom =>
        {
            var pins = kingdom.Store.Get<Player>(id).Seat.Pins;
            // Slots count from 1 to 5, and a place at (40, 52) gets its pin at (39, 51).
            foreach (var (place, slot) in named.Select((place, i) => (place, i + 1)))
                pins.Change(new ChangeMapPinRequest { Slot = slot, X = place.X - 1, Y = place.Y - 1 });
        });
        await game.ClickAsync("back");
        await game.OpenMapAsync();
        // Waits for the five flags and the frame rate text, since names checked before these are
        // drawn would have nothing to collide with.
        await game.WaitAsync("the pins and the frame rate", loop =>
            MapDriver.PinFlags(loop.Scene.All<UiDocument>().Single()).Count == 5
            && FrameRateMonitor.BoxOf(loop)!.Text.StartsWith("FPS ", StringComparison.Ordinal));

        await game.ScreenshotAsync($"map-usual-{width}x{height}");
        Assert.Empty(await game.ReadAsync(loop => MapDriver.Unreadable(loop.Scene.All<UiDocument>().Single())));

        await game.ZoomAllTheWayAsync(new Vector2(width, height) / 2, outward: true);
        await game.ScreenshotAsync($"map-farthest-{width}x{height}");
        var (names, unreadable) = await game.ReadAsync(loop =>
        {
            var ui = loop.Scene.All<UiDocument>().Single();
            return (MapDriver.DrawnNames(ui).Count, MapDriver.Unreadable(ui));
        });
        // An empty list of unreadable names would also come from a map that draws none, so enough
        // names must be in view first.
        Assert.True(names >= 30, $"Only {names} names are in view.");
        Assert.Empty(unreadable);
    }
}
