namespace Game.Logic.Features.City.Model;

/// <summary>The frame of a card.</summary>
public enum CardTone
{
    Plain,
    Rare,
    Epic,
    Legendary,
}

/// <summary>A card of a panel. Consecutive cards of one <c>Group</c> form a grid.</summary>
public sealed record PanelCard(
    string Group,
    string Title,
    string Subtitle,
    string? Image,
    CardTone Tone,
    PanelButton? Button,
    string Badge = "",
    double? Progress = null,
    bool Dimmed = false);
