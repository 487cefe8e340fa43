/*
 * Lets one player act at random over a stormy network and checks that no deed counts twice, that
 * none is lost once confirmed, and that the client ends up agreeing with the server. A round may
 * bring a mishap, then a deed, then perhaps a recovery check in calm weather. The server's stock
 * is the measure: deeds add what they used to spent, and said keeps the chat lines in order. One
 * seed drives both the faults and the choices, so a failing run can be repeated.
 */
using Game.LocalServer.Neighbours;
using Game.Logic.Features.Social;
using Game.Shared.Contracts.Chat;

namespace Game.LocalServer.Tests.Faults;

public sealed class BadNetworkTests : ServerTest
{
    private const int Rounds = 70, MostTries = 50;
    private const string Pack = "wood_1k", Teleport = "teleport_random";

    // Long enough for a repeated request to land, and for the longest back-off and the ping after it.
    private const double EchoSeconds = 7, RecoverySeconds = 80;

    private readonly List<string> said = [];
    private Traveller eva = null!;
    private int spent;

    [Theory]
    [InlineData(1)]
    [InlineData(13)]
    [InlineData(24)]
    public async Task Nothing_is_done_twice_or_lost_and_the_client_catches_up(int seed)
    {
        using var player = eva = new Traveller(Server, seed);
        await eva.DoAsync(() => eva.Services.Session.RegisterAsync("eva@example.com", TestServer.Password, default));
        Server.Edit(Neighbourhood.Rest);
        Server.Edit(kingdom => LateGame.Seed(kingdom, eva.Services.Session.AccountId!.Value, level: 5));
        Server.Edit(kingdom => LateGame.Seed(kingdom, Ana.Id, level: 5));
        var stock = Stock();
        await eva.OpenCityAsync();

        var random = new Random(seed);
        Func<Task>[] mishaps = [CutSocketAsync, RestartServerAsync, LetTokenExpireAsync, MissNewsAsync];
        // Using a pack is listed twice and so is drawn half the time.
        Func<Task>[] deeds = [UsePackAsync, UsePackAsync, ChatAsync, TeleportAsync];
        for (var round = 0; round < Rounds; round++)
        {
            // Set anew each round, because the recovery check leaves the weather calm.
            eva.Network.Weather = Weather.Stormy;
            if (random.Next(2) == 0) await mishaps[random.Next(mishaps.Length)]();
            await deeds[random.Next(deeds.Length)]();
            if (random.Next(2) == 0) await AssertCatchesUpAsync();
        }

        await RestartServerAsync();
        await AssertCatchesUpAsync();
        // The lower bound, 23 for 70 rounds, keeps the test from passing when hardly anything was
        // spent; the upper one allows a single item per round.
        Assert.InRange(spent, Rounds / 3, Rounds);
        Assert.Equal(stock - spent, Stock());
    }

    private async Task UsePackAsync()
    {
        if (eva.City is null) await eva.OpenCityAsync();
        eva.City!.OpenInventory();
        var use = PanelButton.Main(PanelAction.UseItem, "", Pack);
        await SpendOneItemAsync(() => eva.City.ExecuteAsync(use, default), () => eva.CityView.Message == "");
    }

    private async Task TeleportAsync()
    {
        if (eva.Map is null) await eva.OpenMapAsync();
        // The looks are counted before the press, so that only a new one confirms the teleport.
        var (move, looks) = (new MapButton(MapAction.Teleport, "", Item: Teleport), eva.MapView.LookedAt.Count);
        await SpendOneItemAsync(() => eva.Map!.ExecuteAsync(move, default), () => eva.MapView.LookedAt.Count > looks);
    }

    private async Task SpendOneItemAsync(Func<Task> press, Func<bool> isConfirmed)
    {
        var before = Stock();
        var confirmed = await eva.DoAsync(press, isConfirmed);
        Assert.False(eva.CityView.Busy || eva.MapView.Busy);
        // The stock is counted only after this wait; otherwise a repeated request that spent a
        // second item would land unnoticed.
        await eva.PlayAsync(EchoSeconds);

        var taken = (int)(before - Stock());
        // A confirmed deed took exactly one item. An unconfirmed one took none or one, as its
        // answer may have been lost after the server had acted.
        Assert.InRange(taken, confirmed ? 1 : 0, 1);
        spent += taken;
    }

    /// <summary>Sends a line again and again, as a person would, until it leaves the input box.</summary>
    private async Task ChatAsync()
    {
        if (eva.City is null) await eva.OpenCityAsync();
        var city = eva.City!;
        await eva.DoAsync(() => city.OpenSocialAsync(SocialPanels.Chat, default));
        city.SetInput(0, NextLine());
        // The line stays in the input box until a send succeeds. A try whose answer was lost may
        // already have been stored, so the next must not store it again; AssertCatchesUpAsync
        // would see the duplicate.
        for (var tries = 0; city.Social.Input(0) != ""; tries++)
        {
            Assert.True(tries < MostTries, eva.CityView.Message);
            await eva.DoAsync(() => city.ExecuteAsync(PanelButton.Main(PanelAction.Social, "", SocialVerbs.Send), default));
        }
    }

    private Task CutSocketAsync()
    {
        eva.Network.CutSocket();
        return eva.PlayAsync(seconds: 20);
    }

    private async Task RestartServerAsync()
    {
        eva.Network.CutSocket();
        await Server.RestartAsync();
    }

    private Task LetTokenExpireAsync()
    {
        // The whole lifetime passes in one jump with no frame played, so the client meets the
        // expired token only afterwards.
        Server.Advance(Game.LocalServer.Auth.Sessions.AccessLifetime);
        return eva.PlayAsync(seconds: 5);
    }

    private async Task MissNewsAsync()
    {
        eva.Network.Weather = Weather.Outage;
        // Ana's line is recorded in said like the player's own, so the later comparison demands
        // that the client fetches what it missed during the outage.
        var news = new SendChatRequest { Channel = ChatChannels.Kingdom, Text = NextLine(), ClientId = Guid.NewGuid() };
        (await Ana.PostAsync(ApiRoutes.Chat.Send, news)).As<ChatMessageDto>();
        await eva.PlayAsync(seconds: 45);
        eva.Network.Weather = Weather.Stormy;
    }

    private async Task AssertCatchesUpAsync()
    {
        eva.Network.Weather = Weather.Calm;
        await eva.PlayAsync(RecoverySeconds);

        Assert.True(eva.Services.Session.IsSignedIn);
        // The test opens its screens directly, so any visit means that the client left the screen
        // by itself.
        Assert.Empty(eva.Navigator.Visited);
        Assert.True(eva.Services.Realtime.IsConnected, $"{eva.Services.Realtime.State} {eva.Services.Realtime.Loop.Exception}");
        Assert.Equal(Stock(), eva.State.Items(Pack) + eva.State.Items(Teleport));
        // Other lines in the channel are filtered out; what remains must match in number and
        // order. With the map open there is no city, and this check is skipped.
        if (eva.City?.Social.Messages(ChatChannels.Kingdom) is { } chat)
            Assert.Equal(said, chat.Select(message => message.Text).Where(said.Contains));
    }

    private string NextLine()
    {
        // The running number makes each line unique, which is what lets a duplicate be told from a
        // new line.
        said.Add($"Línea {said.Count}");
        return said[^1];
    }

    private long Stock() => Server.Read(kingdom =>
    {
        var items = kingdom.Store.Get<Player>(eva.Services.Session.AccountId!.Value).Items;
        return items.Of(Pack) + items.Of(Teleport);
    });
}
