/*
 * Exercises the chat and the live events behind it through the social presenter. Messages come in
 * two ways, pushed by Hear, Push and Enqueue or read as a channel's history, and both end in the
 * per-channel lists that Ids reads. Outgoing messages are checked on the server's side with Sends.
 * Where timing matters, Hold keeps an answer back while the test does something else, and the
 * returned delegate then delivers it. The last tests call SocialTexts directly for the wording of
 * lines.
 */
namespace Game.Logic.Tests.Features.Social;

public sealed class ChatTests
{
    private const string Kingdom = ChatChannels.Kingdom;
    private const string Alliance = ChatChannels.Alliance;
    private const string Private = ChatChannels.Private;

    private readonly TestSocial social = new();

    private SocialPresenter Presenter => social.Presenter;

    [Fact]
    public void Pushed_messages_are_kept_once_in_order_until_hidden()
    {
        // Hear returns false because chat alone gives no reason to refresh the city, unlike the
        // news tested further down.
        Assert.False(social.Hear(Message(5), Message(2), Message(5), Message(9)));
        Assert.Equal([2, 5, 9], Ids(Kingdom));
        Assert.Equal(3, Presenter.Unseen(Kingdom));

        // Message 7 is only queued here and is hidden by the next push, so it must not appear.
        // Events that carry no data are passed over.
        Presenter.Enqueue(new() { Type = RealtimeProtocol.ChatMessage, Data = new() { Chat = Message(7) } });
        Presenter.Enqueue(new() { Type = RealtimeProtocol.ChatMessage });
        social.Push(RealtimeProtocol.ChatHidden, new() { MessageId = 7 }, new() { MessageId = 2 }, null);
        Assert.Equal([5, 9], Ids(Kingdom));
    }

    [Fact]
    public async Task A_hundred_messages_are_kept_and_forty_shown()
    {
        // They arrive newest first, yet the newest 100 are kept in order, 21 to 120, and the panel
        // shows the last 40 of those, from 81 on.
        social.Hear(Enumerable.Range(1, 120).Reverse().Select(id => Message(id)));
        var panel = await social.OpenAsync(SocialPanels.Chat);

        Assert.Equal((100, 21), (Ids(Kingdom).Count, Ids(Kingdom)[0]));
        Assert.Equal((40, $"OpenProfile {TestSocial.OtherId} 81"), (panel.Lines.Count, panel.Lines[0].Button!.Outline()));
    }

    [Fact]
    public async Task Only_pushes_to_a_channel_off_screen_count_as_unseen()
    {
        social.Server.On(ApiRoutes.Chat.HistoryOf(Alliance), new ChatHistoryResponse { Messages = [Message(1, Alliance)] });
        social.Hear(Message(2));
        await social.OpenAsync(SocialPanels.Chat);
        await Presenter.ReadPreviewAsync(Alliance, default);
        // Message 3 lands in the channel on screen and message 1 came as history, so only message
        // 4 counts. Message 2 was pushed before the chat opened and is seen by opening it.
        social.Hear(Message(3), Message(4, Alliance));
        Assert.Equal(["Reino", "Alianza (1)", "Privado"], social.Panel.Tabs.Select(tab => tab.Label));

        await social.PressAsync(SocialVerbs.Tab, Alliance);
        // Choosing a tab clears its count and makes that channel the one to preview.
        Assert.Equal((0, Alliance), (Presenter.Unseen(Alliance), social.Client.Services.ChatPreviewChannel));
    }

    [Fact]
    public async Task The_preview_fails_quietly_and_the_panel_aloud()
    {
        // The same refusal answers both reads; only the one the player asked for by opening the
        // panel puts up a message.
        social.Server.Refuse(ApiRoutes.Chat.HistoryOf(Kingdom), 404, ErrorCodes.NotFound);
        await Presenter.ReadPreviewAsync(Kingdom, default);
        Assert.Empty(social.Shown);

        await social.OpenAsync(SocialPanels.Chat);
        Assert.Single(social.Shown);
    }

