namespace Game.Logic.Features.Social;

// The conversations: their history, their drafts, and sending to them.
public sealed partial class SocialPresenter
{
    private static readonly Conversation AllianceChat = new(ChatChannels.Alliance);

    private readonly ChatStore chat = new();
    private readonly Dictionary<Conversation, string> chatDrafts = [];

    // Sends that came to no verdict. Repeating one repeats its id, so that the server does not post it twice.
    private readonly Dictionary<Conversation, (string Text, Guid ClientId)> chatSends = [];
    private bool sending;
    private volatile bool mayHaveMissedChat;
    private Guid? allianceId;
    private int alliancesLeft;

    public string Channel { get; private set; } = ChatChannels.Kingdom;
    public Guid? PrivateWith { get; private set; }
    public PrivateChatsResponse? Privates { get; private set; }
    public DateTimeOffset? MutedUntil => Privates?.MutedUntil;
    public bool MayHaveMissedChat => mayHaveMissedChat;

    /// <summary>How many messages the player has sent from this city.</summary>
    public int Sent { get; private set; }

    private Conversation DraftKey => ConversationOn(Channel);

    /// <summary>A channel's messages, oldest first; for the private one, those of the open conversation.</summary>
    public IReadOnlyList<ChatMessageDto> Messages(string channel) => chat.Messages(ConversationOn(channel));

    public int Unseen(string channel) => chat.Unseen(channel);

    public bool IsBlocked(Guid player) => Privates?.Blocked.Contains(player) == true;

    public void OpenChannel(string channel)
    {
        Channel = channel;
        PrivateWith = null;
    }

    public Task ReadPreviewAsync(string channel, CancellationToken cancellation) =>
        LoadHistoryAsync(new Conversation(channel), cancellation, showErrors: false);

    /// <summary>Nothing is pushed again that was said while the socket was down. May be called from any thread.</summary>
    public void SuspectMissedChat() => mayHaveMissedChat = true;

    /// <summary>Quietly reads the conversation on screen again, if it may have a gap.</summary>
    public Task CatchUpAsync(string previewChannel, CancellationToken cancellation)
    {
        // The socket's thread may raise the flag at any moment; taken in one step, none raised after the look is lost.
        if (!Interlocked.Exchange(ref mayHaveMissedChat, false))
            return Task.CompletedTask;
        var isOpen = Panel == SocialPanels.Chat && (Channel != ChatChannels.Private || PrivateWith is not null);
        return LoadHistoryAsync(isOpen ? DraftKey : new Conversation(previewChannel), cancellation, showErrors: false);
    }

    /// <summary>Notes the player's alliance. All alliances share one channel name, so a former one's chat must go.</summary>
    public void FollowAlliance(Guid? alliance)
    {
        if (allianceId is not null && allianceId != alliance)
        {
            chat.Forget(AllianceChat);
            chatSends.Remove(AllianceChat);
            alliancesLeft++;
            Changed = true;
        }

        allianceId = alliance;
    }

    private Conversation ConversationOn(string channel) => new(channel, channel == ChatChannels.Private ? PrivateWith : null);

    private async Task LoadChatAsync(CancellationToken cancellation)
    {
        chat.MarkSeen(Channel);
        if (Channel == ChatChannels.Private)
        {
            await LoadPrivatesAsync(cancellation);
            if (PrivateWith is not null)
                await LoadHistoryAsync(ConversationOn(ChatChannels.Private), cancellation);
            return;
        }

        await LoadHistoryAsync(new Conversation(Channel), cancellation);

        // The private list also tells whether the player is muted, which holds on every channel.
        if (Privates is null)
            await LoadPrivatesAsync(cancellation);
    }

    private Task SwitchChannelAsync(string channel, CancellationToken cancellation)
    {
        OpenChannel(channel);
        chat.MarkSeen(channel);
        if (channel is ChatChannels.Kingdom or ChatChannels.Alliance)
            services.ChatPreviewChannel = channel;
        return channel == ChatChannels.Private ? LoadPrivatesAsync(cancellation) : LoadHistoryAsync(DraftKey, cancellation);
    }

    private Task OpenPrivateAsync(Guid player, CancellationToken cancellation)
    {
        PrivateWith = player;
        Changed = true;
        return ReadPrivateAsync(cancellation);
    }

    // The server takes a conversation as read once it has handed out its history, and the private tab counts what the
    // list says is unread, so the list is asked for after the history: asked before, it still counts what is on screen.
    private async Task ReadPrivateAsync(CancellationToken cancellation)
    {
        if (await LoadHistoryAsync(ConversationOn(ChatChannels.Private), cancellation))
            await LoadPrivatesAsync(cancellation);
    }

    private Task LoadPrivatesAsync(CancellationToken cancellation) =>
        Fetch(api.PrivateChatsAsync(cancellation), privates => Privates = privates);

    private async Task<bool> LoadHistoryAsync(Conversation conversation, CancellationToken cancellation, bool showErrors = true)
    {
        var leftBefore = alliancesLeft;
        var call = api.HistoryAsync(conversation.Channel, conversation.With, cancellation);
        try
        {
            return await Fetch(call, Store, showErrors);
        }
        finally
        {
            if (!call.IsCompletedSuccessfully || (await call).IsInconclusive)
                SuspectMissedChat();
        }

        void Store(ChatHistoryResponse history)
        {
            if (conversation == AllianceChat && alliancesLeft != leftBefore)
                return;
            foreach (var each in history.Messages)
                Add(each, countUnseen: false);
        }
    }

    private async Task SendAsync(CancellationToken cancellation)
    {
        var draft = Input(0);
        var text = draft.Trim();
        if (sending || text.Length == 0)
            return;

        var conversation = DraftKey;
        if (!chatSends.TryGetValue(conversation, out var send) || send.Text != text)
            chatSends[conversation] = send = (text, Guid.NewGuid());

        sending = true;
        try
        {
            var result = await api.SendAsync(conversation.Channel, conversation.With, text, send.ClientId, cancellation);
            if (!result.IsInconclusive)
                chatSends.Remove(conversation);
            if (result is not { IsOk: true, Value: { } sent })
            {
                message(Texts.Error(result.Code));
                return;
            }

            // A draft that was edited meanwhile is the start of the next message.
            if (chatDrafts.GetValueOrDefault(conversation) == draft)
                chatDrafts.Remove(conversation);
            Add(sent, countUnseen: false);

            // Its push may have brought the message already, and the chat still has to show it.
            Sent++;
            Changed = true;
        }
        finally
        {
            sending = false;
        }
    }

    private void Add(ChatMessageDto incoming, bool countUnseen)
    {
        var other = incoming.SenderId == me() ? incoming.To : incoming.SenderId;
        var conversation = new Conversation(incoming.Channel, incoming.Channel == ChatChannels.Private ? other : null);
        var onScreen = Panel == SocialPanels.Chat && Channel == incoming.Channel;
        Changed |= chat.Add(conversation, incoming, countUnseen && !onScreen);
    }
}
