namespace Game.Logic.Features.City.Model;

/// <summary>Everything a side panel of the city shows, built afresh for every render.</summary>
/// <param name="Slot">A building's slot, or the fixed number (zero or below) of a panel that has no building.</param>
/// <param name="Model">The address of a 3D model to preview.</param>
/// <param name="Picture">The address of a flat picture to show.</param>
public sealed record PanelDisplay(
    int Slot,
    string Title,
    string Subtitle,
    IReadOnlyList<PanelLine> Lines,
    IReadOnlyList<PanelButton> Buttons,
    PanelSlider? Slider = null,
    double? Progress = null,
    IReadOnlyList<PanelButton>? Tabs = null,
    string? Model = null,
    IReadOnlyList<PanelInput>? Inputs = null,
    IReadOnlyList<PanelCard>? Cards = null,
    bool Wide = false,
    string? Picture = null,
    PanelDuelBoard? DuelBoard = null)
{
    public const int MaxFooterButtons = 3;

    public IReadOnlyList<PanelButton> Tabs { get; init; } = Tabs ?? [];
    public IReadOnlyList<PanelInput> Inputs { get; init; } = Inputs ?? [];
    public IReadOnlyList<PanelCard> Cards { get; init; } = Cards ?? [];

    /// <summary>
    /// The lines are a conversation, oldest first, which is read from its newest line whether or not the player may write
    /// in it. Only the draft's field tells it apart otherwise, and a conversation closed to writing has none.
    /// </summary>
    public bool Conversation { get; init; }

    public IReadOnlyList<PanelButton> FooterButtons => AllFitInFooter ? Buttons : [.. Buttons.Where(StaysInFooter)];

    /// <summary>The buttons that a crowded footer leaves out; they are listed under the rows.</summary>
    public IReadOnlyList<PanelButton> ListButtons => AllFitInFooter ? [] : [.. Buttons.Where(button => !StaysInFooter(button))];

    private bool AllFitInFooter => Buttons.Count <= MaxFooterButtons;

    public static bool StaysInFooter(PanelButton button) => button.Primary || button.Action switch
    {
        PanelAction.Upgrade or PanelAction.Close => true,
        PanelAction.FairArcade or PanelAction.FairGuess or PanelAction.FairChoose => true,
        PanelAction.GoldHelp => button.Target.Length == 0,
        _ => false,
    };
}
