/*
 * Plays the city in a real game window against a local server, clicking controls by name, visible
 * Spanish text or style class. Each test starts its own server and then the game, and disposal
 * runs in reverse, so the game closes before the server it talks to. Steps wait on a text, a scene
 * condition or the saved player before going on, and take screenshots on the way. The private
 * helpers are the stages of the grown-city test and share its one session.
 */
using System.Numerics;
using Game.App.Features.City.World;
using Game.LocalServer.Missions;
using Game.LocalServer.Players;

namespace Game.Playthrough;

public class CityTests
{
    private const int WinterWeek = 2;

    /// <summary>
    /// Must be at least as long as the farm's first level takes to build, or the reward never
    /// becomes claimable after the skip.
    /// </summary>
    private static readonly TimeSpan AnyFirstJob = TimeSpan.FromMinutes(10);

    [Fact]
    public async Task A_newcomer_follows_the_guide_to_a_farm_and_its_reward()
    {
        await using var server = await TestServer.StartAsync();
        await using var game = await WindowedGame.StartAsync(server);
        await game.EnterNewCityAsync();
        await game.ScreenshotAsync("city-new");

        await game.ClickAsync("guide-action");
        await game.LocateAsync("Construir Granja");
        await game.ScreenshotAsync("city-build");
        await game.ClickAsync("Construir Granja");
        await game.WaitForTextAsync("Obras del nivel 1");
        await game.ScreenshotAsync("city-building");

        // Moves the game's time forward instead of waiting for the job in real time.
        game.Skip(AnyFirstJob);
        await game.LocateAsync("Reclamar");
        await game.ClickAsync("quests");
        await game.ScreenshotAsync("city-quests");
        await game.PressAsync(Key.Escape);
        // Holds the next click back until the quests panel is really gone.
        await game.WaitAsync("Escape to close the quests", loop =>
            !loop.Scene.All<UiDocument>().Single().Root.Get<Element>("panel").IsDisplayed);
        // The same guide control now leads to a text about wood, which shows that the guide has
        // moved on from the farm.
        await game.ClickAsync("guide-action");
        await game.WaitForTextAsync("Casi todas las obras piden madera");

        await game.ClickAsync("account");
        await game.LocateAsync("Cerrar sesión");
        await game.ScreenshotAsync("city-account");
        await game.ClickAsync("Cerrar sesión");
        await game.WaitForSceneAsync(SceneNames.Login);
    }

    /// <summary>
    /// The hold comes first because the panel starts closed: after a tap it would already be open,
    /// and the check that a hold leaves it closed would mean nothing. The limit between tap and
    /// hold must lie between 0.1 and 0.6 seconds even while frames stall.
    /// </summary>
    [Fact]
    public async Task A_slow_frame_keeps_a_hold_apart_from_a_tap()
    {
        await using var server = await TestServer.StartAsync();
        await using var game = await WindowedGame.StartAsync(server);
        await game.EnterNewCityAsync();
        var citadel = await game.AimAtAsync("citadel");
        var panel = await game.ReadAsync(loop => loop.Scene.All<UiDocument>().Single().Root.Get<Element>("panel"));

        await game.StallAsync(() => game.HoldAsync(citadel, TimeSpan.FromSeconds(0.6)));
        Assert.False(await game.ReadAsync(_ => panel.IsDisplayed));
        await game.StallAsync(() => game.HoldAsync(citadel, TimeSpan.FromSeconds(0.1)));
        await game.WaitAsync("the citadel's panel", _ => panel.IsDisplayed);
    }

