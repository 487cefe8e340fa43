namespace Game.Logic.Features.Social;

/// <summary>The latest messages of each conversation, in the server's order, and each channel's count of unseen ones.</summary>
internal sealed class ChatStore
{
    private const int ChatKept = 100;

    private readonly Dictionary<Conversation, List<ChatMessageDto>> conversations = [];
    private readonly Dictionary<string, int> unseen = [];

    public IReadOnlyList<ChatMessageDto> Messages(Conversation conversation) =>
        conversations.GetValueOrDefault(conversation) ?? [];

    public int Unseen(string channel) => unseen.GetValueOrDefault(channel);

    /// <summary>False for a message already held: a send's answer, its push and a history all bring the same one.</summary>
    public bool Add(Conversation conversation, ChatMessageDto message, bool countUnseen)
    {
        if (!conversations.TryGetValue(conversation, out var messages))
            conversations[conversation] = messages = [];
        if (messages.Exists(held => held.Id == message.Id))
            return false;

        messages.Insert(messages.FindLastIndex(held => held.Id < message.Id) + 1, message);
        if (messages.Count > ChatKept)
            messages.RemoveAt(0);
        if (countUnseen)
            unseen[conversation.Channel] = Unseen(conversation.Channel) + 1;
        return true;
    }

    public void Hide(long id)
    {
        foreach (var messages in conversations.Values)
            messages.RemoveAll(message => message.Id == id);
    }

    public void MarkSeen(string channel) => unseen.Remove(channel);

    public void Forget(Conversation conversation)
    {
        conversations.Remove(conversation);
        MarkSeen(conversation.Channel);
    }
}

/// <summary>A whole channel or, on the private one, the exchange with one player.</summary>
internal readonly record struct Conversation(string Channel, Guid? With = null);
