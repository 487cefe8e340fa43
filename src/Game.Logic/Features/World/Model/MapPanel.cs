namespace Game.Logic.Features.World.Model;

/// <summary>The contents of the map's side panel.</summary>
/// <param name="PinLabel">The text of the label field; null hides the field.</param>
/// <param name="Illustration">The address of a picture for the top of the body.</param>
/// <param name="Portraits">Heroes to pick from, or monster sightings.</param>
/// <param name="Forts">Markers on a small map that is <paramref name="WorldSize"/> tiles wide.</param>
public sealed record MapPanel(
    string Title,
    string Subtitle,
    IReadOnlyList<MapLine> Body,
    IReadOnlyList<MapButton> Buttons,
    string? PinLabel = null,
    string? Illustration = null,
    IReadOnlyList<MapButton>? Portraits = null,
    IReadOnlyList<MapButton>? Forts = null,
    int WorldSize = 0,
    IReadOnlyList<RewardStamp>? Rewards = null,
    string RewardTitle = "")
{
    public IReadOnlyList<string> Lines => [.. Body.Select(line => line.Text)];

    public IReadOnlyList<MapButton> Portraits { get; init; } = Portraits ?? [];
    public IReadOnlyList<MapButton> Forts { get; init; } = Forts ?? [];
    public IReadOnlyList<RewardStamp> Rewards { get; init; } = Rewards ?? [];
}
