using System.Numerics;
using Game.App.Features.City.World;
using Game.App.Features.World;
using Game.App.Features.World.Stage;
using Game.LocalServer.Data;
using Game.LocalServer.World;
using Game.Logic.Features.World.Model;

namespace Game.App.Tests.Support;

/// <summary>What a player does on the map screen.</summary>
public static class MapDriver
{
    public static MapGrid Grid { get; } = new(GameData.Published.World);

    extension(GameDriver game)
    {
        /// <summary>From the city to the map, until the player's own city stands on it.</summary>
        public async Task OpenMapAsync()
        {
            await game.ClickAsync("map");
            await game.WaitForMapAsync();
        }

        /// <summary>
        /// Turns the wheel until the camera is as far out, or as close in, as it goes, and waits until the map knows all that
        /// it then shows and stands every model of it.
        /// </summary>
        public async Task ZoomAllTheWayAsync(Vector2 over, bool outward)
        {
            await game.WheelAsync(over, outward ? -NotchesAcross : NotchesAcross);
            await game.WaitAsync("the whole view to be known", loop =>
            {
                var (camera, screen) = (CameraOf(loop), ScreenOf(loop));
                if (screen.Presenter is not { Grid: { } grid } map || !loop.Scene.All<MapWorld>().Single().IsSettled) return false;
                var (x, y) = grid.TileAt(camera.X, camera.Z);
                var limits = MapStage.Limits(grid.HalfExtent, camera.Camera.Aspect, camera.Zoom);
                return camera.Zoom == (outward ? limits.MaxZoom : limits.MinZoom) && grid
                    .ChunksAround(x, y, MapStage.Radius(camera.Zoom, camera.Camera.Aspect))
                    .TrueForAll(chunk => map.Cache.Has(chunk.X, chunk.Y));
            });
        }

        public Task WaitForMapAsync() => game.WaitAsync("the player's city on the map", loop =>
            loop.Scene.Root.Tree().Any(node => node.Name.StartsWith("MyCity", StringComparison.Ordinal)));

        /// <summary>
        /// Goes to a tile by its numbers and, where it lies in the world, waits for the map to know what stands there: until
        /// then its panel may still gain buttons, and a button aimed at meanwhile may have moved from under the click.
        /// </summary>
        public async Task GoToAsync(int x, int y)
        {
            await game.FillAsync("go-x", $"{x}");
            await game.FillAsync("go-y", $"{y}");
            await game.ClickAsync("go");
            if (Grid.InBounds(x, y))
                await game.WaitAsync($"({x}, {y}) to be known", loop =>
                    ScreenOf(loop).Presenter is { } map && map.Selected == (x, y) && map.Cache.Knows(x, y));
        }

        /// <summary>
        /// Clicks a point over a tile, after turning the camera to where no panel covers it. The click waits until the tile
        /// is known, everything that came into view stands in the scene, and the screen itself reads the point as the tile.
        /// </summary>
        public async Task TapAsync(Tile tile, float height = 0)
        {
            var point = Grid.PointOver(tile.X, tile.Y, height);
            await game.ReadAsync(loop =>
            {
                // Screen right is (+x, -z), so this puts the tile left of the middle.
                CameraOf(loop).LookAt(point.X + 4, point.Z - 4);
                return true;
            });
            Vector2? position = null;
            await game.WaitAsync($"a clear view of {tile}", loop => (position = Aim(loop, tile, point)) is not null);
            await game.ClickAtAsync(position!.Value);
            await game.WaitAsync($"{tile} to be chosen", loop => ScreenOf(loop).Presenter?.Selected == (tile.X, tile.Y));
        }
    }

    // Each notch zooms by a step; this many go from one end of the zoom to the other.
    private const int NotchesAcross = 30;

    public static CityCameraController CameraOf(GameLoop loop) => loop.Scene.All<CityCameraController>().Single();

    /// <summary>The names over the map that the player sees: laid out, and not left out for want of room.</summary>
    public static List<Label> DrawnNames(UiDocument ui) =>
    [
        .. ui.Shown().OfType<Label>()
            .Where(label => label.HasClass("map-label") && !label.HasClass("map-label--pin") && !label.HasClass("map-label--hidden")),
    ];

    /// <summary>Each drawn name that another covers, or that runs off the window or under a part of the screen.</summary>
    public static List<string> Unreadable(UiDocument ui)
    {
        ui.UpdateLayout();
        var (names, plates) = (DrawnNames(ui), ui.Shown().Where(element => element.HasClass("blocks-input")).ToList());
        return
        [
            .. names.SelectMany((name, i) => names.Skip(i + 1)
                .Where(other => other.Bounds.IntersectsWith(name.Bounds)).Select(other => $"{name.Text} and {other.Text} meet")),
            .. names.Where(name => !ui.Root.Bounds.Contains(name.Bounds)).Select(name => $"{name.Text} runs off the window"),
            .. names.SelectMany(name => plates.Where(plate => plate.Bounds.IntersectsWith(name.Bounds))
                .Select(plate => $"{name.Text} runs under {plate}")),
        ];
    }

    private static MapView ScreenOf(GameLoop loop) => loop.Scene.All<MapView>().Single();

    private static Vector2? Aim(GameLoop loop, Tile tile, Vector3 point)
    {
        var (screen, world) = (ScreenOf(loop), loop.Scene.All<MapWorld>().Single());
        if (screen.Presenter?.Cache is not { } cache || !cache.Knows(tile.X, tile.Y) || !world.IsSettled) return null;
        if (cache.At(tile.X, tile.Y) is not null && !world.Holds(tile.X, tile.Y)) return null;

        var at = Vector2.Round(CameraOf(loop).Camera.WorldToWindow(point));
        var ui = loop.Scene.All<UiDocument>().Single();
        return ui.Pick(at) is null && screen.TileAt(loop.Pointers.Flip(at)) == (tile.X, tile.Y) ? at : null;
    }
}
