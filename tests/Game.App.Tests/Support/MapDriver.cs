using System.Numerics;
using Game.App.Features.City.World;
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

        public Task WaitForMapAsync() => game.WaitAsync("the player's city on the map", loop =>
            loop.Scene.Root.Tree().Any(node => node.Name.StartsWith("MyCity", StringComparison.Ordinal)));

        public async Task GoToAsync(int x, int y)
        {
            await game.FillAsync("go-x", $"{x}");
            await game.FillAsync("go-y", $"{y}");
            await game.ClickAsync("go");
        }

        /// <summary>Clicks a point over a tile, after turning the camera to where no panel covers it.</summary>
        public async Task TapAsync(Tile tile, float height = 0)
        {
            var point = Grid.PointOver(tile.X, tile.Y, height);
            var position = await game.ReadAsync(loop =>
            {
                // Screen right is (+x, -z), so this puts the tile left of the middle.
                CameraOf(loop).LookAt(point.X + 4, point.Z - 4);
                return Vector2.Round(CameraOf(loop).Camera.WorldToWindow(point));
            });
            await game.ClickAtAsync(position);
        }
    }

    public static CityCameraController CameraOf(GameLoop loop) => loop.Scene.All<CityCameraController>().Single();
}
