using System.Numerics;
using Game.App.Features.City.World;
using Game.LocalServer.Auth;
using Game.LocalServer.Core;
using Game.LocalServer.Players;

namespace Game.App.Tests.Support;

/// <summary>What a player does on the city screen.</summary>
public static class CityDriver
{
    public const string Email = "ana@valdrune.test";

    extension(GameDriver game)
    {
        /// <summary>Registers, and waits until the new city is drawn.</summary>
        public async Task EnterNewCityAsync()
        {
            await game.EnterAsync(Email);
            await game.WaitForTextAsync("Ciudadela 1");
        }

        /// <summary>Registers, and comes back to a city that is built to a level and has a full bag.</summary>
        public Task EnterGrownCityAsync(int level = LateGame.Level) =>
            game.EnterChangedCityAsync(level, (kingdom, player) => LateGame.Seed(kingdom, player.Id, level));

        /// <summary>Registers, and comes back to the new city once the server has changed it, to a citadel of that level.</summary>
        public async Task EnterChangedCityAsync(int level, Action<Kingdom, Player> change)
        {
            await game.EnterNewCityAsync();
            game.Server.Edit(kingdom => change(kingdom, kingdom.Store.Get<Player>(PlayerId(kingdom))));
            await game.ReadAsync(loop =>
            {
                loop.LoadScene(SceneNames.City);
                return true;
            });
            await game.WaitForTextAsync($"Ciudadela {level}");
        }

        /// <summary>Asks the server about the player.</summary>
        public T Saved<T>(Func<Player, T> read) =>
            game.Server.Read(kingdom => read(kingdom.Store.Get<Player>(PlayerId(kingdom))));

        /// <summary>Waits until the server's record of the player shows that something was done.</summary>
        public Task WaitForSavedAsync(string what, Func<Player, bool> condition) =>
            game.WaitAsync(what, _ => game.Saved(condition));

        /// <summary>
        /// Clicks a building in the 3D city, after turning the camera to where no panel covers it. The click waits until
        /// every model stands, and is aimed on a frame drawn with the camera turned.
        /// </summary>
        public async Task OpenBuildingAsync(string building) => await game.ClickAtAsync(await game.AimAtAsync(building));

        /// <summary>Turns the camera to a building, and gives a point of the screen over it that no panel covers.</summary>
        public async Task<Vector2> AimAtAsync(string building)
        {
            var slot = game.Saved(player => player.Buildings.First(each => each.Value.Id == building).Key);
            await game.WaitAsync($"the {building} to stand", loop => Face(loop, slot));
            Vector2? position = null;
            await game.WaitAsync($"a clear view of the {building}", loop => (position = Aim(loop, slot)) is not null);
            return position!.Value;
        }
    }

    public static Guid PlayerId(Kingdom kingdom) => kingdom.Store.First<Account>(account => account.Email == Email)!.Id;

    private static bool Face(GameLoop loop, int slot)
    {
        if (Anchor(loop, slot) is not { } anchor) return false;

        // Screen right is (+x, -z), so this puts the slot left of the middle.
        loop.Scene.All<CityCameraController>().Single().LookAt(anchor.X + 11, anchor.Z - 11);
        return true;
    }

    private static Vector2? Aim(GameLoop loop, int slot)
    {
        if (Anchor(loop, slot) is not { } anchor) return null;
        var (world, camera) = (loop.Scene.All<CityWorld>().Single(), loop.Scene.All<CityCameraController>().Single().Camera);
        var ui = loop.Scene.All<UiDocument>().Single();
        return Enumerable.Range(0, 4)
            .Select(metres => Vector2.Round(camera.WorldToWindow(anchor with { Y = metres })))
            .Where(point => ui.Pick(point) is null && world.SlotAt(camera, loop.Pointers.Flip(point)) == slot)
            .Cast<Vector2?>().FirstOrDefault();
    }

    /// <summary>Where a slot stands, once every model of the city does.</summary>
    private static Vector3? Anchor(GameLoop loop, int slot) =>
        loop.Scene.All<CityWorld>().Single() is { IsSettled: true } world && world.TryGetLabelAnchor(slot, out var anchor)
            ? anchor
            : null;
}
