/*
 * Carries a player's message into a chat room and reads rooms back. Send checks the text, finds
 * the room, recognises a repeated request, asks RequireVoice for permission and then posts.
 * Proclaim posts system notices straight to an alliance's room, past those checks. History and
 * Privates both filter out what the reader has reported, but History alone moves the read mark.
 */
using Game.LocalServer.Alliances;

namespace Game.LocalServer.Chat;

/// <summary>Writing and reading the three chat channels.</summary>
public static class Talk
{
    public const string NameParam = "name";

    private const int BurstMessages = 5;

    private static readonly TimeSpan BurstTime = TimeSpan.FromSeconds(10);

    private static SocialRulesDto Rules => GameData.Published.Social;

    public static ChatMessageDto Send(Kingdom kingdom, Player player, SendChatRequest request)
    {
        var text = request.Text?.Trim() ?? "";
        // The length is measured after trimming. Control characters include line breaks, so a text
        // of several lines is refused.
        var fits = text.Length > 0 && text.Length <= Rules.ChatMaxLength && !text.Any(char.IsControl);
        Refusal.Unless(fits, ErrorCodes.ValidationFailed);
        var room = ChatRoom.For(kingdom, player, request.Channel, request.To);

        // A client that got no answer sends the same text again under the same id.
        var earlier = room.Lines.Find(line => line.ClientId == request.ClientId && line.Message.SenderId == player.Id);
        // An empty id is no proof of a repeat, as all messages sent without one share it.
        // Returning here, ahead of RequireVoice, means a repeat is neither refused as spam nor
        // counted again. Repeats are recognised as long as the first line is still kept in the
        // room.
        if (earlier is not null && request.ClientId != Guid.Empty)
            return earlier.Message;

        RequireVoice(kingdom, player, room);
        var message = new ChatMessageDto
        {
            SenderId = player.Id,
            Sender = player.Name,
            Tag = Alliance.TagOf(kingdom, player.AllianceId),
            Title = player.Title,
            Text = text,
            To = room.Channel == ChatChannels.Private ? request.To : null,
        };
        room.Post(kingdom, message, request.ClientId);
        // Without this the writer's own message would count as unread in Privates.
        room.MarkRead(player);
        player.Standing.SpokeAt.AddCapped(kingdom.Now, BurstMessages);
        return message;
    }

    /// <summary>A notice about somebody in an alliance's chat, which the client words.</summary>
    public static void Proclaim(Kingdom kingdom, Alliance alliance, string notice, string name) => ChatRoom.Of(kingdom, alliance)
        .Post(kingdom, new ChatMessageDto { System = true, Text = notice, Params = new() { [NameParam] = name } });

    /// <summary>Reading a private conversation also marks it as read.</summary>
    public static ChatHistoryResponse History(Kingdom kingdom, Player player, string channel, Guid? partner)
    {
        var room = ChatRoom.For(kingdom, player, channel, partner);
        room.MarkRead(player);
        return new ChatHistoryResponse { Messages = room.MessagesFor(player) };
    }

    /// <summary>
    /// Shared rooms have an empty ReadUpTo and drop out here. Message ids come from one sequence
    /// across all rooms, so sorting by the last id puts the latest conversation first. If the
    /// reader has reported all the lines, the conversation is still listed, with an empty Last.
    /// </summary>
    public static PrivateChatsResponse Privates(Kingdom kingdom, Player player) => new()
    {
        Chats =
        [
            .. from room in kingdom.Store.Peek<ChatRoom>()
               where room.ReadUpTo.ContainsKey(player.Id) && room.Lines.Count > 0
               let partner = kingdom.Store.Get<Player>(room.PartnerOf(player.Id))
               let messages = room.MessagesFor(player)
               orderby room.Lines[^1].Message.Id descending
               select new PrivateChatDto
               {
                   PlayerId = partner.Id,
                   Name = partner.Name,
                   Last = messages.LastOrDefault() ?? new(),
                   Unread = messages.Count(message => message.Id > room.ReadUpTo[player.Id]),
               },
        ],
        Blocked = [.. player.Standing.Blocked],
        MutedUntil = player.Standing.MutedUntil,
    };

    private static void RequireVoice(Kingdom kingdom, Player player, ChatRoom room)
    {
        Refusal.If(player.Standing.MutedUntil > kingdom.Now, ErrorCodes.ChatMuted);
        // Duration drops the sign, so a time ahead of the clock counts as recent too. Five
        // messages within the last ten seconds refuse a sixth; one sent exactly ten seconds ago no
        // longer counts.
        var justSent = player.Standing.SpokeAt.Count(at => (kingdom.Now - at).Duration() < BurstTime);
        Refusal.If(justSent >= BurstMessages, ErrorCodes.ChatSpam);
        // The alliance channel needs no further check, because ChatRoom.For gets its room from the
        // player's own alliance.
        var barred = room.Channel switch
        {
            ChatChannels.Kingdom => player.CitadelLevel < Rules.ChatKingdomCitadel,
            ChatChannels.Private => Moderation.Estranged(player, kingdom.Store.Get<Player>(room.PartnerOf(player.Id))),
            _ => false,
        };
        Refusal.If(barred, ErrorCodes.ChatNotAllowed);
    }
}
