/*
 * Plays the city screen for the presenter's tests and remembers what it was last told to show. A
 * call overwrites the value of its kind, so a test reads the state the player is left with and not
 * a history; only the redraws of slots and labels are counted. Most texts go through Checked
 * first, so a missing one fails inside the presenter's own call.
 */
using Game.Logic.Features.City.Panels.Quests;
using Game.Logic.Features.City.Presenter;

namespace Game.Logic.Tests.Features.City.Presenter;

/// <summary>Keeps the last of everything that the presenter shows, and fails on any missing text.</summary>
public sealed class FakeCityView : ICityView
{
    public string Header { get; private set; } = "";
    public string Message { get; private set; } = "";
    public string Theme { get; private set; } = "";
    public bool Busy { get; private set; }
    public int SlotRedraws { get; private set; }
    public int LabelRedraws { get; private set; }
    public IReadOnlyList<SlotLabel> Labels { get; private set; } = [];
    public IReadOnlyList<ResourceLine> Resources { get; private set; } = [];
    public IReadOnlyList<QueueLine> Queue { get; private set; } = [];
    public PanelDisplay? Panel { get; private set; }
    public TutorialGuide? Guide { get; private set; }
    public SocialBar? SocialBar { get; private set; }
    public ArcheryRound? Archery { get; private set; }

    public void ShowHeader(string text) => Header = Checked(text);

    public void ShowSlots(IReadOnlyList<SlotVisual> slots) => SlotRedraws++;

    /// <summary>
    /// The right side is worked out before either property is set, so a failed check leaves the
    /// labels and their count as they were.
    /// </summary>
    public void ShowLabels(IReadOnlyList<SlotLabel> labels) => (Labels, LabelRedraws) = (Checked(labels), LabelRedraws + 1);

    public void ShowResources(IReadOnlyList<ResourceLine> resources) => Resources = Checked(resources);

    /// <summary>
    /// The text for an empty queue is checked even while the queue has lines, and then dropped.
    /// </summary>
    public void ShowQueue(IReadOnlyList<QueueLine> queue, string emptyText) => (Queue, _) = (Checked(queue), Checked(emptyText));

    public void ShowPanel(PanelDisplay? panel) => Panel = Checked(panel);

    public void ShowMessage(string text) => Message = Checked(text);

    public void ShowQuestsButton(string label, bool highlight) => Checked(label);

    public void ShowTutorialGuide(TutorialGuide? guide) => Guide = Checked(guide);

    public void ShowHeroesButton(string label, bool highlight) => Checked(label);

    public void SetBusy(bool busy) => Busy = busy;

    public void ShowSocialBar(SocialBar bar) => SocialBar = Checked(bar);

    public void ShowTheme(string theme) => Theme = theme;

    public void ShowArchery(ArcheryRound? round) => Archery = round;

    /// <summary>
    /// Returns what it was given, so that a check fits inside an assignment.
    /// </summary>
    private static T Checked<T>(T shown)
    {
        TestTexts.AssertComplete(shown);
        return shown;
    }
}
