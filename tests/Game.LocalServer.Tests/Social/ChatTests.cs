/*
 * Checks who gets to read a message, and what happens to unwelcome ones. People write and read
 * through their screens; a neighbour has none, so its messages and reports are made inside an edit
 * on the server. Heard reads what one screen has received, while SquareAsync asks for the kingdom
 * channel's history as Ana, who serves as an onlooker.
 */
using Game.LocalServer.Chat;
using Game.LocalServer.Neighbours;
using Game.Logic.Features.Social;
using Game.Shared.Contracts.Chat;
using static Game.Shared.Contracts.Chat.ChatChannels;

namespace Game.LocalServer.Tests.Social;

public sealed class ChatTests : SocialTest
{
    private const string Square = ChatChannels.Kingdom;

    [Fact]
    public async Task Each_channel_reaches_its_own_audience_and_nobody_else()
    {
        var (eva, leo, max) = (await PersonAsync("Eva"), await PersonAsync("Leo"), await PersonAsync("Max"));
        // Eva and Leo share an alliance and Max is in another, which makes him the outsider to
        // both secrets.
        Enrol(eva.Client.Id, OpenTag);
        Enrol(leo.Client.Id, OpenTag);
        Enrol(max.Client.Id, ClosedTag);

        await eva.OpenAsync(SocialPanels.Chat, Alliance);
        await eva.SayAsync("secreto de alianza");
        await eva.Client.Services.Social.SendAsync(Private, leo.Client.Id, "secreto de dos", Guid.NewGuid(), default);
        await eva.DoAsync(SocialVerbs.Tab, Square);
        // The spaces around the text must be gone when Max reads it.
        await eva.SayAsync("  ¡Hola, reino! ");

        // The greeting was sent last. Once it has arrived, the two secrets have had their chance
        // to arrive too, and it means something that Max has neither.
        await leo.UntilAsync(() => leo.Presenter.Social.Unseen(Square) == 1);
        await max.UntilAsync(() => max.Presenter.Social.Unseen(Square) == 1);
        Assert.Equal("[LOB] Eva: ¡Hola, reino!", SocialTexts.MessageText(TestTexts.Spanish, Heard(max, Square)[^1]));
        Assert.Equal("secreto de alianza", Heard(leo, Alliance)[^1].Text);
        Assert.Equal((1, 0), (leo.Presenter.Social.Unseen(Private), max.Presenter.Social.Unseen(Private)));

        await max.OpenAsync(SocialPanels.Chat, Alliance);
        // Max's alliance has announcements of its own, so the channel isn't empty, but nothing in
        // it was written by a person.
        Assert.All(Heard(max, Alliance), message => Assert.True(message.System));
        Assert.Empty((await max.Client.Services.Social.HistoryAsync(Private, eva.Client.Id, default)).Value!.Messages);
    }

    [Fact]
    public async Task A_neighbour_writes_one_welcome_which_can_be_read_answered_and_blocked()
    {
        var eva = await PersonAsync("Eva");
        // Two turns pass, and there must still be only one chat with one unread message.
        await eva.WaitAsync(Turn);
        await eva.WaitAsync(Turn);
        await eva.OpenAsync(SocialPanels.Chat, Private);
        Assert.Equal(1, Assert.Single(eva.Presenter.Social.Privates!.Chats).Unread);
        Assert.Equal("Privado (1)", eva.View.Panel!.Tabs[2].Label);
        await eva.DoAsync(SocialVerbs.Private);
        // Opening the chat marks it as read, which takes the count off the tab.
        Assert.Equal("Privado", eva.View.Panel!.Tabs[2].Label);
        await eva.OpenAsync(SocialPanels.Chat, Private);
        Assert.Equal(0, eva.Presenter.Social.Privates.Chats[0].Unread);

        await eva.DoAsync(SocialVerbs.Private);
        await eva.DoAsync(SocialVerbs.Block);
        var knock = new SendChatRequest { Channel = Private, To = eva.Client.Id, Text = "¿Sigues ahí?" };
        // The neighbour's attempt is made on the server and has to be refused there, not merely
        // hidden on Eva's screen.
        Assert.Throws<Refusal>(() => Edit(NeighbourId(), (kingdom, neighbour) => Talk.Send(kingdom, neighbour, knock)));
        // The same verb lifts the block again, so that Eva can answer.
        await eva.DoAsync(SocialVerbs.Block);
        await eva.SayAsync("Gracias");
        // The welcome and the answer: the refused message has left no trace.
        Assert.Equal(2, Heard(eva, Private).Count);
    }

