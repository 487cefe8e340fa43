/*
 * Drives text entry through a running client the way a player does, by clicks, typing and keys,
 * and then checks what the screen shows or what the server has stored. ViewTest supplies the
 * Client and Server that most tests share, and a test usually enters the city before it opens a
 * panel. Text goes either through the client's own composer field or through a fake Java host,
 * whose recorded calls carry a listener that the test invokes to play the answer. Waits sit
 * between steps because the client takes its input in over later frames.
 */
using Game.App.Features.City.Editing;
using Game.LocalServer.Players;
using SkiaSharp;

namespace Game.App.Tests.Features.City;

public sealed class TextEditingTests : ViewTest
{
    /// <summary>
    /// Looks the field up again on each access, so a test that closes and reopens a panel reads the
    /// field now on screen and not one it kept from before.
    /// </summary>
    private TextField Field => Client.Ui.Root.Get<TextField>("panel-input-0");

    /// <summary>
    /// The client's own composer is a text field nested inside the panel's field, so its presence
    /// there is what marks an edit in progress.
    /// </summary>
    private bool IsComposing => Field.Find<TextField>("composer") is not null;

    [Fact]
    public async Task The_composer_is_opened_as_the_host_expects_and_only_its_first_answer_counts()
    {
        var host = new FakeJavaHost();

        // The task is left unawaited, because it can only finish once the listener taken from the
        // recorded call has been invoked.
        var edit = AndroidChatComposer.OpenAsync(host, "hola", "Escribe", "Enviar", "Listo", 200);
        var call = Assert.Single(host.Calls);
        var listener = Assert.IsType<JavaListener>(call.Arguments[^1]);
        listener.Invoke("completed", ["hola a todos", true]);
        // The second answer differs in both text and flag, so the last assertion would fail if it
        // replaced the first.
        listener.Invoke("completed", ["", false]);

        Assert.Equal(("com.valdrune.chat.ChatComposer", "open"), (call.Class, call.Method));
        Assert.Equal("com.valdrune.chat.ChatComposer$Listener", listener.Interface);
        Assert.Equal([host.CurrentActivity, "hola", "Escribe", "Enviar", "Listo", 200], call.Arguments[..^1]);
        Assert.Equal(("hola a todos", true), await edit);
    }

    [Fact]
    public async Task A_host_with_its_own_composer_has_its_answer_kept_sent_or_dropped_once_the_chat_is_closed()
    {
        var host = new FakeJavaHost();
        await RelaunchAsync(new ClientConfig(Server.Address, Server.Options.DataFolder) { Time = Server.Clock, JavaHost = host });
        await Client.EnterGrownCityAsync();
        await Client.ClickAsync("chat");

        await ComposeAsync("Buenos", send: false);
        await Client.WaitAsync("the draft", _ => Field.Value == "Buenos");
        await ComposeAsync("Buenos días", send: true);
        await Client.WaitForTextAsync(": Buenos días");
        await ComposeAsync("Adiós", send: true, meanwhile: "Cerrar");
        await Client.ClickAsync("chat");
        await Client.LocateAsync("panel-input-0");

        // Argument 1 is the text each composer starts with: empty at first, then the draft kept
        // from the unsent answer, then empty again because sending cleared it. Exactly three
        // entries also prove that the repeated presses opened nothing more.
        Assert.Equal(["", "Buenos", ""], Edits().Select(edit => edit.Arguments[1]));
        Assert.DoesNotContain(await Client.TextsAsync(), text => text.Contains("Adiós", StringComparison.Ordinal));
        Assert.Equal("", Field.Value);

        IEnumerable<JavaCall> Edits() => host.Calls.Where(call => call.Class == AndroidChatComposer.JavaClass);

        // A second press while the composer is open must not open another.
        async Task ComposeAsync(string text, bool send, string meanwhile = "panel-input-0")
        {
            await Client.ClickAsync("panel-input-0");
            // By default this presses the field a second time; passing "Cerrar" closes the chat
            // instead, so the answer arrives when its panel is gone.
            await Client.ClickAsync(meanwhile);
            ((JavaListener)Edits().Last().Arguments[^1]!).Invoke("completed", [text, send]);
            // Gives the client frames in which to act on the answer before the test goes on.
            Client.Step(frames: 2);
        }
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
        // Both conditions matter: the composer must be gone, and the field beneath must be visible
        // again with the unsent text.
        await Client.WaitAsync("the draft to be kept", _ => !IsComposing && Field is { IsDisplayed: true, Value: "Buenos" });

        await Client.ClickAsync("panel-input-0");
        await Client.TypeAsync(" días");
        await Client.PressAsync(Key.Enter);

        await Client.WaitForTextAsync("Buenos días");
        // Focus on an emptied composer shows that Enter sent the text without ending the edit,
        // unlike Escape above.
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

        // Press and release are queued back to back with no wait between them, so the button has
        // to work while the edit is still open and gets no pause in which to end it first.
        Client.Loop.Enqueue(new PointerEvent(PointerPhase.Down, save));
        Client.Loop.Enqueue(new PointerEvent(PointerPhase.Up, save));

        await Client.WaitForSavedAsync("the new name", player => player.Name == "Jimena");
    }

