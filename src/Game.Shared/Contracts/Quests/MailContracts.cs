namespace Game.Shared.Contracts.Quests;

/// <summary>A letter, whose text the client composes from its kind and parameters.</summary>
public sealed class MailDto
{
    public Guid Id { get; set; }
    public string Kind { get; set; } = "";
    public Dictionary<string, string> Params { get; set; } = [];
    public RewardDto? Rewards { get; set; }
    public DateTimeOffset At { get; set; }
    public bool Read { get; set; }
    public bool Claimed { get; set; }
}

/// <summary>The player's mailbox.</summary>
public sealed class MailResponse
{
    public List<MailDto> Mail { get; set; } = [];
    public int Unread { get; set; }
}

/// <summary>Names a letter; when marking as read, the empty GUID means all of them.</summary>
public sealed class MailRequest
{
    public Guid Mail { get; set; }
}