    [Fact]
    public async Task A_report_hides_a_message_from_its_reporter_and_three_hide_it_from_all_and_mute_its_writer()
    {
        var (eva, leo) = (await PersonAsync("Eva"), await PersonAsync("Leo"));
        await leo.OpenAsync(SocialPanels.Chat);
        await leo.SayAsync("grosería");
        var report = new ChatReportRequest { Message = Heard(leo, Square)[^1].Id };

        await eva.OpenAsync(SocialPanels.Chat);
        // Eva reports as often as it takes to hide a message from all, yet counts as one reporter.
        // The button is built by hand, since the message may already have left her screen after
        // the first report.
        for (var i = 0; i < Moderation.ReportsToHide; i++)
            await eva.PressAsync(PanelButton.Plain(PanelAction.Social, "", SocialVerbs.Report, $"{report.Message}"));
        await eva.UntilAsync(() => !eva.Shows("grosería"));
        // Ana has reported nothing yet and still reads it.
        Assert.Equal("grosería", (await SquareAsync())[^1].Text);

        await Ana.PostAsync(ApiRoutes.Chat.Report, report);
        // Now there are three different reporters, and the message must vanish even from its
        // writer's screen.
        Edit(NeighbourId(), (kingdom, neighbour) => Moderation.Report(kingdom, neighbour, report));
        await leo.UntilAsync(() => !leo.Shows("grosería"));
        await leo.DoAsync(SocialVerbs.Tab, Private);
        Assert.True(leo.Shows("silenciado"));
    }

    [Fact]
    public async Task A_repeat_is_posted_once_a_burst_is_refused_and_only_the_latest_lines_are_kept()
    {
        // Lines from neighbours would get in among those counted below.
        Server.Edit(Neighbourhood.Rest);
        SeedLateGame();
        var once = new SendChatRequest { Channel = Square, Text = "eco", ClientId = Guid.NewGuid() };
        // The same ClientId marks the second request as a repeat, so it gets the first answer
        // again and posts nothing.
        Assert.Equal((await SendAsync(once)).Body, (await SendAsync(once)).Body);

        List<string?> codes = [];
        // These have no ClientId and count as new lines despite the equal text. With the one
        // above, five are accepted in the same moment and the next is refused.
        for (var i = 0; i < 5; i++)
            codes.Add((await SendAsync(new() { Channel = Square, Text = "eco" })).Code);
        Assert.Equal([null, null, null, null, ErrorCodes.ChatSpam], codes);

        for (var i = 0; i < ChatRoom.Kept; i++)
        {
            // A turn between the lines keeps them from counting as a burst.
            Server.Advance(Turn);
            await SendAsync(new() { Channel = Square, Text = $"línea {i}" });
        }

        await Server.RestartAsync();
        var kept = await SquareAsync();
        // As many new lines as are kept push out all the "eco" ones, so the oldest is "línea 0".
        // Reading after the restart shows that the stored history is cut as well.
        Assert.Equal((ChatRoom.Kept, "línea 0"), (kept.Count, kept[0].Text));

        Task<RawAnswer> SendAsync(SendChatRequest request) => Ana.PostAsync(ApiRoutes.Chat.Send, request);
    }

    private static IReadOnlyList<ChatMessageDto> Heard(CityScreen screen, string channel) =>
        screen.Presenter.Social.Messages(channel);

    /// <summary>
    /// The list runs from the oldest line to the latest, so [^1] is the newest.
    /// </summary>
    private async Task<List<ChatMessageDto>> SquareAsync() =>
        (await Ana.GetAsync(ApiRoutes.Chat.HistoryOf(Square))).As<ChatHistoryResponse>().Messages;
}
