using System.Numerics;
using Game.LocalServer.Chat;
using Game.LocalServer.Data;
using Game.LocalServer.Neighbours;
using Game.Shared.Contracts.Chat;

namespace Game.App.Tests.Features.City;

/// <summary>The kingdom's chat with its presenter and a real server, read where its rows are laid out.</summary>
public sealed class ChatViewTests : ViewTest
{
    private ScrollView Body => Client.Ui.Root.Get<ScrollView>("panel-lines");

    [Fact]
    public async Task The_players_own_line_comes_into_view_at_once_and_anothers_keeps_the_place_read_back()
    {
        Server.Edit(Neighbourhood.Rest);
        await Client.EnterGrownCityAsync();
        foreach (var number in Enumerable.Range(1, 30)) Say($"Noticia {number} de la plaza");
        await Client.ClickAsync("chat");
        await ArriveAsync("Noticia 30 de la plaza");
        Assert.Equal("Chat", Client.Ui.Root.Get<Label>("panel-title").Text);
        Assert.True(IsInView("Noticia 30 de la plaza"), "the chat opens away from its last line");

        var place = await ScrollBackAsync("Noticia 30 de la plaza");
        Say("¿Quién ha visto los lobos?");
        await ArriveAsync("¿Quién ha visto los lobos?");
        Assert.Equal(place, Body.Offset);
        Assert.False(IsInView("¿Quién ha visto los lobos?"), "another's line took the player from where they read");

        // Sent with Enter in the composer, and with the footer's button once the composer is left.
        await SendAsync("Voy yo", () => Client.PressAsync(Key.Enter));
        await ScrollBackAsync("Voy yo");
        await SendAsync("Y yo también", () => Client.ClickAsync("Enviar"));

        // Read at its end, the chat follows another's line, even one that says what the last one said.
        foreach (var count in new[] { 1, 2 })
        {
            Say("Bien");
            await ArriveAsync("Bien", count);
            Assert.True(IsInView("Bien", count - 1), $"'Bien' number {count} is out of sight");
        }
    }

    /// <summary>
    /// Below the citadel's second level the kingdom's chat may be read but not written in. Either way it opens at its newest
    /// line, with why the player may not write there in view beside it, and so it does when it is opened again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task The_kingdom_s_chat_opens_at_its_newest_line_whether_or_not_the_player_may_write_there(int citadel)
    {
        const string Closed = "Sube la Ciudadela a nivel 2 para hablar con el reino.";
        Server.Edit(Neighbourhood.Rest);
        await Client.EnterChangedCityAsync(citadel, (_, player) =>
        {
            var (slot, built) = player.Buildings.First(each => each.Value.Id == Catalog.Citadel);
            player.Buildings[slot] = built with { Level = citadel };
        });
        foreach (var number in Enumerable.Range(1, 30)) Say($"Noticia {number} de la plaza");

        foreach (var (opening, newest) in new[] { (1, "Noticia 30 de la plaza"), (2, "¿Alguien ha visto los lobos?") })
        {
            await Client.ClickAsync("chat");
            await ArriveAsync(newest);
            Assert.Equal("Chat", Client.Ui.Root.Get<Label>("panel-title").Text);
            Assert.Equal(citadel < 2, Body.Descendants().OfType<Label>().Any(label => label.IsDisplayed && label.Text == Closed));
            Assert.True(IsInView(newest), $"opening {opening} is away from the newest line");
            Assert.True(citadel >= 2 || IsInView(Closed), $"opening {opening} hides why the player may not write");

            await Client.ClickAsync("Cerrar");
            Say("¿Alguien ha visto los lobos?");
        }
    }

    private async Task SendAsync(string words, Func<Task> send)
    {
        await Client.ClickAsync("panel-input-0");
        await Client.TypeAsync(words);
        await send();
        await ArriveAsync(words);
        Assert.True(IsInView(words), $"the player's own '{words}' is out of sight");
    }

    /// <summary>Turns the wheel over the chat, up past a line in view, and answers where the chat stopped.</summary>
    private async Task<float> ScrollBackAsync(string inView)
    {
        Assert.True(IsInView(inView), $"'{inView}' is out of sight before the wheel turns");
        var body = Client.Ui.ToWindow(Body.Bounds);
        await Client.WheelAsync(new Vector2(body.MidX, body.MidY), notches: 4);
        Assert.True(Body.Offset < Body.MaxOffset && !IsInView(inView), "the chat is not scrolled back");
        return Body.Offset;
    }

    /// <summary>Has a neighbour write in the kingdom's chat.</summary>
    private void Say(string message) => Server.Edit(kingdom =>
    {
        var neighbour = Neighbourhood.All(kingdom)[1];
        var line = new ChatMessageDto { SenderId = neighbour.Id, Sender = neighbour.Name, Text = message };
        ChatRoom.For(kingdom, neighbour, ChatChannels.Kingdom, null).Post(kingdom, line);
    });

    /// <summary>Waits until the chat has laid out that many rows with a message, and the frames after them.</summary>
    private async Task ArriveAsync(string message, int count = 1)
    {
        await Client.WaitAsync($"{count} × '{message}' in the chat", _ => RowsSaying(message).Count == count);
        Client.Step(frames: 2);
    }

    /// <summary>Whether a row with that message reads whole in the chat: the speaker, every line of the words, the button.</summary>
    private bool IsInView(string message, int index = 0)
    {
        if (RowsSaying(message).ElementAtOrDefault(index) is not { } row) return false;
        List<Label> labels = [.. row.Descendants().OfType<Label>().Where(label => label.IsDisplayed && label.Text.Length > 0)];
        return labels.Exists(label => label.Text == message)
            && labels.All(label => Letters(label.Lines.Select(line => line.Text)) == Letters([label.Text]))
            && labels.SelectMany(label => label.Lines).All(line => Body.Bounds.Contains(line.Bounds));

        static string Letters(IEnumerable<string> texts) => string.Concat(texts.SelectMany(text => text.Where(char.IsLetterOrDigit)));
    }

    private List<Element> RowsSaying(string message) =>
    [
        .. Body.Descendants().Where(row => row.IsDisplayed && row.HasClass("panel__row"))
            .Where(row => row.Descendants().OfType<Label>().Any(label => label.HasClass("panel__line") && label.Text == message)),
    ];
}
