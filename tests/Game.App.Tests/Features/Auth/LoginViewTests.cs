/*
 * Drives the sign-in screen with clicks, keys and typed text, then checks the fields, the focus
 * and the scene that result. The tests cover a password reset that ends in the city, typing that
 * starts while the boot screen is still up, and two scene changes asked for in a row. Each waits
 * for a text or scene before it asserts, since the client moves on over several frames.
 */
using Game.App.Tests.Abuse;

namespace Game.App.Tests.Features.Auth;

public class LoginViewTests : ViewTest
{
    private const string Email = "ana@valdrune.test";

    [Fact]
    public async Task A_forgotten_password_is_replaced_through_the_form_and_then_signs_in()
    {
        await Client.EnterAsync(Email);
        // Another data folder keeps what the first launch stored out of reach, so the sign-in form
        // shows.
        await RelaunchAsync(new ClientConfig(Server.Address, Path.Combine(Server.Options.DataFolder, "another machine")));

        // The spaces around the address must be gone when the form shows it again below.
        await Client.FillAsync("email", $" {Email} ");
        await Client.ClickAsync("forgot");
        await Client.PressAsync(Key.Enter);
        await Client.WaitForTextAsync("recibirá un código");
        await Client.FillAsync("Código", Server.LastCodeSentTo(Email)!);
        await Client.FillAsync("Contraseña nueva", "otra contraseña");
        Assert.True(Client.Ui.Focused is TextField { Masked: true });
        await Client.ClickAsync("Cambiar contraseña");

        await Client.WaitForTextAsync("Ya puedes entrar");
        Assert.Equal(Email, Client.Ui.Root.Get<TextField>("email").Value);
        // Typed with no click first, so the form must have put the focus in the password field
        // itself.
        await Client.TypeAsync("otra contraseña");
        await Client.PressAsync(Key.Enter);
        await Client.WaitForSceneAsync(SceneNames.City);
    }

    [Fact]
    public async Task What_is_typed_before_the_sign_in_form_shows_goes_into_it_in_order()
    {
        // The server's first answer is held, so that the boot screen stays while the player types.
        var tap = Wiretap.Install(Client, held: true);
        Client.Step();
        Assert.NotNull(Client.Host.TextInputField); // without it, a window hears keys but no text
        await Client.TypeAsync("ana@valdrune.tes");
        // Backspace turns "tes" into "te", and "st" then completes "test"; a lost or reordered key
        // would spoil the address.
        await Client.PressAsync(Key.Backspace);
        foreach (var letter in "st") await Client.TypeAsync(letter.ToString());
        await Client.PressAsync(Key.Tab);
        await Client.TypeAsync("secreto");
        Assert.Equal(SceneNames.Boot, Client.Loop.Scene.Name);

        await tap.SettleAsync();
        await Client.WaitForSceneAsync(SceneNames.Login);

        // And what is typed from then on follows it.
        await Client.TypeAsync("!");
        var (email, password) = (Client.Ui.Root.Get<TextField>("email"), Client.Ui.Root.Get<TextField>("password"));
        Assert.Equal((Email, "secreto!", password), (email.Value, password.Value, Client.Ui.Focused));
    }

    [Fact]
    public async Task A_screen_leaves_only_once_and_its_notice_is_shown_only_once()
    {
        await Client.WaitForSceneAsync(SceneNames.Login);
        var navigator = new SceneNavigator(Client.Loop);

        // The first request wins: the map asked for next is dropped, and the notice, once shown,
        // leaves "" to take.
        navigator.ShowLogin("Tu sesión ha caducado.");
        navigator.ShowMap();

        await Client.WaitForTextAsync("Tu sesión ha caducado.");
        Assert.Equal((SceneNames.Login, ""), (Client.Loop.Scene.Name, SceneNavigator.TakeNotice()));
    }
}
