/*
 * Gives tests short ways to change, read and command Ana's city. Edit and SeedLateGame change the
 * kingdom directly, while CityAsync and DoAsync go through the routes and return the city as the
 * server tells it. AssertRefusedAsync builds on the same routes.
 */
using Game.LocalServer.Data;

namespace Game.LocalServer.Tests.Support;

/// <summary>Shorthands for tests that act on Ana's city through the routes.</summary>
public abstract class CityTest : ServerTest
{
    protected const int CitadelSlot = 1;
    protected const int FreeSlot = 20;

    protected static int SlotOf(string building) => GameData.Published.Slots.First(slot => slot.Building == building).Id;

    /// <summary>
    /// An item missing from the inventory counts as 0, whereas Stock throws for a missing resource.
    /// </summary>
    protected static long Held(CityResponse city, string item) =>
        city.Inventory.Items.Find(held => held.Item == item)?.Quantity ?? 0;

    protected static long Stock(CityResponse city, string resource) =>
        city.Resources.Single(stock => stock.Resource == resource).Amount;

    protected void SeedLateGame(int level = LateGame.Level) => Server.Edit(kingdom => LateGame.Seed(kingdom, Ana.Id, level));

    protected void Edit(Action<Player> change) => Server.Edit(kingdom => change(kingdom.Store.Get<Player>(Ana.Id)));

    protected async Task<CityResponse> CityAsync() => (await Ana.GetAsync(ApiRoutes.City.Get)).As<CityResponse>();

    protected async Task<CityResponse> DoAsync(string path, object? body = null) =>
        (await Ana.PostAsync(path, body)).As<CityResponse>();

    /// <summary>Each request must be refused with its code and leave the city exactly as it was.</summary>
    protected async Task AssertRefusedAsync(params (string Path, object? Body, string Code)[] cases)
    {
        // Read once and compared as raw text after every case, so the clock must stand still
        // meanwhile.
        var before = (await Ana.GetAsync(ApiRoutes.City.Get)).Body;
        foreach (var (path, body, code) in cases)
        {
            // Path and body equal themselves; they only identify the failing case.
            Assert.Equal((path, body, code), (path, body, (await Ana.PostAsync(path, body)).Code));
            Assert.Equal(before, (await Ana.GetAsync(ApiRoutes.City.Get)).Body);
        }
    }
}
