namespace Game.Shared.Contracts.Chat;

/// <summary>The chat channels, in the order of their tabs.</summary>
public static class ChatChannels
{
    public const string Kingdom = "kingdom";
    public const string Alliance = "alliance";
    public const string Private = "private";

    public static IReadOnlyList<string> All { get; } = [Kingdom, Alliance, Private];
}

/// <summary>A message of any channel.</summary>
public sealed class ChatMessageDto
{
    /// <summary>Grows in the order in which the server took the messages.</summary>
    public long Id { get; set; }

    public string Channel { get; set; } = "";
    public Guid SenderId { get; set; }
    public string Sender { get; set; } = "";
    public string? Tag { get; set; }
    public string Title { get; set; } = "";

    /// <summary>The player's words or, for a system message, the name of its text.</summary>
    public string Text { get; set; } = "";

    public DateTimeOffset At { get; set; }

    /// <summary>Null on the public channels.</summary>
    public Guid? To { get; set; }

    public bool System { get; set; }

    /// <summary>Values for the placeholders of a system message.</summary>
    public Dictionary<string, string>? Params { get; set; }
}

/// <summary>The latest page of a channel or of a private chat.</summary>
public sealed class ChatHistoryResponse
{
    public List<ChatMessageDto> Messages { get; set; } = [];
    public bool More { get; set; }
}

/// <summary>Sends a message.</summary>
public sealed class SendChatRequest
{
    public string? Channel { get; set; }
    public Guid? To { get; set; }
    public string? Text { get; set; }

    /// <summary>The same on each attempt at one text, so that the server can tell a repeat.</summary>
    public Guid ClientId { get; set; }
}

/// <summary>Reports a message.</summary>
public sealed class ChatReportRequest
{
    public long Message { get; set; }
    public string? Reason { get; set; }
}

/// <summary>Blocks or unblocks a player's private messages.</summary>
public sealed class ChatBlockRequest
{
    public Guid Player { get; set; }
    public bool Blocked { get; set; }
}

/// <summary>Marks a private conversation as read up to a message.</summary>
public sealed class ChatReadRequest
{
    public Guid Player { get; set; }
    public long LastId { get; set; }
}

/// <summary>The player's private conversations, block list and mute.</summary>
public sealed class PrivateChatsResponse
{
    public List<PrivateChatDto> Chats { get; set; } = [];
    public List<Guid> Blocked { get; set; } = [];
    public DateTimeOffset? MutedUntil { get; set; }
}

/// <summary>A private conversation and its last message.</summary>
public sealed class PrivateChatDto
{
    public Guid PlayerId { get; set; }
    public string Name { get; set; } = "";
    public ChatMessageDto Last { get; set; } = new();
    public int Unread { get; set; }
}
