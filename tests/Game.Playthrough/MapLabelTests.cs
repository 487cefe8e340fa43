using System.Numerics;

namespace Game.Playthrough;

public sealed class MapLabelTests
{
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public async Task From_the_farthest_zoom_every_name_on_the_map_reads_whole(int width, int height)
    {
        await using var server = await TestServer.StartAsync();
        await using var game = await WindowedGame.StartAsync(server, width, height);
        await game.EnterNewCityAsync();
        await game.OpenMapAsync();

        await game.ZoomAllTheWayAsync(new Vector2(width, height) / 2, outward: true);
        await game.ScreenshotAsync($"map-farthest-{width}x{height}");

        var (names, unreadable) = await game.ReadAsync(loop =>
        {
            var ui = loop.Scene.All<UiDocument>().Single();
            return (MapDriver.DrawnNames(ui).Count, MapDriver.Unreadable(ui));
        });
        Assert.True(names >= 30, $"Only {names} names are in view.");
        Assert.Empty(unreadable);
    }
}
