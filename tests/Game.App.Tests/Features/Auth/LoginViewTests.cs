namespace Game.App.Tests.Features.Auth;

public class LoginViewTests : ViewTest
{
    private const string Email = "ana@valdrune.test";

    [Fact]
    public async Task A_forgotten_password_is_replaced_through_the_form_and_then_signs_in()
    {
        await Client.EnterAsync(Email);
        await RelaunchAsync(new ClientConfig(Server.Address, Path.Combine(Server.Options.DataFolder, "another machine")));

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
        await Client.TypeAsync("otra contraseña");
        await Client.PressAsync(Key.Enter);
        await Client.WaitForSceneAsync(SceneNames.City);
    }

    [Fact]
    public async Task A_screen_leaves_only_once_and_its_notice_is_shown_only_once()
    {
        await Client.WaitForSceneAsync(SceneNames.Login);
        var navigator = new SceneNavigator(Client.Loop);

        navigator.ShowLogin("Tu sesión ha caducado.");
        navigator.ShowMap();

        await Client.WaitForTextAsync("Tu sesión ha caducado.");
        Assert.Equal((SceneNames.Login, ""), (Client.Loop.Scene.Name, SceneNavigator.TakeNotice()));
    }
}
