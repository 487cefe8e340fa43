/*
 * Connects the chat's addresses to Talk and Moderation, handing over the kingdom, the calling
 * player and the values read from the request.
 */
namespace Game.LocalServer.Chat;

/// <summary>The routes of the chat.</summary>
internal static class ChatRoutes
{
    private const string Partner = "with";

    public static void Map(Routes routes)
    {
        // An empty partner becomes null instead of being read as an id. ChatRoom.For then refuses
        // the private channel, while the shared ones ignore the partner.
        routes.Get(ApiRoutes.Chat.History, call =>
            Talk.History(call.Kingdom, call.Player, call.Text("channel"), call.Text(Partner) == "" ? null : call.Id(Partner)));
        routes.Get(ApiRoutes.Chat.Private, call => Talk.Privates(call.Kingdom, call.Player));
        routes.Post(ApiRoutes.Chat.Send, call => Talk.Send(call.Kingdom, call.Player, call.Body<SendChatRequest>()));
        routes.Post(ApiRoutes.Chat.Report, call => Moderation.Report(call.Kingdom, call.Player, call.Body<ChatReportRequest>()));
        routes.Post(ApiRoutes.Chat.Block, call => Moderation.Block(call.Kingdom, call.Player, call.Body<ChatBlockRequest>()));
    }
}
