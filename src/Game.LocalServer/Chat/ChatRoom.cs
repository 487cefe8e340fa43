using Game.LocalServer.Alliances;

namespace Game.LocalServer.Chat;

/// <summary>A message as it is kept, with the id under which its client sent it and those who have reported it.</summary>
public sealed record ChatLine(ChatMessageDto Message, Guid ClientId)
{
    public HashSet<Guid> Reporters { get; init; } = [];
}

/// <summary>Numbers the messages of all conversations in one sequence.</summary>
public sealed class ChatCounter : Document
{
    public long Last { get; set; }
}

/// <summary>The latest lines of one conversation: the kingdom's, an alliance's (under its id) or that of two players.</summary>
public sealed class ChatRoom : Document
{
    public const int Kept = 50;

    public required string Channel { get; init; }

    /// <summary>The two players of a private conversation, each with the last message that they have read.</summary>
    public Dictionary<Guid, long> ReadUpTo { get; init; } = [];

    public List<ChatLine> Lines { get; init; } = [];

    /// <summary>The conversation that a player means by a channel and, for the private one, a partner.</summary>
    public static ChatRoom For(Kingdom kingdom, Player player, string? channel, Guid? partner) => channel switch
    {
        ChatChannels.Kingdom => Shared(kingdom, Guid.Empty, channel),
        ChatChannels.Alliance => Of(kingdom, Alliance.Of(kingdom, player)),
        ChatChannels.Private when partner is { } other && other != player.Id =>
            Between(kingdom, player.Id, kingdom.Store.Get<Player>(other).Id),
        _ => throw new Refusal(ErrorCodes.ValidationFailed),
    };

    public static ChatRoom Of(Kingdom kingdom, Alliance alliance) => Shared(kingdom, alliance.Id, ChatChannels.Alliance);

    public Guid PartnerOf(Guid player) => ReadUpTo.Keys.First(other => other != player);

    public bool Admits(Player player) => Channel switch
    {
        ChatChannels.Kingdom => true,
        ChatChannels.Alliance => player.AllianceId == Id,
        _ => ReadUpTo.ContainsKey(player.Id),
    };

    /// <summary>Oldest first, without those that the reader has reported.</summary>
    public List<ChatMessageDto> MessagesFor(Player reader) =>
        [.. Lines.Where(line => !line.Reporters.Contains(reader.Id)).Select(line => line.Message)];

    public void MarkRead(Player reader)
    {
        if (Channel == ChatChannels.Private && Lines.Count > 0)
            ReadUpTo[reader.Id] = Lines[^1].Message.Id;
    }

    public void Post(Kingdom kingdom, ChatMessageDto message, Guid clientId = default)
    {
        (message.Id, message.Channel, message.At) = (++kingdom.Store.Single<ChatCounter>().Last, Channel, kingdom.Now);
        Lines.AddCapped(new ChatLine(message, clientId), Kept);
        Tell(kingdom, RealtimeProtocol.ChatMessage, new() { Chat = message });
    }

    public void Tell(Kingdom kingdom, string type, RealtimeData data)
    {
        foreach (var listener in Player.People(kingdom).Where(Admits))
            kingdom.Push(listener.Id, type, data);
    }

    private static ChatRoom Shared(Kingdom kingdom, Guid id, string channel) =>
        kingdom.Store.Find<ChatRoom>(id) ?? kingdom.Store.Add(new ChatRoom { Id = id, Channel = channel });

    private static ChatRoom Between(Kingdom kingdom, Guid one, Guid other) =>
        kingdom.Store.First<ChatRoom>(room => room.ReadUpTo.ContainsKey(one) && room.ReadUpTo.ContainsKey(other))
        ?? kingdom.Store.Add(new ChatRoom { Channel = ChatChannels.Private, ReadUpTo = { [one] = 0, [other] = 0 } });
}
