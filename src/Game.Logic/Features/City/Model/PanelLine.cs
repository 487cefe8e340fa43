namespace Game.Logic.Features.City.Model;

/// <summary>The style of a row's text. On a cost row, <see cref="Bad"/> marks a cost the player cannot pay.</summary>
public enum LineTone
{
    Normal,
    Header,
    Good,
    Bad,
}

/// <summary>A row of a panel. One that names a <c>Resource</c> is a cost row, drawn as its icon and <c>Amount</c>.</summary>
public sealed record PanelLine(
    string Text,
    LineTone Tone,
    PanelButton? Button = null,
    string? Icon = null,
    string Title = "",
    string? Resource = null,
    string Amount = "",
    int GearGrade = 0,
    IReadOnlyList<RewardStamp>? Rewards = null)
{
    public IReadOnlyList<RewardStamp> Rewards { get; init; } = Rewards ?? [];
}

/// <summary>A reward badge, pictured by an item's icon or a resource's. A <c>Chance</c> of 0 is a certain reward.</summary>
public sealed record RewardStamp(string Name, string Amount, string? Icon, string? Resource, int Grade = 0, int Chance = 0);