    [Fact]
    public async Task Both_sides_of_a_private_exchange_meet_in_one_conversation()
    {
        social.Privates.Chats = [new() { PlayerId = TestSocial.Other, Name = "Beto", Unread = 2, Last = Message(1) }];
        social.Privates.Blocked = [TestSocial.Other];
        // Beto's message and the player's answer to him belong together although their senders
        // differ; the third is from a stranger and must stay out of the conversation.
        social.Hear(
            Message(1, Private),
            new() { Id = 2, Channel = Private, SenderId = TestClient.Me, To = TestSocial.Other },
            new() { Id = 3, Channel = Private, SenderId = Guid.NewGuid() });
        var list = await social.OpenAsync(SocialPanels.Chat, Private);
        Assert.Equal(("Privado (2)", "Close", false), (list.Tabs[2].Label, list.Buttons.Outline(), list.Conversation));

        await Presenter.ExecuteAsync(list.Line("Beto (2): Hola").Button!, default);
        // The normal tone is the other side's line, the good one the player's own.
        Assert.Equal([LineTone.Normal, LineTone.Good], social.Panel.Lines.Select(line => line.Tone));
        Assert.True(social.Panel.Conversation, "the conversation with Beto is taken for a list");
        Assert.Equal($"(send*), block {TestSocial.OtherId}, Close", social.Panel.Buttons.Outline());

        await SendAsync("Adiós");
        Assert.Equal((Private, TestSocial.Other), (Sends()[0].Channel, Sends()[0].To));
        await social.PressAsync(SocialVerbs.Block, TestSocial.OtherId);
        // Beto is on the blocked list already, so the same button now lifts the block.
        Assert.False(social.Server.Requests[^1].BodyAs<ChatBlockRequest>().Blocked);
    }

    [Fact]
    public async Task A_message_keeps_its_client_id_only_while_it_is_unanswered_and_unchanged()
    {
        // Status 0 stands for a request that got no answer, so the sender cannot know whether the
        // message arrived.
        var lost = new HttpResponseData(0, "", []);
        social.Server.On(ApiRoutes.Chat.Send, lost, lost, lost, ScriptedTransport.Error(400), Message(8));
        await social.OpenAsync(SocialPanels.Chat);

        foreach (var draft in new[] { "Hola", " Hola ", "Buenas", "Buenas", "Buenas" }) await SendAsync(draft);

        var ids = Sends().ConvertAll(send => send.ClientId);
        // Each id is replaced by the place of its first use. The second send repeats the first but
        // for spaces and keeps its id; a new text takes a new one, kept for the fourth send. The
        // error 400 is an answer, so the fifth send starts afresh at 4.
        Assert.Equal([0, 0, 2, 2, 4], ids.Select(id => ids.IndexOf(id)));
        // Three lost sends and one refusal give four messages, and only the success empties the
        // draft.
        Assert.Equal((4, ""), (social.Shown.Count, Presenter.Input(0)));
        Assert.Equal([8], Ids(Kingdom));
    }

