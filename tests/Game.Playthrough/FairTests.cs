/*
 * Plays the fair's stalls one after another in a single windowed game, in a city grown to level
 * 12. The blocks depend on their order, since a stall is picked from the screen that the one
 * before it left. StartAsync opens a stall that needs a second click on "Jugar", and ShootAsync
 * plays the archery round. Most steps wait for a text, an element or a saved value before the
 * screenshot, so that the picture shows the result of the move.
 */
using Game.Shared.Contracts.Fair;

namespace Game.Playthrough;

public class FairTests
{
    [Fact]
    public async Task Every_stall_of_the_fair_can_be_played()
    {
        await using var server = await TestServer.StartAsync();
        await using var game = await WindowedGame.StartAsync(server);
        await game.EnterGrownCityAsync(level: 12);
        await game.OpenBuildingAsync("fair");
        await game.ScreenshotAsync("fair");

        await game.ClickAsync("Jugar");
        await game.ClickAsync(".card--playable");
        await game.LocateAsync(".card--rare");
        await game.ClickAsync(".card--playable");
        await game.WaitForTextAsync("Turnos: 1");
        await game.ScreenshotAsync("fair-runes");

        await StartAsync(game, "Tesoro");
        await game.ClickAsync(".card--playable");
        // Looks at the saved player instead of the screen: a single cell that is no longer hidden
        // proves that the server recorded the move.
        await game.WaitForSavedAsync("a hole", player => player.Fair.Treasure!.Cells.Any(cell => cell != TreasureGameDto.Hidden));
        await game.ScreenshotAsync("fair-treasure");

        await StartAsync(game, "Oráculo");
        await game.ClickAsync("Mayor");
        await game.WaitForTextAsync("Dijiste mayor");
        await game.ScreenshotAsync("fair-oracle");

        await StartAsync(game, "Travesía");
        await game.ClickAsync("Camino");
        await game.WaitForSavedAsync("a stage", player => player.Fair.Expedition!.Risky.Count == 1);
        await game.ScreenshotAsync("fair-expedition");

        await game.ClickAsync("Canica");
        await game.ClickAsync("Centro");
        await game.WaitForTextAsync("¡Premio!");
        await game.ScreenshotAsync("fair-pinball");

        await game.ClickAsync("Dados");
        await game.ClickAsync("Luna");
        await game.WaitForTextAsync("Elegiste Luna");
        await game.ScreenshotAsync("fair-dice");

        await StartAsync(game, "Tiro");
        await ShootAsync(game);

        await game.ClickAsync("Tienda");
        await game.ScreenshotAsync("fair-shop");
    }

    private static async Task StartAsync(GameDriver game, string stall)
    {
        await game.ClickAsync(stall);
        await game.ClickAsync("Jugar");
    }

    private static async Task ShootAsync(GameDriver game)
    {
        await game.LocateAsync(".archery__target");
        await game.ScreenshotAsync("fair-archery");
        // Repeats the click while a shown text ends in "Puntos: 0", so a shot that scores nothing
        // is taken again. "Puntos: 10" does not end that way and stops the loop.
        while ((await game.TextsAsync()).Any(text => text.EndsWith("Puntos: 0", StringComparison.Ordinal)))
            await game.ClickAsync(".archery__target");

        // The round runs on the real clock, and the judge will not hear of it any sooner.
        await game.WaitForTextAsync("Dianas: 1");
        await game.ScreenshotAsync("fair-archery-result");
    }
}
