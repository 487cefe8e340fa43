using Game.Shared.Contracts.Chat;

namespace Game.Shared.Protocol;

/// <summary>The first and only message a client sends on the socket.</summary>
public sealed class RealtimeAuthMessage
{
    public string Type { get; set; } = RealtimeProtocol.Auth;
    public string Token { get; set; } = "";
}

/// <summary>The envelope of everything the server sends on the socket.</summary>
public sealed class RealtimeMessage
{
    public string Type { get; set; } = "";
    public long Seq { get; set; }
    public DateTimeOffset At { get; set; }
    public string? Code { get; set; }
    public RealtimeData? Data { get; set; }
}

/// <summary>The payload of an event; each event fills only the members it needs.</summary>
public sealed class RealtimeData
{
    public int? Slot { get; set; }
    public string? Building { get; set; }
    public int? Level { get; set; }
    public string? Troop { get; set; }
    public int? Quantity { get; set; }
    public string? Tech { get; set; }
    public ChatMessageDto? Chat { get; set; }

    /// <summary>The chat message that was hidden.</summary>
    public long? MessageId { get; set; }

    /// <summary>What changed in the alliance.</summary>
    public string? Kind { get; set; }

    public string? Name { get; set; }
}
