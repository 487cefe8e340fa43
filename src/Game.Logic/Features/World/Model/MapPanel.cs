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

    /// <summary>
    /// Which of the presenter's pages this is, by its mode and what it is about: a monster's tile, its hunt and its report
    /// share a title, as do the forts and a fort's prize, or the pins and one pin. Empty where no presenter said.
    /// </summary>
    public string Page { get; init; } = "";

    public IReadOnlyList<MapButton> Portraits { get; init; } = Portraits ?? [];
    public IReadOnlyList<MapButton> Forts { get; init; } = Forts ?? [];
    public IReadOnlyList<RewardStamp> Rewards { get; init; } = Rewards ?? [];
}
