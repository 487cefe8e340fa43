/*
 * Lets players report messages and block each other. Reports are gathered on the stored line
 * itself, so they vanish with it; blocks are kept in the blocking player's Standing. Talk consults
 * Estranged before it lets a private message through, whereas reading an old conversation stays
 * possible after a block.
 */
namespace Game.LocalServer.Chat;

/// <summary>What players can do about each other's words: report a message, or block its writer.</summary>
public static class Moderation
{
    public const int ReportsToHide = 3;

    private static readonly TimeSpan MuteTime = TimeSpan.FromMinutes(10);

    /// <summary>Hides a message from its reporter. Enough reports hide it from everybody and mute its writer.</summary>
    public static ChatHistoryResponse Report(Kingdom kingdom, Player player, ChatReportRequest request)
    {
        // The search covers the rooms that admit the player, so a message in somebody else's
        // conversation is reported as not found.
        var room = kingdom.Store.First<ChatRoom>(room => room.Admits(player) && room.Lines.Exists(IsReported))
            ?? throw new Refusal(ErrorCodes.NotFound);
        var line = room.Lines.First(IsReported);
        Refusal.If(line.Message.System || line.Message.SenderId == player.Id, ErrorCodes.Forbidden);

        var hidden = new RealtimeData { MessageId = request.Message };
        line.Reporters.Add(player.Id);
        // Reporters is a set, so reporting twice does not count twice. With two reporters the
        // message is hidden from those two; the third removes the line for all and mutes the
        // writer for ten minutes.
        if (line.Reporters.Count < ReportsToHide)
        {
            kingdom.Push(player.Id, RealtimeProtocol.ChatHidden, hidden);
        }
        else
        {
            room.Lines.Remove(line);
            room.Tell(kingdom, RealtimeProtocol.ChatHidden, hidden);
            kingdom.Store.Get<Player>(line.Message.SenderId).Standing.MutedUntil = kingdom.Now + MuteTime;
        }

        return new ChatHistoryResponse { Messages = room.MessagesFor(player) };

        bool IsReported(ChatLine each) => each.Message.Id == request.Message;
    }

    public static PrivateChatsResponse Block(Kingdom kingdom, Player player, ChatBlockRequest request)
    {
        var other = kingdom.Store.Get<Player>(request.Player);
        Refusal.If(other == player, ErrorCodes.ValidationFailed);
        if (request.Blocked)
            player.Standing.Blocked.Add(other.Id);
        else
            player.Standing.Blocked.Remove(other.Id);
        return Talk.Privates(kingdom, player);
    }

    /// <summary>Either has blocked the other.</summary>
    public static bool Estranged(Player one, Player other) =>
        one.Standing.Blocked.Contains(other.Id) || other.Standing.Blocked.Contains(one.Id);
}
