using Game.App.Features.City.Editing;
using SkiaSharp;

namespace Game.App.Tests.Features.City;

public sealed class TextEditingTests : ViewTest
{
    private TextField Field => Client.Ui.Root.Get<TextField>("panel-input-0");

    private bool IsComposing => Field.Find<TextField>("composer") is not null;

    [Fact]
    public async Task The_composer_is_opened_as_the_host_expects_and_only_its_first_answer_counts()
    {
        var host = new FakeJavaHost();

        var edit = AndroidChatComposer.OpenAsync(host, "hola", "Escribe", "Enviar", "Listo", 200);
        var call = Assert.Single(host.Calls);
        var listener = Assert.IsType<JavaListener>(call.Arguments[^1]);
        listener.Invoke("completed", ["hola a todos", true]);
        listener.Invoke("completed", ["", false]);

        Assert.Equal(("com.valdrune.chat.ChatComposer", "open"), (call.Class, call.Method));
        Assert.Equal("com.valdrune.chat.ChatComposer$Listener", listener.Interface);
        Assert.Equal([host.CurrentActivity, "hola", "Escribe", "Enviar", "Listo", 200], call.Arguments[..^1]);
        Assert.Equal(("hola a todos", true), await edit);
    }

    [Fact]
    public async Task In_the_chat_escape_keeps_the_draft_and_enter_sends_it_and_lets_the_player_type_on()
    {
        await Client.EnterGrownCityAsync();
        await Client.ClickAsync("chat");
        await Client.ClickAsync("panel-input-0");
        await Client.TypeAsync("Buenos");
        Client.Skip(TimeSpan.FromSeconds(1));
        await Client.LocateAsync("Enviar");
        await Client.PressAsync(Key.Escape);
        await Client.WaitAsync("the draft to be kept", _ => !IsComposing && Field.Value == "Buenos");

        await Client.ClickAsync("panel-input-0");
        await Client.TypeAsync(" días");
        await Client.PressAsync(Key.Enter);

        await Client.WaitForTextAsync("Buenos días");
        await Client.WaitAsync("an empty composer", _ => Client.Ui.Focused is TextField { Name: "composer", Value: "" });
    }

    [Fact]
    public async Task One_instant_click_on_the_save_button_ends_the_edit_and_saves_its_text()
    {
        await Client.EnterGrownCityAsync();
        await Client.ClickAsync("header");
        await Client.ClickAsync("Cambiar nombre");
        await Client.FillAsync("panel-input-0", "Jimena");
        var save = await Client.LocateAsync("Guardar");

        Client.Loop.Enqueue(new PointerEvent(PointerPhase.Down, save));
        Client.Loop.Enqueue(new PointerEvent(PointerPhase.Up, save));

        await Client.WaitForSavedAsync("the new name", player => player.Name == "Jimena");
    }

    [Fact]
    public async Task The_picker_answers_a_small_jpeg_or_nothing()
    {
        var picture = Path.Combine(Server.Options.DataFolder, "large.png");
        var notes = Path.Combine(Server.Options.DataFolder, "notes.png");
        using var large = new SKBitmap(3000, 1500);
        await File.WriteAllBytesAsync(picture, large.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        await File.WriteAllTextAsync(notes, "no picture");

        using var jpeg = SKCodec.Create(SKData.CreateCopy(Convert.FromBase64String(await PickAsync(picture))));

        Assert.Equal((SKEncodedImageFormat.Jpeg, 1024, 512), (jpeg.EncodedFormat, jpeg.Info.Width, jpeg.Info.Height));
        foreach (var unreadable in new[] { notes, notes + ".gone", null }) Assert.Equal("", await PickAsync(unreadable));
    }

    private async Task<string> PickAsync(string? file)
    {
        Client.Host.PickedFile = file;
        var pick = await Client.ReadAsync(loop => AndroidReportImage.PickAsync(new DesktopScreens(loop.Persistent)));
        await Client.WaitAsync("the picker's answer", _ => pick.IsCompleted);
        return await pick;
    }
}
