/*
 * Names what both ends of the WebSocket must spell alike: the values for the Type of
 * RealtimeAuthMessage and RealtimeMessage, and the codes that say why a connection closed.
 */
namespace Game.Shared.Protocol;

/// <summary>The message types, close codes and limits of the WebSocket.</summary>
public static class RealtimeProtocol
{
    public const string Auth = "auth";
    public const string AuthOk = "auth.ok";
    public const string AuthError = "auth.error";
    public const string Ping = "ping";

    public const string ConstructionCompleted = "city.construction.completed";
    public const string TrainingCompleted = "military.training.completed";
    public const string ResearchCompleted = "research.completed";
    public const string AttackIncoming = "world.attack.incoming";
    public const string AttackLanded = "world.attack.landed";
    public const string ChatMessage = "chat.message";
    public const string ChatHidden = "chat.hidden";
    public const string AllianceChanged = "alliance.changed";
    public const string MailNew = "mail.new";
    public const string RallyChanged = "world.rally.changed";

    /// <summary>A newer connection of the same account took over.</summary>
    public const int CloseReplaced = 4000;
    /// <summary>
    /// WebSocket leaves 4000 to 4999 to applications, so new codes belong in that range.
    /// </summary>
    public const int CloseTokenExpired = 4001;

    /// <summary>
    /// Counts bytes, not characters: in UTF-8 one emoji may take four.
    /// </summary>
    public const int MaxClientMessageBytes = 4096;
}