    [Fact]
    public async Task A_picture_attached_to_a_report_reaches_the_server_as_a_small_jpeg()
    {
        Client.Host.PickedFile = Path.Combine(Server.Options.DataFolder, "large.png");
        // Twice as wide as high, so the expected 1024 by 512 shows both the limit and the kept
        // proportions: 3000 shrinks to 1024, and 1500 × 1024 / 3000 = 512.
        using var large = new SKBitmap(3000, 1500);
        await File.WriteAllBytesAsync(Client.Host.PickedFile, large.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        await Client.EnterGrownCityAsync();

        foreach (var button in new[] { "chat", "Ver", "Denunciar", "Adjuntar captura" }) await Client.ClickAsync(button);
        await Client.WaitForTextAsync("Captura adjunta");
        await Client.FillAsync("panel-input-0", "Insulta a todos");
        await Client.ClickAsync(".button--primary", beside: "Volver");
        await Client.WaitForTextAsync("Denuncia enviada");

        var sent = Server.Read(kingdom => kingdom.Store.Peek<Complaint>().Single().Screenshot!);
        // The stored screenshot is Base64 text. The codec tells the format from the bytes
        // themselves, so a PNG passed on unchanged would be caught here.
        using var jpeg = SKCodec.Create(SKData.CreateCopy(Convert.FromBase64String(sent)));
        Assert.Equal((SKEncodedImageFormat.Jpeg, 1024, 512), (jpeg.EncodedFormat, jpeg.Info.Width, jpeg.Info.Height));
    }

    // The name of an alliance is typed in the search box, so founding, which is paid for, is pressed from the tag alone.
    [Theory]
    [InlineData(new[] { "missions", "Calendario" }, "Bienvenida", new[] { "farol" }, 0, "Canjear")]
    [InlineData(new[] { "alliance" }, "Corona de Hierro", new[] { "Lobos", "LB" }, 0, "Buscar")]
    [InlineData(new[] { "alliance" }, "Corona de Hierro", new[] { "Los Cuervos", "CRV" }, 1, "Fundar")]
    public async Task Enter_in_a_panel_field_presses_the_button_that_takes_what_it_holds(
        string[] open, string shown, string[] typed, int field, string pressed)
    {
        await Client.EnterGrownCityAsync();
        foreach (var button in open) await Client.ClickAsync(button);
        await Client.WaitForTextAsync(shown);
        // The position in the array picks the field: "Los Cuervos" goes into panel-input-0 and
        // "CRV" into panel-input-1.
        foreach (var (index, text) in typed.Index()) await Client.FillAsync($"panel-input-{index}", text);
        // Puts the focus on the field under test, which need not be the one filled last: the
        // search case fills the tag in field 1 but presses Enter in field 0.
        await Client.ClickAsync($"panel-input-{field}");
        await Client.PressAsync(Key.Enter);

        await Client.WaitAsync("a button to be pressed", _ => Pressed().Any());
        // Comparing the whole list also fails the test if Enter set off a second button besides
        // the expected one.
        Assert.Equal([pressed], await Client.ReadAsync(_ => Pressed().ToList()));

        // Every alliance is listed before a search, and none once the player has one of their own.
        IEnumerable<string> Pressed()
        {
            // Redeeming and founding are read from the saved player, while a search leaves its
            // trace only in the texts on screen. The code is typed as "farol" but looked up in
            // capitals.
            var (redeemed, founded) =
                Client.Saved(player => (player.Deeds.Ever.Of("redeemed:FAROL") == 1, player.AllianceId is not null));
            var texts = Client.Ui.Texts();
            // "Lobos" matches one of the two names, so a finished search shows the first without
            // the second; the full list shows both.
            var searched = Shows("Lobos del Norte") && !Shows("Corona de Hierro");
            return new[] { ("Canjear", redeemed), ("Buscar", searched), ("Fundar", founded) }
                .Where(each => each.Item2).Select(each => each.Item1);

            bool Shows(string part) => texts.Any(text => text.Contains(part, StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task The_picker_answers_nothing_without_a_readable_picture()
    {
        var notes = Path.Combine(Server.Options.DataFolder, "notes.png");
        await File.WriteAllTextAsync(notes, "no picture");

        // Covers a file that exists but holds plain text under a picture's name, a path with no
        // file behind it, and no path at all.
        foreach (var unreadable in new[] { notes, notes + ".gone", null }) Assert.Equal("", await PickAsync(unreadable));
    }

    private async Task<string> PickAsync(string? file)
    {
        Client.Host.PickedFile = file;
        // The pick is started on the loop and comes back as a task that may be unfinished, so the
        // next line waits for it to complete before its result is read.
        var pick = await Client.ReadAsync(loop => AndroidReportImage.PickAsync(new DesktopScreens(loop.Persistent)));
        await Client.WaitAsync("the picker's answer", _ => pick.IsCompleted);
        return await pick;
    }
}