    /// <summary>
    /// The order matters: the upgrade expects the citadel at level 12, and the last stage equips
    /// Corvin, whom the stage before it recruits.
    /// </summary>
    [Fact]
    public async Task A_grown_city_upgrades_trains_researches_and_trades()
    {
        await using var server = await TestServer.StartAsync();
        await using var game = await WindowedGame.StartAsync(server);
        await game.EnterGrownCityAsync(level: 12);
        await game.ScreenshotAsync("city-grown");

        await UpgradeAsync(game);
        await TrainAsync(game);
        await ResearchAsync(game);
        await TradeAsync(game);
        await OpenChestAsync(game);
        await RecruitAsync(game);
        await ForgeAndEquipAsync(game);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1920, 1080)]
    public async Task In_other_windows_a_drag_keeps_the_ground_under_the_pointer_and_panels_open(int width, int height)
    {
        await using var server = await TestServer.StartAsync();
        await using var game = await WindowedGame.StartAsync(server, width, height);
        await game.EnterGrownCityAsync();

        // Goes from the middle of the window to 40% of its width and 55% of its height. At 960 by
        // 540 that is from (480, 270) to (384, 297).
        var (from, to) = (new Vector2(width, height) * 0.5f, new Vector2(width * 0.4f, height * 0.55f));
        await game.DragAsync(from, to);
        // The city's origin starts under the middle of the window, where the drag begins, so
        // afterwards it should be under the pointer. Three pixels of error are allowed.
        var centre = await game.ReadAsync(loop => loop.Scene.MainCamera!.WorldToWindow(Vector3.Zero));
        Assert.InRange(Vector2.Distance(centre, to), 0, 3);

        await game.OpenBuildingAsync("citadel");
        await game.LocateAsync("Cerrar");
        await game.ScreenshotAsync($"city-{height}");
    }

    [Fact]
    public async Task The_winter_festival_puts_snow_on_the_city()
    {
        await using var server = await TestServer.StartAsync();
        await using var game = await WindowedGame.StartAsync(server);
        // Changes the kingdom before the player enters, so that the city is first loaded with the
        // festival already on.
        server.Edit(kingdom => EventWeek.Current(kingdom).Past = WinterWeek);

        await game.EnterGrownCityAsync(level: 6);

        await game.WaitAsync("winter", loop => loop.Scene.All<CityWorld>().Single().Theme == "winter");
        await game.ScreenshotAsync("city-winter");
    }

    private static async Task UpgradeAsync(GameDriver game)
    {
        await game.OpenBuildingAsync("citadel");
        await game.ScreenshotAsync("city-upgrade");
        await game.ClickAsync("Mejorar a nivel 13");
        await game.ClickAsync("Acelerar");
        await game.ScreenshotAsync("city-speed-up");
        await game.ClickAsync("Usar el plan");
        // Checks the player saved by the server, not a text on screen, so the speed-up has to have
        // finished the job there.
        await game.WaitForSavedAsync("the new level", player => player.CitadelLevel == 13);
    }

    private static async Task TrainAsync(GameDriver game)
    {
        await game.OpenBuildingAsync("barracks");
        await game.ClickAsync(".slider__track");
        await game.ScreenshotAsync("city-train");
        await game.ClickAsync(".button--primary", beside: "Cerrar");
        // Half of 576 is 288; the awaited text stops at 28 and so leaves the last digit open.
        await game.WaitForTextAsync("Entrenando Milicianos ×28"); // about half of the 576 that fit a batch
        await game.ScreenshotAsync("city-training");
    }

    private static async Task ResearchAsync(GameDriver game)
    {
        await game.OpenBuildingAsync("academy");
        await game.ScreenshotAsync("city-research");
        await game.ClickAsync("Investigar");
        // The button's own label, "Investigar", does not contain this text, so it cannot satisfy
        // the wait before the research starts.
        await game.WaitForTextAsync("Investigando");
    }

    private static async Task TradeAsync(GameDriver game)
    {
        await game.OpenBuildingAsync("market");
        await game.ClickAsync("Madera", beside: "Trueque");
        await game.ScreenshotAsync("city-market");
        await game.ClickAsync("Cambiar");
        // Relies on a grown city having no trade on record; with an earlier one this wait would
        // pass at once.
        await game.WaitForSavedAsync("the trade", player => player.Deeds.Ever.Of(Deeds.MarketValue) > 0);
    }

    private static async Task OpenChestAsync(GameDriver game)
    {
        await game.ClickAsync("inventory");
        await game.ScreenshotAsync("city-bag");
        await game.ClickAsync("Otros");
        await game.ClickAsync("Abrir");
        await game.ScreenshotAsync("city-chests");
        // The first "Abrir" leads to the choice of how many, and this one, with the multiplication
        // sign, opens them. The number is left out of the text, so the test does not depend on it.
        await game.ClickAsync("Abrir ×");
        await game.WaitForTextAsync("Has abierto");
        await game.ScreenshotAsync("city-chest-opened");
    }

    /// <summary>
    /// Recruits Corvin from the heroes screen, not from the tavern round, so the result does not
    /// hang on what the round gives.
    /// </summary>
    private static async Task RecruitAsync(GameDriver game)
    {
        await game.OpenBuildingAsync("tavern");
        await game.ClickAsync("Ronda gratis");
        await game.WaitForTextAsync("Última ronda");
        await game.ScreenshotAsync("city-tavern");

        await game.ClickAsync("heroes");
        await game.ScreenshotAsync("city-heroes");
        await game.ClickAsync("Corvin");
        await game.ClickAsync("Reclutar");
        await game.WaitForTextAsync("Nivel 1 de");
        await game.ScreenshotAsync("city-hero");
    }

    private static async Task ForgeAndEquipAsync(GameDriver game)
    {
        await game.OpenBuildingAsync("forge");
        await game.ScreenshotAsync("city-forge");
        await game.ClickAsync("Equipo de héroe");
        await game.ScreenshotAsync("city-recipes");
        await game.ClickAsync("Forjar");
        // A grown city starts with EachItem of the sword, so exactly one more proves both that the
        // forging was saved and that the recipe clicked was weapon_t1.
        await game.WaitForSavedAsync("the sword", player => player.Items.Of("weapon_t1") == LateGame.EachItem + 1);

        await game.ClickAsync("Volver");
        await game.ClickAsync("Conjuntos");
        await game.ScreenshotAsync("city-sets");
        await game.ClickAsync(".card--gear");
        await game.ClickAsync("Forjar");
        await game.ClickAsync("Vestir");
        await game.WaitForTextAsync("En uso");
        await game.ScreenshotAsync("city-set");

        await game.ClickAsync("heroes");
        await game.ClickAsync("Corvin");
        await game.ClickAsync("Equipar");
        // "Quitar" is offered once the piece is on, so finding it confirms that "Equipar" took
        // effect.
        await game.LocateAsync("Quitar");
        await game.ScreenshotAsync("city-equipped");
    }
}