    [Fact]
    public async Task One_message_travels_at_a_time_and_later_typing_survives_it()
    {
        var answer = social.Server.Hold(ApiRoutes.Chat.Send);
        await social.OpenAsync(SocialPanels.Chat);
        await SendAsync("  ");
        var first = SendAsync("Uno");
        // While "Uno" is on its way this sends nothing and stays as the draft, which belongs to
        // its channel: the alliance tab shows an empty one.
        await SendAsync("Dos");
        await social.PressAsync(SocialVerbs.Tab, Alliance);
        Assert.Equal("", Presenter.Input(0));

        answer(Message(1));
        await first;
        await social.PressAsync(SocialVerbs.Tab, Kingdom);
        Assert.Equal(("Uno", "Dos"), (Assert.Single(Sends()).Text, Presenter.Input(0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_chat_of_a_former_alliance_is_dropped_even_if_still_on_its_way(bool ownChoice)
    {
        await social.OpenAsync(SocialPanels.Alliance);
        social.Hear(Message(1, Alliance), Message(2));
        // Following the alliance that the player is already in keeps its messages.
        Presenter.FollowAlliance(social.Mine.Alliance!.Id);
        Assert.Equal([1], Ids(Alliance));
        var answer = social.Server.Hold(ApiRoutes.Chat.HistoryOf(Alliance));
        // This read is still waiting when the alliance changes, so its late answer must not bring
        // the old chat back.
        var reading = Presenter.ReadPreviewAsync(Alliance, default);

        if (ownChoice) await social.PressAsync(SocialVerbs.Leave);
        else Presenter.FollowAlliance(Guid.NewGuid());
        answer(new ChatHistoryResponse { Messages = [Message(3, Alliance)] });
        await reading;

        Assert.Equal((0, 0), (Ids(Alliance).Count, Presenter.Unseen(Alliance)));
        Assert.Equal([2], Ids(Kingdom));
    }

    /// <summary>
    /// The town's citadel meets a requirement of 3 but not of 4. Reasons add up: with a mute on top
    /// of the citadel, two lines are shown.
    /// </summary>
    [Theory]
    [InlineData(Kingdom, 3, false, 0)]
    [InlineData(Kingdom, 4, false, 1)]
    [InlineData(Kingdom, 4, true, 2)]
    [InlineData(Alliance, 4, false, 1)]
    public async Task Each_reason_not_to_write_is_told_and_hides_the_input(string channel, int citadel, bool muted, int reasons)
    {
        social.Town.Data.Social.ChatKingdomCitadel = citadel;
        // Without a mute the time is this very moment, which already counts as over.
        social.Privates.MutedUntil = TestCity.Now.AddHours(muted ? 1 : 0);
        var panel = await social.OpenAsync(SocialPanels.Chat, channel);

        // They stand under the newest line, where the draft would.
        Assert.Equal(reasons, panel.Lines.Reverse().TakeWhile(line => line.Tone == LineTone.Bad).Count());
        Assert.True(panel.Conversation);
        // A single reason is enough to remove both the input and the send button.
        Assert.Equal(reasons == 0 ? (1, "(send*), Close") : (0, "Close"), (panel.Inputs.Count, panel.Buttons.Outline()));
    }

    [Theory]
    [InlineData(RealtimeProtocol.AllianceChanged, SocialPanels.Alliance, ApiRoutes.Alliances.Mine)]
    [InlineData(RealtimeProtocol.MailNew, SocialPanels.Mail, ApiRoutes.Missions.Mail)]
    public async Task News_refreshes_the_city_and_reloads_its_panel_only_when_open(string type, int panel, string route)
    {
        // True asks for a refresh of the city, panel open or not. With the panel closed nothing is
        // requested; once open, its own read and the reload make two.
        Assert.True(social.Push(type, [null]));
        Assert.Empty(social.Server.Requests);

        await social.OpenAsync(panel);
        Assert.True(social.Push(type, [null]));
        Assert.Equal(2, social.Server.To(route).Count);
    }

    [Fact]
    public void An_alliance_notice_is_shown_when_it_has_a_text()
    {
        // "ranked" has no text of its own, so only the first notice is shown.
        social.Push(RealtimeProtocol.AllianceChanged, new() { Kind = "joined", Name = "Beto" }, new() { Kind = "ranked" });
        Assert.Equal(["Beto se ha unido a la alianza."], social.Shown);
    }

    /// <summary>
    /// The limit is 64 UTF-16 units for the text, without the sender, and an emoji takes two. 62 +
    /// 2 fits whole; 63 + 2 is cut to 63 and the ellipsis. In the last row a cut at 63 would split
    /// the pair, so it moves back to 62.
    /// </summary>
    [Theory]
    [InlineData(62, "😀", "😀")]
    [InlineData(63, "bc", "…")]
    [InlineData(62, "😀b", "…")] // the cut would fall inside the emoji
    public void The_ticker_clips_long_lines_between_characters(int letters, string tail, string shownTail)
    {
        var start = new string('a', letters);
        var message = new ChatMessageDto { Sender = "Beto", Text = start + tail };

        Assert.Equal($"Beto: {start}{shownTail}", SocialTexts.Ticker(TestCity.Texts, message));
    }

    [Fact]
    public void Lines_carry_tag_and_title_and_announcements_their_parameters()
    {
        // A player's text is shown as typed, so braces in it are not filled in. An announcement
        // with a known key is worded from its parameters, and an unknown one is shown as it came.
        var player = new ChatMessageDto { Sender = "Beto", Tag = "LOB", Title = "tycoon", Text = "{0}" };
        var known = new ChatMessageDto { System = true, Text = "left", Params = new() { ["name"] = "Beto" } };
        var unknown = new ChatMessageDto { System = true, Text = "Tregua en {place}" };

        Assert.Equal(
            ["[LOB] Beto «Magnate»: {0}", "Pregón: Beto ha dejado la alianza.", "Pregón: Tregua en {place}"],
            new[] { player, known, unknown }.Select(message => SocialTexts.MessageText(TestCity.Texts, message)));
    }

    /// <summary>
    /// The sender is another player, which matters for the tests that count unseen messages or tell
    /// the two sides apart.
    /// </summary>
    private static ChatMessageDto Message(long id, string channel = Kingdom) =>
        new() { Id = id, Channel = channel, SenderId = TestSocial.Other, Sender = "Beto", Text = "Hola" };

    private List<long> Ids(string channel) => [.. Presenter.Messages(channel).Select(message => message.Id)];

    /// <summary>
    /// Includes the sends that failed or were refused, in the order the server got them.
    /// </summary>
    private List<SendChatRequest> Sends() =>
        [.. social.Server.To(ApiRoutes.Chat.Send).Select(sent => sent.BodyAs<SendChatRequest>())];

    /// <summary>
    /// The returned task stays open while the server holds the answer, so a test can go on typing
    /// before it awaits it.
    /// </summary>
    private Task SendAsync(string draft)
    {
        Presenter.SetInput(0, draft);
        return social.PressAsync(SocialVerbs.Send);
    }
}
