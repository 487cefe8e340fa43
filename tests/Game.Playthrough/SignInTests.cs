/*
 * Tries the sign-in screen at two window sizes: real keys, an incomplete form, the way to account
 * recovery and back, and at last a successful entry.
 */
namespace Game.Playthrough;

public class SignInTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public async Task The_sign_in_screen_takes_real_keys_and_instant_clicks(int width, int height)
    {
        await using var server = await TestServer.StartAsync();
        await using var game = await WindowedGame.StartAsync(server, width, height);
        await game.WaitForSceneAsync(SceneNames.Login);
        await game.ScreenshotAsync($"login-{height}");

        // Accented letters and opening marks test the typing, while the password stays empty so
        // that Enter brings up the complaint about missing fields.
        await game.FillAsync("email", "¿ñandú?");
        await game.PressAsync(Key.Enter);
        await game.WaitForTextAsync("Rellena todos los campos");

        await game.ClickAsync("forgot");
        await game.WaitForTextAsync("Recuperar la cuenta");
        await game.ScreenshotAsync($"recovery-{height}");
        await game.ClickAsync("Volver");

        await game.EnterAsync();
    }
}
